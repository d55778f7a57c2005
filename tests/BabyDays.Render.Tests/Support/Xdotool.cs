using System.Diagnostics;

namespace BabyDays.Render.Tests.Support;

/// <summary>The window system's own pointer and windows, driven from outside the game as a person would.</summary>
internal static class Xdotool
{
    /// <summary>
    /// The window of <paramref name="game"/> whose title is <paramref name="title"/>, once it is there: not
    /// one of an earlier run on the same display that is still closing.
    /// </summary>
    public static string WaitForWindow(Process game, string title, string display) =>
        Run(display, "search", "--sync", "--pid", $"{game.Id}", "--name", title).Split('\n')[0];

    /// <summary>Clicks the left button at a point of the window, in its pixels from the top-left corner.</summary>
    public static void Click(string window, int x, int y, string display) =>
        Run(display, "mousemove", "--window", window, $"{x}", $"{y}", "click", "1");

    /// <summary>Resizes the window's inside to <paramref name="width"/> by <paramref name="height"/> pixels, as a person dragging its edge would.</summary>
    public static void Resize(string window, int width, int height, string display) =>
        Run(display, "windowsize", "--sync", window, $"{width}", $"{height}");

    /// <summary>The window's inside, in pixels.</summary>
    public static (int Width, int Height) SizeOf(string window, string display)
    {
        string[] size = Run(display, "getwindowgeometry", "--shell", window).Split('\n');
        return (int.Parse(Value(size, "WIDTH")), int.Parse(Value(size, "HEIGHT")));
    }

    private static string Value(string[] lines, string name) =>
        lines.Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..];

    private static string Run(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = display;
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"xdotool {string.Join(' ', args)} hung");
        return output.Trim();
    }
}
