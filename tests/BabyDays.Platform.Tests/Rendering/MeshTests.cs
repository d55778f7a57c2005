/*
 * Checks the geometry of the generated capsule, and that a mesh refuses inconsistent or forbidden
 * geometry without changing. The capsule is judged from its vertices and indices alone, so its
 * tessellation may change as long as size, winding and unit normals hold.
 */
using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void CapsuleSpansItsSizeWithOutwardFacingCounterClockwiseTriangles()
    {
        Mesh capsule = MeshShapes.Capsule(radius: 0.5f, height: 2f);
        ReadOnlySpan<Vector3> vertices = capsule.Vertices;
        ReadOnlySpan<int> indices = capsule.Indices;

        float minY = float.MaxValue, maxY = float.MinValue, maxRadial = 0f;
        foreach (Vector3 v in vertices)
        {
            minY = MathF.Min(minY, v.Y);
            maxY = MathF.Max(maxY, v.Y);
            maxRadial = MathF.Max(maxRadial, new Vector2(v.X, v.Z).Length());
        }
        Assert.Equal(-1f, minY, 4);
        Assert.Equal(1f, maxY, 4);
        Assert.Equal(0.5f, maxRadial, 4);

        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            // The cross product points to the side from which a, b, c run counter-clockwise, and
            // its length is twice the triangle's area, so a length near zero means a collapsed
            // triangle.
            Vector3 face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, $"triangle {i / 3} is degenerate");
            Vector3 centre = (a + b + c) / 3f;
            // The nearest point on the capsule's core segment, which ends a radius short of each
            // tip: 1 - 0.5 = 0.5. A face whose normal points away from it faces outwards, on the
            // caps as well as on the side.
            Vector3 axisPoint = new(0f, Math.Clamp(centre.Y, -0.5f, 0.5f), 0f);
            Assert.True(Vector3.Dot(face, centre - axisPoint) > 0f, $"triangle {i / 3} faces inwards");
        }
        foreach (Vector3 normal in capsule.Normals)
        {
            Assert.Equal(1f, normal.Length(), 4);
        }
    }

    /// <summary>
    /// Each row is a valid triangle with a single fault, so the error can come from nothing else.
    /// Empty uvs are allowed, but one uv for three vertices is not.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3[], Vector2[], int[]> BadGeometry => new()
    {
        { "index", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [], [0, 1, 3] },
        { "whole triangles", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [], [0, 1] },
        { "normals", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ], [], [0, 1, 2] },
        { "uvs", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Vector2.Zero], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(BadGeometry))]
    public void RejectsInconsistentGeometryAndKeepsTheOld(string fault, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        var mesh = new Mesh();

        var error = Assert.Throws<ArgumentException>(() => mesh.SetGeometry(vertices, normals, uvs, indices));

        // The first word of the fault must appear in the message, such as "whole" for two indices.
        // Version 0 and no vertices then show that checking comes before any writing.
        Assert.Contains(fault.Split(' ')[0], error.Message);
        Assert.Equal(0, mesh.Version);
        Assert.True(mesh.Vertices.IsEmpty);
    }

    /// <summary>
    /// The refusal concerns the mesh, not the data, hence a different exception from the one for
    /// bad geometry.
    /// </summary>
    [Fact]
    public void SharedPrimitivesCannotBeEdited() =>
        Assert.Throws<InvalidOperationException>(() => Mesh.Box.SetGeometry([], [], [], []));
}
