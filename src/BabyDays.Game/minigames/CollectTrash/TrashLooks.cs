using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The kinds of trash, modelled from primitives around their own centre: a crumpled paper ball,
/// a banana peel, a juice box with its straw and a soda can on its side.
/// </summary>
public static class TrashLooks
{
    private static readonly Color s_Paper = Color.FromHex("#F7F3EA");
    private static readonly Color s_Crease = Color.FromHex("#D9D2C3");
    private static readonly Color s_Peel = Color.FromHex("#FFE066");
    private static readonly Color s_PeelTip = Color.FromHex("#8A6A43");
    private static readonly Color s_Box = Color.FromHex("#FFB37A");
    private static readonly Color s_Label = Color.FromHex("#FFFFFF");
    private static readonly Color s_Straw = Color.FromHex("#FF8FB1");
    private static readonly Color s_Can = Color.FromHex("#8EC9FF");
    private static readonly Color s_Metal = Color.FromHex("#E3E6EE");

    /// <summary>The kind's name, and how far its look reaches below its centre, so it lies on the floor.</summary>
    public static (string Name, float HalfHeight) Describe(int i_Kind) => i_Kind switch
    {
        0 => ("Paper Ball", 0.1f),
        1 => ("Banana Peel", 0.04f),
        2 => ("Juice Box", 0.09f),
        _ => ("Soda Can", 0.065f),
    };

    public static void Add(SceneObject i_Look, int i_Kind)
    {
        switch (i_Kind)
        {
            case 0: AddPaperBall(i_Look); break;
            case 1: AddBananaPeel(i_Look); break;
            case 2: AddJuiceBox(i_Look); break;
            default: AddSodaCan(i_Look); break;
        }
    }

    /// <summary>A lumpy ball: one sphere with smaller ones pushed into it and a few creases.</summary>
    private static void AddPaperBall(SceneObject i_Look)
    {
        var paper = new Material(s_Paper, "Paper");
        SceneParts.Add(i_Look, "Ball", Mesh.Sphere, paper, Vector3.Zero, new Vector3(0.2f));
        SceneParts.Add(i_Look, "Lump", Mesh.Sphere, paper, new Vector3(0.06f, 0.04f, 0.02f), new Vector3(0.11f));
        SceneParts.Add(i_Look, "Lump", Mesh.Sphere, paper, new Vector3(-0.05f, 0.03f, 0.05f), new Vector3(0.1f));
        SceneParts.Add(i_Look, "Lump", Mesh.Sphere, paper, new Vector3(0.01f, -0.03f, -0.07f), new Vector3(0.1f));
        var crease = new Material(s_Crease, "Crease");
        SceneParts.Add(i_Look, "Crease", Mesh.Box, crease, new Vector3(0f, 0.098f, 0f), new Vector3(0.1f, 0.006f, 0.012f))
            .Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
        SceneParts.Add(i_Look, "Crease", Mesh.Box, crease, new Vector3(0.07f, 0.06f, 0.04f), new Vector3(0.07f, 0.006f, 0.012f))
            .Transform.LocalEulerAngles = new Vector3(20f, -40f, 40f);
    }

    /// <summary>A stub in the middle and four yellow strips splayed out flat, with a brown tip.</summary>
    private static void AddBananaPeel(SceneObject i_Look)
    {
        var peel = new Material(s_Peel, "Peel");
        SceneParts.Add(i_Look, "Stub", Mesh.Capsule, peel, new Vector3(0f, 0.02f, 0f), new Vector3(0.06f, 0.04f, 0.06f));
        SceneParts.Add(i_Look, "Tip", Mesh.Cylinder, new Material(s_PeelTip, "Peel Tip"), new Vector3(0f, 0.075f, 0f), new Vector3(0.025f, 0.015f, 0.025f));
        for (int i = 0; i < 4; i++)
        {
            float yaw = 45f + i * 90f + (i % 2) * 14f;
            SceneObject strip = i_Look.Scene.CreateObject("Strip", i_Look.Transform);
            strip.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            SceneParts.Add(strip, "Strip Part", Mesh.Capsule, peel, new Vector3(0f, -0.02f, 0.09f), new Vector3(0.055f, 0.1f, 0.018f))
                .Transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
        }
    }

    /// <summary>An orange carton with a white label and a pink straw stuck in its top.</summary>
    private static void AddJuiceBox(SceneObject i_Look)
    {
        SceneParts.Add(i_Look, "Carton", Mesh.Box, s_Box, Vector3.Zero, new Vector3(0.13f, 0.18f, 0.09f));
        SceneParts.Add(i_Look, "Label", Mesh.Box, s_Label, new Vector3(0f, 0f, 0.046f), new Vector3(0.09f, 0.08f, 0.004f));
        SceneParts.Add(i_Look, "Straw", Mesh.Cylinder, s_Straw, new Vector3(0.03f, 0.13f, 0f), new Vector3(0.014f, 0.06f, 0.014f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, -15f);
    }

    /// <summary>A sky-blue can lying on its side, with silver ends.</summary>
    private static void AddSodaCan(SceneObject i_Look)
    {
        SceneObject can = i_Look.Scene.CreateObject("Can", i_Look.Transform);
        can.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        SceneParts.Add(can, "Body", Mesh.Cylinder, s_Can, Vector3.Zero, new Vector3(0.13f, 0.1f, 0.13f));
        var metal = new Material(s_Metal, "Can Metal");
        SceneParts.Add(can, "Top", Mesh.Cylinder, metal, new Vector3(0f, 0.1f, 0f), new Vector3(0.115f, 0.01f, 0.115f));
        SceneParts.Add(can, "Bottom", Mesh.Cylinder, metal, new Vector3(0f, -0.1f, 0f), new Vector3(0.115f, 0.01f, 0.115f));
    }
}
