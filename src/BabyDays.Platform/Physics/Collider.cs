using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>
/// A shape the physics world knows about while the collider is enabled and its object active. A solid
/// collider stops rigid bodies; a trigger only reports overlaps. The collider belongs to the nearest enabled
/// <see cref="Rigidbody"/> on its object or above it; without one it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    private protected Collider()
    {
    }

    public bool IsTrigger { get; set; }

    /// <summary>0 slides like ice, 1 grips hard. The two colliders of a contact are averaged.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>0 = no bounce, 1 = keeps all its speed. The two colliders of a contact are averaged.</summary>
    public float Bounciness { get; set; }

    /// <summary>The world-space box around the collider as its transform is now.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return Shape.Bounds;
        }
    }

    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (Transform? current = Transform; current is not null; current = current.Parent)
            {
                ListView<Component> components = current.SceneObject.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is Rigidbody { InWorld: true } body)
                    {
                        return body;
                    }
                }
            }
            return null;
        }
    }

    /// <summary>The world shape as of the last refresh; fields so the solver can pass it by reference.</summary>
    internal ColliderShape Shape;

    /// <summary>The rigid body this collider moved with in the last step, resolved once per step.</summary>
    internal Rigidbody? Body { get; set; }

    internal long Id => Sequence;

    internal void RefreshShape() => Shape = ComputeShape(Transform);

    private protected abstract ColliderShape ComputeShape(Transform transform);

    protected internal sealed override void OnEnable() => Scene.Physics.Register(this);

    protected internal sealed override void OnDisable() => Scene.Physics.Unregister(this);

    private protected static Vector3 AbsoluteScale(Transform transform) => Vector3.Abs(transform.LossyScale);
}
