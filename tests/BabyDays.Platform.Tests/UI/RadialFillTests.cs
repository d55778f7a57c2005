using BabyDays.Platform.UI;

namespace BabyDays.Platform.Tests.UI;

public class RadialFillTests
{
    // Angles are counter-clockwise from +X with +Y up: the top is 90°, the left 180°.
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 0f, 90f)]       // top to right: the top-right quadrant
    [InlineData(FillOrigin.Top, false, 0.25f, 90f, 90f)]     // top to left
    [InlineData(FillOrigin.Right, true, 0.5f, 180f, 180f)]   // right, down, to the left: the lower half
    [InlineData(FillOrigin.Bottom, true, 0.25f, 180f, 90f)]  // bottom to left
    [InlineData(FillOrigin.Left, false, 0.25f, 180f, 90f)]   // left to bottom
    [InlineData(FillOrigin.Bottom, false, 1f, 270f, 360f)]
    [InlineData(FillOrigin.Right, false, 1.5f, 0f, 360f)]    // clamped to a full turn
    [InlineData(FillOrigin.Left, true, 0f, 180f, 0f)]
    public void CoversTheArcFromTheOriginInTheFillDirection(FillOrigin origin, bool clockwise, float amount, float start, float sweep)
    {
        (float Start, float Sweep) arc = RadialFill.Arc(origin, clockwise, amount);

        Assert.Equal(start, arc.Start, 3);
        Assert.Equal(sweep, arc.Sweep, 3);
    }
}
