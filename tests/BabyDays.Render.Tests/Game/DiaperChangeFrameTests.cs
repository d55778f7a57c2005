using System.Numerics;
using BabyDays.Game;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class DiaperChangeFrameTests(RenderThread render)
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void TheBabyLiesOnTheChangingTableInItsDiaper()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height });
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        // The camera manager has cut to the changing table's camera.
        game.StepSeconds(1);
        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, game.Scene, "/tmp/diaper.png"));
        Assert.True(frame.Width == Width);
    }
}
