/*
 * Covers the config rules of day 2's sleep and tickle minigames: curve values, delays, tween
 * durations and the list of good pictures. Each case swaps one piece of the packaged text for a
 * bad one and loads the result. The load must throw, with the JSON path and rule of that value.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames;

public class DayTwoConfigTests
{
    /// <summary>
    /// Shared by the cases and never changed, because each works on the new string that Replace
    /// returns.
    /// </summary>
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    /// <summary>
    /// For curves and lists the path carries the index of the bad entry: "Sun" in second place is
    /// reported at GoodImages[1], while an empty list is reported at GoodImages itself.
    /// </summary>
    [Theory]
    [InlineData("{ \"Time\": 1, \"Value\": 3, \"InTangent\": 0.33", "{ \"Time\": 1, \"Value\": 0, \"InTangent\": 0.33", "$.MiniGames.SleepGame.TargetDuration[0].Value", "must be greater than 0, got 0")]
    [InlineData("{ \"Time\": 10, \"Value\": 2, \"InTangent\": -0.17", "{ \"Time\": 10, \"Value\": -2, \"InTangent\": -0.17", "$.MiniGames.SleepGame.TargetAreaMovementDuration[1].Value", "must be greater than 0, got -2")]
    [InlineData("\"DelayNextImage\": 1.2", "\"DelayNextImage\": -1", "$.MiniGames.SleepGame.DelayNextImage", "a duration cannot be negative")]
    [InlineData("\"LevelCompleteDelay\": 1,", "\"LevelCompleteDelay\": -0.5,", "$.MiniGames.SleepGame.LevelCompleteDelay", "a duration cannot be negative")]
    [InlineData("\"SlideTween\": { \"Duration\": 2.4", "\"SlideTween\": { \"Duration\": 0", "$.MiniGames.SleepGame.SlideTween.Duration", "a picture needs time to pass over the sing button")]
    [InlineData("\"FadeOutTween\": { \"Duration\": 0.35", "\"FadeOutTween\": { \"Duration\": -1", "$.MiniGames.SleepGame.FadeOutTween.Duration", "a duration cannot be negative")]
    [InlineData("\"GoodImages\": [\"Moon\", \"Star\", \"Heart\", \"Cloud\", \"Note\"]", "\"GoodImages\": []", "$.MiniGames.SleepGame.GoodImages", "needs at least one picture, from Moon, Star")]
    [InlineData("\"GoodImages\": [\"Moon\", \"Star\"", "\"GoodImages\": [\"Moon\", \"Sun\"", "$.MiniGames.SleepGame.GoodImages[1]", "must be one of Moon, Star, Heart, Cloud, Note, got \"Sun\"")]
    [InlineData("{ \"Time\": 1, \"Value\": 120, \"InTangent\": 14", "{ \"Time\": 1, \"Value\": 0, \"InTangent\": 14", "$.MiniGames.TickleGame.TargetTickleAmount[0].Value", "must be greater than 0, got 0")]
    public void A_sleep_or_tickle_that_could_not_be_played_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Checks that the text to break is really there; otherwise Replace would return the valid
        // config and the load would not throw.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
