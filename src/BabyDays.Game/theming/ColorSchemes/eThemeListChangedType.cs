namespace VarnelSDKSlim.ColorSchemes;

/// <summary>What an edit of the theme list did, for the authoring tools.</summary>
public enum eThemeListChangedType
{
    Add = 0,
    Duplicate = 1,
    Remove = 2,
    ReorderUp = 3,
    ReorderDown = 4,
}
