using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Devtools;

/// <summary>
/// A month of days played by the bots alone: the scripted days first, then random ones. Whatever a day leaves
/// behind (an object, a tween, a pooled item out of its pool, comfort on the bar) shows up at the next day's start.
/// </summary>
public class AutoplaySoakTests
{
    private const int k_Days = 30;

    // A day of three minigames takes the bots well under two minutes of game time; four leaves room for slow rolls.
    private const int k_SecondsPerDay = 240;

    [Fact]
    public void Thirty_days_played_by_the_bots_all_complete_pay_their_reward_and_leave_nothing_behind()
    {
        var log = new List<string>();
        using var game = GameRunner.Start(new GameRunnerOptions
        {
            Seed = 3,
            Autoplay = true,
            Prepare = () => GameLog.Sink = log.Add,
        });
        var dayStarts = new List<DayState>();
        int completions = 0;
        using Subscription onStarted = Subscription.Of(
            () => GameManagerBase.OnLevelStarted += recordStart, () => GameManagerBase.OnLevelStarted -= recordStart);
        using Subscription onCompleted = Subscription.Of(
            () => GameManagerBase.OnLevelCompleted += countCompletion, () => GameManagerBase.OnLevelCompleted -= countCompletion);

        for (int elapsed = 0; elapsed < k_Days * k_SecondsPerDay && dayStarts.Count <= k_Days; elapsed++)
        {
            game.StepSeconds(1);
        }

        Assert.DoesNotContain(log, line => line.StartsWith("warning", StringComparison.Ordinal));
        // Every day after the first starts the same way, from a reset; until every stage is built, each day's
        // new stages add their objects and nothing else.
        DayState settled = dayStarts.Find(start => start.Stages == Enum.GetValues<eMiniGames>().Length);
        for (int day = 0; day < dayStarts.Count; day++)
        {
            DayState start = dayStarts[day];
            DayState expected = settled with { Level = day + 1, Coins = day * Screen_LevelCompleted.BaseReward };
            expected = day == 0 ? expected with { Tweens = start.Tweens } : expected;
            expected = start.Stages < settled.Stages ? expected with { Objects = start.Objects, Stages = start.Stages } : expected;
            Assert.Equal(expected, start);
        }
        Assert.True(dayStarts.Count > k_Days, $"only {completions} of {k_Days} days completed; stuck on level {StorageManager.Instance.CurrentLevel}");

        void recordStart() => dayStarts.Add(DayState.Of(game.Scene));

        void countCompletion() => completions += 1;
    }

    /// <summary>
    /// What the game holds as a day starts; every day should start from the same state but its level and coins.
    /// The tweens leave out the fade-outs of the screens the day before left up, which differ from day to day.
    /// </summary>
    private readonly record struct DayState(int Level, int Coins, float Comfort, int Objects, int Tweens, int PooledOut, int Stages)
    {
        public static DayState Of(Scene i_Scene) => new(
            StorageManager.Instance.CurrentLevel,
            StorageManager.Instance.CoinsAmount,
            ComfortMeter.Instance.GainedComfort(),
            i_Scene.FindObjectsOfType<Transform>(includeInactive: true).Count,
            i_Scene.Tweens.ActiveCount - i_Scene.FindObjectsOfType<MinigameScreenBase>(includeInactive: true).Count(i_Scene.Tweens.IsTweeningTarget),
            PoolManager.Instance.ActiveObjects.Values.Sum(list => list.List.Count),
            Enum.GetValues<eMiniGames>().Count(LevelManager.Instance.MiniGames.IsBuilt));
    }
}
