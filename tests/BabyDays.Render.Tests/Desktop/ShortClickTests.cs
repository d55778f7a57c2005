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
        string display = Environment.GetEnvironmentVariable("DISPLAY")!;
        using Process game = StartGame(dataDir.FullName, shot, display);
        try
        {
            string window = Xdotool.WaitForWindow(game, "Baby Days", display);
            Thread.Sleep(1500);
            // xdotool's click sends press and release back to back: both reach the game between two frames.
            for (int i = 0; i < Clicks; i++)
            {
                Xdotool.Click(window, 270, 735, display);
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

    private static Process StartGame(string dataDir, string shot, string display)
    {
        Process process = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--data-dir", dataDir, "--frames", $"{Frames}", "--screenshot", shot);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
