/*
 * Joins the sections of one look and applies them together. ApplyTheme hands the gathered targets
 * to lighting and materials before applying each, since they look up their objects there, while
 * fog goes to the current scene by itself.
 */
namespace VarnelSDKSlim.ColorSchemes;

/// <summary>One look of the game: ambient light and lights, fog, and shared-material values.</summary>
public class ColorScheme_Theme
{
    public int ColorID;
    public string Name = string.Empty;

    /// <summary>Whether the day-to-day rotation shows this theme.</summary>
    public bool UsedDuringGame = true;

    public ColorScheme_Lighting Lighting = new();
    public ColorScheme_Fog Fog = new();
    public ColorScheme_Materials Materials = new();
    public ColorScheme_Custom Custom = new();

    internal void ApplyTheme(ThemeTargets i_Targets)
    {
        Lighting.SceneLights = i_Targets.Lights;
        Lighting.ApplyTheme();
        Fog.ApplyTheme();
        Materials.Targets = i_Targets;
        Materials.ApplyTheme();
        Custom.ApplyTheme();
    }

    public ColorScheme_Theme Copy()
    {
        // The clone starts out sharing the source's sections, so each is replaced with its own
        // copy; a new section needs the same.
        var copy = (ColorScheme_Theme)MemberwiseClone();
        copy.Lighting = Lighting.Copy();
        copy.Fog = Fog.Copy();
        copy.Materials = Materials.Copy();
        copy.Custom = Custom.Copy();
        return copy;
    }

    internal void Renumber(int i_ThemeID)
    {
        for (int i = 0; i < Lighting.Lights.Count; i++)
        {
            // A light's ID is its index here; the theme's ID goes only to the materials.
            Lighting.Lights[i].SetID(i);
        }
        Materials.Renumber(i_ThemeID);
    }
}
