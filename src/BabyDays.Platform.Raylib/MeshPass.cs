using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = BabyDays.Platform.Rendering.Mesh;
using RenderTexture = BabyDays.Platform.Rendering.RenderTexture;
using RlMaterial = Raylib_cs.Material;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Draws every active mesh renderer through a camera into its viewport, and the cameras that have
/// target textures into those. The engine's matrices are row-vector (System.Numerics); raylib reads
/// the same memory as column-vector, so every matrix handed over is transposed.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly GpuMeshes _meshes = new();
    private readonly SceneQuery<MeshRenderer> _renderers = new();
    private readonly SceneQuery<Light> _lights = new();
    private readonly SceneQuery<Camera> _cameras = new();
    private RlMaterial _material;
    private RenderTexture? _drawingInto;
    private ViewFrustum _frustum;

    private readonly GpuTextures _textures;

    public MeshPass(GpuTextures textures)
    {
        _textures = textures;
        _material = LoadMaterialDefault();
    }

    /// <summary>
    /// Frees what destroyed renderers held and draws the cameras that have a target texture into it,
    /// copying pictures back where asked. Call before the frame's own target is bound: it leaves the
    /// window's framebuffer bound (raylib cannot say which was bound before) with a viewport of the scene's screen.
    /// </summary>
    public void PrepareFrame(Scene scene)
    {
        _meshes.ReleaseDestroyed();
        IReadOnlyList<Camera> cameras = _cameras.In(scene);
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.IsActiveAndEnabled && camera.TargetTexture is { } texture)
            {
                DrawInto(scene, camera, texture);
            }
        }
    }

    /// <summary>Draws into <paramref name="viewport"/>, given in GL pixels (origin bottom-left) of a target <paramref name="targetWidth"/>×<paramref name="targetHeight"/>.</summary>
    private FrameStats _stats = new();

    public void Draw(Scene scene, Camera camera, PixelRect viewport, int targetWidth, int targetHeight)
    {
        using var view = new CameraView(camera, viewport, targetWidth, targetHeight);
        _stats = scene.Stats;
        _shader.SetFrame(scene.RenderSettings, _lights.In(scene), camera.Transform.Position);
        _material.Shader = _shader.Shader;
        _frustum = new ViewFrustum(camera, viewport.Width / (float)Math.Max(1, viewport.Height));
        IReadOnlyList<MeshRenderer> renderers = _renderers.In(scene);
        for (int i = 0; i < renderers.Count; i++)
        {
            DrawRenderer(renderers[i]);
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        // The lit programs are the shader's to free, not the material's.
        _material.Shader = LitShader.RaylibDefault;
        UnloadMaterial(_material);
        _shader.Dispose();
    }

    private void DrawInto(Scene scene, Camera camera, RenderTexture texture)
    {
        RenderTexture2D target = _textures.Target(texture);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, texture.Width, texture.Height);
        Raylib_cs.Color background = RaylibColors.ToNative(camera.BackgroundColor);
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        Rlgl.ClearScreenBuffers();
        _drawingInto = texture;
        Draw(scene, camera, new PixelRect(0, 0, texture.Width, texture.Height), texture.Width, texture.Height);
        _drawingInto = null;
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, scene.Screen.Width, scene.Screen.Height);
        if (texture.ReadbackRequested)
        {
            ReadBack(texture, target);
        }
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        Mesh? mesh = renderer.Mesh;
        if (!renderer.IsActiveAndEnabled || mesh is null || !_meshes.TryGet(renderer, mesh, out GpuMeshes.GpuMesh gpu))
        {
            return;
        }
        Matrix4x4 world = gpu.Base * renderer.Transform.LocalToWorldMatrix;
        if (!_frustum.MayContain(gpu.Centre, gpu.Radius, world))
        {
            return;
        }
        Rendering.Material material = renderer.SharedMaterial;
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Color = RaylibColors.ToNative(material.Color);
        // A texture cannot be sampled while it is being drawn into.
        albedo->Texture = material.MainTexture is null || material.MainTexture == _drawingInto ? GpuTextures.White : _textures.Get(material.MainTexture);
        _shader.SetUvTransform(UvTransform(material));
        DrawMesh(gpu.Mesh, _material, Matrix4x4.Transpose(world));
        _stats.AddDraw(gpu.Mesh.TriangleCount);
    }

    /// <summary>
    /// Tiling and offset, with the row order folded in: managed textures go up top row first, so v
    /// runs down their GPU copy; render textures are drawn bottom row first and need no flip.
    /// </summary>
    private static Vector4 UvTransform(Rendering.Material material)
    {
        Vector2 scale = material.TextureScale;
        Vector2 offset = material.TextureOffset;
        return material.MainTexture is RenderTexture
            ? new Vector4(scale.X, scale.Y, offset.X, offset.Y)
            : new Vector4(scale.X, -scale.Y, offset.X, 1f - offset.Y);
    }

    private static void ReadBack(RenderTexture texture, RenderTexture2D target)
    {
        Image image = LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }
            texture.CompleteReadback(new ReadOnlySpan<Color32>(image.Data, texture.Width * texture.Height));
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
