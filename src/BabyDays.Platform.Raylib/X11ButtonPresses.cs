using System.Runtime.InteropServices;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Counts left-button presses as the X server sends them, on a connection of our own. The window
/// library keeps only the button's state at each frame, so a press and release that both land
/// between two frames leave no trace there; the server's raw button events keep every press.
/// Raw events come from the device, wherever the pointer is: the caller decides whether the
/// pointer was over the window.
/// </summary>
internal sealed unsafe partial class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    // Raw events reach every client that asks only from this version of the input extension on.
    private const int XiMajor = 2;
    private const int XiMinor = 2;

    private readonly nint _display;
    private readonly int _inputOpcode;

    private X11ButtonPresses(nint display, int inputOpcode)
    {
        _display = display;
        _inputOpcode = inputOpcode;
    }

    /// <summary>Null off X11, or where the server lacks the input extension: the frame's own state is all there is then.</summary>
    public static X11ButtonPresses? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
            {
                return null;
            }
            if (SelectRawPresses(display, out int opcode))
            {
                return new X11ButtonPresses(display, opcode);
            }
            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses the server sent since the last call.</summary>
    public int TakePresses()
    {
        int presses = 0;
        XEvent xEvent;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, &xEvent);
            XGenericEventCookie* cookie = (XGenericEventCookie*)&xEvent;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != _inputOpcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }
            if (cookie->Header.EvType == XiRawButtonPress && ((XIRawEvent*)cookie->Data)->Detail == LeftButton)
            {
                presses++;
            }
            XFreeEventData(_display, cookie);
        }
        return presses;
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    private static bool SelectRawPresses(nint display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0)
        {
            return false;
        }
        int major = XiMajor;
        int minor = XiMinor;
        if (XIQueryVersion(display, ref major, ref minor) != 0)
        {
            return false;
        }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
        var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
        {
            return false;
        }
        _ = XFlush(display);
        return true;
    }

    // Xlib's event union: 24 longs.
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct XEvent;

    /// <summary>The fields every extension event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEventHeader Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, XEvent* xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
