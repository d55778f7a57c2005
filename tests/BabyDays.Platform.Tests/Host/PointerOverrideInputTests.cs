using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Input;

namespace BabyDays.Platform.Tests.Host;

public class PointerOverrideInputTests
{
    [Fact]
    public void The_script_owns_the_pointer_while_keys_and_screen_size_stay_the_windows()
    {
        var window = new ScriptedInput(540, 960);
        window.Press(new Vector2(5f, 5f));
        window.HoldKey(Key.F11);
        var bot = new ScriptedInput();
        bot.MoveTo(new Vector2(200f, 300f));
        var sample = new InputSample();

        new PointerOverrideInput(window, bot).Read(ref sample);

        Assert.Equal((new Vector2(200f, 300f), false), (sample.PointerPosition, sample.PointerDown));
        Assert.True(sample.KeysHeld.Contains(Key.F11));
        Assert.Equal((540, 960), (sample.ScreenWidth, sample.ScreenHeight));
        Assert.Equal((540, 960), (bot.ScreenWidth, bot.ScreenHeight));
    }
}
