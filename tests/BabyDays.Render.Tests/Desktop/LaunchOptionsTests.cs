/*
 * Pins down how the command line becomes LaunchOptions: which values are read, which defaults fill
 * in, and the exact message for input that is refused. The parsing tests call TryParse directly,
 * and the last one goes through Program.Main to see the exit code.
 */
using BabyDays.Platform.Raylib;

namespace BabyDays.Render.Tests.Desktop;

public class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The seed of -7 shows that a leading dash does not by itself make a value an option.
        string[] args = ["--dev", "--data-dir", "/tmp/d", "--seed", "-7", "--frames", "90", "--screenshot", "/tmp/s.png", "--autoplay", "--scene", "widgets", "--antialias", "on", "--scale", "1.5"];

        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out _));

        // The casts give both tuples the same nullable element types, so they compare as one value
        // and a failure prints all nine.
        Assert.Equal(
            (true, "/tmp/d", (int?)-7, (int?)90, "/tmp/s.png", true, "widgets", Antialiasing.Multisample, (float?)1.5f),
            (options.Development, options.DataDir, options.Seed, options.Frames, options.ScreenshotPath, options.Autoplay, options.SceneName, options.Antialias, options.Scale));
    }

    [Fact]
    public void AScreenshotWithoutAFrameCountTakesTheDefault()
    {
        Assert.True(LaunchOptions.TryParse(["--screenshot", "a.png"], out LaunchOptions options, out _));

        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, options.Frames);
    }

    /// <summary>
    /// With no arguments the scene name is "game", so callers get a name rather than null when no
    /// scene was asked for.
    /// </summary>
    [Theory]
    [InlineData("game")]
    [InlineData("first", "--scene", "first")]
    [InlineData("effects", "--scene", "effects")]
    [InlineData("lighting", "--scene", "lighting")]
    [InlineData("widgets", "--scene", "widgets")]
    [InlineData("gallery", "--scene", "gallery")]
    public void OpensTheNamedSceneOrTheGame(string expected, params string[] args)
    {
        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out _));

        Assert.Equal(expected, options.SceneName);
    }

    /// <summary>
    /// The expected message comes first because the params array takes the rest. An option at the
    /// end of the line reports its missing value as '' or asks for a path or folder. In "--data-dir
    /// --dev" the second option is not swallowed as the path. A seed of 2147483648, one above the
    /// largest int, gets the range message, while 'abc' gets the whole-number one. The
    /// missing-folder case relies on /no/such/folder not existing on the machine.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--scene needs one of game, first, effects, lighting, widgets, gallery, not 'lobby'", "--scene", "lobby")]
    [InlineData("unknown option 'frames'", "frames", "3")]
    [InlineData("--frames needs a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not ''", "--frames")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--antialias needs one of auto, on, off, not '8x'", "--antialias", "8x")]
    [InlineData("--data-dir needs a path", "--data-dir", "--dev")]
    [InlineData("--record-promo needs a folder", "--record-promo")]
    [InlineData("--seed must be between -2147483648 and 2147483647, not '2147483648'", "--seed", "2147483648")]
    [InlineData("--screenshot needs a path", "--screenshot")]
    [InlineData("--screenshot writes PNG only: the file name must end in .png, not '/tmp/shot.jpg'", "--screenshot", "/tmp/shot.jpg")]
    [InlineData("--screenshot: the folder '/no/such/folder' does not exist", "--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--scene needs one of game, first, effects, lighting, widgets, gallery, not ''", "--scene")]
    [InlineData("--scale needs a number from 0.5 to 4, not '4.5'", "--scale", "4.5")]
    [InlineData("--scale needs a number from 0.5 to 4, not '0.25'", "--scale", "0.25")]
    [InlineData("--scale needs a number from 0.5 to 4, not '2x'", "--scale", "2x")]
    [InlineData("--scale needs a number from 0.5 to 4, not ''", "--scale")]
    public void RefusesWhatItDoesNotKnow(string message, params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out string error));

        Assert.Equal(message, error);
    }

    /// <summary>
    /// Main runs inside the test process, so the code checked is its return value.
    /// </summary>
    [Fact]
    public void AnUnknownOptionExitsWithCodeTwo() => Assert.Equal(2, Program.Main(["--bogus"]));
}
