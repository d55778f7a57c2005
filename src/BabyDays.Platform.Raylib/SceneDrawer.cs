using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = BabyDays.Platform.Rendering.Camera;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Draws a whole frame of the scene's screen size: the cameras that draw into textures first, then
/// letterbox bars, the main camera's picture with its effects and world-space canvases, then the
/// screen canvases on top.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    private readonly GpuTextures _textures = new();
    private readonly MeshPass _meshes;
    private readonly EffectsPass _effects = new();
    private readonly UiFont _font;
    private readonly UiPass _ui;

    public SceneDrawer(string? fontPath = null)
    {
        _meshes = new MeshPass(_textures);
        _font = UiFont.Load(fontPath ?? UiFont.DefaultPath);
        _ui = new UiPass(_font, _textures);
    }

    /// <summary>The bars around a picture whose shape differs from the window's.</summary>
    public Color LetterboxColor { get; set; } = Color.FromHex("#E9E3EF");

    /// <summary>Into the window, between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene)
    {
        scene.Stats.BeginDraw();
        _meshes.PrepareFrame(scene);
        DrawInWindowPixels();
        DrawFrame(scene);
    }

    /// <summary>
    /// Into <paramref name="target"/> instead of the window. Texture cameras need a target of
    /// their own first, so this binds the frame's target itself rather than run inside a caller's texture mode.
    /// </summary>
    public void Draw(Scene scene, RenderTexture2D target)
    {
        scene.Stats.BeginDraw();
        _meshes.PrepareFrame(scene);
        BeginTextureMode(target);
        DrawFrame(scene);
        EndTextureMode();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _effects.Dispose();
        _font.Dispose();
        _textures.Dispose();
    }

    /// <summary>
    /// Points 2D drawing at the window's framebuffer, one unit a pixel, as a texture target is. Raylib
    /// scales the window's drawing by the desktop's scale, from window units, and keeps that scale
    /// after a resize has made its window units pixels.
    /// </summary>
    private static void DrawInWindowPixels()
    {
        int width = GetRenderWidth();
        int height = GetRenderHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void DrawFrame(Scene scene)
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
            _effects.Draw(scene, camera, viewport, width, height);
            _ui.DrawWorld(scene, camera, viewport, width, height);
        }
        _ui.DrawScreen(scene);
    }
}
