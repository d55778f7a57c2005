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

    private readonly RaylibWindow _window;
    private readonly SceneDrawer _drawer;
    private readonly RaylibAudio _audio;
    private int _appliedFrameRate = int.MinValue;

    private WindowHost(RaylibWindow window)
    {
        _window = window;
        _drawer = new SceneDrawer();
        Renderer = new RaylibRenderer(window, _drawer);
        _audio = RaylibAudio.Open();
    }

    public RaylibRenderer Renderer { get; }

    public IInputSource Input { get; } = new RaylibInput();

    public IFrameClock Clock { get; } = new RaylibClock();

    public IAudioBackend Audio => _audio;

    public IUrlOpener UrlOpener { get; } = new XdgUrlOpener();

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
            ApplyFrameRate(frameCount is null ? scene.Time.TargetFrameRate : -1);
            if (screenshotPath is not null && frame == frameCount - 1)
            {
                Renderer.RequestScreenshot(screenshotPath);
            }
            driver.RunFrame(frameCount is null ? GetFrameTime() : FixedFrameSeconds);
            if (scene.Keyboard.WentDown(Key.F11))
            {
                ToggleBorderlessWindowed();
            }
        }
        return screenshotPath is null || Renderer.LastScreenshotSaved == true;
    }

    public void Dispose()
    {
        _audio.Dispose();
        _drawer.Dispose();
        _window.Dispose();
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
