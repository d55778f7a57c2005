namespace BabyDays.Platform.Host;

/// <summary>
/// A real input source whose pointer is taken over by a script: keys and screen size still come
/// from the window, so a bot can play in a window a person watches (and full-screens).
/// </summary>
public sealed class PointerOverrideInput(IInputSource inner, ScriptedInput pointer) : IInputSource
{
    public void Read(ref InputSample sample)
    {
        inner.Read(ref sample);
        pointer.ScreenWidth = sample.ScreenWidth;
        pointer.ScreenHeight = sample.ScreenHeight;
        sample.PointerPosition = pointer.PointerPosition;
        sample.PointerDown = pointer.PointerDown;
    }
}
