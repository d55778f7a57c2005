using BabyDays.Platform.Host;
using BabyDays.Platform.Input;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// The desktop host: the window, its input, drawing, sound and links, and the frame loop that
/// drives a scene through them.
/// </summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>Frame length of counted runs, so their screenshots come out the same every time.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    /// <summary>Frames a second while the window is in the background: enough to notice it coming back.</summary>
    public const int BackgroundFrameRate = 5;

    /// <summary>Seconds between looks at a minimised window, which draws nothing.</summary>
    public const double MinimizedPollSeconds = 0.25;

    private readonly RaylibWindow _window;
    private readonly SceneDrawer _drawer;
    private readonly RaylibAudio _audio;
    private readonly RaylibInput _input;
    private int _appliedFrameRate = int.MinValue;

    private WindowHost(RaylibWindow window)
    {
        _window = window;
        _drawer = new SceneDrawer();
        Renderer = new RaylibRenderer(window, _drawer);
        _audio = RaylibAudio.Open();
        _input = new RaylibInput(X11ButtonPresses.Open());
    }

    public RaylibRenderer Renderer { get; }

    public IInputSource Input => _input;

    public IFrameClock Clock { get; } = new RaylibClock();

    public IAudioBackend Audio => _audio;

    /// <summary>How the window smooths edges, as chosen when it opened.</summary>
    public Antialiasing Antialias => _window.Antialias;

    public IUrlOpener UrlOpener { get; } = new XdgUrlOpener();

    /// <summary>Whether the scene hears of the window losing focus; off for runs nobody sits at.</summary>
    public bool ReportsFocus
    {
        get => _input.ReportsFocus;
        set => _input.ReportsFocus = value;
    }

    public static WindowHost Open(WindowOptions options) => new(RaylibWindow.Open(options));

    /// <summary>
    /// Runs frames until the window closes or <paramref name="shouldQuit"/> says so. With
    /// <paramref name="frameCount"/> it stops after that many fixed-length frames, saving the
    /// last one to <paramref name="screenshotPath"/> if given. Returns false if that save failed.
    /// <paramref name="input"/> stands in for the window's own input, wrapping it or not.
    /// </summary>
    public bool Run(Scene scene, int? frameCount = null, string? screenshotPath = null, Func<bool>? shouldQuit = null, IInputSource? input = null)
    {
        var driver = new FrameDriver(scene, input ?? Input, Renderer, Clock);
        scene.Audio.Backend ??= _audio;
        for (int frame = 0; frameCount is null || frame < frameCount; frame++)
        {
            if (_window.CloseRequested || (shouldQuit?.Invoke() ?? false))
            {
                break;
            }
            if (frameCount is null && IsWindowMinimized())
            {
                // Nothing to draw on: keep the game's clock and events going slowly, and wait.
                driver.Update((float)MinimizedPollSeconds);
                PollInputEvents();
                WaitTime(MinimizedPollSeconds);
                continue;
            }
            ApplyFrameRate(frameCount is not null ? -1 : scene.Screen.HasFocus ? scene.Time.TargetFrameRate : BackgroundFrameRate);
            if (screenshotPath is not null && frame == frameCount - 1)
            {
                Renderer.RequestScreenshot(screenshotPath);
            }
            driver.RunFrame(frameCount is null ? GetFrameTime() : FixedFrameSeconds);
            FollowFullScreen(scene);
        }
        return screenshotPath is null || Renderer.LastScreenshotSaved == true;
    }

    public void Dispose()
    {
        _input.Dispose();
        _audio.Dispose();
        _drawer.Dispose();
        _window.Dispose();
    }

    /// <summary>F11 switches full screen; the game may ask for either state through the screen.</summary>
    private static void FollowFullScreen(Scene scene)
    {
        if (scene.Keyboard.WentDown(Key.F11))
        {
            scene.Screen.FullScreen = !scene.Screen.FullScreen;
        }
        if (scene.Screen.FullScreen != RaylibInput.IsFullScreen)
        {
            ToggleBorderlessWindowed();
        }
    }

    private void ApplyFrameRate(int framesPerSecond)
    {
        if (framesPerSecond == _appliedFrameRate)
        {
            return;
        }
        _appliedFrameRate = framesPerSecond;
        SetTargetFPS(Math.Max(0, framesPerSecond));
    }
}
