using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>Where a ray met a collider. The default value means nothing was hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
