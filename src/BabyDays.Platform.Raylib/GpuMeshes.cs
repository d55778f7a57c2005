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

    /// <summary>A GPU mesh and the matrix that brings it to the engine's size and centre.</summary>
    public readonly record struct GpuMesh(RlMesh Mesh, Matrix4x4 Base);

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
        gpu = new GpuMesh(blended.Gpu, Matrix4x4.Identity);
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
        gpu = new GpuMesh(Upload(mesh, mesh.Vertices, mesh.Normals, dynamic: false), Matrix4x4.Identity);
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
        return new GpuMesh(mesh, Matrix4x4.CreateTranslation(-(bounds.Min + bounds.Max) * 0.5f));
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

        public void Refresh(MeshRenderer renderer)
        {
            if (renderer.BlendShapeWeightsVersion == _weightsVersion)
            {
                return;
            }
            _weightsVersion = renderer.BlendShapeWeightsVersion;
            Source.ComputeBlended(renderer.BlendShapeWeights, _vertices, _normals);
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
