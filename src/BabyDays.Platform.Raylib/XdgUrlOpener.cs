/*
 * Checks a link against LinkPolicy, then hands it to xdg-open through the start delegate; a
 * refused link and a failed start both come back as false.
 */
using System.ComponentModel;
using System.Diagnostics;
using BabyDays.Platform.Host;

namespace BabyDays.Platform.Raylib;

/// <summary>Opens allowed links with the desktop's handler, passing the link as one argument and never through a shell.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    public XdgUrlOpener()
        : this(StartProcess)
    {
    }

    internal XdgUrlOpener(Func<ProcessStartInfo, bool> start)
    {
        _start = start;
    }

    public bool Open(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
        {
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            return _start(info);
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            // Win32Exception is what Process.Start throws when xdg-open is not installed; other
            // exception types still reach the caller.
            return false;
        }
    }

    /// <summary>
    /// True means only that the process started: its exit code is not awaited, and disposing the
    /// handle leaves it running.
    /// </summary>
    private static bool StartProcess(ProcessStartInfo info)
    {
        using Process? process = Process.Start(info);
        return process is not null;
    }
}
