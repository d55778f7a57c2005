using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The five pictures to paint, drawn from distance fields on a square from -1 to 1, y up: each
/// shape's outline (negative inside) and the lines drawn inside it. The board shows the shape as
/// a white area to paint inside a dark outline on paper; the request bubble shows its silhouette,
/// which the bubble tints in the requested colour.
/// </summary>
public static class PaintingShapes
{
    /// <summary>Half the width of an outline, in the square's units.</summary>
    private const float k_LineHalfWidth = 0.024f;

    private static readonly Color32 s_Paper = new(255, 249, 238);
    private static readonly Color32 s_Ink = new(91, 74, 107);
    private static readonly Color32 s_Blank = new(255, 255, 255);

    // The icon's inner lines, a darker shade of whatever colour tints it.
    private static readonly Color32 s_IconLine = new(150, 150, 150);

    private static readonly Vector2[] s_Star = StarPoints(5, 0.95f, 0.42f);

    // The pencil's point, in its own frame along +x.
    private static readonly Vector2[] s_PencilTip = [new(0.5f, 0.2f), new(0.92f, 0f), new(0.5f, -0.2f)];
    private static readonly Vector2[] s_PencilLead = [new(0.83f, 0.043f), new(0.92f, 0f), new(0.83f, -0.043f)];

    /// <summary>The board's picture of a shape and which of its texels take paint: those inside the outline.</summary>
    public static (Texture2D Picture, bool[] Solid) BoardPicture(PaintingGame.eShapes i_Shape, int i_Size)
    {
        var pixels = new Color32[i_Size * i_Size];
        bool[] solid = new bool[pixels.Length];
        // Rows side by side: each texel depends on its own position only, and the game's start waits on these.
        Parallel.For(0, i_Size, row =>
        {
            for (int column = 0; column < i_Size; column++)
            {
                int i = row * i_Size + column;
                Vector2 p = PointOf(column, row, i_Size);
                float outline = Outline(i_Shape, p);
                bool isLine = MathF.Abs(outline) <= k_LineHalfWidth || Details(i_Shape, p) <= k_LineHalfWidth;
                solid[i] = outline < 0f && !isLine;
                pixels[i] = isLine ? s_Ink : solid[i] ? s_Blank : s_Paper;
            }
        });
        var texture = new Texture2D(i_Size, i_Size, name: $"{i_Shape} Picture") { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return (texture, solid);
    }

    /// <summary>The shape's silhouette in white with its lines in grey, soft at the edge, for a tinted image; mirrored left to right if asked.</summary>
    public static Texture2D Icon(PaintingGame.eShapes i_Shape, int i_Size, bool i_IsMirrored = false)
    {
        var pixels = new Color32[i_Size * i_Size];
        float texel = 2f / i_Size;
        Parallel.For(0, i_Size, row =>
        {
            for (int column = 0; column < i_Size; column++)
            {
                Vector2 p = PointOf(i_IsMirrored ? i_Size - 1 - column : column, row, i_Size);
                byte alpha = (byte)(255f * Math.Clamp(0.5f - Outline(i_Shape, p) / texel, 0f, 1f));
                bool isLine = Details(i_Shape, p) <= k_LineHalfWidth;
                pixels[row * i_Size + column] = (isLine ? s_IconLine : s_Blank) with { A = alpha };
            }
        });
        var texture = new Texture2D(i_Size, i_Size, name: $"{i_Shape} Icon") { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>Signed distance to the shape's outline, negative inside.</summary>
    public static float Outline(PaintingGame.eShapes i_Shape, Vector2 p) => i_Shape switch
    {
        PaintingGame.eShapes.Dog => DogOutline(p),
        PaintingGame.eShapes.Bus => BusOutline(p),
        PaintingGame.eShapes.Edit => PencilOutline(PencilFrame(p)),
        PaintingGame.eShapes.Star => Polygon(p, s_Star) - 0.03f,
        PaintingGame.eShapes.Phone => RoundedBox(p, new(0f, 0f), new(0.46f, 0.86f), 0.16f),
        _ => throw new ArgumentOutOfRangeException(nameof(i_Shape), i_Shape, "no such shape"),
    };

    /// <summary>Distance to the lines drawn inside the shape (eyes, windows, a screen).</summary>
    private static float Details(PaintingGame.eShapes i_Shape, Vector2 p) => i_Shape switch
    {
        PaintingGame.eShapes.Dog => DogDetails(p),
        PaintingGame.eShapes.Bus => BusDetails(p),
        PaintingGame.eShapes.Edit => PencilDetails(PencilFrame(p)),
        PaintingGame.eShapes.Phone => PhoneDetails(p),
        _ => float.MaxValue,
    };

    /// <summary>A round face with floppy ears hanging beside it.</summary>
    private static float DogOutline(Vector2 p)
    {
        float head = Ellipse(p, new(0f, -0.02f), new(0.56f, 0.52f));
        float leftEar = Ellipse(Rotate(p - new Vector2(-0.56f, 0.08f), -18f), Vector2.Zero, new(0.2f, 0.44f));
        float rightEar = Ellipse(Rotate(p - new Vector2(0.56f, 0.08f), 18f), Vector2.Zero, new(0.2f, 0.44f));
        return MathF.Min(head, MathF.Min(leftEar, rightEar));
    }

    /// <summary>Two filled eyes, a filled nose, the snout's ring and a smile.</summary>
    private static float DogDetails(Vector2 p)
    {
        float eyes = MathF.Min(Circle(p, new(-0.22f, 0.14f), 0.05f), Circle(p, new(0.22f, 0.14f), 0.05f));
        float nose = Ellipse(p, new(0f, -0.14f), new(0.1f, 0.07f));
        float snout = MathF.Abs(Ellipse(p, new(0f, -0.24f), new(0.3f, 0.2f)));
        float smile = MathF.Min(Segment(p, new(0f, -0.2f), new(0f, -0.3f)), MathF.Abs(Circle(p, new(0f, -0.26f), 0.12f)) + MathF.Max(0f, p.Y + 0.26f));
        return MathF.Min(MathF.Max(0f, MathF.Min(eyes, nose)), MathF.Min(snout, smile));
    }

    /// <summary>A long body on two wheels.</summary>
    private static float BusOutline(Vector2 p)
    {
        float body = RoundedBox(p, new(0f, 0.06f), new(0.88f, 0.42f), 0.14f);
        float wheels = MathF.Min(Circle(p, new(-0.5f, -0.38f), 0.2f), Circle(p, new(0.5f, -0.38f), 0.2f));
        return MathF.Min(body, wheels);
    }

    /// <summary>Three windows and a door, a stripe along the side, hubs in the wheels.</summary>
    private static float BusDetails(Vector2 p)
    {
        float windows = float.MaxValue;
        foreach (float x in (float[])[-0.62f, -0.3f, 0.02f])
        {
            windows = MathF.Min(windows, MathF.Abs(RoundedBox(p, new(x, 0.2f), new(0.12f, 0.12f), 0.04f)));
        }
        float door = MathF.Abs(RoundedBox(p, new(0.5f, 0.02f), new(0.14f, 0.3f), 0.04f));
        float stripe = Segment(p, new(-0.88f, -0.1f), new(0.36f, -0.1f));
        float hubs = MathF.Min(MathF.Abs(Circle(p, new(-0.5f, -0.38f), 0.08f)), MathF.Abs(Circle(p, new(0.5f, -0.38f), 0.08f)));
        return MathF.Min(MathF.Min(windows, door), MathF.Min(stripe, hubs));
    }

    /// <summary>The pencil lies along +x in its own frame, turned to point up and to the right.</summary>
    private static Vector2 PencilFrame(Vector2 p) => Rotate(p, -45f);

    private static float PencilOutline(Vector2 q)
    {
        float body = RoundedBox(q, new(-0.05f, 0f), new(0.56f, 0.2f), 0.02f);
        float eraser = RoundedBox(q, new(-0.72f, 0f), new(0.16f, 0.2f), 0.09f);
        return MathF.Min(MathF.Min(body, eraser), Polygon(q, s_PencilTip));
    }

    /// <summary>Where the wood begins, the metal band, the facets and the lead.</summary>
    private static float PencilDetails(Vector2 q)
    {
        float wood = Segment(q, new(0.5f, 0.2f), new(0.5f, -0.2f));
        float band = MathF.Min(Segment(q, new(-0.5f, 0.2f), new(-0.5f, -0.2f)), Segment(q, new(-0.61f, 0.2f), new(-0.61f, -0.2f)));
        float facets = MathF.Min(Segment(q, new(-0.5f, 0.067f), new(0.5f, 0.067f)), Segment(q, new(-0.5f, -0.067f), new(0.5f, -0.067f)));
        float lead = MathF.Max(0f, Polygon(q, s_PencilLead));
        return MathF.Min(MathF.Min(wood, band), MathF.Min(facets, lead));
    }

    /// <summary>The screen, the speaker slot and the button.</summary>
    private static float PhoneDetails(Vector2 p)
    {
        float screen = MathF.Abs(RoundedBox(p, new(0f, 0.06f), new(0.36f, 0.6f), 0.05f));
        float speaker = Segment(p, new(-0.1f, 0.76f), new(0.1f, 0.76f));
        float button = MathF.Abs(Circle(p, new(0f, -0.71f), 0.08f));
        return MathF.Min(screen, MathF.Min(speaker, button));
    }

    private static Vector2 PointOf(int i_Column, int i_Row, int i_Size) =>
        new((i_Column + 0.5f) / i_Size * 2f - 1f, 1f - (i_Row + 0.5f) / i_Size * 2f);

    private static Vector2[] StarPoints(int i_Points, float i_Outer, float i_Inner)
    {
        var points = new Vector2[i_Points * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // The first point straight up.
            float angle = MathF.PI / 2f + i * MathF.PI / i_Points;
            float radius = i % 2 == 0 ? i_Outer : i_Inner;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, -0.06f);
        }
        return points;
    }

    private static Vector2 Rotate(Vector2 p, float i_Degrees)
    {
        float radians = i_Degrees * MathF.PI / 180f;
        (float sin, float cos) = MathF.SinCos(radians);
        return new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    private static float Circle(Vector2 p, Vector2 i_Centre, float i_Radius) => Vector2.Distance(p, i_Centre) - i_Radius;

    /// <summary>Close to the true distance near the outline, which is all the drawing needs.</summary>
    private static float Ellipse(Vector2 p, Vector2 i_Centre, Vector2 i_Radii)
    {
        Vector2 q = (p - i_Centre) / i_Radii;
        float length = q.Length();
        if (length < 1e-6f)
        {
            return -MathF.Min(i_Radii.X, i_Radii.Y);
        }
        Vector2 gradient = q / (i_Radii * length);
        return (length - 1f) / gradient.Length();
    }

    private static float RoundedBox(Vector2 p, Vector2 i_Centre, Vector2 i_Half, float i_Radius)
    {
        Vector2 d = Vector2.Abs(p - i_Centre) - i_Half + new Vector2(i_Radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - i_Radius;
    }

    private static float Segment(Vector2 p, Vector2 i_A, Vector2 i_B)
    {
        Vector2 ab = i_B - i_A;
        float t = Math.Clamp(Vector2.Dot(p - i_A, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, i_A + ab * t);
    }

    /// <summary>Signed distance to a simple polygon, negative inside.</summary>
    private static float Polygon(Vector2 p, Vector2[] i_Points)
    {
        float distance = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = i_Points.Length - 1; i < i_Points.Length; j = i++)
        {
            Vector2 a = i_Points[j];
            Vector2 b = i_Points[i];
            distance = MathF.Min(distance, Segment(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
            {
                inside = !inside;
            }
        }
        return inside ? -distance : distance;
    }
}
