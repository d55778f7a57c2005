using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Points GL at a camera's picture: its viewport, perspective and view, with depth testing, until
/// disposed, when the batch is flushed and the 2D state of the frame comes back. Engine matrices are
/// row-vector; raylib reads the same memory as column-vector, hence the transposes.
/// </summary>
internal readonly struct CameraView : IDisposable
{
    private readonly Matrix4x4 _savedProjection;
    private readonly Matrix4x4 _savedModelView;
    private readonly int _targetWidth;
    private readonly int _targetHeight;

    public CameraView(Camera camera, PixelRect viewport, int targetWidth, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        _savedProjection = Rlgl.GetMatrixProjection();
        _savedModelView = Rlgl.GetMatrixModelview();
        _targetWidth = targetWidth;
        _targetHeight = targetHeight;
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        float aspect = viewport.Width / (float)Math.Max(1, viewport.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedModelView);
    }
}
