/*
 * Checks that loading refuses feeding values that would make the minigame impossible to finish.
 * Each case changes one value in the packaged JSON text, loads the result, and compares the path
 * and rule carried by the GameConfigException.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames.Feeding;

public class FeedingConfigTests
{
    /// <summary>
    /// Read once for the class; Replace returns a new string, so no case sees another's edit.
    /// </summary>
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    /// <summary>
    /// The path is where the error is reported, not always what was edited: DrinkSpeed 0.2 is
    /// positive and passes its own check, but drinking then lasts so long that GoodAreaCloseSpeed
    /// is the field refused.
    /// </summary>
    [Theory]
    [InlineData("\"DrinkSpeed\": 0.55", "\"DrinkSpeed\": 0", "$.MiniGames.FeedingGame.DrinkSpeed", "must be greater than 0, got 0")]
    [InlineData("\"InputLerpSpeed\": 240", "\"InputLerpSpeed\": -1", "$.MiniGames.FeedingGame.InputLerpSpeed", "must be greater than 0, got -1")]
    [InlineData("\"DefaultLerpSpeed\": 200", "\"DefaultLerpSpeed\": 0", "$.MiniGames.FeedingGame.DefaultLerpSpeed", "must be greater than 0, got 0")]
    [InlineData("\"Easing\": \"OutCubic\", \"Delay\": 0.35", "\"Easing\": \"OutCubic\", \"Delay\": -0.35", "$.MiniGames.FeedingGame.BottleScaleUpTween.Delay", "a delay cannot be negative")]
    [InlineData("\"BottleScaleDownTween\": { \"Duration\": 0.35", "\"BottleScaleDownTween\": { \"Duration\": -1", "$.MiniGames.FeedingGame.BottleScaleDownTween.Duration", "a duration cannot be negative")]
    [InlineData("\"Time\": 10, \"Value\": 39,", "\"Time\": 10, \"Value\": 90,", "$.MiniGames.FeedingGame.GoodAreaCloseSpeed", "must outlast the milk: at level 10 it closes by")]
    [InlineData("\"DrinkSpeed\": 0.55", "\"DrinkSpeed\": 0.2", "$.MiniGames.FeedingGame.GoodAreaCloseSpeed", "over the 11.61 s of drinking at DrinkSpeed 0.2")]
    [InlineData("\"Time\": 1, \"Value\": 12,", "\"Time\": 1, \"Value\": -2,", "$.MiniGames.FeedingGame.GoodAreaCloseSpeed", "the speed must not be negative, got -2 at level 1")]
    public void A_feeding_that_could_not_be_finished_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Replace returns the text unchanged when nothing matches, so this shows a stale search
        // text as such and not as a missing exception.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
