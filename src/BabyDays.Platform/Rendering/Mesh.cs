using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// Triangle geometry. The shared primitives are made by the render backend in these sizes, all
/// centred on the origin: box 1×1×1, sphere of diameter 1, cylinder and capsule of diameter 1 and
/// height 2 along Y, plane 10×10 in XZ facing +Y. Custom meshes carry their own vertices; front
/// faces wind counter-clockwise.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit on the GPU side.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private int[] _indices = [];

    public Mesh(string name = "Mesh")
        : this(name, MeshKind.Custom)
    {
    }

    private Mesh(string name, MeshKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public static Mesh Box { get; } = new("Box", MeshKind.Box);

    public static Mesh Sphere { get; } = new("Sphere", MeshKind.Sphere);

    public static Mesh Cylinder { get; } = new("Cylinder", MeshKind.Cylinder);

    public static Mesh Capsule { get; } = new("Capsule", MeshKind.Capsule);

    public static Mesh Plane { get; } = new("Plane", MeshKind.Plane);

    public string Name { get; }

    public MeshKind Kind { get; }

    /// <summary>Bumped by every <see cref="SetGeometry"/>, so a backend knows to upload again.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>Three per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Replaces the geometry. Normals are per vertex; <paramref name="uvs"/> may be empty.</summary>
    public void SetGeometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (Kind != MeshKind.Custom)
        {
            throw new InvalidOperationException($"the shared {Name} primitive cannot be edited; build a new Mesh");
        }
        Validate(vertices, normals, uvs, indices);
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        Version++;
    }

    private static void Validate(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (vertices.Length > MaxVertices)
        {
            throw new ArgumentException($"{vertices.Length} vertices; at most {MaxVertices}", nameof(vertices));
        }
        if (normals.Length != vertices.Length)
        {
            throw new ArgumentException($"{normals.Length} normals for {vertices.Length} vertices", nameof(normals));
        }
        if (uvs.Length != 0 && uvs.Length != vertices.Length)
        {
            throw new ArgumentException($"{uvs.Length} uvs for {vertices.Length} vertices", nameof(uvs));
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"{indices.Length} indices is not whole triangles", nameof(indices));
        }
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"index {index} is outside the {vertices.Length} vertices", nameof(indices));
            }
        }
    }
}
