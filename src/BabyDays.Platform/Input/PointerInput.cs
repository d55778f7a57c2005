using System.Numerics;

namespace BabyDays.Platform.Input;

/// <summary>
/// The one pointer (mouse or finger) as seen this frame. Positions are screen pixels with the
/// origin at the bottom-left and +Y up.
/// </summary>
public sealed class PointerInput
{
    public Vector2 Position { get; private set; }

    public Vector2 Delta { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Takes this frame's sample; edges are against the previous frame.</summary>
    public void BeginFrame(Vector2 position, bool isDown)
    {
        Delta = position - Position;
        Position = position;
        WentDown = isDown && !IsHeld;
        WentUp = !isDown && IsHeld;
        IsHeld = isDown;
        if (WentDown)
        {
            PressPosition = position;
            Delta = Vector2.Zero;
        }
    }
}
