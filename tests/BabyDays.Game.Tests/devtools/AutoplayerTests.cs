using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Devtools;

public class AutoplayerTests
{
    [Fact]
    public void The_bot_alone_plays_the_scripted_days_one_after_the_other_taking_the_reward_in_between()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Autoplay = true });
        var started = new List<eMiniGames>();
        int completions = 0;
        using Subscription onStarted = Subscription.Of(
            () => LevelManager.OnMiniGameStarted += started.Add, () => LevelManager.OnMiniGameStarted -= started.Add);
        using Subscription onCompleted = Subscription.Of(
            () => GameManagerBase.OnLevelCompleted += count, () => GameManagerBase.OnLevelCompleted -= count);

        for (int second = 0; second < 240 && completions < 2; second++)
        {
            game.StepSeconds(1);
        }

        Assert.Equal(2, completions);
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding, eMiniGames.Sleep, eMiniGames.Walk, eMiniGames.Tickle], started);
        Assert.Equal(90, StorageManager.Instance.CoinsAmount);

        void count() => completions += 1;
    }
}
