/*
 * Breaks one value at a time in the packaged config text and checks that GameConfigFile.Load
 * refuses it. The exception must name the JSON path of the broken value and the rule it fails.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames.Cleaning;

public class CleaningConfigTests
{
    /// <summary>
    /// Read once and shared by the cases; Replace returns a new string, so no case sees another's
    /// damage.
    /// </summary>
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    [Theory]
    [InlineData("\"TargetScale\": 1.25", "\"TargetScale\": 0", "$.MiniGames.CleaningGame.TargetScale", "must be greater than 0, got 0")]
    [InlineData("\"InitialScale\": 1,", "\"InitialScale\": -1,", "$.MiniGames.CleaningGame.InitialScale", "must be greater than 0, got -1")]
    [InlineData("\"DelayToResetToy\": 0.6", "\"DelayToResetToy\": -1", "$.MiniGames.CleaningGame.DelayToResetToy", "a duration cannot be negative")]
    [InlineData("\"ResetJumpStrength\": 0.5", "\"ResetJumpStrength\": -0.5", "$.MiniGames.CleaningGame.ResetJumpStrength", "cannot be negative")]
    [InlineData("\"Easing\": \"OutQuad\", \"Delay\": 0.4", "\"Easing\": \"OutQuad\", \"Delay\": -0.4", "$.MiniGames.CleaningGame.FirstMovementTween.Delay", "a delay cannot be negative")]
    public void A_tidying_that_could_not_be_finished_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Replace leaves the text unchanged when nothing matches, so a changed shipped value is
        // reported here and not as a missing exception.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
