/*
 * Checks when tweens advance: which clock they follow, which phase of the frame writes them, and
 * when a newly made one joins in. Each test builds its own TweenRig, starts linear one-second
 * tweens on boxes and steps whole frames, so a box's value reads as the seconds its tween has
 * counted. PhaseProbe records the boxes from inside a behaviour's callbacks, which shows the order
 * within a single frame.
 */
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void At_time_scale_0_only_unscaled_tweens_and_delayed_calls_advance()
    {
        var rig = new TweenRig();
        var scaled = new Box();
        var unscaled = new Box();
        rig.Linear(scaled, 1f);
        rig.Linear(unscaled, 1f).SetUpdate(ignoreTimeScale: true);
        rig.Tweens.DelayedCall(0.5f, rig.Note("called"));
        rig.Tweens.DelayedCall(0.5f, rig.Note("scaled call"), ignoreTimeScale: false);
        rig.Scene.Time.TimeScale = 0f;

        // Two frames make 0.5 real seconds, enough for both delays. The call made without an
        // argument still runs, so delayed calls ignore the time scale by default.
        rig.Step(2);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value);
        Assert.Equal(["called"], rig.Log);
    }

    [Fact]
    public void Time_scale_speeds_scaled_tweens_only()
    {
        var rig = new TweenRig();
        var scaled = new Box();
        var unscaled = new Box();
        rig.Linear(scaled, 1f);
        rig.Linear(unscaled, 1f).SetUpdate(UpdateKind.Late, ignoreTimeScale: true);
        rig.Scene.Time.TimeScale = 2f;

        rig.Step();

        Assert.Equal(0.5f, scaled.Value);
        Assert.Equal(0.25f, unscaled.Value);
    }

    [Fact]
    public void Physics_step_tweens_advance_once_per_fixed_step()
    {
        var rig = new TweenRig(1f / 60f);
        var perFrame = new Box();
        var perStep = new Box();
        rig.Linear(perFrame, 1f);
        rig.Linear(perStep, 1f).SetUpdate(UpdateKind.Fixed);

        rig.Step(3);

        // Three frames make 0.05 s, which holds two whole fixed steps of 0.02 s; the Fixed tween
        // has not yet counted the 0.01 s left over.
        Assert.Equal(0.05f, perFrame.Value, 5);
        Assert.Equal(2 * 0.02f, perStep.Value, 5);
    }

    [Fact]
    public void Each_kind_writes_in_its_own_phase_of_the_frame()
    {
        var rig = new TweenRig(0.1f);
        var normal = new Box();
        var late = new Box();
        var fixedStep = new Box();
        rig.Linear(normal, 1f);
        rig.Linear(late, 1f).SetUpdate(UpdateKind.Late);
        rig.Linear(fixedStep, 1f).SetUpdate(UpdateKind.Fixed);
        PhaseProbe probe = rig.Scene.CreateObject("Probe").AddComponent<PhaseProbe>();
        probe.Watch(normal, late, fixedStep);

        // A single 0.1 s frame holds several fixed steps, so FixedUpdate is recorded repeatedly
        // before Update and LateUpdate are recorded once.
        rig.Step();

        // A behaviour sees a tween's value of this frame only after that tween's phase ran.
        Assert.Equal([0f, 0f, 0f], probe.InFixedUpdate[0]);
        Assert.Equal([0f, 0f, 0.02f], probe.InFixedUpdate[1]);
        Assert.Equal([0f, 0f, 0.1f], probe.InUpdate[0]);
        Assert.Equal([0.1f, 0f, 0.1f], probe.InLateUpdate[0]);
        Assert.Equal(0.1f, late.Value, 5);
    }

    [Fact]
    public void A_tween_made_during_an_update_walk_waits_for_the_next_walk()
    {
        var rig = new TweenRig();
        var first = new Box();
        var second = new Box();
        // The second tween is created while the manager is already advancing the first, so it must
        // stay at 0 for the rest of that frame.
        rig.Linear(first, 1f).OnStart(() => rig.Linear(second, 1f));

        rig.Step();
        Assert.Equal(0f, second.Value);
        rig.Step();

        Assert.Equal(0.25f, second.Value);
    }

    private sealed class PhaseProbe : Behaviour
    {
        private Box[] _boxes = [];

        public List<float[]> InFixedUpdate { get; } = [];

        public List<float[]> InUpdate { get; } = [];

        public List<float[]> InLateUpdate { get; } = [];

        public void Watch(params Box[] boxes) => _boxes = boxes;

        protected internal override void FixedUpdate() => InFixedUpdate.Add(Read());

        protected internal override void Update() => InUpdate.Add(Read());

        protected internal override void LateUpdate() => InLateUpdate.Add(Read());

        /// <summary>
        /// Copies the values, because the boxes change later in the frame. Rounding removes the
        /// float error of summed fixed steps, so exact comparison works.
        /// </summary>
        private float[] Read() => Array.ConvertAll(_boxes, b => MathF.Round(b.Value, 5));
    }
}
