using System.Numerics;
using BabyDays.Platform.Input;

namespace BabyDays.Platform.Host;

/// <summary>
/// Drives a scene without a window: a manual clock, whole frames of a fixed length and a
/// scripted pointer. Engine tests use it directly; the game's runner builds on it.
/// </summary>
public sealed class SceneRunner
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly FrameDriver _driver;

    public SceneRunner(Scene? scene = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        Scene = scene ?? new Scene();
        Input = new ScriptedInput(screenWidth, screenHeight);
        Scene.Screen.Set(screenWidth, screenHeight, 96f);
        _driver = new FrameDriver(Scene, Input, NullRenderBackend.Instance, Clock);
    }

    public Scene Scene { get; }

    public ScriptedInput Input { get; }

    public ManualClock Clock { get; } = new();

    public float FrameSeconds { get; set; } = DefaultFrameSeconds;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            _driver.RunFrame(FrameSeconds);
            // The pretend window obeys at once, as a real one does after the frame.
            Input.FullScreen = Scene.Screen.FullScreen;
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    public void Press(Vector2 screenPoint) => Input.Press(screenPoint);

    public void MoveTo(Vector2 screenPoint) => Input.MoveTo(screenPoint);

    public void Release() => Input.Release();

    /// <summary>Press, one frame, release, one frame: a tap the scene sees on two frames.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Step();
        Release();
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="frames"/> frames, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Release();
        Step();
    }

    public void PressKey(Key key)
    {
        Input.HoldKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }
}
