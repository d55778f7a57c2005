namespace VarnelSDKSlim.ColorSchemes;

/// <summary>Room for a game's own additions to a theme; the game has none yet.</summary>
public class ColorScheme_Custom : ColorScheme_Section
{
    public override void ApplyTheme()
    {
    }

    public ColorScheme_Custom Copy() => new();
}
