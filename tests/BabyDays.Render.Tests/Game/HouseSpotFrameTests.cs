using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Platform.Services.Mediation;
using BabyDays.Platform.UI;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

/// <summary>The house network's spot over the whole window: the nursery, the seconds left, then the close button.</summary>
[Collection(RenderCollection.Name)]
public class HouseSpotFrameTests(RenderThread render)
{
    private const float Tolerance = 0.04f;

    [Fact]
    public void ASpotCountsItsSecondsDownOverTheNurseryAndOffersItsCloseButtonOnceWatched()
    {
        using var game = StartGame();
        HouseNetwork network = (HouseNetwork)game.Find<MAXMediation>().Sdk;
        for (int i = 0; i < 40 && !AdsManager.Instance.IsRewardVideoLoaded; i++)
        {
            network.Flush();
            game.StepSeconds(0.25);
        }
        Assert.Equal(eRewardVideoCallResult.Success, AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug));
        game.StepSeconds(1.5);
        Pixels counting = Shoot(render, game, "house-spot-counting");
        var clock = BoxOf(game, "Clock");
        var closeSpot = Slice(BoxOf(game, "Clock"), 0.1f, 0.1f, 0.9f, 0.9f);
        var baby = BoxOf(game, "Head", 10f);
        string secondsLeft = game.Scene.Find(AdsSceneBuilder.CountdownName)!.GetComponent<Text>()!.Content;

        game.StepSeconds(GameConfig.Instance.AdsMediation.HouseSpotWatchSeconds);
        Pixels watched = Shoot(render, game, "house-spot-watched");

        Assert.True(counting.Share(baby, AdsSceneBuilder.Skin, Tolerance) > 0.5f, "the baby's face in the nursery");
        Assert.True(counting.Count(clock.Min, clock.Max, Ink, 0.1f) > 100, "the seconds left in ink on the sun");
        Assert.True(counting.Share(closeSpot, Sun, Tolerance) > 0.3f, "the sun disc of the countdown");
        Assert.True(counting.Share(closeSpot, Pink, Tolerance) < 0.05f, "no close button while the spot runs");
        Assert.Equal("4", secondsLeft);
        Assert.True(watched.Share(closeSpot, Pink, Tolerance) > 0.5f, "the pink close button once watched");
        Assert.True(watched.Share(closeSpot, Sun, Tolerance) < 0.05f, "the countdown gone");
    }
}
