using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Rendering.Animation;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// Builds the baby from code-built meshes: a round head with the day's skin, hair and eyes, a
/// face that opens its eyes, smiles and cries, a shirt, arms and legs, tears, and a diaper whose
/// three flaps hang on bone chains. The rig is modelled upright facing +Z (the baby's right at -X)
/// with the hips at its origin, and laid down or sat up by its pose.
/// </summary>
public static class BabyBuilder
{
    public const string BabyName = "Baby";
    public const string HeadName = "Head";
    public const string DiaperName = "Diaper";
    public const string DiaperBodyName = "Diaper Body";
    public const string DiaperPositionName = "Diaper Position";
    public const string FrontFlapName = "Front Flap";
    public const string RightFlapName = "Right Flap";
    public const string LeftFlapName = "Left Flap";

    /// <summary>Bones of the front flap's chain; the first stays still, the last bends most.</summary>
    public const int FrontFlapBones = 4;

    private const float k_FrontFlapSegment = 0.05f;
    private const float k_SideFlapSegment = 0.075f;
    private const float k_HeadSize = 0.25f;

    private static readonly Color s_Shirt = Color.FromHex("#A8D8F0");
    private static readonly Color s_Diaper = Color.FromHex("#FFFFFF");
    private static readonly Color s_DiaperTab = Color.FromHex("#FFB3C8");
    private static readonly Color s_Tear = Color.FromHex("#9FD4FFD0");

    private static readonly Lazy<Mesh> s_Face = new(BabyFaceMesh.Build);
    private static readonly Lazy<Mesh> s_Eyes = new(BabyFaceMesh.BuildEyes);
    private static readonly Lazy<Mesh> s_Hair = new(BuildHair);
    private static readonly Lazy<Mesh> s_Curl = new(() => Ball(new Vector3(0.16f, 0.2f, 0.16f), new Vector3(0.04f, 0.55f, 0.05f)));
    private static readonly Lazy<Mesh> s_Tufts = new(BuildTufts);
    private static readonly Lazy<Mesh> s_Bow = new(BuildBow);
    private static readonly Lazy<Mesh> s_Torso = new(() => Ball(new Vector3(0.25f, 0.3f, 0.18f), new Vector3(0f, 0.125f, 0f)));
    private static readonly Lazy<Mesh> s_Bottom = new(() => Ball(new Vector3(0.22f, 0.15f, 0.17f), new Vector3(0f, -0.035f, -0.005f)));
    private static readonly Lazy<Mesh> s_Arm = new(BuildArm);
    private static readonly Lazy<Mesh> s_Sleeve = new(() => Ball(new Vector3(0.1f, 0.09f, 0.1f), new Vector3(0f, -0.025f, 0f)));
    private static readonly Lazy<Mesh> s_Leg = new(BuildLeg);
    private static readonly Lazy<Mesh> s_DiaperBody = new(() => Ball(new Vector3(0.25f, 0.17f, 0.2f), new Vector3(0f, -0.04f, -0.005f)));
    private static readonly Lazy<Mesh> s_SideSegment = new(() => Ball(new Vector3(0.025f, 0.07f, k_SideFlapSegment + 0.02f), new Vector3(0f, 0f, k_SideFlapSegment * 0.5f)));
    private static readonly Lazy<Mesh> s_Tab = new(() => Ball(new Vector3(0.03f, 0.05f, 0.035f), Vector3.Zero));

    public static Baby Build(SceneObject i_Parent, eBabyPose i_Pose, LevelManager i_Dressing) => Build(i_Parent, i_Pose, i_Dressing, out _);

    /// <param name="o_Diaper">The diaper's parts, for the minigame that works on them.</param>
    public static Baby Build(SceneObject i_Parent, eBabyPose i_Pose, LevelManager i_Dressing, out BabyDiaper o_Diaper)
    {
        // The skin colour of the day multiplies the palette, so lips and cheeks follow it.
        i_Dressing.m_Body.MainTexture ??= BabyPalette.Texture;
        SceneObject root = Child(i_Parent, BabyName, Vector3.Zero);
        // Built switched off, so that outside a load batch no part wakes before it is wired.
        root.SetActive(false);
        SceneObject rig = Child(root, "Rig", Vector3.Zero);
        var shirt = new Material(s_Shirt, "Baby Shirt");
        SceneObject hips = Child(rig, "Hips", Vector3.Zero);
        SceneObject torso = Part(hips, "Torso", Vector3.Zero, s_Torso.Value, shirt);
        // Under the diaper, so the baby is whole while it is off.
        Part(hips, "Bottom", Vector3.Zero, s_Bottom.Value, i_Dressing.m_Body);
        SceneObject head = BuildHead(hips, i_Dressing, out MeshRenderer face, out List<ParticleSystem> tears);
        SceneObject rightArm = BuildArm(hips, -1f, i_Dressing.m_Body, shirt);
        SceneObject leftArm = BuildArm(hips, 1f, i_Dressing.m_Body, shirt);
        SceneObject rightLeg = Part(hips, "Right Leg", new Vector3(-0.07f, -0.06f, 0f), s_Leg.Value, i_Dressing.m_Body);
        SceneObject leftLeg = Part(hips, "Left Leg", new Vector3(0.07f, -0.06f, 0f), s_Leg.Value, i_Dressing.m_Body);
        o_Diaper = BuildDiaper(hips);
        Pose(i_Pose, rig.Transform, head.Transform, rightArm.Transform, leftArm.Transform, rightLeg.Transform, leftLeg.Transform);

        Animator animator = root.AddComponent<Animator>();
        animator.Controller = BabyAnimation.Build(new BabyPoseRig(head.Transform, rightArm.Transform, leftArm.Transform, rightLeg.Transform, leftLeg.Transform, torso.Transform));
        Baby baby = root.AddComponent<Baby>();
        baby.m_Animator = animator;
        baby.m_BabyBody = face;
        baby.m_Tears = tears;
        baby.ResetEyes();
        root.SetActive(true);
        return baby;
    }

    private static SceneObject BuildHead(SceneObject i_Hips, LevelManager i_Dressing, out MeshRenderer o_Face, out List<ParticleSystem> o_Tears)
    {
        SceneObject head = Child(i_Hips, HeadName, new Vector3(0f, 0.27f, 0.01f));
        SceneObject face = Part(head, "Face", new Vector3(0f, 0.115f, 0f), s_Face.Value, i_Dressing.m_Body);
        face.Transform.LocalScale = new Vector3(k_HeadSize);
        Part(face, "Eyes", Vector3.Zero, s_Eyes.Value, i_Dressing.m_Eye);
        Part(face, "Hair", Vector3.Zero, s_Hair.Value, i_Dressing.m_Hair);
        AddHairStyles(face, i_Dressing.m_Hair);
        o_Face = face.GetComponent<MeshRenderer>()!;
        o_Tears = [AddTears(face, -1f), AddTears(face, 1f)];
        return head;
    }

    /// <summary>A curl, three tufts or a bow on top, one of them drawn each time the baby appears.</summary>
    private static void AddHairStyles(SceneObject i_Face, Material i_Hair)
    {
        SceneObject styles = Child(i_Face, "Hair Style", Vector3.Zero);
        ModelSwitch choice = styles.AddComponent<ModelSwitch>();
        choice.m_Models.Add(Part(styles, "Curl", Vector3.Zero, s_Curl.Value, i_Hair));
        choice.m_Models.Add(Part(styles, "Tufts", Vector3.Zero, s_Tufts.Value, i_Hair));
        choice.m_Models.Add(Part(styles, "Bow", Vector3.Zero, s_Bow.Value, new Material(s_DiaperTab, "Hair Bow")));
        choice.SetRef();
    }

    private static SceneObject BuildArm(SceneObject i_Hips, float i_Side, Material i_Skin, Material i_Shirt)
    {
        string side = i_Side < 0f ? "Right" : "Left";
        SceneObject arm = Part(i_Hips, $"{side} Arm", new Vector3(i_Side * 0.11f, 0.225f, 0f), s_Arm.Value, i_Skin);
        Part(arm, $"{side} Sleeve", Vector3.Zero, s_Sleeve.Value, i_Shirt);
        return arm;
    }

    /// <summary>The diaper on the hips: its body, the front flap's chain and a side flap on each hip.</summary>
    private static BabyDiaper BuildDiaper(SceneObject i_Hips)
    {
        var diaper = new Material(s_Diaper, "Diaper");
        var tab = new Material(s_DiaperTab, "Diaper Tab");
        SceneObject root = Child(i_Hips, DiaperName, Vector3.Zero);
        SceneObject body = Part(root, DiaperBodyName, Vector3.Zero, s_DiaperBody.Value, diaper);
        // Turned about Y so the chain's own -X turns the flap out from the tummy and down.
        SceneObject front = Child(root, FrontFlapName, new Vector3(0f, -0.105f, 0.085f));
        front.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Transform parent = front.Transform;
        for (int i = 0; i < FrontFlapBones; i++)
        {
            Vector3 offset = i == 0 ? Vector3.Zero : new Vector3(0f, k_FrontFlapSegment, 0f);
            parent = Part(parent.SceneObject, $"{FrontFlapName} Bone {i}", offset, FrontSegment(i), diaper).Transform;
        }
        Transform right = BuildSideFlap(root, -1f, diaper, tab);
        Transform left = BuildSideFlap(root, 1f, diaper, tab);
        SceneObject position = Child(root, DiaperPositionName, new Vector3(0f, -0.03f, 0.13f));
        return new BabyDiaper(root.Transform, body.GetComponent<MeshRenderer>()!, position.Transform, front.Transform, right, left);
    }

    /// <summary>Two bones round the hip: along the side, then folded in across the tummy, with a tab at the end.</summary>
    private static Transform BuildSideFlap(SceneObject i_Root, float i_Side, Material i_Diaper, Material i_Tab)
    {
        string name = i_Side < 0f ? RightFlapName : LeftFlapName;
        SceneObject flap = Child(i_Root, name, new Vector3(i_Side * 0.118f, 0.025f, 0.01f));
        SceneObject hip = Part(flap, $"{name} Bone 0", Vector3.Zero, s_SideSegment.Value, i_Diaper);
        SceneObject fold = Part(hip, $"{name} Bone 1", new Vector3(0f, 0f, k_SideFlapSegment), s_SideSegment.Value, i_Diaper);
        fold.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -i_Side * 75f * MathF.PI / 180f);
        Part(fold, $"{name} Tab", new Vector3(0f, 0f, k_SideFlapSegment), s_Tab.Value, i_Tab);
        return flap.Transform;
    }

    /// <summary>On its back: head to -Z, tummy up, limbs a little raised. Sitting: upright with the legs out in front.</summary>
    private static void Pose(eBabyPose i_Pose, Transform i_Rig, Transform i_Head, Transform i_RightArm, Transform i_LeftArm, Transform i_RightLeg, Transform i_LeftLeg)
    {
        bool lying = i_Pose == eBabyPose.LyingOnBack;
        i_Rig.LocalPosition = lying ? new Vector3(0f, 0.1f, 0.08f) : new Vector3(0f, 0.11f, 0f);
        i_Rig.LocalEulerAngles = lying ? new Vector3(-90f, 0f, 0f) : Vector3.Zero;
        float armForward = lying ? -35f : -25f;
        float legForward = lying ? -30f : -85f;
        i_RightArm.LocalEulerAngles = new Vector3(armForward, 0f, -40f);
        i_LeftArm.LocalEulerAngles = new Vector3(armForward, 0f, 40f);
        // Lying, the chin tips toward the chest so the face looks down the baby toward whoever stands at its feet.
        i_Head.LocalEulerAngles = new Vector3(lying ? 28f : 0f, 0f, 0f);
        i_RightLeg.LocalEulerAngles = new Vector3(legForward, 0f, -10f);
        i_LeftLeg.LocalEulerAngles = new Vector3(legForward, 0f, 10f);
    }

    private static ParticleSystem AddTears(SceneObject i_Face, float i_Side)
    {
        SceneObject emitter = Child(i_Face, i_Side < 0f ? "Tears Right" : "Tears Left", new Vector3(i_Side * 0.25f, 0f, 0.42f));
        ParticleSystem tears = emitter.AddComponent<ParticleSystem>();
        tears.PlayOnAwake = false;
        tears.SimulationSpace = SimulationSpace.World;
        tears.StartLifetime = new FloatRange(0.5f, 0.8f);
        tears.StartSpeed = new FloatRange(0.15f, 0.3f);
        tears.StartSize = new FloatRange(0.018f, 0.028f);
        tears.StartColor = s_Tear;
        tears.GravityModifier = 0.25f;
        tears.Emission.RateOverTime = 9f;
        tears.Shape.Kind = ParticleShapeKind.Sphere;
        tears.Shape.Radius = 0.01f;
        tears.Texture = ParticleTexture.Disc;
        tears.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(s_Tear);
        return tears;
    }

    /// <summary>The front flap widens toward the waist.</summary>
    private static Mesh FrontSegment(int i_Bone) =>
        Ball(new Vector3(0.15f + 0.025f * i_Bone, k_FrontFlapSegment + 0.06f, 0.022f), new Vector3(0f, k_FrontFlapSegment * 0.5f, 0f));

    private static Mesh BuildArm()
    {
        var builder = new MeshBuilder();
        Mesh capsule = MeshShapes.Capsule(0.5f, 1f, 16, 6);
        builder.Append(capsule, Matrix4x4.CreateScale(0.075f, 0.19f, 0.075f) * Matrix4x4.CreateTranslation(0f, -0.085f, 0f), BabyPalette.Skin);
        builder.Append(capsule, Matrix4x4.CreateScale(0.08f, 0.085f, 0.07f) * Matrix4x4.CreateTranslation(0f, -0.185f, 0.005f), BabyPalette.Skin);
        return builder.Build("Baby Arm");
    }

    private static Mesh BuildLeg()
    {
        var builder = new MeshBuilder();
        Mesh capsule = MeshShapes.Capsule(0.5f, 1f, 16, 6);
        builder.Append(capsule, Matrix4x4.CreateScale(0.1f, 0.24f, 0.1f) * Matrix4x4.CreateTranslation(0f, -0.1f, 0f), BabyPalette.Skin);
        builder.Append(capsule, Matrix4x4.CreateScale(0.085f, 0.07f, 0.13f) * Matrix4x4.CreateTranslation(0f, -0.215f, 0.03f), BabyPalette.Skin);
        return builder.Build("Baby Leg");
    }

    /// <summary>
    /// A cap over the crown and the back of the head, in head units. Its edge is where it cuts the
    /// head, so it is finely divided: a coarse cap draws a jagged hairline.
    /// </summary>
    private static Mesh BuildHair()
    {
        var builder = new MeshBuilder();
        Mesh ball = MeshShapes.Capsule(0.5f, 1f, 64, 24);
        builder.Append(ball, Matrix4x4.CreateScale(1.05f, 0.85f, 1.03f) * Matrix4x4.CreateTranslation(0f, 0.15f, -0.035f));
        return builder.Build("Baby Hair");
    }

    private static Mesh BuildTufts()
    {
        var builder = new MeshBuilder();
        Mesh ball = MeshShapes.Capsule(0.5f, 1f, 12, 5);
        for (int i = -1; i <= 1; i++)
        {
            Matrix4x4 tilt = Matrix4x4.CreateFromAxisAngle(Vector3.UnitZ, -0.45f * i);
            builder.Append(ball, Matrix4x4.CreateScale(0.09f, 0.2f, 0.09f) * tilt * Matrix4x4.CreateTranslation(0.08f * i, 0.56f, 0.02f), BabyPalette.Skin);
        }
        return builder.Build("Baby Tufts");
    }

    /// <summary>Two loops and a knot, sitting on the crown toward the front.</summary>
    private static Mesh BuildBow()
    {
        var builder = new MeshBuilder();
        Mesh ball = MeshShapes.Capsule(0.5f, 1f, 12, 5);
        foreach (float side in (float[])[-1f, 1f])
        {
            builder.Append(ball, Matrix4x4.CreateScale(0.24f, 0.15f, 0.1f) * Matrix4x4.CreateFromAxisAngle(Vector3.UnitZ, 0.35f * side) * Matrix4x4.CreateTranslation(0.13f * side, 0.58f, 0.08f), BabyPalette.Skin);
        }
        builder.Append(ball, Matrix4x4.CreateScale(0.1f, 0.1f, 0.1f) * Matrix4x4.CreateTranslation(0f, 0.58f, 0.09f), BabyPalette.Skin);
        return builder.Build("Baby Bow");
    }

    /// <summary>A soft rounded part: a ball stretched to <paramref name="i_Size"/> and centred at <paramref name="i_Centre"/>, in the skin palette's plain cell.</summary>
    private static Mesh Ball(Vector3 i_Size, Vector3 i_Centre)
    {
        var builder = new MeshBuilder();
        builder.Append(MeshShapes.Capsule(0.5f, 1f, 20, 8), Matrix4x4.CreateScale(i_Size) * Matrix4x4.CreateTranslation(i_Centre), BabyPalette.Skin);
        return builder.Build("Baby Part");
    }

    private static SceneObject Part(SceneObject i_Parent, string i_Name, Vector3 i_Position, Mesh i_Mesh, Material i_Material) =>
        SceneParts.Add(i_Parent, i_Name, i_Mesh, i_Material, i_Position, Vector3.One);

    private static SceneObject Child(SceneObject i_Parent, string i_Name, Vector3 i_Position)
    {
        SceneObject child = i_Parent.Scene.CreateObject(i_Name, i_Parent.Transform);
        child.Transform.LocalPosition = i_Position;
        return child;
    }
}
