/*
 * Shows the house network's reward video in a running game and checks the picture at chosen
 * moments. ShowSpot waits until the ad is loaded and starts it, ClipBox finds a part of the
 * recorded nursery on screen, and the local PlayTo waits for a given moment of the clip. Two
 * clocks matter: the countdown follows the game's steps, while the decoder needs real time, so the
 * clip test cannot rely on stepping alone.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Services.Mediation;
using BabyDays.Platform.UI;
using BabyDays.Platform.Video;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

/// <summary>The house network's spot over the whole window: its clip playing, the seconds left, then the close button.</summary>
[Collection(RenderCollection.Name)]
public class HouseSpotFrameTests(RenderThread render)
{
    private const float Tolerance = 0.04f;

    /// <summary>
    /// Measured in real time, not game time, as it limits the wait for the decoder.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The countdown and the close button take turns in the same place, so one slice of the clock's
    /// box is probed for both colours, before and after the watch time.
    /// </summary>
    [Fact]
    public void ASpotCountsItsSecondsDownOverTheNurseryAndOffersItsCloseButtonOnceWatched()
    {
        using var game = StartGame();
        ShowSpot(game);
        game.StepSeconds(1.5);
        Pixels counting = Shoot(render, game, "house-spot-counting");
        var clock = BoxOf(game, "Clock");
        var closeSpot = Slice(BoxOf(game, "Clock"), 0.1f, 0.1f, 0.9f, 0.9f);
        // A third of the diameter as half-width keeps the square inside the round head: with a
        // diameter of 90 its corners lie about 42 from the centre, within the radius of 45.
        var face = ClipBox(game, PromoClipSceneBuilder.HeadCentre, PromoClipSceneBuilder.HeadDiameter / 3f);
        string secondsLeft = game.Scene.Find(AdsSceneBuilder.CountdownName)!.GetComponent<Text>()!.Content;

        // The full watch time is added to the 1.5 seconds already played, so the spot is well past
        // its end at the second shot.
        game.StepSeconds(GameConfig.Instance.AdsMediation.HouseSpotWatchSeconds);
        Pixels watched = Shoot(render, game, "house-spot-watched");

        Assert.True(counting.Share(face, PromoClipSceneBuilder.Skin, Tolerance) > 0.5f, "the baby's face in the nursery");
        Assert.True(counting.Count(clock.Min, clock.Max, Ink, 0.1f) > 100, "the seconds left in ink on the sun");
        Assert.True(counting.Share(closeSpot, Sun, Tolerance) > 0.3f, "the sun disc of the countdown");
        Assert.True(counting.Share(closeSpot, Pink, Tolerance) < 0.05f, "no close button while the spot runs");
        // The text was read right after the first shot. The 4 depends on the configured watch time
        // and on the 1.5 seconds stepped before, so a change to either changes it.
        Assert.Equal("4", secondsLeft);
        Assert.True(watched.Share(closeSpot, Pink, Tolerance) > 0.5f, "the pink close button once watched");
        Assert.True(watched.Share(closeSpot, Sun, Tolerance) < 0.05f, "the countdown gone");
    }

    [Fact]
    public void TheSpotPlaysItsDecodedClipTheSunCrossingTheNurseryWindow()
    {
        using var game = StartGame();
        ShowSpot(game);
        VideoPlayer clip = game.Find<VideoPlayer>();
        // The window's left and right quarters, where the sun starts and where it is half-way through the loop.
        var window = ClipBox(game, PromoClipSceneBuilder.WindowCentre, PromoClipSceneBuilder.WindowSize.X / 2f);
        var left = Slice(window, 0.1f, 0.55f, 0.3f, 0.75f);
        var right = Slice(window, 0.7f, 0.55f, 0.9f, 0.75f);

        // The two moments must be visited in rising order, because PlayTo can wait for a later
        // moment but cannot rewind.
        PlayTo(game, clip, 0.1);
        Pixels start = Shoot(render, game, "house-spot-clip-start");
        PlayTo(game, clip, PromoClipSceneBuilder.LoopSeconds / 2f);
        Pixels halfway = Shoot(render, game, "house-spot-clip-halfway");

        // Makes sure the colours below come from the playing clip and not from a still picture in
        // its place.
        Assert.False(clip.ShowsStill);
        Assert.True(start.Share(left, Sun, 0.08f) > 0.5f, "the sun at the window's left as the clip starts");
        Assert.True(start.Share(right, Sky, 0.08f) > 0.5f, "the sky at its right");
        Assert.True(halfway.Share(left, Sky, 0.08f) > 0.5f, "the sky at the left half-way through");
        Assert.True(halfway.Share(right, Sun, 0.08f) > 0.5f, "the sun at the right");
    }

    /// <summary>
    /// Flushes the network and steps a quarter second up to 40 times, 10 game seconds in all, until
    /// a video is loaded. If none arrives, the check on ShowRewardVideo's result fails the test
    /// here.
    /// </summary>
    private static void ShowSpot(GameRunner game)
    {
        HouseNetwork network = (HouseNetwork)game.Find<MAXMediation>().Sdk;
        for (int i = 0; i < 40 && !AdsManager.Instance.IsRewardVideoLoaded; i++)
        {
            network.Flush();
            game.StepSeconds(0.25);
        }
        Assert.Equal(eRewardVideoCallResult.Success, AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug));
    }

    /// <summary>
    /// Frames until the clip shows the frame of <paramref name="seconds"/>: the test's clock runs
    /// faster than the decoder, so it waits for it in real time.
    /// </summary>
    private static void PlayTo(GameRunner game, VideoPlayer clip, double seconds)
    {
        // The deadline matters to the second loop, the one that waits for the decoder.
        DateTime giveUp = DateTime.UtcNow + Patience;
        while (clip.Time < seconds)
        {
            game.Step();
        }
        // The cast drops the fraction: 0.1 seconds at 24 frames a second is 2.4, so frame 2 is
        // enough.
        long target = (long)(seconds * clip.Clip!.FrameRate);
        while (clip.Frame < target)
        {
            Assert.True(DateTime.UtcNow < giveUp, $"the clip never got to frame {target}: {clip.Error}");
            // Sleeping gives the decoder real time to work, and the step after it lets the player
            // take up a new frame.
            Thread.Sleep(5);
            game.Step();
        }
    }

    /// <summary>A square of the recorded nursery on screen, from a point of the reference canvas measured from its centre.</summary>
    private static (Vector2 Min, Vector2 Max) ClipBox(GameRunner game, Vector2 fromCentre, float half)
    {
        Canvas canvas = game.Scene.Find(AdsSceneBuilder.SpotCanvasName)!.GetComponent<Canvas>()!;
        Vector2 centre = (canvas.ReferenceResolution / 2f) + fromCentre;
        // Both corners go through the canvas's own mapping, so the box follows its scale in the
        // window.
        Vector2 min = canvas.CanvasToScreenPoint(centre - new Vector2(half));
        Vector2 max = canvas.CanvasToScreenPoint(centre + new Vector2(half));
        return (min, max);
    }
}
