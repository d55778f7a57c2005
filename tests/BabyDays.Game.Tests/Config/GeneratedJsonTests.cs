using System.Text.Json;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Config;

public class GeneratedJsonTests
{
    private static readonly string s_Shipped = GameConfigLoader.ReadPackagedText();

    [Fact]
    public void Reflection_based_json_is_off_here_as_in_the_players_build_so_a_call_that_needs_it_fails_a_test() =>
        Assert.False(JsonSerializer.IsReflectionEnabledByDefault);

    // The scene's templates and lights and the computed properties sit beside the fields but are not
    // part of the file, nor suggested for a misspelt field.
    [Theory]
    [InlineData("\"m_GodMode\": false,", "\"m_GodMode\": false, \"FPSCounterTemplate\": {},", "$.Debug.FPSCounterTemplate", "unknown field: DebugVariablesEditor has no field \"FPSCounterTemplate\"")]
    [InlineData("\"m_GodMode\": false,", "\"m_GodMode\": false, \"ShowGameLoopButtons\": true,", "$.Debug.ShowGameLoopButtons", "unknown field: DebugVariablesEditor has no field \"ShowGameLoopButtons\"")]
    [InlineData("\"m_GodMode\": false,", "\"m_GodMode\": false, \"FPSCounterTemplat\": {},", "$.Debug.FPSCounterTemplat", "has no field \"FPSCounterTemplat\"")]
    [InlineData("\"ColorSchemes\": {", "\"ColorSchemes\": { \"SceneLights\": [],", "$.ColorSchemes.SceneLights", "unknown field: ColorSchemeAsset has no field \"SceneLights\"")]
    public void Members_that_are_not_fields_of_the_file_are_unknown_fields(string i_Find, string i_Replace, string i_Path, string i_Rule)
    {
        Assert.Contains(i_Find, s_Shipped, StringComparison.Ordinal);
        string broken = s_Shipped.Replace(i_Find, i_Replace, StringComparison.Ordinal);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal(i_Path, failure.JsonPath);
        Assert.Contains(i_Rule, failure.Rule, StringComparison.Ordinal);
        Assert.DoesNotContain("did you mean \"FPSCounterTemplate\"", failure.Rule, StringComparison.Ordinal);
    }
}
