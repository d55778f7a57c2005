using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = BabyDays.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Meshes on the GPU: each primitive made once, each code-built mesh uploaded on first use and
/// again after its geometry changes. A mesh with blend shapes gets a copy per renderer, blended on
/// the CPU into reused buffers and rewritten in place whenever that renderer's weights change.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    // The vertex buffers raylib gives every mesh, by slot.
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;

    private readonly Dictionary<MeshKind, GpuMesh> _primitives = [];
    private readonly Dictionary<Mesh, (GpuMesh Gpu, int Version)> _custom = [];
    private readonly Dictionary<MeshRenderer, BlendedMesh> _blended = [];

    /// <summary>A GPU mesh, the matrix that brings it to the engine's size and centre, and a sphere round its own vertices (before that matrix), for culling.</summary>
    public readonly record struct GpuMesh(RlMesh Mesh, Matrix4x4 Base, Vector3 Centre, float Radius);

    /// <summary>The renderer's mesh as it should draw now; false when it has no triangles yet.</summary>
    public bool TryGet(MeshRenderer renderer, Mesh mesh, out GpuMesh gpu)
    {
        if (mesh.BlendShapes.Count == 0 || mesh.Indices.IsEmpty)
        {
            return TryGet(mesh, out gpu);
        }
        if (!_blended.TryGetValue(renderer, out BlendedMesh? blended) || blended.Source != mesh || blended.MeshVersion != mesh.Version)
        {
            if (blended is not null)
            {
                UnloadMesh(blended.Gpu);
            }
            blended = new BlendedMesh(mesh);
            _blended[renderer] = blended;
        }
        blended.Refresh(renderer);
        gpu = new GpuMesh(blended.Gpu, Matrix4x4.Identity, blended.Centre, blended.Radius);
        return true;
    }

    /// <summary>Frees the blended copies of renderers that are gone.</summary>
    public void ReleaseDestroyed()
    {
        foreach ((MeshRenderer renderer, BlendedMesh blended) in _blended)
        {
            if (renderer.IsDestroyed)
            {
                UnloadMesh(blended.Gpu);
                _blended.Remove(renderer);
            }
        }
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in _primitives.Values)
        {
            UnloadMesh(gpu.Mesh);
        }
        foreach ((GpuMesh gpu, _) in _custom.Values)
        {
            UnloadMesh(gpu.Mesh);
        }
        foreach (BlendedMesh blended in _blended.Values)
        {
            UnloadMesh(blended.Gpu);
        }
        _primitives.Clear();
        _custom.Clear();
        _blended.Clear();
    }

    private bool TryGet(Mesh mesh, out GpuMesh gpu)
    {
        if (mesh.Kind != MeshKind.Custom)
        {
            if (!_primitives.TryGetValue(mesh.Kind, out gpu))
            {
                gpu = Centred(MakePrimitive(mesh.Kind));
                _primitives.Add(mesh.Kind, gpu);
            }
            return true;
        }
        if (_custom.TryGetValue(mesh, out (GpuMesh Gpu, int Version) entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Gpu;
            return true;
        }
        if (_custom.Remove(mesh, out entry))
        {
            UnloadMesh(entry.Gpu.Mesh);
        }
        if (mesh.Indices.IsEmpty)
        {
            gpu = default;
            return false;
        }
        (Vector3 centre, float radius) = Sphere(mesh.Vertices);
        gpu = new GpuMesh(Upload(mesh, mesh.Vertices, mesh.Normals, dynamic: false), Matrix4x4.Identity, centre, radius);
        _custom.Add(mesh, (gpu, mesh.Version));
        return true;
    }

    private static RlMesh MakePrimitive(MeshKind kind) => kind switch
    {
        MeshKind.Box => GenMeshCube(1f, 1f, 1f),
        MeshKind.Sphere => GenMeshSphere(0.5f, 16, 24),
        MeshKind.Cylinder => GenMeshCylinder(0.5f, 2f, 24),
        // Built here rather than by raylib, whose plane runs its texture toward +Z, upside down from above.
        MeshKind.Plane => Upload(MeshShapes.Plane(), dynamic: false),
        MeshKind.Capsule => Upload(MeshShapes.Capsule(), dynamic: false),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a primitive"),
    };

    /// <summary>Some generators build from a base rather than around the centre; shift them back.</summary>
    private static GpuMesh Centred(RlMesh mesh)
    {
        BoundingBox bounds = GetMeshBoundingBox(mesh);
        Vector3 centre = (bounds.Min + bounds.Max) * 0.5f;
        return new GpuMesh(mesh, Matrix4x4.CreateTranslation(-centre), centre, (bounds.Max - bounds.Min).Length() * 0.5f);
    }

    /// <summary>A sphere round the vertices: centred on their box, out to the farthest.</summary>
    private static (Vector3 Centre, float Radius) Sphere(ReadOnlySpan<Vector3> vertices)
    {
        if (vertices.IsEmpty)
        {
            return (Vector3.Zero, 0f);
        }
        Vector3 min = vertices[0];
        Vector3 max = vertices[0];
        foreach (Vector3 vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        Vector3 centre = (min + max) * 0.5f;
        float farthest = 0f;
        foreach (Vector3 vertex in vertices)
        {
            farthest = MathF.Max(farthest, Vector3.DistanceSquared(vertex, centre));
        }
        return (centre, MathF.Sqrt(farthest));
    }

    private static RlMesh Upload(Mesh source, bool dynamic) => Upload(source, source.Vertices, source.Normals, dynamic);

    /// <summary>The source's texture coordinates and triangles with the given vertices and normals.</summary>
    private static RlMesh Upload(Mesh source, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, bool dynamic)
    {
        ReadOnlySpan<Vector2> uvs = source.Uvs;
        ReadOnlySpan<int> indices = source.Indices;
        var mesh = new RlMesh(vertices.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        vertices.CopyTo(new Span<Vector3>(mesh.Vertices, vertices.Length));
        normals.CopyTo(new Span<Vector3>(mesh.Normals, normals.Length));
        var texCoords = new Span<Vector2>(mesh.TexCoords, vertices.Length);
        if (uvs.IsEmpty)
        {
            texCoords.Clear();
        }
        else
        {
            uvs.CopyTo(texCoords);
        }
        for (int i = 0; i < indices.Length; i++)
        {
            mesh.Indices[i] = (ushort)indices[i];
        }
        UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    /// <summary>One renderer's blended copy of a mesh and the buffers it is blended in.</summary>
    private sealed class BlendedMesh
    {
        private readonly Vector3[] _vertices;
        private readonly Vector3[] _normals;
        private int _weightsVersion = -1;

        public BlendedMesh(Mesh source)
        {
            Source = source;
            MeshVersion = source.Version;
            _vertices = source.Vertices.ToArray();
            _normals = source.Normals.ToArray();
            Gpu = Upload(source, _vertices, _normals, dynamic: true);
        }

        public Mesh Source { get; }

        public int MeshVersion { get; }

        public RlMesh Gpu { get; }

        /// <summary>The sphere round the vertices as last blended.</summary>
        public Vector3 Centre { get; private set; }

        public float Radius { get; private set; }

        public void Refresh(MeshRenderer renderer)
        {
            if (renderer.BlendShapeWeightsVersion == _weightsVersion)
            {
                return;
            }
            _weightsVersion = renderer.BlendShapeWeightsVersion;
            Source.ComputeBlended(renderer.BlendShapeWeights, _vertices, _normals);
            (Centre, Radius) = Sphere(_vertices);
            Rewrite(PositionBuffer, _vertices);
            Rewrite(NormalBuffer, _normals);
        }

        private void Rewrite(int buffer, Vector3[] values)
        {
            fixed (Vector3* data = values)
            {
                UpdateMeshBuffer(Gpu, buffer, data, values.Length * sizeof(Vector3), 0);
            }
        }
    }
}
