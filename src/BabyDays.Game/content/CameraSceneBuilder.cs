/*
 * Builds the virtual cameras the day can cut to, under one root object. Each minigame gets a
 * camera posed from its play area, then a table adds the named stage views; one helper makes both
 * kinds and leaves them switched off. A marker for the trash game follows, and the camera manager
 * goes on the main camera last, when the cameras and the marker already exist.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Content;

/// <summary>
/// A virtual camera for each minigame's play area and the named stage cameras, all off until the
/// camera manager on the main camera switches one on.
/// </summary>
public static class CameraSceneBuilder
{
    public const string CamerasName = "Cameras";

    private static readonly Vector3 s_FixToysAnchor = PlayAreas.For(eMiniGames.FixToysGame).Anchor;
    private static readonly Vector3 s_TrashAnchor = PlayAreas.For(eMiniGames.CollectTrashGame).Anchor;
    private static readonly Vector3 s_Outside = PlayAreas.OutsideOrigin;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this table must stay below
    /// the anchors it reads; above them it would see zero vectors. Most poses are offsets from an
    /// anchor, so moving a play area carries its cameras along.
    /// </summary>
    private static readonly (string Name, PlayArea Pose)[] s_StageCameras =
    [
        (CameraManager.EndCameraName, new(Vector3.Zero, new(0f, 1.7f, 3.3f), new(0f, 1.2f, -3.5f), 50f)),
        (CameraManager.CollectTrashCamera2Name, new(s_TrashAnchor, s_TrashAnchor + new Vector3(2.5f, 2.4f, 4.6f), s_TrashAnchor + new Vector3(2.5f, 0.35f, 1.3f), 50f)),
        (CameraManager.FixToysCamera2Name, new(s_FixToysAnchor, s_FixToysAnchor + new Vector3(0f, 0.8f, 0.9f), s_FixToysAnchor, 40f)),
        (CameraManager.FixToysCamera3Name, new(s_FixToysAnchor, s_FixToysAnchor + new Vector3(0f, 0.9f, 0.9f), s_FixToysAnchor + new Vector3(0f, 0.35f, 0f), 42f)),
        (CameraManager.FinishRunCameraName, new(s_Outside, s_Outside + new Vector3(2.5f, 2f, -16f), s_Outside + new Vector3(0f, 0.5f, -22f), 50f)),
    ];

    /// <summary>Close over a screw, at the height of the hand that turns it.</summary>
    private static readonly Vector3 s_ScrewFollowOffset = new(0f, 0.4f, 0.5f);

    /// <param name="i_MainCamera">The camera the room builder made; the manager goes beside its director.</param>
    public static void Add(Scene i_Scene, Camera i_MainCamera)
    {
        Transform root = i_Scene.CreateObject(CamerasName).Transform;
        // Runs over the whole enum, so a new minigame gets a camera without a change here,
        // provided CameraNameFor and PlayAreas.For can answer for it.
        foreach (eMiniGames game in Enum.GetValues<eMiniGames>())
        {
            addSwitchedOff(i_Scene, CameraManager.CameraNameFor(game), PlayAreas.For(game), root);
        }
        foreach ((string name, PlayArea pose) in s_StageCameras)
        {
            VirtualCamera camera = addSwitchedOff(i_Scene, name, pose, root);
            if (name == CameraManager.FixToysCamera2Name)
            {
                // The follow offset is set on this one camera while it is still off; the others
                // keep just their table pose.
                camera.FollowOffset = s_ScrewFollowOffset;
            }
        }
        SceneObject trashTarget = i_Scene.CreateObject(CameraManager.TrashTargetPositionName, root);
        trashTarget.Transform.Position = s_TrashAnchor + new Vector3(1.2f, 0.9f, 1.6f);
        i_MainCamera.SceneObject.AddComponent<CameraManager>();
    }

    private static VirtualCamera addSwitchedOff(Scene i_Scene, string i_Name, PlayArea i_Pose, Transform i_Root)
    {
        VirtualCamera camera = RoomSceneBuilder.AddVirtualCamera(i_Scene, i_Name, i_Pose, i_Root);
        camera.SceneObject.SetActive(false);
        return camera;
    }
}
