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
    /// <summary>The smallest window, in units of an unscaled desktop.</summary>
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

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
        float scale = options.Scale ?? GetWindowScaleDPI().Y;
        SetWindowMinSize((int)(MinimumWidth * scale), (int)(MinimumHeight * scale));
        SizeInPixels(options, scale);
        // The pointer in the window's own pixels, as the framebuffer counts them.
        SetMouseScale(1f, 1f);
        SetIcons(options.Icons);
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

    /// <summary>
    /// Gives the window its first size at the scale in use, fitted to its monitor where asked and
    /// centred on it, and has raylib count the window in pixels: on a scaled desktop it keeps the
    /// size asked for in units until the first resize and in pixels after it, so the window is sized
    /// once in pixels now. Window and monitor sizes are in pixels on X11 and Windows.
    /// </summary>
    private static void SizeInPixels(WindowOptions options, float scale)
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor);
        int monitorHeight = GetMonitorHeight(monitor);
        (int width, int height) = options.FirstSize(monitorHeight, scale);
        if ((width, height) == (GetRenderWidth(), GetRenderHeight()) && (width, height) == (GetScreenWidth(), GetScreenHeight()))
        {
            return;
        }
        SetWindowSize(width, height);
        Vector2 origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + ((monitorWidth - width) / 2), (int)origin.Y + ((monitorHeight - height) / 2));
    }

    /// <summary>Every size at once: the window system picks the one that suits its scale.</summary>
    private static unsafe void SetIcons(IReadOnlyList<WindowIcon> icons)
    {
        if (icons.Count == 0)
        {
            return;
        }
        byte[] rgba = [.. icons.SelectMany(icon => icon.Rgba)];
        Image* images = stackalloc Image[icons.Count];
        fixed (byte* pixels = rgba)
        {
            int offset = 0;
            for (int i = 0; i < icons.Count; i++)
            {
                images[i] = new Image { Data = pixels + offset, Width = icons[i].Size, Height = icons[i].Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                offset += icons[i].Rgba.Length;
            }
            // Raylib copies the pixels into the window system's own icons.
            SetWindowIcons(images, icons.Count);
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
        // A scaled desktop gets a window and a framebuffer of its own scale, not a blurred stretch.
        return flags | ConfigFlags.HighDpiWindow;
    }
}
