using System.Numerics;

namespace BabyDays.Platform.Physics;

internal enum ShapeKind
{
    /// <summary>A segment with a radius; a sphere is a capsule whose two ends coincide.</summary>
    Capsule,
    Box,
}

/// <summary>A collider's shape in world space, refreshed from its transform before each step and each query.</summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    // Box: unit axes and half sizes along them.
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    // Capsule: the core segment and the radius around it.
    public Vector3 SegmentA;
    public Vector3 SegmentB;
    public float Radius;

    public Bounds Bounds;

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new ColliderShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
        };
        Vector3 extents = Vector3.Abs(shape.AxisX) * halfExtents.X + Vector3.Abs(shape.AxisY) * halfExtents.Y + Vector3.Abs(shape.AxisZ) * halfExtents.Z;
        shape.Bounds = Bounds.FromCenterExtents(center, extents);
        return shape;
    }

    public static ColliderShape Capsule(Vector3 segmentA, Vector3 segmentB, float radius)
    {
        var reach = new Vector3(radius);
        return new ColliderShape
        {
            Kind = ShapeKind.Capsule,
            Center = (segmentA + segmentB) * 0.5f,
            SegmentA = segmentA,
            SegmentB = segmentB,
            Radius = radius,
            Bounds = new Bounds(Vector3.Min(segmentA, segmentB) - reach, Vector3.Max(segmentA, segmentB) + reach),
        };
    }

    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>A world point in the box's frame (relative to its centre, along its axes).</summary>
    public readonly Vector3 ToBoxFrame(Vector3 worldPoint) => ToBoxAxes(worldPoint - Center);

    public readonly Vector3 ToBoxAxes(Vector3 worldDirection) =>
        new(Vector3.Dot(worldDirection, AxisX), Vector3.Dot(worldDirection, AxisY), Vector3.Dot(worldDirection, AxisZ));

    public readonly Vector3 FromBoxAxes(Vector3 boxDirection) =>
        AxisX * boxDirection.X + AxisY * boxDirection.Y + AxisZ * boxDirection.Z;

    /// <summary>Moves the shape without re-reading its transform, as the solver pushes a body out.</summary>
    public void Translate(Vector3 delta)
    {
        Center += delta;
        SegmentA += delta;
        SegmentB += delta;
        Bounds = new Bounds(Bounds.Min + delta, Bounds.Max + delta);
    }
}
