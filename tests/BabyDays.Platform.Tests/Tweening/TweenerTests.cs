/*
 * Checks what a tween writes over its life: loops, delays, relative and from values, exact
 * landing, rotation, single axes, punches and shakes. Most tests set up a tween, step a known
 * number of quarter-second frames and compare the result with a value worked out by hand. Setup
 * calls are chained before the first step, since the start value is read only when the delay is
 * over. Tests that need finer frames build their own rig.
 */
using System.Numerics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

public class TweenerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the rig and box start fresh
    /// and no tween carries over.
    /// </summary>
    private readonly TweenRig _rig = new();
    private readonly Box _box = new();

    [Theory]
    [InlineData(LoopType.Restart, 5, 0.25f)]
    [InlineData(LoopType.Restart, 10, 0.5f)]
    [InlineData(LoopType.Restart, 12, 1f)]
    [InlineData(LoopType.Yoyo, 5, 0.75f)]
    [InlineData(LoopType.Yoyo, 7, 0.25f)]
    [InlineData(LoopType.Yoyo, 10, 0.5f)]
    [InlineData(LoopType.Yoyo, 12, 1f)]
    [InlineData(LoopType.Incremental, 5, 1.25f)]
    [InlineData(LoopType.Incremental, 10, 2.5f)]
    [InlineData(LoopType.Incremental, 12, 3f)]
    public void Three_loops_of_one_second_are_where_expected(LoopType loopType, int frames, float expected)
    {
        // Five frames are 1.25 s, a quarter into the second loop: Restart gives 0.25, Yoyo runs
        // backwards to 0.75, and Incremental builds on the first loop to reach 1.25. At twelve
        // frames all three loops are over, and an odd number of Yoyo loops ends on the end value.
        _rig.Linear(_box, 1f).SetLoops(3, loopType);

        _rig.Step(frames);

        Assert.Equal(expected, _box.Value, 5);
    }

    [Fact]
    public void Each_loop_reports_its_end_and_the_last_one_completes_the_tween()
    {
        Tween tween = _rig.Linear(_box, 1f).SetLoops(3).OnStepComplete(_rig.Note("step")).OnComplete(_rig.Note("done"));

        // Twenty frames are 5 s, well past the 3 s of loops, so a callback that fired again after
        // completion would show up in the log.
        _rig.Step(20);

        Assert.Equal(["step", "step", "step", "done"], _rig.Log);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _rig.Tweens.ActiveCount);
    }

    [Fact]
    public void Two_yoyo_loops_end_back_at_the_start_value()
    {
        _box.Value = 1f;
        // OutBack overshoots and 1.2 s is not a whole number of frames... the exact comparison
        // below therefore needs the final value to be set outright, not left wherever the last
        // frame's easing put it.
        _rig.Linear(_box, 1.2f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);

        _rig.Step(8);

        Assert.Equal(1f, _box.Value);
    }

    [Fact]
    public void Endless_loops_keep_going()
    {
        Tween tween = _rig.Linear(_box, 1f).SetLoops(-1, LoopType.Yoyo);

        // 405 frames are 101.25 s. After 101 finished loops the tween is running backwards, a
        // quarter of the way from 1 to 0, hence 0.75.
        _rig.Step(4 * 101 + 1);

        Assert.True(tween.IsActive);
        Assert.Equal(0.75f, _box.Value, 4);
    }

    [Fact]
    public void A_relative_end_value_is_added_to_the_value_found_at_the_start()
    {
        _box.Value = 3f;
        _rig.Linear(_box, 2f).SetRelative().SetDelay(0.5f);
        // Changed after the tween is made but before its delay ends, so the end value must be 4 +
        // 2 = 6 and not 3 + 2 = 5.
        _box.Value = 4f;

        _rig.Step(2 + 4);

        Assert.Equal(6f, _box.Value);
    }

    [Fact]
    public void A_relative_rotation_turns_about_the_objects_own_axes()
    {
        Transform transform = _rig.Scene.CreateObject("Turner").Transform;
        transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f));
        // Multiplying the turn on the right applies it in the object's own axes; the reverse order
        // would turn about the parent's axes and give a different result.
        Quaternion expected = transform.LocalRotation * EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));

        transform.TweenLocalRotation(new Vector3(0f, 90f, 0f), 1f).SetRelative();
        _rig.Step(4);

        Assert.True(Quaternion.Dot(expected, transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void The_delay_passes_before_the_start_value_is_read()
    {
        _rig.Linear(_box, 10f).SetDelay(0.5f).OnStart(_rig.Note("start"));

        _rig.Step();
        Assert.Empty(_rig.Log);
        // Set while half of the delay is still to run. The tween then plays from 5 to 10 and is
        // halfway, at 7.5, after one second in all.
        _box.Value = 5f;
        _rig.Step(3);

        Assert.Equal(["start"], _rig.Log);
        Assert.Equal(7.5f, _box.Value);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_and_plays_back_to_the_current_one()
    {
        Transform transform = _rig.Scene.CreateObject("Popper").Transform;

        // From swaps the direction: the scale jumps to 0 at once, even with a delay pending, and
        // later grows back to the scale of 1 the object had.
        transform.TweenScale(0f, 1f).SetEase(Ease.Linear).SetDelay(1f).From();
        Assert.Equal(Vector3.Zero, transform.LocalScale);
        _rig.Step(4 + 2);

        Assert.Equal(new Vector3(0.5f), transform.LocalScale);
        _rig.Step(2);
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    [Fact]
    public void From_a_given_start_value_plays_to_the_end_value()
    {
        _box.Value = 50f;

        _rig.Linear(_box, 10f).From(20f);
        Assert.Equal(20f, _box.Value);
        _rig.Step(2);

        Assert.Equal(15f, _box.Value);
    }

    [Fact]
    public void Overshooting_eases_still_land_exactly_on_the_end_value()
    {
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        var end = new Color(0.7f, 0.11f, 0.93f, 1f);
        // Three frames are 0.75 s, past the 0.7 s duration, so the last write happens beyond the
        // end and must still equal the end colour in every channel.
        _rig.Tweens.To(() => colour, c => colour = c, end, 0.7f).SetEase(Ease.OutElastic);

        _rig.Step(3);

        Assert.Equal(end, colour);
    }

    [Fact]
    public void Rotating_by_a_full_turn_spins_all_the_way_round()
    {
        Transform transform = _rig.Scene.CreateObject("Spinner").Transform;
        transform.TweenLocalRotateBy(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear);

        // Half a turn points Forward from its resting -Z to +Z. Blending between the start and end
        // rotations would show no movement here, because a full turn ends where it began.
        _rig.Step(2);
        Assert.Equal(Vector3.UnitZ.X, transform.Forward.X, 4);
        Assert.Equal(Vector3.UnitZ.Z, transform.Forward.Z, 4);

        _rig.Step(2);
        Assert.Equal(-1f, transform.Forward.Z, 4);
    }

    [Fact]
    public void Per_axis_moves_leave_the_other_axes_alone()
    {
        Transform transform = _rig.Scene.CreateObject("Tip").Transform;
        transform.LocalPosition = new Vector3(1f, 2f, 3f);
        // Both tweens run on one position at the same time. After 0.5 s, Y is halfway from 2 to 6
        // and X has finished, so neither may write back a stale copy of the whole vector.
        transform.TweenLocalPositionY(6f, 1f).SetEase(Ease.Linear);
        transform.TweenLocalPositionX(-1f, 0.5f).SetEase(Ease.Linear);

        _rig.Step(2);

        Assert.Equal(new Vector3(-1f, 4f, 3f), transform.LocalPosition);
    }

    [Fact]
    public void A_punch_swings_out_and_settles_exactly_where_it_started()
    {
        var rig = new TweenRig(1f / 60f);
        Transform button = rig.Scene.CreateObject("Button").Transform;
        float largest = 0f;
        float smallest = 1f;
        button.PunchScale(new Vector3(0.2f), 0.25f, vibrato: 7, elasticity: 0.66f)
            .OnUpdate(() =>
            {
                largest = MathF.Max(largest, button.LocalScale.X);
                smallest = MathF.Min(smallest, button.LocalScale.X);
            });

        // Runs past the 0.25 s punch, so the scale has settled by the time it is compared.
        // Elasticity limits the swing to the other side: 0.2 · 0.66 = 0.132 below 1.
        rig.Runner.StepSeconds(0.3);

        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.InRange(largest, 1.17f, 1.2f);
        Assert.InRange(smallest, 1f - 0.2f * 0.66f, 0.9f);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_started()
    {
        Transform transform = ShakenObject(seed: 7, out List<Vector3> samples);

        Assert.Equal(new Vector3(5f, 0f, 0f), transform.LocalPosition);
        Assert.All(samples, p =>
        {
            Assert.InRange(p.X - 5f, -1.0001f, 1.0001f);
            Assert.InRange(p.Y, -2.0001f, 2.0001f);
            Assert.Equal(0f, p.Z);
        });
        // Guards against a shake that never moves, which would pass the range checks above.
        Assert.Contains(samples, p => MathF.Abs(p.Y) > 0.5f);
    }

    [Fact]
    public void Shakes_repeat_exactly_under_the_same_seed()
    {
        ShakenObject(seed: 3, out List<Vector3> first);
        ShakenObject(seed: 3, out List<Vector3> again);
        ShakenObject(seed: 4, out List<Vector3> other);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// Runs a one-second shake for 21 frames of 0.05 s, just past its end, and records the position
    /// at each update. The seed is set before the shake is made, so the samples depend on it.
    /// </summary>
    private static Transform ShakenObject(int seed, out List<Vector3> samples)
    {
        var rig = new TweenRig(0.05f);
        rig.Tweens.SetRandomSeed(seed);
        Transform transform = rig.Scene.CreateObject("Shaken").Transform;
        transform.LocalPosition = new Vector3(5f, 0f, 0f);
        // A lambda cannot capture an out parameter, so the samples gather in a local list that is
        // handed over at the end.
        var seen = new List<Vector3>();
        transform.ShakePosition(1f, new Vector3(1f, 2f, 0f), vibrato: 12).OnUpdate(() => seen.Add(transform.LocalPosition));
        rig.Step(21);
        samples = seen;
        return transform;
    }
}
