/*
 * Test components that turn pointer events into data a test can assert on: one appends a line per
 * event to a list, the other counts clicks. The list can be replaced from outside, so several
 * probes may share one and show the order of events across nodes.
 */
namespace Engine.Tests.UI;

/// <summary>Records every pointer event its node receives, as "name:Event".</summary>
public sealed class EventProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
                                 IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler,
                                 IEndDragHandler, IScrollHandler
{
    public List<string> Log { get; set; } = new();

    private void Add(string e) => Log.Add($"{Name}:{e}");

    public void OnPointerDown(PointerEventData d) => Add("Down");
    public void OnPointerUp(PointerEventData d) => Add("Up");
    public void OnPointerClick(PointerEventData d) => Add("Click");
    public void OnPointerEnter(PointerEventData d) => Add("Enter");
    public void OnPointerExit(PointerEventData d) => Add("Exit");
    public void OnBeginDrag(PointerEventData d) => Add("BeginDrag");
    public void OnDrag(PointerEventData d) => Add("Drag");
    public void OnEndDrag(PointerEventData d) => Add("EndDrag");
    /// <summary>
    /// The vertical delta follows the word with no separator, so a delta of 1 on node "a" logs
    /// "a:Scroll1".
    /// </summary>
    public void OnScroll(PointerEventData d) => Add($"Scroll{d.ScrollDelta.Y}");
}

/// <summary>Only receives clicks.</summary>
public sealed class ClickProbe : Component, IPointerClickHandler
{
    public int Clicks { get; private set; }
    public void OnPointerClick(PointerEventData d) => Clicks++;
}
