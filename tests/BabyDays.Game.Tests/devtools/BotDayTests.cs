using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Devtools;

/// <summary>Each scripted day played by the bots alone, from the welcome tap to the level's completion.</summary>
public class BotDayTests
{
    // Every bot plays its minigame cleanly, so each earns all its comfort: one unit a minigame, and the walk
    // 0.33 for each of the four mood marks the finish drains.
    public static TheoryData<int, eMiniGames[], float> ScriptedDays => new()
    {
        { 1, [eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding], 3f },
        { 2, [eMiniGames.Sleep, eMiniGames.Walk, eMiniGames.Tickle], 2f + 4 * 0.33f },
        { 3, [eMiniGames.Cleaning, eMiniGames.Painting, eMiniGames.FixToysGame], 3f },
        { 4, [eMiniGames.CollectTrashGame, eMiniGames.FidgetGames, eMiniGames.FaceCryingGame], 3f },
    };

    // The slowest day takes its bots well under two minutes of game time.
    private const double k_MaxSecondsPerDay = 180;

    [Theory]
    [MemberData(nameof(ScriptedDays))]
    public void The_bots_play_the_day_from_the_welcome_tap_to_its_completion_filling_the_comfort_bar(int i_Level, eMiniGames[] i_MiniGames, float i_Comfort)
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 3, Autoplay = true });
        var started = new List<eMiniGames>();
        using Subscription onStarted = Subscription.Of(
            () => LevelManager.OnMiniGameStarted += started.Add, () => LevelManager.OnMiniGameStarted -= started.Add);
        game.Step();
        StorageManager.Instance.CurrentLevel = i_Level;
        GameManager.Instance.ResetGame();

        PointerDay.StepUntil(game, () => GameManager.Instance.GameState == eGameState.Finished, k_MaxSecondsPerDay);

        Assert.Equal(i_MiniGames, started);
        Assert.Equal(i_Comfort, ComfortMeter.Instance.GainedComfort(), 0.001f);
    }
}
