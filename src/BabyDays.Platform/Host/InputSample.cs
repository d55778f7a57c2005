using System.Numerics;
using BabyDays.Platform.Input;

namespace BabyDays.Platform.Host;

/// <summary>What an input source reports for one frame.</summary>
public struct InputSample
{
    /// <summary>Screen pixels, origin bottom-left, +Y up.</summary>
    public Vector2 PointerPosition;

    public bool PointerDown;

    public KeySet KeysHeld;

    public int ScreenWidth;

    public int ScreenHeight;

    public float Dpi;

    /// <summary>The window's state; see <see cref="ScreenInfo"/>. Sources that know no window leave it focused and windowed.</summary>
    public bool WindowUnfocused;

    public bool WindowMinimized;

    public bool FullScreen;
}
