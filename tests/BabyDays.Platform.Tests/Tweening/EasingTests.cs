/*
 * Checks the easing equations from four sides: exact end points, known values in between, the size
 * of overshoot, and steady growth for eases that should not overshoot. The methods call
 * Easing.Evaluate directly and need no tween or scene.
 */
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so an ease added later is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Compared without tolerance, because a tween must land exactly on its end value.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    /// <summary>
    /// Some rows by hand: InOutCubic at 0.25 is 4 * 0.25³ = 0.0625, OutCirc at 0.4 is the root of 1
    /// - 0.6² = 0.8, and InBounce at 0.5 is 1 - 0.765625, the mirror of OutBounce.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.075f, 1f)]
    public void Matches_known_values_of_the_equations(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InBack, -0.0999f)]
    [InlineData(Ease.OutBack, 1.0999f)]
    [InlineData(Ease.OutElastic, 1.3716f)]
    public void Back_and_elastic_overshoot_by_their_known_extremes(Ease ease, float extreme)
    {
        // Starts inside the normal range, so only a sampled value can move it to the extreme.
        float found = 0.5f;
        for (int i = 1; i < 1000; i++)
        {
            float value = Easing.Evaluate(ease, i / 1000f);
            // The sign of the expected extreme decides the search: a negative one is a dip below
            // 0, a positive one a peak above 1.
            found = extreme < 0f ? MathF.Min(found, value) : MathF.Max(found, value);
        }
        Assert.Equal(extreme, found, 2);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    public void Plain_eases_rise_steadily_within_0_to_1(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 100; i++)
        {
            float value = Easing.Evaluate(ease, i / 100f);
            // The previous value is the lower bound, so one check covers both falling back and
            // passing 1.
            Assert.InRange(value, previous, 1f);
            previous = value;
        }
    }
}
