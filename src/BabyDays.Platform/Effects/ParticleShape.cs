using System.Numerics;

namespace BabyDays.Platform.Effects;

/// <summary>The emitter's shape: where particles start and their direction of travel, in the emitter's space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    /// <summary>Radius of the sphere, or of the cone's base disc.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>How far the cone opens from its axis, in degrees (0 = straight up, 90 = flat).</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Size of the box.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Moves the whole shape away from the emitter's origin.</summary>
    public Vector3 Position { get; set; }

    /// <summary>A start point and a unit direction for one new particle.</summary>
    public (Vector3 Position, Vector3 Direction) Sample(ref SeededRandom random)
    {
        (Vector3 position, Vector3 direction) = Kind switch
        {
            ParticleShapeKind.Sphere => SampleSphere(ref random),
            ParticleShapeKind.Cone => SampleCone(ref random),
            ParticleShapeKind.Box => (BoxSize * new Vector3(random.NextSigned(), random.NextSigned(), random.NextSigned()) * 0.5f, Vector3.UnitY),
            _ => (Vector3.Zero, random.OnUnitSphere()),
        };
        return (position + Position, direction);
    }

    private (Vector3, Vector3) SampleSphere(ref SeededRandom random)
    {
        Vector3 point = random.InUnitSphere();
        float length = point.Length();
        Vector3 direction = length > 1e-6f ? point / length : random.OnUnitSphere();
        return (point * Radius, direction);
    }

    /// <summary>A point on the base disc leans out in proportion to how far from the axis it starts, so the spray opens evenly.</summary>
    private (Vector3, Vector3) SampleCone(ref SeededRandom random)
    {
        float around = random.NextFloat() * MathF.Tau;
        float reach = MathF.Sqrt(random.NextFloat());
        var radial = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
        // A cone of no radius still needs its spread: pick the lean on its own.
        float lean = (Radius > 0f ? reach : MathF.Sqrt(random.NextFloat())) * Math.Clamp(Angle, 0f, 90f) * MathF.PI / 180f;
        Vector3 direction = radial * MathF.Sin(lean) + Vector3.UnitY * MathF.Cos(lean);
        return (radial * (reach * Radius), direction);
    }
}
