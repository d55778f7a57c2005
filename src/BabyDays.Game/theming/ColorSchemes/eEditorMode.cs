namespace VarnelSDKSlim.ColorSchemes;

/// <summary>How much of a theme the authoring tools show.</summary>
public enum eEditorMode
{
    Dev = 0,
    Artist = 1,
}
