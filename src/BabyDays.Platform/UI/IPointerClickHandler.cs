namespace BabyDays.Platform.UI;

/// <summary>Told when a press this object took is released over it again.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
