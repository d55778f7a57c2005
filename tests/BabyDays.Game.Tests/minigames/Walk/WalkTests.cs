using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Minigames.Walk;

public class WalkTests
{
    [Fact]
    public void The_bot_walks_the_path_fills_the_mood_and_drains_it_into_comfort_in_the_finish()
    {
        using WalkRun run = WalkRun.ToWalk();
        var completed = new List<eMiniGames>();
        var moods = new List<float>();
        Action<float, bool> onMood = (mood, _) => moods.Add(mood);
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        using Subscription collected = Subscription.Of(() => WalkGame.OnElementCollected += onMood, () => WalkGame.OnElementCollected -= onMood);

        int frames = AutoplayRun.Until(run.Game, new WalkAutoplay(), () => completed.Count > 0, WalkRun.FrameLimit);

        Assert.Equal([eMiniGames.Walk], completed);
        Assert.Equal(StrollerTrigger.MaxMood, moods.Max());
        Assert.True(run.Trigger.IsFinishRun);
        Assert.Equal(-10f, run.Trigger.Mood);
        Assert.Equal(4 * StrollerTrigger.ComfortPerThreshold, ComfortMeter.Instance.GainedComfort(), 4);
        Assert.InRange(frames, 60 * 10, 60 * 30);
    }
}
