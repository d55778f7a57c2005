/*
 * Tells a material property entry which kind of value it holds.
 */
namespace VarnelSDKSlim.ColorSchemes;

public enum eColorScheme_MaterialPropertyType
{
    NotSet = 0,
    Float = 1,
    Vector4 = 2,
    Texture = 3,
    OffsetTilling = 4,
    Color = 5,
}
