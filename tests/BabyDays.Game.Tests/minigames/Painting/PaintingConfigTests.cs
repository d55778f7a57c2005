/*
 * Spoils one painting setting at a time in the packaged configuration text and expects loading to
 * fail with the matching path and rule.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames.Painting;

public class PaintingConfigTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    /// <summary>
    /// Some snippets carry neighbouring text, such as the easing before the bubble's delay, to
    /// single out a key that other settings may share. The two CompleteRate cases lie on either
    /// side of the allowed range.
    /// </summary>
    [Theory]
    [InlineData("\"CompleteRate\": 0.8", "\"CompleteRate\": 0", "$.MiniGames.PaintingGame.CompleteRate", "must be above 0 and at most 1, got 0")]
    [InlineData("\"CompleteRate\": 0.8", "\"CompleteRate\": 1.2", "$.MiniGames.PaintingGame.CompleteRate", "must be above 0 and at most 1, got 1.2")]
    [InlineData("\"MoveUp\": { \"Duration\": 0.15", "\"MoveUp\": { \"Duration\": -1", "$.MiniGames.PaintingGame.MoveUp.Duration", "a duration cannot be negative")]
    [InlineData("\"Easing\": \"OutElastic\", \"Delay\": 0.8", "\"Easing\": \"OutElastic\", \"Delay\": -0.8", "$.MiniGames.PaintingGame.RequestBubbleAppear.Delay", "a delay cannot be negative")]
    [InlineData("\"DelayToComplete\": 1.4", "\"DelayToComplete\": -1", "$.MiniGames.PaintingGame.DelayToComplete", "a duration cannot be negative")]
    public void A_painting_that_could_not_be_finished_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // A snippet that no longer matches would leave the text valid, so its presence is checked
        // before the swap.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
