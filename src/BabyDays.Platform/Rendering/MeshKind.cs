namespace BabyDays.Platform.Rendering;

public enum MeshKind
{
    /// <summary>Geometry given in code.</summary>
    Custom,
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
}
