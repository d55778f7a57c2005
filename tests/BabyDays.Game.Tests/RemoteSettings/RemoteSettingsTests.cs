using System.Globalization;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.RemoteSettings;

public class RemoteSettingsTests
{
    private const string ServedValues = """{ "MaxContinueAmount": 2, "IsBannerEnabled": true, "ConfigVersion": "0.3", "InterstitialCoolDown": 30 }""";

    [Fact]
    public void Without_a_service_the_time_out_settles_the_values_once_after_three_seconds_on_the_built_in_defaults()
    {
        using var run = new RemoteSettingsRun(null);
        run.Game.Step();
        run.Game.StepSeconds(2.9);
        Assert.Empty(run.Updates);

        run.Game.StepSeconds(0.2);
        run.Game.StepSeconds(5);

        Assert.Equal([false], run.Updates);
        Assert.False(run.Values.IsBannerEnabled.Value);
        Assert.False(run.Values.IsInterstitialEnabled.Value);
        Assert.True(run.Values.IsRewardVideosEnabled.Value);
        Assert.Equal(1, run.Values.MaxContinueAmount.Value);
    }

    [Fact]
    public void A_late_answer_is_kept_for_later_but_raises_no_second_notification_after_the_time_out()
    {
        using var hold = new ManualResetEventSlim(false);
        using var server = new LoopbackConfigServer { Body = ServedValues, Hold = hold };
        using var run = new RemoteSettingsRun(server);
        run.Game.Step();
        Assert.True(server.Received.Wait(TimeSpan.FromSeconds(15)));

        run.Game.StepSeconds(3.1);
        Assert.Equal([false], run.Updates);

        hold.Set();
        run.StepUntilAnswered();
        run.Game.StepSeconds(1);

        Assert.Equal([false], run.Updates);
        Assert.Equal(2, run.Values.MaxContinueAmount.Value);
    }

    [Fact]
    public void Served_values_are_stored_with_their_types_and_hold_after_a_restart_without_fetching_again()
    {
        using var server = new LoopbackConfigServer { Body = ServedValues };
        using var run = new RemoteSettingsRun(server);
        run.Game.Step();
        run.StepUntilAnswered();

        Assert.Equal([true], run.Updates);
        Assert.Equal(2, run.Prefs.GetInt("MaxContinueAmount", -1));
        Assert.Equal(1, run.Prefs.GetInt("IsBannerEnabled", -1));
        Assert.Equal("0.3", run.Prefs.GetString("ConfigVersion", "none"));
        Assert.True(run.Values.IsInterstitialTimeBased);

        run.Game.Restart();
        run.Game.Step(2);

        Assert.Equal(1, server.Requests);
        Assert.Equal([true, false], run.Updates);
        Assert.Equal(2, run.Values.MaxContinueAmount.Value);
        Assert.True(run.Values.IsBannerEnabled.Value);
        Assert.Equal("0.3", run.Values.ConfigVersion.Value);
        Assert.Equal(2, run.Values.ConfigDefaults["MaxContinueAmount"]);
    }

    [Fact]
    public void Values_of_the_wrong_type_and_unknown_keys_are_ignored_and_logged_while_the_rest_is_stored()
    {
        const string Body = """
            {
              "IsBannerEnabled": true,
              "MaxContinueAmount": "2", "IsAdsEnabled": 0, "ConfigVersion": 5, "InterstitialCoolDown": 2.5,
              "RewardVideoCoolDown": 1e12, "IsRateUsEnabled": null, "ABTestVersion": "\ud800", "InterstitialMinLevel": { "value": 3 },
              "../../prefs.db": 1, "Injected\nFirebase-RemoteConfig: forged": 1
            }
            """;
        using var server = new LoopbackConfigServer { Body = Body };
        using var run = new RemoteSettingsRun(server);
        run.Game.Step();
        run.StepUntilAnswered();

        Assert.Equal([true], run.Updates);
        Assert.True(run.Values.IsBannerEnabled.Value);
        foreach (string key in (string[])["MaxContinueAmount", "IsAdsEnabled", "ConfigVersion", "InterstitialCoolDown", "RewardVideoCoolDown", "IsRateUsEnabled", "ABTestVersion", "InterstitialMinLevel", "../../prefs.db"])
        {
            Assert.False(run.Prefs.HasKey(key), key);
        }
        Assert.Contains(run.Log, line => line == "Firebase-RemoteConfig: ignored MaxContinueAmount: received String, which is not a valid Int32");
        Assert.Contains(run.Log, line => line == "Firebase-RemoteConfig: ignored unknown key \"../../prefs.db\"");
        Assert.Contains(run.Log, line => line == "Firebase-RemoteConfig: ignored unknown key \"Injected\\nFirebase-RemoteConfig: forged\"");
    }

    [Theory]
    [InlineData(false, 200, "big")]
    [InlineData(true, 200, "big")]
    [InlineData(false, 200, "not json")]
    [InlineData(false, 200, """[ { "MaxContinueAmount": 2 } ]""")]
    [InlineData(false, 500, """{ "MaxContinueAmount": 2 }""")]
    public void An_answer_that_is_too_big_or_not_a_json_object_stores_nothing_and_settles_the_values_at_once(bool i_Chunked, int i_Status, string i_Body)
    {
        string body = i_Body == "big" ? $$"""{ "MaxContinueAmount": 2, "Padding": "{{new string('x', 70_000)}}" }""" : i_Body;
        using var server = new LoopbackConfigServer { Body = body, Chunked = i_Chunked, StatusCode = i_Status };
        using var run = new RemoteSettingsRun(server);
        run.Game.Step();
        run.StepUntilAnswered();
        run.Game.StepSeconds(4);

        Assert.Equal([false], run.Updates);
        Assert.False(run.Prefs.HasKey("MaxContinueAmount"));
        Assert.False(run.Prefs.HasKey(FirebaseRemoteConfigBase.LastFetchTimeKey));
        Assert.Contains(run.Log, line => line.StartsWith("Firebase-RemoteConfig: fetch failed:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 6, false)]
    [InlineData(7, 6, true)]
    [InlineData(1, 0, true)]
    [InlineData(-2, 6, true)]
    public void Values_fetched_within_the_cache_age_are_not_fetched_again(int i_HoursAgo, int i_FetchTimeSpanHours, bool i_Fetches)
    {
        using var server = new LoopbackConfigServer { Body = ServedValues };
        using var run = new RemoteSettingsRun(server);
        long lastFetch = DateTimeOffset.UtcNow.AddHours(-i_HoursAgo).ToUnixTimeSeconds();
        run.Prefs.SetString(FirebaseRemoteConfigBase.LastFetchTimeKey, lastFetch.ToString(CultureInfo.InvariantCulture));
        run.Values.FetchTimeSpanHours = i_FetchTimeSpanHours;

        run.Game.Step();
        if (i_Fetches)
        {
            run.StepUntilAnswered();
        }
        else
        {
            run.Game.Step();
        }

        Assert.Equal(i_Fetches ? 1 : 0, server.Requests);
        Assert.Equal([i_Fetches], run.Updates);
        Assert.Equal(i_Fetches ? 2 : 1, run.Values.MaxContinueAmount.Value);
    }

    [Fact]
    public void A_new_flush_marker_wipes_the_cached_remote_values_once_and_nothing_else()
    {
        using var run = new RemoteSettingsRun(null);
        Assert.Equal("1", run.Prefs.GetString("FlushDeviceConfig", "none"));
        run.Prefs.SetString("FlushDeviceConfig", "0");
        run.Prefs.SetInt("MaxContinueAmount", 2);
        run.Prefs.SetInt("IsBannerEnabled", 1);
        run.Prefs.SetInt("HighScoreLevel", 6);

        run.Game.Restart();

        Assert.Equal("1", run.Prefs.GetString("FlushDeviceConfig", "none"));
        Assert.False(run.Prefs.HasKey("MaxContinueAmount"));
        Assert.False(run.Prefs.HasKey("IsBannerEnabled"));
        Assert.Equal(1, run.Values.MaxContinueAmount.Value);
        Assert.Equal(1, run.Values.ConfigDefaults["MaxContinueAmount"]);
        Assert.Equal(6, run.Prefs.GetInt("HighScoreLevel", 0));

        run.Prefs.SetInt("MaxContinueAmount", 2);
        run.Game.Restart();
        Assert.Equal(2, run.Values.MaxContinueAmount.Value);
    }

    [Fact]
    public void The_defaults_dump_lists_every_remote_value_in_order_with_its_current_value()
    {
        using var run = new RemoteSettingsRun(null);
        string[] lines = run.Log.Single(line => line.StartsWith("Firebase-RemoteConfig-DefaultValues", StringComparison.Ordinal)).Split('\n');

        Assert.Equal("Firebase-RemoteConfig-DefaultValues (Vars: 15):", lines[0]);
        Assert.Equal(["ConfigVersion = 0.1", "MaxContinueAmount = 1", "ABTestVersion = ", "IsAdsEnabled = True"], lines[1..5]);
        Assert.Equal(["IsRateUsEnabled = True", ""], lines[15..]);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/config")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("config.json")]
    [InlineData("https://admin:secret@127.0.0.1/config")]
    [InlineData(" ")]
    public void A_remote_config_address_that_is_not_a_plain_web_address_is_refused_naming_the_field_and_the_rule(string i_Url)
    {
        var failure = Assert.Throws<InvalidOperationException>(() => RemoteConfigAddress.Parse(i_Url));

        Assert.Equal($"GameConfig.RemoteConfigUrl {RemoteConfigAddress.Rule}", failure.Message);
    }

    [Fact]
    public void A_refused_remote_config_address_stops_start_up()
    {
        string dataDir = Directory.CreateTempSubdirectory("baby-days-bad-config-").FullName;
        try
        {
            var failure = Assert.Throws<InvalidOperationException>(() => GameRunner.Start(new GameRunnerOptions
            {
                DataDir = dataDir,
                Config = new GameConfig { RemoteConfigUrl = "file:///etc/passwd" },
            }));
            Assert.Contains("RemoteConfigUrl", failure.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
