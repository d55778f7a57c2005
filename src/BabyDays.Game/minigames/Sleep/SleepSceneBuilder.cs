using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The baby lying in the room's crib, head to the wall, under a mobile of dangling toys on an arm
/// from the crib's back rail. The crib itself belongs to the room; all this shows only while the
/// minigame is played.
/// </summary>
public static class SleepSceneBuilder
{
    public const string BaseName = "Sleep Base";
    public const string MobileName = "Mobile";
    public const string MobilePivotName = "Mobile Pivot";
    public const string StarsName = "Lullaby Stars";

    /// <summary>The top of the crib's mattress above the floor.</summary>
    public const float MattressTop = 0.56f;

    /// <summary>Height of the mobile's hub: low enough to sit well inside the crib camera's view, high above the baby's face.</summary>
    public const float HubHeight = 1.5f;

    private const float k_ArmX = 0.62f;
    private const float k_RailZ = -0.55f;
    private const float k_RailTop = 1.1f;
    private const float k_ToyRing = 0.28f;

    // The hub hangs over the baby's head rather than its tummy, so from the crib camera no toy swings in front of the face.
    private const float k_HubZ = -0.2f;
    private const float k_StringLength = 0.2f;

    private static readonly Color s_Arm = Color.FromHex("#FFFDF8");
    private static readonly Color s_Hub = Color.FromHex("#FFC2D4");
    private static readonly Color s_String = Color.FromHex("#E6DDF0");

    /// <summary>The toys round the hub: a shape and a colour each.</summary>
    private static readonly (Mesh Mesh, Color Color, Vector3 Size)[] s_Toys =
    [
        (Mesh.Sphere, Color.FromHex("#FFD966"), new Vector3(0.11f)),
        (Mesh.Box, Color.FromHex("#8CC8FF"), new Vector3(0.08f)),
        (Mesh.Capsule, Color.FromHex("#7FD8BE"), new Vector3(0.07f, 0.05f, 0.07f)),
        (Mesh.Sphere, Color.FromHex("#FF9EBB"), new Vector3(0.1f)),
        (Mesh.Box, Color.FromHex("#C3A6FF"), new Vector3(0.08f)),
    ];

    public static SleepGame Add(SleepGame i_Game, LevelManager i_Dressing)
    {
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.Position = PlayAreas.For(eMiniGames.Sleep).Anchor;
        Baby baby = BabyBuilder.Build(root, eBabyPose.LyingOnBack, i_Dressing);
        baby.Transform.LocalPosition = new Vector3(0f, MattressTop, 0.05f);
        i_Game.m_Baby = baby;
        i_Game.m_MobilePivot = AddMobile(root);
        i_Game.m_Stars = AddStars(root);
        return i_Game;
    }

    /// <summary>An upright from the back rail, an arm out over the baby, and the turning hub with its toys on strings.</summary>
    private static SimpleRotatorV2 AddMobile(SceneObject i_Root)
    {
        SceneObject mobile = i_Root.Scene.CreateObject(MobileName, i_Root.Transform);
        var arm = new Material(s_Arm, "Mobile Arm");
        float upright = HubHeight + 0.12f - k_RailTop;
        SceneParts.Add(mobile, "Upright", Mesh.Cylinder, arm, new Vector3(k_ArmX, k_RailTop + upright * 0.5f, k_RailZ), new Vector3(0.035f, upright * 0.5f, 0.035f));
        SceneParts.Add(mobile, "Arm Back", Mesh.Cylinder, arm, new Vector3(k_ArmX, HubHeight + 0.12f, (k_RailZ + k_HubZ) * 0.5f), new Vector3(0.03f, (k_HubZ - k_RailZ) * 0.5f, 0.03f))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        SceneParts.Add(mobile, "Arm Over", Mesh.Cylinder, arm, new Vector3(k_ArmX * 0.5f, HubHeight + 0.12f, k_HubZ), new Vector3(0.03f, k_ArmX * 0.5f, 0.03f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        SceneObject pivot = i_Root.Scene.CreateObject(MobilePivotName, mobile.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, HubHeight, k_HubZ);
        SceneParts.Add(pivot, "Hub", Mesh.Cylinder, s_Hub, Vector3.Zero, new Vector3(0.2f, 0.025f, 0.2f));
        SceneParts.Add(pivot, "Hook", Mesh.Cylinder, s_String, new Vector3(0f, 0.06f, 0f), new Vector3(0.01f, 0.06f, 0.01f));
        var line = new Material(s_String, "Mobile String");
        for (int i = 0; i < s_Toys.Length; i++)
        {
            float angle = MathF.PI * 2f * i / s_Toys.Length;
            var at = new Vector3(MathF.Cos(angle) * k_ToyRing, 0f, MathF.Sin(angle) * k_ToyRing);
            SceneParts.Add(pivot, "Spoke", Mesh.Cylinder, line, at * 0.5f, new Vector3(0.008f, k_ToyRing * 0.5f, 0.008f))
                .Transform.LocalEulerAngles = new Vector3(0f, -angle * 180f / MathF.PI, 90f);
            SceneParts.Add(pivot, "String", Mesh.Cylinder, line, at - new Vector3(0f, k_StringLength * 0.5f, 0f), new Vector3(0.006f, k_StringLength * 0.5f, 0.006f));
            (Mesh mesh, Color color, Vector3 size) = s_Toys[i];
            SceneObject toy = SceneParts.Add(pivot, $"Toy {i}", mesh, color, at - new Vector3(0f, k_StringLength + size.Y, 0f), size);
            toy.Transform.LocalEulerAngles = new Vector3(0f, 45f, mesh == Mesh.Box ? 45f : 0f);
        }
        SimpleRotatorV2 rotator = pivot.AddComponent<SimpleRotatorV2>();
        rotator.RotationVector = Vector3.UnitY;
        return rotator;
    }

    /// <summary>A shower of golden and pink stars over the crib, one burst for each note sung.</summary>
    private static ParticleSystem AddStars(SceneObject i_Root)
    {
        SceneObject stars = i_Root.Scene.CreateObject(StarsName, i_Root.Transform);
        stars.Transform.LocalPosition = new Vector3(0f, HubHeight - 0.35f, 0f);
        ParticleSystem burst = stars.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 1f;
        burst.Emission.RateOverTime = 0f;
        burst.Emission.SetBurst(18);
        burst.Shape.Kind = ParticleShapeKind.Sphere;
        burst.Shape.Radius = 0.15f;
        burst.StartLifetime = new FloatRange(0.6f, 1.1f);
        burst.StartSpeed = new FloatRange(0.4f, 0.9f);
        burst.StartSize = new FloatRange(0.05f, 0.1f);
        burst.StartColor = new ColorRange(Color.FromHex("#FFD45C"), Color.FromHex("#FF9EBB"));
        burst.RotationSpeed = new FloatRange(-120f, 120f);
        burst.GravityModifier = 0.1f;
        burst.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(Color.White);
        burst.Texture = ParticleTexture.Star;
        return burst;
    }
}
