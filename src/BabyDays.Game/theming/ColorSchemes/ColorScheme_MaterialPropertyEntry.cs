/*
 * Carries one property value from a theme to a material and can read it back from one. Apply and
 * ReadValueFrom switch on the same types and must stay mirror images, so that a value read lands
 * in the field that is later written. Textures are kept by name and looked up in ThemeTargets on
 * each apply. The IDs come down through Renumber and play no part in applying.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace VarnelSDKSlim.ColorSchemes;

/// <summary>One property of a themed material and its value in this theme; the type says which value field counts.</summary>
public class ColorScheme_MaterialPropertyEntry
{
    /// <summary>
    /// Added to the property name to reach its tiling and offset: _MainTex becomes _MainTex_ST.
    /// </summary>
    public const string ScaleOffsetSuffix = "_ST";

    public string m_PropertyCustomName = string.Empty;
    public string PropertyName = string.Empty;
    public eColorScheme_MaterialPropertyType PropertyType;
    public float m_Float;
    public Color m_Color = Color.White;
    public Vector4 m_Vector4;

    /// <summary>The name of a texture already used by the scene's materials.</summary>
    public string m_Texture = string.Empty;

    public Vector2 m_TextureTilling = Vector2.One;
    public Vector2 m_TextureOffset;

    private int m_ThemeID;
    private int m_GroupID;
    private int m_MaterialID;
    private int m_PropertyID;

    public int ThemeID => m_ThemeID;

    public int GroupID => m_GroupID;

    public int MaterialID => m_MaterialID;

    public int PropertyID => m_PropertyID;

    /// <summary>
    /// A custom name of "Wall" gives "Wall", "Wall Tilling" and "Wall Offset"; without one, the
    /// property name takes its place in all three.
    /// </summary>
    public string DisplayName => m_PropertyCustomName.Length > 0 ? m_PropertyCustomName : PropertyName;

    public string TillingDisplayName => DisplayName + " Tilling";

    public string OffsetDisplayName => DisplayName + " Offset";

    internal void Apply(Material i_Material, ThemeTargets i_Targets)
    {
        // The name is tested without the suffix, for tiling and offset too.
        if (!i_Material.HasProperty(PropertyName))
        {
            return;
        }
        switch (PropertyType)
        {
            case eColorScheme_MaterialPropertyType.Vector4:
                i_Material.SetVector(PropertyName, m_Vector4);
                break;
            case eColorScheme_MaterialPropertyType.Texture:
                // Names resolve only among the main textures of the scene's mesh renderers; for
                // two textures of one name the first gathered counts, and an unknown name passes
                // null.
                i_Material.SetTexture(PropertyName, i_Targets.TextureNamed(m_Texture));
                break;
            case eColorScheme_MaterialPropertyType.Color:
                i_Material.SetColor(PropertyName, m_Color);
                break;
            case eColorScheme_MaterialPropertyType.OffsetTilling:
                // Tiling goes in X and Y, offset in Z and W: tiling (2, 3) with offset (0.5, 0) is
                // written as (2, 3, 0.5, 0).
                i_Material.SetVector(PropertyName + ScaleOffsetSuffix, new Vector4(m_TextureTilling, m_TextureOffset.X, m_TextureOffset.Y));
                break;
        }
    }

    /// <summary>Reads the value for this entry's type from the material as it is now.</summary>
    public void ReadValueFrom(Material i_Material)
    {
        switch (PropertyType)
        {
            case eColorScheme_MaterialPropertyType.Vector4:
                m_Vector4 = i_Material.GetVector(PropertyName);
                break;
            case eColorScheme_MaterialPropertyType.Texture:
                m_Texture = i_Material.GetTexture(PropertyName)?.Name ?? string.Empty;
                break;
            case eColorScheme_MaterialPropertyType.Color:
                m_Color = i_Material.GetColor(PropertyName);
                break;
            case eColorScheme_MaterialPropertyType.OffsetTilling:
                // Unpacks in the order Apply packs: (2, 3, 0.5, 0) gives tiling (2, 3) and offset
                // (0.5, 0).
                Vector4 scaleOffset = i_Material.GetVector(PropertyName + ScaleOffsetSuffix);
                m_TextureTilling = new Vector2(scaleOffset.X, scaleOffset.Y);
                m_TextureOffset = new Vector2(scaleOffset.Z, scaleOffset.W);
                break;
        }
    }

    /// <summary>
    /// The copy keeps the source's IDs until its theme is numbered again.
    /// </summary>
    public ColorScheme_MaterialPropertyEntry Copy() => (ColorScheme_MaterialPropertyEntry)MemberwiseClone();

    internal void SetIDs(int i_ThemeID, int i_GroupID, int i_MaterialID, int i_PropertyID)
    {
        m_ThemeID = i_ThemeID;
        m_GroupID = i_GroupID;
        m_MaterialID = i_MaterialID;
        m_PropertyID = i_PropertyID;
    }
}
