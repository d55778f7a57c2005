namespace BabyDays.Platform.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The title bar's text: the application names its own window.</summary>
    public required string Title { get; init; }

    public bool Resizable { get; init; } = true;

    /// <summary>4× multisampling: smooth edges for a small cost even on software GL.</summary>
    public bool Antialias { get; init; } = true;

    /// <summary>Renders without showing the window, for tests.</summary>
    public bool Hidden { get; init; }
}
