using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Minigames.Cleaning;

public class CleaningTests
{
    private static readonly Vector3 s_OnCarpet = CleaningSceneBuilder.CarpetCentre + new Vector3(-0.3f, 0f, 0.2f);

    [Fact]
    public void The_bot_puts_every_toy_on_the_carpet_for_a_quarter_each_and_the_day_moves_on()
    {
        using CleaningRun run = CleaningRun.ToCleaning();
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        AutoplayRun.Until(run.Game, new CleaningAutoplay(), () => completed.Count > 0, DayStart.FrameLimit);

        Assert.Equal([eMiniGames.Cleaning], completed);
        Assert.All(run.Stage.m_Toys, toy => Assert.True(toy.IsCollected, toy.Name));
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort(), 5);
        Assert.Equal((4, 4), (run.Hud.CollectedAmount, run.Hud.TotalAmount));
        Assert.Equal(run.Stage.m_ToyBoxPositions[2].Position, run.Stage.m_ToyBox.Position);
    }
}
