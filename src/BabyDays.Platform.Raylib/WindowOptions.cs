namespace BabyDays.Platform.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>Largest share of the monitor's height a fitted first window takes, leaving room for panels and title bar.</summary>
    public const float MonitorHeightShare = 0.9f;

    /// <summary>In units of an unscaled desktop: a desktop scaled by 2 opens it twice as many pixels wide.</summary>
    public int Width { get; init; } = 540;

    /// <inheritdoc cref="Width"/>
    public int Height { get; init; } = 960;

    /// <summary>The title bar's text: the application names its own window.</summary>
    public required string Title { get; init; }

    public bool Resizable { get; init; } = true;

    /// <summary>Chosen once as the window opens; <see cref="Antialiasing.Auto"/> asks the GL driver what it can afford.</summary>
    public Antialiasing Antialias { get; init; } = Antialiasing.Auto;

    /// <summary>Renders without showing the window, for tests.</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// Shrinks a window taller than <see cref="MonitorHeightShare"/> of its monitor, keeping its
    /// shape, and centres it. Off where the frame size must not depend on the machine.
    /// </summary>
    public bool FitToMonitor { get; init; }

    /// <summary>How many pixels a unit of <see cref="Width"/> and <see cref="Height"/> takes; null for the desktop's own scale.</summary>
    public float? Scale { get; init; }

    /// <summary>The title bar's and task bar's picture, drawn by the application at a few sizes.</summary>
    public IReadOnlyList<WindowIcon> Icons { get; init; } = [];

    /// <summary>
    /// The window's first size in pixels at <paramref name="scale"/>: as asked, or, fitting a monitor
    /// <paramref name="monitorHeight"/> pixels tall, shrunk where needed, keeping its shape.
    /// </summary>
    public (int Width, int Height) FirstSize(int monitorHeight, float scale)
    {
        int height = (int)MathF.Round(Height * scale);
        // A monitor that reports no height leaves the window as asked.
        if (FitToMonitor && monitorHeight > 0)
        {
            height = Math.Min(height, (int)(monitorHeight * MonitorHeightShare));
        }
        return (Math.Max(1, Width * height / Height), height);
    }
}
