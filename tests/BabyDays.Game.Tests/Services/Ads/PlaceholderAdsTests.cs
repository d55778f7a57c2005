/*
 * Covers two pieces that sit in front of the real network. The countdown tests call the preview's
 * Show directly with two callbacks, one asking for the ad and one reporting the close, and check
 * their order and timing. The placeholder tests start a game whose configuration replaces network
 * videos with dummy screens, then check which of the two presents a requested video: the dummy
 * screen or the house network's stage.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>The countdown before an interstitial and the placeholder ad screens of development builds.</summary>
public class PlaceholderAdsTests
{
    [Fact]
    public void The_countdown_shows_three_two_one_then_asks_for_the_ad_and_closes_half_a_second_later()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.Step();
        AdsInterstitialPreview preview = game.Find<AdsInterstitialPreview>();
        var calls = new List<(string, double)>();
        // Callback times are measured from here, because the game clock has already advanced by
        // the first step.
        double start = game.Scene.Time.UnscaledTime;
        var labels = new List<string>();

        preview.Show(() => calls.Add(("show", game.Scene.Time.UnscaledTime - start)), () => calls.Add(("close", game.Scene.Time.UnscaledTime - start)));
        // The loop has to run past the close, expected no later than 2.1 seconds after the start.
        for (int frame = 0; frame < 150; frame++)
        {
            // Adds a label only when it differs from the last one, so a number shown for many
            // frames is listed once. The count check comes first because an empty list has no last
            // item.
            if (preview.Root.ActiveSelf && (labels.Count == 0 || labels[^1] != preview.CountText.Content))
            {
                labels.Add(preview.CountText.Content);
            }
            game.Step();
        }

        Assert.Equal(["3", "2", "1", "0"], labels);
        Assert.Equal(["show", "close"], calls.Select(static call => call.Item1));
        // Three numbers of half a second each put the ad request near 1.5 seconds, and the close
        // follows near 2.0; the ranges leave room for whole frames.
        Assert.InRange(calls[0].Item2, 1.45, 1.6);
        Assert.InRange(calls[1].Item2, 1.95, 2.1);
        Assert.False(preview.Root.ActiveSelf);
    }

    [Fact]
    public void A_countdown_switched_off_asks_for_the_ad_and_closes_at_once_in_that_order()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.Step();
        AdsInterstitialPreview preview = game.Find<AdsInterstitialPreview>();
        preview.IsEnabled = false;
        var calls = new List<string>();

        preview.Show(() => calls.Add("show"), () => calls.Add("close"));

        // No frame is stepped after Show, so both callbacks must have run inside the call itself.
        Assert.Equal(["show", "close"], calls);
    }

    private static GameRunner StartWithPlaceholders()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // Set on the configuration before the start, so the wait for ads already runs with
        // placeholders on.
        config.AdsMediation.m_UseDummyAdsOnDevice = true;
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        WaitForAds(game);
        return game;
    }

    /// <summary>
    /// Columns are the button that ends the video and whether the reward callback, rather than the
    /// failure one, must run.
    /// </summary>
    public static TheoryData<string, bool> Finishes => new()
    {
        { PlaceholderAdsSceneBuilder.RewardVideoCloseName, true },
        { PlaceholderAdsSceneBuilder.RewardVideoFailName, false },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void A_placeholder_video_is_finished_by_its_buttons_as_a_real_one(string i_Button, bool i_Rewarded)
    {
        using var game = StartWithPlaceholders();
        var results = new List<bool>();

        Assert.Equal(eRewardVideoCallResult.Success, AdsManager.Instance.ShowRewardVideo(() => results.Add(true), () => results.Add(false), RewardVideoPlacementIDs.Debug));
        game.Step();
        Assert.True(game.Find<AdsScreensDummy>().RewardVideoScreen.ActiveSelf);
        // The request succeeded, yet the house network's stage stays idle: the dummy screen took
        // its place.
        Assert.False(Stage(game).IsPresenting);
        game.Tap(i_Button);
        Settle(game);

        // Comparing the whole list also proves that exactly one of the two callbacks ran, and only
        // once.
        Assert.Equal([i_Rewarded], results);
        Assert.False(game.Find<AdsScreensDummy>().RewardVideoScreen.ActiveSelf);
    }

    [Fact]
    public void Switching_placeholders_off_hands_videos_back_to_the_network_and_on_again_to_the_screens()
    {
        using var game = StartWithPlaceholders();
        GameConfig.Instance.AdsMediation.SetForceUseDummyAdsOnDevice(false);
        // The network loads on its own thread: wait for its video rather than for a number of frames.
        WaitForAds(game);

        AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug);
        Settle(game);
        Assert.True(Stage(game).IsPresenting);
        Assert.False(game.Find<AdsScreensDummy>().RewardVideoScreen.ActiveSelf);
        // The network's spot has to be closed before the next request, since a video asked for
        // while a spot is up is refused as unavailable.
        SkipEarly(game);

        GameConfig.Instance.AdsMediation.SetForceUseDummyAdsOnDevice(true);
        AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug);
        // One frame is enough here, as the placeholder screen does not wait for the network to
        // load.
        game.Step();
        Assert.True(game.Find<AdsScreensDummy>().RewardVideoScreen.ActiveSelf);
    }
}
