/*
 * Pushes the sampled input into the scene before ticking, then renders, so updates see this
 * frame's input and the drawing shows their result.
 */
namespace BabyDays.Platform.Host;

/// <summary>One frame of any host: read input, tick the scene, draw it.</summary>
public sealed class FrameDriver(Scene scene, IInputSource input, IRenderBackend renderer, IFrameClock clock)
{
    /// <summary>
    /// Kept between frames, so a field the source leaves unwritten holds its last value, at first
    /// the scene's own screen size.
    /// </summary>
    private InputSample _sample = new() { ScreenWidth = scene.Screen.Width, ScreenHeight = scene.Screen.Height, Dpi = scene.Screen.Dpi };

    public Scene Scene { get; } = scene;

    public void RunFrame(float unscaledDelta)
    {
        input.Read(ref _sample);
        Scene.Screen.Set(_sample.ScreenWidth, _sample.ScreenHeight, _sample.Dpi);
        Scene.Pointer.BeginFrame(_sample.PointerPosition, _sample.PointerDown);
        Scene.Keyboard.BeginFrame(_sample.KeysHeld);
        Scene.Tick(unscaledDelta, clock.Now);
        renderer.RenderFrame(Scene);
    }
}
