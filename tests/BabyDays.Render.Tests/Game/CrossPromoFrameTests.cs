/*
 * Starts the game with one promoted app, waits until its video is really playing, and checks that
 * the card's slot shows the clip's wall colour near the top and its floor colour near the bottom.
 * The wait is measured by the wall clock and not by stepped frames.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Video;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

/// <summary>The cross-promotion card with the promoted app's clip playing in its slot.</summary>
[Collection(RenderCollection.Name)]
public class CrossPromoFrameTests(RenderThread render)
{
    [Fact]
    public void TheCardShowsTheChosenAppsClipInItsSlot()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // Replaces the packaged list before the game starts, so this app is the only one that can
        // be chosen.
        config.CrossPromo.Apps = [new AdConfiguration { AndroidAppID = "com.example.other", Title = "Other Game", VideoClip = "Promo/house-spot.mp4" }];
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height, Config = config });
        game.Restart();
        VideoPlayer clip = game.Find<CrossPromoVid>().m_VideoPlayer;
        DateTime giveUp = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        // Needs frame 12 or later and no still picture, so a placeholder in the slot can't pass
        // for the playing clip.
        while (clip.Frame < 12 || clip.ShowsStill)
        {
            Assert.True(DateTime.UtcNow < giveUp, $"the clip never played: {clip.Error}");
            // Lets real time pass between steps; without it the loop would spin through game
            // frames far faster than the clock.
            Thread.Sleep(5);
            game.Step();
        }

        Pixels card = Shoot(render, game, "cross-promo-card");

        var slot = BoxOf(game, CrossPromoSceneBuilder.VideoName);
        // The clip's wall at the top of the slot and its floor at the bottom.
        Assert.True(card.Share(Slice(slot, 0.1f, 0.85f, 0.9f, 0.95f), PromoClipSceneBuilder.Wall, 0.05f) > 0.8f, "the nursery's wall");
        Assert.True(card.Share(Slice(slot, 0.1f, 0.03f, 0.9f, 0.2f), PromoClipSceneBuilder.Floor, 0.05f) > 0.8f, "the nursery's floor");
    }
}
