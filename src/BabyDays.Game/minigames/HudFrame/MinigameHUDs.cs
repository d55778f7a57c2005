using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>Shows each minigame's screen while it runs and closes them all at a game reset.</summary>
public class MinigameHUDs : Behaviour
{
    public MiniGameHUDDictionary m_MiniGameHUDs = new();

    protected override void OnEnable()
    {
        GameManagerBase.OnGameReset += onGameReset;
        LevelManager.OnMiniGameStarted += onMiniGameStarted;
        LevelManager.OnMiniGameCompleted += onMiniGameCompleted;
    }

    protected override void OnDisable()
    {
        GameManagerBase.OnGameReset -= onGameReset;
        LevelManager.OnMiniGameStarted -= onMiniGameStarted;
        LevelManager.OnMiniGameCompleted -= onMiniGameCompleted;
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
