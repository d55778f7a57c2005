/*
 * Edits the lights, material groups, materials and properties of the themes by position. Nearly
 * every edit runs through EachTheme, which performs one action per theme and then renumbers, so
 * the indices stored in the entries match their places again before the next call. Callers name an
 * entry by those stored indices, so an entry passed in must already be numbered. ChooseMaterial
 * changes the given entry first and then spreads it through SetMaterialData, which relies on
 * CopyProperties to align the property lists while leaving each theme its own values where it can.
 */
using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

// Structural edits: each reaches every theme at the same place, so the themes keep one shape.
public partial class ColorSchemeAsset
{
    /// <summary>Adds, to each theme, the first scene light it has no entry for yet, with the light's current values.</summary>
    public void AddLight()
    {
        foreach (ColorScheme_Theme theme in Themes)
        {
            List<ColorScheme_Light> lights = theme.Lighting.Lights;
            // Entries are matched to scene lights by name. With scene lights Sun and Lamp and an
            // entry for Sun only, Lamp is picked; once each light has an entry the result is null
            // and the theme stays as it is.
            Light? unused = SceneLights.FirstOrDefault(light => !lights.Exists(entry => entry.Name == light.SceneObject.Name));
            if (unused is not null)
            {
                lights.Add(ColorScheme_Light.Of(unused));
            }
        }
        Renumber();
    }

    public void RemoveLight(int i_ID) => EachTheme(theme => theme.Lighting.Lights.RemoveAt(i_ID));

    /// <summary>
    /// Only the name and description are shared; other settings of the light, such as its
    /// intensity, remain each theme's own.
    /// </summary>
    public void SetLightData(ColorScheme_Light i_Light) => EachTheme(theme =>
    {
        ColorScheme_Light entry = theme.Lighting.Lights[i_Light.ID];
        entry.Name = i_Light.Name;
        entry.Description = i_Light.Description;
    });

    public void AddMaterialGroup() => EachTheme(theme => theme.Materials.MaterialGroups.Add(new ColorScheme_MaterialGroup()));

    public void RemoveMaterialGroup(int i_ID) => EachTheme(theme => theme.Materials.MaterialGroups.RemoveAt(i_ID));

    public void ReorderMaterialGroup(bool i_GoUp, int i_ID) => EachTheme(theme => SwapWithNeighbour(theme.Materials.MaterialGroups, i_ID, i_GoUp));

    public void SetMaterialGroupData(ColorScheme_MaterialGroup i_Group) =>
        EachTheme(theme => theme.Materials.MaterialGroups[i_Group.GroupID].Name = i_Group.Name);

    public void AddMaterial(int i_GroupID) => EachTheme(theme => GroupOf(theme, i_GroupID).Materials.Add(new ColorScheme_Material()));

    public void RemoveMaterial(ColorScheme_Material i_Material) =>
        EachTheme(theme => GroupOf(theme, i_Material.GroupID).Materials.RemoveAt(i_Material.MaterialID));

    public void ReorderMaterial(bool i_GoUp, ColorScheme_Material i_Material) =>
        EachTheme(theme => SwapWithNeighbour(GroupOf(theme, i_Material.GroupID).Materials, i_Material.MaterialID, i_GoUp));

    /// <summary>
    /// Sets the shared material an entry themes. A material another entry already themes is refused (the choice
    /// is cleared); a new material starts without properties, since the old ones belonged to the old material.
    /// </summary>
    public void ChooseMaterial(ColorScheme_Material i_Material, string i_MaterialName)
    {
        // The first theme stands for all, since the themes share one shape. Comparing the index
        // pair instead of the object keeps the edited entry from counting as its own rival, even
        // when it comes from a later theme.
        bool isTaken = Themes.Count > 0 && MaterialsOf(Themes[0]).Any(entry =>
            entry.Material == i_MaterialName && (entry.GroupID, entry.MaterialID) != (i_Material.GroupID, i_Material.MaterialID));
        i_Material.Material = isTaken ? string.Empty : i_MaterialName;
        // Clearing has to come before SetMaterialData, which then carries the empty list to the
        // other themes as well.
        i_Material.Properties.Clear();
        SetMaterialData(i_Material);
    }

    /// <summary>Copies the entry's material, description and property names and types to every theme.</summary>
    public void SetMaterialData(ColorScheme_Material i_Material) => EachTheme(theme =>
    {
        ColorScheme_Material entry = GroupOf(theme, i_Material.GroupID).Materials[i_Material.MaterialID];
        // Set before CopyProperties runs, because that method looks up the scene material by the
        // target entry's name.
        entry.Material = i_Material.Material;
        entry.Description = i_Material.Description;
        // The edited entry usually sits in one of the themes, and there it is already the source,
        // so copying is skipped.
        if (entry != i_Material)
        {
            CopyProperties(i_Material, entry);
        }
    });

    public void AddProperty(ColorScheme_Material i_Material) =>
        EachTheme(theme => MaterialAt(theme, i_Material).Properties.Add(new ColorScheme_MaterialPropertyEntry()));

    public void RemoveProperty(ColorScheme_MaterialPropertyEntry i_Property) =>
        EachTheme(theme => OwnerIn(theme, i_Property).Properties.RemoveAt(i_Property.PropertyID));

    /// <summary>Whether more than one material entry of the first theme themes this material.</summary>
    public bool ContainsMultipleInstancesOfMaterial(string i_Material) =>
        Themes.Count > 0 && MaterialsOf(Themes[0]).Count(entry => entry.Material == i_Material) > 1;

    private void CopyProperties(ColorScheme_Material i_From, ColorScheme_Material i_To)
    {
        // Cuts only a surplus tail. With 3 source and 5 target properties this removes 2 from
        // index 3; with 3 and 2 it removes nothing, and the loop below adds the missing one.
        i_To.Properties.RemoveRange(Math.Min(i_From.Properties.Count, i_To.Properties.Count), Math.Max(0, i_To.Properties.Count - i_From.Properties.Count));
        for (int i = 0; i < i_From.Properties.Count; i++)
        {
            if (i == i_To.Properties.Count)
            {
                i_To.Properties.Add(new ColorScheme_MaterialPropertyEntry());
            }
            ColorScheme_MaterialPropertyEntry source = i_From.Properties[i];
            ColorScheme_MaterialPropertyEntry target = i_To.Properties[i];
            // Must be read before PropertyType is overwritten below, or the change would go
            // unnoticed.
            bool typeChanged = target.PropertyType != source.PropertyType;
            target.PropertyName = source.PropertyName;
            target.m_PropertyCustomName = source.m_PropertyCustomName;
            target.PropertyType = source.PropertyType;
            // A value of the old type is no use under the new one, so it is read afresh from the
            // first material of that name. If the type is unchanged, or no such material is found,
            // the theme keeps its own value.
            if (typeChanged && Targets.MaterialsNamed(i_To.Material) is [Material current, ..])
            {
                target.ReadValueFrom(current);
            }
        }
    }

    private void EachTheme(Action<ColorScheme_Theme> i_Edit)
    {
        foreach (ColorScheme_Theme theme in Themes)
        {
            i_Edit(theme);
        }
        // Renumbering waits until the last theme is edited: an action may remove the very entry
        // whose stored indices it uses, and those must still name the same place in the themes
        // that follow.
        Renumber();
    }

    private static ColorScheme_MaterialGroup GroupOf(ColorScheme_Theme i_Theme, int i_GroupID) => i_Theme.Materials.MaterialGroups[i_GroupID];

    private static ColorScheme_Material MaterialAt(ColorScheme_Theme i_Theme, ColorScheme_Material i_Material) =>
        GroupOf(i_Theme, i_Material.GroupID).Materials[i_Material.MaterialID];

    private static ColorScheme_Material OwnerIn(ColorScheme_Theme i_Theme, ColorScheme_MaterialPropertyEntry i_Property) =>
        GroupOf(i_Theme, i_Property.GroupID).Materials[i_Property.MaterialID];

    private static IEnumerable<ColorScheme_Material> MaterialsOf(ColorScheme_Theme i_Theme) =>
        i_Theme.Materials.MaterialGroups.SelectMany(group => group.Materials);

    /// <summary>
    /// Without a neighbour on that side nothing moves: index 0 going up gives -1, and index 2 of 3
    /// going down gives 3, both outside the list.
    /// </summary>
    private static void SwapWithNeighbour<T>(List<T> i_List, int i_Index, bool i_GoUp)
    {
        int other = i_GoUp ? i_Index - 1 : i_Index + 1;
        if (other >= 0 && other < i_List.Count)
        {
            (i_List[i_Index], i_List[other]) = (i_List[other], i_List[i_Index]);
        }
    }
}
