/*
 * Most tests start a seeded game, wait for ads, request a rewarded video by tapping a button or
 * calling the ads manager, and end the spot with WatchToTheEnd or SkipEarly. They then check what
 * reached the game: coins, the watched count, the game state or the callbacks. Availability is
 * checked on a timer, so a test that relies on a change steps slightly longer than
 * k_RVAvailbilityCounterCheckerTimer first. The manager singletons belong to the running game and
 * are used after the start. The load retry delays are tested on a bare object, without a game.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform.Services.Mediation;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;
using static BabyDays.Game.Tests.Support.PointerDay;

namespace BabyDays.Game.Tests.Services.Ads;

/// <summary>Rewarded videos from the buttons to the house network's spot and back, with the shipped settings.</summary>
public class RewardedVideoTests
{
    private static FirebaseRemoteConfig Remote => RemoteSettingsManager.Instance.FirebaseRemoteConfig;

    private static ExtendedButton_RV ClaimButton() => Part<ExtendedButton_RV>(LevelCompletedSceneBuilder.ClaimButtonName);

    /// <summary>
    /// Plays a day so that the level-completed screen comes up. Ads must be ready first, because
    /// the claim button becomes interactable only while a video can be shown.
    /// </summary>
    private static void OpenClaim(GameRunner i_Game)
    {
        WaitForAds(i_Game);
        PlayDay(i_Game);
        // A fully faded-in panel is not enough: a tap on a button that is not yet interactable
        // would start no spot.
        StepUntil(i_Game, () => RewardPanel().Alpha == 1f && ClaimButton().IsInteractable(), 10);
    }

    [Fact]
    public void Claim_after_a_spot_watched_to_the_end_pays_the_multiplied_coins_once()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        OpenClaim(game);
        Button_ClaimMoney_RV_1 claim = game.Find<Button_ClaimMoney_RV_1>();

        game.Tap(LevelCompletedSceneBuilder.ClaimButtonName);
        // Read after the tap and before the payout, so it is the amount the player was promised,
        // to be compared with the balance later.
        int promised = claim.m_MoneyToReceivedRV;
        Assert.True(Stage(game).IsPresenting);
        WatchToTheEnd(game);
        StepUntil(game, () => !LevelCompletedScreen().SceneObject.ActiveSelf, 10);
        // The extra seconds give a second payment time to arrive, which would break the equality
        // with the promised amount below.
        game.StepSeconds(3);

        // The multiplier lies between 2 and 5, both included: a base of 10 coins may promise 20 to
        // 50.
        Assert.InRange(promised, 2 * claim.m_MoneyToReceive, 5 * claim.m_MoneyToReceive);
        Assert.Equal(promised, StorageManager.Instance.GetCollectable(eCollectableType.Coin));
        Assert.Equal(1, StorageManager.Instance.TotalVideosWatched);
    }

    [Fact]
    public void A_spot_skipped_before_its_end_pays_nothing_and_leaves_claim_usable_again()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        OpenClaim(game);

        game.Tap(LevelCompletedSceneBuilder.ClaimButtonName);
        // The button is blocked while its spot is up, so a second tap cannot ask for another
        // video.
        Assert.False(ClaimButton().IsInteractable());
        SkipEarly(game);
        // The button recovers only once the next availability check has noticed the newly loaded
        // video.
        game.StepSeconds(AdsManagerBase.k_RVAvailbilityCounterCheckerTimer + 0.1);

        Assert.False(Stage(game).IsPresenting);
        Assert.Equal(0, StorageManager.Instance.GetCollectable(eCollectableType.Coin));
        Assert.Equal(0, StorageManager.Instance.TotalVideosWatched);
        Assert.True(ClaimButton().IsInteractable());
    }

    [Fact]
    public void A_revive_spot_watched_to_the_end_continues_the_level()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        WaitForAds(game);
        GameManager.Instance.SimulateLevelFailedWithRevive();
        // Gives the revive screen time to open before its button is tapped.
        game.StepSeconds(1);

        game.Tap(Screen_LevelFailedwithRevive.ReviveButtonName);
        WatchToTheEnd(game);
        game.StepSeconds(1);

        Assert.Equal(eGameState.Playing, GameManager.Instance.GameState);
        // One continue has been used, which shows that the level went on through the revive and
        // was not started afresh.
        Assert.Equal(1, GameManager.Instance.CurrContinueAmount);
        Assert.False(MenuManagerBase.Instance.IsScreenOpened(nameof(Screen_LevelFailedwithRevive)));
    }

    /// <summary>
    /// What stands in the way of the request in each refusal row.
    /// </summary>
    public enum Setting
    {
        NotStartedYet,
        VideosOffRemotely,
        SpotAlreadyOnScreen,
    }

    public static TheoryData<Setting, eRewardVideoCallResult> Refusals => new()
    {
        { Setting.NotStartedYet, eRewardVideoCallResult.AdsMediationNotInitialized },
        { Setting.VideosOffRemotely, eRewardVideoCallResult.RewardVideoIsDisabledByRemoteSettings },
        { Setting.SpotAlreadyOnScreen, eRewardVideoCallResult.RewardVideoIsNotAvailable },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_request_says_why_and_never_calls_back(Setting i_Setting, eRewardVideoCallResult i_Expected)
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        // Skipping the wait is what creates the not-started case: the request arrives before the
        // network is up.
        if (i_Setting != Setting.NotStartedYet)
        {
            WaitForAds(game);
        }
        if (i_Setting == Setting.VideosOffRemotely)
        {
            Remote.IsRewardVideosEnabled.Value = false;
        }
        if (i_Setting == Setting.SpotAlreadyOnScreen)
        {
            // The first request passes no callbacks, so whatever is counted below belongs to the
            // refused one.
            Assert.Equal(eRewardVideoCallResult.Success, AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug));
        }
        int callbacks = 0;

        eRewardVideoCallResult result = AdsManager.Instance.ShowRewardVideo(() => callbacks++, () => callbacks++, RewardVideoPlacementIDs.LevelCompleted_ClaimRV);
        if (i_Setting == Setting.SpotAlreadyOnScreen)
        {
            // Ends the spot that was already showing, to prove that its close is not delivered to
            // the refused request's callbacks.
            SkipEarly(game);
        }
        Settle(game);

        // The count is taken after settling, so a callback that came late would be caught as well.
        Assert.Equal((i_Expected, 0), (result, callbacks));
    }

    [Fact]
    public void With_videos_off_remotely_the_claim_button_shows_its_disabled_look()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        WaitForAds(game);
        Remote.IsRewardVideosEnabled.Value = false;
        // Lets one availability check pass after the switch, so the game knows videos are off
        // before the level ends.
        game.StepSeconds(AdsManagerBase.k_RVAvailbilityCounterCheckerTimer + 0.1);
        PlayDay(game);
        // Waits for the panel alone, as the claim button is expected to stay disabled and waiting
        // for it would not succeed.
        StepUntil(game, () => RewardPanel().Alpha == 1f, 10);
        game.StepSeconds(1);

        Assert.False(ClaimButton().IsInteractable());
    }

    [Fact]
    public void Callbacks_raised_on_the_network_thread_arrive_on_the_main_thread_in_order()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        WaitForAds(game);
        int mainThread = Environment.CurrentManagedThreadId;
        var sdkThreads = new List<int>();
        // Subscribes to the network directly, so the handler records the thread that raises the
        // event, before the game passes it on.
        Network(game).Displayed += _ => sdkThreads.Add(Environment.CurrentManagedThreadId);
        var arrivals = new List<(string, int)>();

        // Each callback notes its name, placement and thread, so one list shows order, arguments
        // and thread together. The failure callback is recorded too, and its absence from the
        // expected list proves it did not run.
        AdsManager.Instance.ShowRewardVideo(
            placement => arrivals.Add(("success " + placement, Environment.CurrentManagedThreadId)),
            RewardVideoPlacementIDs.LevelFailedRevive_ReviveRV,
            placement => arrivals.Add(("open " + placement, Environment.CurrentManagedThreadId)),
            (placement, isRewarded) => arrivals.Add(($"close {placement} {isRewarded}", Environment.CurrentManagedThreadId)),
            (placement, error) => arrivals.Add(("fail " + placement, Environment.CurrentManagedThreadId)));
        WatchToTheEnd(game);

        Assert.DoesNotContain(mainThread, sdkThreads);
        // The reward comes before the close, and the close carries True because the spot was
        // watched to its end.
        Assert.Equal(
        [
            ("open LevelFailedRevive_ReviveRV", mainThread),
            ("success LevelFailedRevive_ReviveRV", mainThread),
            ("close LevelFailedRevive_ReviveRV True", mainThread),
        ], arrivals);
    }

    [Fact]
    public void Availability_is_broadcast_only_on_changes_at_most_every_two_seconds_and_never_before_the_network_starts()
    {
        // Created before the game because Prepare subscribes during the start; subscribing
        // afterwards could miss an early broadcast.
        var heard = new List<(bool, double)>();
        using var game = GameRunner.Start(new GameRunnerOptions
        {
            Seed = 7,
            Prepare = () => AdsManagerBase.OnRewardVideoAvailabilityChange += value => heard.Add((value, GameContext.Current.Scene.Time.UnscaledTime)),
        });
        game.Step();
        Assert.Empty(heard);

        WaitForAds(game);
        // A spot on screen makes videos unavailable. The timer wait after it lets the false be
        // broadcast before the skip brings the video back, otherwise both changes could fall
        // between two checks and go unheard.
        AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug);
        Settle(game);
        game.StepSeconds(AdsManagerBase.k_RVAvailbilityCounterCheckerTimer + 0.1);
        SkipEarly(game);
        game.StepSeconds(AdsManagerBase.k_RVAvailbilityCounterCheckerTimer + 0.1);

        // Repeated values would lengthen this list, so it also proves that only changes are
        // broadcast.
        Assert.Equal([true, false, true], heard.Select(static change => change.Item1));
        for (int i = 1; i < heard.Count; i++)
        {
            // The 0.02 seconds of slack allow for checks that land on whole frames.
            Assert.True(heard[i].Item2 - heard[i - 1].Item2 >= AdsManagerBase.k_RVAvailbilityCounterCheckerTimer - 0.02, "changes are checked every two seconds");
        }
    }

    [Fact]
    public void Failed_loads_wait_two_four_eight_sixteen_then_sixteen_seconds_and_a_success_starts_over()
    {
        var retry = new LoadRetry();

        // Each failure doubles the delay from 2 up to a ceiling of 16, so the fifth and sixth
        // failures still give 16 and not 32 or 64.
        double[] delays = [retry.Failed(), retry.Failed(), retry.Failed(), retry.Failed(), retry.Failed(), retry.Failed()];
        retry.Succeeded();

        Assert.Equal([2, 4, 8, 16, 16, 16], delays);
        // After a success the next failure is treated as the first again and waits 2 seconds.
        Assert.Equal(2, retry.Failed());
    }

}
