/*
 * Spoils one walk setting at a time in the packaged configuration text and expects the loader to
 * refuse it with the setting's JSON path and the rule it broke.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Minigames.Walk;

public class WalkConfigTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    /// <summary>
    /// A speed of 40 at 50 physics steps a second moves 0.8 per step, the full depth of a gate, so
    /// a gate could be stepped over.
    /// </summary>
    [Theory]
    [InlineData("\"MovementSpeed\": 3.2", "\"MovementSpeed\": 0", "$.MiniGames.TakeWalkGame.MovementSpeed", "must be greater than 0, got 0")]
    [InlineData("\"MovementSpeed\": 3.2", "\"MovementSpeed\": 40", "$.MiniGames.TakeWalkGame.MovementSpeed", "would pass through gates 0.8 deep")]
    [InlineData("\"HorizontalSpeed\": 0.15", "\"HorizontalSpeed\": -0.15", "$.MiniGames.TakeWalkGame.HorizontalSpeed", "must be greater than 0, got -0.15")]
    [InlineData("\"RotationLerpSpeed\": 8", "\"RotationLerpSpeed\": 0", "$.MiniGames.TakeWalkGame.RotationLerpSpeed", "must be greater than 0, got 0")]
    [InlineData("\"EffectLimit\": 60", "\"EffectLimit\": 15", "$.MiniGames.TakeWalkGame.EffectLimit", "must lie between 30 and 180")]
    [InlineData("\"EffectLimit\": 60", "\"EffectLimit\": 200", "$.MiniGames.TakeWalkGame.EffectLimit", "got 200")]
    public void A_walk_that_could_not_be_played_to_its_end_is_refused_at_start_up(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        // Replace returns the text unchanged when it finds nothing, so a retuned shipped value is
        // caught here instead of looking like a loader that accepts bad input.
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
    }
}
