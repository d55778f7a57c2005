/*
 * Checks curve evaluation between, at and beyond keys, then the use of a curve as a tween's ease.
 * Expected values come from cubic interpolation with the tangents given at the keys.
 */
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(1f, 15f)]
    [InlineData(2f, 20f)]
    [InlineData(5f, 20f)]
    public void A_linear_curve_interpolates_and_holds_its_end_values(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 10f, 2f, 20f).Evaluate(time), 4);

    [Fact]
    public void Flat_tangents_give_a_smoothstep_between_keys()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        // Smoothstep is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Passes_through_unsorted_keys_and_follows_their_tangents()
    {
        var curve = new AnimationCurve(
            new Keyframe(2f, 0f, -1f, -1f),
            new Keyframe(0f, 0f, 1f, 1f),
            new Keyframe(1f, 1f));

        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(0.01f, curve.Evaluate(0.01f), 3);
        // The incoming slope at the last key is -1, so 0.01 before it the curve is about 0.01
        // higher.
        Assert.Equal(0.01f, curve.Evaluate(2f - 0.01f) - curve.Evaluate(2f), 3);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_left_value_until_the_next_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 3f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f));

        // Exact equality: no blending towards 7 is allowed before the key is reached.
        Assert.Equal(3f, curve.Evaluate(0.99f));
        Assert.Equal(7f, curve.Evaluate(1f));
    }

    [Fact]
    public void As_an_ease_the_curve_spans_the_whole_tween_whatever_its_key_times()
    {
        var rig = new TweenRig();
        var box = new Box();
        rig.Linear(box, 100f, 1f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 4f, 1f));

        // A quarter of the tween maps to curve time 1 of 4, giving 0.15625 * 100. Using progress
        // directly as curve time would leave the tween at 15.625 when it ends.
        rig.Step();
        Assert.Equal(15.625f, box.Value, 3);
        rig.Step(3);
        Assert.Equal(100f, box.Value);
    }
}
