using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>The changing table in the room, and the baby lying on it in a dirty diaper for the diaper change.</summary>
public static class DiaperChangeSceneBuilder
{
    public const string TableName = "Changing Table";
    public const string BaseName = "Diaper Change Base";
    public const string StinkName = "Stink";

    /// <summary>Height of the pad the baby lies on.</summary>
    public const float PadTop = 0.85f;

    /// <summary>Euler degrees a side-flap bone turns per unit of turn.</summary>
    private const float k_SideFlapTurn = 1f;

    private static readonly Color s_Cabinet = Color.FromHex("#FFF7EE");
    private static readonly Color s_Drawer = Color.FromHex("#FFD9E4");
    private static readonly Color s_Knob = Color.FromHex("#F2B84B");
    private static readonly Color s_Pad = Color.FromHex("#BFEBD9");
    private static readonly Color s_Rail = Color.FromHex("#9FDCC4");
    /// <summary>The worn diaper's colour, here and in the throw that follows.</summary>
    public static readonly Color DirtyDiaperColor = Color.FromHex("#E8D598");
    private static readonly Color s_Clean = Color.FromHex("#FFFFFF");
    private static readonly Color s_Stink = Color.FromHex("#A8C85AB0");

    // Where the old diaper slides to, below the baby's feet, in the hips' space.
    private static readonly Vector3 s_DiaperOut = new(0f, -0.5f, 0.08f);

    /// <summary>The baby on the table (see <see cref="AddTable"/>), under the minigame's base.</summary>
    public static DiaperChangeGame Add(DiaperChangeGame i_Game, MiniGameStageSite i_Site)
    {
        Vector3 anchor = PlayAreas.For(eMiniGames.ChangeDiaper).Anchor;
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.Position = anchor + new Vector3(0f, PadTop, -0.03f);
        i_Game.m_Base = root;
        Baby baby = BabyBuilder.Build(root, eBabyPose.LyingOnBack, i_Site.LevelManager, out BabyDiaper diaper);
        AddDiaperBaby(baby, diaper);
        root.SetActive(false);
        return i_Game;
    }

    private static void AddDiaperBaby(Baby i_Baby, BabyDiaper i_Diaper)
    {
        DiaperBaby changer = i_Baby.SceneObject.AddComponent<DiaperBaby>();
        changer.m_Animator = i_Baby.m_Animator;
        changer.m_DiaperBaseBone = i_Diaper.Root;
        changer.m_DiaperRenderer = i_Diaper.Body;
        changer.m_DiaperPosition = i_Diaper.Position;
        changer.m_DiaperTargetPos = s_DiaperOut;
        changer.m_DiaperDirtyColor = DirtyDiaperColor;
        changer.m_DiaperCleanColor = s_Clean;
        changer.m_StinkEffect = AddStink(i_Diaper.Root.SceneObject);
        DiaperMainBones front = i_Diaper.FrontFlap.SceneObject.AddComponent<DiaperMainBones>();
        front.SetRef();
        changer.m_MainBones = front;
        changer.m_RightBones = AddSideFlap(i_Diaper.RightFlap, true);
        changer.m_LeftBones = AddSideFlap(i_Diaper.LeftFlap, false);
        changer.SetRef();
    }

    /// <summary>The right flap lies on the baby's right, which is the screen's left seen from its feet: it opens to the left.</summary>
    private static DiaperSideBones AddSideFlap(Transform i_Flap, bool i_IsRight)
    {
        DiaperSideBones bones = i_Flap.SceneObject.AddComponent<DiaperSideBones>();
        bones.m_IsRight = i_IsRight;
        var turn = new Vector3(0f, i_IsRight ? -k_SideFlapTurn : k_SideFlapTurn, 0f);
        Transform hip = i_Flap.GetChild(0);
        bones.m_Bones.Add(new BoneData { Bone = hip, Direction = turn });
        bones.m_Bones.Add(new BoneData { Bone = hip.GetChild(0), Direction = turn });
        bones.RecordRest();
        return bones;
    }

    private static ParticleSystem AddStink(SceneObject i_Diaper)
    {
        SceneObject emitter = i_Diaper.Scene.CreateObject(StinkName, i_Diaper.Transform);
        emitter.Transform.LocalPosition = new Vector3(0f, -0.04f, 0.1f);
        ParticleSystem stink = emitter.AddComponent<ParticleSystem>();
        stink.PlayOnAwake = false;
        stink.SimulationSpace = SimulationSpace.World;
        stink.StartLifetime = new FloatRange(1f, 1.6f);
        stink.StartSpeed = new FloatRange(0.03f, 0.08f);
        stink.StartSize = new FloatRange(0.05f, 0.09f);
        stink.StartColor = s_Stink;
        stink.GravityModifier = -0.03f;
        stink.Emission.RateOverTime = 7f;
        stink.Shape.Kind = ParticleShapeKind.Sphere;
        stink.Shape.Radius = 0.09f;
        stink.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(s_Stink);
        stink.SizeOverLifetime = new BabyDays.Platform.Tweening.AnimationCurve(new(0f, 0.6f), new(1f, 1.4f));
        return stink;
    }

    /// <summary>
    /// A cabinet with drawers facing the room, a soft pad on top and low rails along its sides and
    /// head end; it stands in the room for good.
    /// </summary>
    public static void AddTable(SceneObject i_Room)
    {
        SceneObject table = i_Room.Scene.CreateObject(TableName, i_Room.Transform);
        table.Transform.Position = PlayAreas.For(eMiniGames.ChangeDiaper).Anchor;
        const float Width = 0.9f;
        const float Depth = 1.2f;
        const float Height = PadTop - 0.07f;
        SceneParts.Add(table, "Cabinet", Mesh.Box, s_Cabinet, new Vector3(0f, Height * 0.5f, 0f), new Vector3(Width, Height, Depth));
        for (int i = 0; i < 2; i++)
        {
            float y = Height * (0.3f + 0.4f * i);
            SceneParts.Add(table, $"Drawer {i}", Mesh.Box, s_Drawer, new Vector3(0f, y, Depth * 0.5f + 0.01f), new Vector3(Width - 0.12f, Height * 0.32f, 0.02f));
            SceneParts.Add(table, $"Knob {i}", Mesh.Box, s_Knob, new Vector3(0f, y, Depth * 0.5f + 0.035f), new Vector3(0.08f, 0.04f, 0.03f));
        }
        SceneParts.Add(table, "Pad", Mesh.Box, s_Pad, new Vector3(0f, PadTop - 0.035f, 0f), new Vector3(Width - 0.06f, 0.07f, Depth - 0.06f));
        SceneParts.Add(table, "Rail Right", Mesh.Box, s_Rail, new Vector3(-Width * 0.5f + 0.04f, PadTop + 0.03f, 0f), new Vector3(0.08f, 0.12f, Depth - 0.06f));
        SceneParts.Add(table, "Rail Left", Mesh.Box, s_Rail, new Vector3(Width * 0.5f - 0.04f, PadTop + 0.03f, 0f), new Vector3(0.08f, 0.12f, Depth - 0.06f));
        SceneParts.Add(table, "Rail Head", Mesh.Box, s_Rail, new Vector3(0f, PadTop + 0.05f, -Depth * 0.5f + 0.04f), new Vector3(Width - 0.06f, 0.16f, 0.08f));
    }
}
