/*
 * Names the four sections that a theme is made of.
 */
namespace VarnelSDKSlim.ColorSchemes;

public enum eThemeSection
{
    Lighting = 0,
    Fog = 1,
    Materials = 2,
    Custom = 3,
}
