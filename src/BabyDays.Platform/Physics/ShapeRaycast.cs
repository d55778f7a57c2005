/*
 * Finds where a ray first enters a box or capsule, and the outward surface normal at that point.
 * Boxes are clipped axis by axis in their own frame, and the normal is turned back at the end.
 * Capsules are split into a cylinder side and two end spheres, which narrow one shared distance
 * and normal passed by reference. The ray direction must have unit length, because the sphere test
 * leaves its squared length out of the quadratic. Read the distance and normal only after a true
 * result, since a capsule hit beyond the limit still fills them in.
 */
using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>
/// Ray against one world shape. A ray that starts inside a shape does not hit it, so a ray cast from
/// within a volume finds what lies beyond.
/// </summary>
internal static class ShapeRaycast
{
    private const float Epsilon = 1e-9f;

    public static bool Cast(in ColliderShape shape, in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, ray, maxDistance, out distance, out normal)
            : CastCapsule(shape, ray, maxDistance, out distance, out normal);

    private static bool CastBox(in ColliderShape box, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        Vector3 origin = box.ToBoxFrame(ray.Origin);
        Vector3 direction = box.ToBoxAxes(ray.Direction);
        Vector3 half = box.HalfExtents;
        float enter = float.NegativeInfinity;
        float leave = float.PositiveInfinity;
        Vector3 entryNormal = Vector3.Zero;
        distance = 0f;
        normal = default;
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces never crosses them, so it either misses
            // outright or the axis sets no limit; this also avoids dividing by almost zero.
            if (MathF.Abs(direction[axis]) < Epsilon)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                {
                    return false;
                }
                continue;
            }
            float near = (-half[axis] - origin[axis]) / direction[axis];
            float far = (half[axis] - origin[axis]) / direction[axis];
            // Travelling towards -axis, the ray comes in through the +axis face.
            float faceSign = -1f;
            if (near > far)
            {
                (near, far) = (far, near);
                faceSign = 1f;
            }
            // The box is entered only once the ray is between all three face pairs, so the latest
            // entry gives the distance and the normal. With half extent 1, origin -3 and direction
            // +1, near is 2 and far is 4.
            if (near > enter)
            {
                enter = near;
                entryNormal = ShapeOverlap.UnitAxis(axis, faceSign);
            }
            leave = MathF.Min(leave, far);
            if (enter > leave)
            {
                return false;
            }
        }
        // A negative entry means the ray starts inside the box or the box lies behind it.
        if (enter < 0f || enter > maxDistance)
        {
            return false;
        }
        distance = enter;
        normal = box.FromBoxAxes(entryNormal);
        return true;
    }

    private static bool CastCapsule(in ColliderShape capsule, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        Vector3 a = capsule.SegmentA;
        Vector3 b = capsule.SegmentB;
        float radius = capsule.Radius;
        if (radius <= 0f)
        {
            return false;
        }
        // Passing the origin as both ends makes a zero-length segment, which yields the core point
        // nearest the ray's start.
        ShapeOverlap.ClosestPointsOnSegments(ray.Origin, ray.Origin, a, b, out _, out Vector3 nearestCore);
        if (Vector3.DistanceSquared(ray.Origin, nearestCore) <= radius * radius)
        {
            return false;
        }
        // Distance starts at infinity and each test only lowers it, so the nearest surface wins.
        CastCylinder(a, b, radius, ray, ref distance, ref normal);
        CastSphere(a, radius, ray, ref distance, ref normal);
        CastSphere(b, radius, ray, ref distance, ref normal);
        return float.IsFinite(distance) && distance <= maxDistance;
    }

    /// <summary>The side of the capsule between its end caps; keeps the hit if it is nearer than <paramref name="distance"/>.</summary>
    private static void CastCylinder(Vector3 a, Vector3 b, float radius, in Ray ray, ref float distance, ref Vector3 normal)
    {
        Vector3 axis = b - a;
        float length = axis.Length();
        // Coincident ends, as a sphere collider produces, have no side and no axis to normalise.
        if (length < 1e-6f)
        {
            return;
        }
        axis /= length;
        Vector3 fromA = ray.Origin - a;
        Vector3 across = ray.Direction - axis * Vector3.Dot(ray.Direction, axis);
        Vector3 offset = fromA - axis * Vector3.Dot(fromA, axis);
        float qa = Vector3.Dot(across, across);
        float qb = Vector3.Dot(offset, across);
        float qc = Vector3.Dot(offset, offset) - radius * radius;
        float discriminant = qb * qb - qa * qc;
        // A ray along the axis can only come in through an end cap.
        if (qa < Epsilon || discriminant < 0f)
        {
            return;
        }
        float t = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (t < 0f || t >= distance)
        {
            return;
        }
        Vector3 point = ray.GetPoint(t);
        float along = Vector3.Dot(point - a, axis);
        // The quadratic describes an endless cylinder, so hits past either end are left to the
        // spheres.
        if (along < 0f || along > length)
        {
            return;
        }
        distance = t;
        normal = Vector3.Normalize(point - (a + axis * along));
    }

    private static void CastSphere(Vector3 center, float radius, in Ray ray, ref float distance, ref Vector3 normal)
    {
        Vector3 fromCenter = ray.Origin - center;
        float b = Vector3.Dot(fromCenter, ray.Direction);
        float c = Vector3.Dot(fromCenter, fromCenter) - radius * radius;
        float discriminant = b * b - c;
        // A positive b means the ray is heading away from the centre.
        if (b > 0f || discriminant < 0f)
        {
            return;
        }
        // The smaller root is the entry point: a centre 5 ahead with radius 1 gives b = -5, c = 24
        // and t = 4.
        float t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t >= distance)
        {
            return;
        }
        distance = t;
        normal = (ray.GetPoint(t) - center) / radius;
    }
}
