namespace BabyDays.Platform.Input;

/// <summary>The drawable area the host shows the scene in.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    /// <summary>Dots per inch; desktop monitors are taken as 96 unless the host knows better.</summary>
    public float Dpi { get; private set; } = 96f;

    public void Set(int width, int height, float dpi)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0f ? dpi : 96f;
    }
}
