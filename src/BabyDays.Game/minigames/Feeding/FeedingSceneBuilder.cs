using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The feeding corner: a high chair facing the feeding camera, the baby in it and the bottle at the
/// baby's mouth, all under the minigame's base so they show only while it is played.
/// </summary>
public static class FeedingSceneBuilder
{
    public const string BaseName = "Feeding Base";
    public const string BottleName = "Feeding Bottle";
    public const string BottleModelName = "Bottle Model";
    public const string MilkPivotName = "Milk Pivot";
    public const string StarsName = "Bottle Stars";

    // The bottle's far end lifts as its pitch goes negative; it starts just below level.
    private const float k_InitialPitch = -6f;
    private const float k_BottleYaw = 65f;
    private const float k_MinPitch = -56f;
    private const float k_MaxPitch = 16f;

    // The bottle is modelled at a handy size and drawn a little smaller, to suit the baby's head.
    private const float k_BottleSize = 0.75f;

    // The baby sits on the seat against the back; its mouth, in the chair's space (the chair faces +Z).
    private static readonly Vector3 s_Seated = new(0f, 0.8f, -0.1f);
    private static readonly Vector3 s_Mouth = new(0f, 1.245f, 0.035f);

    private static readonly Color s_ChairFrame = Color.FromHex("#9FE3C4");
    private static readonly Color s_Seat = Color.FromHex("#FFFDF8");
    private static readonly Color s_ChairBack = Color.FromHex("#FFC2D4");
    private static readonly Color s_Tray = Color.FromHex("#FFD966");
    private static readonly Color s_Teat = Color.FromHex("#F4C27F");
    private static readonly Color s_Collar = Color.FromHex("#FF8FB1");
    // A clear blue where the glass is empty, so the cream-white milk is seen running down.
    private static readonly Color s_Glass = Color.FromHex("#9FCDF2");
    private static readonly Color s_Milk = Color.FromHex("#FFFDF6");

    public static FeedingGame Add(FeedingGame i_Game, LevelManager i_Dressing)
    {
        PlayArea area = PlayAreas.For(eMiniGames.Feeding);
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.LocalPosition = area.Anchor;
        root.Transform.LocalEulerAngles = new Vector3(0f, FacingYaw(area), 0f);
        AddHighChair(root);
        AddBottle(root).m_ActiveBaby = AddBaby(root, i_Dressing);
        i_Game.m_Base = root.Transform;
        root.SetActive(false);
        return i_Game;
    }

    /// <summary>Turns the chair's +Z towards the camera, so the baby looks into it.</summary>
    private static float FacingYaw(PlayArea i_Area)
    {
        Vector3 toCamera = i_Area.CameraPosition - i_Area.Anchor;
        return MathF.Atan2(toCamera.X, toCamera.Z) * 180f / MathF.PI;
    }

    private static void AddHighChair(SceneObject i_Root)
    {
        SceneObject chair = i_Root.Scene.CreateObject("High Chair", i_Root.Transform);
        var frame = new Material(s_ChairFrame, "High Chair Frame");
        foreach (float x in (float[])[-0.25f, 0.25f])
        {
            foreach (float z in (float[])[-0.24f, 0.24f])
            {
                SceneObject leg = SceneParts.Add(chair, "Leg", Mesh.Cylinder, frame, new Vector3(x * 1.15f, 0.37f, z * 1.15f), new Vector3(0.055f, 0.37f, 0.055f));
                // Splayed outward, so the chair stands wide at the floor.
                leg.Transform.LocalEulerAngles = new Vector3(-z * 28f, 0f, x * 28f);
            }
        }
        SceneParts.Add(chair, "Footrest", Mesh.Box, frame, new Vector3(0f, 0.34f, 0.26f), new Vector3(0.44f, 0.04f, 0.12f));
        SceneParts.Add(chair, "Seat", Mesh.Box, new Material(s_Seat, "High Chair Seat"), new Vector3(0f, 0.76f, 0f), new Vector3(0.52f, 0.09f, 0.5f));
        var back = new Material(s_ChairBack, "High Chair Back");
        SceneParts.Add(chair, "Back", Mesh.Box, back, new Vector3(0f, 1.1f, -0.24f), new Vector3(0.52f, 0.62f, 0.07f));
        SceneParts.Add(chair, "Back Top", Mesh.Cylinder, back, new Vector3(0f, 1.41f, -0.24f), new Vector3(0.07f, 0.26f, 0.07f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        foreach (float x in (float[])[-0.27f, 0.27f])
        {
            SceneParts.Add(chair, "Arm", Mesh.Box, frame, new Vector3(x, 0.93f, 0.02f), new Vector3(0.05f, 0.05f, 0.46f));
        }
        SceneParts.Add(chair, "Tray", Mesh.Box, new Material(s_Tray, "High Chair Tray"), new Vector3(0f, 0.96f, 0.34f), new Vector3(0.66f, 0.045f, 0.26f));
    }

    private static Baby AddBaby(SceneObject i_Root, LevelManager i_Dressing)
    {
        Baby baby = BabyBuilder.Build(i_Root, eBabyPose.Sitting, i_Dressing);
        baby.Transform.LocalPosition = s_Seated;
        return baby;
    }

    /// <summary>
    /// The bottle turns about the teat in the baby's mouth. Its model runs along its own +Y from the
    /// teat to the base; the milk shrinks from the base end towards the teat, where a tipped bottle holds it.
    /// </summary>
    private static FeedingBottle AddBottle(SceneObject i_Root)
    {
        SceneObject pivot = i_Root.Scene.CreateObject(BottleName, i_Root.Transform);
        pivot.Transform.LocalPosition = s_Mouth;
        pivot.Transform.LocalScale = new Vector3(k_BottleSize);
        SceneObject model = i_Root.Scene.CreateObject(BottleModelName, pivot.Transform);
        model.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        model.Transform.LocalScale = Vector3.Zero;
        var collar = new Material(s_Collar, "Bottle Collar");
        SceneParts.Add(model, "Teat", Mesh.Capsule, new Material(s_Teat, "Bottle Teat"), new Vector3(0f, 0.05f, 0f), new Vector3(0.06f, 0.05f, 0.06f));
        SceneParts.Add(model, "Collar", Mesh.Cylinder, collar, new Vector3(0f, 0.115f, 0f), new Vector3(0.145f, 0.024f, 0.145f));
        SceneParts.Add(model, "Glass", Mesh.Cylinder, new Material(s_Glass, "Bottle Glass"), new Vector3(0f, 0.27f, 0f), new Vector3(0.12f, 0.13f, 0.12f));
        SceneParts.Add(model, "Base", Mesh.Cylinder, collar, new Vector3(0f, 0.405f, 0f), new Vector3(0.13f, 0.012f, 0.13f));
        SceneObject milkPivot = i_Root.Scene.CreateObject(MilkPivotName, model.Transform);
        milkPivot.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        // A shade wider than the glass, so where there is milk it shows over it.
        SceneParts.Add(milkPivot, "Milk", Mesh.Cylinder, new Material(s_Milk, "Milk"), new Vector3(0f, 0.128f, 0f), new Vector3(0.128f, 0.128f, 0.128f));

        FeedingBottle bottle = pivot.AddComponent<FeedingBottle>();
        bottle.m_BottleModel = model.Transform;
        bottle.m_LiquidPivot = milkPivot.Transform;
        bottle.m_StarParticles = StarBurst.Add(pivot, StarsName, new Vector3(0f, 0.05f, 0.2f), 26, 0.08f, new FloatRange(0.06f, 0.11f));
        bottle.m_MinAngle = k_MinPitch;
        bottle.m_MaxAngle = k_MaxPitch;
        bottle.m_InitialRotation = EulerAngles.ToQuaternion(new Vector3(k_InitialPitch, k_BottleYaw, 0f));
        bottle.m_GulpClip = Gulp();
        bottle.m_EmptyClip = GameClips.CoinChime;
        return bottle;
    }


    /// <summary>A soft low swallow, falling in pitch.</summary>
    private static AudioClip Gulp()
    {
        const float Seconds = 0.16f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, 340f, 150f, Seconds, 1f, 0.01f, 0.05f);
        AudioSynth.Normalize(samples, 0.6f);
        return new AudioClip("Gulp", samples, 1, AudioSynth.SampleRate);
    }
}
