using BabyDays.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Draws a whole frame into the current target, which must be the scene's screen size: letterbox
/// bars, the main camera's picture with the world-space canvases in it, then the screen canvases on top.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    private readonly MeshPass _meshes = new();
    private readonly UiFont _font;
    private readonly UiPass _ui;

    public SceneDrawer(string? fontPath = null)
    {
        _font = UiFont.Load(fontPath ?? UiFont.DefaultPath);
        _ui = new UiPass(_font);
    }

    /// <summary>The bars around a picture whose shape differs from the window's.</summary>
    public Color LetterboxColor { get; set; } = Color.FromHex("#E9E3EF");

    public void Draw(Scene scene)
    {
        ClearBackground(RaylibColors.ToNative(LetterboxColor));
        Camera? camera = Camera.FindMain(scene);
        if (camera is not null)
        {
            int width = scene.Screen.Width;
            int height = scene.Screen.Height;
            PixelRect viewport = PixelRect.From(camera.GetViewport(scene.Screen));
            DrawRectangle(viewport.X, height - viewport.Y - viewport.Height, viewport.Width, viewport.Height, RaylibColors.ToNative(camera.BackgroundColor));
            _meshes.Draw(scene, camera, viewport, width, height);
            _ui.DrawWorld(scene, camera, viewport, width, height);
        }
        _ui.DrawScreen(scene);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _ui.Dispose();
        _font.Dispose();
    }
}
