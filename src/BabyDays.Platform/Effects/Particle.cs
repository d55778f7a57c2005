using System.Numerics;

namespace BabyDays.Platform.Effects;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space: the emitter's
/// local space or the world (<see cref="ParticleSystem.SimulationSpace"/>).
/// </summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    public float Lifetime;

    public float StartSize;

    /// <summary>Start size shaped by the size-over-life curve at the particle's age.</summary>
    public float Size;

    public Color StartColor;

    /// <summary>Start colour tinted by the colour-over-life gradient at the particle's age.</summary>
    public Color Color;

    /// <summary>Turn in the view plane, degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
