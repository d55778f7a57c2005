namespace BabyDays.Platform.Effects;

/// <summary>Where new particles appear and which way they set off, in the emitter's own space.</summary>
public enum ParticleShapeKind
{
    /// <summary>From the centre, in every direction.</summary>
    Point,

    /// <summary>From anywhere inside a ball, outward from its centre.</summary>
    Sphere,

    /// <summary>From a disc in the local XZ plane, up local +Y, spread by the cone's angle.</summary>
    Cone,

    /// <summary>From anywhere inside a box, up local +Y.</summary>
    Box,
}
