using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The fidget corner on the rug: a round play mat and, held up to the camera above it, a spinner
/// (three-armed or a two-armed bar, one drawn each time) on the left and a push-pop board on the right.
/// Toys are modelled facing their own +Z, in metres.
/// </summary>
public static class FidgetGamesSceneBuilder
{
    public const string BaseName = "Fidget Base";
    public const string ToysName = "Fidget Toys";
    public const string TriSpinnerName = "Tri Spinner";
    public const string BarSpinnerName = "Bar Spinner";
    public const string PopBoardName = "Pop Board";

    /// <summary>Only the toys and bubbles sit on this layer, so a tap's ray sees nothing else.</summary>
    public const int FidgetLayer = 9;

    /// <summary>Bubbles per row and per column of the board.</summary>
    public const int BoardSize = 4;

    // The two places, left and right of the middle the picked toy moves to; a toy is 0.3 across.
    private const float k_PlaceOffset = 0.19f;
    private const float k_ToySize = 0.3f;
    private const float k_BubbleSpacing = 0.066f;
    private const float k_BubbleRadius = 0.028f;

    // The toys are held up over the mat, 0.4 m from the camera's point of interest towards the camera,
    // in front of whatever the room has put on the rug, and drawn at three quarters of their size.
    private static readonly Vector3 s_ToysOffset = new(0f, 0.395f, 0.17f);
    private const float k_ToysScale = 0.75f;

    private static readonly Color s_Mat = Color.FromHex("#E7DBFF");
    private static readonly Color s_MatRim = Color.FromHex("#FFFFFF");
    private static readonly Color s_Board = Color.FromHex("#FFF3C4");
    private static readonly Color s_BoardRim = Color.FromHex("#FFB870");
    private static readonly Color s_Bearing = Color.FromHex("#FFFDF8");
    private static readonly Color s_BearingCap = Color.FromHex("#FF8FB1");
    private static readonly Color s_Weight = Color.FromHex("#F1EEF8");
    private static readonly Color s_Marker = Color.FromHex("#FFD45C");

    private static readonly Color[] s_SpinnerColors =
        [Color.FromHex("#FF9EBB"), Color.FromHex("#8EC9FF"), Color.FromHex("#7BD3A1"), Color.FromHex("#C7A6FF"), Color.FromHex("#FFB870")];

    public static FidgetGames Add(FidgetGames i_Game)
    {
        PlayArea area = PlayAreas.For(eMiniGames.FidgetGames);
        SceneObject root = i_Game.Scene.CreateObject(BaseName, i_Game.Transform);
        root.Transform.Position = area.Anchor;
        AddMat(root);
        SceneObject toys = i_Game.Scene.CreateObject(ToysName, root.Transform);
        toys.Transform.LocalPosition = s_ToysOffset;
        toys.Transform.LocalScale = new Vector3(k_ToysScale);
        toys.Transform.LocalEulerAngles = FacingCamera(area, toys.Transform.Position);
        var popMaterial = new Material(Color.White, "Pop Bubble");
        var dimpleMaterial = new Material(Color.White, "Pop Dimple");
        i_Game.m_FidgetGames =
        [
            AddSpinner(toys, TriSpinnerName, 3, 0.085f, 0.11f),
            AddSpinner(toys, BarSpinnerName, 2, 0.095f, 0.12f),
            AddPopBoard(toys, popMaterial, dimpleMaterial),
        ];
        i_Game.m_Base = root;
        i_Game.m_PopMaterial = popMaterial;
        i_Game.m_DimpleMaterial = dimpleMaterial;
        i_Game.m_Layer = LayerMask.FromLayers(FidgetLayer);
        root.SetActive(false);
        return i_Game;
    }

    /// <summary>Pitch and yaw that turn +Z from <paramref name="i_From"/> towards the camera.</summary>
    private static Vector3 FacingCamera(PlayArea i_Area, Vector3 i_From)
    {
        Vector3 toCamera = i_Area.CameraPosition - i_From;
        float yaw = MathF.Atan2(toCamera.X, toCamera.Z);
        float pitch = MathF.Atan2(toCamera.Y, new Vector2(toCamera.X, toCamera.Z).Length());
        return new Vector3(-pitch, yaw, 0f) * (180f / MathF.PI);
    }

    private static void AddMat(SceneObject i_Root)
    {
        SceneParts.Add(i_Root, "Play Mat", Mesh.Cylinder, s_Mat, new Vector3(0f, 0.012f, -0.1f), new Vector3(1.1f, 0.012f, 1.1f));
        SceneParts.Add(i_Root, "Play Mat Rim", MeshShapes.OpenTube(0.56f, 0.03f, 0.025f, 40, hasFloor: false), s_MatRim, new Vector3(0f, 0f, -0.1f), Vector3.One);
    }

    /// <summary>
    /// Lobes round a white bearing, each with a pale weight; one weight is yellow, so the spin reads
    /// at any speed. The rotor turns about the toy's +Z.
    /// </summary>
    private static FidgetSpinner AddSpinner(SceneObject i_Toys, string i_Name, int i_Lobes, float i_Reach, float i_LobeSize)
    {
        SceneObject toy = AddToy(i_Toys, i_Name, new Vector3(-k_PlaceOffset, 0f, 0f));
        SceneObject rotor = i_Toys.Scene.CreateObject("Rotor", toy.Transform);
        var body = new Material(s_SpinnerColors[0], $"{i_Name} Body");
        var weight = new Material(s_Weight, "Spinner Weight");
        for (int i = 0; i < i_Lobes; i++)
        {
            float angle = MathF.PI / 2f + i * 2f * MathF.PI / i_Lobes;
            var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Disc(rotor, "Lobe", body, outward * i_Reach, i_LobeSize, 0.024f, 0f);
            Disc(rotor, "Weight", i == 0 ? new Material(s_Marker, "Spinner Marker") : weight, outward * i_Reach, i_LobeSize * 0.55f, 0.03f, 0f);
            SceneObject arm = SceneParts.Add(rotor, "Arm", Mesh.Box, body, new Vector3(outward * i_Reach * 0.5f, 0f), new Vector3(i_LobeSize * 0.5f, i_Reach, 0.022f));
            arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI - 90f);
        }
        Disc(rotor, "Bearing", new Material(s_Bearing, "Spinner Bearing"), Vector2.Zero, 0.07f, 0.034f, 0f);
        Disc(rotor, "Bearing Cap", new Material(s_BearingCap, "Spinner Cap"), Vector2.Zero, 0.04f, 0.01f, 0.018f);

        SimpleRotatorV2 rotator = rotor.AddComponent<SimpleRotatorV2>();
        rotator.RotationVector = Vector3.UnitZ;
        FidgetSpinner spinner = toy.AddComponent<FidgetSpinner>();
        spinner.m_Collider = toy.GetComponent<Collider>()!;
        spinner.m_SimpleRotator = rotator;
        spinner.m_SpinnerMaterial = body;
        spinner.m_SpinnerColors = [.. s_SpinnerColors];
        spinner.m_WhirrClip = Whirr();
        spinner.m_DoneClip = GameClips.CoinChime;
        spinner.SetRef();
        return spinner;
    }

    /// <summary>A board of bubbles in a rim; the bubbles share the pop material and their dimples the dimple material, whose colours the minigame draws.</summary>
    private static FidgetPop AddPopBoard(SceneObject i_Toys, Material i_PopMaterial, Material i_DimpleMaterial)
    {
        SceneObject toy = AddToy(i_Toys, PopBoardName, new Vector3(k_PlaceOffset, 0f, 0f));
        SceneParts.Add(toy, "Board Rim", Mesh.Box, s_BoardRim, new Vector3(0f, 0f, -0.012f), new Vector3(k_ToySize, k_ToySize, 0.024f));
        SceneParts.Add(toy, "Board", Mesh.Box, s_Board, new Vector3(0f, 0f, 0f), new Vector3(k_ToySize - 0.03f, k_ToySize - 0.03f, 0.02f));
        var board = new PopBoardCreator(BoardSize, k_BubbleSpacing, new Vector3(-k_BubbleSpacing * (BoardSize - 1) * 0.5f, -k_BubbleSpacing * (BoardSize - 1) * 0.5f, 0.01f));
        FidgetPop pop = toy.AddComponent<FidgetPop>();
        pop.m_Collider = toy.GetComponent<Collider>()!;
        pop.m_Pops = board.CreateBoard(toy.Transform, i_Bubble => AddBubble(i_Bubble, i_PopMaterial, i_DimpleMaterial));
        pop.SetRef();
        return pop;
    }

    private static SceneObject AddToy(SceneObject i_Toys, string i_Name, Vector3 i_Place)
    {
        SceneObject toy = i_Toys.Scene.CreateObject(i_Name, i_Toys.Transform);
        toy.Layer = FidgetLayer;
        toy.Transform.LocalPosition = i_Place;
        toy.AddComponent<BoxCollider>().Size = new Vector3(k_ToySize, k_ToySize, 0.06f);
        return toy;
    }

    /// <summary>A flat dimple that shows once popped, the raised dome over it, and a puff for the pop.</summary>
    private static Pop AddBubble(SceneObject i_Bubble, Material i_PopMaterial, Material i_DimpleMaterial)
    {
        i_Bubble.Layer = FidgetLayer;
        i_Bubble.AddComponent<SphereCollider>().Radius = k_BubbleRadius;
        Disc(i_Bubble, "Dimple", i_DimpleMaterial, Vector2.Zero, k_BubbleRadius * 1.8f, 0.004f, 0f);
        SceneObject dome = SceneParts.Add(i_Bubble, "Dome", Mesh.Sphere, i_PopMaterial, new Vector3(0f, 0f, 0.006f), new Vector3(k_BubbleRadius * 1.85f, k_BubbleRadius * 1.85f, 0.036f));
        Pop pop = i_Bubble.AddComponent<Pop>();
        pop.m_Collider = i_Bubble.GetComponent<Collider>()!;
        pop.m_Pop = dome.Transform;
        pop.m_PopRenderer = dome.GetComponent<MeshRenderer>()!;
        pop.m_PopParticle = AddPuff(i_Bubble);
        pop.m_PopClip = GameClips.Pop;
        return pop;
    }

    private static ParticleSystem AddPuff(SceneObject i_Bubble)
    {
        SceneObject puff = i_Bubble.Scene.CreateObject("Puff", i_Bubble.Transform);
        puff.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        ParticleSystem burst = puff.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 0.5f;
        burst.Emission.RateOverTime = 0f;
        burst.Emission.SetBurst(10);
        burst.Shape.Kind = ParticleShapeKind.Sphere;
        burst.Shape.Radius = 0.01f;
        burst.StartLifetime = new FloatRange(0.25f, 0.45f);
        burst.StartSpeed = new FloatRange(0.15f, 0.35f);
        burst.StartSize = new FloatRange(0.012f, 0.022f);
        burst.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(Color.White);
        burst.Texture = ParticleTexture.Disc;
        return burst;
    }

    /// <summary>A disc facing the toy's +Z: a cylinder turned on its side, its front face <paramref name="i_Lift"/> further out.</summary>
    private static void Disc(SceneObject i_Parent, string i_Name, Material i_Material, Vector2 i_At, float i_Diameter, float i_Thickness, float i_Lift) =>
        SceneParts.Add(i_Parent, i_Name, Mesh.Cylinder, i_Material, new Vector3(i_At, i_Lift), new Vector3(i_Diameter, i_Thickness * 0.5f, i_Diameter))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

    /// <summary>A short airy whirr, rising a little in pitch.</summary>
    private static AudioClip Whirr()
    {
        const float Seconds = 0.14f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, 260f, 420f, Seconds, 0.6f, 0.01f, 0.06f);
        AudioSynth.AddFilteredNoise(samples, 1, 0f, Seconds, 0.5f, static progress => 900f + 1400f * progress, seed: 11);
        AudioSynth.Normalize(samples, 0.5f);
        return new AudioClip("Spinner Whirr", samples, 1, AudioSynth.SampleRate);
    }
}
