using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using BabyDays.Platform.Video;

namespace VarnelSDKSlim;

/// <summary>
/// A window promoting another app between levels. From the second launch on it returns on every
/// level load until the player closes it; once closed it comes back after three lost or three won
/// levels, whichever comes first. Play, or a tap on the app's clip, opens the app's store page.
/// </summary>
public class CrossPromoVid : Behaviour
{
    public const float SlideSeconds = 0.25f;

    public const string VideoClipRule = "must be empty or a file path inside the game's folder: relative, without '..'";

    public Button m_PlayBtn = null!;
    public Button m_CloseBtn = null!;

    /// <summary>The window itself; this component stays on its always-active parent so the counters run while it is hidden.</summary>
    public SceneObject m_Window = null!;
    public RectTransform m_Parent = null!;
    public Text m_Promotext = null!;
    public Text m_AppTitle = null!;

    /// <summary>Plays the chosen app's clip, looping, while the window shows; its object carries a button too.</summary>
    public VideoPlayer m_VideoPlayer = null!;
    public Button m_VideoButton = null!;
    public List<string> m_PromoTexts = [];
    public List<AdConfiguration> m_AdConfigs = [];
    public int ShowGameOverCountdown = 3;
    public int ShowGameWonCountdown = 3;
    public bool ShowOnFirstLaunch;

    public int m_GameOverCounter;
    public int m_GameWonCounter;
    public AdConfiguration? m_CurrentAd;

    private bool m_StartCounters;
    private float m_RestX;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_OnLevelCompletedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelFailedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelLoadedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelStartedHandler;

    public bool IsShown => m_Window.ActiveSelf;

    private static bool IsFirstLaunch => StorageManager.Instance.GameLaunchCount == 1;

    protected override void Awake()
    {
        m_RestX = m_Parent.AnchoredPosition.X;
        m_CloseBtn.OnClick.AddListener(closeWindow);
        m_PlayBtn.OnClick.AddListener(onPlay);
        m_VideoButton.OnClick.AddListener(onPlay);
        GameManagerBase.OnLevelStarted += m_OnLevelStartedHandler ??= onLevelStarted;
        GameManagerBase.OnLevelLoaded += m_OnLevelLoadedHandler ??= onLevelLoaded;
        GameManagerBase.OnLevelFailedNoContinue += m_OnLevelFailedHandler ??= onLevelFailed;
        GameManagerBase.OnLevelCompleted += m_OnLevelCompletedHandler ??= onLevelCompleted;
    }

    protected override void Start()
    {
        if (ShowOnFirstLaunch)
        {
            return;
        }
        int launches = StorageManager.Instance.GameLaunchCount;
        if (launches == 1)
        {
            hide();
        }
        else if (launches >= 2)
        {
            pick();
            m_Window.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        GameManagerBase.OnLevelStarted -= m_OnLevelStartedHandler;
        GameManagerBase.OnLevelLoaded -= m_OnLevelLoadedHandler;
        GameManagerBase.OnLevelFailedNoContinue -= m_OnLevelFailedHandler;
        GameManagerBase.OnLevelCompleted -= m_OnLevelCompletedHandler;
    }

    private void onLevelCompleted() => m_GameWonCounter += 1;

    private void onLevelFailed() => m_GameOverCounter += 1;

    private void onLevelStarted() => hide();

    private void onLevelLoaded()
    {
        if ((!m_StartCounters && !IsFirstLaunch) || m_GameOverCounter >= ShowGameOverCountdown || m_GameWonCounter >= ShowGameWonCountdown)
        {
            show();
        }
    }

    private void show()
    {
        m_GameOverCounter = 0;
        m_GameWonCounter = 0;
        m_StartCounters = false;
        if (!m_Window.ActiveSelf)
        {
            pick();
        }
        m_Window.SetActive(true);
        if (!Scene.Tweens.IsTweeningTarget(m_Parent))
        {
            m_Parent.AnchoredPosition = m_Parent.AnchoredPosition with { X = -m_RestX };
            m_Parent.TweenAnchoredPositionX(m_RestX, SlideSeconds).SetUpdate(true);
        }
    }

    /// <summary>One app and one line, each drawn uniformly, whenever the window comes up.</summary>
    private void pick()
    {
        Random random = GameContext.Current.Random;
        m_CurrentAd = m_AdConfigs[random.Next(m_AdConfigs.Count)];
        m_Promotext.Content = m_PromoTexts[random.Next(m_PromoTexts.Count)];
        m_AppTitle.Content = m_CurrentAd.Title;
        playClip(m_CurrentAd.VideoClip);
    }

    /// <summary>A path the configuration may name for a clip: inside the game's folder, so a setting cannot reach elsewhere.</summary>
    public static bool IsGameFile(string i_Path) =>
        i_Path.Length == 0 || (!Path.IsPathRooted(i_Path) && !i_Path.Contains("://", StringComparison.Ordinal)
            && !i_Path.Split('/', '\\').Contains(".."));

    private void playClip(string i_VideoClip)
    {
        m_VideoPlayer.Stop();
        m_VideoPlayer.SceneObject.SetActive(i_VideoClip.Length > 0);
        if (i_VideoClip.Length == 0)
        {
            return;
        }
        string clip = Path.Combine(AppContext.BaseDirectory, i_VideoClip);
        m_VideoPlayer.Url = clip;
        m_VideoPlayer.StillPath = Path.ChangeExtension(clip, ".png");
        m_VideoPlayer.Play();
    }

    private void closeWindow()
    {
        m_GameOverCounter = 0;
        m_GameWonCounter = 0;
        m_StartCounters = true;
        hide();
    }

    private void hide()
    {
        m_VideoPlayer.Stop();
        m_Window.SetActive(false);
    }

    private void onPlay() => Utils.OpenCrossPromoUrlStore(m_CurrentAd?.AndroidAppID, m_CurrentAd?.IOSAppID);
}
