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
    public static readonly Vector3 WalkOffset = new(0f, 3.4f, 5.2f);

    /// <summary>Behind and to the side, looking at the stroller itself, so the baby and the rows before it show at an angle.</summary>
    public static readonly Vector3 FinishRunOffset = new(3.2f, 3.6f, 4.6f);

    public Transform m_Stroller = null!;
    public Transform m_LookAhead = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnFinishRunStartedHandler;

    // Named once: putting the name together on every walk would make a string each time.
    private static readonly string s_WalkCameraName = CameraManager.CameraNameFor(eMiniGames.Walk);

    protected override void OnEnable()
    {
        follow(s_WalkCameraName, WalkOffset, m_LookAhead);
        follow(CameraManager.FinishRunCameraName, FinishRunOffset, m_Stroller);
        WalkGame.OnFinishRunStarted += m_OnFinishRunStartedHandler ??= onFinishRunStarted;
    }

    protected override void OnDisable() => WalkGame.OnFinishRunStarted -= m_OnFinishRunStartedHandler;

    private void follow(string i_Camera, Vector3 i_Offset, Transform i_LookAt)
    {
        VirtualCamera camera = Scene.FindIncludingInactive(i_Camera)?.GetComponent<VirtualCamera>()
            ?? throw new InvalidOperationException($"the scene has no camera '{i_Camera}'");
        camera.Follow = m_Stroller;
        camera.FollowOffset = i_Offset;
        camera.LookAt = i_LookAt;
    }

    private void onFinishRunStarted() => CameraManager.Instance.ShowFinishRun();
}
