using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;
using VarnelSDKSlim.ColorSchemes;

namespace BabyDays.Game.Tests.Theming;

public class ColorSchemeRotationTests
{
    [Fact]
    public void The_first_theme_shows_at_start_and_each_completed_day_is_followed_by_the_next_used_one_wrapping_round()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.ColorSchemes.Themes[1].UsedDuringGame = false;
        using var game = GameRunner.Start(new GameRunnerOptions { Config = config });
        game.Step();
        var shown = new List<int> { Themes.SelectedThemeID };

        for (int day = 0; day < 5; day++)
        {
            GameManager.Instance.LevelCompleted();
            GameManager.Instance.ResetGame();
            game.Step();
            shown.Add(Themes.SelectedThemeID);
        }

        Assert.Equal([0, 2, 3, 4, 0, 2], shown);
    }

    [Fact]
    public void A_failed_day_reloads_with_the_theme_it_had()
    {
        using var game = GameRunner.Start();
        game.Step();
        GameManager.Instance.LevelCompleted();
        GameManager.Instance.ResetGame();

        GameManager.Instance.LevelFailed();
        GameManager.Instance.ResetLevel();

        Assert.Equal(1, Themes.SelectedThemeID);
    }

    [Fact]
    public void Applying_a_theme_writes_its_ambient_light_fog_light_and_material_values_into_the_scene()
    {
        using var game = GameRunner.Start();
        game.Step();
        ColorScheme_Theme dusk = Themes.Themes[2];

        Themes.ApplyTheme(dusk);

        RenderSettings settings = game.Scene.RenderSettings;
        Assert.Equal(AmbientMode.Gradient, settings.AmbientMode);
        Assert.Equal((dusk.Lighting.SkyColor, dusk.Lighting.EquatorColor, dusk.Lighting.GroundColor),
            (settings.AmbientSkyColor, settings.AmbientEquatorColor, settings.AmbientGroundColor));
        Assert.Equal((dusk.Fog.Enabled, dusk.Fog.Color, dusk.Fog.Start, dusk.Fog.End),
            (settings.FogEnabled, settings.FogColor, settings.FogStartDistance, settings.FogEndDistance));
        ColorScheme_Light window = dusk.Lighting.Lights[0];
        Light light = game.Scene.Find(window.Name)!.GetComponent<Light>()!;
        Assert.Equal((window.Color, window.Intensity), (light.Color, light.Intensity));
        Assert.True(AlmostSameRotation(EulerAngles.ToQuaternion(window.Rotation), light.Transform.Rotation), "the light turned as the theme says");
        ColorScheme_Material backWall = dusk.Materials.MaterialGroups[0].Materials[0];
        Assert.Equal(backWall.Properties[0].m_Color, MaterialOf(game, backWall.Material).Color);
    }

    [Fact]
    public void A_tiling_entry_sets_the_scale_and_offset_and_entries_the_scene_cannot_take_are_skipped()
    {
        using var game = GameRunner.Start();
        game.Step();
        ColorScheme_Theme theme = Themes.Themes[0];
        ColorScheme_Material backWall = theme.Materials.MaterialGroups[0].Materials[0];
        backWall.Properties.Add(new ColorScheme_MaterialPropertyEntry
        {
            PropertyName = Material.MainTextureProperty,
            PropertyType = eColorScheme_MaterialPropertyType.OffsetTilling,
            m_TextureTilling = new(2f, 2f),
            m_TextureOffset = new(0.5f, 0f),
        });
        backWall.Properties.Add(new ColorScheme_MaterialPropertyEntry { PropertyName = "_Glossiness", PropertyType = eColorScheme_MaterialPropertyType.Float, m_Float = 0.8f });
        theme.Materials.MaterialGroups[0].Materials.Add(new ColorScheme_Material
        {
            Material = "No Such Material",
            Properties = [new() { PropertyName = Material.ColorProperty, PropertyType = eColorScheme_MaterialPropertyType.Color }],
        });
        theme.Lighting.Lights.Add(new ColorScheme_Light { Name = "No Such Light" });
        theme.Lighting.Lights.Add(new ColorScheme_Light());

        Themes.ApplyTheme(0);

        Material wall = MaterialOf(game, backWall.Material);
        Assert.Equal((new Vector2(2f, 2f), new Vector2(0.5f, 0f)), (wall.TextureScale, wall.TextureOffset));
        Assert.Equal(["Window Light", "No Such Light"], theme.Lighting.Lights.Select(light => light.Name));
    }

    private static ColorSchemeAsset Themes => ColorSchemeManager.Instance.m_ColorScheme!;

    private static Material MaterialOf(GameRunner i_Game, string i_Name) =>
        i_Game.Scene.FindObjectsOfType<MeshRenderer>(includeInactive: true).First(renderer => renderer.SharedMaterial.Name == i_Name).SharedMaterial;

    private static bool AlmostSameRotation(Quaternion i_A, Quaternion i_B) =>
        MathF.Abs(Quaternion.Dot(i_A, i_B)) > 0.9999f;
}
