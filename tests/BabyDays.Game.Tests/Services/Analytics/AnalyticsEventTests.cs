/*
 * Plays one level in a GameRunner and checks which analytics events come out of it. The first test
 * taps through the win panel and a rewarded spot, then filters the shared event log by service and
 * compares each service's full sequence. The second points the game's collector address at a
 * LoopbackCollector and counts requests before and after consent. Both depend on real game flow,
 * so the order of steps decides which events exist.
 */
using System.Text.Json;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;
using static BabyDays.Game.Tests.Services.Ads.HouseSpots;
using static BabyDays.Game.Tests.Support.PointerDay;

namespace BabyDays.Game.Tests.Services.Analytics;

/// <summary>What each analytics service receives over a played day, read back from the event log in the data folder.</summary>
public class AnalyticsEventTests
{
    /// <summary>
    /// Upper limit in real time; the wait ends as soon as enough lines have arrived, so a passing
    /// run seldom uses it up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The service's events in order, each as "type name value {params}".</summary>
    private static List<string> Events(GameRunner i_Game, string i_Service)
    {
        // All services write to this one file, one JSON object per line, so the service field
        // decides which lines belong to the caller.
        string path = Path.Combine(i_Game.DataDir, AnalyticsManagerBase.EventLogFileName);
        var events = new List<string>();
        foreach (string line in File.ReadAllLines(path))
        {
            using JsonDocument entry = JsonDocument.Parse(line);
            JsonElement root = entry.RootElement;
            if (root.GetProperty("service").GetString() != i_Service)
            {
                continue;
            }
            string text = $"{root.GetProperty("type").GetString()} {root.GetProperty("name").GetString()}";
            // Value and params are optional and are appended as raw JSON. An entry with type
            // design, name X and value 0 becomes "design X 0"; without a value it stays "design
            // X".
            if (root.TryGetProperty("value", out JsonElement value))
            {
                text += " " + value.GetRawText();
            }
            if (root.TryGetProperty("params", out JsonElement parameters))
            {
                text += " " + parameters.GetRawText();
            }
            events.Add(text);
        }
        return events;
    }

    [Fact]
    public void A_day_won_and_claimed_through_a_spot_reports_each_service_its_own_events()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        WaitForAds(game);
        game.StepSeconds(2);
        PlayDay(game);
        // The panel has to be fully faded in and the button enabled before the tap, or the claim
        // would not start the spot.
        StepUntil(game, () => RewardPanel().Alpha == 1f && Part<ExtendedButton_RV>(LevelCompletedSceneBuilder.ClaimButtonName).IsInteractable(), 10);
        game.Tap(LevelCompletedSceneBuilder.ClaimButtonName);
        WatchToTheEnd(game);

        // The whole list is compared in order, so an extra, missing or moved event fails the test.
        Assert.Equal(
        [
            // Two seconds after the remote configuration client is ready; the settings time out a second later.
            "design LogAppLaunchEvent:GameLaunchCount:1 0",
            "design ConfigVersion_0.1",
            "design LevelStarted:LevelId:01 0",
            "progression 01 {\"status\":\"Start\"}",
            "design LevelCompleted:LevelId:01 0",
            "progression 01 {\"status\":\"Complete\"}",
            "design ad_show:rewardVideo:True 0",
            "design ad_show:rewardVideo:LevelCompleted_ClaimRV",
        ], Events(game, GameAnalyticsAdapter.Service));
        // The spot is watched after level 1 has been won, and its event carries level 2, while the
        // start and finish events carry level 1.
        Assert.Equal(
        [
            "event level_start {\"level\":1}",
            "event level_finish {\"level\":1,\"result\":\"win\"}",
            "event video_ads_watch {\"level\":2,\"ad_type\":\"rewarded\",\"placement\":\"LevelCompleted_ClaimRV\",\"result\":\"watched\"}",
        ], Events(game, AppMetricaAdapter.Service));
        Assert.Equal(["activation activate_app"], Events(game, FacebookAdapter.Service));
        Assert.Empty(Events(game, AppsFlyerAdapter.Service));
    }

    [Fact]
    public void Nothing_reaches_the_collector_before_the_player_consents()
    {
        // It accepts whatever arrives, so a request sent too early cannot go uncounted because of
        // a refusal.
        using var server = new LoopbackCollector(static _ => 200);
        GameConfig config = GameConfigFile.LoadPackaged();
        config.Analytics.CollectorUrl = server.Address.ToString();
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        game.StepSeconds(5);
        GameManager.Instance.StartGame();
        game.Step();
        // The collector is reached over real HTTP, so real time must pass for a premature request
        // to arrive before the count is read.
        Thread.Sleep(300);
        Assert.Equal(0, server.Requests);

        // Consent falls between the level's start and its end: LevelStarted was raised before it,
        // LevelCompleted after it.
        StorageManager.Instance.IsGDPRConsentGiven = true;
        GameManager.Instance.SimulateLevelCompleted();
        game.Step();

        Assert.True(server.WaitForAccepted(1, Patience));
        // Events from before consent are not held back and delivered later.
        Assert.All(server.Accepted, static line => Assert.DoesNotContain("LevelStarted", line));
        Assert.Contains(server.Accepted, static line => line.Contains("LevelCompleted:LevelId:01"));
    }
}
