using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Draws every active mesh renderer through a camera into its viewport. The engine's matrices
/// are row-vector (System.Numerics); raylib reads the same memory as column-vector, so every
/// matrix handed over is transposed.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly GpuMeshes _meshes = new();
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private RlMaterial _material;

    public MeshPass()
    {
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Draws into <paramref name="viewport"/>, given in GL pixels (origin bottom-left) of a target <paramref name="targetWidth"/>×<paramref name="targetHeight"/>.</summary>
    public void Draw(Scene scene, Camera camera, PixelRect viewport, int targetWidth, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        float aspect = viewport.Width / (float)Math.Max(1, viewport.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();

        _lights.Clear();
        scene.FindObjectsOfType(_lights);
        _shader.SetFrame(scene.RenderSettings, _lights, camera.Transform.Position);
        _renderers.Clear();
        scene.FindObjectsOfType(_renderers);
        foreach (MeshRenderer renderer in _renderers)
        {
            DrawRenderer(renderer);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        // This unloads the lit shader too, as the material's own.
        UnloadMaterial(_material);
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        if (!renderer.IsActiveAndEnabled || renderer.Mesh is null || !_meshes.TryGet(renderer.Mesh, out GpuMeshes.GpuMesh gpu))
        {
            return;
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.ToNative(renderer.SharedMaterial.Color);
        DrawMesh(gpu.Mesh, _material, Matrix4x4.Transpose(gpu.Base * renderer.Transform.LocalToWorldMatrix));
    }
}
