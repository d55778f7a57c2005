using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>A ball around <see cref="Center"/>; a non-uniform scale uses its largest axis, so the ball stays round.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    private protected override ColliderShape ComputeShape(Transform transform)
    {
        Vector3 scale = AbsoluteScale(transform);
        Vector3 center = transform.TransformPoint(Center);
        float radius = MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return ColliderShape.Capsule(center, center, radius);
    }
}
