using System.Diagnostics;
using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Render.Tests.Support;
using static Raylib_cs.Raylib;
using Color = BabyDays.Platform.Color;

namespace BabyDays.Render.Tests.Desktop;

/// <summary>The game in a window of its own, clicked from outside the way the window system clicks.</summary>
[Collection(RenderCollection.Name)]
public class ShortClickTests
{
    // Long enough that the clicks below land well before the last frame, even on a busy machine.
    private const int Frames = 600;
    private const int Clicks = 5;
    private static readonly Color s_StartButton = MenuWidgets.Pink;

    [Fact]
    public unsafe void AClickWhosePressAndReleaseFallBetweenTwoFramesStartsTheDay()
    {
        DirectoryInfo dataDir = Directory.CreateTempSubdirectory("babydays-click-");
        string shot = Path.Combine(dataDir.FullName, "after.png");
        using Process game = StartGame(dataDir.FullName, shot);
        try
        {
            string window = Xdotool("search", "--sync", "--name", "Baby Days").Split('\n')[0];
            Thread.Sleep(1500);
            // xdotool's click sends press and release back to back: both reach the game between two frames.
            for (int i = 0; i < Clicks; i++)
            {
                Xdotool("mousemove", "--window", window, "270", "735", "click", "1");
                Thread.Sleep(300);
            }
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), "the game did not finish its frames");
            Assert.Equal(0, game.ExitCode);

            Raylib_cs.Image image = LoadImage(shot);
            Pixels frame = Offscreen.Read(image);
            UnloadImage(image);
            Assert.True(frame.Share((new Vector2(150f, 200f), new Vector2(390f, 250f)), s_StartButton, 0.08f) < 0.05f,
                "the start button is still on screen: no click reached the game");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit();
            }
            dataDir.Delete(recursive: true);
        }
    }

    private static Process StartGame(string dataDir, string shot)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "BabyDays.dll"), "--data-dir", dataDir, "--frames", $"{Frames}", "--screenshot", shot])
        {
            info.ArgumentList.Add(arg);
        }
        info.Environment["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY");
        var process = Process.Start(info)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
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
