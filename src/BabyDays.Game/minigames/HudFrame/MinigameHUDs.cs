using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Shows each minigame's screen while it runs and closes them all at a game reset. A screen is
/// built with its minigame's stage, on the stage's first need.
/// </summary>
public class MinigameHUDs : Behaviour
{
    public MiniGameHUDDictionary m_MiniGameHUDs = new();

    /// <summary>Where the first screen goes among the HUD's children; the others follow in the catalog's order.</summary>
    public int m_FirstScreenIndex;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private LevelManager.MiniGameEvent? m_OnMiniGameCompletedHandler;
    private LevelManager.MiniGameEvent? m_OnMiniGameStartedHandler;

    /// <summary>The minigame's screen, built with its stage if neither is yet.</summary>
    public MinigameScreenBase Screen(eMiniGames i_MiniGame)
    {
        _ = LevelManager.Instance.MiniGames[i_MiniGame];
        return m_MiniGameHUDs[i_MiniGame];
    }

    /// <summary>Built switched off and clear: the switcher turns it on when its minigame starts.</summary>
    internal void AddScreen(MiniGameModule i_Module)
    {
        SceneObject screen = Scene.CreateUIObject($"{i_Module.MiniGame} Screen", Transform);
        screen.RectTransform.Stretch();
        screen.AddComponent<CanvasGroup>().Alpha = 0f;
        screen.Transform.SetSiblingIndex(m_FirstScreenIndex + countBuiltBefore(i_Module.MiniGame));
        MinigameScreenBase hud = i_Module.BuildHud(screen);
        hud.SetRefs();
        m_MiniGameHUDs.Add(i_Module.MiniGame, hud);
        screen.SetActive(false);
    }

    protected override void OnEnable()
    {
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
        LevelManager.OnMiniGameStarted += m_OnMiniGameStartedHandler ??= onMiniGameStarted;
        LevelManager.OnMiniGameCompleted += m_OnMiniGameCompletedHandler ??= onMiniGameCompleted;
    }

    protected override void OnDisable()
    {
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
        LevelManager.OnMiniGameStarted -= m_OnMiniGameStartedHandler;
        LevelManager.OnMiniGameCompleted -= m_OnMiniGameCompletedHandler;
    }

    private int countBuiltBefore(eMiniGames i_MiniGame)
    {
        int count = 0;
        foreach (eMiniGames built in m_MiniGameHUDs.Keys)
        {
            count += built < i_MiniGame ? 1 : 0;
        }
        return count;
    }

    private void onMiniGameStarted(eMiniGames i_MiniGame)
    {
        Screen(i_MiniGame).ShowScreen();
    }

    private void onMiniGameCompleted(eMiniGames i_MiniGame)
    {
        if (m_MiniGameHUDs.TryGetValue(i_MiniGame, out MinigameScreenBase? screen))
        {
            screen.CloseScreen();
        }
    }

    /// <summary>Only the screens still up: one switched off is closed already, and a fade of it would change nothing.</summary>
    private void onGameReset()
    {
        foreach (MinigameScreenBase screen in m_MiniGameHUDs.Values)
        {
            if (screen.SceneObject.ActiveSelf)
            {
                screen.CloseScreen();
            }
        }
    }

    public class MiniGameHUDDictionary : SerializedDictionary<eMiniGames, MinigameScreenBase>
    {
    }
}
