/*
 * Checks how content of a fixed size is scaled to fit whole inside a window, centred with equal
 * bars, and how points map between the two.
 */
using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class ScreenFitTests
{
    private static readonly Vector2 Phone = new(1080f, 1920f);

    /// <summary>
    /// The scale is the smaller of the two side ratios. For 900 by 900 these are 0.833 and 0.469,
    /// so the content is 1080 * 0.46875 = 506.25 wide and each bar (900 - 506.25) / 2 = 196.875.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]       // same aspect: no bars
    [InlineData(900, 900, 0.46875f, 196.875f, 0f)] // square window: bars left and right
    [InlineData(2160, 1920, 1f, 540f, 0f)]     // wide: bars left and right
    [InlineData(1080, 2400, 1f, 0f, 240f)]     // tall: bars top and bottom
    public void FitsWholeAndCentres(int width, int height, float scale, float offsetX, float offsetY)
    {
        ScreenFit fit = ScreenFit.Fit(Phone, new Vector2(width, height));

        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.Offset.X, 3);
        Assert.Equal(offsetY, fit.Offset.Y, 3);
        Assert.Equal(Phone.X * scale, fit.Size.X, 3);
        Assert.Equal(Phone.Y * scale, fit.Size.Y, 3);
    }

    [Fact]
    public void MapsContentCornersOntoTheFittedArea()
    {
        ScreenFit fit = ScreenFit.Fit(Phone, new Vector2(900f, 900f));

        Assert.Equal(new Vector2(196.875f, 0f), fit.ToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(703.125f, 900f), fit.ToScreen(Phone));
        // Mapping back removes the bar before dividing by the scale: (450 - 196.875) / 0.46875 =
        // 540.
        Assert.Equal(new Vector2(540f, 960f), fit.ToContent(new Vector2(450f, 450f)));
        Assert.False(fit.Contains(new Vector2(100f, 450f)));
        Assert.True(fit.Contains(new Vector2(450f, 450f)));
    }
}
