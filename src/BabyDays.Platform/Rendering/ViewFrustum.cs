using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// What a camera can see, for skipping meshes wholly outside it: the test is in the camera's own
/// space (looking down -Z), where each side of the pyramid is a plane through the eye.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 _view;
    private readonly float _near;
    private readonly float _far;
    private readonly Vector2 _tan;
    private readonly Vector2 _sideScale;

    /// <param name="aspect">The picture's width over its height.</param>
    public ViewFrustum(Camera camera, float aspect)
    {
        _view = camera.ViewMatrix;
        _near = camera.NearClip;
        _far = camera.FarClip;
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _tan = new Vector2(tanY * aspect, tanY);
        // Turns a distance along x (or y) off a side plane into the distance from it.
        _sideScale = new Vector2(1f / MathF.Sqrt(1f + _tan.X * _tan.X), 1f / MathF.Sqrt(1f + _tan.Y * _tan.Y));
    }

    /// <summary>False only when the whole sphere lies outside; a sphere that touches the picture counts as seen.</summary>
    public bool MayContain(Vector3 worldCentre, float radius)
    {
        Vector3 v = Vector3.Transform(worldCentre, _view);
        float depth = -v.Z;
        if (depth + radius < _near || depth - radius > _far)
        {
            return false;
        }
        return (MathF.Abs(v.X) - _tan.X * depth) * _sideScale.X <= radius
            && (MathF.Abs(v.Y) - _tan.Y * depth) * _sideScale.Y <= radius;
    }

    /// <summary>The sphere round <paramref name="localCentre"/> of <paramref name="localRadius"/> after <paramref name="localToWorld"/>, grown by its largest stretch.</summary>
    public bool MayContain(Vector3 localCentre, float localRadius, Matrix4x4 localToWorld)
    {
        float stretch = MathF.Sqrt(MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        return MayContain(Vector3.Transform(localCentre, localToWorld), localRadius * stretch);
    }
}
