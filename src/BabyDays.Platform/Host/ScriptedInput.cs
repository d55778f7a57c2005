/*
 * Holds pointer, key and window state that callers change between frames, and copies it into the
 * sample on each Read. Nothing is queued: a press and release with no Read between them never show
 * as down, so SceneRunner steps a frame after each.
 */
using System.Numerics;
using BabyDays.Platform.Input;

namespace BabyDays.Platform.Host;

/// <summary>Pointer and keys driven by a test or a bot instead of a person.</summary>
public sealed class ScriptedInput(int screenWidth = 1080, int screenHeight = 1920) : IInputSource
{
    private KeySet _keys;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    /// <summary>
    /// PointerOverrideInput overwrites both sizes from the inner source on each read.
    /// </summary>
    public int ScreenWidth { get; set; } = screenWidth;

    public int ScreenHeight { get; set; } = screenHeight;

    public bool HasFocus { get; set; } = true;

    public bool IsMinimized { get; set; }

    /// <summary>The pretend window's full-screen state; a headless runner follows the scene's requests into it.</summary>
    public bool FullScreen { get; set; }

    public void Press(Vector2 screenPoint)
    {
        PointerPosition = screenPoint;
        PointerDown = true;
    }

    public void MoveTo(Vector2 screenPoint) => PointerPosition = screenPoint;

    /// <summary>
    /// Keeps the position, so the frame that sees the release still reports the last point.
    /// </summary>
    public void Release() => PointerDown = false;

    public void HoldKey(Key key) => _keys.Add(key);

    public void ReleaseKey(Key key) => _keys.Remove(key);

    public void Read(ref InputSample sample)
    {
        sample.PointerPosition = PointerPosition;
        sample.PointerDown = PointerDown;
        sample.KeysHeld = _keys;
        sample.ScreenWidth = ScreenWidth;
        sample.ScreenHeight = ScreenHeight;
        sample.Dpi = 96f;
        // Inverted because a sample's default, false, means focused.
        sample.WindowUnfocused = !HasFocus;
        sample.WindowMinimized = IsMinimized;
        sample.FullScreen = FullScreen;
    }
}
