using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Keeps the walk's cameras on the stroller while it is out: the walk camera rides behind it, the
/// finish-run camera beside it, and the view moves to the finish-run camera as the finish starts.
/// </summary>
public class WalkCameraRig : Behaviour
{
    /// <summary>Behind and above the handle, looking down the path past the baby.</summary>
    public static readonly Vector3 WalkOffset = new(0f, 2.3f, 3.6f);

    /// <summary>Beside the stroller, a little ahead, so the baby and the rows before it show side on.</summary>
    public static readonly Vector3 FinishRunOffset = new(2.8f, 1.7f, 0.4f);

    public Transform m_Stroller = null!;
    public Transform m_LookAhead = null!;

    protected override void OnEnable()
    {
        follow(CameraManager.CameraNameFor(eMiniGames.Walk), WalkOffset);
        follow(CameraManager.FinishRunCameraName, FinishRunOffset);
        WalkGame.OnFinishRunStarted += onFinishRunStarted;
    }

    protected override void OnDisable() => WalkGame.OnFinishRunStarted -= onFinishRunStarted;

    private void follow(string i_Camera, Vector3 i_Offset)
    {
        VirtualCamera camera = Scene.FindIncludingInactive(i_Camera)?.GetComponent<VirtualCamera>()
            ?? throw new InvalidOperationException($"the scene has no camera '{i_Camera}'");
        camera.Follow = m_Stroller;
        camera.FollowOffset = i_Offset;
        camera.LookAt = m_LookAhead;
    }

    private void onFinishRunStarted() => CameraManager.Instance.ShowFinishRun();
}
