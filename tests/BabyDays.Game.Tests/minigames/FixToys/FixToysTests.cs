using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Minigames.FixToys;

public class FixToysTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_bot_mends_the_toy_and_the_day_ends_with_one_comfort_step(int i_Seed)
    {
        using FixToysRun run = FixToysRun.ToFixToys(i_Seed: i_Seed);
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        BrokenToy toy = run.Toy;

        AutoplayRun.Until(run.Game, new FixToysAutoplay(), () => completed.Count > 0, DayStart.FrameLimit);

        Assert.Equal([eMiniGames.FixToysGame], completed);
        Assert.True(toy.IsFixed);
        Assert.True(toy.SceneObject.IsDestroyed || !toy.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort(), 5);
    }
}
