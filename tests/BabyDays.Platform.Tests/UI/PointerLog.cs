/*
 * Records the pointer events a scene object receives as text, so that a test can compare their
 * order with an expected list.
 */
using BabyDays.Platform.UI;

namespace BabyDays.Platform.Tests.UI;

/// <summary>Writes "name event" lines for every pointer call it gets; drags carry their delta's x.</summary>
internal sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    /// <summary>
    /// Handlers given the same list write into one sequence, which shows the order between them.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name} down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name} up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name} click");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name} begin");

    /// <summary>
    /// The delta is rounded to a whole number.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Log.Add($"{Name} drag {eventData.Delta.X:0}");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name} end");
}
