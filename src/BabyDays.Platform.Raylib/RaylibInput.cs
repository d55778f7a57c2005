using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>The mouse as the finger, the keyboard as keys, the framebuffer's size and the window's state as the screen.</summary>
/// <param name="presses">The server's own count of presses, where there is one: it keeps the clicks that fall between two frames.</param>
internal sealed class RaylibInput(X11ButtonPresses? presses) : IInputSource, IDisposable
{
    /// <summary>
    /// False for runs nobody sits at: a virtual display without a window manager never hands out
    /// the focus, and a scripted run must not pause for it.
    /// </summary>
    public bool ReportsFocus { get; set; } = true;

    public void Read(ref InputSample sample)
    {
        // The screen is the framebuffer; the pointer comes in the window's pixels, which on X11
        // and Windows are the framebuffer's, whatever the desktop's scale.
        int height = GetRenderHeight();
        Vector2 mouse = GetMousePosition();
        sample.ScreenWidth = GetRenderWidth();
        sample.ScreenHeight = height;
        sample.Dpi = 96f * GetWindowScaleDPI().X;
        sample.PointerPosition = new Vector2(mouse.X, height - mouse.Y);
        // A click shorter than a frame still counts: it shows as down now and up next frame.
        bool pressedBetweenFrames = presses?.TakePresses() > 0 && IsOverWindow(mouse, sample.ScreenWidth, height);
        sample.PointerDown = IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left) || pressedBetweenFrames;
        sample.KeysHeld = ReadKeys();
        sample.WindowUnfocused = ReportsFocus && !IsWindowFocused();
        sample.WindowMinimized = IsWindowMinimized();
        sample.FullScreen = IsFullScreen;
    }

    public void Dispose() => presses?.Dispose();

    internal static bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();

    private static bool IsOverWindow(Vector2 mouse, int width, int height) => mouse.X >= 0f && mouse.Y >= 0f && mouse.X < width && mouse.Y < height;

    private static KeySet ReadKeys()
    {
        KeySet keys = default;
        foreach ((Key key, KeyboardKey native) in KeyMap.Pairs)
        {
            if (IsKeyDown(native))
            {
                keys.Add(key);
            }
        }
        return keys;
    }
}
