using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// Points the view at the play area of each minigame: every placement is a virtual camera, and
/// the director on the main camera shows the one switched on last, blending to it or cutting.
/// The HUD canvases are screen overlays, so there is no separate UI camera to hand out.
/// </summary>
[ExecutionOrder(eExecutionOrder.CameraManager)]
public class CameraManager : Singleton<CameraManager>
{
    public const string EndCameraName = "End Sequence Camera";
    public const string RoomCameraName = "Room Camera";
    public const string CollectTrashCamera2Name = "Collect Trash Camera 2";
    public const string FixToysCamera2Name = "Fix toy Camera 2";
    public const string FixToysCamera3Name = "Fix toy Camera 3";
    public const string FinishRunCameraName = "Finish Run Camera";
    public const string TrashTargetPositionName = "Trash Target Position";

    public Transform TrashTargetPosition = null!;
    public CameraDictionary Cameras = new();

    private Camera m_MainCamera = null!;
    private CameraDirector m_Brain = null!;
    private VirtualCamera m_EndCam = null!;
    private VirtualCamera m_RoomCam = null!;
    private VirtualCamera m_CollectTrashCamera2 = null!;
    private VirtualCamera m_FixToysCamera2 = null!;
    // Shown by the fix-toys minigame; like the end camera it is never switched off here.
    private VirtualCamera m_FixToysCamera3 = null!;
    private VirtualCamera m_FinishRunCamera = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnEndSequenceStartedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelCompletedHandler;
    private GameManagerBase.LevelEvent? m_OnLevelStartedHandler;
    private LevelManager.MiniGameEvent? m_OnMiniGameStartedHandler;

    public Camera MainCamera => m_MainCamera;

    /// <summary>How long a camera move takes; screens that wait for the view to settle wait this long.</summary>
    public float GetDuration() => m_Brain.DefaultBlendTime;

    /// <summary>The walk's finish section; the walk asks for it, since the day flow cannot hear the walk.</summary>
    public void ShowFinishRun() => switchCamera(m_FinishRunCamera, false);

    /// <summary>The minigame's own camera is named after it.</summary>
    public static string CameraNameFor(eMiniGames i_Game) => i_Game + " Camera";

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        SetRef();
    }

    protected override void OnEnable()
    {
        GameManagerBase.OnLevelCompleted += m_OnLevelCompletedHandler ??= onLevelCompleted;
        GameManagerBase.OnLevelStarted += m_OnLevelStartedHandler ??= onLevelStarted;
        LevelManager.OnMiniGameStarted += m_OnMiniGameStartedHandler ??= onMiniGameStarted;
        LevelManager.OnEndSequenceStarted += m_OnEndSequenceStartedHandler ??= onEndSequenceStarted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnLevelCompleted -= m_OnLevelCompletedHandler;
        GameManagerBase.OnLevelStarted -= m_OnLevelStartedHandler;
        LevelManager.OnMiniGameStarted -= m_OnMiniGameStartedHandler;
        LevelManager.OnEndSequenceStarted -= m_OnEndSequenceStartedHandler;
    }

    /// <summary>Finds the cameras by their scene names; the director sits beside this manager.</summary>
    public void SetRef()
    {
        m_MainCamera = GetComponent<Camera>() ?? throw new InvalidOperationException("the camera manager belongs on the main camera");
        m_Brain = GetComponent<CameraDirector>() ?? throw new InvalidOperationException("the main camera has no camera director");
        m_EndCam = findCamera(EndCameraName);
        m_RoomCam = findCamera(RoomCameraName);
        m_CollectTrashCamera2 = findCamera(CollectTrashCamera2Name);
        m_FixToysCamera2 = findCamera(FixToysCamera2Name);
        m_FixToysCamera3 = findCamera(FixToysCamera3Name);
        m_FinishRunCamera = findCamera(FinishRunCameraName);
        TrashTargetPosition = find(TrashTargetPositionName).Transform;
        Cameras.Clear();
        foreach (eMiniGames game in Enum.GetValues<eMiniGames>())
        {
            Cameras[game] = findCamera(CameraNameFor(game));
        }
    }

    /// <summary>
    /// The end and fixed-toy cameras are left on: switching the target on last still makes it the one shown.
    /// </summary>
    private void switchCamera(VirtualCamera i_Camera, bool i_Instant)
    {
        m_RoomCam.SceneObject.SetActive(false);
        m_CollectTrashCamera2.SceneObject.SetActive(false);
        m_FixToysCamera2.SceneObject.SetActive(false);
        m_FinishRunCamera.SceneObject.SetActive(false);
        foreach (VirtualCamera camera in Cameras.Values)
        {
            camera.SceneObject.SetActive(false);
        }
        if (i_Instant)
        {
            m_Brain.Enabled = false;
            i_Camera.SceneObject.SetActive(true);
            m_Brain.Enabled = true;
        }
        else
        {
            i_Camera.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The trash minigame calls this once every piece is collected: the day flow sits below the
    /// minigames and does not hear them.
    /// </summary>
    public void ShowCollectTrashCamera2() => switchCamera(m_CollectTrashCamera2, false);

    /// <summary>The toy repair calls these as its stages change, for the same reason: the screw close-up, following and facing the screw.</summary>
    public void ShowFixToysScrew(Transform i_Screw)
    {
        m_FixToysCamera2.Follow = i_Screw;
        m_FixToysCamera2.LookAt = i_Screw;
        switchCamera(m_FixToysCamera2, false);
    }

    /// <summary>Back to the toy repair's own camera for the next piece.</summary>
    public void ShowFixToysPiece() => switchCamera(Cameras[eMiniGames.FixToysGame], false);

    /// <summary>The mended toy, close up.</summary>
    public void ShowFixedToy() => switchCamera(m_FixToysCamera3, false);

    private void onMiniGameStarted(eMiniGames i_MiniGame)
    {
        bool hasTransition = GameConfig.Instance.MiniGames.MiniGameCommon.TryGetValue(i_MiniGame, out MiniGameCommonVariables? common) && common.HasTransition;
        switchCamera(Cameras[i_MiniGame], hasTransition);
    }

    private void onLevelCompleted() => switchCamera(m_RoomCam, false);

    private void onLevelStarted()
    {
    }

    private void onEndSequenceStarted() => switchCamera(m_EndCam, false);

    private VirtualCamera findCamera(string i_Name) =>
        find(i_Name).GetComponent<VirtualCamera>() ?? throw new InvalidOperationException($"'{i_Name}' is not a virtual camera");

    private SceneObject find(string i_Name) =>
        Scene.FindIncludingInactive(i_Name) ?? throw new InvalidOperationException($"the scene has no '{i_Name}'");

    public class CameraDictionary : SerializedDictionary<eMiniGames, VirtualCamera>
    {
    }
}
