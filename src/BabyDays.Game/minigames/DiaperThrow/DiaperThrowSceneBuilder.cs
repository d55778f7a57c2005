using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Trajectory;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The throw lane: the hand holding the diaper at the near end over a touch area, and the bin
/// further down with walls the diaper bounces off, on a floor it lands on when it misses.
/// </summary>
public static class DiaperThrowSceneBuilder
{
    public const string ThrowerName = "Diaper Thrower";
    public const string LaunchPointName = "Launch Point";
    public const string DiaperName = "Diaper";
    public const string TrajectoryLineName = "Trajectory Line";
    public const string ThrowAreaName = "Throw Area";
    public const string TrashCanName = "Trash Can";

    /// <summary>Only the touch area sits on this layer, so the touch ray sees nothing else.</summary>
    public const int ThrowAreaLayer = 8;

    /// <summary>Wide enough that a throw by eye lands with a little practice; the diaper is 0.22 across.</summary>
    public const float BinRadius = 0.44f;
    public const float BinHeight = 0.58f;

    private const float k_BinWall = 0.05f;
    private const int k_BinWallColliders = 10;
    private const float k_ColliderDepth = 0.25f;
    private const float k_LaunchPitchDegrees = 45f;
    private const float k_DiaperRadius = 0.11f;

    /// <summary>The hand's height and the near end of the lane, where the touch area lies.</summary>
    public static readonly Vector3 ThrowerPosition = Anchor + new Vector3(0f, 0.9f, 1.3f);

    public static readonly Vector3 TrashCanPosition = Anchor + new Vector3(0f, 0f, -1.25f);

    private static readonly Vector3 s_ThrowAreaSize = new(1.4f, 0.02f, 0.8f);

    private static readonly Color s_Bin = Color.FromHex("#7FD8BE");
    private static readonly Color s_BinRim = Color.FromHex("#FFFFFF");
    private static readonly Color s_Tape = Color.FromHex("#8CC8FF");
    private static readonly Color s_Tab = Color.FromHex("#FF9EBB");
    private static readonly Color s_Path = Color.FromHex("#FFFFFFE6");
    private static readonly Color s_Star = Color.FromHex("#FFD45C");

    private static Vector3 Anchor => PlayAreas.For(eMiniGames.DiaperThrow).Anchor;

    public static DiaperThrowStage Add(DiaperThrowStage i_Stage)
    {
        SceneObject root = i_Stage.SceneObject;
        AddFloor(root);
        AddTrashCan(root, TrashCanPosition);
        AddThrowArea(root, ThrowerPosition);
        DiaperThrow thrower = AddThrower(root, ThrowerName, ThrowerPosition);
        thrower.m_ObjectToLaunch = AddDiaper(thrower.m_LaunchPoint.SceneObject);
        i_Stage.m_Thrower = thrower.SceneObject;
        i_Stage.m_Thrower.SetActive(false);
        return i_Stage;
    }

    /// <summary>
    /// The room's floor and walls are solid, so a missed diaper, however far it flies, bounces off
    /// a wall and lies on the floor until it is picked up again.
    /// </summary>
    internal static void AddFloor(SceneObject i_Root)
    {
        AddSolid(i_Root, "Throw Lane Floor", new Vector3(0f, -0.1f, 0f), new Vector3(7.2f, 0.2f, 7.2f));
        AddSolid(i_Root, "Throw Lane Back Wall", new Vector3(0f, 2.5f, -3.6f), new Vector3(7.2f, 5f, 0.2f));
        AddSolid(i_Root, "Throw Lane Side Wall", new Vector3(-3.6f, 2.5f, 0f), new Vector3(0.2f, 5f, 7.2f));
    }

    private static void AddSolid(SceneObject i_Root, string i_Name, Vector3 i_Position, Vector3 i_Size)
    {
        SceneObject solid = i_Root.Scene.CreateObject(i_Name, i_Root.Transform);
        solid.Transform.Position = i_Position;
        solid.AddComponent<BoxCollider>().Size = i_Size;
    }

    /// <summary>The bin, also the one the trash is thrown into.</summary>
    internal static TrashCan AddTrashCan(SceneObject i_Root, Vector3 i_Position)
    {
        Scene scene = i_Root.Scene;
        SceneObject bin = scene.CreateObject(TrashCanName, i_Root.Transform);
        bin.Tag = nameof(eTags.TrashCan);
        bin.Transform.Position = i_Position;
        SceneParts.Add(bin, "Bin Body", MeshShapes.OpenTube(BinRadius, BinHeight, k_BinWall, 32), s_Bin, Vector3.Zero, Vector3.One);
        SceneParts.Add(bin, "Bin Rim", MeshShapes.OpenTube(BinRadius + 0.025f, 0.06f, 0.07f, 32, hasFloor: false), s_BinRim, new Vector3(0f, BinHeight - 0.03f, 0f), Vector3.One);
        AddBinColliders(bin);
        // The trigger fills the lower half, so only a diaper that has dropped in counts.
        BoxCollider inside = bin.AddComponent<BoxCollider>();
        inside.IsTrigger = true;
        inside.Center = new Vector3(0f, BinHeight * 0.3f, 0f);
        inside.Size = new Vector3(BinRadius * 1.3f, BinHeight * 0.5f, BinRadius * 1.3f);
        TrashCan trashCan = bin.AddComponent<TrashCan>();
        trashCan.m_Stars = AddStars(bin);
        return trashCan;
    }

    /// <summary>
    /// A ring of boxes around the opening and a solid bottom. Their inner faces are where the bin's
    /// walls are drawn, but they reach well outward and downward, so a fast diaper cannot step
    /// through a wall or the bottom between two physics steps.
    /// </summary>
    private static void AddBinColliders(SceneObject i_Bin)
    {
        float chord = 2f * (BinRadius + k_ColliderDepth) * MathF.Tan(MathF.PI / k_BinWallColliders);
        for (int i = 0; i < k_BinWallColliders; i++)
        {
            float angle = i * 2f * MathF.PI / k_BinWallColliders;
            SceneObject wall = i_Bin.Scene.CreateObject("Bin Wall", i_Bin.Transform);
            wall.Transform.LocalPosition = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (BinRadius - k_BinWall + k_ColliderDepth * 0.5f) + new Vector3(0f, BinHeight * 0.5f, 0f);
            wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
            BoxCollider collider = wall.AddComponent<BoxCollider>();
            collider.Size = new Vector3(k_ColliderDepth, BinHeight, chord);
            collider.Bounciness = 0.3f;
        }
        BoxCollider bottom = i_Bin.AddComponent<BoxCollider>();
        bottom.Center = new Vector3(0f, k_BinWall - k_ColliderDepth * 0.5f, 0f);
        bottom.Size = new Vector3(BinRadius * 2f, k_ColliderDepth, BinRadius * 2f);
    }

    private static ParticleSystem AddStars(SceneObject i_Bin)
    {
        ParticleSystem stars = i_Bin.Scene.CreateObject("Stars", i_Bin.Transform).AddComponent<ParticleSystem>();
        stars.Transform.LocalPosition = new Vector3(0f, BinHeight, 0f);
        stars.PlayOnAwake = false;
        stars.Looping = false;
        stars.Duration = 1f;
        stars.StartLifetime = new FloatRange(0.6f, 0.9f);
        stars.StartSpeed = new FloatRange(1.2f, 2.2f);
        stars.StartSize = new FloatRange(0.08f, 0.14f);
        stars.StartColor = s_Star;
        stars.GravityModifier = 0.4f;
        stars.Texture = ParticleTexture.Star;
        stars.Emission.RateOverTime = 0f;
        stars.Emission.SetBurst(18);
        stars.Shape.Kind = ParticleShapeKind.Cone;
        stars.Shape.Radius = BinRadius * 0.6f;
        stars.Shape.Angle = 35f;
        stars.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(s_Star);
        return stars;
    }

    /// <summary>A thrower with nothing in its hand yet: the caller gives it its projectile (<see cref="AddProjectile"/>).</summary>
    internal static DiaperThrow AddThrower(SceneObject i_Root, string i_Name, Vector3 i_Position)
    {
        Scene scene = i_Root.Scene;
        SceneObject thrower = scene.CreateObject(i_Name, i_Root.Transform);
        thrower.Transform.Position = i_Position;
        SceneObject launchPoint = scene.CreateObject(LaunchPointName, thrower.Transform);
        launchPoint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, k_LaunchPitchDegrees * MathF.PI / 180f);
        TrajectoryLine trajectory = thrower.AddComponent<TrajectoryLine>();
        trajectory.Line = AddPath(thrower);
        trajectory.FloorY = 0f;
        DiaperThrow throwing = thrower.AddComponent<DiaperThrow>();
        throwing.m_LaunchPoint = launchPoint.Transform;
        throwing.m_Trajectory = trajectory;
        throwing.m_Layer = LayerMask.FromLayers(ThrowAreaLayer);
        throwing.m_InitialRotation = thrower.Transform.Rotation;
        return throwing;
    }

    /// <summary>A thin trigger, so the diaper flies through it; touches find it on its own layer.</summary>
    internal static void AddThrowArea(SceneObject i_Root, Vector3 i_ThrowerPosition)
    {
        SceneObject area = i_Root.Scene.CreateObject(ThrowAreaName, i_Root.Transform);
        area.Layer = ThrowAreaLayer;
        area.Transform.Position = i_ThrowerPosition + new Vector3(0f, -s_ThrowAreaSize.Y * 0.5f, 0.1f);
        BoxCollider collider = area.AddComponent<BoxCollider>();
        collider.Size = s_ThrowAreaSize;
        collider.IsTrigger = true;
    }

    private static LineRenderer AddPath(SceneObject i_Thrower)
    {
        SceneObject path = i_Thrower.Scene.CreateObject(TrajectoryLineName, i_Thrower.Transform);
        LineRenderer line = path.AddComponent<LineRenderer>();
        line.Style = LineStyle.Dotted;
        line.DotSpacing = 0.14f;
        line.StartWidth = 0.07f;
        line.EndWidth = 0.04f;
        line.StartColor = s_Path;
        line.EndColor = s_Path.WithAlpha(0.5f);
        path.SetActive(false);
        return line;
    }

    /// <summary>
    /// The diaper just taken off, rolled up: the worn pad, its blue waistband wrapped round the roll
    /// and the pink tabs closing it, held level in the tilted hand, and round to the physics.
    /// </summary>
    private static Rigidbody AddDiaper(SceneObject i_LaunchPoint)
    {
        Rigidbody body = AddProjectile(i_LaunchPoint, DiaperName, k_DiaperRadius, out SceneObject look);
        body.SceneObject.AddComponent<DiaperToThrow>();
        SceneParts.Add(look, "Pad", MeshShapes.Capsule(0.5f, 1.6f), DiaperChangeSceneBuilder.DirtyDiaperColor, Vector3.Zero, new Vector3(0.19f, 0.17f, 0.15f)).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        SceneParts.Add(look, "Waistband", Mesh.Box, s_Tape, new Vector3(0f, 0.06f, 0f), new Vector3(0.26f, 0.045f, 0.155f));
        SceneParts.Add(look, "Tab", Mesh.Box, s_Tab, new Vector3(0.12f, 0.04f, 0.05f), new Vector3(0.05f, 0.06f, 0.07f));
        SceneParts.Add(look, "Tab", Mesh.Box, s_Tab, new Vector3(-0.12f, 0.04f, 0.05f), new Vector3(0.05f, 0.06f, 0.07f));
        return body;
    }

    /// <summary>
    /// Something to throw, in the hand at the launch point: tagged so the bin counts it, round to
    /// the physics, and with a level <paramref name="o_Look"/> for its parts, as the hand is tilted.
    /// </summary>
    internal static Rigidbody AddProjectile(SceneObject i_LaunchPoint, string i_Name, float i_Radius, out SceneObject o_Look)
    {
        SceneObject projectile = i_LaunchPoint.Scene.CreateObject(i_Name, i_LaunchPoint.Transform);
        projectile.Tag = nameof(eTags.Diaper);
        o_Look = i_LaunchPoint.Scene.CreateObject("Look", projectile.Transform);
        o_Look.Transform.LocalRotation = Quaternion.Inverse(i_LaunchPoint.Transform.LocalRotation);
        projectile.AddComponent<SphereCollider>().Radius = i_Radius;
        Rigidbody body = projectile.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return body;
    }
}
