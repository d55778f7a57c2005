using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>
/// Moves its object under gravity, forces and velocity in the physics step, and is stopped by static
/// and kinematic colliders. The transform stays the truth: whatever moves it between steps (a tween, a
/// drag) is where the next step starts from. A kinematic body only moves when told to, yet still
/// makes triggers report. Two dynamic bodies pass through each other.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private const int PositionFlagsShift = 1;
    private const int RotationFlagsShift = 4;

    // Room for a compound toy's colliders from the start, so a body's first step mid-game grows no list.
    private const int CollidersCapacity = 4;
    private const float MinimumAngularSpeed = 1e-6f;

    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingAngularAcceleration;
    private Vector3? _pendingPosition;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be a finite number > 0");
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Ignores gravity and forces; moves only by <see cref="MovePosition"/> or its transform.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = value;
    }

    /// <summary>Linear damping per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Rotational inertia is taken as the mass, the same about every axis; enough for toys that tumble.</summary>
    public float Inertia => _mass;

    /// <summary>The colliders that moved with this body in the last step.</summary>
    internal List<Collider> Colliders { get; } = new(CollidersCapacity);

    internal bool IsDynamic => !IsKinematic;

    /// <summary>Registered with the world: enabled, on an active object, and its OnEnable has run.</summary>
    internal bool InWorld { get; private set; }

    /// <summary>
    /// Force and acceleration act over the next step; impulse and velocity change act at once. Ignored
    /// by kinematic bodies.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
        {
            Apply(force, mode, _mass, ref _pendingAcceleration, ref _velocity);
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsKinematic)
        {
            Apply(torque, mode, Inertia, ref _pendingAngularAcceleration, ref _angularVelocity);
        }
    }

    /// <summary>
    /// A push away from <paramref name="position"/>, fading linearly to nothing at <paramref name="radius"/>
    /// (a radius of 0 pushes at full strength at any distance). The centre is taken
    /// <paramref name="upwardsModifier"/> units lower, which throws things up as well as out.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 away = Transform.Position - (position - Vector3.UnitY * upwardsModifier);
        float distance = away.Length();
        if (radius > 0f && distance >= radius)
        {
            return;
        }
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        Vector3 direction = distance > 1e-6f ? away / distance : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Puts the body at <paramref name="position"/> at the start of the next physics step.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    protected internal sealed override void OnEnable()
    {
        InWorld = true;
        Scene.Physics.Register(this);
    }

    protected internal sealed override void OnDisable()
    {
        InWorld = false;
        Scene.Physics.Unregister(this);
    }

    /// <summary>One step of semi-implicit Euler: velocity from forces first, then position from the new velocity.</summary>
    internal void Integrate(float deltaTime, Vector3 gravity)
    {
        if (_pendingPosition is { } target)
        {
            Transform.Position = target;
            _pendingPosition = null;
        }
        if (IsKinematic)
        {
            _pendingAcceleration = Vector3.Zero;
            _pendingAngularAcceleration = Vector3.Zero;
            return;
        }
        Vector3 acceleration = _pendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        _velocity = FreezeMoving((_velocity + acceleration * deltaTime) / (1f + Drag * deltaTime));
        _angularVelocity = FreezeTurning((_angularVelocity + _pendingAngularAcceleration * deltaTime) / (1f + AngularDrag * deltaTime));
        _pendingAcceleration = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
        if (_velocity != Vector3.Zero)
        {
            Transform.Position += _velocity * deltaTime;
        }
        float angularSpeed = _angularVelocity.Length();
        if (angularSpeed < MinimumAngularSpeed)
        {
            // A resting body's spin decays towards denormals, which are slow; call it stopped.
            _angularVelocity = Vector3.Zero;
        }
        else
        {
            Quaternion turn = Quaternion.CreateFromAxisAngle(_angularVelocity / angularSpeed, angularSpeed * deltaTime);
            Transform.Rotation = turn * Transform.Rotation;
        }
    }

    /// <summary>Moves the body and its colliders' shapes by a push-out the constraints allow; returns what was applied.</summary>
    internal Vector3 PushOut(Vector3 correction)
    {
        correction = FreezeMoving(correction);
        if (correction == Vector3.Zero)
        {
            return correction;
        }
        Transform.Position += correction;
        for (int i = 0; i < Colliders.Count; i++)
        {
            Colliders[i].Shape.Translate(correction);
        }
        return correction;
    }

    /// <summary>
    /// Takes out the velocity into a surface whose outward normal is <paramref name="normal"/>:
    /// a bounce above the threshold speed, Coulomb friction on the sliding part, and spin damped by friction.
    /// </summary>
    internal void StopAgainst(Vector3 normal, float bounciness, float friction, float bounceThreshold)
    {
        float approach = -Vector3.Dot(_velocity, normal);
        if (approach <= 0f)
        {
            return;
        }
        // Below the threshold a bounce would only jitter a body resting on the surface.
        float restitution = approach > bounceThreshold ? bounciness : 0f;
        Vector3 sliding = _velocity + normal * approach;
        float slidingSpeed = sliding.Length();
        float normalChange = (1f + restitution) * approach;
        float keep = slidingSpeed > 0f ? MathF.Max(0f, 1f - friction * normalChange / slidingSpeed) : 0f;
        _velocity = FreezeMoving(normal * (restitution * approach) + sliding * keep);
        _angularVelocity *= 1f - Math.Clamp(friction, 0f, 1f);
    }

    private Vector3 FreezeMoving(Vector3 value) => Freeze(value, PositionFlagsShift);

    private Vector3 FreezeTurning(Vector3 value) => Freeze(value, RotationFlagsShift);

    /// <summary>Zeroes the components whose X, Y, Z flags sit at bits <paramref name="shift"/> to <paramref name="shift"/> + 2.</summary>
    private Vector3 Freeze(Vector3 value, int shift)
    {
        int bits = (int)Constraints >> shift;
        return new Vector3((bits & 1) != 0 ? 0f : value.X, (bits & 2) != 0 ? 0f : value.Y, (bits & 4) != 0 ? 0f : value.Z);
    }

    private static void Apply(Vector3 amount, ForceMode mode, float inertia, ref Vector3 pendingAcceleration, ref Vector3 velocity)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += amount / inertia; break;
            case ForceMode.Acceleration: pendingAcceleration += amount; break;
            case ForceMode.Impulse: velocity += amount / inertia; break;
            case ForceMode.VelocityChange: velocity += amount; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "unknown force mode");
        }
    }
}
