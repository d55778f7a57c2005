using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>
/// A cylinder with round ends along a local axis. <see cref="Height"/> is end to end, caps included;
/// the height scales with that axis and the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public CapsuleAxis Direction { get; set; } = CapsuleAxis.Y;

    private protected override ColliderShape ComputeShape(Transform transform)
    {
        Vector3 scale = AbsoluteScale(transform);
        int axis = (int)Direction;
        float radialScale = MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        float radius = MathF.Abs(Radius) * radialScale;
        float halfCore = MathF.Max(0f, MathF.Abs(Height) * scale[axis] * 0.5f - radius);
        Vector3 along = transform.TransformDirection(ShapeOverlap.UnitAxis(axis, 1f)) * halfCore;
        Vector3 center = transform.TransformPoint(Center);
        return ColliderShape.Capsule(center - along, center + along, radius);
    }
}
