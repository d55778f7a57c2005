using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BabyDays.Render.Tests.Support;

/// <summary>An Xvfb server of our own for runs without a display; stopped again when disposed.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Null when a display is already set; otherwise starts Xvfb and points DISPLAY at it.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        string xvfb = FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Render tests need a display: DISPLAY is not set and Xvfb is not installed (Debian package 'xvfb').");
        VirtualDisplay display = Start(xvfb);
        SetDisplay(display.Name);
        return display;
    }

    public void Dispose()
    {
        SetDisplay(null);
        // A terminated server removes its lock file and socket; a killed one leaves them behind.
        if (!_server.HasExited && (Kill(_server.Id, SigTerm) != 0 || !_server.WaitForExit(5000)))
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }

    /// <summary>Lets the server pick a free display number and report it once it accepts clients.</summary>
    private static VirtualDisplay Start(string xvfb)
    {
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            info.ArgumentList.Add(argument);
        }
        var server = Process.Start(info)!;
        server.BeginErrorReadLine();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(number.Result))
        {
            if (!server.HasExited)
            {
                server.Kill();
            }
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not start within 15 seconds.");
        }
        return new VirtualDisplay(server, ":" + number.Result.Trim());
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <summary>The window library reads the native environment.</summary>
    private static void SetDisplay(string? name) => NativeEnvironment.Set("DISPLAY", name);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
