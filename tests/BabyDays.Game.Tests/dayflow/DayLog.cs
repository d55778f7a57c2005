/*
 * Subscribes to static game events when constructed and turns them into text that a test can
 * compare as one sequence. The events outlive any single game, so Dispose must run or this log
 * would go on recording later games.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.DayFlow;

/// <summary>Records the day's minigame notifications and the level's completion, in the order raised.</summary>
internal sealed class DayLog : IDisposable
{
    public DayLog()
    {
        LevelManager.OnMiniGameStarted += onStarted;
        LevelManager.OnMiniGameCompleted += onCompleted;
        GameManagerBase.OnLevelCompleted += onLevelCompleted;
    }

    public List<string> Events { get; } = [];

    /// <summary>
    /// Holds the same starts as Events but as enum values, so DayRun.PlayDay can cut out one day's
    /// minigames.
    /// </summary>
    public List<eMiniGames> Started { get; } = [];

    public void Dispose()
    {
        LevelManager.OnMiniGameStarted -= onStarted;
        LevelManager.OnMiniGameCompleted -= onCompleted;
        GameManagerBase.OnLevelCompleted -= onLevelCompleted;
    }

    private void onStarted(eMiniGames i_MiniGame)
    {
        Started.Add(i_MiniGame);
        Events.Add($"Started {i_MiniGame}");
    }

    private void onCompleted(eMiniGames i_MiniGame) => Events.Add($"Completed {i_MiniGame}");

    private void onLevelCompleted() => Events.Add("LevelCompleted");
}
