using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>Gathers vertices and triangles from several parts into one code-built mesh, so they can share blend shapes.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    public Vector3 PositionOf(int vertex) => _vertices[vertex];

    /// <summary>One triangle, counter-clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c) => _indices.AddRange([a, b, c]);

    /// <summary>
    /// Copies a code-built mesh placed by <paramref name="transform"/>; with <paramref name="uv"/> every
    /// copied vertex samples that one point (a palette cell). Returns the index of its first vertex.
    /// </summary>
    public int Append(Mesh source, Matrix4x4 transform, Vector2? uv = null)
    {
        if (source.Kind != MeshKind.Custom)
        {
            throw new ArgumentException($"the {source.Name} primitive lives on the GPU only; append a mesh built in code", nameof(source));
        }
        int first = _vertices.Count;
        Matrix4x4 normalTransform = Matrix4x4.Invert(transform, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : transform;
        ReadOnlySpan<Vector3> vertices = source.Vertices;
        ReadOnlySpan<Vector3> normals = source.Normals;
        ReadOnlySpan<Vector2> uvs = source.Uvs;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector2 texture = uv ?? (uvs.IsEmpty ? Vector2.Zero : uvs[i]);
            AddVertex(Vector3.Transform(vertices[i], transform), Vector3.Normalize(Vector3.TransformNormal(normals[i], normalTransform)), texture);
        }
        // A mirroring placement turns triangles inside out unless their winding flips too.
        bool mirrored = transform.GetDeterminant() < 0f;
        ReadOnlySpan<int> indices = source.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = first + indices[i];
            int b = first + indices[i + 1];
            int c = first + indices[i + 2];
            if (mirrored)
            {
                AddTriangle(a, c, b);
            }
            else
            {
                AddTriangle(a, b, c);
            }
        }
        return first;
    }

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetGeometry([.. _vertices], [.. _normals], [.. _uvs], [.. _indices]);
        return mesh;
    }
}
