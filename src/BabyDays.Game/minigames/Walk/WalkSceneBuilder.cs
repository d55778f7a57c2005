using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The walk on the park path: the stroller with the baby at the start, gates and pickups along
/// the way, the finish line and the finish section's rows of balloons. The path runs from the
/// walk's play area along -Z (the stroller's forward); distances below are along it.
/// </summary>
public static class WalkSceneBuilder
{
    public const string BaseName = "Walk Base";
    public const string StrollerName = "Stroller";
    public const string StrollerModelName = "Stroller Model";
    public const string StrollerTriggerName = "Stroller Trigger";
    public const string StarsName = "Stroller Stars";
    public const string LookAheadName = "Stroller Look Ahead";
    public const string PathName = "Walk Path";
    public const string FinishLineName = "Finish Line";

    /// <summary>The walkable path either side of its middle; the fences stand just outside.</summary>
    public const float PathHalfWidth = 1.6f;

    /// <summary>The stroller's middle keeps this far from the path's middle, so its wheels stay on the path.</summary>
    public const float HorizontalLimit = 1.25f;

    /// <summary>Where the finish line crosses the path, and where the house stands after it.</summary>
    public const float FinishDistance = 44f;
    public const float PathLength = 84f;

    /// <summary>Rows across the finish section: a full mood (60) needs seven hits to fall below zero.</summary>
    public const int FinishRows = 9;
    public const float FinishRowSpacing = 2.5f;

    /// <summary>Gate halves leave a gap in the middle wider than the stroller's trigger, so one stroller never hits both.</summary>
    public const float GateInnerEdge = 0.3f;
    public const float GateDepth = 0.3f;

    /// <summary>The stroller's trigger: narrow, so it is one side of a gate or the other.</summary>
    public static readonly Vector3 TriggerSize = new(0.5f, 1f, 0.5f);

    /// <summary>The shortest way a hit can be overlapped along the path: the thinnest thing's depth and the trigger's.</summary>
    public const float ThinnestOverlap = GateDepth + 0.5f;

    /// <summary>Distance along the path, which side the good half of the gate is on (+1 right, -1 left).</summary>
    public static readonly (float Distance, float GoodSide)[] Gates =
    [
        (7f, 1f), (14f, -1f), (21f, -1f), (28f, 1f), (35f, -1f),
    ];

    /// <summary>Distance along the path, sideways place and whether it is good, between the gates.</summary>
    public static readonly (float Distance, float X, bool IsPositive)[] Pickups =
    [
        // Two balloons first, one straight ahead, so a walk does not end on its first puddle.
        (4f, 0f, true), (4f, -1.1f, true),
        (10.5f, 0f, true), (10.5f, -1.1f, false), (10.5f, 1.1f, false),
        (17.5f, -0.9f, true), (17.5f, 0.9f, true),
        (24.5f, 0.9f, true), (24.5f, -0.9f, false), (24.5f, 0f, false),
        (31.5f, -1f, true), (31.5f, 0.2f, false), (31.5f, 1.1f, true),
        (38.5f, 0f, true), (38.5f, -1.1f, false), (38.5f, 1.1f, false),
    ];

    private const float k_PickupSize = 0.5f;

    private static readonly Color s_Frame = Color.FromHex("#FFFDF8");
    private static readonly Color s_Basket = Color.FromHex("#FFB3C8");
    private static readonly Color s_Hood = Color.FromHex("#9ED9E8");
    private static readonly Color s_Wheel = Color.FromHex("#6B5B7B");
    private static readonly Color s_Cushion = Color.FromHex("#FFF1F5");
    private static readonly Color s_GoodPanel = Color.FromHex("#7BD3A1A0");
    private static readonly Color s_GoodPost = Color.FromHex("#5FC48E");
    private static readonly Color s_Heart = Color.FromHex("#FF6F91");
    private static readonly Color s_BadPanel = Color.FromHex("#9A86B0A0");
    private static readonly Color s_BadPost = Color.FromHex("#8C7FA0");
    private static readonly Color s_Cloud = Color.FromHex("#7E7A8C");
    private static readonly Color s_Puddle = Color.FromHex("#8A6A4F");
    private static readonly Color s_Splash = Color.FromHex("#A9D6F0");
    private static readonly Color s_String = Color.FromHex("#FFFFFF");
    private static readonly Color[] s_Balloons =
    [
        Color.FromHex("#FF8FB1"), Color.FromHex("#FFD45C"), Color.FromHex("#8CC8FF"), Color.FromHex("#C3A6FF"), Color.FromHex("#7FD8BE"),
    ];

    public static WalkGame Add(WalkGame i_Game, LevelManager i_Dressing)
    {
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.LocalPosition = PlayAreas.For(eMiniGames.Walk).Anchor;
        i_Game.m_Player = AddStroller(root, i_Dressing);
        AddPath(root);
        i_Game.m_Base = root.Transform;
        root.SetActive(false);
        return i_Game;
    }

    /// <summary>World position of a point on the path: <paramref name="i_Distance"/> along it, <paramref name="i_X"/> to the right.</summary>
    public static Vector3 PathPoint(float i_Distance, float i_X) => PlayAreas.For(eMiniGames.Walk).Anchor + new Vector3(i_X, 0f, -i_Distance);

    /// <summary>Distance along the path of the finish section's row <paramref name="i_Row"/>.</summary>
    public static float FinishRowDistance(int i_Row) => FinishDistance + 3f + i_Row * FinishRowSpacing;

    private static PlayerWalkController AddStroller(SceneObject i_Root, LevelManager i_Dressing)
    {
        Scene scene = i_Root.Scene;
        SceneObject stroller = scene.CreateObject(StrollerName, i_Root.Transform);
        SceneObject model = scene.CreateObject(StrollerModelName, stroller.Transform);
        Rigidbody body = model.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        AddStrollerModel(model);
        Baby baby = AddBaby(model, i_Dressing);

        SceneObject trigger = scene.CreateObject(StrollerTriggerName, model.Transform);
        BoxCollider volume = trigger.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = TriggerSize;
        volume.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        StrollerTrigger hits = trigger.AddComponent<StrollerTrigger>();
        hits.m_Animator = baby.m_Animator;
        hits.m_GoodClip = WalkClips.Good;
        hits.m_BadClip = WalkClips.Bad;

        SceneObject lookAhead = scene.CreateObject(LookAheadName, stroller.Transform);
        lookAhead.Transform.LocalPosition = new Vector3(0f, 0.3f, -3.5f);
        WalkCameraRig cameras = stroller.AddComponent<WalkCameraRig>();
        cameras.m_Stroller = stroller.Transform;
        cameras.m_LookAhead = lookAhead.Transform;

        PlayerWalkController controller = stroller.AddComponent<PlayerWalkController>();
        controller.m_Rigidbody = stroller.Transform;
        controller.m_Model = body;
        controller.m_Stars = StarBurst.Add(model, StarsName, new Vector3(0f, 1.1f, 0f), 22, 0.15f, new FloatRange(0.08f, 0.14f));
        controller.m_HorizontalLimit = HorizontalLimit;
        controller.m_InitialPosition = Vector3.Zero;
        return controller;
    }

    /// <summary>
    /// A pram on four wheels: a pink basket with a cushion, a blue hood over the baby's head at
    /// the front and the push bar at the back, where the camera rides.
    /// </summary>
    private static void AddStrollerModel(SceneObject i_Model)
    {
        var frame = new Material(s_Frame, "Stroller Frame");
        var wheel = new Material(s_Wheel, "Stroller Wheel");
        foreach (float x in (float[])[-0.3f, 0.3f])
        {
            SceneParts.Add(i_Model, "Frame Bar", Mesh.Box, frame, new Vector3(x, 0.3f, 0f), new Vector3(0.05f, 0.05f, 0.8f));
            foreach (float z in (float[])[-0.32f, 0.32f])
            {
                SceneObject part = SceneParts.Add(i_Model, "Wheel", Mesh.Cylinder, wheel, new Vector3(x * 1.15f, 0.15f, z), new Vector3(0.3f, 0.03f, 0.3f));
                part.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            }
            SceneObject handle = SceneParts.Add(i_Model, "Handle Bar", Mesh.Box, frame, new Vector3(x, 0.72f, 0.47f), new Vector3(0.04f, 0.75f, 0.04f));
            handle.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
        }
        SceneParts.Add(i_Model, "Push Bar", Mesh.Cylinder, new Material(s_Basket, "Push Bar"), new Vector3(0f, 1.06f, 0.63f), new Vector3(0.06f, 0.36f, 0.06f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var basket = new Material(s_Basket, "Stroller Basket");
        SceneParts.Add(i_Model, "Basket", Mesh.Box, basket, new Vector3(0f, 0.45f, 0f), new Vector3(0.62f, 0.26f, 0.72f));
        SceneParts.Add(i_Model, "Basket Back", Mesh.Box, basket, new Vector3(0f, 0.7f, -0.33f), new Vector3(0.62f, 0.5f, 0.06f));
        SceneParts.Add(i_Model, "Cushion", Mesh.Box, new Material(s_Cushion, "Stroller Cushion"), new Vector3(0f, 0.6f, 0f), new Vector3(0.54f, 0.06f, 0.62f));
        SceneObject hood = SceneParts.Add(i_Model, "Hood", Mesh.Sphere, new Material(s_Hood, "Stroller Hood"), new Vector3(0f, 0.9f, -0.3f), new Vector3(0.66f, 0.6f, 0.42f));
        hood.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
    }

    /// <summary>Sitting on the cushion, facing the push bar and whoever pushes.</summary>
    private static Baby AddBaby(SceneObject i_Model, LevelManager i_Dressing)
    {
        Baby baby = BabyBuilder.Build(i_Model, eBabyPose.Sitting, i_Dressing);
        baby.Transform.LocalPosition = new Vector3(0f, 0.66f, -0.1f);
        baby.m_HasCryAnim = false;
        Transform rig = baby.Transform;
        var pose = new BabyPoseRig(bone(rig, BabyBuilder.HeadName), bone(rig, "Right Arm"), bone(rig, "Left Arm"), bone(rig, "Right Leg"), bone(rig, "Left Leg"), bone(rig, "Torso"));
        baby.m_Animator.Controller = WalkBabyAnimation.Build(pose, PoseLevels());
        return baby;
    }

    /// <summary>How many thresholds the mood can pass upwards with the configured meter.</summary>
    public static int PoseLevels()
    {
        float interval = GameConfig.Instance.MiniGames.TakeWalkGame.EffectLimit / StrollerTrigger.Thresholds;
        return interval > 0f ? Math.Max(1, (int)(StrollerTrigger.MaxMood / interval)) : 1;
    }

    private static Transform bone(Transform i_Baby, string i_Name) =>
        i_Baby.FindDeepChild(i_Name) ?? throw new InvalidOperationException($"the baby has no '{i_Name}'");

    private static void AddPath(SceneObject i_Root)
    {
        SceneObject path = i_Root.Scene.CreateObject(PathName, i_Root.Transform);
        foreach ((float distance, float goodSide) in Gates)
        {
            AddGate(path, distance, goodSide, true);
            AddGate(path, distance, -goodSide, false);
        }
        for (int i = 0; i < Pickups.Length; i++)
        {
            (float distance, float x, bool isPositive) = Pickups[i];
            Vector3 at = new(x, 0f, -distance);
            if (isPositive)
            {
                AddBalloon(path, at, s_Balloons[i % s_Balloons.Length]);
            }
            else
            {
                AddPuddle(path, at);
            }
        }
        AddFinishLine(path);
        for (int row = 0; row < FinishRows; row++)
        {
            AddBalloonRow(path, FinishRowDistance(row), row);
        }
    }

    /// <summary>Half a gate: posts and an arch over one side of the path, a heart on the good one and a rain cloud on the bad one.</summary>
    private static void AddGate(SceneObject i_Path, float i_Distance, float i_Side, bool i_IsGood)
    {
        float width = PathHalfWidth - GateInnerEdge;
        SceneObject gate = i_Path.Scene.CreateObject(i_IsGood ? "Good Gate" : "Bad Gate", i_Path.Transform);
        gate.Tag = i_IsGood ? nameof(eTags.GoodGate) : nameof(eTags.BadGate);
        gate.Transform.LocalPosition = new Vector3(i_Side * (GateInnerEdge + width * 0.5f), 0f, -i_Distance);
        var post = new Material(i_IsGood ? s_GoodPost : s_BadPost, "Gate Post");
        foreach (float x in (float[])[-width * 0.5f, width * 0.5f])
        {
            SceneParts.Add(gate, "Post", Mesh.Cylinder, post, new Vector3(x, 0.8f, 0f), new Vector3(0.09f, 0.8f, 0.09f));
        }
        SceneParts.Add(gate, "Arch", Mesh.Box, post, new Vector3(0f, 1.6f, 0f), new Vector3(width + 0.1f, 0.12f, 0.12f));
        SceneParts.Add(gate, "Panel", Mesh.Box, i_IsGood ? s_GoodPanel : s_BadPanel, new Vector3(0f, 0.8f, 0f), new Vector3(width - 0.1f, 1.5f, 0.03f));
        if (i_IsGood)
        {
            AddHeart(gate, new Vector3(0f, 1.95f, 0f));
        }
        else
        {
            AddRainCloud(gate, new Vector3(0f, 1.95f, 0f));
        }
        BoxCollider collider = gate.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(width, 1.6f, GateDepth);
        collider.Center = new Vector3(0f, 0.8f, 0f);
    }

    /// <summary>Two balls and a turned box make a heart.</summary>
    private static void AddHeart(SceneObject i_Parent, Vector3 i_At)
    {
        var heart = new Material(s_Heart, "Gate Heart");
        SceneParts.Add(i_Parent, "Heart Lobe", Mesh.Sphere, heart, i_At + new Vector3(-0.11f, 0.06f, 0f), new Vector3(0.26f, 0.26f, 0.12f));
        SceneParts.Add(i_Parent, "Heart Lobe", Mesh.Sphere, heart, i_At + new Vector3(0.11f, 0.06f, 0f), new Vector3(0.26f, 0.26f, 0.12f));
        SceneParts.Add(i_Parent, "Heart Point", Mesh.Box, heart, i_At + new Vector3(0f, -0.06f, 0f), new Vector3(0.25f, 0.25f, 0.11f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
    }

    private static void AddRainCloud(SceneObject i_Parent, Vector3 i_At)
    {
        var cloud = new Material(s_Cloud, "Rain Cloud");
        SceneParts.Add(i_Parent, "Cloud Puff", Mesh.Sphere, cloud, i_At + new Vector3(-0.2f, 0f, 0f), new Vector3(0.3f, 0.24f, 0.2f));
        SceneParts.Add(i_Parent, "Cloud Puff", Mesh.Sphere, cloud, i_At + new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.3f, 0.22f));
        SceneParts.Add(i_Parent, "Cloud Puff", Mesh.Sphere, cloud, i_At + new Vector3(0.2f, 0f, 0f), new Vector3(0.3f, 0.24f, 0.2f));
        var drop = new Material(s_Splash, "Rain Drop");
        foreach (float x in (float[])[-0.15f, 0.05f, 0.22f])
        {
            SceneParts.Add(i_Parent, "Rain Drop", Mesh.Capsule, drop, i_At + new Vector3(x, -0.25f, 0f), new Vector3(0.035f, 0.05f, 0.035f));
        }
    }

    /// <summary>A balloon on a string, bobbing at the baby's height: something good to take along.</summary>
    private static void AddBalloon(SceneObject i_Path, Vector3 i_At, Color i_Color)
    {
        SceneObject balloon = AddPickup(i_Path, "Balloon", eTags.Positive, i_At);
        SceneParts.Add(balloon, "Balloon Ball", Mesh.Sphere, i_Color, new Vector3(0f, 1.05f, 0f), new Vector3(0.36f, 0.42f, 0.36f));
        SceneParts.Add(balloon, "Balloon String", Mesh.Cylinder, s_String, new Vector3(0f, 0.55f, 0f), new Vector3(0.012f, 0.3f, 0.012f));
    }

    /// <summary>A muddy puddle with a splash in it: the stroller rattles through it and the baby frets.</summary>
    private static void AddPuddle(SceneObject i_Path, Vector3 i_At)
    {
        SceneObject puddle = AddPickup(i_Path, "Puddle", eTags.Negative, i_At);
        SceneParts.Add(puddle, "Mud", Mesh.Cylinder, s_Puddle, new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.02f, 0.55f));
        SceneParts.Add(puddle, "Splash", Mesh.Sphere, s_Splash, new Vector3(0.05f, 0.12f, 0f), new Vector3(0.22f, 0.16f, 0.22f));
    }

    private static SceneObject AddPickup(SceneObject i_Path, string i_Name, eTags i_Tag, Vector3 i_At)
    {
        SceneObject pickup = i_Path.Scene.CreateObject(i_Name, i_Path.Transform);
        pickup.Tag = i_Tag.ToString();
        pickup.Transform.LocalPosition = i_At;
        pickup.AddComponent<WalkPickup>();
        BoxCollider collider = pickup.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(k_PickupSize, 1.2f, k_PickupSize);
        collider.Center = new Vector3(0f, 0.6f, 0f);
        return pickup;
    }

    /// <summary>A tall arch across the path with a checked banner.</summary>
    private static void AddFinishLine(SceneObject i_Path)
    {
        SceneObject finish = i_Path.Scene.CreateObject(FinishLineName, i_Path.Transform);
        finish.Tag = nameof(eTags.Finish);
        finish.Transform.LocalPosition = new Vector3(0f, 0f, -FinishDistance);
        var post = new Material(s_Frame, "Finish Post");
        foreach (float x in (float[])[-PathHalfWidth - 0.15f, PathHalfWidth + 0.15f])
        {
            SceneParts.Add(finish, "Finish Post", Mesh.Cylinder, post, new Vector3(x, 1.2f, 0f), new Vector3(0.14f, 1.2f, 0.14f));
        }
        const int Squares = 12;
        float square = (PathHalfWidth + 0.15f) * 2f / Squares;
        var pink = new Material(s_Basket, "Finish Pink");
        for (int i = 0; i < Squares; i++)
        {
            float x = -PathHalfWidth - 0.15f + square * (i + 0.5f);
            SceneParts.Add(finish, "Banner", Mesh.Box, i % 2 == 0 ? pink : post, new Vector3(x, 2.2f, 0f), new Vector3(square, 0.35f, 0.05f));
        }
        BoxCollider collider = finish.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(PathHalfWidth * 2f, 2f, GateDepth);
        collider.Center = new Vector3(0f, 1f, 0f);
    }

    /// <summary>
    /// A bunch of balloons the width of the path, one pickup the stroller cannot miss: in the
    /// finish section each one handed over lowers the mood.
    /// </summary>
    private static void AddBalloonRow(SceneObject i_Path, float i_Distance, int i_Row)
    {
        SceneObject row = AddPickup(i_Path, "Balloon Row", eTags.Positive, new Vector3(0f, 0f, -i_Distance));
        row.GetComponent<BoxCollider>()!.Size = new Vector3(PathHalfWidth * 2f, 1.2f, k_PickupSize);
        for (int i = 0; i < 4; i++)
        {
            float x = -1.2f + i * 0.8f;
            Color color = s_Balloons[(i_Row + i) % s_Balloons.Length];
            SceneParts.Add(row, "Balloon Ball", Mesh.Sphere, color, new Vector3(x, 1.15f + 0.08f * (i % 2), 0f), new Vector3(0.34f, 0.4f, 0.34f));
            SceneParts.Add(row, "Balloon String", Mesh.Cylinder, s_String, new Vector3(x, 0.6f, 0f), new Vector3(0.012f, 0.33f, 0.012f));
        }
        SceneParts.Add(row, "Row Stripe", Mesh.Box, s_Balloons[i_Row % s_Balloons.Length], new Vector3(0f, 0.02f, 0f), new Vector3(PathHalfWidth * 2f, 0.02f, 0.9f));
    }
}
