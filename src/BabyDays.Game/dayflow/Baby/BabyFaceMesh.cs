using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The baby's head as one code-built mesh of diameter 1 facing +Z, sampling the skin palette: the
/// head with ears, nose and cheeks, eyelids, and a mouth. Built with the eyes shut and the mouth at
/// rest; its shapes open the eyes, make the smile and make the crying mouth, in the order the
/// baby's face expects them.
/// </summary>
public static class BabyFaceMesh
{
    private const float k_Radius = 0.5f;
    private const int k_MouthSegments = 16;

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        Mesh ball = MeshShapes.Capsule(k_Radius, 2f * k_Radius, 32, 12);
        Mesh smallBall = MeshShapes.Capsule(k_Radius, 2f * k_Radius, 16, 6);
        builder.Append(ball, Matrix4x4.Identity, BabyPalette.Skin);
        foreach (float side in (float[])[-1f, 1f])
        {
            builder.Append(smallBall, Matrix4x4.CreateScale(0.2f, 0.28f, 0.16f) * Matrix4x4.CreateTranslation(side * 0.49f, -0.02f, 0f), BabyPalette.Skin);
            // Round, full cheeks just outside and below the eyes.
            builder.Append(smallBall, OnHead(side * 0.27f, -0.13f, new Vector3(0.17f, 0.13f, 0.04f), 0f), BabyPalette.Cheek);
        }
        builder.Append(smallBall, OnHead(0f, -0.04f, new Vector3(0.09f, 0.07f, 0.07f), 0.008f), BabyPalette.Skin);
        var open = new List<(int Vertex, Vector3 Delta)>();
        foreach (float side in (float[])[-1f, 1f])
        {
            AddEyelid(builder, smallBall, EyePlacement(side, 0.004f), open);
        }
        var smile = new List<(int Vertex, Vector3 Delta)>();
        var cry = new List<(int Vertex, Vector3 Delta)>();
        AddMouth(builder, smile, cry);
        Mesh face = builder.Build("Baby Face");
        face.AddBlendShape("EyesOpen", Spread(open, face.Vertices.Length));
        face.AddBlendShape("Smile", Spread(smile, face.Vertices.Length));
        face.AddBlendShape("Cry", Spread(cry, face.Vertices.Length));
        return face;
    }

    /// <summary>The two eyeballs in head space, mapped flat from the front so the eye texture looks out.</summary>
    public static Mesh BuildEyes()
    {
        Mesh ball = MeshShapes.Capsule(k_Radius, 2f * k_Radius, 16, 6);
        ReadOnlySpan<Vector3> vertices = ball.Vertices;
        var uvs = new Vector2[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            uvs[i] = new Vector2(0.5f - vertices[i].X, 0.5f - vertices[i].Y);
        }
        var eyeball = new Mesh("Eyeball");
        eyeball.SetGeometry(vertices.ToArray(), ball.Normals.ToArray(), uvs, ball.Indices.ToArray());
        var builder = new MeshBuilder();
        foreach (float side in (float[])[-1f, 1f])
        {
            builder.Append(eyeball, EyePlacement(side, -0.01f, 0.88f));
        }
        return builder.Build("Baby Eyes");
    }

    /// <summary>Large and set low, about the head's middle: a baby's eyes sit lower than a grown face's.</summary>
    private static Matrix4x4 EyePlacement(float i_Side, float i_Lift, float i_Size = 1f) =>
        OnHead(i_Side * 0.18f, -0.01f, new Vector3(0.18f, 0.2f, 0.09f) * i_Size, i_Lift);

    /// <summary>A skin cap over the eye, built shut; the open shape presses it up into a thin line above the eye.</summary>
    private static void AddEyelid(MeshBuilder i_Builder, Mesh i_Ball, Matrix4x4 i_Placement, List<(int, Vector3)> i_Open)
    {
        ReadOnlySpan<Vector3> shut = i_Ball.Vertices;
        int first = i_Builder.Append(i_Ball, i_Placement, BabyPalette.Skin);
        for (int i = 0; i < shut.Length; i++)
        {
            Vector3 raised = shut[i] with { Y = k_Radius - (k_Radius - shut[i].Y) * 0.08f };
            i_Open.Add((first + i, Vector3.Transform(raised, i_Placement) - Vector3.Transform(shut[i], i_Placement)));
        }
    }

    /// <summary>
    /// A band on the face, curved up a little at rest for a soft smile: the smile lifts its corners
    /// further, the cry drops them and opens the middle wide.
    /// </summary>
    private static void AddMouth(MeshBuilder i_Builder, List<(int, Vector3)> i_Smile, List<(int, Vector3)> i_Cry)
    {
        const float HalfWidth = 0.12f;
        const float Height = -0.19f;
        const float RestCurve = 0.025f;
        const float HalfThickness = 0.016f;
        int first = i_Builder.VertexCount;
        for (int i = 0; i <= k_MouthSegments; i++)
        {
            float s = i / (float)k_MouthSegments * 2f - 1f;
            float thickness = HalfThickness * (1f - 0.5f * s * s);
            foreach (float edge in (float[])[-thickness, thickness])
            {
                float restCurve = RestCurve * s * s;
                Vector3 rest = OnSurface(s * HalfWidth, Height + edge + restCurve);
                int vertex = i_Builder.AddVertex(rest, Vector3.Normalize(rest), BabyPalette.Mouth);
                float curve = 0.06f * s * s - 0.012f;
                float gape = edge < 0f ? -0.09f * (1f - s * s) : 0.02f * (1f - s * s);
                i_Smile.Add((vertex, OnSurface(s * HalfWidth, Height + edge + restCurve + curve) - rest));
                i_Cry.Add((vertex, OnSurface(s * HalfWidth * 0.8f, Height + edge - curve + gape) - rest));
            }
        }
        for (int i = 0; i < k_MouthSegments; i++)
        {
            int lower = first + 2 * i;
            i_Builder.AddTriangle(lower, lower + 2, lower + 3);
            i_Builder.AddTriangle(lower, lower + 3, lower + 1);
        }
    }

    /// <summary>A point just above the front of the head at (x, y).</summary>
    private static Vector3 OnSurface(float i_X, float i_Y) =>
        Vector3.Normalize(new Vector3(i_X, i_Y, MathF.Sqrt(k_Radius * k_Radius - i_X * i_X - i_Y * i_Y))) * (k_Radius + 0.006f);

    /// <summary>Places a part on the front of the head at (x, y), its +Z along the surface normal, raised by the lift.</summary>
    private static Matrix4x4 OnHead(float i_X, float i_Y, Vector3 i_Scale, float i_Lift)
    {
        Vector3 normal = Vector3.Normalize(new Vector3(i_X, i_Y, MathF.Sqrt(k_Radius * k_Radius - i_X * i_X - i_Y * i_Y)));
        Quaternion facing = Transform.LookRotation(-normal, Vector3.UnitY);
        return Matrix4x4.CreateScale(i_Scale) * Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(normal * (k_Radius + i_Lift));
    }

    private static Vector3[] Spread(List<(int Vertex, Vector3 Delta)> i_Deltas, int i_VertexCount)
    {
        var all = new Vector3[i_VertexCount];
        foreach ((int vertex, Vector3 delta) in i_Deltas)
        {
            all[vertex] = delta;
        }
        return all;
    }
}
