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

    /// <summary>
    /// The day's win, its attempts and the next level are stored as one change: a game killed at
    /// the end of a day restarts on the day before or the day after, never with the win counted
    /// and the day still to play.
    /// </summary>
    // Made once, as every day ends through it.
    private Action? m_CompleteAndAdvance;

    public override void LevelCompleted() => GameContext.Current.Prefs.RunInTransaction(m_CompleteAndAdvance ??= completeAndAdvance);

    private void completeAndAdvance()
    {
        try
        {
            base.LevelCompleted();
            MenuManagerBase.Instance.OpenMenuScreen(ScreenLevelCompleted);
        }
        finally
        {
            // Last, so every listener still sees the number of the level just won; and even when
            // one of them fails, so that the stored win never stands without its level.
            StorageManager storage = StorageManager.Instance;
            storage.CurrentLevel = StoredRange.Add(storage.CurrentLevel, 1);
        }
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
