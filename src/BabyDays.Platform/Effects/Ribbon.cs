using System.Numerics;

namespace BabyDays.Platform.Effects;

/// <summary>Geometry shared by lines and trails: camera-facing strips and evenly spaced dots along a path.</summary>
public static class Ribbon
{
    /// <summary>
    /// The two edges of a strip through <paramref name="points"/> that faces <paramref name="eye"/>:
    /// each point is pushed half its width either side, across the path's direction there.
    /// </summary>
    public static void Edges(ReadOnlySpan<RibbonPoint> points, Vector3 eye, bool loop, Span<Vector3> left, Span<Vector3> right)
    {
        int count = points.Length;
        for (int i = 0; i < count; i++)
        {
            Vector3 here = points[i].Position;
            Vector3 previous = i > 0 ? points[i - 1].Position : loop ? points[count - 1].Position : here;
            Vector3 next = i < count - 1 ? points[i + 1].Position : loop ? points[0].Position : here;
            Vector3 side = Side(next - previous, eye - here) * (points[i].Width * 0.5f);
            left[i] = here + side;
            right[i] = here - side;
        }
    }

    /// <summary>
    /// Dots every <paramref name="spacing"/> along the path, starting at its first point, each with the
    /// width and colour blended from the path's points where it falls. Returns how many were written.
    /// </summary>
    public static int Dots(ReadOnlySpan<RibbonPoint> points, float spacing, Span<RibbonPoint> dots)
    {
        if (points.IsEmpty || spacing <= 0f || dots.IsEmpty)
        {
            return 0;
        }
        int written = 0;
        dots[written++] = points[0];
        float untilNext = spacing;
        for (int i = 1; i < points.Length && written < dots.Length; i++)
        {
            RibbonPoint from = points[i - 1];
            RibbonPoint to = points[i];
            float length = Vector3.Distance(from.Position, to.Position);
            float along = 0f;
            while (length - along >= untilNext && written < dots.Length)
            {
                along += untilNext;
                untilNext = spacing;
                dots[written++] = Blend(from, to, along / length);
            }
            untilNext -= length - along;
        }
        return written;
    }

    /// <summary>How many dots <see cref="Dots"/> writes for a path of <paramref name="length"/>.</summary>
    public static int DotCount(float length, float spacing) => spacing > 0f ? (int)MathF.Floor(length / spacing + 1e-4f) + 1 : 0;

    public static float Length(ReadOnlySpan<RibbonPoint> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            length += Vector3.Distance(points[i - 1].Position, points[i].Position);
        }
        return length;
    }

    private static RibbonPoint Blend(RibbonPoint from, RibbonPoint to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        from.Width + (to.Width - from.Width) * t,
        Color.LerpUnclamped(from.Color, to.Color, t));

    /// <summary>Unit vector to the left of the path as the eye sees it; a path seen end-on falls back to any perpendicular.</summary>
    private static Vector3 Side(Vector3 direction, Vector3 toEye)
    {
        Vector3 side = Vector3.Cross(toEye, direction);
        if (side.LengthSquared() < 1e-12f)
        {
            side = Vector3.Cross(direction, Vector3.UnitY);
            if (side.LengthSquared() < 1e-12f)
            {
                side = Vector3.UnitX;
            }
        }
        return Vector3.Normalize(side);
    }
}
