using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.DayFlow;

/// <summary>The coloured shapes props are made of.</summary>
public static class SceneParts
{
    /// <summary>A mesh in one colour under <paramref name="i_Parent"/>, placed and sized in the parent's space.</summary>
    public static SceneObject Add(SceneObject i_Parent, string i_Name, Mesh i_Mesh, Color i_Color, Vector3 i_Position, Vector3 i_Scale) =>
        Add(i_Parent, i_Name, i_Mesh, new Material(i_Color, i_Name), i_Position, i_Scale);

    /// <summary>A mesh under <paramref name="i_Parent"/> drawn with a material it may share with other parts.</summary>
    public static SceneObject Add(SceneObject i_Parent, string i_Name, Mesh i_Mesh, Material i_Material, Vector3 i_Position, Vector3 i_Scale)
    {
        SceneObject part = i_Parent.Scene.CreateObject(i_Name, i_Parent.Transform);
        part.Transform.LocalPosition = i_Position;
        part.Transform.LocalScale = i_Scale;
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = i_Mesh;
        renderer.SharedMaterial = i_Material;
        return part;
    }
}
