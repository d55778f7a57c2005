using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>
/// Penetration between two world shapes: the direction to move the first out of the second and how far.
/// Spheres and capsules are both "segment plus radius", so three tests cover every pair:
/// capsule–capsule by closest points of the segments, capsule–box by the exact nearest point of the
/// segment (box face axes when the core reaches inside the box), and box–box by the separating-axis
/// test over all 15 axes (face axes before edge axes).
/// </summary>
internal static class ShapeOverlap
{
    private const float Epsilon = 1e-6f;

    public static bool TryGetPenetration(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        bool overlaps;
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            overlaps = CapsuleCapsule(a, b, out normal, out depth);
        }
        else if (a.Kind == ShapeKind.Capsule)
        {
            overlaps = CapsuleBox(a, b, out normal, out depth);
        }
        else if (b.Kind == ShapeKind.Capsule)
        {
            overlaps = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
        }
        else
        {
            overlaps = BoxBox(a, b, out normal, out depth);
        }
        return overlaps && depth > 0f;
    }

    public static bool Overlaps(in ColliderShape a, in ColliderShape b) =>
        a.Bounds.Intersects(b.Bounds) && TryGetPenetration(a, b, out _, out _);

    private static bool CapsuleCapsule(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        ClosestPointsOnSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out Vector3 onA, out Vector3 onB);
        Vector3 delta = onA - onB;
        float reach = a.Radius + b.Radius;
        float distanceSquared = delta.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        // Coincident cores have no direction of their own; up is the useful guess under gravity.
        normal = distance > Epsilon ? delta / distance : Vector3.UnitY;
        depth = reach - distance;
        return true;
    }

    private static bool CapsuleBox(in ColliderShape capsule, in ColliderShape box, out Vector3 normal, out float depth)
    {
        Vector3 start = box.ToBoxFrame(capsule.SegmentA);
        Vector3 end = box.ToBoxFrame(capsule.SegmentB);
        Vector3 half = box.HalfExtents;
        float radius = capsule.Radius;
        Vector3 onSegment = start + (end - start) * ParameterNearestBox(start, end - start, half);
        Vector3 delta = onSegment - Vector3.Clamp(onSegment, -half, half);
        float distanceSquared = delta.LengthSquared();
        if (distanceSquared >= radius * radius)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        if (distance > Epsilon)
        {
            normal = box.FromBoxAxes(delta / distance);
            depth = radius - distance;
            return true;
        }
        // The core is inside the box: push out through the nearest face.
        PushOutThroughFace(start, end, radius, half, out Vector3 boxNormal, out depth);
        normal = box.FromBoxAxes(boxNormal);
        return true;
    }

    /// <summary>
    /// Where along a segment it comes nearest a box centred at the origin, exactly: the squared distance
    /// is one quadratic between the points where the segment crosses a face plane, so each piece is
    /// minimised on its own. A piece that lies inside the box comes out at distance zero.
    /// </summary>
    private static float ParameterNearestBox(Vector3 start, Vector3 direction, Vector3 half)
    {
        Span<float> cuts = stackalloc float[8];
        int count = 0;
        cuts[count++] = 0f;
        cuts[count++] = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < Epsilon)
            {
                continue;
            }
            AddCut(cuts, ref count, (-half[axis] - start[axis]) / direction[axis]);
            AddCut(cuts, ref count, (half[axis] - start[axis]) / direction[axis]);
        }
        cuts = cuts[..count];
        cuts.Sort();
        float best = 0f;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i + 1 < cuts.Length; i++)
        {
            float t = NearestOnPiece(start, direction, half, cuts[i], cuts[i + 1]);
            Vector3 point = start + direction * t;
            float distance = Vector3.DistanceSquared(point, Vector3.Clamp(point, -half, half));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = t;
            }
        }
        return best;
    }

    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        if (t > 0f && t < 1f)
        {
            cuts[count++] = t;
        }
    }

    /// <summary>Minimum of the squared distance on [from, to], where the same axes stay outside the box throughout.</summary>
    private static float NearestOnPiece(Vector3 start, Vector3 direction, Vector3 half, float from, float to)
    {
        float middle = (from + to) * 0.5f;
        Vector3 probe = start + direction * middle;
        float numerator = 0f;
        float denominator = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float face = probe[axis] < -half[axis] ? -half[axis] : probe[axis] > half[axis] ? half[axis] : float.NaN;
            if (!float.IsNaN(face))
            {
                numerator += direction[axis] * (face - start[axis]);
                denominator += direction[axis] * direction[axis];
            }
        }
        // No axis outside (the piece is inside the box) or none changing: the middle is as near as any.
        return denominator > Epsilon ? Math.Clamp(numerator / denominator, from, to) : middle;
    }

    private static void PushOutThroughFace(Vector3 start, Vector3 end, float radius, Vector3 half, out Vector3 normal, out float depth)
    {
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (int axis = 0; axis < 3; axis++)
        {
            float low = MathF.Min(start[axis], end[axis]) - radius;
            float high = MathF.Max(start[axis], end[axis]) + radius;
            float outPositive = half[axis] - low;
            float outNegative = high + half[axis];
            if (outPositive < depth)
            {
                depth = outPositive;
                normal = UnitAxis(axis, 1f);
            }
            if (outNegative < depth)
            {
                depth = outNegative;
                normal = UnitAxis(axis, -1f);
            }
        }
    }

    private static bool BoxBox(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        Vector3 offset = a.Center - b.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(a, b, a.Axis(i), offset, ref normal, ref depth) ||
                !TestAxis(a, b, b.Axis(i), offset, ref normal, ref depth))
            {
                return false;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                float lengthSquared = axis.LengthSquared();
                // Parallel edges give no axis; the face axes already cover them. Face axes go first, so a tie keeps the face.
                if (lengthSquared > Epsilon && !TestAxis(a, b, axis / MathF.Sqrt(lengthSquared), offset, ref normal, ref depth))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>False when <paramref name="axis"/> separates the boxes; otherwise keeps the smallest overlap so far.</summary>
    private static bool TestAxis(in ColliderShape a, in ColliderShape b, Vector3 axis, Vector3 offset, ref Vector3 normal, ref float depth)
    {
        float distance = Vector3.Dot(offset, axis);
        float overlap = ProjectedRadius(a, axis) + ProjectedRadius(b, axis) - MathF.Abs(distance);
        if (overlap <= 0f)
        {
            return false;
        }
        if (overlap < depth)
        {
            depth = overlap;
            normal = distance >= 0f ? axis : -axis;
        }
        return true;
    }

    private static float ProjectedRadius(in ColliderShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Closest points of two segments (Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestPointsOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 onFirst, out Vector3 onSecond)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
    }

    public static Vector3 UnitAxis(int axis, float sign) => axis switch
    {
        0 => new Vector3(sign, 0f, 0f),
        1 => new Vector3(0f, sign, 0f),
        _ => new Vector3(0f, 0f, sign),
    };
}
