using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

/// <summary>A shared material of the scene, by its name, and the properties a theme sets on it.</summary>
public class ColorScheme_Material : ColorScheme_Section
{
    /// <summary>The shared material's name; every material of the scene with that name takes the values.</summary>
    public string Material = string.Empty;

    public string Description = string.Empty;
    public List<ColorScheme_MaterialPropertyEntry> Properties = [];

    private int m_ThemeID;
    private int m_GroupID;
    private int m_MaterialID;

    public int ThemeID => m_ThemeID;

    public int GroupID => m_GroupID;

    public int MaterialID => m_MaterialID;

    internal ThemeTargets? Targets { get; set; }

    public override void ApplyTheme()
    {
        if (Targets is null || Material.Length == 0)
        {
            return;
        }
        // By index: a foreach over the read-only list boxes its enumerator on every day's theme change.
        IReadOnlyList<Material> materials = Targets.MaterialsNamed(Material);
        for (int i = 0; i < materials.Count; i++)
        {
            foreach (ColorScheme_MaterialPropertyEntry property in Properties)
            {
                property.Apply(materials[i], Targets);
            }
        }
    }

    public ColorScheme_Material Copy()
    {
        var copy = (ColorScheme_Material)MemberwiseClone();
        copy.Properties = [.. Properties.Select(property => property.Copy())];
        return copy;
    }

    internal void Renumber(int i_ThemeID, int i_GroupID, int i_MaterialID)
    {
        m_ThemeID = i_ThemeID;
        m_GroupID = i_GroupID;
        m_MaterialID = i_MaterialID;
        for (int i = 0; i < Properties.Count; i++)
        {
            Properties[i].SetIDs(i_ThemeID, i_GroupID, i_MaterialID, i);
        }
    }
}
