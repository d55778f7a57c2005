using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The toys lying around the rug and the toy box on its edge, in the room, so they are seen all day:
/// a still copy while the tidying is not played, the draggable toys while it is. The stage itself
/// holds what only the play needs: the floor the toys fall on and are dragged over, the carpet's
/// trigger and the finger's relay.
/// </summary>
public static class CleaningSceneBuilder
{
    public const string CornerName = "Cleaning Corner";
    public const string ActiveToysName = "Cleaning Active Toys";
    public const string DeactiveToysName = "Cleaning Resting Toys";
    public const string ToyBoxName = "Toy Box";
    public const string CarpetName = "Cleaning Carpet";
    public const string FloorName = "Cleaning Floor";
    public const string ArrowName = "Arrow";

    /// <summary>Only the toys are on this layer, so a press finds a toy and nothing else.</summary>
    public const int ToyLayer = 12;

    /// <summary>Only the floor is on this layer, so the drag ray passes through toys, box and carpet trigger.</summary>
    public const int FloorLayer = 13;

    /// <summary>The rug's middle; the carpet's trigger is the square inside its circle (radius 1.4).</summary>
    public static readonly Vector3 CarpetCentre = new(0.1f, 0f, -0.5f);

    public const float CarpetHalfSize = 0.98f;

    /// <summary>Tall enough that a toy carried over the carpet is inside it.</summary>
    private const float k_CarpetHeight = 1.2f;

    // Stars a little smaller than a toy's arrow, so a burst does not hide the toy.
    private static readonly FloatRange s_StarSize = new(0.06f, 0.12f);

    private static readonly Color s_Box = Color.FromHex("#8CC8FF");
    private static readonly Color s_BoxRim = Color.FromHex("#FFD966");
    private static readonly Color s_BoxHeart = Color.FromHex("#FF8FB1");
    private static readonly Color s_Arrow = Color.FromHex("#FF6F9A");

    /// <summary>
    /// Where the box rests on the front of the rug, clear of the room's blocks behind it, then its
    /// hop once the room is tidy: up, and down a little further along.
    /// </summary>
    public static readonly Vector3[] ToyBoxWaypoints = [new(1.0f, 0f, 0.3f), new(1.0f, 0.45f, 0.3f), new(0.95f, 0f, 0.36f)];

    /// <summary>Turned to show the camera its heart.</summary>
    private const float k_BoxYaw = 30f;

    /// <summary>The toy box with its waypoints and the toys at rest, in the room for good.</summary>
    public static void AddCorner(SceneObject i_Room)
    {
        SceneObject corner = i_Room.Scene.CreateObject(CornerName, i_Room.Transform);
        Transform box = AddToyBox(corner);
        AddWaypoints(corner);
        box.Position = ToyBoxWaypoints[0];
        box.LocalEulerAngles = new Vector3(0f, k_BoxYaw, 0f);
        AddRestingToys(corner);
    }

    /// <summary>The draggable toys in the corner (see <see cref="AddCorner"/>), the rug and the floor that catch them.</summary>
    public static CleaningGame Add(CleaningGame i_Game, SceneObject i_Room)
    {
        SceneObject stage = i_Game.SceneObject;
        SceneObject corner = Part(i_Room.Transform, CornerName).SceneObject;
        i_Game.m_ToyBox = Part(corner.Transform, ToyBoxName);
        for (int i = 0; i < ToyBoxWaypoints.Length; i++)
        {
            i_Game.m_ToyBoxPositions.Add(Part(corner.Transform, WaypointName(i)));
        }
        i_Game.m_DeactiveToys = Part(corner.Transform, DeactiveToysName).SceneObject;
        i_Game.m_ActiveToys = i_Game.Scene.CreateObject(ActiveToysName, corner.Transform);
        i_Game.m_ActiveToys.SetActive(false);
        foreach (CleaningToy toy in CleaningToys.All)
        {
            i_Game.m_Toys.Add(AddDraggableToy(i_Game.m_ActiveToys, toy));
        }
        AddFloor(stage);
        AddCarpet(stage);
        i_Game.m_Relay = stage.AddComponent<ColliderPointerRelay>();
        i_Game.m_Relay.m_Layer = LayerMask.FromLayers(ToyLayer);
        i_Game.m_Relay.Enabled = false;
        i_Game.m_CollectClip = Plop();
        return i_Game;
    }

    /// <summary>An open box in sky blue with a yellow rim and a pink heart on its front; the toys drop in through its top.</summary>
    private static Transform AddToyBox(SceneObject i_Corner)
    {
        SceneObject box = i_Corner.Scene.CreateObject(ToyBoxName, i_Corner.Transform);
        var wall = new Material(s_Box, "Toy Box");
        var rim = new Material(s_BoxRim, "Toy Box Rim");
        const float Width = 0.7f;
        const float Depth = 0.5f;
        const float Height = 0.38f;
        const float Thickness = 0.04f;
        SceneParts.Add(box, "Bottom", Mesh.Box, wall, new Vector3(0f, Thickness / 2f, 0f), new Vector3(Width, Thickness, Depth));
        foreach (float side in (float[])[-1f, 1f])
        {
            SceneParts.Add(box, "Side", Mesh.Box, wall, new Vector3(side * (Width - Thickness) / 2f, Height / 2f, 0f), new Vector3(Thickness, Height, Depth));
            SceneParts.Add(box, "Face", Mesh.Box, wall, new Vector3(0f, Height / 2f, side * (Depth - Thickness) / 2f), new Vector3(Width, Height, Thickness));
            SceneParts.Add(box, "Rim", Mesh.Box, rim, new Vector3(0f, Height, side * (Depth - Thickness) / 2f), new Vector3(Width + 0.02f, 0.05f, Thickness + 0.02f));
            SceneParts.Add(box, "Rim", Mesh.Box, rim, new Vector3(side * (Width - Thickness) / 2f, Height, 0f), new Vector3(Thickness + 0.02f, 0.05f, Depth + 0.02f));
        }
        // Two round lobes and a turned square make the heart, just proud of the front face.
        var heart = new Material(s_BoxHeart, "Toy Box Heart");
        float front = Depth / 2f + 0.005f;
        SceneParts.Add(box, "Heart", Mesh.Box, heart, new Vector3(0f, 0.16f, front), new Vector3(0.1f, 0.1f, 0.01f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneParts.Add(box, "Heart", Mesh.Cylinder, heart, new Vector3(-0.036f, 0.2f, front), new Vector3(0.1f, 0.005f, 0.1f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        SceneParts.Add(box, "Heart", Mesh.Cylinder, heart, new Vector3(0.036f, 0.2f, front), new Vector3(0.1f, 0.005f, 0.1f)).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return box.Transform;
    }

    private static void AddWaypoints(SceneObject i_Corner)
    {
        for (int i = 0; i < ToyBoxWaypoints.Length; i++)
        {
            SceneObject point = i_Corner.Scene.CreateObject(WaypointName(i), i_Corner.Transform);
            point.Transform.Position = ToyBoxWaypoints[i];
            point.Transform.LocalEulerAngles = new Vector3(0f, k_BoxYaw, 0f);
        }
    }

    private static string WaypointName(int i_Index) => $"Toy Box Waypoint {i_Index}";

    private static Transform Part(Transform i_Parent, string i_Name) =>
        i_Parent.Find(i_Name) ?? throw new InvalidOperationException($"'{i_Parent.SceneObject.Name}' has no '{i_Name}': the corner is built with the room");

    /// <summary>The same toys in the same places, with nothing to take the finger: the room as it looks between tidyings.</summary>
    private static void AddRestingToys(SceneObject i_Corner)
    {
        SceneObject resting = i_Corner.Scene.CreateObject(DeactiveToysName, i_Corner.Transform);
        foreach (CleaningToy toy in CleaningToys.All)
        {
            SceneObject still = i_Corner.Scene.CreateObject(toy.Name, resting.Transform);
            Place(still, toy);
            toy.Build(still);
        }
    }

    private static ToyDrag AddDraggableToy(SceneObject i_Parent, CleaningToy i_Toy)
    {
        SceneObject root = i_Parent.Scene.CreateObject(i_Toy.Name, i_Parent.Transform);
        root.Layer = ToyLayer;
        Place(root, i_Toy);
        i_Toy.Build(root);
        BoxCollider collider = root.AddComponent<BoxCollider>();
        collider.Size = i_Toy.Size;
        collider.Center = new Vector3(0f, i_Toy.Size.Y / 2f, 0f);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        ToyDrag drag = root.AddComponent<ToyDrag>();
        drag.m_Rigidbody = body;
        drag.m_Layer = LayerMask.FromLayers(FloorLayer);
        drag.m_Arrow = AddArrow(root, i_Toy.Size.Y + 0.22f);
        drag.m_Star = StarBurst.Add(root, "Stars", new Vector3(0f, i_Toy.Size.Y / 2f, 0f), 18, 0.1f, s_StarSize);
        drag.m_InitialParent = i_Parent.Transform;
        drag.m_InitialPosition = root.Transform.LocalPosition;
        drag.m_InitialRotation = root.Transform.LocalRotation;
        return drag;
    }

    private static void Place(SceneObject i_Toy, CleaningToy i_Kind)
    {
        i_Toy.Transform.LocalPosition = i_Kind.Position;
        i_Toy.Transform.LocalEulerAngles = new Vector3(0f, i_Kind.Yaw, 0f);
    }

    /// <summary>
    /// A flat pink arrow pointing down at the toy from just above it, turned square to the tidying
    /// camera, so from that high view it reads as an arrow and not a box.
    /// </summary>
    private static Transform AddArrow(SceneObject i_Toy, float i_Height)
    {
        SceneObject arrow = i_Toy.Scene.CreateObject(ArrowName, i_Toy.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, i_Height, 0f);
        Vector3 toCamera = PlayAreas.For(eMiniGames.Cleaning).CameraPosition - i_Toy.Transform.Position;
        arrow.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toCamera.X, toCamera.Z));
        var material = new Material(s_Arrow, "Toy Arrow");
        SceneParts.Add(arrow, "Head", ArrowHead(), material, Vector3.Zero, new Vector3(0.15f, 0.1f, 0.03f));
        SceneParts.Add(arrow, "Shaft", Mesh.Box, material, new Vector3(0f, 0.14f, 0f), new Vector3(0.06f, 0.09f, 0.03f));
        return arrow.Transform;
    }

    /// <summary>A triangular slab facing +Z: its tip at the origin, its base one unit up, one unit thick.</summary>
    private static Mesh ArrowHead()
    {
        var builder = new MeshBuilder();
        Vector2[] outline = [new(0f, 0f), new(0.5f, 1f), new(-0.5f, 1f)];
        foreach (float z in (float[])[0.5f, -0.5f])
        {
            var normal = new Vector3(0f, 0f, MathF.Sign(z));
            int[] face = Array.ConvertAll(outline, corner => builder.AddVertex(new Vector3(corner, z), normal, Vector2.Zero));
            if (z > 0f)
            {
                builder.AddTriangle(face[0], face[1], face[2]);
            }
            else
            {
                builder.AddTriangle(face[0], face[2], face[1]);
            }
        }
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i];
            Vector2 b = outline[(i + 1) % outline.Length];
            Vector2 edge = b - a;
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            int a0 = builder.AddVertex(new Vector3(a, 0.5f), normal, Vector2.Zero);
            int b0 = builder.AddVertex(new Vector3(b, 0.5f), normal, Vector2.UnitX);
            int a1 = builder.AddVertex(new Vector3(a, -0.5f), normal, Vector2.UnitY);
            int b1 = builder.AddVertex(new Vector3(b, -0.5f), normal, Vector2.One);
            builder.AddTriangle(a0, a1, b1);
            builder.AddTriangle(a0, b1, b0);
        }
        return builder.Build("Arrow Head");
    }

    /// <summary>A solid floor for toys let go off the carpet, and the surface the drag follows.</summary>
    private static void AddFloor(SceneObject i_Stage)
    {
        SceneObject floor = i_Stage.Scene.CreateObject(FloorName, i_Stage.Transform);
        floor.Layer = FloorLayer;
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(7f, 0.2f, 7f);
    }

    private static void AddCarpet(SceneObject i_Stage)
    {
        SceneObject carpet = i_Stage.Scene.CreateObject(CarpetName, i_Stage.Transform);
        carpet.Tag = nameof(eTags.Carpet);
        carpet.Transform.Position = CarpetCentre + new Vector3(0f, k_CarpetHeight / 2f, 0f);
        BoxCollider trigger = carpet.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(CarpetHalfSize * 2f, k_CarpetHeight, CarpetHalfSize * 2f);
    }

    /// <summary>A soft, round landing: a low note falling quickly, with a little thump under it.</summary>
    private static AudioClip Plop()
    {
        const float Seconds = 0.22f;
        float[] samples = AudioSynth.Buffer(Seconds);
        AudioSynth.AddGlide(samples, 1, 0f, 520f, 240f, 0.16f, 1f, 0.005f, 0.05f);
        AudioSynth.AddGlide(samples, 1, 0f, 140f, 70f, Seconds, 0.6f, 0.003f, 0.06f);
        AudioSynth.Normalize(samples, 0.7f);
        return new AudioClip("Toy Plop", samples, 1, AudioSynth.SampleRate);
    }
}
