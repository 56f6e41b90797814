/*
 * Turns each frame's pointer input into hover, press, drag, click and scroll calls on components.
 * Process refreshes the layout, then calls ProcessPointer, which casts against the canvases and
 * updates hover before handling buttons and the wheel. Press stores the nodes that take part in
 * the gesture; Move and Release work on those stored nodes, and Release clears them. FindHandler
 * picks a receiving node by walking up the parents, and Execute calls its components.
 */
using System.Numerics;

namespace Engine;

// The pointer side of the event system: one pointer, hover, press, click, drag and scroll.
public sealed partial class EventSystem
{
    private readonly List<RaycastResult> _pointerHits = new();
    /// <summary>
    /// One instance is refilled and passed to every handler, so a handler that keeps the reference
    /// sees later values.
    /// </summary>
    private readonly PointerEventData _pointer = new();
    private Node? _hovered;
    private Node? _pressed;
    private Node? _clickTarget;
    private Node? _dragged;
    private bool _dragging;
    /// <summary>
    /// True from a press until its release, even when the press hit nothing; Release and Move run
    /// only while it is set.
    /// </summary>
    private bool _pressActive;
    private Vector2 _lastPosition;

    /// <summary>The pointer data handlers received this frame.</summary>
    public PointerEventData PointerData => _pointer;

    private void ProcessPointer()
    {
        var input = _input;
        var position = input.PointerPosition;
        Cast(position, _pointerHits);
        var top = _pointerHits.Count > 0 ? _pointerHits[0] : default;

        _pointer.Position = position;
        _pointer.Delta = position - _lastPosition;
        _pointer.PointerCurrentRaycast = top;
        _pointer.ScrollDelta = Vector2.Zero;

        UpdateHover(top.Node);
        if (input.PointerDown) Press(top, position);
        // A press and release in one frame run both Press and Release. Release takes the place of
        // Move, so movement in the release frame raises no drag event.
        if (input.PointerUp && _pressActive) Release(top);
        else if (input.PointerHeld && _pressActive) Move();
        if (input.ScrollDelta != 0) Scroll(top.Node, input.ScrollDelta);

        _lastPosition = position;
    }

    private void Press(RaycastResult top, Vector2 position)
    {
        var hit = top.Node;
        _pressActive = true;
        _pointer.PressPosition = position;
        _pointer.PointerPressRaycast = top;
        // A zero delta makes Move return early in the press frame.
        _pointer.Delta = Vector2.Zero;
        _pointer.EligibleForClick = true;
        _pointer.Dragging = false;
        _pointer.UseDragThreshold = true;
        _lastPosition = position;

        // Pressing anything that is not the selection (or nothing) ends the selection: a field loses focus.
        if (FindHandler<ISelectHandler>(hit) != CurrentSelected) SetSelected(null);

        // Runs after the selection is cleared, so a node that selects itself in OnPointerDown
        // stays selected.
        _pressed = ExecuteUpwards<IPointerDownHandler>(hit, static (h, d) => h.OnPointerDown(d));
        // Searched separately from the down handler: a child may take the press while its parent
        // takes the click.
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _pointer.PointerPress = _clickTarget ?? _pressed;

        _dragged = FindHandler<IDragHandler>(hit);
        _pointer.PointerDrag = _dragged;
        _dragging = false;
        if (_dragged != null)
            Execute<IInitializePotentialDragHandler>(_dragged, static (h, d) => h.OnInitializePotentialDrag(d), _pointer);
    }

    private void Move()
    {
        if (_dragged == null || _pointer.Delta == Vector2.Zero) return;
        if (!_dragging)
        {
            // Measured from the press position, so slow movement adds up over frames. With the
            // default threshold of 10, an offset of (6, 8) gives 36 + 64 = 100, which equals 10 *
            // 10 and starts the drag.
            bool past = !_pointer.UseDragThreshold
                        || Vector2.DistanceSquared(_pointer.Position, _pointer.PressPosition) >= DragThreshold * DragThreshold;
            if (!past) return;
            Execute<IBeginDragHandler>(_dragged, static (h, d) => h.OnBeginDrag(d), _pointer);
            _dragging = true;
            _pointer.Dragging = true;
            // A drag taken by something else (a scroll view around a button) cancels the press: no click.
            if (_pressed != null && _pressed != _dragged)
            {
                Execute<IPointerUpHandler>(_pressed, static (h, d) => h.OnPointerUp(d), _pointer);
                // Cleared so that Release does not send a second up event.
                _pressed = null;
            }
            // When one node handles both click and drag, the click survives the drag and is sent
            // if the release still finds that node.
            if (_clickTarget != _dragged)
            {
                _pointer.EligibleForClick = false;
                _clickTarget = null;
                _pointer.PointerPress = null;
            }
        }
        if (_dragged != null) Execute<IDragHandler>(_dragged, static (h, d) => h.OnDrag(d), _pointer);
    }

    private void Release(RaycastResult top)
    {
        // The order is up, click, end drag; the gesture state is cleared only after these calls.
        if (_pressed != null) Execute<IPointerUpHandler>(_pressed, static (h, d) => h.OnPointerUp(d), _pointer);
        var click = _clickTarget;
        if (click != null && _pointer.EligibleForClick && FindHandler<IPointerClickHandler>(top.Node) == click)
            Execute<IPointerClickHandler>(click, static (h, d) => h.OnPointerClick(d), _pointer);
        if (_dragging && _dragged != null)
            Execute<IEndDragHandler>(_dragged, static (h, d) => h.OnEndDrag(d), _pointer);

        _pressActive = false;
        _pressed = null;
        _clickTarget = null;
        _dragged = null;
        _dragging = false;
        _pointer.PointerPress = null;
        _pointer.PointerDrag = null;
        _pointer.Dragging = false;
        _pointer.EligibleForClick = false;
    }

    private void Scroll(Node? hit, float delta)
    {
        _pointer.ScrollDelta = new Vector2(0, delta);
        ExecuteUpwards<IScrollHandler>(hit, static (h, d) => h.OnScroll(d));
    }

    // Exit goes to the nodes the pointer left, enter to the ones it reached, below their common ancestor.
    private void UpdateHover(Node? target)
    {
        // A destroyed or inactive node is forgotten without an exit event.
        if (_hovered != null && (_hovered.IsDestroyed || !_hovered.ActiveInHierarchy)) _hovered = null;
        if (target == _hovered) return;
        // With siblings A and B under a panel, moving from A to B exits A and enters B; the panel
        // gets neither. If one side is null, the other side's whole chain is called.
        var common = CommonAncestor(_hovered, target);
        for (var n = _hovered; n != null && n != common; n = n.Parent)
            Execute<IPointerExitHandler>(n, static (h, d) => h.OnPointerExit(d), _pointer);
        _hovered = target;
        _pointer.PointerEnter = target;
        for (var n = target; n != null && n != common; n = n.Parent)
            Execute<IPointerEnterHandler>(n, static (h, d) => h.OnPointerEnter(d), _pointer);
    }

    private static Node? CommonAncestor(Node? a, Node? b)
    {
        // A node counts as its own ancestor, and the first match is the nearest one.
        for (var x = a; x != null; x = x.Parent)
            for (var y = b; y != null; y = y.Parent)
                if (x == y) return x;
        return null;
    }

    /// <summary>The first node from <paramref name="start"/> up with an enabled component implementing T.</summary>
    internal static Node? FindHandler<T>(Node? start) where T : class
    {
        for (var n = start; n != null; n = n.Parent)
            if (HasHandler<T>(n)) return n;
        return null;
    }

    private static bool HasHandler<T>(Node n) where T : class
    {
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    private Node? ExecuteUpwards<T>(Node? start, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null) Execute(target, call, _pointer);
        return target;
    }

    // Every enabled handler on the node gets the event; a failing handler is logged and the rest still run.
    private static void Execute<T>(Node node, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked just before each call, so a component disabled by an earlier handler is
            // skipped.
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { Log.Error($"{c}: {e}"); }
        }
    }
}
