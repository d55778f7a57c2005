using System.Runtime.InteropServices;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Asks the X server for a connection before the window library does: that library crashes the
/// process on a display it cannot open, so an unusable display has to be found first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>What is wrong with the display and what to do about it; null when a window can open.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display: DISPLAY is not set. Start the game from a desktop session, or under a virtual display with 'xvfb-run -a'.";
        }
        nint connection;
        try
        {
            connection = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return "no display: the X client library libX11.so.6 is missing (Debian package libx11-6).";
        }
        if (connection == 0)
        {
            return $"cannot open display '{display}': it does not exist or does not let this user in. Check DISPLAY (and xauth for a forwarded display), or run under 'xvfb-run -a'.";
        }
        _ = XCloseDisplay(connection);
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
