/*
 * Damages one trash minigame value per case in the packaged config text and checks that loading
 * fails. The exception must point at that value's JSON path and state the broken rule.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames.CollectTrash;

public class CollectTrashConfigTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    /// <summary>
    /// Some search texts include a neighbouring field, such as the easing before a delay of 0.8, to
    /// pick out the tween that the expected path names.
    /// </summary>
    [Theory]
    [InlineData("\"TargetScale\": 1.35", "\"TargetScale\": 0", "$.MiniGames.CollectTrashGame.TargetScale", "must be greater than 0, got 0")]
    [InlineData("\"DelayToNextTrashThrow\": 1.6", "\"DelayToNextTrashThrow\": -1", "$.MiniGames.CollectTrashGame.DelayToNextTrashThrow", "a duration cannot be negative")]
    [InlineData("\"Easing\": \"OutQuad\", \"Delay\": 0.8", "\"Easing\": \"OutQuad\", \"Delay\": -0.8", "$.MiniGames.CollectTrashGame.ScaleUpTweenOnStart.Delay", "a delay cannot be negative")]
    [InlineData("\"ScaleDownTweenOnStart\": { \"Duration\": 0.3", "\"ScaleDownTweenOnStart\": { \"Duration\": -0.3", "$.MiniGames.CollectTrashGame.ScaleDownTweenOnStart.Duration", "a duration cannot be negative")]
    public void A_trash_group_that_would_not_play_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Without a match the config would load unbroken, and the failure below would not show
        // that the search text is out of date.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
