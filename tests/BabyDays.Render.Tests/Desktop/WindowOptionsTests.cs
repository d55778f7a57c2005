using BabyDays.Platform.Raylib;

namespace BabyDays.Render.Tests.Desktop;

public class WindowOptionsTests
{
    [Theory]
    [InlineData(1440, 1f, 540, 960)]
    [InlineData(1067, 1f, 540, 960)]
    [InlineData(1024, 1f, 518, 921)]
    [InlineData(768, 1f, 388, 691)]
    [InlineData(0, 1f, 540, 960)]
    [InlineData(2160, 1.25f, 675, 1200)]
    [InlineData(1440, 1.25f, 675, 1200)]
    [InlineData(1200, 1.25f, 607, 1080)]
    [InlineData(2160, 1.5f, 810, 1440)]
    [InlineData(1440, 1.5f, 729, 1296)]
    [InlineData(2160, 2f, 1080, 1920)]
    [InlineData(1800, 2f, 911, 1620)]
    [InlineData(0, 2f, 1080, 1920)]
    public void TheFirstWindowKeepsItsPortraitShapeAndTakesAtMostNineTenthsOfTheMonitorsHeightInPixels(int monitorHeight, float scale, int width, int height) =>
        Assert.Equal((width, height), new WindowOptions { Title = "t", FitToMonitor = true }.FirstSize(monitorHeight, scale));

    [Theory]
    [InlineData(1f, 540, 960)]
    [InlineData(1.5f, 810, 1440)]
    [InlineData(2f, 1080, 1920)]
    public void AWindowThatNeedNotFitIsItsSizeTimesTheScaleWhateverTheMonitor(float scale, int width, int height) =>
        Assert.Equal((width, height), new WindowOptions { Title = "t" }.FirstSize(768, scale));
}
