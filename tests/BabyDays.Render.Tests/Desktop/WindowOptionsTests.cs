/*
 * Tabulates the first window's pixel size for a monitor height and desktop scale, with and without
 * fitting.
 */
using BabyDays.Platform.Raylib;

namespace BabyDays.Render.Tests.Desktop;

public class WindowOptionsTests
{
    /// <summary>
    /// At height 1024 and scale 1, nine tenths is 921.6, cut to 921, and 921 * 540 / 960 = 518.06
    /// gives width 518. A monitor height of 0 leaves the size unfitted.
    /// </summary>
    [Theory]
    [InlineData(true, 1440, 1f, 540, 960)]
    [InlineData(true, 1067, 1f, 540, 960)]
    [InlineData(true, 1024, 1f, 518, 921)]
    [InlineData(true, 768, 1f, 388, 691)]
    [InlineData(true, 0, 1f, 540, 960)]
    [InlineData(true, 2160, 1.25f, 675, 1200)]
    [InlineData(true, 1440, 1.25f, 675, 1200)]
    [InlineData(true, 1200, 1.25f, 607, 1080)]
    [InlineData(true, 2160, 1.5f, 810, 1440)]
    [InlineData(true, 1440, 1.5f, 729, 1296)]
    [InlineData(true, 2160, 2f, 1080, 1920)]
    [InlineData(true, 1800, 2f, 911, 1620)]
    [InlineData(true, 0, 2f, 1080, 1920)]
    [InlineData(false, 768, 1f, 540, 960)]
    [InlineData(false, 768, 1.5f, 810, 1440)]
    [InlineData(false, 768, 2f, 1080, 1920)]
    public void TheFirstWindowIsItsSizeTimesTheScaleInPixelsAndFittedKeepsItsPortraitShapeInNineTenthsOfTheMonitorsHeight(bool fit, int monitorHeight, float scale, int width, int height) =>
        Assert.Equal((width, height), new WindowOptions { Title = "t", FitToMonitor = fit }.FirstSize(monitorHeight, scale));
}
