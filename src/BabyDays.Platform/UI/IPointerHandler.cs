namespace BabyDays.Platform.UI;

/// <summary>
/// Receives the pointer when it presses on this object's graphics or on a child's.
/// A click is a release over the same handler that took the press.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown();

    void OnPointerUp();

    void OnPointerClick();
}
