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
using RenderTexture = BabyDays.Platform.Rendering.RenderTexture;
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
    private readonly RenderSettings _settings;
    private readonly List<Light> _lights;
    private readonly CameraDraws[] _textureCameras;
    private readonly CameraDraws _main;
    private readonly BareEffects _effects;
    private readonly UiItem[] _ui;
    private readonly int _screenWidth;
    private readonly int _screenHeight;
    private RlMaterial _material;

    /// <summary>
    /// Takes the picture of <paramref name="scene"/> as it stands: the cameras that draw into
    /// textures, a main camera filling the screen, meshes and screen canvases.
    /// </summary>
    public BareFrame(Scene scene)
    {
        Camera camera = Camera.FindMain(scene) ?? throw new ArgumentException("the scene has no main camera", nameof(scene));
        _material = LoadMaterialDefault();
        _settings = scene.RenderSettings;
        _lights = scene.FindObjectsOfType<Light>();
        _screenWidth = scene.Screen.Width;
        _screenHeight = scene.Screen.Height;
        List<MeshRenderer> renderers = scene.FindObjectsOfType<MeshRenderer>().FindAll(renderer => renderer.IsActiveAndEnabled && renderer.Mesh is not null);
        _textureCameras = [.. scene.FindObjectsOfType<Camera>()
            .Where(other => other.IsActiveAndEnabled && other.TargetTexture is not null)
            .Select(other => Record(other, other.TargetTexture, other.TargetTexture!.Width, other.TargetTexture.Height, renderers))];
        _main = Record(camera, null, _screenWidth, _screenHeight, renderers);
        _effects = new BareEffects(scene, camera);
        _ui = LayOut(scene, _font, _textures);
    }

    public int MeshCount => _main.Meshes.Length;

    public int UiCount => _ui.Length;

    public int EffectQuadCount => _effects.QuadCount;

    /// <summary>Between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        foreach (CameraDraws camera in _textureCameras)
        {
            DrawInto(camera);
        }
        ClearBackground(_main.Background);
        DrawMeshes(_main, _effects);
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
        _effects.Dispose();
        _material.Shader = LitShader.RaylibDefault;
        UnloadMaterial(_material);
        _shader.Dispose();
    }

    /// <summary>One camera's draws, worked out: its matrices and every mesh with its matrix, colour, texture and texture transform.</summary>
    private CameraDraws Record(Camera camera, RenderTexture? target, int width, int height, List<MeshRenderer> renderers)
    {
        var draws = new CameraDraws(
            Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, width / (float)height, camera.NearClip, camera.FarClip),
            Matrix4x4.Transpose(camera.ViewMatrix),
            camera.Transform.Position,
            RaylibColors.ToNative(camera.BackgroundColor),
            target is null ? null : _textures.Target(target),
            width,
            height,
            new RlMesh[renderers.Count],
            new Matrix4x4[renderers.Count],
            new RlColor[renderers.Count],
            new Raylib_cs.Texture2D[renderers.Count],
            new Vector4[renderers.Count]);
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            _gpuMeshes.TryGet(renderer, renderer.Mesh!, out GpuMeshes.GpuMesh gpu);
            BabyDays.Platform.Rendering.Material material = renderer.SharedMaterial;
            Vector2 scale = material.TextureScale;
            Vector2 offset = material.TextureOffset;
            draws.Meshes[i] = gpu.Mesh;
            draws.Matrices[i] = Matrix4x4.Transpose(gpu.Base * renderer.Transform.LocalToWorldMatrix);
            draws.Colors[i] = RaylibColors.ToNative(material.Color);
            // A texture cannot be sampled while it is being drawn into.
            draws.Textures[i] = material.MainTexture is null || material.MainTexture == target ? GpuTextures.White : _textures.Get(material.MainTexture);
            draws.UvTransforms[i] = material.MainTexture is RenderTexture
                ? new Vector4(scale.X, scale.Y, offset.X, offset.Y)
                : new Vector4(scale.X, -scale.Y, offset.X, 1f - offset.Y);
        }
        return draws;
    }

    private void DrawInto(CameraDraws camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(camera.Target!.Value.Id);
        Rlgl.Viewport(0, 0, camera.Width, camera.Height);
        Rlgl.ClearColor(camera.Background.R, camera.Background.G, camera.Background.B, camera.Background.A);
        Rlgl.ClearScreenBuffers();
        DrawMeshes(camera, effects: null);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, _screenWidth, _screenHeight);
    }

    /// <summary>The camera's meshes, then, for the main camera, the effects over them.</summary>
    private void DrawMeshes(CameraDraws camera, BareEffects? effects)
    {
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection2D = Rlgl.GetMatrixProjection();
        Matrix4x4 modelView2D = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(camera.Projection);
        Rlgl.SetMatrixModelView(camera.View);
        Rlgl.EnableDepthTest();
        _shader.SetFrame(_settings, _lights, camera.Eye);
        _material.Shader = _shader.Shader;
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        for (int i = 0; i < camera.Meshes.Length; i++)
        {
            albedo->Color = camera.Colors[i];
            albedo->Texture = camera.Textures[i];
            _shader.SetUvTransform(camera.UvTransforms[i]);
            DrawMesh(camera.Meshes[i], _material, camera.Matrices[i]);
        }
        Rlgl.DrawRenderBatchActive();
        effects?.Draw();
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

    /// <summary>A camera's picture as draw calls: matrices already transposed for raylib, a target texture unless it is the window.</summary>
    private sealed record CameraDraws(
        Matrix4x4 Projection,
        Matrix4x4 View,
        Vector3 Eye,
        RlColor Background,
        RenderTexture2D? Target,
        int Width,
        int Height,
        RlMesh[] Meshes,
        Matrix4x4[] Matrices,
        RlColor[] Colors,
        Raylib_cs.Texture2D[] Textures,
        Vector4[] UvTransforms);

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
