using System.Numerics;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Painting;

/// <summary>
/// A mesh that shows a <see cref="PaintCanvas"/> and tells where on the canvas a ray meets it.
/// Sits beside the object's <see cref="MeshRenderer"/>, whose mesh must carry its geometry and
/// texture coordinates (a mesh built in code), and a collider that brushes find it by.
/// </summary>
public sealed class PaintableSurface : Behaviour
{
    private PaintCanvas? _canvas;

    /// <summary>The canvas shown; setting it puts its picture on the renderer's own material.</summary>
    public PaintCanvas Canvas
    {
        get => _canvas ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no canvas yet");
        set
        {
            _canvas = value;
            Renderer.Material.MainTexture = value.Texture;
        }
    }

    /// <summary>Whether a canvas was given yet: a picture may be made only when first shown.</summary>
    public bool HasCanvas => _canvas is not null;

    private MeshRenderer Renderer =>
        GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no mesh renderer to paint on");

    /// <summary>
    /// The texture coordinate where <paramref name="worldRay"/> first crosses the mesh within
    /// <paramref name="maxDistance"/>, from either side.
    /// </summary>
    public bool TryGetTextureCoordinate(Ray worldRay, float maxDistance, out Vector2 uv)
    {
        uv = default;
        Mesh mesh = Renderer.Mesh ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no mesh to paint on");
        ReadOnlySpan<Vector3> vertices = mesh.Vertices;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        ReadOnlySpan<int> indices = mesh.Indices;
        if (uvs.Length != vertices.Length || indices.Length == 0)
        {
            throw new InvalidOperationException($"mesh '{mesh.Name}' needs its geometry and texture coordinates to be painted");
        }
        // Not normalised in mesh space, so the distance along the ray stays in world units.
        Matrix4x4 toLocal = Transform.WorldToLocalMatrix;
        Vector3 origin = Vector3.Transform(worldRay.Origin, toLocal);
        Vector3 direction = Vector3.TransformNormal(worldRay.Direction, toLocal);
        float nearest = maxDistance;
        bool found = false;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (TriangleHit(origin, direction, vertices[a], vertices[b], vertices[c], out float distance, out float u, out float v) && distance <= nearest)
            {
                nearest = distance;
                uv = uvs[a] * (1f - u - v) + uvs[b] * u + uvs[c] * v;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Möller–Trumbore: the distance along the ray and the barycentric weights of b and c.</summary>
    private static bool TriangleHit(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance, out float u, out float v)
    {
        distance = u = v = 0f;
        Vector3 edge1 = b - a;
        Vector3 edge2 = c - a;
        Vector3 p = Vector3.Cross(direction, edge2);
        float determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return false;
        }
        float inverse = 1f / determinant;
        Vector3 s = origin - a;
        u = Vector3.Dot(s, p) * inverse;
        if (u is < 0f or > 1f)
        {
            return false;
        }
        Vector3 q = Vector3.Cross(s, edge1);
        v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        distance = Vector3.Dot(edge2, q) * inverse;
        return distance >= 0f;
    }
}
