using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// Triangle geometry. The shared primitives are made by the render backend in these sizes, all
/// centred on the origin: box 1×1×1, sphere of diameter 1, cylinder and capsule of diameter 1 and
/// height 2 along Y, plane 10×10 in XZ facing +Y. Custom meshes carry their own vertices; front
/// faces wind counter-clockwise. Custom meshes may carry blend shapes, which renderers mix by weight.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit on the GPU side.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private readonly List<BlendShape> _blendShapes = [];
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

    /// <summary>Bumped by every change of geometry or blend shapes, so a backend knows to upload again.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>Three per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public IReadOnlyList<BlendShape> BlendShapes => _blendShapes;

    /// <summary>
    /// Replaces the geometry and drops the blend shapes, which belonged to the old vertices.
    /// Normals are per vertex; <paramref name="uvs"/> may be empty.
    /// </summary>
    public void SetGeometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        RequireCustom();
        Validate(vertices, normals, uvs, indices);
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _blendShapes.Clear();
        Version++;
    }

    /// <summary>
    /// Adds a shape the vertices move toward as its weight goes from 0 to 100. The deltas are
    /// per vertex of the current geometry; <paramref name="normalDeltas"/> may be left out. Returns its index.
    /// </summary>
    public int AddBlendShape(string name, Vector3[] positionDeltas, Vector3[]? normalDeltas = null)
    {
        RequireCustom();
        if (GetBlendShapeIndex(name) >= 0)
        {
            throw new ArgumentException($"the mesh already has a blend shape '{name}'", nameof(name));
        }
        if (positionDeltas.Length != _vertices.Length)
        {
            throw new ArgumentException($"{positionDeltas.Length} position deltas for {_vertices.Length} vertices", nameof(positionDeltas));
        }
        normalDeltas ??= [];
        if (normalDeltas.Length != 0 && normalDeltas.Length != _vertices.Length)
        {
            throw new ArgumentException($"{normalDeltas.Length} normal deltas for {_vertices.Length} vertices", nameof(normalDeltas));
        }
        _blendShapes.Add(new BlendShape(name, positionDeltas, normalDeltas));
        Version++;
        return _blendShapes.Count - 1;
    }

    /// <summary>The index of the named blend shape, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (int i = 0; i < _blendShapes.Count; i++)
        {
            if (_blendShapes[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The vertices and normals with every blend shape mixed in at its weight (0..100, one per shape).
    /// Normals are renormalised when a shape moved them.
    /// </summary>
    public void ComputeBlended(ReadOnlySpan<float> weights, Span<Vector3> vertices, Span<Vector3> normals)
    {
        if (weights.Length != _blendShapes.Count || vertices.Length != _vertices.Length || normals.Length != _normals.Length)
        {
            throw new ArgumentException($"need {_blendShapes.Count} weights and room for {_vertices.Length} vertices and normals");
        }
        _vertices.CopyTo(vertices);
        _normals.CopyTo(normals);
        bool normalsMoved = false;
        for (int shape = 0; shape < weights.Length; shape++)
        {
            float weight = weights[shape] / 100f;
            if (weight == 0f)
            {
                continue;
            }
            BlendShape blend = _blendShapes[shape];
            AddScaled(vertices, blend.PositionDeltas, weight);
            if (!blend.NormalDeltas.IsEmpty)
            {
                AddScaled(normals, blend.NormalDeltas, weight);
                normalsMoved = true;
            }
        }
        if (normalsMoved)
        {
            foreach (ref Vector3 normal in normals)
            {
                normal = Vector3.Normalize(normal);
            }
        }
    }

    private static void AddScaled(Span<Vector3> values, ReadOnlySpan<Vector3> deltas, float weight)
    {
        for (int i = 0; i < values.Length; i++)
        {
            values[i] += deltas[i] * weight;
        }
    }

    private void RequireCustom()
    {
        if (Kind != MeshKind.Custom)
        {
            throw new InvalidOperationException($"the shared {Name} primitive cannot be edited; build a new Mesh");
        }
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
