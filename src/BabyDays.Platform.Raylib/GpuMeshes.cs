using System.Numerics;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Mesh = BabyDays.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Meshes on the GPU: each primitive made once, each code-built mesh uploaded on first use and
/// again after its geometry changes.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Dictionary<MeshKind, GpuMesh> _primitives = [];
    private readonly Dictionary<Mesh, (GpuMesh Gpu, int Version)> _custom = [];

    /// <summary>A GPU mesh and the matrix that brings it to the engine's size and centre.</summary>
    public readonly record struct GpuMesh(RlMesh Mesh, Matrix4x4 Base);

    /// <summary>False for a code-built mesh with no triangles yet.</summary>
    public bool TryGet(Mesh mesh, out GpuMesh gpu)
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
        gpu = new GpuMesh(Upload(mesh), Matrix4x4.Identity);
        _custom.Add(mesh, (gpu, mesh.Version));
        return true;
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
        _primitives.Clear();
        _custom.Clear();
    }

    private static RlMesh MakePrimitive(MeshKind kind) => kind switch
    {
        MeshKind.Box => GenMeshCube(1f, 1f, 1f),
        MeshKind.Sphere => GenMeshSphere(0.5f, 16, 24),
        MeshKind.Cylinder => GenMeshCylinder(0.5f, 2f, 24),
        MeshKind.Plane => GenMeshPlane(10f, 10f, 1, 1),
        MeshKind.Capsule => Upload(MeshShapes.Capsule()),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a primitive"),
    };

    /// <summary>Some generators build from a base rather than around the centre; shift them back.</summary>
    private static GpuMesh Centred(RlMesh mesh)
    {
        BoundingBox bounds = GetMeshBoundingBox(mesh);
        return new GpuMesh(mesh, Matrix4x4.CreateTranslation(-(bounds.Min + bounds.Max) * 0.5f));
    }

    private static RlMesh Upload(Mesh source)
    {
        ReadOnlySpan<Vector3> vertices = source.Vertices;
        ReadOnlySpan<Vector3> normals = source.Normals;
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
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
