using System.Numerics;

namespace Engine;

/// <summary>
/// The UI's frame work: lays out every root canvas, ray casts the pointer against the raycast targets
/// (topmost first), dispatches press, click, drag, scroll and hover to handlers, tracks the selection,
/// and after the frame's late update builds each canvas's draw list.
/// </summary>
public sealed partial class EventSystem
{
    private readonly InputState _input;
    private readonly ScreenState _screen;
    private readonly List<Canvas> _registered = new();
    private readonly List<Canvas> _canvases = new();
    private readonly CanvasUpdater _updater = new();
    private int _registrations;

    internal EventSystem(InputState input, ScreenState screen)
    {
        _input = input;
        _screen = screen;
    }

    /// <summary>The event system of the current runtime.</summary>
    public static EventSystem Current => World.Get<EventSystem>();

    /// <summary>Active root canvases in drawing order (sorting order, then the order they came up in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            RefreshCanvasList();
            return _canvases;
        }
    }

    /// <summary>Pixels the held pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Hits of the latest ray cast: the frame's pointer cast or a <see cref="RaycastAll(Vector2)"/> call.</summary>
    public int LastRaycastHitCount { get; private set; }

    /// <summary>Whether this frame's pointer cast hit any UI element.</summary>
    public bool IsPointerOverUI => _pointerHits.Count > 0;

    /// <summary>The selected element (a focused input field), or null.</summary>
    public Node? CurrentSelected { get; private set; }

    internal LayoutPass LayoutPass { get; } = new();

    /// <summary>Every raycast target under the screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPosition)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPosition, results);
        return results;
    }

    /// <summary>Fills the list with every raycast target under the screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        Refresh(draw: false);
        Cast(screenPosition, results);
    }

    /// <summary>Makes the node the selection; the old one is told it lost it, the new one that it has it.</summary>
    public void SetSelected(Node? node)
    {
        if (node == CurrentSelected) return;
        var old = CurrentSelected;
        CurrentSelected = node;
        if (old != null) Execute<IDeselectHandler>(old, static (h, _) => h.OnDeselect(), _pointer);
        if (node != null && CurrentSelected == node) Execute<ISelectHandler>(node, static (h, _) => h.OnSelect(), _pointer);
    }

    internal void Register(Canvas canvas)
    {
        if (_registered.Contains(canvas)) return;
        canvas.RegistrationOrder = ++_registrations;
        _registered.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _registered.Remove(canvas);

    /// <summary>Frame start: lay out, then route the pointer.</summary>
    internal void Process()
    {
        Refresh(draw: false);
        ProcessPointer();
    }

    /// <summary>After late update: lay out every canvas and build its draw list.</summary>
    internal void Layout() => Refresh(draw: true);

    private void Refresh(bool draw)
    {
        RefreshCanvasList();
        var screen = _screen;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            LayoutPass.Run(canvas.Node);
            _updater.Build(canvas, screen.Width, screen.Height, draw);
        }
    }

    private void RefreshCanvasList()
    {
        _canvases.Clear();
        foreach (var c in _registered)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) _canvases.Add(c);
        // Insertion sort: stable and allocation-free for the handful of canvases a game has.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.RegistrationOrder < b.RegistrationOrder);

    // Canvases on top first; inside a canvas, what is drawn later first.
    private void Cast(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        for (int ci = _canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = _canvases[ci];
            var targets = canvas.RaycastTargets;
            var canvasPoint = Canvas.ScreenToCanvas(canvas, screenPosition);
            for (int i = targets.Count - 1; i >= 0; i--)
            {
                var t = targets[i];
                if (!t.Graphic.RaycastTarget || !t.Graphic.IsActiveAndEnabled) continue;
                if (t.Hits(canvasPoint, screenPosition))
                    results.Add(new RaycastResult(t.Graphic, canvas, screenPosition, t.Depth));
            }
        }
        LastRaycastHitCount = results.Count;
    }
}
