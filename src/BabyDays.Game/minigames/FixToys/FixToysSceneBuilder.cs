using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The repair spot on the floor in front of the rug: a round play mat and the table surface the
/// pieces lie on and are dragged over; and the broken toys, each made from its template on its first play.
/// </summary>
public static class FixToysSceneBuilder
{
    public const string BaseName = "Fix Toys Base";
    public const string ToysParentName = "Fix Toys Toy";
    public const string ModelName = "Model";
    public const string SlotSuffix = " Slot";
    public const string MarkerSuffix = " Marker";
    public const string ScrewName = "Screw";

    /// <summary>Only the loose pieces are on this layer, so a press finds a piece and nothing else.</summary>
    public const int PieceLayer = 14;

    /// <summary>Only the table surface is on this layer, so the drag ray passes through the toy.</summary>
    public const int SurfaceLayer = 15;

    /// <summary>Where the broken toy lies, above the repair spot: leaning back towards the camera, turned a little.</summary>
    public static readonly Vector3 ToyOffset = new(0f, 0.16f, -0.05f);

    private const float k_LeanBack = -40f;
    private const float k_Turn = 18f;

    // Small stars, so a burst does not hide the piece it greets.
    private static readonly FloatRange s_StarSize = new(0.06f, 0.12f);

    private static readonly Color s_Mat = Color.FromHex("#FFE6EE");
    private static readonly Color s_MatRim = Color.FromHex("#FFC2D4");
    private static readonly Color s_Ghost = Color.FromHex("#E4FFF4");
    private static readonly Color s_Steel = Color.FromHex("#D8DEE9");
    private static readonly Color s_Groove = Color.FromHex("#7A8394");

    public static Vector3 Anchor => PlayAreas.For(eMiniGames.FixToysGame).Anchor;

    public static FixToysGame Add(FixToysGame i_Game)
    {
        SceneObject stage = i_Game.SceneObject;
        SceneObject root = i_Game.Scene.CreateObject(BaseName, stage.Transform);
        root.Transform.Position = Anchor;
        AddMat(root);
        AddSurface(root);
        SceneObject parent = i_Game.Scene.CreateObject(ToysParentName, root.Transform);
        i_Game.m_Toys = [.. BrokenToyTemplates.All];
        i_Game.m_ToysParent = parent.Transform;
        i_Game.m_Base = root;
        i_Game.m_Relay = root.AddComponent<ColliderPointerRelay>();
        i_Game.m_Relay.m_Layer = LayerMask.FromLayers(PieceLayer);
        root.SetActive(false);
        return i_Game;
    }

    private static void AddMat(SceneObject i_Root)
    {
        SceneParts.Add(i_Root, "Mat Rim", Mesh.Cylinder, s_MatRim, new Vector3(0f, 0.006f, 0f), new Vector3(1.02f, 0.006f, 1.02f));
        SceneParts.Add(i_Root, "Mat", Mesh.Cylinder, s_Mat, new Vector3(0f, 0.008f, 0f), new Vector3(0.94f, 0.006f, 0.94f));
    }

    /// <summary>Solid, so a piece let go lies on it; wide, so a drag off the mat still finds it.</summary>
    private static void AddSurface(SceneObject i_Root)
    {
        SceneObject surface = i_Root.Scene.CreateObject("Fix Toys Surface", i_Root.Transform);
        surface.Layer = SurfaceLayer;
        surface.Transform.LocalPosition = new Vector3(0f, -0.1f + 0.014f, 0f);
        surface.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
    }

    /// <summary>
    /// A broken toy made from its template under <paramref name="i_Parent"/>, switched off. Its root
    /// takes the mended pose's orientation turned back and aside; its model is turned the other way
    /// inside it, so the model stands upright when the root reaches the mended pose.
    /// </summary>
    public static BrokenToy AddToy(Transform i_Parent, BrokenToyRecipe i_Recipe)
    {
        Scene scene = i_Parent.Scene;
        SceneObject toy = scene.CreateObject(i_Recipe.Name, i_Parent);
        toy.SetActive(false);
        Quaternion showcase = EulerAngles.ToQuaternion(BrokenToy.ShowcaseEuler);
        toy.Transform.Position = Anchor + ToyOffset;
        toy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, k_Turn * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, k_LeanBack * MathF.PI / 180f) * showcase;
        SceneObject model = scene.CreateObject(ModelName, toy.Transform);
        model.Transform.LocalRotation = Quaternion.Inverse(showcase);
        i_Recipe.BuildBody(model);
        BrokenToy broken = toy.AddComponent<BrokenToy>();
        broken.Recipe = i_Recipe;
        var ghost = new Material(s_Ghost, "Slot Ghost");
        foreach (BrokenPieceRecipe piece in i_Recipe.Pieces)
        {
            Transform slot = AddSlot(model, piece, ghost, out SceneObject marker);
            broken.m_BrokenPieces.Add(new BrokenToy.BrokenPieceVariables { BrokenPiece = AddPiece(toy, piece, slot), BrokenPieceTargetPos = marker });
        }
        SimpleRotatorV2 rotator = toy.AddComponent<SimpleRotatorV2>();
        // The model's up is the root's own Z once mended.
        rotator.RotationVector = Vector3.UnitZ;
        broken.m_Rotator = rotator;
        broken.m_Star = StarBurst.Add(toy, "Piece Stars", Vector3.Zero, 14, 0.08f, s_StarSize);
        broken.m_Sparkles = StarBurst.Add(toy, "Sparkles", Vector3.Zero, 40, 0.2f, s_StarSize);
        broken.RememberBrokenPose();
        return broken;
    }

    /// <summary>The slot's trigger covers the middle of where the piece goes, so the piece has to be brought over it, not just near.</summary>
    private static Transform AddSlot(SceneObject i_Model, BrokenPieceRecipe i_Piece, Material i_Ghost, out SceneObject o_Marker)
    {
        SceneObject slot = i_Model.Scene.CreateObject(i_Piece.Name + SlotSuffix, i_Model.Transform);
        slot.Tag = nameof(eTags.PieceTarget);
        slot.Transform.LocalPosition = i_Piece.Slot;
        slot.Transform.LocalEulerAngles = i_Piece.SlotEuler;
        BoxCollider trigger = slot.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = i_Piece.Size * 0.45f;
        o_Marker = slot.Scene.CreateObject(i_Piece.Name + MarkerSuffix, slot.Transform);
        i_Piece.Build(o_Marker, i_Ghost);
        o_Marker.SetActive(false);
        return slot.Transform;
    }

    /// <summary>A loose piece lying on the table beside the toy, hidden until its turn.</summary>
    private static Transform AddPiece(SceneObject i_Toy, BrokenPieceRecipe i_Recipe, Transform i_Slot)
    {
        SceneObject piece = i_Toy.Scene.CreateObject(i_Recipe.Name, i_Toy.Transform);
        piece.Layer = PieceLayer;
        piece.Transform.Position = Anchor + i_Recipe.Loose + new Vector3(0f, i_Recipe.Size.Y / 2f + 0.015f, 0f);
        piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        i_Recipe.Build(piece, null);
        BoxCollider collider = piece.AddComponent<BoxCollider>();
        collider.Size = i_Recipe.Size;
        Rigidbody body = piece.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        PieceDrag drag = piece.AddComponent<PieceDrag>();
        drag.m_CorrectPosition = i_Slot;
        drag.m_Rigidbody = body;
        drag.m_Collider = collider;
        drag.m_Layer = LayerMask.FromLayers(SurfaceLayer);
        if (i_Recipe.ScrewHeight is float home)
        {
            drag.m_HasScrew = true;
            drag.m_Screw = AddScrew(piece, home);
        }
        piece.SetActive(false);
        return piece.Transform;
    }

    /// <summary>A steel screw standing out of the piece along its own Y, a groove across its head; switched off until the piece is in.</summary>
    private static Transform AddScrew(SceneObject i_Piece, float i_Home)
    {
        SceneObject screw = i_Piece.Scene.CreateObject(ScrewName, i_Piece.Transform);
        screw.Transform.LocalPosition = new Vector3(0f, i_Home + BrokenPieceRecipe.ScrewTravel, 0f);
        SceneObject look = i_Piece.Scene.CreateObject("Screw Look", screw.Transform);
        var steel = new Material(s_Steel, "Screw Steel");
        SceneParts.Add(look, "Head", Mesh.Cylinder, steel, new Vector3(0f, 0.004f, 0f), new Vector3(0.034f, 0.004f, 0.034f));
        SceneParts.Add(look, "Shaft", Mesh.Cylinder, steel, new Vector3(0f, -0.05f, 0f), new Vector3(0.012f, 0.05f, 0.012f));
        SceneParts.Add(look, "Groove", Mesh.Box, s_Groove, new Vector3(0f, 0.0085f, 0f), new Vector3(0.028f, 0.002f, 0.006f));
        SimpleRotatorV2 rotator = look.AddComponent<SimpleRotatorV2>();
        rotator.RotationVector = Vector3.UnitY;
        Screw component = screw.AddComponent<Screw>();
        component.m_Screw = screw.Transform;
        component.m_ScrewRotator = rotator;
        component.m_TargetHeight = i_Home;
        screw.SetActive(false);
        return screw.Transform;
    }
}
