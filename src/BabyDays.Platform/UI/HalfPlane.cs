using System.Numerics;

namespace BabyDays.Platform.UI;

/// <summary>The points p with Normal · p ≥ Offset.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public float Distance(Vector2 point) => Vector2.Dot(Normal, point) - Offset;

    /// <summary>Cuts a convex polygon to this half-plane (Sutherland–Hodgman); returns the corner count written to <paramref name="output"/>.</summary>
    public int Clip(ReadOnlySpan<Vector2> polygon, Span<Vector2> output)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 current = polygon[i];
            Vector2 next = polygon[(i + 1) % polygon.Length];
            float currentDistance = Distance(current);
            float nextDistance = Distance(next);
            if (currentDistance >= 0f)
            {
                output[count++] = current;
            }
            if ((currentDistance > 0f && nextDistance < 0f) || (currentDistance < 0f && nextDistance > 0f))
            {
                output[count++] = Crossing(current, currentDistance, next, nextDistance);
            }
        }
        return count;
    }

    /// <summary>
    /// Neighbouring pieces meet this edge running opposite ways; cutting it always from the same end
    /// gives both the same point to the last bit, so no hairline gap opens between them.
    /// </summary>
    private static Vector2 Crossing(Vector2 a, float distanceA, Vector2 b, float distanceB)
    {
        if (b.X < a.X || (b.X == a.X && b.Y < a.Y))
        {
            (a, b) = (b, a);
            (distanceA, distanceB) = (distanceB, distanceA);
        }
        return a + (b - a) * (distanceA / (distanceA - distanceB));
    }
}
