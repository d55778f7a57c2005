/*
 * Checks which virtual camera a CameraDirector shows and how it moves the real camera from one to
 * the next. The constructor puts a Camera and the director on one object, with a blend of one
 * second, and collects the name of each camera whose blend finishes. Tests add virtual cameras
 * through Virtual, step the scene at 60 frames a second and compare the real camera with the pose
 * expected. The first camera shown is cut to, so a test that wants a blend has to step once before
 * it adds the second.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class CameraDirectorTests
{
    /// <summary>
    /// In seconds, which makes 60 frames.
    /// </summary>
    private const float Blend = 1f;

    private readonly SceneRunner _runner = new();
    private readonly CameraDirector _director;
    private readonly Camera _camera;
    private readonly List<string> _finished = [];

    public CameraDirectorTests()
    {
        SceneObject main = _runner.Scene.CreateObject("Main Camera");
        _camera = main.AddComponent<Camera>();
        _director = main.AddComponent<CameraDirector>();
        _director.DefaultBlendTime = Blend;
        // Lets tests check how often the event came as well as for which camera.
        _director.BlendFinished += camera => _finished.Add(camera.Name);
    }

    [Fact]
    public void ShowsTheCameraEnabledLastAndFallsBackToTheLatestStillEnabled()
    {
        VirtualCamera a = Virtual("A", new Vector3(0f, 0f, 0f));
        VirtualCamera b = Virtual("B", new Vector3(5f, 0f, 0f));
        VirtualCamera c = Virtual("C", new Vector3(10f, 0f, 0f));
        var shown = new List<string?>();
        // Makes one change, steps a frame so the director can choose again, and notes the choice,
        // or null when no camera is left.
        void Show(Action change)
        {
            change();
            _runner.Step();
            shown.Add(_director.ActiveVirtualCamera?.Name);
        }

        // Changes nothing, so that the first entry is the choice made from creation order alone:
        // C.
        Show(() => { });
        Show(() => c.Enabled = false);
        Show(() => a.Enabled = false);
        // Enabling A again makes it the latest, so it now beats B although it was created first.
        // Once it is off again the choice falls back to B, and with B off too there is none.
        Show(() => a.Enabled = true);
        Show(() => a.Enabled = false);
        Show(() => b.Enabled = false);
        Show(() => c.Enabled = true);

        Assert.Equal(["C", "B", "B", "A", "B", null, "C"], shown);
    }

    [Fact]
    public void AHigherPriorityOutranksALaterEnable()
    {
        VirtualCamera important = Virtual("Important", Vector3.Zero);
        // "Later" keeps the default priority and is enabled last, so it would win if only the
        // order of enabling counted.
        important.Priority = 5;
        Virtual("Later", Vector3.UnitX);

        _runner.Step();

        Assert.Same(important, _director.ActiveVirtualCamera);
    }

    [Fact]
    public void CamerasOfAnotherSceneAreNeverShown()
    {
        VirtualCamera own = Virtual("Own", Vector3.Zero);
        var other = new SceneRunner();
        VirtualCamera elsewhere = other.Scene.CreateObject("Elsewhere").AddComponent<VirtualCamera>();
        // Would outrank the scene's own camera if the two scenes shared one list.
        elsewhere.Priority = 5;

        other.Step();
        _runner.Step();
        // With its own camera off, the director must end up with nothing and not fall back to the
        // other scene's camera.
        own.Enabled = false;
        _runner.Step();

        Assert.Null(_director.ActiveVirtualCamera);
    }

    [Fact]
    public void BlendsPositionRotationAndFieldOfViewWithAnEaseInOut()
    {
        Virtual("A", new Vector3(0f, 0f, 0f), fieldOfView: 40f);
        // Shows A before B exists. Without this step the director would cut straight to B and
        // there would be no blend to measure.
        _runner.Step();
        VirtualCamera b = Virtual("B", new Vector3(8f, 0f, 0f), fieldOfView: 80f);
        b.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Entry 2 is taken three frames into the blend, at 3/60 = 0.05 of its time. An even pace
        // would have covered 0.05 × 8 = 0.4 by then, which is the limit checked below.
        var progress = new List<(float Time, float X)>();

        // Starts the blend at progress 0, so the 30 frames of the loop bring it to exactly 30/60.
        _runner.Step();
        Assert.True(_director.IsBlending);
        Assert.Same(b, _director.ActiveVirtualCamera);
        for (int frame = 0; frame < 30; frame++)
        {
            _runner.Step();
            progress.Add((_director.BlendProgress, _camera.Transform.Position.X));
        }

        // Half the time has passed, and an ease in-out is half-way at half time.
        Assert.Equal(0.5f, _director.BlendProgress, 3);
        Assert.Equal(4f, _camera.Transform.Position.X, 3);
        // Half-way between 40 and 80. The rotation is likewise half of B's quarter turn, 45°.
        Assert.Equal(60f, _camera.FieldOfView, 2);
        Assert.Equal(45f, AngleDegrees(Quaternion.Identity, _camera.Transform.Rotation), 1);
        // Slow at the start: the first tenth of the time covers far less than a tenth of the way.
        Assert.True(progress[2].X < 0.1f * 8f * 0.5f, $"x = {progress[2].X} after {progress[2].Time:0.00} of the blend");
        Assert.Empty(_finished);

        _runner.StepSeconds(Blend / 2f);
        Assert.False(_director.IsBlending);
        // Compared without a tolerance: the blend has to end on the target pose itself and not
        // just near it.
        Assert.Equal(b.Pose, CurrentPose());
        Assert.Equal(["B"], _finished);
        // The event must not come again in the frames after the blend.
        _runner.Step(5);
        Assert.Equal(["B"], _finished);
    }

    [Fact]
    public void RestartingTheDirectorCutsToTheCameraSwitchedOnMeanwhile()
    {
        Virtual("A", new Vector3(0f, 0f, 0f));
        _runner.Step();
        VirtualCamera b = Virtual("B", new Vector3(8f, 2f, 0f), fieldOfView: 30f, enabled: false);

        // B is enabled while the director is off. On its return the director takes the view
        // afresh, so B appears as a cut: there is no blend, and no finished event either.
        _director.Enabled = false;
        b.Enabled = true;
        _director.Enabled = true;
        _runner.Step();

        Assert.False(_director.IsBlending);
        Assert.Equal(b.Pose, CurrentPose());
        Assert.Empty(_finished);
    }

    [Fact]
    public void ASwitchDuringABlendSetsOffFromWhereTheViewIsWithoutAJump()
    {
        Virtual("A", new Vector3(0f, 0f, 0f));
        _runner.Step();
        Virtual("B", new Vector3(8f, 0f, 0f));
        _runner.StepSeconds(Blend / 2f);
        Vector3 midway = _camera.Transform.Position;

        VirtualCamera c = Virtual("C", new Vector3(4f, 6f, 0f));
        // The new blend starts at progress 0 from the view as it stands, so this frame hardly
        // moves the camera. Starting from A or from B would make it jump by about four units.
        _runner.Step();
        Vector3 afterSwitch = _camera.Transform.Position;
        _runner.StepSeconds(Blend);

        Assert.True(Vector3.Distance(midway, afterSwitch) < 0.05f, $"jumped from {midway} to {afterSwitch}");
        Assert.Equal(c.Pose, CurrentPose());
        // The blend to B was cut short, so it is never reported as finished.
        Assert.Equal(["C"], _finished);
    }

    [Fact]
    public void FollowsAndLooksAtMovingTargets()
    {
        SceneObject baby = _runner.Scene.CreateObject("Baby");
        SceneObject toy = _runner.Scene.CreateObject("Toy");
        toy.Transform.Position = new Vector3(0f, 0f, -10f);
        VirtualCamera chase = Virtual("Chase", Vector3.Zero);
        chase.Follow = baby.Transform;
        chase.FollowOffset = new Vector3(0f, 2f, 3f);
        chase.LookAt = toy.Transform;
        _runner.Step();

        baby.Transform.Position = new Vector3(5f, 0f, 0f);
        toy.Transform.Position = new Vector3(5f, 2f, -20f);
        // One step must be enough, as the followed pose is taken over without lag. The position is
        // (5, 0, 0) + (0, 2, 3) = (5, 2, 3), and from there the toy at (5, 2, -20) lies straight
        // along -Z.
        _runner.Step();

        Assert.Equal(new Vector3(5f, 2f, 3f), _camera.Transform.Position);
        Assert.Equal(Vector3.Normalize(new Vector3(0f, 0f, -1f)), _camera.Transform.Forward, new Near(1e-4f));
    }

    [Fact]
    public void BlendingAllocatesNothingOnceRunning()
    {
        VirtualCamera a = Virtual("A", Vector3.Zero);
        VirtualCamera b = Virtual("B", new Vector3(4f, 0f, 0f));
        _runner.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Switching a camera off and on again makes it the latest, so each round starts a blend to
        // the other camera. The next switch comes 20 frames later, within the 60-frame blend, so
        // interrupted blends are measured too.
        for (int i = 0; i < 6; i++)
        {
            (i % 2 == 0 ? a : b).Enabled = false;
            _runner.Step(10);
            (i % 2 == 0 ? a : b).Enabled = true;
            _runner.Step(10);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Adds a camera that is enabled unless told otherwise, so the order of calls decides which one
    /// counts as enabled last.
    /// </summary>
    private VirtualCamera Virtual(string name, Vector3 position, float fieldOfView = 60f, bool enabled = true)
    {
        VirtualCamera camera = _runner.Scene.CreateObject(name).AddComponent<VirtualCamera>();
        camera.Enabled = enabled;
        camera.Transform.Position = position;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    private CameraPose CurrentPose() => new(_camera.Transform.Position, _camera.Transform.Rotation, _camera.FieldOfView);

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them: for
    /// 45° it is cos 22.5°, about 0.924. Abs is needed because q and -q are the same rotation, and
    /// the clamp because rounding can push the value just over 1, where Acos gives NaN.
    /// </summary>
    private static float AngleDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
