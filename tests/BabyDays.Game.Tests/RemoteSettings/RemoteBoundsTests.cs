namespace BabyDays.Game.Tests.RemoteSettings;

/// <summary>Remote values are held to their ranges, and only the configured host may supply them.</summary>
public class RemoteBoundsTests
{
    [Theory]
    [InlineData("MaxContinueAmount", "-1000000", "outside 0 to 10")]
    [InlineData("MaxContinueAmount", "11", "outside 0 to 10")]
    [InlineData("MaxContinueAmount", "10", null)]
    [InlineData("MaxContinueAmount", "0", null)]
    [InlineData("InterstitialCoolDown", "-5", "outside 0 to 86400")]
    [InlineData("InterstitialCoolDown", "86400", null)]
    [InlineData("RewardVideoCoolDown", "86401", "outside 0 to 86400")]
    [InlineData("InterstitialMinLevel", "-2147483648", "outside 0 to 1000000")]
    [InlineData("InterstitialLevelCompleteCounter", "1000", null)]
    [InlineData("InterstitialLevelFailedCounter", "1001", "outside 0 to 1000")]
    [InlineData("ConfigVersion", "\"256\"", null)]
    [InlineData("ConfigVersion", "\"257\"", "outside 256 characters")]
    public void A_received_value_outside_its_range_is_dropped_and_logged_and_the_default_kept(string i_Key, string i_Json, string? i_Refusal)
    {
        // "256" and "257" stand for texts of that many characters.
        string json = i_Json.StartsWith('"') ? $"\"{new string('v', int.Parse(i_Json.Trim('"')))}\"" : i_Json;
        using var server = new LoopbackConfigServer { Body = $$"""{ "{{i_Key}}": {{json}}, "IsBannerEnabled": true }""" };
        using var run = new RemoteSettingsRun(server);
        run.Game.Step();
        run.StepUntilAnswered();

        Assert.True(run.Values.IsBannerEnabled.Value, "the values in range were stored");
        Assert.Equal(i_Refusal is null, run.Prefs.HasKey(i_Key));
        if (i_Refusal is not null)
        {
            Assert.Contains(run.Log, line => line == $"Firebase-RemoteConfig: ignored {i_Key}: received a value {i_Refusal}");
        }
    }

    [Fact]
    public void Values_stored_out_of_range_by_an_older_build_read_back_clamped()
    {
        using var run = new RemoteSettingsRun(null);
        run.Prefs.SetInt("MaxContinueAmount", -1000000);
        run.Prefs.SetInt("InterstitialMinLevel", int.MinValue);
        run.Prefs.SetInt("InterstitialCoolDown", int.MaxValue);

        Assert.Equal((0, 0, 86400), (run.Values.MaxContinueAmount.Value, run.Values.InterstitialMinLevel.Value, run.Values.InterstitialCoolDown.Value));
    }

    [Theory]
    [InlineData("localhost")]
    [InlineData("127.0.0.1")]
    public void A_redirect_to_another_host_or_port_is_not_followed_and_nothing_it_serves_is_stored(string i_Host)
    {
        using var elsewhere = new LoopbackConfigServer { Body = """{ "MaxContinueAmount": 5 }""" };
        using var redirecting = new LoopbackConfigServer { RedirectTo = new UriBuilder(elsewhere.Address) { Host = i_Host }.Uri };
        using var run = new RemoteSettingsRun(redirecting);
        run.Game.Step();
        run.StepUntilAnswered();

        Assert.Equal([false], run.Updates);
        Assert.False(run.Prefs.HasKey("MaxContinueAmount"));
        Assert.Equal(0, elsewhere.Requests);
    }
}
