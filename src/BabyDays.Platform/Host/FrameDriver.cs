using System.Diagnostics;

namespace BabyDays.Platform.Host;

/// <summary>One frame of any host: read input, tick the scene, draw it.</summary>
public sealed class FrameDriver(Scene scene, IInputSource input, IRenderBackend renderer, IFrameClock clock)
{
    private InputSample _sample = new() { ScreenWidth = scene.Screen.Width, ScreenHeight = scene.Screen.Height, Dpi = scene.Screen.Dpi };

    public Scene Scene { get; } = scene;

    /// <summary>The frame's logic and drawing are timed; the rest of the delta was spent waiting.</summary>
    public void RunFrame(float unscaledDelta)
    {
        long start = Stopwatch.GetTimestamp();
        Update(unscaledDelta);
        long updated = Stopwatch.GetTimestamp();
        renderer.RenderFrame(Scene);
        long drawn = Stopwatch.GetTimestamp();
        Scene.Stats.SetTimes(unscaledDelta, Seconds(start, updated), Seconds(updated, drawn));
    }

    private static float Seconds(long from, long to) => (float)Stopwatch.GetElapsedTime(from, to).TotalSeconds;

    /// <summary>The frame without its drawing, for a window that shows nothing.</summary>
    public void Update(float unscaledDelta)
    {
        input.Read(ref _sample);
        Scene.Screen.Set(_sample.ScreenWidth, _sample.ScreenHeight, _sample.Dpi);
        Scene.Screen.SetWindowState(!_sample.WindowUnfocused, _sample.WindowMinimized, _sample.FullScreen);
        Scene.Pointer.BeginFrame(_sample.PointerPosition, _sample.PointerDown);
        Scene.Keyboard.BeginFrame(_sample.KeysHeld);
        Scene.Tick(unscaledDelta, clock.Now);
    }
}
