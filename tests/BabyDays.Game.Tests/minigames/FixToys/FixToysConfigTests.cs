/*
 * Spoils one toy repair setting at a time in the packaged configuration text and expects the
 * loader to refuse the result. Each case swaps a snippet of JSON, loads the altered text, and
 * checks the path and the rule carried by the exception.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames.FixToys;

public class FixToysConfigTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    [Theory]
    [InlineData("\"ScrewPlacementSpeed\": 3", "\"ScrewPlacementSpeed\": 0", "$.MiniGames.FixToysGame.ScrewPlacementSpeed", "must be greater than 0, got 0")]
    [InlineData("\"StageCompleteDelay\": 2.5", "\"StageCompleteDelay\": -1", "$.MiniGames.FixToysGame.StageCompleteDelay", "a duration cannot be negative")]
    [InlineData("\"PieceMovementTween\": { \"Duration\": 0.3", "\"PieceMovementTween\": { \"Duration\": -0.3", "$.MiniGames.FixToysGame.PieceMovementTween.Duration", "a duration cannot be negative")]
    [InlineData("\"RotateSpeed\": 90", "\"RotateSpeed\": -90", "$.MiniGames.FixToysGame.RotateSpeed", "cannot be negative")]
    public void A_repair_that_could_not_be_finished_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Replace hands back the text unchanged when the snippet is absent, so a retuned setting
        // is reported here and not as a missing exception further down.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
