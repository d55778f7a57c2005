/*
 * Checks that a wrong value in the collectable part of the config stops loading with the exact
 * JSON path and a readable rule. Each case takes the packaged config text, swaps one fragment for
 * a broken one and loads the result. The text is read once and shared; the replacement makes a new
 * string, so cases do not affect each other.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Collectables;

public class CollectableConfigTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    /// <summary>
    /// Some rules depend on a neighbouring value. SendAmount 0 loads in the packaged text while
    /// IsSpecificAmount is false, but is refused once that flag is true. AngleLimitMin 400 fails
    /// because it exceeds the maximum of 340, and renaming the Default key fails because other
    /// kinds fall back on it.
    /// </summary>
    [Theory]
    [InlineData("\"CollectableSprite\": \"Coin\"", "\"CollectableSprite\": \"Piggy\"", "$.HUD.CollectableData.Coin.CollectableSprite", "must be one of Coin, got \"Piggy\"")]
    [InlineData("\"MaxAmount\": 8,", "\"MaxAmount\": 0,", "$.HUD.AnimationData.SendAnim.Level_Complete_No_Thanks.LinearAnimMode.MaxAmount", "must be at least 1, got 0")]
    [InlineData("\"IsSpecificAmount\": false, \"SendAmount\": 0, \"ItemCost\": 10, \"MaxAmount\": 12", "\"IsSpecificAmount\": true, \"SendAmount\": 0, \"ItemCost\": 10, \"MaxAmount\": 12", "$.HUD.AnimationData.SendAnim.Default.LinearAnimMode.SendAmount", "must be at least 1, got 0")]
    [InlineData("\"DelayBetween\": 0.07", "\"DelayBetween\": -1", "$.HUD.AnimationData.SendAnim.Default.LinearAnimMode.DelayBetween", "a duration cannot be negative")]
    [InlineData("\"Duration\": 0.65", "\"Duration\": -0.65", "$.HUD.AnimationData.SendAnim.Default.LinearAnimMode.FinalAnimData.Duration", "a duration cannot be negative")]
    [InlineData("\"RadiusThickness\": 0.4", "\"RadiusThickness\": 1.5", "$.HUD.AnimationData.ReceiveAnim.Default.IncreaseAnimMode.RadiusThickness", "must be between 0 and 1, got 1.5")]
    [InlineData("\"AngleLimitMin\": 200", "\"AngleLimitMin\": 400", "$.HUD.AnimationData.ReceiveAnim.Default.DecreaseAnimMode.AngleLimitMin", "cannot be above the range's maximum, got 400 > 340")]
    [InlineData("\"SizeMultiplier\": 1", "\"SizeMultiplier\": 0", "$.HUD.AnimationData.EarnMessageAnim.Default.SizeMultiplier", "must be greater than 0, got 0")]
    [InlineData("\"ParticlesLifetime\": [0.5, 0.9]", "\"ParticlesLifetime\": [0.9, 0.5]", "$.HUD.AnimationData.EarnMessageAnim.Default.Particles.ParticlesLifetime", "must be [min, max] with 0 <= min <= max, got [0.9, 0.5]")]
    [InlineData("\"HapticsCooldown\": 0.05", "\"HapticsCooldown\": -1", "$.HUD.AnimationData.Haptics.HapticsCooldown", "a duration cannot be negative")]
    [InlineData("\"CoinsNumber\": 8", "\"CoinsNumber\": 0", "$.HUD.EarnObject.EarnObjectUIAnimData.Default.LinearMode.CoinsNumber", "must be at least 1, got 0")]
    [InlineData("\"EarnObjectUIAnimData\": {\n        \"Default\"", "\"EarnObjectUIAnimData\": {\n        \"LevelComplete_Claim\"", "$.HUD.EarnObject.EarnObjectUIAnimData", "needs a Default entry: every kind without an entry of its own uses it")]
    [InlineData("\"ShowMode\": \"OnIncreaseAmount\"", "\"ShowMode\": \"Always\"", "$.HUD.AnimationData.ReceiveAnim.Default.ShowMode", "must be one of the eShowMode names")]
    public void A_broken_collectable_value_names_the_path_and_the_rule(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Without this check a fragment that no longer matches would leave the text unbroken, and
        // the test would fail later with a misleading "no exception" message.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        // The path must match exactly, while the rule only has to contain the expected words.
        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
