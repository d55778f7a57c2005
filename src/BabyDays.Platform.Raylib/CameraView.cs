using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Points rlgl at a camera's picture for a 3D pass and puts the 2D state back afterwards. The engine's
/// matrices are row-vector; raylib reads the same memory as column-vector, hence the transposes.
/// </summary>
internal readonly struct CameraView
{
    private readonly Matrix4x4 _savedProjection;
    private readonly Matrix4x4 _savedModelView;
    private readonly int _targetWidth;
    private readonly int _targetHeight;

    private CameraView(Matrix4x4 projection, Matrix4x4 modelView, int targetWidth, int targetHeight)
    {
        _savedProjection = projection;
        _savedModelView = modelView;
        _targetWidth = targetWidth;
        _targetHeight = targetHeight;
    }

    /// <summary>Flushes what was drawn so far, then sets the viewport and the camera's projection and view.</summary>
    public static CameraView Begin(Camera camera, PixelRect viewport, int targetWidth, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = new CameraView(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview(), targetWidth, targetHeight);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        float aspect = viewport.Width / (float)Math.Max(1, viewport.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        return saved;
    }

    /// <summary>Draws what is batched with the camera's matrices, then restores the whole-target 2D state.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedModelView);
    }
}
