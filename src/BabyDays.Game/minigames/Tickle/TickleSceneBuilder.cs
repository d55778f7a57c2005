using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The baby on its back on a patchwork play mat on the rug, a body the finger's ray can find, the
/// happy particles round it and the finger's trail, all under the minigame's base.
/// </summary>
public static class TickleSceneBuilder
{
    public const string BaseName = "Tickle Base";
    public const string MatName = "Play Mat";
    public const string BodyName = "Tickle Body";
    public const string HappyParticlesName = "Tickle Happy Particles";
    public const string TrailName = "Finger Trail";
    public const string TapPointName = "Tap Point";

    /// <summary>The layer of the baby's body and the mat under it, the only things the tickle ray looks for.</summary>
    public const int TickleLayer = 9;

    /// <summary>The tap points' own layer, so a rub over one still tickles the body under it.</summary>
    public const int TapPointLayer = 10;

    /// <summary>Where a first touch is invited, on the lying baby: the tummy and the feet.</summary>
    public static readonly Vector3[] TapPoints = [new(0f, 0.27f, -0.02f), new(0f, 0.2f, 0.3f)];

    private static readonly Vector3 s_TapPointSize = new(0.13f, 0.004f, 0.13f);
    private static readonly Color s_TapPoint = Color.FromHex("#FF8FB1");

    public const float MatTop = 0.04f;

    /// <summary>The mat, as wide as the camera shows around the baby, so a rub can slip off it.</summary>
    public static readonly Vector2 MatSize = new(1.3f, 1.0f);

    /// <summary>The body, along the lying baby from its feet to the top of its head (which points to -Z).</summary>
    private const float k_BodyRadius = 0.2f;
    private const float k_BodyLength = 0.85f;
    private static readonly Vector3 s_BodyCentre = new(0f, 0.05f, -0.12f);

    /// <summary>In front of the baby as the tickle camera sees it, so the trail is never hidden behind the mat.</summary>
    private const float k_TrailDepth = 1.5f;

    private static readonly Color s_Mat = Color.FromHex("#BFEBD9");
    private static readonly Color[] s_Patches = [Color.FromHex("#FFD9E4"), Color.FromHex("#FFF1B8"), Color.FromHex("#D9E8FF")];
    private static readonly Color s_Trail = Color.FromHex("#FF8FB1");

    public static TickleGame Add(TickleGame i_Game, LevelManager i_Dressing)
    {
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.Position = PlayAreas.For(eMiniGames.Tickle).Anchor;
        AddMat(root);
        Baby baby = BabyBuilder.Build(root, eBabyPose.LyingOnBack, i_Dressing);
        baby.Transform.LocalPosition = new Vector3(0f, MatTop + 0.12f, 0f);
        AddBody(baby);
        AddTapPoints(root, baby);
        AddHappyParticles(root);
        i_Game.m_CursorTrail = AddTrail(root);
        i_Game.m_Base = root;
        root.SetActive(false);
        return i_Game;
    }

    /// <summary>A soft mat with a few patches; its collider tells a rub beside the baby from a rub off the mat.</summary>
    private static void AddMat(SceneObject i_Root)
    {
        SceneObject mat = SceneParts.Add(i_Root, MatName, Mesh.Box, s_Mat, new Vector3(0f, MatTop * 0.5f, 0f), new Vector3(MatSize.X, MatTop, MatSize.Y));
        mat.Layer = TickleLayer;
        mat.AddComponent<BoxCollider>();
        for (int i = 0; i < 6; i++)
        {
            float x = (i % 3 - 1) * MatSize.X * 0.33f;
            float z = (i / 3 - 0.5f) * MatSize.Y * 0.5f;
            SceneParts.Add(i_Root, "Patch", Mesh.Box, s_Patches[i % s_Patches.Length], new Vector3(x, MatTop + 0.002f, z), new Vector3(MatSize.X * 0.28f, 0.004f, MatSize.Y * 0.4f));
        }
    }

    private static void AddBody(Baby i_Baby)
    {
        SceneObject body = i_Baby.Scene.CreateObject(BodyName, i_Baby.Transform);
        body.Layer = TickleLayer;
        CapsuleCollider collider = body.AddComponent<CapsuleCollider>();
        collider.Center = s_BodyCentre;
        collider.Radius = k_BodyRadius;
        collider.Height = k_BodyLength;
        collider.Direction = CapsuleAxis.Z;
        TickleBaby tickle = body.AddComponent<TickleBaby>();
        tickle.m_Layer = LayerMask.FromLayers(TickleLayer);
        tickle.m_Baby = i_Baby;
        tickle.m_Animator = i_Baby.m_Animator;
        tickle.m_GiggleClip = Giggle();
    }

    /// <summary>Pink glowing spots that pulse until the first tap; the relay hands them that tap under the HUD's input panel.</summary>
    private static void AddTapPoints(SceneObject i_Root, Baby i_Baby)
    {
        i_Root.AddComponent<ColliderPointerRelay>().m_Layer = LayerMask.FromLayers(TapPointLayer);
        foreach (Vector3 position in TapPoints)
        {
            SceneObject point = SceneParts.Add(i_Baby.SceneObject, TapPointName, Mesh.Cylinder, s_TapPoint, position, s_TapPointSize);
            point.Layer = TapPointLayer;
            TicklePoint tap = point.AddComponent<TicklePoint>();
            tap.m_Renderer = point.GetComponent<MeshRenderer>()!;
            tap.m_Collider = point.AddComponent<SphereCollider>();
            tap.m_Stars = StarBurst.Add(i_Root, "Tap Point Stars", i_Baby.Transform.LocalPosition + position, 12, 0.05f, new FloatRange(0.04f, 0.08f));
        }
    }

    /// <summary>Stars and bubbles rising round the baby while it giggles.</summary>
    private static void AddHappyParticles(SceneObject i_Root)
    {
        SceneObject emitter = i_Root.Scene.CreateObject(HappyParticlesName, i_Root.Transform);
        emitter.Transform.LocalPosition = new Vector3(0f, 0.35f, -0.1f);
        ParticleSystem happy = emitter.AddComponent<ParticleSystem>();
        happy.PlayOnAwake = false;
        happy.SimulationSpace = SimulationSpace.World;
        happy.Emission.RateOverTime = 16f;
        happy.Shape.Kind = ParticleShapeKind.Sphere;
        happy.Shape.Radius = 0.35f;
        happy.StartLifetime = new FloatRange(0.7f, 1.2f);
        happy.StartSpeed = new FloatRange(0.2f, 0.5f);
        happy.StartSize = new FloatRange(0.06f, 0.12f);
        happy.StartColor = new ColorRange(Color.FromHex("#FFD45C"), Color.FromHex("#FF8FB1"));
        happy.RotationSpeed = new FloatRange(-90f, 90f);
        happy.GravityModifier = -0.05f;
        happy.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(Color.White);
        happy.Texture = ParticleTexture.Star;
    }

    private static SC_CursorTrail AddTrail(SceneObject i_Root)
    {
        SceneObject trail = i_Root.Scene.CreateObject(TrailName, i_Root.Transform);
        TrailRenderer line = trail.AddComponent<TrailRenderer>();
        line.Time = 0.35f;
        line.StartWidth = 0.035f;
        line.EndWidth = 0f;
        line.StartColor = s_Trail;
        line.EndColor = s_Trail.WithAlpha(0f);
        trail.SetActive(false);
        SC_CursorTrail cursor = i_Root.AddComponent<SC_CursorTrail>();
        cursor.m_Trail = trail.Transform;
        cursor.m_DistanceFromCamera = k_TrailDepth;
        return cursor;
    }

    /// <summary>Four quick rising squeaks, each a little lower: "hee-hee-hee-hee".</summary>
    private static AudioClip Giggle()
    {
        const float Seconds = 0.52f;
        const float Squeak = 0.09f;
        float[] samples = AudioSynth.Buffer(Seconds);
        for (int i = 0; i < 4; i++)
        {
            float from = 780f - i * 60f;
            AudioSynth.AddGlide(samples, 1, i * 0.12f, from, from * 1.35f, Squeak, 1f - i * 0.15f, 0.008f, 0.04f);
        }
        AudioSynth.Normalize(samples, 0.55f);
        return new AudioClip("Giggle", samples, 1, AudioSynth.SampleRate);
    }
}
