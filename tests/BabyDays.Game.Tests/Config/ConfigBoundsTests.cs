/*
 * Checks the limits that the config loader puts on numbers, texts and addresses. Refused cases
 * edit the packaged text through Edited, load it and compare the path and rule of the exception. A
 * separate test sets several values exactly on their limits and expects them to load, so the two
 * sides together pin where each of those limits lies.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Config;

/// <summary>Values that would lock or break the game are refused at load, by path and rule; values at their bounds load.</summary>
public class ConfigBoundsTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();
    /// <summary>
    /// Exactly as long as the converter allows, so one more character would be refused.
    /// </summary>
    private static readonly string s_LongestHint = new('a', BoundedStringJsonConverter.MaxLength);

    /// <summary>
    /// Several cases sit just past the limit, such as 1000000001 coins, 1001 icons or 67108865
    /// bytes. Others are extreme but still fit their type: 3e38 is a valid float and -2147483648
    /// the smallest int, so the range rule has to refuse them, not the number parser. The hidden
    /// character is written as a JSON escape and exists only after decoding, so the address check
    /// must see the decoded text. For the video address plain http is refused even on the loopback
    /// address.
    /// </summary>
    [Theory]
    [InlineData("\"TimeToShowNoThanks\": 2", "\"TimeToShowNoThanks\": 3e38", "$.Menus.TimeToShowNoThanks", "a duration may be at most 60 seconds, got 3E+38")]
    [InlineData("\"TimeToShowNoThanks\": 2", "\"TimeToShowNoThanks\": 60.5", "$.Menus.TimeToShowNoThanks", "may be at most 60 seconds")]
    [InlineData("\"InitialValue\": 0", "\"InitialValue\": -2147483648", "$.HUD.CollectableData.Coin.InitialValue", "a coin amount must be between 0 and 1000000000, got -2147483648")]
    [InlineData("\"InitialValue\": 0", "\"InitialValue\": 1000000001", "$.HUD.CollectableData.Coin.InitialValue", "got 1000000001")]
    [InlineData("\"ItemCost\": 10, \"MaxAmount\": 12", "\"ItemCost\": 10, \"MaxAmount\": 1001", "$.HUD.AnimationData.SendAnim.Default.LinearAnimMode.MaxAmount", "may be at most 1000, got 1001")]
    [InlineData("\"ExtendedButtonPunchScaleVibrato\": 7", "\"ExtendedButtonPunchScaleVibrato\": -1", "$.Menus.ExtendedButtonPunchScaleVibrato", "must be at least 0, got -1")]
    [InlineData("\"LowFPSValues\": [20, 30]", "\"LowFPSValues\": [0, 30]", "$.Debug.LowFPSValues", "1 <= min <= max <= 60, got [0, 30]")]
    [InlineData("\"PrivacyPolicyURL\": \"https://www.example.com/privacy-policy\"", "\"PrivacyPolicyURL\": \"javascript:alert(1)\"", "$.Menus.GDPR.PrivacyPolicyURL", "must be empty or an https:// address or a store page")]
    [InlineData("\"TermsOfServiceURL\": \"https://www.example.com/terms-of-service\"", "\"TermsOfServiceURL\": \"http://www.example.com/terms-of-service\"", "$.Menus.GDPR.TermsOfServiceURL", "must be empty or an https:// address")]
    [InlineData("\"ATTPrivacyPolicy\": \"https://www.example.com/privacy-policy\"", "\"ATTPrivacyPolicy\": \"https://www.exa\\u200Bmple.com/privacy-policy\"", "$.ATTPrivacyPolicy", "without user name, password or hidden characters")]
    [InlineData("\"RemoteConfigUrl\": \"\"", "\"RemoteConfigUrl\": \"http://config.example.com/values\"", "$.RemoteConfigUrl", "an absolute https:// address")]
    [InlineData("\"VideoAdUrlBase64\": \"\"", "\"VideoAdUrlBase64\": \"http://127.0.0.1/video.b64\"", "$.CrossPromo.VideoAdUrlBase64", "an absolute https:// address")]
    [InlineData("\"VideoAdMaxBase64Bytes\": 8388608", "\"VideoAdMaxBase64Bytes\": 67108865", "$.CrossPromo.VideoAdMaxBase64Bytes", "between 1 and 67108864 bytes")]
    public void A_value_beyond_its_bound_stops_start_up_naming_the_path_and_the_rule(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(Edited(i_Find, i_Replace)));

        Assert.Equal(i_Path, failure.JsonPath);
        // Only a part of the rule is compared, so a case can name just the words that matter to
        // it.
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }

    [Fact]
    public void A_ten_megabyte_text_is_refused_by_its_length_without_being_quoted()
    {
        string huge = new('x', 10 * 1024 * 1024);

        // The replaced hint is the only oversized value; the rest of the config stays as packaged.
        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(Edited("\"Hint\": \"Tickle the tummy for a giggle\"", $"\"Hint\": \"{huge}\"")));

        Assert.Equal("$.MiniGames.MiniGameCommon.Tickle.Hint", failure.JsonPath);
        // Compared as a whole, so any piece of the huge text quoted in the message would fail the
        // test.
        Assert.Equal($"a text may be at most {BoundedStringJsonConverter.MaxLength} characters long, got far more", failure.Rule);
    }

    [Fact]
    public void Values_at_their_bounds_load()
    {
        // Edited confirms only its own fragment; the chained replacements are plain. The asserts
        // below read back the duration, coin amount, vibrato and hint, while the empty terms
        // address and the loopback http address for the remote config are covered by Load not
        // throwing.
        string edge = Edited("\"TimeToShowNoThanks\": 2", "\"TimeToShowNoThanks\": 60")
            .Replace("\"InitialValue\": 0", "\"InitialValue\": 1000000000", StringComparison.Ordinal)
            .Replace("\"ExtendedButtonPunchScaleVibrato\": 7", "\"ExtendedButtonPunchScaleVibrato\": 1000", StringComparison.Ordinal)
            .Replace("\"Hint\": \"Tickle the tummy for a giggle\"", $"\"Hint\": \"{s_LongestHint}\"", StringComparison.Ordinal)
            .Replace("\"TermsOfServiceURL\": \"https://www.example.com/terms-of-service\"", "\"TermsOfServiceURL\": \"\"", StringComparison.Ordinal)
            .Replace("\"RemoteConfigUrl\": \"\"", "\"RemoteConfigUrl\": \"http://127.0.0.1:8080/values\"", StringComparison.Ordinal);

        GameConfig config = GameConfigFile.Load(edge);

        Assert.Equal((60f, 1_000_000_000, 1000), (config.Menus.TimeToShowNoThanks, config.HUD.CollectableData[eCollectableType.Coin].InitialValue, config.Menus.ExtendedButtonPunchScaleVibrato));
        Assert.Equal(s_LongestHint, config.MiniGames.MiniGameCommon[eMiniGames.Tickle].Hint);
    }

    private static string Edited(string i_Find, string i_Replace)
    {
        // A fragment missing from the packaged text fails here, before an unedited config could be
        // loaded and mistaken for a broken limit.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        return s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);
    }
}
