using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>A box around <see cref="Center"/>, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override ColliderShape ComputeShape(Transform transform) =>
        ColliderShape.Box(transform.TransformPoint(Center), transform.Rotation, Vector3.Abs(Size) * 0.5f * AbsoluteScale(transform));
}
