using System.Numerics;

namespace BabyDays.Platform.UI;

/// <summary>
/// What part of an image's rectangle a fill keeps: all of it, none, or the union of up to two
/// convex regions. A linear fill is one half-plane; a radial fill is one wedge of at most 180°,
/// or two such wedges side by side.
/// </summary>
internal readonly struct FillClip
{
    private readonly HalfPlane _a0;
    private readonly HalfPlane _a1;
    private readonly HalfPlane _b0;
    private readonly HalfPlane _b1;

    private FillClip(int regionCount, int planesPerRegion, HalfPlane a0 = default, HalfPlane a1 = default, HalfPlane b0 = default, HalfPlane b1 = default)
    {
        RegionCount = regionCount;
        PlanesPerRegion = planesPerRegion;
        _a0 = a0;
        _a1 = a1;
        _b0 = b0;
        _b1 = b1;
    }

    public int RegionCount { get; }

    public int PlanesPerRegion { get; }

    public bool IsWhole => RegionCount == 1 && PlanesPerRegion == 0;

    public bool IsEmpty => RegionCount == 0;

    public HalfPlane Plane(int region, int plane) => (region, plane) switch
    {
        (0, 0) => _a0,
        (0, _) => _a1,
        (_, 0) => _b0,
        _ => _b1,
    };

    public static FillClip For(Image image, Vector2 min, Vector2 max)
    {
        float amount = image.FillAmount;
        if (image.FillMethod == FillMethod.None || amount >= 1f)
        {
            return new FillClip(1, 0);
        }
        if (amount <= 0f)
        {
            return new FillClip(0, 0);
        }
        Vector2 size = max - min;
        return image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillOrigin == FillOrigin.Right => Keep(new Vector2(1f, 0f), max.X - amount * size.X),
            FillMethod.Horizontal => Keep(new Vector2(-1f, 0f), -(min.X + amount * size.X)),
            FillMethod.Vertical when image.FillOrigin == FillOrigin.Top => Keep(new Vector2(0f, 1f), max.Y - amount * size.Y),
            FillMethod.Vertical => Keep(new Vector2(0f, -1f), -(min.Y + amount * size.Y)),
            _ => Radial(image, (min + max) * 0.5f),
        };
    }

    private static FillClip Keep(Vector2 normal, float offset) => new(1, 1, new HalfPlane(normal, offset));

    private static FillClip Radial(Image image, Vector2 centre)
    {
        (float start, float sweep) = RadialFill.Arc(image.FillOrigin, image.FillClockwise, image.FillAmount);
        if (sweep <= 180f)
        {
            (HalfPlane from, HalfPlane to) = Wedge(start, start + sweep, centre);
            return new FillClip(1, 2, from, to);
        }
        // One angle for the shared edge, so both wedges cut it identically.
        float middle = start + 180f;
        (HalfPlane a0, HalfPlane a1) = Wedge(start, middle, centre);
        (HalfPlane b0, HalfPlane b1) = Wedge(middle, start + sweep, centre);
        return new FillClip(2, 2, a0, a1, b0, b1);
    }

    /// <summary>The points counter-clockwise of the ray at <paramref name="from"/> and clockwise of the ray at <paramref name="to"/>.</summary>
    private static (HalfPlane From, HalfPlane To) Wedge(float from, float to, Vector2 centre)
    {
        Vector2 start = ImageMesh.Direction(from);
        Vector2 end = ImageMesh.Direction(to);
        var afterStart = new Vector2(-start.Y, start.X);
        var beforeEnd = new Vector2(end.Y, -end.X);
        return (new HalfPlane(afterStart, Vector2.Dot(afterStart, centre)), new HalfPlane(beforeEnd, Vector2.Dot(beforeEnd, centre)));
    }
}
