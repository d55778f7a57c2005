namespace BabyDays.Platform.UI;

/// <summary>Told when the pointer presses on this object's graphics or a child's, if no nearer object takes the press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
