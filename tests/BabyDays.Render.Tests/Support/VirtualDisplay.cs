using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BabyDays.Render.Tests.Support;

/// <summary>An Xvfb server of our own for runs without a display; stopped again when disposed.</summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private const int SigTerm = 15;
    private const string DefaultScreen = "1280x1024x24";
    // A 540 by 960 window at scale 2, with room to spare.
    private const string ScaledScreen = "2400x2400x24";

    private readonly Process _server;
    private bool _isTestsDisplay;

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
        VirtualDisplay display = Start(DefaultScreen);
        display._isTestsDisplay = true;
        SetDisplay(display.Name);
        return display;
    }

    /// <summary>
    /// A display beside the tests' own, its desktop scaled by <paramref name="scale"/>, with room for
    /// a scaled window whole on screen. It keeps its resources when the last client leaves, where a
    /// server would otherwise start afresh.
    /// </summary>
    public static VirtualDisplay StartScaled(float scale)
    {
        VirtualDisplay display = Start(ScaledScreen, "-noreset");
        display.SetScale(scale);
        return display;
    }

    /// <summary>Changes the desktop's scale for windows opened from now on.</summary>
    public void SetScale(float scale) => XResources.SetDpi(Name, (int)MathF.Round(96f * scale));

    public void Dispose()
    {
        if (_isTestsDisplay)
        {
            SetDisplay(null);
        }
        // A terminated server removes its lock file and socket; a killed one leaves them behind.
        if (!_server.HasExited && (Kill(_server.Id, SigTerm) != 0 || !_server.WaitForExit(5000)))
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }

    /// <summary>Lets the server pick a free display number and report it once it accepts clients.</summary>
    private static VirtualDisplay Start(string screen, params string[] options)
    {
        string xvfb = FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Render tests need a display: DISPLAY is not set and Xvfb is not installed (Debian package 'xvfb').");
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in (string[])["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", .. options])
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
