namespace BabyDays.Platform.Input;

/// <summary>The drawable area the host shows the scene in, and the state of the window around it.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    /// <summary>Dots per inch; desktop monitors are taken as 96 unless the host knows better.</summary>
    public float Dpi { get; private set; } = 96f;

    /// <summary>Whether the window has the keyboard focus; a host without windows always has it.</summary>
    public bool HasFocus { get; private set; } = true;

    public bool IsMinimized { get; private set; }

    /// <summary>
    /// Whether the scene fills the monitor. The host reports it at the start of each frame; the
    /// game may set it, and the host makes the window follow once the frame's updates are done.
    /// </summary>
    public bool FullScreen { get; set; }

    public void Set(int width, int height, float dpi)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0f ? dpi : 96f;
    }

    public void SetWindowState(bool hasFocus, bool isMinimized, bool fullScreen)
    {
        HasFocus = hasFocus;
        IsMinimized = isMinimized;
        FullScreen = fullScreen;
    }
}
