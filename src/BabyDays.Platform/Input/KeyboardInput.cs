namespace BabyDays.Platform.Input;

/// <summary>Keys held this frame and the ones that went down since the last frame.</summary>
public sealed class KeyboardInput
{
    private KeySet _held;
    private KeySet _pressed;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WentDown(Key key) => _pressed.Contains(key);

    public void BeginFrame(KeySet held)
    {
        _pressed = held.Except(_held);
        _held = held;
    }
}
