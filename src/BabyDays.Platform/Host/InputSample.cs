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
}
