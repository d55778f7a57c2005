/*
 * Runs house spots in a seeded game and checks the video player behind them in three conditions:
 * working, without a decoder, and with its file missing. StartGame collects log messages into a
 * list the tests search afterwards, and lets a test change the player before ads come up. Each
 * test shows two spots, because a restart from the first frame, or a message logged only once, can
 * be told only from the second.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Video;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;
using static BabyDays.Game.Tests.Support.DecoderWait;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>The clip behind the house network's spot: played from its start on every spot, and a spot that still works without it.</summary>
public class HouseSpotClipTests
{
    private readonly List<string> m_Log = [];

    /// <summary>
    /// The adjustment runs before the wait for ads, so the player is already altered when the first
    /// spot opens. Messages logged during the start itself are not collected.
    /// </summary>
    private GameRunner StartGame(Action<VideoPlayer>? i_Adjust = null)
    {
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        GameLog.OnMessageLogged += (message, _, _) => m_Log.Add(message);
        i_Adjust?.Invoke(Clip(game));
        WaitForAds(game);
        return game;
    }

    private static VideoPlayer Clip(GameRunner i_Game) => Stage(i_Game).Clip!;

    private static void ShowSpot(GameRunner i_Game) =>
        Assert.Equal(eRewardVideoCallResult.Success, AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug));

    [Fact]
    public void Every_spot_plays_the_clip_from_its_start_and_closing_it_stops_the_clip()
    {
        using GameRunner game = StartGame();
        VideoPlayer clip = Clip(game);

        ShowSpot(game);
        // Playing to frame 24 or beyond lets the later check tell a restart from a resume: a
        // second spot that carried on would begin at 24 or higher, outside the 0 to 23 range.
        StepUntil(game, () => clip.IsPlaying && clip.Frame >= 24, () => $"the clip never played: {clip.Error}");
        WatchToTheEnd(game);
        Assert.False(clip.IsPlaying);
        // A stopped clip reports frame -1, not the last frame it showed.
        Assert.Equal(-1, clip.Frame);

        ShowSpot(game);
        Settle(game);
        StepUntil(game, () => clip.IsPlaying, () => "the second spot's clip never played");
        Assert.InRange(clip.Frame, 0, 23);
        // A clip that plays normally logs nothing about itself; a decoder or file problem would
        // show up here.
        Assert.DoesNotContain(m_Log, line => line.Contains("video", StringComparison.OrdinalIgnoreCase) || line.Contains("clip", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_decoder_every_spot_shows_the_clips_first_frame_and_the_log_says_so_once()
    {
        using GameRunner game = StartGame(clip => clip.DecoderSearchPath = "");

        for (int spot = 0; spot < 2; spot++)
        {
            ShowSpot(game);
            Settle(game);
            Assert.True(Clip(game).ShowsStill);
            Assert.True(Clip(game).TargetImage!.Enabled);
            WatchToTheEnd(game);
        }

        // Two spots were shown, so exactly one matching entry proves the message is not repeated.
        Assert.Single(m_Log, VideoPlayer.NoDecoderMessage);
        Assert.Equal(2, StorageManager.Instance.TotalVideosWatched);
    }

    [Fact]
    public void A_spot_whose_clip_is_missing_says_so_once_and_still_pays_when_watched()
    {
        using GameRunner game = StartGame(clip =>
        {
            clip.Url = Path.Combine(Path.GetTempPath(), "no-such-clip.mp4");
            // With the still removed too there is no picture to fall back on, which is why the
            // target image must be disabled at the end.
            clip.StillPath = null;
        });

        for (int spot = 0; spot < 2; spot++)
        {
            ShowSpot(game);
            StepUntil(game, () => Clip(game).Error is not null, () => "the missing clip was never noticed");
            WatchToTheEnd(game);
        }

        Assert.Single(m_Log, line => line.Contains("no clip at", StringComparison.Ordinal));
        Assert.False(Clip(game).TargetImage!.Enabled);
        // Both spots count as watched although neither had a picture.
        Assert.Equal(2, StorageManager.Instance.TotalVideosWatched);
    }
}
