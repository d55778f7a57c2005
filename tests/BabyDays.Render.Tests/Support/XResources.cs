/*
 * Writes a desktop scale into an X server through libX11, over a connection that SetDpi opens and
 * closes within one call. The value lives on the root window, so it has to be set before the
 * client that should see it connects.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace BabyDays.Render.Tests.Support;

/// <summary>
/// The X server's resource database, where an X11 desktop keeps its scale: Xft.dpi, 96 for each
/// unit of scale. The window library reads it when it connects.
/// </summary>
internal static partial class XResources
{
    /// <summary>
    /// Atoms predefined by the X protocol, the same on every server, so no lookup by name is
    /// needed.
    /// </summary>
    private const nuint ResourceManagerAtom = 23;
    private const nuint StringAtom = 31;
    private const int ReplaceMode = 0;

    public static void SetDpi(string display, int dpi)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
        {
            throw new InvalidOperationException($"cannot open display '{display}'");
        }
        try
        {
            byte[] database = Encoding.ASCII.GetBytes($"Xft.dpi:\t{dpi}\n");
            // Replaces the whole property, dropping other resources stored there. Format 8 means
            // byte-sized elements, so the count is the array length: 13 for dpi 144.
            _ = XChangeProperty(connection, XDefaultRootWindow(connection), ResourceManagerAtom, StringAtom, 8, ReplaceMode, database, database.Length);
            // Xlib buffers requests; this waits until the server has processed the change.
            _ = XSync(connection, 0);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte[] data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
