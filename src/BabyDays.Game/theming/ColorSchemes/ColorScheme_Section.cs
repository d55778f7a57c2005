namespace VarnelSDKSlim.ColorSchemes;

/// <summary>One part of a theme that writes its values into the running scene.</summary>
public abstract class ColorScheme_Section
{
    public abstract void ApplyTheme();
}
