using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Painting;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The painting corner: an easel facing the painting camera with the board on it, the five shapes
/// on the board (one shown per run), a ledge with the three crayons, and the brush tip over the
/// board that the crayon in the hand rides on. Everything is built in the easel's space, +Z
/// towards the camera, +Y up.
/// </summary>
public static class PaintingSceneBuilder
{
    public const string BaseName = "Painting Base";
    public const string BoardName = "Painting Board";
    public const string TipName = "Brush Tip";
    public const string HolderName = "Crayon Holder";
    public const string LedgeName = "Crayon Ledge";
    public const string SparklesName = "Painting Sparkles";

    /// <summary>Only the shapes sit on this layer, so the finger's ray and the brushes see nothing else.</summary>
    public const int BoardLayer = 9;

    /// <summary>Side of a shape on the board, in metres, and of its picture, in texels.</summary>
    public const float ShapeSize = 0.8f;
    public const int PictureSize = 512;

    /// <summary>A dab about 5.6 cm across on the board: a chunky crayon line.</summary>
    public const float BrushRadius = 18f;

    /// <summary>The lifted tip stands this far off the board, well out of the brush's reach.</summary>
    public const float TipLiftHeight = 0.06f;
    private const float k_BrushReach = 0.02f;

    // The collider lies this thin over the picture, so the tip sits on the paper within reach.
    private const float k_ColliderThickness = 0.004f;

    private const float k_CrayonLength = 0.2f;
    private const float k_CrayonRadius = 0.022f;

    // Low enough that the hint over the top of the view leaves the whole board in sight.
    private static readonly Vector3 s_BoardStart = new(0f, 1.26f, 0f);
    // Tipped back a little, as on an easel.
    private static readonly Vector3 s_BoardTilt = new(-8f, 0f, 0f);
    // Off to the right and turned away, out of the camera's view.
    private static readonly Vector3 s_BoardEnd = new(1.4f, 1.45f, -0.3f);
    private static readonly Vector3 s_BoardEndTurn = new(-8f, -35f, -12f);
    private static readonly Vector3 s_LedgeTop = new(0f, 0.795f, 0.09f);

    // The crayon in the hand leans out of the board, to the right and upwards, like a held crayon.
    private static readonly Vector3 s_HeldDirection = new(0.45f, 0.75f, -0.5f);

    private static readonly Color s_EaselWood = Color.FromHex("#F2C99A");
    private static readonly Color s_Frame = Color.FromHex("#FFB7CB");
    private static readonly Color s_Backing = Color.FromHex("#FFF4E4");

    /// <summary>Each crayon's paint, its body and the request icon share one colour.</summary>
    public static readonly IReadOnlyDictionary<PaintingGame.eColors, Color32> Paints = new Dictionary<PaintingGame.eColors, Color32>
    {
        [PaintingGame.eColors.Red] = new(236, 84, 100),
        [PaintingGame.eColors.Yellow] = new(255, 196, 54),
        [PaintingGame.eColors.Blue] = new(74, 146, 232),
    };

    public static PaintingGame Add(PaintingGame i_Game)
    {
        PlayArea area = PlayAreas.For(eMiniGames.Painting);
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.LocalPosition = area.Anchor;
        root.Transform.LocalEulerAngles = new Vector3(0f, FacingYaw(area), 0f);
        i_Game.m_Base = root;
        AddEasel(root);
        i_Game.m_PaintingsInitialPosition = Pose(root, "Board Start", s_BoardStart, s_BoardTilt);
        i_Game.m_PaintingsTargetPosition = Pose(root, "Board End", s_BoardEnd, s_BoardEndTurn);
        SceneObject board = AddBoard(root);
        i_Game.m_Paintings = board.Transform;
        SceneObject paper = i_Game.Scene.CreateObject("Paper", board.Transform);
        // The shapes and the tip work in the paper's space, where +Y is out of the board and -Z up it.
        paper.Transform.LocalPosition = new Vector3(0f, 0f, 0.001f);
        paper.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        AddShapes(i_Game, paper);
        AddTip(i_Game, paper);
        i_Game.m_CrayonInitialParent = i_Game.Scene.CreateObject(LedgeName, root.Transform).Transform;
        i_Game.m_CrayonInitialParent.LocalPosition = s_LedgeTop;
        AddCrayons(i_Game);
        // Where the board stood: the board leaves, the sparkles stay.
        i_Game.m_Sparkles = StarBurst.Add(root, SparklesName, s_BoardStart + new Vector3(0f, 0f, 0.1f), 40, 0.3f, new FloatRange(0.05f, 0.1f), i_Gentle: true);
        i_Game.m_PickClip = Tick();
        i_Game.m_DoneClip = Fanfare();
        i_Game.m_ScratchClip = Scratch();
        root.SetActive(false);
        return i_Game;
    }

    /// <summary>Where a texture coordinate of a shape lies in the world: its quad runs u along its +X and v along its -Z.</summary>
    public static Vector3 BoardPoint(PaintableSurface i_Shape, Vector2 i_Uv) =>
        i_Shape.Transform.TransformPoint(new Vector3((i_Uv.X - 0.5f) * ShapeSize, 0f, (0.5f - i_Uv.Y) * ShapeSize));

    /// <summary>Turns the easel's +Z towards the camera.</summary>
    private static float FacingYaw(PlayArea i_Area)
    {
        Vector3 toCamera = i_Area.CameraPosition - i_Area.Anchor;
        return MathF.Atan2(toCamera.X, toCamera.Z) * 180f / MathF.PI;
    }

    private static Transform Pose(SceneObject i_Root, string i_Name, Vector3 i_Position, Vector3 i_Euler)
    {
        Transform pose = i_Root.Scene.CreateObject(i_Name, i_Root.Transform).Transform;
        pose.LocalPosition = i_Position;
        pose.LocalEulerAngles = i_Euler;
        return pose;
    }

    /// <summary>Two front legs splayed apart, one leaning back behind, and the ledge the board stands on.</summary>
    private static void AddEasel(SceneObject i_Root)
    {
        SceneObject easel = i_Root.Scene.CreateObject("Easel", i_Root.Transform);
        var wood = new Material(s_EaselWood, "Easel Wood");
        foreach (float side in (float[])[-1f, 1f])
        {
            SceneObject leg = SceneParts.Add(easel, "Front Leg", Mesh.Box, wood, new Vector3(side * 0.36f, 0.9f, -0.07f), new Vector3(0.05f, 1.86f, 0.04f));
            leg.Transform.LocalEulerAngles = new Vector3(-6f, 0f, side * 8f);
        }
        SceneParts.Add(easel, "Top Bar", Mesh.Box, wood, new Vector3(0f, 1.76f, -0.1f), new Vector3(0.56f, 0.05f, 0.04f));
        // From the top bar down and back to the floor.
        SceneParts.Add(easel, "Back Leg", Mesh.Box, wood, new Vector3(0f, 0.88f, -0.38f), new Vector3(0.045f, 1.84f, 0.04f))
            .Transform.LocalEulerAngles = new Vector3(17f, 0f, 0f);
        SceneParts.Add(easel, "Ledge", Mesh.Box, wood, new Vector3(0f, 0.77f, 0.07f), new Vector3(0.98f, 0.05f, 0.16f));
        SceneParts.Add(easel, "Ledge Lip", Mesh.Box, wood, new Vector3(0f, 0.805f, 0.145f), new Vector3(0.98f, 0.04f, 0.02f));
    }

    private static SceneObject AddBoard(SceneObject i_Root)
    {
        SceneObject board = i_Root.Scene.CreateObject(BoardName, i_Root.Transform);
        board.Transform.LocalPosition = s_BoardStart;
        board.Transform.LocalEulerAngles = s_BoardTilt;
        SceneParts.Add(board, "Frame", Mesh.Box, s_Frame, new Vector3(0f, 0f, -0.018f), new Vector3(ShapeSize + 0.1f, ShapeSize + 0.1f, 0.03f));
        SceneParts.Add(board, "Backing", Mesh.Box, s_Backing, new Vector3(0f, 0f, -0.002f), new Vector3(ShapeSize + 0.02f, ShapeSize + 0.02f, 0.004f));
        return board;
    }

    /// <summary>Each shape's board, without its picture: the game makes that when the shape is first asked for.</summary>
    private static void AddShapes(PaintingGame i_Game, SceneObject i_Paper)
    {
        Mesh quad = MeshShapes.Plane(ShapeSize);
        foreach (PaintingGame.eShapes shape in Enum.GetValues<PaintingGame.eShapes>())
        {
            SceneObject part = i_Paper.Scene.CreateObject($"{shape} Shape", i_Paper.Transform);
            part.Layer = BoardLayer;
            MeshRenderer renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = quad;
            renderer.Material = new Material(Color.White, $"{shape} Paint");
            BoxCollider collider = part.AddComponent<BoxCollider>();
            collider.Size = new Vector3(ShapeSize, k_ColliderThickness, ShapeSize);
            i_Game.m_Shapes.Add(shape, part.AddComponent<PaintableSurface>());
            part.SetActive(false);
        }
    }

    /// <summary>The tip starts lifted over the middle of the board; the crayon holder and a brush per colour ride on it.</summary>
    private static void AddTip(PaintingGame i_Game, SceneObject i_Paper)
    {
        SceneObject tip = i_Game.Scene.CreateObject(TipName, i_Paper.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, TipLiftHeight, 0f);
        PaintBrushController controller = tip.AddComponent<PaintBrushController>();
        controller.m_LocalHeight = TipLiftHeight;
        controller.m_Layer = 1 << BoardLayer;
        SceneObject holder = i_Game.Scene.CreateObject(HolderName, tip.Transform);
        holder.Transform.LocalRotation = FromUp(Vector3.Normalize(s_HeldDirection));
        i_Game.m_CrayonPaintParent = holder.Transform;
        foreach ((PaintingGame.eColors color, Color32 paint) in Paints)
        {
            SceneObject brushObject = i_Game.Scene.CreateObject($"{color} Brush", tip.Transform);
            PaintBrush brush = brushObject.AddComponent<PaintBrush>();
            brush.Color = paint;
            brush.Radius = BrushRadius;
            brush.Reach = k_BrushReach;
            brush.LayerMask = 1 << BoardLayer;
            brushObject.SetActive(false);
            i_Game.m_Colors.Add(color, new PaintingGame.ColorClass { PaintColor = paint, PaintBrush = brushObject, ShapeColor = paint });
        }
    }

    /// <summary>Side by side on the ledge, each turned a little differently, as if put down by hand.</summary>
    private static void AddCrayons(PaintingGame i_Game)
    {
        float[] yaws = [6f, -4f, 9f];
        int index = 0;
        foreach ((PaintingGame.eColors color, Color32 paint) in Paints)
        {
            Crayon crayon = AddCrayon(i_Game.m_CrayonInitialParent.SceneObject, color, paint);
            crayon.m_InitialPosition = new Vector3((index - 1) * 0.26f - k_CrayonLength / 2f, k_CrayonRadius, 0f);
            // Lying along +X, the point to the left.
            crayon.m_InitialRotation = EulerAngles.ToQuaternion(new Vector3(0f, yaws[index], -90f));
            crayon.PlaceAtRest();
            i_Game.m_Crayons.Add(crayon);
            index++;
        }
    }

    /// <summary>A crayon along its own +Y from its point at the origin: the point, a paper wrapper, the flat end.</summary>
    private static Crayon AddCrayon(SceneObject i_Ledge, PaintingGame.eColors i_Color, Color i_Paint)
    {
        SceneObject crayonObject = i_Ledge.Scene.CreateObject($"{i_Color} Crayon", i_Ledge.Transform);
        var wax = new Material(i_Paint, $"{i_Color} Wax");
        SceneParts.Add(crayonObject, "Point", Cone(), wax, Vector3.Zero, new Vector3(k_CrayonRadius, 0.035f, k_CrayonRadius));
        // A cylinder is as wide as its scale and twice as tall.
        SceneParts.Add(crayonObject, "Body", Mesh.Cylinder, wax, new Vector3(0f, 0.035f + 0.0825f, 0f), new Vector3(k_CrayonRadius * 2f, 0.0825f, k_CrayonRadius * 2f));
        SceneParts.Add(crayonObject, "Wrapper", Mesh.Cylinder, Color.LerpUnclamped(i_Paint, Color.White, 0.45f), new Vector3(0f, 0.125f, 0f), new Vector3(k_CrayonRadius * 2.1f, 0.05f, k_CrayonRadius * 2.1f));
        // A generous box, so a finger finds the crayon without aiming.
        BoxCollider collider = crayonObject.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, k_CrayonLength / 2f, 0f);
        collider.Size = new Vector3(0.08f, k_CrayonLength + 0.02f, 0.08f);
        Crayon crayon = crayonObject.AddComponent<Crayon>();
        crayon.CrayonColor = i_Color;
        return crayon;
    }

    /// <summary>A unit cone, its apex at the origin and its base (radius 1) at y = 1.</summary>
    private static Mesh Cone()
    {
        const int Slices = 20;
        var builder = new MeshBuilder();
        int apex = builder.AddVertex(Vector3.Zero, -Vector3.UnitY, new Vector2(0.5f, 0f));
        int centre = builder.AddVertex(Vector3.UnitY, Vector3.UnitY, new Vector2(0.5f, 1f));
        for (int slice = 0; slice < Slices; slice++)
        {
            Vector3 from = Around(slice, Slices);
            Vector3 to = Around(slice + 1, Slices);
            Vector3 side = Vector3.Normalize(from + to + new Vector3(0f, -0.5f, 0f));
            int a = builder.AddVertex(from + Vector3.UnitY, side, new Vector2(slice / (float)Slices, 1f));
            int b = builder.AddVertex(to + Vector3.UnitY, side, new Vector2((slice + 1) / (float)Slices, 1f));
            AddOutward(builder, apex, a, b, side);
            AddOutward(builder, centre, a, b, Vector3.UnitY);
        }
        return builder.Build("Crayon Point");
    }

    private static Vector3 Around(int i_Slice, int i_Slices)
    {
        float angle = i_Slice * MathF.Tau / i_Slices;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>Wound so its front faces <paramref name="i_Outward"/>: the back of a face is not drawn.</summary>
    private static void AddOutward(MeshBuilder i_Builder, int i_A, int i_B, int i_C, Vector3 i_Outward)
    {
        Vector3 normal = Vector3.Cross(i_Builder.PositionOf(i_B) - i_Builder.PositionOf(i_A), i_Builder.PositionOf(i_C) - i_Builder.PositionOf(i_A));
        if (Vector3.Dot(normal, i_Outward) >= 0f)
        {
            i_Builder.AddTriangle(i_A, i_B, i_C);
        }
        else
        {
            i_Builder.AddTriangle(i_A, i_C, i_B);
        }
    }

    /// <summary>The turn that takes +Y to <paramref name="i_Direction"/>.</summary>
    private static Quaternion FromUp(Vector3 i_Direction)
    {
        Vector3 axis = Vector3.Cross(Vector3.UnitY, i_Direction);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, i_Direction), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }


    /// <summary>A crisp little click as a crayon is picked up.</summary>
    private static AudioClip Tick()
    {
        const float Seconds = 0.09f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, 1400f, 900f, Seconds, 1f, 0.002f, 0.05f);
        AudioSynth.Normalize(samples, 0.5f);
        return new AudioClip("Crayon Tick", samples, 1, AudioSynth.SampleRate);
    }

    /// <summary>A short soft rasp of wax on paper.</summary>
    private static AudioClip Scratch()
    {
        const float Seconds = 0.12f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddFilteredNoise(samples, 1, 0f, Seconds, 1f, i_Progress => 2600f - 900f * i_Progress, 17u);
        AudioSynth.Normalize(samples, 0.35f);
        return new AudioClip("Crayon Scratch", samples, 1, AudioSynth.SampleRate);
    }

    /// <summary>Three rising notes for a finished picture.</summary>
    private static AudioClip Fanfare()
    {
        const float Seconds = 0.75f;
        float[] samples = AudioSynth.Buffer(Seconds);
        float[] partials = [1f, 0.35f, 0.12f];
        int[] notes = [72, 76, 79];
        for (int i = 0; i < notes.Length; i++)
        {
            AudioSynth.AddTone(samples, 1, i * 0.12f, AudioSynth.MidiToFrequency(notes[i]), Seconds - i * 0.12f, 0.6f, 0.01f, 0.3f, partials);
        }
        AudioSynth.Normalize(samples, 0.6f);
        return new AudioClip("Painting Done", samples, 1, AudioSynth.SampleRate);
    }
}
