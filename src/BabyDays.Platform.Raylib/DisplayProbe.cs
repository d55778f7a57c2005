using System.Runtime.InteropServices;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// A connection to the X server made before the window library makes its own: that library
/// crashes the process on a display it cannot open, so an unusable display has to be found first.
/// The connection stays open while the window opens; a server that has just seen a client leave
/// now and then refuses the next one, and the window library would crash on that refusal.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint _connection;

    private DisplayProbe(nint connection)
    {
        _connection = connection;
    }

    /// <summary>Connects, or throws <see cref="InvalidOperationException"/> saying what is wrong and what to do.</summary>
    public static DisplayProbe Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(0);
        }
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            throw new InvalidOperationException("no display: DISPLAY is not set. Start the game from a desktop session, or under a virtual display with 'xvfb-run -a'.");
        }
        nint connection;
        try
        {
            connection = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("no display: the X client library libX11.so.6 is missing (Debian package libx11-6).");
        }
        return connection != 0
            ? new DisplayProbe(connection)
            : throw new InvalidOperationException($"cannot open display '{display}': it does not exist or does not let this user in. Check DISPLAY (and xauth for a forwarded display), or run under 'xvfb-run -a'.");
    }

    public void Dispose()
    {
        if (_connection != 0)
        {
            _ = XCloseDisplay(_connection);
            _connection = 0;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
