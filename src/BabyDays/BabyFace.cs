using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays;

/// <summary>
/// A round baby face built in code as one mesh, coloured from a four-cell palette texture, with
/// blend shapes that close the eyelids and curve the mouth up or down.
/// </summary>
public static class BabyFace
{
    public const string Blink = "Blink";
    public const string Smile = "Smile";
    public const string Frown = "Frown";

    private const float Radius = 0.5f;
    private const int PaletteCells = 4;
    private const int MouthSegments = 16;

    private static readonly Vector2 Skin = Cell(0);
    private static readonly Vector2 Eye = Cell(1);
    private static readonly Vector2 Cheek = Cell(2);
    private static readonly Vector2 Lips = Cell(3);

    /// <summary>Skin, eyes, cheeks and lips, one texel each, to be sampled without filtering.</summary>
    public static Texture2D Palette()
    {
        var palette = new Texture2D(PaletteCells, 1, name: "Face Palette") { Filter = FilterMode.Point };
        palette.SetPixel(0, 0, Color.FromHex("#FFD9C4"));
        palette.SetPixel(1, 0, Color.FromHex("#3A2E3E"));
        palette.SetPixel(2, 0, Color.FromHex("#FF9DB0"));
        palette.SetPixel(3, 0, Color.FromHex("#D9506C"));
        return palette;
    }

    /// <summary>A head of diameter 1 facing +Z, with the <see cref="Blink"/>, <see cref="Smile"/> and <see cref="Frown"/> shapes.</summary>
    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        Mesh ball = MeshShapes.Capsule(Radius, 2f * Radius, 32, 12);
        Mesh smallBall = MeshShapes.Capsule(Radius, 2f * Radius, 16, 6);
        builder.Append(ball, Matrix4x4.Identity, Skin);
        builder.Append(smallBall, Matrix4x4.CreateScale(0.26f, 0.32f, 0.18f) * Matrix4x4.CreateTranslation(-0.48f, 0f, 0f), Skin);
        builder.Append(smallBall, Matrix4x4.CreateScale(0.26f, 0.32f, 0.18f) * Matrix4x4.CreateTranslation(0.48f, 0f, 0f), Skin);
        builder.Append(smallBall, OnHead(0f, -0.03f, new Vector3(0.1f, 0.08f, 0.08f), 0.01f), Skin);
        var blink = new List<(int Vertex, Vector3 Delta)>();
        foreach (float side in (float[])[-1f, 1f])
        {
            builder.Append(smallBall, OnHead(side * 0.27f, -0.1f, new Vector3(0.15f, 0.09f, 0.03f), 0f), Cheek);
            builder.Append(smallBall, OnHead(side * 0.17f, 0.1f, new Vector3(0.11f, 0.14f, 0.06f), 0f), Eye);
            AddEyelid(builder, smallBall, OnHead(side * 0.17f, 0.1f, new Vector3(0.13f, 0.16f, 0.075f), 0.004f), blink);
        }
        var smile = new List<(int Vertex, Vector3 Delta)>();
        var frown = new List<(int Vertex, Vector3 Delta)>();
        AddMouth(builder, smile, frown);
        Mesh face = builder.Build("Baby Face");
        face.AddBlendShape(Blink, Spread(blink, face.Vertices.Length));
        face.AddBlendShape(Smile, Spread(smile, face.Vertices.Length));
        face.AddBlendShape(Frown, Spread(frown, face.Vertices.Length));
        return face;
    }

    /// <summary>
    /// A skin-coloured cap over the eye. It is built open, pressed up into a thin brow line, and
    /// the blink shape lets it down to cover the whole eye.
    /// </summary>
    private static void AddEyelid(MeshBuilder builder, Mesh ball, Matrix4x4 placement, List<(int, Vector3)> blink)
    {
        ReadOnlySpan<Vector3> closed = ball.Vertices;
        var open = new Vector3[closed.Length];
        for (int i = 0; i < closed.Length; i++)
        {
            open[i] = closed[i] with { Y = Radius - (Radius - closed[i].Y) * 0.06f };
        }
        var lid = new Mesh("Eyelid");
        lid.SetGeometry(open, ball.Normals.ToArray(), [], ball.Indices.ToArray());
        int first = builder.Append(lid, placement, Skin);
        for (int i = 0; i < closed.Length; i++)
        {
            blink.Add((first + i, Vector3.Transform(closed[i], placement) - Vector3.Transform(open[i], placement)));
        }
    }

    /// <summary>A thin band lying on the face; the smile lifts its corners, the frown drops them.</summary>
    private static void AddMouth(MeshBuilder builder, List<(int, Vector3)> smile, List<(int, Vector3)> frown)
    {
        const float HalfWidth = 0.14f;
        const float Height = -0.2f;
        const float HalfThickness = 0.017f;
        int first = builder.VertexCount;
        for (int i = 0; i <= MouthSegments; i++)
        {
            float s = i / (float)MouthSegments * 2f - 1f;
            // The band is fuller in the middle and tapers toward the corners.
            float thickness = HalfThickness * (1f - 0.5f * s * s);
            foreach (float edge in (float[])[-thickness, thickness])
            {
                Vector3 neutral = OnSurface(s * HalfWidth, Height + edge);
                int vertex = builder.AddVertex(neutral, Vector3.Normalize(neutral), Lips);
                float curve = 0.07f * s * s - 0.015f;
                smile.Add((vertex, OnSurface(s * HalfWidth, Height + edge + curve) - neutral));
                frown.Add((vertex, OnSurface(s * HalfWidth, Height + edge - curve) - neutral));
            }
        }
        for (int i = 0; i < MouthSegments; i++)
        {
            int lower = first + 2 * i;
            builder.AddTriangle(lower, lower + 2, lower + 3);
            builder.AddTriangle(lower, lower + 3, lower + 1);
        }
    }

    /// <summary>A point just above the front of the head at (x, y).</summary>
    private static Vector3 OnSurface(float x, float y) => Vector3.Normalize(new Vector3(x, y, MathF.Sqrt(Radius * Radius - x * x - y * y))) * (Radius + 0.006f);

    /// <summary>Places a part on the front of the head at (x, y), its +Z along the surface normal, raised by <paramref name="lift"/>.</summary>
    private static Matrix4x4 OnHead(float x, float y, Vector3 scale, float lift)
    {
        Vector3 normal = Vector3.Normalize(new Vector3(x, y, MathF.Sqrt(Radius * Radius - x * x - y * y)));
        Quaternion facing = Transform.LookRotation(-normal, Vector3.UnitY);
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(normal * (Radius + lift));
    }

    private static Vector3[] Spread(List<(int Vertex, Vector3 Delta)> deltas, int vertexCount)
    {
        var all = new Vector3[vertexCount];
        foreach ((int vertex, Vector3 delta) in deltas)
        {
            all[vertex] = delta;
        }
        return all;
    }

    private static Vector2 Cell(int index) => new((index + 0.5f) / PaletteCells, 0.5f);
}
