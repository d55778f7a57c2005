using BabyDays.Platform.Raylib;

namespace BabyDays.Render.Tests.Desktop;

public class WindowOptionsTests
{
    [Theory]
    [InlineData(1440, 540, 960)]
    [InlineData(1067, 540, 960)]
    [InlineData(1024, 518, 921)]
    [InlineData(768, 388, 691)]
    [InlineData(0, 540, 960)]
    public void TheFirstWindowKeepsItsPortraitShapeAndTakesAtMostNineTenthsOfTheMonitorsHeight(int monitorHeight, int width, int height) =>
        Assert.Equal((width, height), new WindowOptions { Title = "t" }.FittedSize(monitorHeight));
}
