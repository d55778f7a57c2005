using System.Diagnostics;
using System.Numerics;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Render.Tests.Support;
using static Raylib_cs.Raylib;

namespace BabyDays.Render.Tests.Desktop;

/// <summary>A desktop of its own whose scale is set as an X11 desktop sets it, with the game started on it from outside.</summary>
public sealed class ScaledDesktop : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("babydays-scaled-");

    private readonly VirtualDisplay _display = VirtualDisplay.StartScaled(2f);

    public string Name => _display.Name;

    /// <summary>The scale the next window opens at.</summary>
    public void SetScale(float scale) => _display.SetScale(scale);

    /// <summary>A folder of its own for each run, under one that goes with the desktop.</summary>
    public string NewFolder() => _folder.CreateSubdirectory(Guid.NewGuid().ToString("N")).FullName;

    /// <summary>The game's log stays out of the player's own state folder.</summary>
    public Dictionary<string, string?> Environment => new() { ["DISPLAY"] = Name, ["XDG_STATE_HOME"] = _folder.FullName };

    public void Dispose()
    {
        _display.Dispose();
        _folder.Delete(recursive: true);
    }
}

[Collection(RenderCollection.Name)]
public class HighDpiTests(ScaledDesktop desktop) : IClassFixture<ScaledDesktop>
{
    // Long enough that a resize or the clicks land well before the last frame, even on a busy machine.
    private const int ResizeFrames = 300;
    private const int ClickFrames = 600;
    private const int Columns = 4;
    private const int Rows = 6;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 800)]
    public void AtScaleTwoThePictureFillsTheFramebufferAsAtScaleOneLetterboxedTheSameWay(int width, int height)
    {
        Pixels unscaled = ShootMenu(1f, width, height);
        Pixels scaled = ShootMenu(2f, 2 * width, 2 * height);

        Assert.Equal((width, height), (unscaled.Width, unscaled.Height));
        Assert.Equal((2 * width, 2 * height), (scaled.Width, scaled.Height));
        // Each cell of a grid, the corners too, shows the same part of the picture, only finer.
        for (int column = 0; column < Columns; column++)
        {
            for (int row = 0; row < Rows; row++)
            {
                (float left, float bottom, float right, float top) = ((float)column / Columns, (float)row / Rows, (float)(column + 1) / Columns, (float)(row + 1) / Rows);
                Platform.Color expected = unscaled.Average(left, bottom, right, top);
                Platform.Color actual = scaled.Average(left, bottom, right, top);
                Assert.True(Pixels.Distance(expected, actual) < 0.02f, $"cell {column},{row} (from the bottom-left) shows {actual} at scale 2, {expected} at scale 1");
            }
        }
    }

    [Fact]
    public void AtScaleTwoAClickAtTheStartButtonsCanvasPositionStartsTheDayAndTheScreenshotHasTheFramebuffersSize()
    {
        (int Width, int Height) window = default;
        (Vector2 Min, Vector2 Max) button = default;
        Pixels frame = Play(2f, ClickFrames, id =>
        {
            window = Xdotool.SizeOf(id, desktop.Name);
            button = StartButtonOn(window.Width, window.Height);
            Vector2 centre = (button.Min + button.Max) / 2f;
            Thread.Sleep(1500);
            for (int i = 0; i < 2; i++)
            {
                Xdotool.Click(id, (int)centre.X, window.Height - (int)centre.Y, desktop.Name);
                Thread.Sleep(300);
            }
        });

        Assert.Equal((1080, 1920), window);
        Assert.Equal(window, (frame.Width, frame.Height));
        Assert.True(frame.Share(button, MenuWidgets.Pink, 0.08f) < 0.05f, "the start button is still on screen: the click missed it");
    }

    [Fact]
    public void APlayersFirstWindowAtScaleThreeFitsNineTenthsOfTheMonitorsHeightInPixelsKeepingItsShape()
    {
        desktop.SetScale(3f);
        // 960 units at scale 3 are 2880 pixels: taller than the 2400-pixel monitor.
        using Process game = GameProcess.Start(desktop.Environment, "--data-dir", desktop.NewFolder());
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            string window = Xdotool.WaitForWindow(game, "Baby Days", desktop.Name);
            Thread.Sleep(1000);

            Assert.Equal((1215, 2160), Xdotool.SizeOf(window, desktop.Name));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void TheScaleOptionSizesTheWindowInPlaceOfTheDesktopsScale()
    {
        desktop.SetScale(2f);
        string shot = Path.Combine(desktop.NewFolder(), "last.png");
        GameProcess.Result run = GameProcess.Run(desktop.Environment, "--data-dir", desktop.NewFolder(), "--scale", "1.5", "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.StandardError);
        Pixels frame = Load(shot);
        Assert.Equal((810, 1440), (frame.Width, frame.Height));
    }

    private Pixels ShootMenu(float scale, int width, int height) =>
        Play(scale, ResizeFrames, window => ResizeUntilTaken(window, width, height));

    /// <summary>A resize sent while the game still sizes its first window is undone by it, so it is sent again until it holds.</summary>
    private void ResizeUntilTaken(string window, int width, int height)
    {
        for (int attempt = 0; attempt < 20 && Xdotool.SizeOf(window, desktop.Name) != (width, height); attempt++)
        {
            Xdotool.Resize(window, width, height, desktop.Name);
            Thread.Sleep(250);
        }
    }

    /// <summary>Runs the game's frames at a scale, doing what is asked once its window is up, and returns the last one.</summary>
    private Pixels Play(float scale, int frames, Action<string> onWindow)
    {
        desktop.SetScale(scale);
        string shot = Path.Combine(desktop.NewFolder(), "last.png");
        using Process game = GameProcess.Start(desktop.Environment, "--data-dir", desktop.NewFolder(), "--seed", "3", "--frames", $"{frames}", "--screenshot", shot);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            onWindow(Xdotool.WaitForWindow(game, "Baby Days", desktop.Name));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), "the game did not finish its frames");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit();
            }
        }
        return Load(shot);
    }

    private static Pixels Load(string path)
    {
        Raylib_cs.Image image = LoadImage(path);
        try
        {
            return Offscreen.Read(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Where the welcome screen's start button lies on a screen of the window's framebuffer, in its pixels from the bottom-left.</summary>
    private static (Vector2 Min, Vector2 Max) StartButtonOn(int width, int height)
    {
        using GameRunner game = GameRunner.Start(new GameRunnerOptions { ScreenWidth = width, ScreenHeight = height });
        game.StepSeconds(1);
        return GameShots.BoxOf(game, Screen_Welcome.TapToStartName);
    }
}
