/*
 * Checks that a damaged set of colour themes is refused with the JSON path of the damage. The
 * theory breaks one thing in a freshly loaded configuration and calls ColorSchemeChecks directly;
 * the last test breaks the text instead and goes through the loader, which shows that loading runs
 * the same checks.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using VarnelSDKSlim.ColorSchemes;

namespace BabyDays.Game.Tests.Theming;

public class ColorSchemeChecksTests
{
    /// <summary>
    /// Each name must match a case in the switch below. A name without one would leave the themes
    /// whole, and the test would fail because nothing is thrown.
    /// </summary>
    public static TheoryData<string, string> Breaks => new()
    {
        { "one theme used", "$.ColorSchemes.Themes" },
        { "a repeated id", "$.ColorSchemes.Themes[3].ColorID" },
        { "a light renamed", "$.ColorSchemes.Themes[2].Lighting.Lights[0]" },
        { "a material more", "$.ColorSchemes.Themes[4].Materials.MaterialGroups[1].Materials" },
        { "a property of another type", "$.ColorSchemes.Themes[1].Materials.MaterialGroups[0].Materials[2].Properties[0]" },
        { "fog ending before it starts", "$.ColorSchemes.Themes[1].Fog.End" },
        { "a negative light", "$.ColorSchemes.Themes[0].Lighting.Lights[0].Intensity" },
        { "a selection past the end", "$.ColorSchemes.SelectedThemeID" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_theme_stops_start_up_naming_its_place(string i_Break, string i_Path)
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        List<ColorScheme_Theme> themes = config.ColorSchemes.Themes;
        switch (i_Break)
        {
            // Leaves only the first theme in use. The fault belongs to no single theme, so the
            // path names the whole list.
            case "one theme used": themes.ForEach(theme => theme.UsedDuringGame = theme == themes[0]); break;
            case "a repeated id": themes[3].ColorID = themes[1].ColorID; break;
            case "a light renamed": themes[2].Lighting.Lights[0].Name = "Sun"; break;
            case "a material more": themes[4].Materials.MaterialGroups[1].Materials.Add(new ColorScheme_Material()); break;
            case "a property of another type": themes[1].Materials.MaterialGroups[0].Materials[2].Properties[0].PropertyType = eColorScheme_MaterialPropertyType.Vector4; break;
            // End is made equal to Start, which shows that it must be greater and not merely no
            // smaller.
            case "fog ending before it starts": themes[1].Fog.End = themes[1].Fog.Start; break;
            case "a negative light": themes[0].Lighting.Lights[0].Intensity = -0.1f; break;
            // Themes are selected by index, so Count is the first value past the end.
            case "a selection past the end": config.ColorSchemes.SelectedThemeID = themes.Count; break;
        }

        var failure = Assert.Throws<GameConfigException>(() => ColorSchemeChecks.Check(config.ColorSchemes, "$.ColorSchemes"));

        Assert.Equal(i_Path, failure.JsonPath);
    }

    [Fact]
    public void The_loader_runs_the_theme_checks_with_the_rest_of_the_file()
    {
        string shipped = GameConfigLoader.ReadPackagedText();
        string broken = shipped.Replace("\"Start\": 7, \"End\": 22", "\"Start\": 7, \"End\": 3", StringComparison.Ordinal);
        // Guards against a Replace that found nothing, which would hand the loader a valid file.
        Assert.NotEqual(shipped, broken);

        var failure = Assert.Throws<GameConfigException>(() => GameConfigFile.Load(broken));

        Assert.Equal("$.ColorSchemes.Themes[0].Fog.End", failure.JsonPath);
    }
}
