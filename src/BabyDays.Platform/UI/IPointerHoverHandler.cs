namespace BabyDays.Platform.UI;

/// <summary>Told when the pointer comes over this object's graphics (or a child's) and when it leaves them.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData eventData);

    void OnPointerExit(PointerEventData eventData);
}
