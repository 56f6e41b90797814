namespace Engine;

// Components implement these to receive pointer events. An event goes to the first node, from the
// element hit up through its ancestors, that has an enabled component implementing the interface;
// every such component on that node receives it. A click goes to the click handler found at the
// press, when the release finds the same one and no drag elsewhere took the pointer.

/// <summary>The pointer went down over the element.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The pointer that went down over the element was released (anywhere).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Pressed and released over the same element without a drag taking the pointer away.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>The pointer came over the element.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>The pointer left the element.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>The pointer went down over something this element may drag.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>The held pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>The dragging pointer moved.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The dragging pointer was released.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>The scroll wheel moved over the element.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }

/// <summary>The element became the event system's selection.</summary>
public interface ISelectHandler { void OnSelect(); }

/// <summary>The element stopped being the selection.</summary>
public interface IDeselectHandler { void OnDeselect(); }
