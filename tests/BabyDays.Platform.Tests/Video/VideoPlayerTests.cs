/*
 * Checks the video player from preparing a clip to showing its frames, looping, switching clips,
 * and falling back to a still picture when there is no decoder or no usable clip. The clips come
 * from a shared TwoColourClip, whose 24 frames are 12 red and then 12 blue, so the colour of the
 * middle pixel tells which half is on screen. AddPlayer builds a player with its image, still and
 * log, StepUntil advances the scene until the player reaches a state, and AssertShows reads the
 * pixel. Decoding happens on another thread, so tests wait for states and do not count frames.
 */
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using BabyDays.Platform.Video;

namespace BabyDays.Platform.Tests.Video;

public class VideoPlayerTests(TwoColourClip clip) : IClassFixture<TwoColourClip>
{
    /// <summary>
    /// Real time, not scene time: how long StepUntil waits before it fails the test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Collects what the player reports. xUnit makes a new instance of the class for each test, so
    /// entries do not carry over, while the clip fixture is shared.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void APreparedClipShowsItsFirstFrameThenItsLaterFramesAsItPlays()
    {
        var runner = new SceneRunner();
        VideoPlayer player = AddPlayer(runner, clip.ClipPath);

        player.Prepare();
        StepUntil(runner, () => player.IsPrepared);
        // Half a second of scene time would reach the blue half if the clip were running, so frame
        // 0 and red show that Prepare alone does not start it.
        runner.StepSeconds(0.5);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.Frame);
        Assert.Equal(new VideoClipInfo(TwoColourClip.Size, TwoColourClip.Size, TwoColourClip.FrameRate), player.Clip);
        AssertShows(player, red: true);

        player.Play();
        // Blue starts at frame 12; waiting for frame 14 keeps clear of the change of colour.
        StepUntil(runner, () => player.Frame >= TwoColourClip.FramesPerColour + 2);
        AssertShows(player, red: false);
        Assert.Same(player.Texture, player.TargetImage!.Sprite!.Texture);
        Assert.Empty(_log);
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsOnItsLastFrameAndPlaysAgainFromTheStart()
    {
        var runner = new SceneRunner();
        VideoPlayer player = AddPlayer(runner, clip.ClipPath);

        player.Play();
        // Before playback begins the player is not playing either, so the frame has to be above 0
        // for this to mean the end.
        StepUntil(runner, () => !player.IsPlaying && player.Frame > 0);
        // Frames count from 0, so the last of 24 is 23, which is blue.
        Assert.Equal((2 * TwoColourClip.FramesPerColour) - 1, player.Frame);
        AssertShows(player, red: false);

        player.Play();
        // The player was left on frame 23, so seeing a frame from 0 to 11 while it plays proves it
        // started over.
        StepUntil(runner, () => player.IsPlaying && player.Frame is >= 0 and < TwoColourClip.FramesPerColour);
        AssertShows(player, red: true);
    }

    [Fact]
    public void ALoopingClipStartsOverAndItsFramesKeepCounting()
    {
        var runner = new SceneRunner();
        VideoPlayer player = AddPlayer(runner, clip.ClipPath);
        player.IsLooping = true;

        player.Play();
        int oneLoop = 2 * TwoColourClip.FramesPerColour;
        // Frame does not return to 0 on a new loop. Frame 26 is the third picture of the second
        // round, 26 - 24 = 2, and therefore red again.
        StepUntil(runner, () => player.Frame >= oneLoop + 2);
        Assert.True(player.IsPlaying);
        AssertShows(player, red: true);
    }

    [Fact]
    public void WithoutADecoderTheStillShowsAndTheLogSaysSoOnce()
    {
        var runner = new SceneRunner();
        VideoPlayer player = AddPlayer(runner, clip.ClipPath);
        player.DecoderSearchPath = "";

        // Several rounds of play and stop, because the message about the missing decoder may
        // appear only once however often playback is tried.
        for (int i = 0; i < 3; i++)
        {
            player.Play();
            runner.Step(5);
            player.Stop();
        }

        Assert.True(player.ShowsStill);
        Assert.False(player.IsPrepared);
        AssertShows(player, red: true);
        Assert.Equal([VideoPlayer.NoDecoderMessage], _log);
    }

    [Fact]
    public void MovingToAnotherClipHidesTheOldPictureUntilTheNewClipsFirstFrame()
    {
        var runner = new SceneRunner();
        VideoPlayer player = AddPlayer(runner, clip.ClipPath);
        player.Play();
        StepUntil(runner, () => player.Frame >= TwoColourClip.FramesPerColour);

        player.Stop();
        player.Url = clip.GreenClipPath;
        // AddPlayer set the red still, which would otherwise be a picture to show while the new
        // clip loads.
        player.StillPath = null;
        player.Play();
        // Read before the scene steps again, since the image is enabled once the new clip has a
        // frame. It is asserted only after the wait.
        bool hiddenAtFirst = !player.TargetImage!.Enabled;
        StepUntil(runner, () => player.IsPlaying);

        Assert.True(hiddenAtFirst, "the red and blue clip's last picture was still shown");
        Assert.True(player.TargetImage.Enabled);
        // The second clip has another size, so the player needs a texture of 32 by 48 and the
        // sprite has to point to that one.
        Assert.Equal((TwoColourClip.GreenWidth, TwoColourClip.GreenHeight), (player.Texture!.Width, player.Texture.Height));
        Assert.Same(player.Texture, player.TargetImage.Sprite!.Texture);
        Color32 middle = player.Texture.GetPixel(TwoColourClip.GreenWidth / 2, TwoColourClip.GreenHeight / 2);
        Assert.True(middle.G > 200 && middle.R < 60 && middle.B < 60, $"the middle pixel is {middle}");
    }

    [Theory]
    [InlineData("both", true)]
    [InlineData("ffmpeg only", false)]
    [InlineData("not executable", false)]
    [InlineData("nothing", false)]
    public void TheDecoderIsFoundOnlyWhereBothToolsCanRun(string folderHolds, bool isFound)
    {
        string folder = Directory.CreateTempSubdirectory("video-tools-").FullName;
        try
        {
            UnixFileMode mode = folderHolds == "not executable" ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserExecute;
            string[] tools = folderHolds switch
            {
                "both" or "not executable" => ["ffmpeg", "ffprobe"],
                "ffmpeg only" => ["ffmpeg"],
                _ => [],
            };
            foreach (string tool in tools)
            {
                File.WriteAllText(Path.Combine(folder, tool), "");
                // Unix file modes cannot be set on Windows, where the call throws.
                if (!OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(Path.Combine(folder, tool), mode);
                }
            }

            // The first folder does not exist, so the search has to pass over it and go on to the
            // next entry.
            FfmpegTools? found = FfmpegTools.Find($"/no/such/folder{Path.PathSeparator}{folder}");

            // Compares the folder as well, so finding tools somewhere else on the machine does not
            // count as success.
            Assert.Equal(isFound ? folder : null, found?.Folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// File names with a part of the error expected for them. The test writes the text and empty
    /// files itself; the missing one is never created.
    /// </summary>
    public static TheoryData<string, string> BrokenClips => new()
    {
        { "missing.mp4", "no clip at" },
        { "text.mp4", "not a clip ffprobe can read" },
        { "empty.mp4", "not a clip ffprobe can read" },
    };

    [Theory]
    [MemberData(nameof(BrokenClips))]
    public void ABrokenClipIsToldOnceAndLeavesTheStillUp(string name, string problem)
    {
        string path = Path.Combine(clip.Folder, name);
        if (name == "text.mp4")
        {
            File.WriteAllText(path, "this is not a video");
        }
        else if (name == "empty.mp4")
        {
            File.WriteAllBytes(path, []);
        }
        var runner = new SceneRunner();
        VideoPlayer player = AddPlayer(runner, path);

        player.Play();
        // Problems with the file surface while the scene runs, not necessarily within Play, so the
        // test waits for the error.
        StepUntil(runner, () => player.Error is not null);
        player.Play();
        StepUntil(runner, () => player.Error is not null);

        Assert.Contains(problem, player.Error);
        Assert.False(player.IsPlaying);
        Assert.True(player.ShowsStill);
        // Two attempts at the same clip leave one line, and it names the path so the reader of the
        // log can find the file.
        string line = Assert.Single(_log);
        Assert.Contains(path, line);
    }

    /// <summary>
    /// The refusal comes from Play itself: the error is there without a single step of the scene.
    /// </summary>
    [Fact]
    public void AnAddressThatIsNotAFileIsRefused()
    {
        var runner = new SceneRunner();
        VideoPlayer player = AddPlayer(runner, "https://example.invalid/clip.mp4");

        player.Play();

        Assert.Contains("not a file on this machine", player.Error);
        Assert.Single(_log);
    }

    [Fact]
    public void AFileAddressPlaysAsItsPathDoes()
    {
        var runner = new SceneRunner();
        // The same clip written as a file URI, which the player has to turn back into a path
        // before opening it.
        VideoPlayer player = AddPlayer(runner, new Uri(clip.ClipPath).AbsoluteUri);

        player.Prepare();
        StepUntil(runner, () => player.IsPrepared);

        Assert.Null(player.Error);
    }

    private VideoPlayer AddPlayer(SceneRunner runner, string url)
    {
        SceneObject screen = runner.Scene.CreateObject("Screen");
        Image image = screen.AddComponent<Image>();
        VideoPlayer player = screen.AddComponent<VideoPlayer>();
        player.Url = url;
        // Given to every player here, so a test that wants no fallback picture has to clear it.
        player.StillPath = clip.StillPath;
        player.TargetImage = image;
        player.Log = _log.Add;
        return player;
    }

    /// <summary>Frames of the scene, with real time between them for the decoding thread.</summary>
    private static void StepUntil(SceneRunner runner, Func<bool> condition)
    {
        DateTime giveUp = DateTime.UtcNow + Patience;
        // The condition is checked first, so no frame passes if it already holds. Frames run past
        // the moment it turns true are avoided the same way.
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < giveUp, "the player never got there");
            Thread.Sleep(5);
            runner.Step();
        }
    }

    /// <summary>The middle pixel, after the clip's colour compression: red or blue, never a mix.</summary>
    private static void AssertShows(VideoPlayer player, bool red)
    {
        Texture2D texture = player.Texture!;
        Color32 middle = texture.GetPixel(texture.Width / 2, texture.Height / 2);
        // The limits leave room for colours shifted by compression, yet an even mix of red and
        // blue, about 128 in both channels, fails either way.
        Assert.True(red ? middle.R > 200 && middle.B < 60 : middle.B > 200 && middle.R < 60, $"the middle pixel is {middle}");
    }
}
