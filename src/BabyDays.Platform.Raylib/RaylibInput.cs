using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>The mouse as the finger, the keyboard as keys, the window size and state as the screen.</summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// False for runs nobody sits at: a virtual display without a window manager never hands out
    /// the focus, and a scripted run must not pause for it.
    /// </summary>
    public bool ReportsFocus { get; set; } = true;

    public void Read(ref InputSample sample)
    {
        int height = GetScreenHeight();
        Vector2 mouse = GetMousePosition();
        sample.ScreenWidth = GetScreenWidth();
        sample.ScreenHeight = height;
        sample.Dpi = 96f * GetWindowScaleDPI().X;
        sample.PointerPosition = new Vector2(mouse.X, height - mouse.Y);
        // A click shorter than a frame still counts: it shows as down now and up next frame.
        sample.PointerDown = IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left);
        sample.KeysHeld = ReadKeys();
        sample.WindowUnfocused = ReportsFocus && !IsWindowFocused();
        sample.WindowMinimized = IsWindowMinimized();
        sample.FullScreen = IsFullScreen;
    }

    internal static bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();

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
