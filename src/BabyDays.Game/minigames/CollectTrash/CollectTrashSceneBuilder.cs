using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The trash about the room, a wicker basket for the collection point, and at the throw lane the
/// bin and one thrower per piece, each holding its piece: all switched off until played.
/// </summary>
public static class CollectTrashSceneBuilder
{
    public const string TrashBaseName = "Trash Base";
    public const string TrashName = "Trash";
    public const string ThrowRigName = "Trash Thrower";
    public const string BasketName = "Collection Basket";

    /// <summary>Only the pieces' tap targets sit on this layer.</summary>
    public const int TrashLayer = 9;

    /// <summary>The basket's rim, a little under where the pieces come to rest, so they sit in its top.</summary>
    public const float BasketRimHeight = 0.85f;

    /// <summary>
    /// The pieces on the floor are drawn large, to be seen and tapped from the camera high over the
    /// room; the tap target is a little larger still, for a finger.
    /// </summary>
    private const float k_FloorLookScale = 2f;
    private const float k_TapRadius = 0.32f;

    /// <summary>In the hand, close to the camera, smaller; round to the physics, a little smaller than it looks.</summary>
    private const float k_HandLookScale = 1f;
    private const float k_ProjectileRadius = 0.1f;

    private const float k_BasketRadius = 0.3f;

    /// <summary>The hand stands in front of the bin at the throw lane, where the second trash camera looks.</summary>
    public static readonly Vector3 HandPosition = new(2.5f, 0.9f, 3.0f);

    public static readonly Vector3 BinPosition = DiaperThrowSceneBuilder.TrashCanPosition;

    /// <summary>Where each piece lies, and its turn about the vertical, spread over the floor the first trash camera shows.</summary>
    private static readonly (Vector3 Position, float Yaw)[] s_Pieces =
    [
        (new(-1.2f, 0f, -0.4f), 20f),
        (new(1.5f, 0f, -1.6f), 70f),
        (new(-0.6f, 0f, 1.0f), -30f),
        (new(0.3f, 0f, 1.5f), 110f),
    ];

    private static readonly Color s_Wicker = Color.FromHex("#E9C98F");
    private static readonly Color s_WickerBand = Color.FromHex("#FFB1C8");

    public static int PieceCount => s_Pieces.Length;

    public static CollectTrashGame Add(CollectTrashGame i_Game)
    {
        SceneObject root = i_Game.SceneObject;
        i_Game.m_TrashBase = AddTrashBase(root, i_Game.m_TrashesToCollect);
        i_Game.m_CollectionBasket = AddBasket(root);
        DiaperThrowSceneBuilder.AddFloor(root);
        DiaperThrowSceneBuilder.AddTrashCan(root, BinPosition);
        DiaperThrowSceneBuilder.AddThrowArea(root, HandPosition);
        for (int kind = 0; kind < s_Pieces.Length; kind++)
        {
            i_Game.m_ThrowObjects.Add(AddRig(root, kind));
        }
        return i_Game;
    }

    private static SceneObject AddTrashBase(SceneObject i_Root, List<Trash> i_Pieces)
    {
        SceneObject trashBase = i_Root.Scene.CreateObject(TrashBaseName, i_Root.Transform);
        for (int kind = 0; kind < s_Pieces.Length; kind++)
        {
            i_Pieces.Add(AddPiece(trashBase, kind));
        }
        trashBase.SetActive(false);
        return trashBase;
    }

    private static Trash AddPiece(SceneObject i_Base, int i_Kind)
    {
        (string name, float halfHeight) = TrashLooks.Describe(i_Kind);
        (Vector3 position, float yaw) = s_Pieces[i_Kind];
        SceneObject piece = i_Base.Scene.CreateObject($"{TrashName} {name}", i_Base.Transform);
        piece.Layer = TrashLayer;
        piece.Transform.LocalPosition = position + new Vector3(0f, halfHeight * k_FloorLookScale, 0f);
        piece.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        SceneObject look = i_Base.Scene.CreateObject("Look", piece.Transform);
        look.Transform.LocalScale = new Vector3(k_FloorLookScale);
        TrashLooks.Add(look, i_Kind);
        // A trigger: only taps look for it, nothing bumps into it.
        SphereCollider target = piece.AddComponent<SphereCollider>();
        target.Radius = k_TapRadius;
        target.IsTrigger = true;
        Trash trash = piece.AddComponent<Trash>();
        trash.m_Collider = target;
        trash.m_Layer = LayerMask.FromLayers(TrashLayer);
        trash.m_TransformInitialPosition = piece.Transform.LocalPosition;
        trash.m_TransformInitialRotation = piece.Transform.LocalRotation;
        return trash;
    }

    /// <summary>A round wicker basket; the game stands it under the collection point.</summary>
    private static Transform AddBasket(SceneObject i_Root)
    {
        SceneObject basket = i_Root.Scene.CreateObject(BasketName, i_Root.Transform);
        SceneParts.Add(basket, "Wicker", MeshShapes.OpenTube(k_BasketRadius, BasketRimHeight, 0.04f, 28), s_Wicker, Vector3.Zero, Vector3.One);
        SceneParts.Add(basket, "Band", MeshShapes.OpenTube(k_BasketRadius + 0.01f, 0.06f, 0.05f, 28, hasFloor: false), s_WickerBand,
            new Vector3(0f, BasketRimHeight * 0.6f, 0f), Vector3.One);
        return basket.Transform;
    }

    /// <summary>A thrower with one piece of the given kind in its hand, switched off until its turn.</summary>
    private static SceneObject AddRig(SceneObject i_Root, int i_Kind)
    {
        DiaperThrow thrower = DiaperThrowSceneBuilder.AddThrower(i_Root, $"{ThrowRigName} {i_Kind + 1}", HandPosition);
        (string name, _) = TrashLooks.Describe(i_Kind);
        thrower.m_ObjectToLaunch = DiaperThrowSceneBuilder.AddProjectile(thrower.m_LaunchPoint.SceneObject, name, k_ProjectileRadius, out SceneObject look);
        look.Transform.LocalScale = new Vector3(k_HandLookScale);
        TrashLooks.Add(look, i_Kind);
        thrower.SceneObject.SetActive(false);
        return thrower.SceneObject;
    }
}
