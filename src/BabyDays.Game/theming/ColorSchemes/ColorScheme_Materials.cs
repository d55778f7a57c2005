/*
 * Applies a theme's material values group by group, in list order, and numbers the groups below
 * it. Targets must be set before ApplyTheme, as ColorScheme_Theme does, because a material without
 * targets writes nothing.
 */
namespace VarnelSDKSlim.ColorSchemes;

public class ColorScheme_Materials : ColorScheme_Section
{
    public List<ColorScheme_MaterialGroup> MaterialGroups = [];

    private int m_ThemeID;

    public int ThemeID => m_ThemeID;

    internal ThemeTargets? Targets { get; set; }

    public override void ApplyTheme()
    {
        foreach (ColorScheme_MaterialGroup group in MaterialGroups)
        {
            foreach (ColorScheme_Material material in group.Materials)
            {
                // Handed over on every apply, so an added or copied material needs no set-up of
                // its own.
                material.Targets = Targets;
                material.ApplyTheme();
            }
        }
    }

    public ColorScheme_Materials Copy()
    {
        var copy = (ColorScheme_Materials)MemberwiseClone();
        copy.MaterialGroups = [.. MaterialGroups.Select(group => group.Copy())];
        return copy;
    }

    internal void Renumber(int i_ThemeID)
    {
        m_ThemeID = i_ThemeID;
        for (int i = 0; i < MaterialGroups.Count; i++)
        {
            MaterialGroups[i].Renumber(i_ThemeID, i);
        }
    }
}
