using BabyDays.Platform.Host;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>Draws each frame into the window and shows it.</summary>
public sealed class RaylibRenderer(RaylibWindow window, SceneDrawer drawer) : IRenderBackend
{
    private string? _screenshotPath;

    /// <summary>Whether the last requested screenshot was written; null until one is taken.</summary>
    public bool? LastScreenshotSaved { get; private set; }

    /// <summary>Saves the next frame as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void RenderFrame(Scene scene)
    {
        window.EnsureOwnerThread();
        BeginDrawing();
        drawer.Draw(scene);
        if (_screenshotPath is not null)
        {
            LastScreenshotSaved = Screenshots.SaveScreen(_screenshotPath);
            _screenshotPath = null;
        }
        EndDrawing();
    }
}
