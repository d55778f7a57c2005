using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>Shapes built in code, for primitives the backend library does not make itself.</summary>
public static class MeshShapes
{
    /// <summary>
    /// A capsule along Y, centred: two hemispheres of <paramref name="radius"/> joined by a
    /// cylinder, <paramref name="height"/> from pole to pole.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int slices = 24, int capStacks = 8)
    {
        float halfBody = MathF.Max(0f, height * 0.5f - radius);
        int ringCount = 2 * (capStacks + 1);
        int ringSize = slices + 1;
        var vertices = new Vector3[ringCount * ringSize];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        for (int ring = 0; ring < ringCount; ring++)
        {
            // The lower cap runs from the south pole up to its equator, the upper one from its equator to the north pole.
            bool upper = ring > capStacks;
            int step = upper ? ring - capStacks - 1 : ring;
            float latitude = (upper ? 0f : -MathF.PI / 2f) + step * (MathF.PI / 2f) / capStacks;
            float centreY = upper ? halfBody : -halfBody;
            for (int slice = 0; slice < ringSize; slice++)
            {
                float longitude = slice * 2f * MathF.PI / slices;
                var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                int index = ring * ringSize + slice;
                vertices[index] = new Vector3(0f, centreY, 0f) + normal * radius;
                normals[index] = normal;
                uvs[index] = new Vector2(slice / (float)slices, (vertices[index].Y + height * 0.5f) / height);
            }
        }
        var mesh = new Mesh("Capsule");
        mesh.SetGeometry(vertices, normals, uvs, StripIndices(ringCount, slices));
        return mesh;
    }

    /// <summary>
    /// A square of <paramref name="size"/> in XZ facing +Y, centred. Seen from above with -Z up, the
    /// texture stands upright: u runs along +X and v along -Z.
    /// </summary>
    public static Mesh Plane(float size = 10f)
    {
        float half = size * 0.5f;
        var mesh = new Mesh("Plane");
        mesh.SetGeometry(
            [new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half), new(-half, 0f, -half)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    /// <summary>
    /// A round bin with no lid, standing on y = 0: walls <paramref name="wall"/> thick around an
    /// opening of <paramref name="radius"/> minus the wall, a rim on top, and a floor unless
    /// <paramref name="hasFloor"/> is false (a band or a ring).
    /// </summary>
    public static Mesh OpenTube(float radius = 0.5f, float height = 1f, float wall = 0.05f, int slices = 24, bool hasFloor = true)
    {
        var builder = new MeshBuilder();
        float inner = radius - wall;
        float floor = hasFloor ? wall : 0f;
        int centre = hasFloor ? builder.AddVertex(new Vector3(0f, floor, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f)) : -1;
        for (int slice = 0; slice < slices; slice++)
        {
            (Vector3 from, Vector3 to) = (Around(slice, slices), Around(slice + 1, slices));
            AddQuad(builder, from * radius, to * radius, to * radius + Vector3.UnitY * height, from * radius + Vector3.UnitY * height, from, to);
            AddQuad(builder, from * inner + Vector3.UnitY * floor, to * inner + Vector3.UnitY * floor, to * inner + Vector3.UnitY * height, from * inner + Vector3.UnitY * height, -from, -to);
            AddQuad(builder, from * inner + Vector3.UnitY * height, to * inner + Vector3.UnitY * height, to * radius + Vector3.UnitY * height, from * radius + Vector3.UnitY * height, Vector3.UnitY, Vector3.UnitY);
            if (hasFloor)
            {
                int a = builder.AddVertex(from * inner + Vector3.UnitY * floor, Vector3.UnitY, new Vector2(0.5f + from.X * 0.5f, 0.5f + from.Z * 0.5f));
                int b = builder.AddVertex(to * inner + Vector3.UnitY * floor, Vector3.UnitY, new Vector2(0.5f + to.X * 0.5f, 0.5f + to.Z * 0.5f));
                AddFacing(builder, centre, a, b, Vector3.UnitY);
            }
        }
        return builder.Build("Open Tube");
    }

    private static Vector3 Around(int slice, int slices)
    {
        float angle = slice * 2f * MathF.PI / slices;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>Two triangles over the corners a, b, c, d in order: a and d take <paramref name="normalA"/>, b and c <paramref name="normalB"/>.</summary>
    private static void AddQuad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normalA, Vector3 normalB)
    {
        int ia = builder.AddVertex(a, normalA, new Vector2(0f, 0f));
        int ib = builder.AddVertex(b, normalB, new Vector2(1f, 0f));
        int ic = builder.AddVertex(c, normalB, new Vector2(1f, 1f));
        int id = builder.AddVertex(d, normalA, new Vector2(0f, 1f));
        Vector3 facing = normalA + normalB;
        AddFacing(builder, ia, ib, ic, facing);
        AddFacing(builder, ia, ic, id, facing);
    }

    /// <summary>A triangle wound so that its front faces <paramref name="facing"/>.</summary>
    private static void AddFacing(MeshBuilder builder, int a, int b, int c, Vector3 facing)
    {
        Vector3 pa = builder.PositionOf(a);
        Vector3 cross = Vector3.Cross(builder.PositionOf(b) - pa, builder.PositionOf(c) - pa);
        if (Vector3.Dot(cross, facing) >= 0f)
        {
            builder.AddTriangle(a, b, c);
        }
        else
        {
            builder.AddTriangle(a, c, b);
        }
    }

    /// <summary>Triangles between consecutive rings, leaving out the slivers that collapse at the poles.</summary>
    private static int[] StripIndices(int ringCount, int slices)
    {
        int ringSize = slices + 1;
        var indices = new List<int>((ringCount - 1) * slices * 6);
        for (int ring = 0; ring < ringCount - 1; ring++)
        {
            for (int slice = 0; slice < slices; slice++)
            {
                int a0 = ring * ringSize + slice;
                int a1 = a0 + 1;
                int b0 = a0 + ringSize;
                int b1 = b0 + 1;
                if (ring < ringCount - 2)
                {
                    indices.AddRange([a0, b0, b1]);
                }
                if (ring > 0)
                {
                    indices.AddRange([a0, b1, a1]);
                }
            }
        }
        return [.. indices];
    }
}
