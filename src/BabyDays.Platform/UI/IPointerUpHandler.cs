namespace BabyDays.Platform.UI;

/// <summary>Told when a press this object took is released, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
