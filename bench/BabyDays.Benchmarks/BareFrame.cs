using System.Numerics;
using System.Text;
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
/// engine works out each frame (what to draw, matrices, colours, uniforms, shape outlines, text
/// layout) is worked out once here, leaving only the draw calls. The GL work is kept the same as
/// the engine's: its lit shader and GPU meshes, and its shapes' triangles in the same batch mode,
/// so that only the engine's own overhead separates the two.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly GpuMeshes _gpuMeshes = new();
    private readonly GpuTextures _textures = new();
    private readonly UiFont _font = UiFont.Load(UiFont.DefaultPath);
    private readonly RlMesh[] _meshes;
    private readonly Matrix4x4[] _matrices;
    private readonly RlColor[] _colors;
    private readonly Raylib_cs.Texture2D[] _meshTextures;
    private readonly Vector4[] _uvTransforms;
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

        List<MeshRenderer> renderers = scene.FindObjectsOfType<MeshRenderer>().FindAll(renderer => renderer.IsActiveAndEnabled && renderer.Mesh is not null);
        _meshes = new RlMesh[renderers.Count];
        _matrices = new Matrix4x4[renderers.Count];
        _colors = new RlColor[renderers.Count];
        _meshTextures = new Raylib_cs.Texture2D[renderers.Count];
        _uvTransforms = new Vector4[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            _gpuMeshes.TryGet(renderer, renderer.Mesh!, out GpuMeshes.GpuMesh gpu);
            _meshes[i] = gpu.Mesh;
            _matrices[i] = Matrix4x4.Transpose(gpu.Base * renderer.Transform.LocalToWorldMatrix);
            BabyDays.Platform.Rendering.Material material = renderer.SharedMaterial;
            _colors[i] = RaylibColors.ToNative(material.Color);
            _meshTextures[i] = material.MainTexture is null ? GpuTextures.White : _textures.Get(material.MainTexture);
            _uvTransforms[i] = new Vector4(material.TextureScale.X, -material.TextureScale.Y, material.TextureOffset.X, 1f - material.TextureOffset.Y);
        }
        _ui = LayOut(scene, _font, _textures);
    }

    public int MeshCount => _meshes.Length;

    public int UiCount => _ui.Length;

    /// <summary>Between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        ClearBackground(_background);
        DrawMeshes();
        // Pixel space mirrors Y, which turns the shapes' winding round.
        Rlgl.DisableBackfaceCulling();
        foreach (UiItem item in _ui)
        {
            item.Draw(_font);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _gpuMeshes.Dispose();
        _textures.Dispose();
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
            albedo->Texture = _meshTextures[i];
            _shader.SetUvTransform(_uvTransforms[i]);
            DrawMesh(_meshes[i], _material, _matrices[i]);
        }
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelView2D);
    }

    /// <summary>Every graphic of the screen canvases in drawing order, its vertices and text origins already in window pixels.</summary>
    private static UiItem[] LayOut(Scene scene, UiFont font, GpuTextures textures)
    {
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();
        var mesh = new UiMesh();
        var items = new List<UiItem>();
        Canvas.CollectScreenSpace(scene, canvases);
        foreach (Canvas canvas in canvases)
        {
            ScreenFit fit = canvas.Fit;
            Matrix4x4 toPixels = canvas.Transform.WorldToLocalMatrix
                * Matrix4x4.CreateScale(fit.Scale, -fit.Scale, 0f)
                * Matrix4x4.CreateTranslation(fit.Offset.X, scene.Screen.Height - fit.Offset.Y, 0f);
            canvas.CollectGraphics(graphics);
            foreach (Graphic graphic in graphics)
            {
                CanvasGroupState groups = CanvasGroup.StateAt(graphic.Transform);
                if (!graphic.IsActiveAndEnabled || groups.Alpha <= 0f)
                {
                    continue;
                }
                Matrix4x4 toTarget = graphic.Transform.LocalToWorldMatrix * toPixels;
                RlColor color = RaylibColors.ToNative(graphic.DrawnColor(groups));
                if (graphic is Text text)
                {
                    if (text.FontSize * fit.Scale * text.Transform.LossyScale.Y >= 1f)
                    {
                        AddText(text, font, toTarget, fit.Scale, groups, color, items);
                    }
                }
                else
                {
                    ImageMesh.Build((Image)graphic, mesh);
                    UiVertex[] vertices = [.. mesh.Vertices];
                    for (int i = 0; i < vertices.Length; i++)
                    {
                        // Texture rows go up top first, as the engine flips them.
                        UiVertex vertex = vertices[i];
                        vertices[i] = new UiVertex(Vector2.Transform(vertex.Position, toTarget), new Vector2(vertex.Uv.X, 1f - vertex.Uv.Y));
                    }
                    uint texture = ((Image)graphic).Sprite is { } sprite ? textures.Get(sprite.Texture).Id : Rlgl.GetTextureIdDefault();
                    items.Add(new UiItem(vertices, texture, null, default, 0f, color));
                }
            }
        }
        return [.. items];
    }

    /// <summary>An outline is the lines again, nudged out in a ring of directions, under the fill.</summary>
    private static void AddText(Text text, UiFont font, Matrix4x4 toTarget, float scale, CanvasGroupState groups, RlColor color, List<UiItem> items)
    {
        if (text.OutlineWidth > 0f)
        {
            RlColor outline = RaylibColors.ToNative(text.DrawnColor(text.OutlineColor, groups));
            int directions = text.OutlineWidth * text.Transform.LossyScale.Y > 3f ? 16 : 8;
            for (int d = 0; d < directions; d++)
            {
                float angle = MathF.Tau * d / directions;
                AddLines(text, font, toTarget, scale, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * text.OutlineWidth, outline, items);
            }
        }
        AddLines(text, font, toTarget, scale, Vector2.Zero, color, items);
    }

    private static void AddLines(Text text, UiFont font, Matrix4x4 toTarget, float scale, Vector2 offset, RlColor color, List<UiItem> items)
    {
        TextLayout layout = text.GetLayout(font);
        (Vector2 min, Vector2 max) = text.RectTransform.Rect;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            TextLine line = layout.Lines[i];
            byte[] utf8 = Encoding.UTF8.GetBytes(new string(text.Characters.Slice(line.Start, line.Length)) + "\0");
            Vector2 topLeft = Vector2.Transform(layout.LineOrigin(i, min, max, text.Alignment) + offset, toTarget);
            items.Add(new UiItem([], 0, utf8, topLeft, text.FontSize * scale * text.Transform.LossyScale.Y, color));
        }
    }

    /// <summary>A shape's triangles, or one line of text at its top-left corner.</summary>
    private readonly record struct UiItem(UiVertex[] Vertices, uint Texture, byte[]? Text, Vector2 TopLeft, float FontSize, RlColor Color)
    {
        public void Draw(UiFont font)
        {
            if (Text is not null)
            {
                fixed (byte* text = Text)
                {
                    DrawTextEx(font.Font, (sbyte*)text, TopLeft, FontSize, 0f, Color);
                }
                return;
            }
            // The same stream as the engine's: triangles sent as quads with the last corner twice.
            Rlgl.CheckRenderBatchLimit(Vertices.Length / 3 * 4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(Texture);
            Rlgl.Color4ub(Color.R, Color.G, Color.B, Color.A);
            for (int i = 0; i < Vertices.Length; i += 3)
            {
                Vertex(Vertices[i]);
                Vertex(Vertices[i + 1]);
                Vertex(Vertices[i + 2]);
                Vertex(Vertices[i + 2]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        private static void Vertex(UiVertex vertex)
        {
            Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
            Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
        }
    }
}
