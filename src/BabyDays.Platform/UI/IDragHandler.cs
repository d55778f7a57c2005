namespace BabyDays.Platform.UI;

/// <summary>
/// Told when the pointer, pressed on this object or a child, moves further than the event system's
/// drag threshold; then on every frame it moves while held; and once when it is released.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}
