/*
 * Validates a ColorSchemeAsset and throws a GameConfigException at the first broken rule, naming
 * the path of the offending value. Check tests the list as a whole, then takes each theme in turn
 * through CheckValues for its own numbers and CheckShape for its likeness to the first theme. Both
 * end in Require, directly or through Same, apart from the range tests left to ConfigChecks.
 * Values such as light intensities are not compared between themes, so those may differ freely.
 */
using BabyDays.Game.Frame;

namespace VarnelSDKSlim.ColorSchemes;

/// <summary>
/// The limits of the themes: enough of them for the rotation, unique ids, and one shared structure, since every
/// structural edit and every index assumes the themes match the first one entry for entry.
/// </summary>
internal static class ColorSchemeChecks
{
    /// <summary>The random pick needs a theme other than the current one.</summary>
    public const int MinUsedThemes = 2;

    public static void Check(ColorSchemeAsset i_Asset, string i_Path)
    {
        string themes = $"{i_Path}.{nameof(ColorSchemeAsset.Themes)}";
        int used = i_Asset.Themes.Count(theme => theme.UsedDuringGame);
        // Passing this also proves the list is not empty, which reading Themes[0] below depends
        // on.
        Require(used >= MinUsedThemes, themes, $"the rotation needs at least {MinUsedThemes} themes used during the game, got {used}");
        Require(i_Asset.SelectedThemeID >= 0 && i_Asset.SelectedThemeID < i_Asset.Themes.Count,
            $"{i_Path}.{nameof(ColorSchemeAsset.SelectedThemeID)}", $"must be the index of a theme (0 to {i_Asset.Themes.Count - 1}), got {i_Asset.SelectedThemeID}");
        ColorScheme_Theme first = i_Asset.Themes[0];
        for (int i = 0; i < i_Asset.Themes.Count; i++)
        {
            ColorScheme_Theme theme = i_Asset.Themes[i];
            string path = $"{themes}[{i}]";
            // Finds the first theme with this id, which is the theme itself unless an earlier one
            // has it. With ids 5, 7, 5 the third theme gets 0 instead of 2 and is refused, and the
            // message points at [0].
            int sameId = i_Asset.Themes.FindIndex(other => other.ColorID == theme.ColorID);
            Require(sameId == i, $"{path}.{nameof(ColorScheme_Theme.ColorID)}", $"must differ from every other theme's, got {theme.ColorID} again (first at [{sameId}])");
            CheckValues(theme, path);
            CheckShape(first, theme, path);
        }
    }

    private static void CheckValues(ColorScheme_Theme i_Theme, string i_Path)
    {
        var lighting = new ConfigChecks($"{i_Path}.{nameof(ColorScheme_Theme.Lighting)}");
        lighting.NotNegative(i_Theme.Lighting.SkyboxMultiplier);
        for (int i = 0; i < i_Theme.Lighting.Lights.Count; i++)
        {
            lighting.Group($"{nameof(ColorScheme_Lighting.Lights)}[{i}]").NotNegative(i_Theme.Lighting.Lights[i].Intensity);
        }
        ColorScheme_Fog fog = i_Theme.Fog;
        string fogPath = $"{i_Path}.{nameof(ColorScheme_Theme.Fog)}";
        new ConfigChecks(fogPath).NotNegative(fog.Start);
        // The comparison is strict, so a fog that starts and ends at the same distance is refused
        // too.
        Require(fog.End > fog.Start, $"{fogPath}.{nameof(ColorScheme_Fog.End)}", $"must be farther than {nameof(ColorScheme_Fog.Start)} ({fog.Start}), got {fog.End}");
    }

    /// <summary>
    /// Works from the outside in, since each level relies on the one before: group counts must
    /// match before groups are paired by index, and material counts before their properties are.
    /// The first theme is compared with itself and passes.
    /// </summary>
    private static void CheckShape(ColorScheme_Theme i_First, ColorScheme_Theme i_Theme, string i_Path)
    {
        string lights = $"{i_Path}.{nameof(ColorScheme_Theme.Lighting)}.{nameof(ColorScheme_Lighting.Lights)}";
        Same(i_First.Lighting.Lights, i_Theme.Lighting.Lights, lights, light => (light.Name, light.Description));
        string groups = $"{i_Path}.{nameof(ColorScheme_Theme.Materials)}.{nameof(ColorScheme_Materials.MaterialGroups)}";
        Same(i_First.Materials.MaterialGroups, i_Theme.Materials.MaterialGroups, groups, group => group.Name);
        for (int g = 0; g < i_Theme.Materials.MaterialGroups.Count; g++)
        {
            List<ColorScheme_Material> firstMaterials = i_First.Materials.MaterialGroups[g].Materials;
            List<ColorScheme_Material> materials = i_Theme.Materials.MaterialGroups[g].Materials;
            string materialsPath = $"{groups}[{g}].{nameof(ColorScheme_MaterialGroup.Materials)}";
            Same(firstMaterials, materials, materialsPath, material => (material.Material, material.Description));
            for (int m = 0; m < materials.Count; m++)
            {
                Same(firstMaterials[m].Properties, materials[m].Properties, $"{materialsPath}[{m}].{nameof(ColorScheme_Material.Properties)}",
                    property => (property.PropertyName, property.m_PropertyCustomName, property.PropertyType));
            }
        }
    }

    /// <summary>
    /// i_Shape picks the parts of an entry that must agree. They come back as a string or a tuple,
    /// which the default comparer compares by content, so separate entry objects with equal parts
    /// match.
    /// </summary>
    private static void Same<TEntry, TShape>(List<TEntry> i_First, List<TEntry> i_Entries, string i_Path, Func<TEntry, TShape> i_Shape)
    {
        const string Rule = "every theme has the same entries in the same order as the first theme";
        // The count comes first because the loop indexes both lists by the same i; a shorter first
        // list would otherwise end in an index error instead of a readable message.
        Require(i_Entries.Count == i_First.Count, i_Path, $"{Rule}: expected {i_First.Count} entries, got {i_Entries.Count}");
        for (int i = 0; i < i_Entries.Count; i++)
        {
            TShape expected = i_Shape(i_First[i]);
            TShape shape = i_Shape(i_Entries[i]);
            Require(EqualityComparer<TShape>.Default.Equals(expected, shape), $"{i_Path}[{i}]", $"{Rule}: expected {expected}, got {shape}");
        }
    }

    /// <summary>
    /// Callers build the path and rule texts before the call, even when the rule holds, so the
    /// expressions inside them must be valid in both cases.
    /// </summary>
    private static void Require(bool i_Holds, string i_Path, string i_Rule)
    {
        if (!i_Holds)
        {
            throw new GameConfigException(i_Path, i_Rule);
        }
    }
}
