using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Raylib;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = BabyDays.Platform.Rendering.Camera;
using Image = BabyDays.Platform.UI.Image;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace BabyDays.Benchmarks;

/// <summary>
/// The yardstick: a scene's picture as a hand-written raylib loop would draw it. Everything the
/// engine works out each frame (what to draw, matrices, colours, uniforms, rectangles, text
/// layout) is worked out once here, leaving only the draw calls, with the engine's own lit shader
/// and GPU meshes so that shading costs the same on both sides.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly GpuMeshes _gpuMeshes = new();
    private readonly UiFont _font = UiFont.Load(UiFont.DefaultPath);
    private readonly RlMesh[] _meshes;
    private readonly Matrix4x4[] _matrices;
    private readonly RlColor[] _colors;
    private readonly UiItem[] _ui;
    private readonly Matrix4x4 _projection;
    private readonly Matrix4x4 _view;
    private readonly RlColor _background;
    private RlMaterial _material;

    /// <summary>Takes the picture of <paramref name="scene"/> as it stands: a main camera filling the screen, meshes and screen canvases.</summary>
    public BareFrame(Scene scene)
    {
        Camera camera = Camera.FindMain(scene) ?? throw new ArgumentException("the scene has no main camera", nameof(scene));
        float aspect = scene.Screen.Width / (float)scene.Screen.Height;
        _projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip);
        _view = Matrix4x4.Transpose(camera.ViewMatrix);
        _background = RaylibColors.ToNative(camera.BackgroundColor);
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _shader.SetFrame(scene.RenderSettings, scene.FindObjectsOfType<Light>(), camera.Transform.Position);
        _shader.SetUvTransform(new Vector4(1f, -1f, 0f, 1f));

        List<MeshRenderer> renderers = scene.FindObjectsOfType<MeshRenderer>();
        _meshes = new RlMesh[renderers.Count];
        _matrices = new Matrix4x4[renderers.Count];
        _colors = new RlColor[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            _gpuMeshes.TryGet(renderer, renderer.Mesh!, out GpuMeshes.GpuMesh gpu);
            _meshes[i] = gpu.Mesh;
            _matrices[i] = Matrix4x4.Transpose(gpu.Base * renderer.Transform.LocalToWorldMatrix);
            _colors[i] = RaylibColors.ToNative(renderer.SharedMaterial.Color);
        }
        _ui = [.. LayOut(scene)];
    }

    public int MeshCount => _meshes.Length;

    public int UiCount => _ui.Length;

    /// <summary>Between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        ClearBackground(_background);
        DrawMeshes();
        foreach (UiItem item in _ui)
        {
            item.Draw(_font);
        }
    }

    public void Dispose()
    {
        _gpuMeshes.Dispose();
        _font.Dispose();
        UnloadMaterial(_material);
    }

    private void DrawMeshes()
    {
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection2D = Rlgl.GetMatrixProjection();
        Matrix4x4 modelView2D = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
        Rlgl.EnableDepthTest();
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        for (int i = 0; i < _meshes.Length; i++)
        {
            albedo->Color = _colors[i];
            DrawMesh(_meshes[i], _material, _matrices[i]);
        }
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelView2D);
    }

    /// <summary>Each graphic's raylib rectangle (top-left origin, pixels), in drawing order.</summary>
    private IEnumerable<UiItem> LayOut(Scene scene)
    {
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();
        Canvas.CollectSorted(scene, canvases);
        Span<Vector3> corners = stackalloc Vector3[4];
        var items = new List<UiItem>();
        foreach (Canvas canvas in canvases)
        {
            ScreenFit fit = canvas.Fit;
            canvas.CollectGraphics(graphics);
            foreach (Graphic graphic in graphics)
            {
                graphic.RectTransform.GetWorldCorners(corners);
                Vector2 low = fit.ToScreen(new Vector2(corners[0].X, corners[0].Y));
                Vector2 high = fit.ToScreen(new Vector2(corners[2].X, corners[2].Y));
                var rect = new Rectangle(low.X, scene.Screen.Height - high.Y, high.X - low.X, high.Y - low.Y);
                items.Add(graphic is Text text ? Label(text, rect, fit.Scale) : Shape((Image)graphic, rect, fit.Scale));
            }
        }
        return items;
    }

    private static UiItem Shape(Image image, Rectangle rect, float scale)
    {
        float halfShort = MathF.Min(rect.Width, rect.Height) * 0.5f;
        float roundness = MathF.Min(image.CornerRadius * scale, halfShort) / halfShort;
        return new UiItem(image.Shape, rect, roundness, null, 0f, RaylibColors.ToNative(image.Color));
    }

    /// <summary>One line, centred in its rectangle: the only kind of text the benchmark scene has.</summary>
    private UiItem Label(Text text, Rectangle rect, float scale)
    {
        byte[] utf8 = UiFont.Encode(text.Content);
        float size = text.FontSize * scale;
        float width = _font.MeasureAtBase(utf8) * size / UiFont.BaseSize;
        var topLeft = new Rectangle(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - size) * 0.5f, width, size);
        return new UiItem(ImageShape.Rectangle, topLeft, 0f, utf8, size, RaylibColors.ToNative(text.Color));
    }

    private readonly record struct UiItem(ImageShape Shape, Rectangle Rect, float Roundness, byte[]? Text, float FontSize, RlColor Color)
    {
        public void Draw(UiFont font)
        {
            if (Text is not null)
            {
                font.Draw(Text, Rect.Position, FontSize, Color);
                return;
            }
            switch (Shape)
            {
                case ImageShape.RoundedRectangle:
                    DrawRectangleRounded(Rect, Roundness, 0, Color);
                    break;
                case ImageShape.Circle:
                    DrawEllipse((int)MathF.Round(Rect.X + Rect.Width * 0.5f), (int)MathF.Round(Rect.Y + Rect.Height * 0.5f), Rect.Width * 0.5f, Rect.Height * 0.5f, Color);
                    break;
                default:
                    DrawRectangleRec(Rect, Color);
                    break;
            }
        }
    }
}
