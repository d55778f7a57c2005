using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>A named target shape of a mesh: how far each vertex (and, optionally, its normal) moves at full weight.</summary>
public sealed class BlendShape
{
    private readonly Vector3[] _positionDeltas;
    private readonly Vector3[] _normalDeltas;

    internal BlendShape(string name, Vector3[] positionDeltas, Vector3[] normalDeltas)
    {
        Name = name;
        _positionDeltas = positionDeltas;
        _normalDeltas = normalDeltas;
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> PositionDeltas => _positionDeltas;

    /// <summary>Empty when the shape leaves the normals alone.</summary>
    public ReadOnlySpan<Vector3> NormalDeltas => _normalDeltas;
}
