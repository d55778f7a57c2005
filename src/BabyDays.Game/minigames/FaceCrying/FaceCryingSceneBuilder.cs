using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The crying face's corner: the baby sitting up in a round booster seat by the side wall, facing
/// the close-up camera, with the two markers the arrows are shown at, beside its mouth and its eyes.
/// </summary>
public static class FaceCryingSceneBuilder
{
    public const string BaseName = "Face Crying Base";
    public const string MouthMarkerName = "Mouth Marker";
    public const string EyeMarkerName = "Eye Marker";

    // The baby's face centre is this far above the baby's own origin when it sits.
    private const float k_FaceHeight = 0.495f;

    // In the face's own units (the head is 1 across, facing +Z): to the side of the cheek, on the
    // viewer's right, at the height of the mouth and of the eyes.
    private static readonly Vector3 s_MouthMarker = new(0.36f, -0.2f, 0.45f);
    private static readonly Vector3 s_EyeMarker = new(0.36f, 0.06f, 0.45f);

    private static readonly Color s_Stand = Color.FromHex("#FFFDF8");
    private static readonly Color s_Seat = Color.FromHex("#A8E6CF");
    private static readonly Color s_Cushion = Color.FromHex("#FFD1DC");

    public static FaceCryingGame Add(FaceCryingGame i_Game, LevelManager i_Dressing)
    {
        PlayArea area = PlayAreas.For(eMiniGames.FaceCryingGame);
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.Position = area.Anchor;
        Vector3 toCamera = area.CameraPosition - area.Anchor;
        root.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(toCamera.X, toCamera.Z) * 180f / MathF.PI, 0f);
        AddBooster(root);
        AddBaby(root, i_Dressing, area.CameraLookAt.Y - area.Anchor.Y - k_FaceHeight);
        i_Game.m_Base = root;
        root.SetActive(false);
        return i_Game;
    }

    /// <summary>A pedestal seat: a round foot, a column, the seat, a cushioned back and two soft arms.</summary>
    private static void AddBooster(SceneObject i_Root)
    {
        SceneObject booster = i_Root.Scene.CreateObject("Booster Seat", i_Root.Transform);
        var stand = new Material(s_Stand, "Booster Stand");
        var seat = new Material(s_Seat, "Booster Seat");
        var cushion = new Material(s_Cushion, "Booster Cushion");
        SceneParts.Add(booster, "Foot", Mesh.Cylinder, stand, new Vector3(0f, 0.02f, 0f), new Vector3(0.52f, 0.02f, 0.52f));
        SceneParts.Add(booster, "Column", Mesh.Cylinder, stand, new Vector3(0f, 0.36f, 0f), new Vector3(0.1f, 0.34f, 0.1f));
        SceneParts.Add(booster, "Seat", Mesh.Cylinder, seat, new Vector3(0f, 0.73f, 0f), new Vector3(0.54f, 0.04f, 0.52f));
        SceneParts.Add(booster, "Back", Mesh.Capsule, cushion, new Vector3(0f, 1.02f, -0.22f), new Vector3(0.5f, 0.3f, 0.12f));
        foreach (float side in (float[])[-1f, 1f])
        {
            SceneParts.Add(booster, "Arm", Mesh.Capsule, seat, new Vector3(side * 0.25f, 0.86f, 0.0f), new Vector3(0.08f, 0.12f, 0.4f))
                .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
    }

    private static void AddBaby(SceneObject i_Root, LevelManager i_Dressing, float i_Height)
    {
        Baby baby = BabyBuilder.Build(i_Root, eBabyPose.Sitting, i_Dressing);
        baby.Transform.LocalPosition = new Vector3(0f, i_Height, 0f);
        Transform face = baby.m_BabyBody.Transform;
        FaceCryingBaby crying = baby.SceneObject.AddComponent<FaceCryingBaby>();
        crying.m_Baby = baby;
        crying.m_BabyMesh = baby.m_BabyBody;
        crying.m_MouthPos = Marker(face, MouthMarkerName, s_MouthMarker);
        crying.m_EyePos = Marker(face, EyeMarkerName, s_EyeMarker);
        crying.m_FixedClip = Brighten();
    }

    /// <summary>A happy little lift: two soft notes a major third apart, the second sliding up.</summary>
    private static AudioClip Brighten()
    {
        const float Seconds = 0.42f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, AudioSynth.MidiToFrequency(76), AudioSynth.MidiToFrequency(76), 0.16f, 0.8f, 0.01f, 0.06f);
        AudioSynth.AddGlide(samples, 1, 0.12f, AudioSynth.MidiToFrequency(80), AudioSynth.MidiToFrequency(84), 0.3f, 0.9f, 0.01f, 0.15f);
        AudioSynth.Normalize(samples, 0.6f);
        return new AudioClip("Face Brighten", samples, 1, AudioSynth.SampleRate);
    }

    private static Transform Marker(Transform i_Face, string i_Name, Vector3 i_At)
    {
        SceneObject marker = i_Face.Scene.CreateObject(i_Name, i_Face);
        marker.Transform.LocalPosition = i_At;
        return marker.Transform;
    }
}
