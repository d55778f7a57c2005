/*
 * Keeps materials under one name and passes copying and numbering down to them;
 * ColorScheme_Materials walks the list to apply them.
 */
namespace VarnelSDKSlim.ColorSchemes;

/// <summary>Materials a theme changes together (the walls, the furniture), under one name for the authors.</summary>
public class ColorScheme_MaterialGroup
{
    public string Name = string.Empty;
    public List<ColorScheme_Material> Materials = [];

    private int m_ThemeID;
    private int m_GroupID;

    public int ThemeID => m_ThemeID;

    public int GroupID => m_GroupID;

    public ColorScheme_MaterialGroup Copy()
    {
        // The clone alone would share the list, so an edit to one group would show in the other.
        var copy = (ColorScheme_MaterialGroup)MemberwiseClone();
        copy.Materials = [.. Materials.Select(material => material.Copy())];
        return copy;
    }

    /// <summary>
    /// IDs are stored list positions, so they hold only until the list changes.
    /// </summary>
    internal void Renumber(int i_ThemeID, int i_GroupID)
    {
        m_ThemeID = i_ThemeID;
        m_GroupID = i_GroupID;
        for (int i = 0; i < Materials.Count; i++)
        {
            Materials[i].Renumber(i_ThemeID, i_GroupID, i);
        }
    }
}
