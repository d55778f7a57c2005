/*
 * Builds an image's triangles: Build reads the rectangle, fill and shape, then one method per
 * shape computes outlines and hands them to a Target. Target cuts each outline to the fill, fans
 * it into triangles and appends them to the mesh with texture coordinates. Outlines must be
 * convex, because both the cutting and the fan rely on it, so rings, stars and hearts are sent in
 * several pieces. The outlines run counter-clockwise. No state is kept between calls; the result
 * lives in the caller's mesh.
 */
using System.Numerics;

namespace BabyDays.Platform.UI;

/// <summary>
/// Turns an image into triangles in its own rectangle space (canvas units, +Y up): the shape is
/// built from convex pieces, and a partial fill cuts every piece with up to two convex regions of
/// half-planes, so a radial fill of a circle is a pie, of a ring an arc, and of a sprite a wedge of it.
/// </summary>
public static class ImageMesh
{
    /// <summary>Room for the largest outline plus the corners the fill's cuts add.</summary>
    private const int MaxOutline = 160;
    private const int MaxEllipseSegments = 128;
    /// <summary>
    /// Four corners of 32 segments give 4 × 33 = 132 points, the largest outline. A half-plane adds
    /// at most one corner to a convex polygon, so two cuts need 134 of MaxOutline's 160; check that
    /// room again before raising either cap.
    /// </summary>
    private const int MaxCornerSegments = 32;

    /// <summary>How far a chord may stray from the true curve, in canvas units.</summary>
    private const float MaxChordError = 0.5f;

    public static void Build(Image image, UiMesh mesh)
    {
        // Cleared before the early returns, so an empty rectangle or fill leaves an empty mesh,
        // not the previous triangles.
        mesh.Clear();
        (Vector2 min, Vector2 max) = image.RectTransform.Rect;
        // Also keeps Target from dividing by a zero width or height in its texture scale.
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }
        FillClip fill = FillClip.For(image, min, max);
        if (fill.IsEmpty)
        {
            return;
        }
        var target = new Target(mesh, fill, min, max, image.Sprite);
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                RoundedRectangle(min, max, image.CornerRadius, target);
                break;
            case ImageShape.Circle:
                Ellipse(min, max, target);
                break;
            case ImageShape.Ring:
                Ring(min, max, image.RingThickness, target);
                break;
            case ImageShape.Star:
                Star(min, max, image.StarPoints, image.StarInnerRatio, target);
                break;
            case ImageShape.Heart:
                Heart(min, max, target);
                break;
            default:
                Rectangle(min, max, target);
                break;
        }
    }

    private static void Rectangle(Vector2 min, Vector2 max, Target target)
    {
        ReadOnlySpan<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        target.Polygon(corners);
    }

    private static void RoundedRectangle(Vector2 min, Vector2 max, float cornerRadius, Target target)
    {
        float radius = MathF.Min(cornerRadius, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        if (radius <= 0f)
        {
            Rectangle(min, max, target);
            return;
        }
        int segments = ArcSegments(radius, 90f, MaxCornerSegments);
        Span<Vector2> outline = stackalloc Vector2[(segments + 1) * 4];
        // The order must match the start angles below: bottom-right 270°, top-right 360°, top-left
        // 450°, bottom-left 540°.
        ReadOnlySpan<Vector2> centres =
        [
            new(max.X - radius, min.Y + radius), new(max.X - radius, max.Y - radius),
            new(min.X + radius, max.Y - radius), new(min.X + radius, min.Y + radius),
        ];
        int count = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Counter-clockwise from the bottom-right corner, which starts pointing straight down.
            float start = 270f + corner * 90f;
            for (int s = 0; s <= segments; s++)
            {
                outline[count++] = centres[corner] + radius * Direction(start + 90f * s / segments);
            }
        }
        target.Polygon(outline);
    }

    private static void Ellipse(Vector2 min, Vector2 max, Target target)
    {
        Vector2 centre = (min + max) * 0.5f;
        Vector2 radii = (max - min) * 0.5f;
        // The longer radius sets the count, so the flatter ellipse axis gets at least as many
        // segments as it needs.
        int segments = ArcSegments(MathF.Max(radii.X, radii.Y), 360f, MaxEllipseSegments);
        Span<Vector2> outline = stackalloc Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            outline[i] = centre + radii * Direction(360f * i / segments);
        }
        target.Polygon(outline);
    }

    private static void Ring(Vector2 min, Vector2 max, float thickness, Target target)
    {
        Vector2 centre = (min + max) * 0.5f;
        Vector2 outer = (max - min) * 0.5f;
        Vector2 inner = Vector2.Max(outer - new Vector2(thickness), Vector2.Zero);
        // Once the band reaches the centre on either axis there is no hole left: a 200 × 100
        // rectangle with thickness 60 gives inner radii (40, 0) and is drawn as a full ellipse.
        if (inner.X <= 0f || inner.Y <= 0f)
        {
            Ellipse(min, max, target);
            return;
        }
        int segments = ArcSegments(MathF.Max(outer.X, outer.Y), 360f, MaxEllipseSegments);
        Span<Vector2> band = stackalloc Vector2[4];
        for (int i = 0; i < segments; i++)
        {
            Vector2 from = Direction(360f * i / segments);
            Vector2 to = Direction(360f * (i + 1) / segments);
            band[0] = centre + outer * from;
            band[1] = centre + outer * to;
            band[2] = centre + inner * to;
            band[3] = centre + inner * from;
            target.Polygon(band);
        }
    }

    private static void Star(Vector2 min, Vector2 max, int points, float innerRatio, Target target)
    {
        Vector2 centre = (min + max) * 0.5f;
        Vector2 outer = (max - min) * 0.5f;
        Vector2 inner = outer * innerRatio;
        float step = 360f / points;
        Span<Vector2> triangle = stackalloc Vector2[3];
        triangle[0] = centre;
        for (int k = 0; k < points; k++)
        {
            // Each point is two triangles from the centre, meeting at the notch halfway to the
            // next tip. With 5 points the step is 72°, so the first tip is at 90°, its notch at
            // 126° and the next tip at 162°.
            Vector2 tip = centre + outer * Direction(90f + step * k);
            Vector2 notch = centre + inner * Direction(90f + step * (k + 0.5f));
            Vector2 nextTip = centre + outer * Direction(90f + step * (k + 1));
            triangle[1] = tip;
            triangle[2] = notch;
            target.Polygon(triangle);
            triangle[1] = notch;
            triangle[2] = nextTip;
            target.Polygon(triangle);
        }
    }

    /// <summary>
    /// Two circle segments side by side over a kite whose lower edges run on from the circles as
    /// tangents, so the pieces meet without overlapping and a see-through heart stays even.
    /// </summary>
    private static void Heart(Vector2 min, Vector2 max, Target target)
    {
        // Tied to TipDepth: at radius 1, with the lobes touching at (0, 0), the left lobe ends at
        // (-1.82, -0.57) and its tangent there meets the centre line at y = -3.17. Changing one
        // means recomputing the other.
        const float LobeEnd = 215f;
        // Radius to the tip along the tangent from the lobe's end; total height is (1 + TipDepth) radii.
        const float TipDepth = 3.17f;
        Vector2 size = max - min;
        // The heart is 4 radii wide and 4.17 high, and the tighter side decides: a 400 × 400
        // rectangle gives min(100, 95.9) = 95.9.
        float radius = MathF.Min(size.X / 4f, size.Y / (1f + TipDepth));
        var touch = new Vector2((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f + radius * (TipDepth - 1f) * 0.5f);
        Vector2 left = touch - new Vector2(radius, 0f);
        Vector2 right = touch + new Vector2(radius, 0f);
        int segments = ArcSegments(radius, LobeEnd, MaxEllipseSegments);
        Span<Vector2> lobe = stackalloc Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float degrees = LobeEnd * i / segments;
            lobe[i] = left + radius * Direction(degrees);
        }
        target.Polygon(lobe);
        for (int i = 0; i <= segments; i++)
        {
            float degrees = 180f - LobeEnd * i / segments;
            // Mirroring reverses the direction of travel, so the points are stored from the back
            // to keep the outline counter-clockwise.
            lobe[segments - i] = right + radius * Direction(degrees);
        }
        target.Polygon(lobe);
        ReadOnlySpan<Vector2> kite =
        [
            touch,
            left + radius * Direction(LobeEnd),
            touch - new Vector2(0f, radius * TipDepth),
            right + radius * Direction(180f - LobeEnd),
        ];
        target.Polygon(kite);
    }

    private static int ArcSegments(float radius, float sweepDegrees, int maxSegments)
    {
        // A chord spanning an angle step strays radius × (1 - cos(step / 2)) from its arc; this
        // solves for step. Radius 100 gives 0.2 radians, so 32 segments for a full circle. Tiny
        // radii take a fixed step, as Acos would otherwise get arguments below -1 and return NaN.
        float step = radius > MaxChordError ? 2f * MathF.Acos(1f - MaxChordError / radius) : MathF.PI / 2f;
        int segments = (int)MathF.Ceiling(sweepDegrees * (MathF.PI / 180f) / step);
        // The lower bound, about one segment per 30°, keeps small circles round (at least 12
        // sides). At the upper bound the chord error may exceed its limit.
        return Math.Clamp(segments, Math.Max(2, (int)(sweepDegrees / 30f)), maxSegments);
    }

    /// <summary>
    /// Unit vector at an angle counter-clockwise from +X. FillClip builds its wedges with it too,
    /// so shapes and radial cuts share one angle convention.
    /// </summary>
    internal static Vector2 Direction(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>Where the triangles go: the mesh, the fill's cut and the sprite's texture mapping.</summary>
    private readonly ref struct Target(UiMesh mesh, FillClip fill, Vector2 min, Vector2 max, Sprite? sprite)
    {
        private readonly Vector2 _uvMin = sprite?.UvMin ?? Vector2.Zero;
        /// <summary>
        /// Texture units per canvas unit. Coordinates follow from position alone, so a cut crops
        /// the sprite instead of squeezing it.
        /// </summary>
        private readonly Vector2 _uvScale = ((sprite?.UvMax ?? Vector2.One) - (sprite?.UvMin ?? Vector2.Zero)) / (max - min);

        /// <summary>Adds a convex polygon, cut to the fill.</summary>
        public void Polygon(ReadOnlySpan<Vector2> outline)
        {
            if (fill.IsWhole)
            {
                Fan(outline);
                return;
            }
            Span<Vector2> piece = stackalloc Vector2[MaxOutline];
            Span<Vector2> cut = stackalloc Vector2[MaxOutline];
            for (int region = 0; region < fill.RegionCount; region++)
            {
                // Regions form a union, so each starts again from the full outline, while the
                // planes within one cut in turn. A 270° sweep draws the piece once for its 180°
                // wedge and once for the remaining 90°.
                outline.CopyTo(piece);
                int count = outline.Length;
                for (int plane = 0; plane < fill.PlanesPerRegion && count >= 3; plane++)
                {
                    // Clip needs a separate output, since it can write a corner before it has read
                    // the one in that place.
                    count = fill.Plane(region, plane).Clip(piece[..count], cut);
                    cut[..count].CopyTo(piece);
                }
                if (count >= 3)
                {
                    Fan(piece[..count]);
                }
            }
        }

        /// <summary>
        /// An outline of n corners gives n - 2 triangles, all sharing the first corner and keeping
        /// the outline's winding.
        /// </summary>
        private void Fan(ReadOnlySpan<Vector2> outline)
        {
            for (int i = 1; i + 1 < outline.Length; i++)
            {
                Add(outline[0]);
                Add(outline[i]);
                Add(outline[i + 1]);
            }
        }

        private void Add(Vector2 position) => mesh.Add(new UiVertex(position, _uvMin + (position - min) * _uvScale));
    }
}
