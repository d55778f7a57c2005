/*
 * Checks the real window's renderer: a saved screenshot matches the window's size and shows the
 * play button where the layout puts it, opening without a display fails, and so does drawing off
 * the render thread. Work that should succeed goes through render.Run; the refusal tests call
 * directly from the test's thread.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Raylib;
using BabyDays.Platform.UI;
using BabyDays.Render.Tests.Support;
using static Raylib_cs.Raylib;

namespace BabyDays.Render.Tests.Frames;

[Collection(RenderCollection.Name)]
public class WindowTests(RenderThread render)
{
    [Fact]
    public void ScreenshotSavesTheWindowUpright()
    {
        (FirstScene first, SceneRunner runner) = FirstSceneFrameTests.Build(RenderThread.WindowWidth, RenderThread.WindowHeight);
        string path = Path.Combine(Directory.CreateTempSubdirectory("babydays-").FullName, "shot.png");
        try
        {
            Pixels shot = render.Run(() =>
            {
                var renderer = new RaylibRenderer(render.Window, render.Drawer);
                // The request has to come before RenderFrame, since that frame is the one saved.
                renderer.RequestScreenshot(path);
                renderer.RenderFrame(runner.Scene);
                Assert.True(renderer.LastScreenshotSaved);
                Raylib_cs.Image image = LoadImage(path);
                try
                {
                    return Offscreen.Read(image);
                }
                finally
                {
                    // The loaded image holds native memory that the garbage collector does not
                    // free, so it is released even if reading throws.
                    UnloadImage(image);
                }
            });

            Assert.Equal((RenderThread.WindowWidth, RenderThread.WindowHeight), (shot.Width, shot.Height));
            (Vector2 min, Vector2 max) = FirstSceneFrameTests.ScreenRect(first.PlayButton.GetComponent<Image>()!);
            Vector2 nearLeftEdge = new(min.X + (max.X - min.X) * 0.15f, (min.Y + max.Y) * 0.5f);
            Assert.True(Pixels.Distance(FirstScene.PlayButtonColor, shot.At(nearLeftEdge)) < 2.5f / 255f, $"button shows {shot.At(nearLeftEdge)}");
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void RefusesToOpenWithoutADisplay()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        // Null removes the variable for the whole process, so the finally block must put the old
        // value back for later tests.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => RaylibWindow.Open(new WindowOptions { Title = "No display" }));
            Assert.Contains("DISPLAY", error.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }

    [Fact]
    public void DrawingFromAnotherThreadIsRefused()
    {
        // Building the renderer here is allowed; only RenderFrame must throw, because this thread
        // does not own the window.
        var renderer = new RaylibRenderer(render.Window, render.Drawer);

        Assert.Throws<InvalidOperationException>(() => renderer.RenderFrame(new BabyDays.Platform.Scene()));
    }
}
