using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// Draws the day's minigames and dresses the baby on every level load, then plays the minigames
/// one after another and completes the level after the last one.
/// </summary>
public class LevelManager : Singleton<LevelManager>
{
    public const string RoomName = "Room";
    public const string OutsideName = "Outside";

    private const int k_ScriptedDays = 4;
    private const int k_MiniGamesPerScriptedDay = 3;

    private static readonly eMiniGames[] s_AllMiniGames = Enum.GetValues<eMiniGames>();

    // The crying face is left out of random days on purpose.
    private static readonly eMiniGames[] s_RandomDayChoices = Array.FindAll(s_AllMiniGames, static i_Game => i_Game != eMiniGames.FaceCryingGame);

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_OnGameResetHandler;
    private GameManagerBase.LevelEvent? m_OnLevelCompletedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelStartedHandler;
    private Action? m_RaiseOnRoomLevelUpHandler;

    public delegate void MiniGameEvent(eMiniGames i_MiniGame);

    private static readonly RunEvent<MiniGameEvent> s_OnMiniGameStarted = new(delegate { });

    public static event MiniGameEvent? OnMiniGameStarted
    {
        add => s_OnMiniGameStarted.Add(value);
        remove => s_OnMiniGameStarted.Remove(value);
    }

    private static readonly RunEvent<MiniGameEvent> s_OnMiniGameCompleted = new(delegate { });

    public static event MiniGameEvent? OnMiniGameCompleted
    {
        add => s_OnMiniGameCompleted.Add(value);
        remove => s_OnMiniGameCompleted.Remove(value);
    }

    private static readonly RunEvent<MiniGameEvent> s_OnMiniGameWon = new(delegate { });

    /// <summary>The running minigame reported its success: raised once, at the report, before the stage delay.</summary>
    public static event MiniGameEvent? OnMiniGameWon
    {
        add => s_OnMiniGameWon.Add(value);
        remove => s_OnMiniGameWon.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnEndSequenceStarted = new();

    public static event Action? OnEndSequenceStarted
    {
        add => s_OnEndSequenceStarted.Add(value);
        remove => s_OnEndSequenceStarted.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnRoomLevelUp = new();

    public static event Action? OnRoomLevelUp
    {
        add => s_OnRoomLevelUp.Add(value);
        remove => s_OnRoomLevelUp.Remove(value);
    }

    public Material m_Body = new(Color.White, "Baby Body");
    public Material m_Eye = new(Color.White, "Baby Eyes");
    public Material m_Hair = new(Color.White, "Baby Hair");

    /// <summary>Developer switch: every day plays every minigame in order.</summary>
    public bool m_IsAllGames;

    /// <summary>The indoor room and the walk's outdoors; one shows at a time.</summary>
    public SceneObject m_Room = null!;
    public SceneObject m_Outside = null!;

    public MiniGameStages MiniGames = new();

    private readonly List<eMiniGames> m_SelectedMinigames = [];
    private readonly EyeTextureLibrary m_EyeTextures = new();
    private int m_LastBodyColor = -1;
    private int m_LastEyeColor = -1;
    private int m_LastHairColor = -1;
    private eMiniGames m_ActiveMiniGame = eMiniGames.ChangeDiaper;
    private int m_MiniGameIndex;
    private bool m_IsStageChangePending;
    private Action? m_ActivateNextStage;
    private Action? m_DelayedStageChange;
    private Action? m_ChangeStageBehindCover;

    public eMiniGames ActiveMiniGame => m_ActiveMiniGame;

    private static Random Chance => GameContext.Current.Random;

    public static void RaiseOnRoomLevelUp() => s_OnRoomLevelUp.Raise();

    public static void RaiseOnEndSequenceStarted() => s_OnEndSequenceStarted.Raise();

    public int GetMiniGameCount() => m_SelectedMinigames.Count;

    /// <summary>The day's minigames in playing order, for the developer overlay.</summary>
    public IReadOnlyList<eMiniGames> SelectedMiniGames => m_SelectedMinigames;

    /// <summary>The minigames a drawn day picks from.</summary>
    public static IReadOnlyList<eMiniGames> RandomDayChoices => s_RandomDayChoices;

    /// <summary>
    /// A minigame reports that it is done; the next one follows after the stage delay. A second
    /// report before the change, or one after the day's end, is ignored: each would otherwise
    /// skip a minigame or complete the level again, losing a stored level.
    /// </summary>
    public void NextStage(bool i_IsComfortUpdate)
    {
        if (m_IsStageChangePending || m_MiniGameIndex >= m_SelectedMinigames.Count)
        {
            return;
        }
        m_IsStageChangePending = true;
        if (i_IsComfortUpdate)
        {
            ComfortMeter.Instance.UpdateComfort(1f);
        }
        foreach (MiniGameEvent handler in s_OnMiniGameWon.Handlers)
        {
            handler(m_ActiveMiniGame);
        }
        // Untagged, so a game reset in the meantime cancels the stage change.
        Scene.Tweens.DelayedCall(GameConfig.Instance.MiniGames.DelayedNextStage, m_DelayedStageChange ??= delayedStageChange);
    }

    public void ActivateNextStage()
    {
        bool isWalk = m_ActiveMiniGame == eMiniGames.Walk;
        m_Room.SetActive(!isWalk);
        m_Outside.SetActive(isWalk);
        if (!HUDManager.IsInstanceNull)
        {
            HUDManager.Instance.CatchInputFor(m_ActiveMiniGame);
        }
        foreach (MiniGameEvent handler in s_OnMiniGameStarted.Handlers)
        {
            handler(m_ActiveMiniGame);
        }
        MiniGames[m_ActiveMiniGame].ActivateMiniGame();
    }

    public void dummy()
    {
    }

    protected override void OnEnable()
    {
        GameManagerBase.OnLevelLoaded += m_OnGameResetHandler ??= onGameReset;
        GameManagerBase.OnLevelStarted += m_OnLevelStartedHandler ??= onLevelStarted;
        GameManagerBase.OnLevelCompleted += m_OnLevelCompletedHandler ??= onLevelCompleted;
        // The room and everyone else still listen here; the screen only says when.
        Screen_LevelCompleted.OnRoomLevelUp += m_RaiseOnRoomLevelUpHandler ??= RaiseOnRoomLevelUp;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnLevelLoaded -= m_OnGameResetHandler;
        GameManagerBase.OnLevelStarted -= m_OnLevelStartedHandler;
        GameManagerBase.OnLevelCompleted -= m_OnLevelCompletedHandler;
        Screen_LevelCompleted.OnRoomLevelUp -= m_RaiseOnRoomLevelUpHandler;
    }

    private void onGameReset()
    {
        initGameList();
        initBaby();
        m_MiniGameIndex = 0;
        m_ActiveMiniGame = m_SelectedMinigames[0];
        // The reset that brought this day killed any stage change still waiting.
        m_IsStageChangePending = false;
    }

    private void onLevelStarted() => startActiveMiniGame();

    /// <summary>Every win, a shortcut's too, opens the level-complete screen right after this notification: it gets the day here.</summary>
    private void onLevelCompleted()
    {
        if (MenuManagerBase.Instance.GetMenuScreen<Screen_LevelCompleted>() is { } screen)
        {
            screen.DayResult = new DayResult(GetMiniGameCount(), ComfortMeter.Instance.GainedComfort(), CameraManager.Instance.GetDuration());
        }
    }

    /// <summary>
    /// The finished minigame stays on screen until the next one's cover hides it: the switch-off and
    /// the switch-on both happen behind the cover, in the same order as without one.
    /// </summary>
    private void delayedStageChange()
    {
        bool isNextCovered = m_MiniGameIndex + 1 < m_SelectedMinigames.Count && hasTransition(m_SelectedMinigames[m_MiniGameIndex + 1]);
        if (isNextCovered)
        {
            // Still pending while the cover fades in, so a second report cannot skip a minigame.
            HUDManager.Instance.Transition(m_ChangeStageBehindCover ??= changeStage);
            return;
        }
        changeStage();
    }

    private void changeStage()
    {
        m_IsStageChangePending = false;
        MiniGames[m_ActiveMiniGame].CompleteMiniGame();
        foreach (MiniGameEvent handler in s_OnMiniGameCompleted.Handlers)
        {
            handler(m_ActiveMiniGame);
        }
        m_MiniGameIndex += 1;
        if (m_MiniGameIndex >= m_SelectedMinigames.Count)
        {
            GameManager.Instance.LevelCompleted();
            return;
        }
        m_ActiveMiniGame = m_SelectedMinigames[m_MiniGameIndex];
        ActivateNextStage();
    }

    /// <summary>Behind the HUD's cover when the minigame asks for one; a minigame not in the table (a bare test configuration) has none.</summary>
    private void startActiveMiniGame()
    {
        if (hasTransition(m_ActiveMiniGame))
        {
            HUDManager.Instance.Transition(m_ActivateNextStage ??= ActivateNextStage);
            return;
        }
        ActivateNextStage();
    }

    private static bool hasTransition(eMiniGames i_MiniGame) =>
        GameConfig.Instance.MiniGames.MiniGameCommon.TryGetValue(i_MiniGame, out MiniGameCommonVariables? common) && common.HasTransition;

    private void initGameList()
    {
        m_SelectedMinigames.Clear();
        if (m_IsAllGames)
        {
            m_SelectedMinigames.AddRange(s_AllMiniGames);
            return;
        }
        randomGames();
    }

    private void randomGames()
    {
        Vector2Int range = GameConfig.Instance.Levels.MiniGamesPerDayRange;
        // Drawn on scripted days too, so the chance sequence is the same whatever the day.
        int count = Chance.Next(range.X, range.Y);
        int level = StorageManager.Instance.CurrentLevel;
        if (level <= k_ScriptedDays)
        {
            scriptedGames(level);
            return;
        }
        for (int i = 0; i < count; i++)
        {
            m_SelectedMinigames.Add(drawGame(i, count));
        }
    }

    private void scriptedGames(int i_Level)
    {
        int first = k_MiniGamesPerScriptedDay * (i_Level - 1);
        for (int i = 0; i < k_MiniGamesPerScriptedDay; i++)
        {
            m_SelectedMinigames.Add(s_AllMiniGames[Math.Clamp(first + i, 0, s_AllMiniGames.Length - 1)]);
        }
        // The walk is introduced in the middle of its day, followed by the tickle.
        if (m_SelectedMinigames.Contains(eMiniGames.Walk))
        {
            m_SelectedMinigames[1] = eMiniGames.Walk;
            m_SelectedMinigames[2] = eMiniGames.Tickle;
        }
    }

    /// <summary>No minigame twice, and the walk never opens or closes a day.</summary>
    private eMiniGames drawGame(int i_Position, int i_Count)
    {
        eMiniGames game;
        do
        {
            game = s_RandomDayChoices[Chance.Next(0, s_RandomDayChoices.Length)];
        }
        while (m_SelectedMinigames.Contains(game) || (game == eMiniGames.Walk && (i_Position == 0 || i_Position == i_Count - 1)));
        return game;
    }

    private void initBaby()
    {
        GamePlayVariablesEditor gamePlay = GameConfig.Instance.GamePlay;
        if (tryDrawNew(gamePlay.BodyColors.Count, ref m_LastBodyColor))
        {
            m_Body.Color = gamePlay.BodyColors[m_LastBodyColor];
        }
        if (tryDrawNew(gamePlay.HairColors.Count, ref m_LastHairColor))
        {
            m_Hair.Color = gamePlay.HairColors[m_LastHairColor];
        }
        if (tryDrawNew(gamePlay.EyeTextures.Count, ref m_LastEyeColor))
        {
            m_Eye.MainTexture = m_EyeTextures.Get(gamePlay.EyeTextures[m_LastEyeColor]);
        }
    }

    /// <summary>
    /// Draws an entry other than the last one used. The loaded configuration always offers two or
    /// more; a bare one (a test's) may offer fewer, and then the look stays as it is or repeats.
    /// </summary>
    private static bool tryDrawNew(int i_Count, ref int i_LastIndex)
    {
        if (i_Count == 0)
        {
            return false;
        }
        int index;
        do
        {
            index = Chance.Next(0, i_Count);
        }
        while (index == i_LastIndex && i_Count > 1);
        i_LastIndex = index;
        return true;
    }
}
