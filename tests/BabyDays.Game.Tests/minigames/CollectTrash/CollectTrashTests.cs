using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.CollectTrash;

public class CollectTrashTests
{
    [Fact]
    public void The_bot_collects_every_piece_throws_them_all_in_and_the_day_moves_on()
    {
        using var run = new TrashRun();
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(() => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        AutoplayRun.Until(run.Game, new CollectTrashAutoplay(), () => completed.Count == 1, 60 * 40);

        Assert.Equal([eMiniGames.CollectTrashGame], completed);
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
        Assert.False(run.TrashGame.SceneObject.ActiveSelf);
    }
}
