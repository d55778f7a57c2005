using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays;

/// <summary>How the demo scenes place a mesh in the world.</summary>
internal static class DemoMeshes
{
    /// <param name="position">In the parent's space, or the world's without one.</param>
    public static SceneObject Add(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        SceneObject part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }
}
