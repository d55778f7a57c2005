/*
 * Checks the editing operations of ColorSchemeAsset: changing the theme list, naming, and
 * structural edits that must reach the other themes. Tests start from the small asset built by
 * ThreeThemes, and those that read lights or materials from the scene start a game first. Themes
 * must keep the same groups, materials and properties, and entries hold indices of their own place
 * in those lists. An edit therefore has to change the themes together and renumber them, or
 * lookups would lead to the wrong entry.
 */
using System.Numerics;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim.ColorSchemes;

namespace BabyDays.Game.Tests.Theming;

public class ColorSchemeEditingTests
{
    // Three themes, the middle one selected.
    private static readonly string[] s_Names = ["Theme 1", "Theme 2", "Sunset"];

    /// <summary>
    /// Each row gives the edit, then the names, the ColorIDs in list order and the selected index.
    /// SelectedThemeID is a place in the list, not a ColorID: duplicating the first theme puts the
    /// copy at index 1 with the new id 3, so the selected Theme 2 keeps id 1 but moves to index 2.
    /// Removing the selected theme leaves the index at 1, which is now Sunset. Moves past either
    /// end change nothing.
    /// </summary>
    public static TheoryData<string, string[], int[], int> ListEdits => new()
    {
        { "create", ["Theme 1", "Theme 2", "Sunset", "Sunset 1"], [0, 1, 2, 3], 1 },
        { "duplicate the first", ["Theme 1", "Theme 1 copy", "Theme 2", "Sunset"], [0, 3, 1, 2], 2 },
        { "duplicate the last", ["Theme 1", "Theme 2", "Sunset", "Sunset copy"], [0, 1, 2, 3], 1 },
        { "remove the first", ["Theme 2", "Sunset"], [1, 2], 0 },
        { "remove the selected", ["Theme 1", "Sunset"], [0, 2], 1 },
        { "remove the last", ["Theme 1", "Theme 2"], [0, 1], 1 },
        { "move the first up", ["Theme 1", "Theme 2", "Sunset"], [0, 1, 2], 1 },
        { "move the last down", ["Theme 1", "Theme 2", "Sunset"], [0, 1, 2], 1 },
        { "move the selected up", ["Theme 2", "Theme 1", "Sunset"], [1, 0, 2], 0 },
        { "move the first down", ["Theme 2", "Theme 1", "Sunset"], [1, 0, 2], 0 },
    };

    [Theory]
    [MemberData(nameof(ListEdits))]
    public void Editing_the_theme_list_keeps_ids_unique_the_selection_on_its_theme_and_every_index_in_place(
        string i_Edit, string[] i_Names, int[] i_ColorIDs, int i_Selected)
    {
        ColorSchemeAsset asset = ThreeThemes();
        List<ColorScheme_Theme> themes = asset.Themes;

        switch (i_Edit)
        {
            case "create": asset.CreateTheme(); break;
            case "duplicate the first": asset.DuplicateTheme(themes[0]); break;
            case "duplicate the last": asset.DuplicateTheme(themes[^1]); break;
            case "remove the first": asset.RemoveTheme(themes[0]); break;
            case "remove the selected": asset.RemoveTheme(themes[1]); break;
            case "remove the last": asset.RemoveTheme(themes[^1]); break;
            // True moves a theme towards the start of the list, false towards its end.
            case "move the first up": asset.ReorderTheme(true, themes[0]); break;
            case "move the last down": asset.ReorderTheme(false, themes[^1]); break;
            case "move the selected up": asset.ReorderTheme(true, themes[1]); break;
            case "move the first down": asset.ReorderTheme(false, themes[0]); break;
        }

        Assert.Equal(i_Names, themes.Select(theme => theme.Name));
        Assert.Equal(i_ColorIDs, themes.Select(theme => theme.ColorID));
        Assert.Equal(i_Selected, asset.SelectedThemeID);
        for (int i = 0; i < themes.Count; i++)
        {
            // The property's ThemeID is what leads back to its own theme. Were it left stale after
            // an edit, Get_CS_Material would return an equal-looking material of another theme,
            // which is why the check is for the same object.
            ColorScheme_MaterialPropertyEntry property = themes[i].Materials.MaterialGroups[0].Materials[0].Properties[0];
            Assert.Equal(i, property.ThemeID);
            Assert.Same(themes[i].Materials.MaterialGroups[0].Materials[0], asset.Get_CS_Material(property));
        }
    }

    [Fact]
    public void A_copy_is_deep_so_changing_it_leaves_the_source_alone()
    {
        ColorSchemeAsset asset = ThreeThemes();

        ColorScheme_Theme copy = asset.DuplicateTheme(asset.Themes[0]);
        // Changes one value deep inside the nested lists and one in the fog, so a copy that shared
        // either object with its source would be caught.
        copy.Materials.MaterialGroups[0].Materials[0].Properties[0].m_Color = Color.Black;
        copy.Fog.End = 99f;

        Assert.Equal(Color.White, asset.Themes[0].Materials.MaterialGroups[0].Materials[0].Properties[0].m_Color);
        Assert.NotEqual(99f, asset.Themes[0].Fog.End);
    }

    /// <summary>
    /// Trailing "copy" words are dropped first, then the number at the end is raised, or 1 is added
    /// if there is none. So "Theme 3 copy" gives "Theme 4" and "Dusk copy copy" gives "Dusk 1". An
    /// empty name falls back to "Theme 1".
    /// </summary>
    [Theory]
    [InlineData("Theme 3 copy", "Theme 4")]
    [InlineData("Sunset", "Sunset 1")]
    [InlineData("", "Theme 1")]
    [InlineData("Night 9", "Night 10")]
    [InlineData("Dusk copy copy", "Dusk 1")]
    public void A_new_theme_is_named_after_the_one_it_copies_with_its_number_raised(string i_Name, string i_Expected) =>
        Assert.Equal(i_Expected, ColorSchemeAsset.SetNewThemeName(i_Name));

    [Fact]
    public void Structural_edits_reach_every_theme_and_keep_the_shape_the_checks_require()
    {
        ColorSchemeAsset asset = ThreeThemes();

        // The new group lands at index 1, after Walls, and the two materials go into it.
        asset.AddMaterialGroup();
        asset.AddMaterial(1);
        asset.AddMaterial(1);
        ColorScheme_Material second = asset.Themes[0].Materials.MaterialGroups[1].Materials[1];
        second.Material = "Rug";
        // The name was set in the first theme only; this call carries it to the same material in
        // the others.
        asset.SetMaterialData(second);
        asset.AddProperty(second);
        asset.ReorderMaterial(true, second);
        // Removing Walls shifts the new group to index 0, so its stored GroupID must drop from 1
        // to 0. Rug was moved up just before, which makes its MaterialID 0 as well.
        asset.RemoveMaterialGroup(0);

        foreach (ColorScheme_Theme theme in asset.Themes)
        {
            List<ColorScheme_Material> materials = Assert.Single(theme.Materials.MaterialGroups).Materials;
            Assert.Equal(["Rug", ""], materials.Select(material => material.Material));
            Assert.Single(materials[0].Properties);
            Assert.Equal((0, 0), (materials[0].GroupID, materials[0].MaterialID));
        }
        // Needs no assertion around it, since a broken shape makes Check throw.
        ColorSchemeChecks.Check(asset, "$");
    }

    [Fact]
    public void Lights_are_added_from_the_scene_once_each_and_choosing_a_taken_material_clears_the_choice()
    {
        // The lights offered by the asset come from the running scene, so a game has to be up
        // first.
        using var game = GameRunner.Start();
        game.Step();
        ColorSchemeAsset asset = ThreeThemes();

        // Calls AddLight once more than there are lights; the extra call must add nothing.
        for (int i = 0; i <= asset.SceneLights.Count; i++)
        {
            asset.AddLight();
        }
        ColorScheme_Material first = asset.Themes[0].Materials.MaterialGroups[0].Materials[0];
        asset.AddMaterial(0);
        ColorScheme_Material added = asset.Themes[0].Materials.MaterialGroups[0].Materials[1];
        // The first material already uses this name, so the choice is refused and the name becomes
        // empty in all three themes.
        asset.ChooseMaterial(added, first.Material);

        Assert.All(asset.Themes, theme => Assert.Equal(
            asset.SceneLights.Select(light => (light.SceneObject.Name, light.Color, light.Intensity)),
            theme.Lighting.Lights.Select(entry => (entry.Name, entry.Color, entry.Intensity))));
        Assert.All(asset.Themes, theme => Assert.Equal("", theme.Materials.MaterialGroups[0].Materials[1].Material));
        Assert.False(asset.ContainsMultipleInstancesOfMaterial(first.Material));
    }

    [Fact]
    public void Changing_a_property_type_rereads_its_value_from_the_material_in_every_other_theme()
    {
        using var game = GameRunner.Start();
        game.Step();
        ColorSchemeAsset asset = ThreeThemes();
        ColorScheme_Material wall = asset.Themes[0].Materials.MaterialGroups[0].Materials[0];
        // Gives the scene's own material a tiling that the asset does not hold, so finding (3, 2)
        // in another theme proves that it was read from the material.
        game.Scene.FindObjectsOfType<MeshRenderer>().First(renderer => renderer.SharedMaterial.Name == wall.Material).SharedMaterial.TextureScale = new Vector2(3f, 2f);
        ColorScheme_MaterialPropertyEntry tiling = wall.Properties[0];
        tiling.PropertyName = Material.MainTextureProperty;
        tiling.PropertyType = eColorScheme_MaterialPropertyType.OffsetTilling;

        // Passes on the new name and type from the first theme. The second theme is the one
        // checked, because the first was edited by hand.
        asset.SetMaterialData(wall);

        ColorScheme_MaterialPropertyEntry other = asset.Themes[1].Materials.MaterialGroups[0].Materials[0].Properties[0];
        Assert.Equal((eColorScheme_MaterialPropertyType.OffsetTilling, new Vector2(3f, 2f)), (other.PropertyType, other.m_TextureTilling));
    }

    private static ColorSchemeAsset ThreeThemes()
    {
        var asset = new ColorSchemeAsset { SelectedThemeID = 1 };
        for (int i = 0; i < s_Names.Length; i++)
        {
            // ColorID starts equal to the index, which lets the tests see the two part after an
            // edit. Back Wall has to be the name of a material in the game's scene, because the
            // tiling test looks it up there.
            asset.Themes.Add(new ColorScheme_Theme
            {
                ColorID = i,
                Name = s_Names[i],
                Fog = new ColorScheme_Fog { Start = 5f, End = 20f },
                Materials = new ColorScheme_Materials
                {
                    MaterialGroups = [new() { Name = "Walls", Materials = [new() { Material = "Back Wall", Properties = [new() { PropertyName = Material.ColorProperty, PropertyType = eColorScheme_MaterialPropertyType.Color }] }] }],
                },
            });
        }
        // The entries above are built without their theme, group and material indices; this fills
        // them in from their places in the lists.
        asset.Renumber();
        return asset;
    }
}
