using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game;

/// <summary>The game's state machine: resumes at the best level reached and advances it on a win.</summary>
[ExecutionOrder(eExecutionOrder.GameManager)]
public class GameManager : GameManagerBase
{
    private const string ScreenLevelFailedWithRevive = "Screen_LevelFailedwithRevive";

    public override void LevelCompleted()
    {
        base.LevelCompleted();
        // Last, so every listener still sees the number of the level just won.
        StorageManager.Instance.CurrentLevel += 1;
    }

    public override void LevelFailedNoContinue()
    {
        base.LevelFailedNoContinue();
        // A declined revive goes straight to a fresh level, unless the failed screen is wanted after it.
        if (!GameConfig.Instance.Menus.OpenLevelFailedScreenAfterReviveScreen && isScreenOpened(ScreenLevelFailedWithRevive))
        {
            ResetGame();
        }
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        StorageManager.Instance.CurrentLevel = StorageManager.Instance.HighScoreLevel;
    }

    /// <summary>No menu manager is in the scene yet, so no screen is open.</summary>
    private static bool isScreenOpened(string i_ScreenName) => false;
}
