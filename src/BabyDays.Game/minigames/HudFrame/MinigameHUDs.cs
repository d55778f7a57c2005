using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>Shows each minigame's screen while it runs and closes them all at a game reset.</summary>
public class MinigameHUDs : Behaviour
{
    public MiniGameHUDDictionary m_MiniGameHUDs = new();

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private LevelManager.MiniGameEvent? m_OnMiniGameCompletedHandler;
    private LevelManager.MiniGameEvent? m_OnMiniGameStartedHandler;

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

    private void onMiniGameStarted(eMiniGames i_MiniGame)
    {
        if (m_MiniGameHUDs.TryGetValue(i_MiniGame, out MinigameScreenBase? screen))
        {
            screen.ShowScreen();
        }
    }

    private void onMiniGameCompleted(eMiniGames i_MiniGame)
    {
        if (m_MiniGameHUDs.TryGetValue(i_MiniGame, out MinigameScreenBase? screen))
        {
            screen.CloseScreen();
        }
    }

    private void onGameReset()
    {
        foreach (MinigameScreenBase screen in m_MiniGameHUDs.Values)
        {
            screen.CloseScreen();
        }
    }

    public class MiniGameHUDDictionary : SerializedDictionary<eMiniGames, MinigameScreenBase>
    {
    }
}
