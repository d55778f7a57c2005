/*
 * Runs a game with Autoplay on and no input from the test, and expects the bot to start day 1 and
 * finish its scripted minigames in order.
 */
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Devtools;

public class AutoplayerTests
{
    [Fact]
    public void The_bot_alone_starts_the_day_and_plays_it_to_completion_in_the_scripted_order()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Autoplay = true });
        var started = new List<eMiniGames>();
        int completions = 0;
        using Subscription onStarted = Subscription.Of(
            () => LevelManager.OnMiniGameStarted += started.Add, () => LevelManager.OnMiniGameStarted -= started.Add);
        using Subscription onCompleted = Subscription.Of(
            () => GameManagerBase.OnLevelCompleted += count, () => GameManagerBase.OnLevelCompleted -= count);

        // Ends at the first completion or after 60 simulated seconds, so a stuck bot fails the
        // completion check instead of looping for ever.
        for (int second = 0; second < 60 && completions == 0; second++)
        {
            game.StepSeconds(1);
        }

        Assert.Equal(1, completions);
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding], started);

        void count() => completions += 1;
    }
}
