using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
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

    private static readonly Color s_Box = Color.FromHex("#8CC8FF");
    private static readonly Color s_BoxRim = Color.FromHex("#FFD966");
    private static readonly Color s_BoxHeart = Color.FromHex("#FF8FB1");
    private static readonly Color s_Arrow = Color.FromHex("#FF6F9A");

    /// <summary>
    /// Where the box rests on the rug's back edge, then hops up and settles back against the wall
    /// once the room is tidy. It keeps clear of the tickling and the fidget toys in the rug's middle.
    /// </summary>
    private static readonly Vector3[] s_BoxWaypoints = [new(0.95f, 0f, -1.2f), new(0.95f, 0.55f, -1.35f), new(0.95f, 0f, -1.6f)];

    public static CleaningGame Add(CleaningGame i_Game, SceneObject i_Room)
    {
        SceneObject stage = i_Game.SceneObject;
        SceneObject corner = i_Game.Scene.CreateObject(CornerName, i_Room.Transform);
        i_Game.m_ToyBox = AddToyBox(corner);
        i_Game.m_ToyBoxPositions = AddWaypoints(corner);
        i_Game.m_ToyBox.Position = s_BoxWaypoints[0];
        i_Game.m_DeactiveToys = AddRestingToys(corner);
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

    private static List<Transform> AddWaypoints(SceneObject i_Corner)
    {
        var waypoints = new List<Transform>();
        for (int i = 0; i < s_BoxWaypoints.Length; i++)
        {
            SceneObject point = i_Corner.Scene.CreateObject($"Toy Box Waypoint {i}", i_Corner.Transform);
            point.Transform.Position = s_BoxWaypoints[i];
            waypoints.Add(point.Transform);
        }
        return waypoints;
    }

    /// <summary>The same toys in the same places, with nothing to take the finger: the room as it looks between tidyings.</summary>
    private static SceneObject AddRestingToys(SceneObject i_Corner)
    {
        SceneObject resting = i_Corner.Scene.CreateObject(DeactiveToysName, i_Corner.Transform);
        foreach (CleaningToy toy in CleaningToys.All)
        {
            SceneObject still = i_Corner.Scene.CreateObject(toy.Name, resting.Transform);
            Place(still, toy);
            toy.Build(still);
        }
        return resting;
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
        drag.m_Star = StarBurst.Add(root, "Stars", new Vector3(0f, i_Toy.Size.Y / 2f, 0f), 18, 0.1f);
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

    /// <summary>A pink arrowhead with a short shaft, pointing down at the toy from just above it.</summary>
    private static Transform AddArrow(SceneObject i_Toy, float i_Height)
    {
        SceneObject arrow = i_Toy.Scene.CreateObject(ArrowName, i_Toy.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, i_Height, 0f);
        var material = new Material(s_Arrow, "Toy Arrow");
        SceneParts.Add(arrow, "Head", ArrowHead(), material, Vector3.Zero, new Vector3(0.16f, 0.14f, 0.16f));
        SceneParts.Add(arrow, "Shaft", Mesh.Box, material, new Vector3(0f, 0.13f, 0f), new Vector3(0.06f, 0.13f, 0.06f));
        return arrow.Transform;
    }

    /// <summary>A square pyramid, its tip at the origin and its base one unit up.</summary>
    private static Mesh ArrowHead()
    {
        var builder = new MeshBuilder();
        Vector3 tip = Vector3.Zero;
        Vector3[] corners = [new(-0.5f, 1f, -0.5f), new(0.5f, 1f, -0.5f), new(0.5f, 1f, 0.5f), new(-0.5f, 1f, 0.5f)];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 a = corners[i];
            Vector3 b = corners[(i + 1) % corners.Length];
            Vector3 normal = Vector3.Normalize(Vector3.Cross(b - tip, a - tip));
            builder.AddTriangle(builder.AddVertex(tip, normal, Vector2.Zero), builder.AddVertex(b, normal, Vector2.One), builder.AddVertex(a, normal, Vector2.UnitX));
        }
        int[] top = Array.ConvertAll(corners, corner => builder.AddVertex(corner, Vector3.UnitY, Vector2.Zero));
        builder.AddTriangle(top[0], top[2], top[1]);
        builder.AddTriangle(top[0], top[3], top[2]);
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
