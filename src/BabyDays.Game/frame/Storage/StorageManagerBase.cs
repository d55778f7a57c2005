using BabyDays.Game;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Prefs;

namespace VarnelSDKSlim;

/// <summary>
/// Every stored value of the core game, read and written straight through to the preference store,
/// plus the counters of the running session, the collectable balances and the interstitial cool-down.
/// </summary>
[ExecutionOrder(eExecutionOrder.StorageManager)]
public class StorageManagerBase : Singleton<StorageManager>
{
    private const string GameLaunchCountKey = "GameLaunchCount";
    private const string IsGDPRConsentGivenKey = "IsGDPRConsentGiven";
    private const string CurrentLevelAttemptsKey = "CurrentLevelAttempts";
    private const string TotalAttemptsKey = "TotalAttempts";
    private const string TotalGameWinsKey = "TotalGameWins";
    private const string HighScoreKey = "HighScore";
    private const string HighScoreLevelKey = "HighScoreLevel";
    private const string CoinsAmountKey = "CoinsAmount";
    private const string IsMusicMutedKey = "IsMusicMuted";
    private const string IsSFXMutedKey = "IsSFXMuted";
    private const string IsVibrationOnKey = "IsVibrationOn";
    private const string TotalVideosWatchedKey = "TotalVideosWatched";
    private const string TotalInterstitialsWatchedKey = "TotalInterstitialsWatched";

    // A balance is stored under its kind's name; named once, since naming an enum value boxes it at every coin landing.
    private static readonly Dictionary<eCollectableType, string> s_CollectableKeys =
        Enum.GetValues<eCollectableType>().ToDictionary(static i_Type => i_Type, static i_Type => i_Type.ToString());

    public delegate void CoinsAmountChangedEvent(int i_CoinsAmount);

    public delegate void CollectableAmountChangedEvent(eCollectableType i_CollectableType, int i_EarnAmount, int i_ResultAmount);

    /// <param name="i_Problem">Why progress is held only in memory; null once it is stored again.</param>
    public delegate void SaveProblemChangedEvent(string? i_Problem);

    /// <summary>How often progress the disk refused is offered to it again, in real seconds.</summary>
    public const float SaveRetrySeconds = 2f;

    /// <summary>The coin balance changed while collectables are off.</summary>
    private static readonly RunEvent<CoinsAmountChangedEvent> s_OnCoinsAmountChanged = new(delegate { });

    public static event CoinsAmountChangedEvent? OnCoinsAmountChanged
    {
        add => s_OnCoinsAmountChanged.Add(value);
        remove => s_OnCoinsAmountChanged.Remove(value);
    }

    private static readonly RunEvent<CollectableAmountChangedEvent> s_OnCollectableAmountChanged = new(delegate { });

    public static event CollectableAmountChangedEvent? OnCollectableAmountChanged
    {
        add => s_OnCollectableAmountChanged.Add(value);
        remove => s_OnCollectableAmountChanged.Remove(value);
    }

    private static readonly RunEvent<SaveProblemChangedEvent> s_OnSaveProblemChanged = new(delegate { });

    /// <summary>Progress stopped reaching the disk, or reaches it again.</summary>
    public static event SaveProblemChangedEvent? OnSaveProblemChanged
    {
        add => s_OnSaveProblemChanged.Add(value);
        remove => s_OnSaveProblemChanged.Remove(value);
    }

    public int DefaultStartlevel = 1;

    /// <summary>Whole seconds left before the next interstitial may show.</summary>
    public int InterstitialCoolDownCounter;

    private int m_CurrentLevel;
    private int m_CurrentScore;
    private int m_GameOverSessionAttempts;
    private int m_GameWonSessionAttempts;
    private bool m_IsFirstAttempt = true;
    private float m_Timer;
    private float m_SaveRetryTimer;
    private string? m_ReportedSaveProblem;

    public int GameLaunchCount
    {
        get => StoredRange.Count(Prefs.GetInt(GameLaunchCountKey, 0));
        set => Prefs.SetInt(GameLaunchCountKey, value);
    }

    public bool IsFirstLaunch => GameLaunchCount < 2;

    public bool IsGDPRConsentGiven
    {
        get => PrefsBool.GetBool(IsGDPRConsentGivenKey, false);
        set => PrefsBool.SetBool(IsGDPRConsentGivenKey, value);
    }

    public int CurrentLevelAttempts
    {
        get => StoredRange.Count(Prefs.GetInt(CurrentLevelAttemptsKey, 0));
        set => Prefs.SetInt(CurrentLevelAttemptsKey, value);
    }

    public int TotalAttempts
    {
        get => StoredRange.Count(Prefs.GetInt(TotalAttemptsKey, 0));
        set => Prefs.SetInt(TotalAttemptsKey, value);
    }

    public int TotalGameWins
    {
        get => StoredRange.Count(Prefs.GetInt(TotalGameWinsKey, 0));
        set => Prefs.SetInt(TotalGameWinsKey, value);
    }

    public int HighScore
    {
        get => Prefs.GetInt(HighScoreKey, 0);
        set => Prefs.SetInt(HighScoreKey, value);
    }

    public int HighScoreLevel
    {
        get => Math.Max(Prefs.GetInt(HighScoreLevelKey, DefaultStartlevel), DefaultStartlevel);
        set => Prefs.SetInt(HighScoreLevelKey, value);
    }

    public bool IsMusicMuted
    {
        get => PrefsBool.GetBool(IsMusicMutedKey, false);
        set => PrefsBool.SetBool(IsMusicMutedKey, value);
    }

    public bool IsSFXMuted
    {
        get => PrefsBool.GetBool(IsSFXMutedKey, false);
        set => PrefsBool.SetBool(IsSFXMutedKey, value);
    }

    public bool IsVibrationOn
    {
        get => PrefsBool.GetBool(IsVibrationOnKey, true);
        set => PrefsBool.SetBool(IsVibrationOnKey, value);
    }

    public int TotalVideosWatched
    {
        get => StoredRange.Count(Prefs.GetInt(TotalVideosWatchedKey, 0));
        set => Prefs.SetInt(TotalVideosWatchedKey, value);
    }

    public int TotalInterstitialsWatched
    {
        get => StoredRange.Count(Prefs.GetInt(TotalInterstitialsWatchedKey, 0));
        set => Prefs.SetInt(TotalInterstitialsWatchedKey, value);
    }

    /// <summary>The level being played, from 1. Not stored itself: the best level reached is.</summary>
    public virtual int CurrentLevel
    {
        get => m_CurrentLevel;
        set
        {
            if (value != m_CurrentLevel)
            {
                CurrentLevelAttempts = 0;
            }
            m_CurrentLevel = value;
            if (HighScoreLevel < value)
            {
                HighScoreLevel = value;
            }
        }
    }

    public int CurrentScore
    {
        get => m_CurrentScore;
        set
        {
            m_CurrentScore = value;
            if (HighScore < value)
            {
                HighScore = value;
            }
        }
    }

    /// <summary>Levels lost without a continue in this run; each rise counts a stored attempt, both counters as one change.</summary>
    public int GameOverSessionAttempts
    {
        get => m_GameOverSessionAttempts;
        set
        {
            if (value > m_GameOverSessionAttempts)
            {
                Prefs.RunInTransaction(countAttempt);
                m_IsFirstAttempt = false;
            }
            m_GameOverSessionAttempts = value;
        }
    }

    /// <summary>Levels won in this run; each rise counts a stored win.</summary>
    public int GameWonSessionAttempts
    {
        get => m_GameWonSessionAttempts;
        set
        {
            if (value > m_GameWonSessionAttempts)
            {
                m_IsFirstAttempt = false;
                TotalGameWins = StoredRange.Add(TotalGameWins, 1);
            }
            m_GameWonSessionAttempts = value;
        }
    }

    /// <summary>No level has been won or lost in this run.</summary>
    public bool IsFirstAttempt => m_IsFirstAttempt;

    /// <summary>The coin balance, kept as a collectable or under its own key as the configuration says.</summary>
    public int CoinsAmount
    {
        get => IsUseCollectables ? GetCollectable(eCollectableType.Coin) : Prefs.GetInt(CoinsAmountKey, 0);
        set
        {
            if (IsUseCollectables)
            {
                SetCollectable(eCollectableType.Coin, value);
                return;
            }
            Prefs.SetInt(CoinsAmountKey, value);
            foreach (CoinsAmountChangedEvent handler in s_OnCoinsAmountChanged.Handlers)
            {
                handler(value);
            }
        }
    }

    private static IPreferenceStore Prefs => GameContext.Current.Prefs;

    private static bool IsUseCollectables => GameConfig.Instance.HUD.IsUseCollectables;

    public int GetCollectable(eCollectableType i_CollectableType) =>
        Prefs.GetInt(s_CollectableKeys[i_CollectableType], initialValueOf(i_CollectableType));

    /// <summary>Stores the balance as given; balances are not clamped, so a debt stays a debt.</summary>
    public virtual void SetCollectable(eCollectableType i_CollectableType, int i_Amount)
    {
        int old = GetCollectable(i_CollectableType);
        Prefs.SetInt(s_CollectableKeys[i_CollectableType], i_Amount);
        foreach (CollectableAmountChangedEvent handler in s_OnCollectableAmountChanged.Handlers)
        {
            handler(i_CollectableType, StoredRange.Subtract(i_Amount, old), i_Amount);
        }
    }

    /// <summary>Saturates at the int limits: a rich player's balance never wraps to a debt.</summary>
    public void AddCollectable(eCollectableType i_CollectableType, int i_AddAmount) =>
        SetCollectable(i_CollectableType, StoredRange.Add(GetCollectable(i_CollectableType), i_AddAmount));

    public void SubtractCollectable(eCollectableType i_CollectableType, int i_SubtractAmount) =>
        SetCollectable(i_CollectableType, StoredRange.Subtract(GetCollectable(i_CollectableType), i_SubtractAmount));

    /// <summary>Developer operation: forgets everything stored.</summary>
    public void ClearPrefs() => Prefs.DeleteAll();

    /// <summary>
    /// Developer operation: asks for the data folder in the file viewer. The link policy opens only
    /// web and store links, so on this platform it is refused and the folder is logged instead.
    /// </summary>
    public bool OpenPersistentDataPath()
    {
        string folder = GameContext.Current.Application.DataFolder;
        bool isOpened = GameContext.Current.UrlOpener.Open("file://" + folder);
        if (!isOpened)
        {
            GameLog.Log($"the data folder is {folder}");
        }
        return isOpened;
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        GameLaunchCount = StoredRange.Add(GameLaunchCount, 1);
    }

    protected override void Update()
    {
        retryRefusedSaves();
        if (InterstitialCoolDownCounter <= 0)
        {
            return;
        }
        // Scaled time: the cool-down stands still while the game is frozen.
        m_Timer += Scene.Time.DeltaTime;
        if (m_Timer > 1f)
        {
            m_Timer = 0f;
            InterstitialCoolDownCounter -= 1;
        }
    }

    private void countAttempt()
    {
        CurrentLevelAttempts = StoredRange.Add(CurrentLevelAttempts, 1);
        TotalAttempts = StoredRange.Add(TotalAttempts, 1);
    }

    /// <summary>The store keeps what the disk refused; real time, so a paused game keeps trying.</summary>
    private void retryRefusedSaves()
    {
        string? problem = Prefs.SaveProblem;
        if (problem is not null)
        {
            m_SaveRetryTimer += Scene.Time.UnscaledDeltaTime;
            if (m_SaveRetryTimer >= SaveRetrySeconds)
            {
                m_SaveRetryTimer = 0f;
                Prefs.Save();
                problem = Prefs.SaveProblem;
            }
        }
        if (problem != m_ReportedSaveProblem)
        {
            m_ReportedSaveProblem = problem;
            foreach (SaveProblemChangedEvent handler in s_OnSaveProblemChanged.Handlers)
            {
                handler(problem);
            }
        }
    }

    /// <summary>A kind with no authored data starts from nothing.</summary>
    private static int initialValueOf(eCollectableType i_CollectableType) =>
        GameConfig.Instance.HUD.CollectableData.TryGetValue(i_CollectableType, out CollectableData? data) ? data.InitialValue : 0;
}
