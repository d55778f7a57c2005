using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.DevTools;

/// <summary>
/// Plays the game by itself through a scripted pointer: starts each day from the welcome screen,
/// plays each minigame with its module's bot once its screen is up, and takes the reward at the
/// end of the day.
/// </summary>
public class Autoplayer : Behaviour
{
    public const string ObjectName = "Autoplayer";

    /// <summary>A beat between taps, as a person leaves one, so fades have started before the next look.</summary>
    private const float k_TapPause = 0.35f;

    /// <summary>Menu buttons the bot taps when they are fully shown, in this order of preference.</summary>
    // The rate-us popup first: it covers the level-complete screen it appears over.
    private static readonly string[] s_MenuButtons = [RateUsPopUp.ButtonLaterName, Screen_Welcome.TapToStartName, Screen_LevelCompleted.NoThanksButtonName];

    private AutoplayPointer m_Pointer = null!;
    private MinigameHUDs m_Huds = null!;

    /// <summary>
    /// For each of <see cref="s_MenuButtons"/>, every object of that name in scene order, gathered once:
    /// a search by name each frame walks the whole scene and leaves garbage behind.
    /// </summary>
    private SceneObject[][] m_MenuButtons = [];
    private Coroutine? m_Driver;
    private readonly MinigameAutoplay?[] m_Bots = new MinigameAutoplay?[Enum.GetValues<eMiniGames>().Length];
    private readonly MeteredBotRoutine m_BotRoutine = new();
    private int m_Stage;
    private int m_PlayedStage = -1;
    private float m_Wait;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private LevelManager.MiniGameEvent? m_OnMiniGameCompletedHandler;
    private LevelManager.MiniGameEvent? m_OnMiniGameStartedHandler;
    private GameManagerBase.GameEvent? m_StopDriverForOnGameReset;
    private GameManagerBase.LevelEvent? m_StopDriverForOnLevelCompleted;

    /// <summary>What the bots' own plays have allocated on the main thread since the start, which a measure of the game leaves out.</summary>
    public long BotBytesAllocated => m_BotRoutine.BytesAllocated;

    public static Autoplayer AddTo(Scene i_Scene, ScriptedInput i_Input)
    {
        Autoplayer player = i_Scene.CreateObject(ObjectName).AddComponent<Autoplayer>();
        player.m_Pointer = new AutoplayPointer(i_Scene, i_Input);
        player.m_Huds = i_Scene.FindObjectOfType<MinigameHUDs>(includeInactive: true)!;
        player.m_MenuButtons = Array.ConvertAll(s_MenuButtons, i_Name => named(i_Scene, i_Name));
        return player;
    }

    protected override void OnEnable()
    {
        LevelManager.OnMiniGameStarted += m_OnMiniGameStartedHandler ??= onMiniGameStarted;
        LevelManager.OnMiniGameCompleted += m_OnMiniGameCompletedHandler ??= onMiniGameCompleted;
        // A win by shortcut ends the level with the minigame still up.
        GameManagerBase.OnLevelCompleted += m_StopDriverForOnLevelCompleted ??= stopDriver;
        GameManagerBase.OnGameReset += m_StopDriverForOnGameReset ??= stopDriver;
    }

    protected override void OnDisable()
    {
        LevelManager.OnMiniGameStarted -= m_OnMiniGameStartedHandler;
        LevelManager.OnMiniGameCompleted -= m_OnMiniGameCompletedHandler;
        GameManagerBase.OnLevelCompleted -= m_StopDriverForOnLevelCompleted;
        GameManagerBase.OnGameReset -= m_StopDriverForOnGameReset;
        stopDriver();
    }

    protected override void Update()
    {
        if (m_Driver is not null)
        {
            return;
        }
        if (m_Pointer.IsDown)
        {
            m_Pointer.Release();
            m_Wait = k_TapPause;
            return;
        }
        m_Wait -= Scene.Time.UnscaledDeltaTime;
        if (m_Wait <= 0f && !tryPlayMiniGame())
        {
            tryTapMenuButton();
        }
    }

    /// <summary>Once per minigame, when its screen has faded fully in.</summary>
    private bool tryPlayMiniGame()
    {
        if (m_PlayedStage == m_Stage || LevelManager.IsInstanceNull)
        {
            return false;
        }
        eMiniGames game = LevelManager.Instance.ActiveMiniGame;
        // Not built is not started: looking would build it ahead of the day's own order.
        if (!LevelManager.Instance.MiniGames.IsBuilt(game) || !LevelManager.Instance.MiniGames[game].SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        MinigameScreenBase screen = m_Huds.Screen(game);
        if (!isShown(screen.SceneObject))
        {
            return false;
        }
        m_PlayedStage = m_Stage;
        // One bot per kind for the whole run: a bot keeps nothing of a play but its tools (the throw's buffers).
        MinigameAutoplay bot = m_Bots[(int)game] ??= MiniGameCatalog.For(game).CreateBot();
        m_Driver = StartCoroutine(m_BotRoutine.Begin(bot, m_Pointer));
        return true;
    }

    private void tryTapMenuButton()
    {
        foreach (SceneObject[] candidates in m_MenuButtons)
        {
            // The first one switched on, as a search by name among the active objects finds it.
            if (Array.Find(candidates, static i_Object => i_Object.ActiveInHierarchy) is SceneObject button && isShown(button) && (button.GetComponent<Button>()?.IsInteractable() ?? true))
            {
                tap(button);
                return;
            }
        }
    }

    /// <summary>
    /// A bot that has run to its end lifts the finger it may have left down, in the frame it ended
    /// (routines run between Update and LateUpdate), before the next frame reads the pointer.
    /// </summary>
    protected override void LateUpdate()
    {
        if (m_Driver is { IsDone: true })
        {
            m_Pointer.Release();
            m_Driver = null;
        }
    }

    private void tap(SceneObject i_Target) => m_Pointer.Press(m_Pointer.ScreenPointOf(i_Target));

    private void onMiniGameStarted(eMiniGames i_MiniGame)
    {
        stopDriver();
        m_Stage += 1;
    }

    /// <summary>
    /// A bot ends with its minigame: no next start follows the day's last one, and while a bot runs
    /// nothing else is tapped, so the reward would wait for ever.
    /// </summary>
    private void onMiniGameCompleted(eMiniGames i_MiniGame) => stopDriver();

    private void stopDriver()
    {
        StopCoroutine(m_Driver);
        m_Driver = null;
        m_Pointer?.Release();
    }

    private static SceneObject[] named(Scene i_Scene, string i_Name)
    {
        var found = new List<SceneObject>();
        foreach (SceneObject root in i_Scene.RootObjects)
        {
            collect(root, i_Name, found);
        }
        return [.. found];
    }

    private static void collect(SceneObject i_Object, string i_Name, List<SceneObject> i_Found)
    {
        if (i_Object.Name == i_Name)
        {
            i_Found.Add(i_Object);
        }
        for (int i = 0; i < i_Object.Transform.ChildCount; i++)
        {
            collect(i_Object.Transform.GetChild(i).SceneObject, i_Name, i_Found);
        }
    }

    private static bool isShown(SceneObject i_Object) =>
        i_Object.ActiveInHierarchy && CanvasGroup.StateAt(i_Object.Transform) is { Alpha: > 0.99f, Interactable: true };
}
