using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// The native window and its GL context. Every GL call must come from the thread that opened it;
/// <see cref="EnsureOwnerThread"/> turns a stray call into a clear error instead of blank pixels.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly int _ownerThread;
    private bool _closed;

    private RaylibWindow(int ownerThread)
    {
        _ownerThread = ownerThread;
    }

    /// <summary>Opens the window, or throws <see cref="InvalidOperationException"/> when there is no display to open it on.</summary>
    public static RaylibWindow Open(WindowOptions options)
    {
        // The sample count is fixed when the window is made, before the driver can be asked: a
        // window opened plain is made again with multisampling once the driver proves a GPU.
        if (options.Antialias != Antialiasing.Auto)
        {
            return OpenAs(options, options.Antialias);
        }
        RaylibWindow plain = OpenAs(options, Antialiasing.Off);
        if (GlDriver.IsSoftware())
        {
            return plain;
        }
        plain.Dispose();
        return OpenAs(options, Antialiasing.Multisample);
    }

    /// <summary>How this window smooths its edges, as decided when it opened.</summary>
    public Antialiasing Antialias { get; private init; }

    private static RaylibWindow OpenAs(WindowOptions options, Antialiasing antialias)
    {
        using (DisplayProbe.Connect())
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(FlagsFor(options, antialias));
            RaylibTraceLog.ListenForRenderer(true);
            InitWindow(options.Width, options.Height, options.Title);
            RaylibTraceLog.ListenForRenderer(false);
        }
        if (!IsWindowReady())
        {
            throw new InvalidOperationException($"The window could not be opened on display '{Environment.GetEnvironmentVariable("DISPLAY")}'.");
        }
        SetWindowMinSize(180, 320);
        if (options.FitToMonitor)
        {
            FitToMonitor(options);
        }
        if (options.Icon is not null)
        {
            SetIcon(options.Icon);
        }
        // Escape belongs to the game, not to a silent exit.
        SetExitKey(KeyboardKey.Null);
        return new RaylibWindow(Environment.CurrentManagedThreadId) { Antialias = antialias };
    }

    public bool CloseRequested => WindowShouldClose();

    public void EnsureOwnerThread()
    {
        if (Environment.CurrentManagedThreadId != _ownerThread)
        {
            throw new InvalidOperationException("GL calls must come from the thread that opened the window.");
        }
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }
        EnsureOwnerThread();
        _closed = true;
        CloseWindow();
    }

    private static void FitToMonitor(WindowOptions options)
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor);
        int monitorHeight = GetMonitorHeight(monitor);
        (int width, int height) = options.FittedSize(monitorHeight);
        if (height == options.Height)
        {
            return;
        }
        SetWindowSize(width, height);
        Vector2 origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + ((monitorWidth - width) / 2), (int)origin.Y + ((monitorHeight - height) / 2));
    }

    private static unsafe void SetIcon(WindowIcon icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            // Raylib copies the pixels into the window system's own icon.
            SetWindowIcon(new Image { Data = pixels, Width = icon.Size, Height = icon.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private static ConfigFlags FlagsFor(WindowOptions options, Antialiasing antialias)
    {
        ConfigFlags flags = 0;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (antialias == Antialiasing.Multisample)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        return flags;
    }
}
