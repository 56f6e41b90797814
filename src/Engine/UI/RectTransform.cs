using System.Numerics;

namespace Engine;

/// <summary>
/// The rectangle of a UI node: anchors in the parent's rectangle, a pivot, an anchored position and a
/// size delta. The node's LocalPosition stays the pivot's position relative to the parent's pivot, so
/// position tweens and world moves keep working; when the anchor reference point moves (the parent
/// resized, anchors or pivot changed, re-parented) the local position follows and the anchored position is kept.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>An axis of a rectangle.</summary>
    public enum Axis { Horizontal = 0, Vertical = 1 }

    /// <summary>An edge of the parent rectangle.</summary>
    public enum Edge { Left, Right, Top, Bottom }

    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    // The anchor reference point last applied to the node's local position, the parent it was
    // computed under and the local position seen then (to tell how a re-parenting was done).
    private Vector2 _reference;
    private Node? _referenceParent;
    private Vector3 _referenceLocal;

    /// <summary>Set by a scroll view whose viewport this is: the node then clips its children.</summary>
    internal ScrollRect? ClippingScrollRect { get; set; }

    /// <summary>Creates a node with a rectangle under the parent (or as a scene root).</summary>
    public static RectTransform Create(string name, Node? parent = null)
    {
        var node = new Node(name, parent);
        return node.AddComponent<RectTransform>();
    }

    internal override void OnAdded()
    {
        _reference = AnchorReference(ParentRect());
        _referenceParent = Node.Parent;
        // A fresh rectangle starts on its anchor reference point (anchored position zero), so code that
        // only sets anchors and sizes places it right whatever the parent's pivot.
        var lp = Node.LocalPosition;
        if (lp.X == 0 && lp.Y == 0) Node.LocalPosition = new Vector3(_reference.X, _reference.Y, lp.Z);
        _referenceLocal = Node.LocalPosition;
    }

    /// <summary>Lower-left anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }

    /// <summary>Upper-right anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }

    /// <summary>Normalised point of the rectangle the node rotates and scales about; (0, 0) is the lower left.</summary>
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }

    /// <summary>Size beyond the distance between the anchors (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => _sizeDelta = value; }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var lp = Node.LocalPosition;
            return new Vector2(lp.X - _reference.X, lp.Y - _reference.Y);
        }
        set
        {
            Sync();
            var lp = Node.LocalPosition;
            Node.LocalPosition = _referenceLocal = new Vector3(_reference.X + value.X, _reference.Y + value.Y, lp.Z);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>The rectangle in the node's own units, relative to the pivot.</summary>
    public Rect Rect => ComputeRect();

    /// <summary>Current width in the node's own units.</summary>
    public float Width => ComputeRect().Width;

    /// <summary>Current height in the node's own units.</summary>
    public float Height => ComputeRect().Height;

    /// <summary>Sets the size on one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int a = (int)axis;
        var parentSize = ParentRect().Size;
        var sd = _sizeDelta;
        float span = a == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (a == 0) sd.X = size - span; else sd.Y = size - span;
        _sizeDelta = sd;
    }

    /// <summary>Anchors to one edge of the parent and places the rectangle at an inset from it with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size) =>
        SetInsetAndSize(edge, inset, size, ParentRect());

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    // ---- geometry in canvas units and screen pixels ----

    /// <summary>Corners in canvas units (origin at the canvas's lower left, y up): lower left, upper left, upper right, lower right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var m = CanvasMatrix(out _);
        var r = ComputeRect();
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Corners in screen pixels (y down): lower left, upper left, upper right, lower right of the rectangle.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        GetCanvasCorners(corners);
        var canvas = Canvas.RootOf(Node);
        for (int i = 0; i < 4; i++) corners[i] = Canvas.CanvasToScreen(canvas, corners[i]);
    }

    /// <summary>World corners: screen pixels with y up for a canvas (the canvas's node world space), as Vector3.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        Span<Vector2> c = stackalloc Vector2[4];
        GetCanvasCorners(c);
        float s = Canvas.RootOf(Node)?.ScaleFactor ?? 1f;
        for (int i = 0; i < 4; i++) corners[i] = new Vector3(c[i] * s, 0);
    }

    /// <summary>Screen-pixel bounding box of the rectangle (y down, X/Y the top-left corner).</summary>
    public Rect GetScreenRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetScreenCorners(c);
        return Bounds(c);
    }

    /// <summary>Screen position of the rectangle's centre.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var m = CanvasMatrix(out var canvas);
            return Canvas.CanvasToScreen(canvas, Vector2.Transform(ComputeRect().Center, m));
        }
    }

    /// <summary>Converts a screen point to this rectangle's local units; false when no canvas holds the node.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var m = CanvasMatrix(out var canvas);
        if (canvas == null || !Matrix3x2.Invert(m, out var inv))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(Canvas.ScreenToCanvas(canvas, screenPoint), inv);
        return true;
    }

    /// <summary>Whether the screen point lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocal(screenPoint, out var local) && ComputeRect().Contains(local);

    // ---- internals shared with the layout and canvas passes ----

    internal Rect ComputeRect()
    {
        var canvas = RootCanvasHere();
        if (canvas != null) return CanvasRect(canvas.Size);
        return RectIn(ParentRect());
    }

    internal static Rect CanvasRect(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X, size.Y);

    internal Rect RectIn(Rect parent)
    {
        float w = parent.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X;
        float h = parent.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y;
        return new Rect(-_pivot.X * w, -_pivot.Y * h, w, h);
    }

    internal Vector2 AnchorReference(Rect parent) => new(
        parent.X + parent.Width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X),
        parent.Y + parent.Height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y));

    internal Rect ParentRect()
    {
        var p = Node.Parent;
        var prt = p?.GetComponent<RectTransform>();
        return prt != null ? prt.ComputeRect() : default;
    }

    /// <summary>
    /// Moves the local position along with the anchor reference point, keeping the anchored position.
    /// After a re-parenting that kept the world position (the local position changed with it), the
    /// new local position stands and the anchored position follows from it instead.
    /// </summary>
    internal void SyncWith(Rect parentRect)
    {
        var r = AnchorReference(parentRect);
        var lp = Node.LocalPosition;
        if (Node.Parent != _referenceParent)
        {
            bool keptWorld = lp != _referenceLocal;
            _referenceParent = Node.Parent;
            if (keptWorld) _reference = r;
        }
        if (r != _reference)
        {
            lp = new Vector3(lp.X + r.X - _reference.X, lp.Y + r.Y - _reference.Y, lp.Z);
            Node.LocalPosition = lp;
            _reference = r;
        }
        _referenceLocal = lp;
    }

    private void Sync()
    {
        if (RootCanvasHere() == null) SyncWith(ParentRect());
    }

    private Canvas? RootCanvasHere()
    {
        var c = Node.GetComponent<Canvas>();
        return c != null && c.Enabled && c.IsRootCanvas ? c : null;
    }

    /// <summary>Places the rectangle along one axis from the parent's left or top edge (used by layout groups).</summary>
    internal void SetAlongAxisFromStart(int axis, float inset, float size, Rect parentRect) =>
        SetInsetAndSize(axis == 0 ? Edge.Left : Edge.Top, inset, size, parentRect);

    private void SetInsetAndSize(Edge edge, float inset, float size, Rect parentRect)
    {
        SyncWith(parentRect);
        var lp = Node.LocalPosition;
        var anchored = new Vector2(lp.X - _reference.X, lp.Y - _reference.Y);
        bool horizontal = edge is Edge.Left or Edge.Right;
        bool fromEnd = edge is Edge.Right or Edge.Top;
        float anchor = fromEnd ? 1f : 0f;
        if (horizontal)
        {
            _anchorMin.X = _anchorMax.X = anchor;
            _sizeDelta.X = size;
            anchored.X = fromEnd ? -inset - size * (1 - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = anchor;
            _sizeDelta.Y = size;
            anchored.Y = fromEnd ? -inset - size * (1 - _pivot.Y) : inset + size * _pivot.Y;
        }
        _reference = AnchorReference(parentRect);
        Node.LocalPosition = _referenceLocal = new Vector3(_reference.X + anchored.X, _reference.Y + anchored.Y, lp.Z);
    }

    /// <summary>Local-to-parent 2D matrix of a node: scale, rotation about z, translation.</summary>
    internal static Matrix3x2 LocalMatrix2D(Node n)
    {
        var s = n.LocalScale;
        var p = n.LocalPosition;
        float z = n.LocalEulerAngles.Z;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (z != 0) m *= Matrix3x2.CreateRotation(z * MathUtil.Deg2Rad);
        m.M31 += p.X;
        m.M32 += p.Y;
        return m;
    }

    /// <summary>Local units to canvas units, walking up to the root canvas (positions synced on the way).</summary>
    internal Matrix3x2 CanvasMatrix(out Canvas? canvas)
    {
        var m = Matrix3x2.Identity;
        for (var n = Node; n != null; n = n.Parent)
        {
            var c = n.GetComponent<Canvas>();
            if (c != null && c.Enabled && c.IsRootCanvas)
            {
                canvas = c;
                return m * Matrix3x2.CreateTranslation(c.Size / 2);
            }
            var rt = n.GetComponent<RectTransform>();
            rt?.SyncWith(rt.ParentRect());
            m *= LocalMatrix2D(n);
        }
        canvas = null;
        return m;
    }

    internal static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return Rect.FromMinMax(min, max);
    }
}
