using BabyDays.Game.UI;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>The game's state machine: resumes at the best level reached and advances it on a win.</summary>
[ExecutionOrder(eExecutionOrder.GameManager)]
public class GameManager : GameManagerBase
{
    private const string ScreenLevelFailed = nameof(Screen_LevelFailed);
    private const string ScreenLevelFailedWithRevive = nameof(Screen_LevelFailedwithRevive);
    private const string ScreenLevelCompleted = nameof(Screen_LevelCompleted);

    public override void LevelCompleted()
    {
        base.LevelCompleted();
        MenuManagerBase.Instance.OpenMenuScreen(ScreenLevelCompleted);
        // Last, so every listener still sees the number of the level just won.
        StorageManager.Instance.CurrentLevel += 1;
    }

    public override void LevelFailed()
    {
        base.LevelFailed();
        MenuManagerBase.Instance.OpenMenuScreen(ScreenLevelFailedWithRevive);
    }

    public override void LevelFailedNoContinue()
    {
        base.LevelFailedNoContinue();
        // A declined revive goes straight to a fresh level, unless the failed screen is wanted after it.
        if (GameConfig.Instance.Menus.OpenLevelFailedScreenAfterReviveScreen || !isScreenOpened(ScreenLevelFailedWithRevive))
        {
            MenuManagerBase.Instance.OpenMenuScreen(ScreenLevelFailed);
        }
        else
        {
            ResetGame();
        }
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        StorageManager.Instance.CurrentLevel = StorageManager.Instance.HighScoreLevel;
    }

    /// <summary>A scene without that screen has nothing open under its name.</summary>
    private static bool isScreenOpened(string i_ScreenName) =>
        MenuManagerBase.Instance.MenuScreensRefs?.MenuScreenList.ContainsKey(i_ScreenName) == true && MenuManagerBase.Instance.IsScreenOpened(i_ScreenName);
}
