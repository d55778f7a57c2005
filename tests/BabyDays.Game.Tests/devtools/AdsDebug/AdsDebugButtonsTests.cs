/*
 * Starts the game with its debug tools, taps the ads debug panel by object name and checks what
 * the panel, the ad callbacks and the interstitial retry do. StartWithPanel gives a game with the
 * panel closed; StartWithOpenPanelAndAds builds on it, waits for the network and opens the panel
 * with TapTarget. AdEventRecorder subscribes to the global ad events, so a test creates it after
 * the start and before the actions it checks. Game time moves by stepping, so a test steps or
 * settles the game before it reads callbacks.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;

namespace BabyDays.Game.Tests.Devtools;

public class AdsDebugButtonsTests
{
    /// <summary>
    /// Seconds between two taps. A Quick pause keeps a series going and a Slow one ends it, so
    /// changing either value past the panel's own limit would turn the cases below around.
    /// </summary>
    private const double Quick = 0.2;
    private const double Slow = 0.8;

    // The pauses before each tap after the first, on the target over the level's title.
    [Theory]
    [InlineData(new[] { Quick, Quick, Quick, Quick }, true, true)]
    [InlineData(new[] { Quick, Quick, Quick }, true, false)]
    [InlineData(new[] { Quick, Quick, Slow, Quick, Quick, Quick }, true, false)]
    [InlineData(new[] { Quick, Quick, Slow, Quick, Quick, Quick, Quick }, true, true)]
    [InlineData(new[] { Slow, Slow, Slow, Slow, Slow, Slow }, true, false)]
    [InlineData(new[] { Quick, Quick, Quick, Quick }, false, false)]
    public void The_panel_opens_only_after_five_quick_taps_with_the_test_suite_switched_on(double[] i_Pauses, bool i_IsTestSuiteEnabled, bool i_Opens)
    {
        using GameRunner game = StartWithPanel(i_IsTestSuiteEnabled);

        // One tap comes before the first pause, so four Quick pauses make five taps. With Quick,
        // Quick, Slow and four more Quick, the tap after the Slow pause counts as the first of a
        // new series and the eighth tap is its fifth; with one Quick less the series ends at four
        // and the panel stays closed.
        TapTarget(game, i_Pauses);

        Assert.Equal(i_Opens, game.Find<AdsDebugButtons>().IsOpen);
    }

    [Fact]
    public void Opening_reports_it_and_shows_the_dummy_ads_state_and_closing_asks_for_a_whole_series_again()
    {
        using GameRunner game = StartWithPanel();
        game.StepSeconds(4);
        AdsDebugButtons panel = game.Find<AdsDebugButtons>();

        TapTarget(game, [Quick, Quick, Quick, Quick]);
        Assert.Equal("Dummy ads: False", panel.ForceDummyAds.Content);
        game.Tap(AdsDebugSceneBuilder.DummyAdsButton);
        Assert.Equal("Dummy ads: True", panel.ForceDummyAds.Content);
        // The button must change the shared configuration as well as its own label.
        Assert.True(GameConfig.Instance.AdsMediation.UseDummyAdsOnDevice);
        game.Tap(AdsDebugSceneBuilder.CloseButton);
        Assert.False(panel.IsOpen);
        // Four taps, one short of a series. If closing kept the old count, these could open the
        // panel again.
        TapTarget(game, [Quick, Quick, Quick]);
        Assert.False(panel.IsOpen);

        // The event is looked for in the log file of this run's data directory, so it must have
        // reached the disk while the game is still running.
        string events = File.ReadAllText(Path.Combine(game.DataDir, AnalyticsManagerBase.EventLogFileName));
        Assert.Contains("TestSuite:ShowingAdsDebugButtons:None", events);
    }

    /// <summary>
    /// Buttons to tap in order, then the complete list of callbacks they must cause, in the text
    /// form AdEventRecorder writes. Code 204 comes from the network's own failed load and 100 from
    /// the buttons that simulate a failure.
    /// </summary>
    public static TheoryData<string[], string[]> Operations => new()
    {
        // The house network never fills a banner: it shows, then its load fails.
        { [AdsDebugSceneBuilder.ShowBannerButton], ["banner shown None", "banner failed None 204"] },
        { [AdsDebugSceneBuilder.ShowBannerButton, AdsDebugSceneBuilder.HideBannerButton], ["banner shown None", "banner failed None 204", "banner hidden None"] },
        {
            [AdsDebugSceneBuilder.ShowBannerButton, AdsDebugSceneBuilder.DestroyBannerButton],
            ["banner shown None", "banner failed None 204", "banner destroyed None", "banner hidden None"]
        },
        { [AdsDebugSceneBuilder.FailBannerButton], ["banner failed None 100"] },
        // Nothing loaded: the show only asks for a load.
        { [AdsDebugSceneBuilder.ShowInterstitialButton], [] },
        { [AdsDebugSceneBuilder.LoadInterstitialButton, AdsDebugSceneBuilder.ShowInterstitialButton], ["interstitial open None", "interstitial shown None"] },
        { [AdsDebugSceneBuilder.ShowRewardVideoButton], ["video open TestPlacement"] },
        { [AdsDebugSceneBuilder.FailRewardVideoButton], ["video fail None 100", "video close None False"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_button_drives_the_ads_service_or_the_network(string[] i_Buttons, string[] i_Events)
    {
        using GameRunner game = StartWithOpenPanelAndAds();
        // Created after the network is up, so callbacks from the start are not in the list.
        var recorder = new AdEventRecorder();

        foreach (string button in i_Buttons)
        {
            game.Tap(button);
            // Long enough for the countdown before an interstitial.
            game.StepSeconds(2);
            Settle(game);
        }

        // The whole list is compared in order, so a missing, extra or early callback fails the
        // row. The row with an empty list proves that showing an interstitial before a load opens
        // nothing.
        Assert.Equal(i_Events, recorder.Events);
    }

    [Fact]
    public void A_failed_interstitial_load_backs_off_then_loads_again()
    {
        using GameRunner game = StartWithOpenPanelAndAds();
        MAXInterstitial interstitial = game.Find<MAXInterstitial>();

        game.Tap(AdsDebugSceneBuilder.FailInterstitialButton);
        // The simulated failure counts as the first attempt, and nothing is available until the
        // retry has loaded.
        Assert.Equal(1, interstitial.Retry.RetryAttempt);
        Assert.False(interstitial.IsInterstitialAvailable());
        // The delay is read from the retry itself, so the test follows a change of the back-off.
        // The extra half second carries the game past the moment the new load is due.
        game.StepSeconds(interstitial.Retry.RetryDelay + 0.5);
        Settle(game);

        Assert.True(interstitial.IsInterstitialAvailable());
    }

    /// <summary>
    /// Goes through ShortcutsManager without touching the panel's buttons, and expects the same
    /// callbacks as the show and hide buttons give.
    /// </summary>
    [Fact]
    public void The_banner_shortcuts_show_and_hide_the_banner()
    {
        using GameRunner game = StartWithOpenPanelAndAds();
        var recorder = new AdEventRecorder();

        ShortcutsManager.Instance.TriggerShortcut(ShortcutsActions.ShowBanner);
        Settle(game);
        ShortcutsManager.Instance.TriggerShortcut(ShortcutsActions.HideBanner);
        Settle(game);

        Assert.Equal(["banner shown None", "banner failed None 204", "banner hidden None"], recorder.Events);
    }

    /// <summary>
    /// Each row takes away one of the two conditions: first the development build, then debug mode.
    /// Either one missing must be enough to remove the tools.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_development_build_in_debug_mode_there_is_no_panel_and_no_banner_shortcut(bool i_IsDevelopmentBuild, bool i_DebugMode)
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Debug.m_DebugMode = i_DebugMode;
        using GameRunner game = GameRunner.Start(new GameRunnerOptions { IsDevelopmentBuild = i_IsDevelopmentBuild, Config = config });
        // Both switches are on, so a missing panel or banner can be put down to the build or the
        // debug mode and not to these settings.
        game.Prefs.SetInt("IsTestSuiteEnabled", 1);
        game.Prefs.SetInt("IsBannerEnabled", 1);
        WaitForAds(game);
        // The banner was switched on before the network came up here, so the recorder starts after
        // the wait and holds just what the shortcut causes.
        var recorder = new AdEventRecorder();

        ShortcutsManager.Instance.TriggerShortcut(ShortcutsActions.ShowBanner);
        Settle(game);

        // The search includes inactive objects, so a canvas that was built and merely hidden would
        // fail too.
        Assert.Null(game.Scene.FindIncludingInactive(AdsDebugSceneBuilder.CanvasName));
        Assert.Empty(recorder.Events);
    }

    private static GameRunner StartWithPanel(bool i_IsTestSuiteEnabled = true)
    {
        // The packaged configuration has debug mode on, as the desktop's --dev starts.
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Config = GameConfigFile.LoadPackaged() });
        game.Prefs.SetInt("IsTestSuiteEnabled", i_IsTestSuiteEnabled ? 1 : 0);
        // The setting is written after the start, so one frame runs with it before the test begins
        // to tap.
        game.Step();
        return game;
    }

    /// <summary>The network up with banners and interstitials switched on remotely (after its start, so none showed by itself), and the panel open.</summary>
    private static GameRunner StartWithOpenPanelAndAds()
    {
        GameRunner game = StartWithPanel();
        WaitForAds(game);
        game.Prefs.SetInt("IsBannerEnabled", 1);
        game.Prefs.SetInt("IsInterstitialEnabled", 1);
        TapTarget(game, [Quick, Quick, Quick, Quick]);
        // Stops here if the panel did not open; otherwise a test would fail later on missing
        // callbacks, which is harder to read.
        Assert.True(game.Find<AdsDebugButtons>().IsOpen);
        return game;
    }

    /// <summary>
    /// Taps once, then once more after each pause, so n pauses give n + 1 taps.
    /// </summary>
    private static void TapTarget(GameRunner i_Game, double[] i_Pauses)
    {
        i_Game.Tap(AdsDebugSceneBuilder.TargetName);
        foreach (double pause in i_Pauses)
        {
            i_Game.StepSeconds(pause);
            i_Game.Tap(AdsDebugSceneBuilder.TargetName);
        }
    }

    /// <summary>Every ad callback of the run from now on, as "kind event placement [code|reward]".</summary>
    private sealed class AdEventRecorder
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// The handlers all append to one list, which keeps the order of callbacks across banners,
        /// interstitials and videos. A banner load that fails with code 204 at placement None
        /// becomes "banner failed None 204".
        /// </summary>
        public AdEventRecorder()
        {
            BannerEvents banner = AdsManagerBase.BannerEventsGlobal;
            banner.ShownEvent += placement => Events.Add($"banner shown {placement}");
            banner.HiddenEvent += placement => Events.Add($"banner hidden {placement}");
            banner.DestroyedEvent += placement => Events.Add($"banner destroyed {placement}");
            banner.FailedEvent += (placement, error) => Events.Add($"banner failed {placement} {error.getCode()}");
            InterstitialEvents interstitial = AdsManagerBase.InterstitialEventsGlobal;
            interstitial.OpenEvent += placement => Events.Add($"interstitial open {placement}");
            interstitial.ShownEvent += placement => Events.Add($"interstitial shown {placement}");
            interstitial.ShownFailEvent += (placement, error) => Events.Add($"interstitial failed {placement} {error.getCode()}");
            RewardVideoEvents video = AdsManagerBase.RewardVideoEventsGlobal;
            video.OpenEvent += placement => Events.Add($"video open {placement}");
            video.FailEvent += (placement, error) => Events.Add($"video fail {placement} {error.getCode()}");
            // The flag prints as True or False, so a video closed without a reward reads "video
            // close None False".
            video.CloseEvent += (placement, isRewarded) => Events.Add($"video close {placement} {isRewarded}");
        }
    }
}
