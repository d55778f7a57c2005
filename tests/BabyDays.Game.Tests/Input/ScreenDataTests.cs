/*
 * Checks the screen measurements that the input manager takes at creation, then resizes the
 * runner's screen to see when they are taken again.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;

namespace BabyDays.Game.Tests.Input;

public class ScreenDataTests
{
    [Fact]
    public void The_input_measures_the_screen_on_creation_and_again_only_when_its_size_changes()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        var data = game.Find<InputManager>().ScreenData;

        Assert.Equal(new Vector2(720, 1280), data.OriginalRes);
        Assert.Equal(new Vector2(720, 1280), data.FinalRes);
        Assert.Equal(1f, data.Scaling);
        Assert.Equal(96f, data.FinalDPI);
        // At 96 DPI, 720 pixels are 7.5 inches.
        Assert.Equal(new Vector2(7.5f, 1280f / 96f), data.ScreenSizeInch);
        Assert.Equal(new Vector2(7.5f, 1280f / 96f) * 2.54f, data.ScreenSizeCm);

        game.Runner.Input.ScreenWidth = 1080;
        game.Step();
        // A step alone leaves the stored resolution as it was; the call below refreshes it.
        Assert.Equal(new Vector2(720, 1280), data.OriginalRes);
        data.CalculateIfScreenChanges();
        Assert.Equal(new Vector2(1080, 1280), data.OriginalRes);

        game.Runner.Input.ScreenHeight = 1440;
        game.Step();
        // The diagonal of 1080 by 1440 is 1800 pixels, or 18.75 inches.
        Assert.Equal(new Vector2(1080f, 1440f).Length() / 96f, data.ScreenDiagonalSizeInches, 4);
    }
}
