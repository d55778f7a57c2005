/*
 * Feeds the configuration loader packaged JSON text with one value spoiled and checks that it
 * throws, with the path of the field and the rule it broke. It needs no running game, since the
 * check happens while loading.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames.Fidget;

/// <summary>The fidget toys' and the crying face's groups: a value that would leave either unplayable stops start-up, naming the field.</summary>
public class FidgetAndFaceConfigTests
{
    /// <summary>
    /// Shared by the cases and never changed, as each replacement builds a new string.
    /// </summary>
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    /// <summary>
    /// In the Size case only the middle axis is 0, so the check has to look at each axis, while the
    /// message gives the whole vector. The empty PopColors list is valid JSON and is refused for
    /// having no entry.
    /// </summary>
    [Theory]
    [InlineData("\"SpeedLimit\": 1200", "\"SpeedLimit\": 0", "$.MiniGames.FidgetGames.SpeedLimit", "must be greater than 0, got 0")]
    [InlineData("\"PopColors\": [\"#FF9EBB\", \"#8EC9FF\", \"#7BD3A1\", \"#C7A6FF\", \"#FFC94D\"]", "\"PopColors\": []", "$.MiniGames.FidgetGames.PopColors", "needs at least one colour")]
    [InlineData("\"Size\": [1.7, 1.7, 1.7]", "\"Size\": [1.7, 0, 1.7]", "$.MiniGames.FidgetGames.ScaleUpTween.Size", "every axis must be greater than 0, got [1.7, 0, 1.7]")]
    [InlineData("\"AlignCenterTween\": { \"Duration\": 0.45", "\"AlignCenterTween\": { \"Duration\": -1", "$.MiniGames.FidgetGames.AlignCenterTween.Duration", "a duration cannot be negative")]
    [InlineData("\"DragLerpSpeed\": 12.5", "\"DragLerpSpeed\": 0", "$.MiniGames.FaceCryGame.DragLerpSpeed", "must be greater than 0, got 0")]
    [InlineData("\"NextFacePositionDelay\": 1.2", "\"NextFacePositionDelay\": -1", "$.MiniGames.FaceCryGame.NextFacePositionDelay", "a duration cannot be negative")]
    public void A_toy_or_a_face_that_could_not_be_finished_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Without this, a search text that no longer matches would leave the configuration valid
        // and the test would fail for a misleading reason.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        // Only part of the rule's text is compared, so its wording may grow around that part.
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
