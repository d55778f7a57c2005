/*
 * Writes a theme's ambient light to the current scene's render settings, then lets each light
 * entry set its own scene light. Entries find their lights by name in SceneLights, which the theme
 * fills just before it calls ApplyTheme; an entry that finds no match changes nothing.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

public class ColorScheme_Lighting : ColorScheme_Section
{
    public eAmbientLightMode AmbientLightMode = eAmbientLightMode.Flat;
    public float SkyboxMultiplier = 1f;
    public Color SkyColor = Color.White;
    public Color EquatorColor = Color.White;
    public Color GroundColor = Color.White;
    public Color AmbientColor = Color.White;

    /// <summary>The file's name for the light entries, in the order every theme keeps.</summary>
    public List<ColorScheme_Light> Lights = [];

    /// <summary>The scene's lights to resolve entries against; set by the asset before it applies.</summary>
    internal IReadOnlyList<Light> SceneLights { get; set; } = [];

    public override void ApplyTheme()
    {
        ApplyAmbient(GameContext.Current.Scene.RenderSettings);
        // Removed from the list itself, not just skipped, so unnamed entries are gone after the
        // first apply.
        Lights.RemoveAll(light => light.Name.Length == 0);
        foreach (ColorScheme_Light light in Lights)
        {
            light.Apply(SceneLights);
        }
    }

    public ColorScheme_Lighting Copy()
    {
        // The clone still shares its list with the source, so the list is rebuilt from copied
        // entries; each copy forgets the light it had found and looks it up again.
        var copy = (ColorScheme_Lighting)MemberwiseClone();
        copy.Lights = [.. Lights.Select(light => light.Copy())];
        return copy;
    }

    private void ApplyAmbient(RenderSettings i_Settings)
    {
        switch (AmbientLightMode)
        {
            case eAmbientLightMode.Skybox:
                i_Settings.AmbientIntensity = SkyboxMultiplier;
                break;
            case eAmbientLightMode.Trilight:
                i_Settings.AmbientMode = AmbientMode.Gradient;
                i_Settings.AmbientSkyColor = SkyColor;
                i_Settings.AmbientEquatorColor = EquatorColor;
                i_Settings.AmbientGroundColor = GroundColor;
                break;
            case eAmbientLightMode.Flat:
                i_Settings.AmbientMode = AmbientMode.Flat;
                i_Settings.AmbientColor = AmbientColor;
                break;
            // Listed so that it does not reach the default, which throws.
            case eAmbientLightMode.Custom:
                break;
            default:
                // An undefined value such as 2 stops the theme here, before its lights, fog and
                // materials are written.
                throw new ArgumentOutOfRangeException(nameof(AmbientLightMode), AmbientLightMode, "not an ambient light mode");
        }
    }
}
