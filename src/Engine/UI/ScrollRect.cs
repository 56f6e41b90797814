using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll view: dragging or the wheel moves the content inside the viewport, which clips it.
/// Clamped movement stops at the edges, elastic movement stretches past them and springs back;
/// with inertia the content glides on after a drag and slows down. Positions are normalised
/// 0..1 per axis: horizontal 0 shows the left edge, vertical 1 the top.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
                                 IEndDragHandler, IScrollHandler
{
    /// <summary>How the content may move past the viewport's edges.</summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    private const float Tolerance = 0.001f;

    private RectTransform? _viewport;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _hasPrevious;
    private Vector2 _previousPosition;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;

    /// <summary>The moving content, normally a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when null. It clips the content.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            if (_viewport?.ClippingScrollRect == this) _viewport.ClippingScrollRect = null;
            _viewport = value;
            if (value != null) value.ClippingScrollRect = this;
        }
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;
    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;
    /// <summary>What happens at the edges.</summary>
    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to pull the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Called with the normalised position whenever the content or the bounds move.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>A drag is moving the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The viewport, or the scroll view's own rectangle.</summary>
    public RectTransform ViewRect => _viewport ?? Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>Both normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            return Normalized(0);
        }
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            return Normalized(1);
        }
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    internal override void OnAdded()
    {
        if (Node.GetComponent<RectTransform>() == null) Node.AddComponent<RectTransform>();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnDestroy() => Viewport = null;

    // ---- pointer ----

    /// <summary>A press stops any gliding.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <summary>Starts moving the content with the pointer.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !ViewRect.ScreenPointToLocal(eventData.Position, out _pointerStart)) return;
        UpdateBounds();
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    /// <summary>Moves the content with the pointer (with resistance past an elastic edge).</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !ViewRect.ScreenPointToLocal(eventData.Position, out var local)) return;
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    /// <summary>Lets go of the content.</summary>
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Wheel up shows what is above (or, for a horizontal-only view, what is to the left).</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition;
        position.X += delta.X * ScrollSensitivity;
        position.Y -= delta.Y * ScrollSensitivity;
        if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    // ---- per frame: spring back, glide, report ----

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        UpdateBounds();
        float dt = World.Find<TimeState>()?.UnscaledDeltaTime ?? 0;
        var offset = CalculateOffset(Vector2.Zero);

        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? position.X : position.Y;
                float speed = axis == 0 ? v.X : v.Y;
                if (Movement == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    p += speed * dt;
                }
                else speed = 0;
                if (axis == 0) { position.X = p; v.X = speed; }
                else { position.Y = p; v.Y = speed; }
            }
            if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            Velocity = v;
            SetContentPosition(position);
        }

        if (IsDragging && Inertia && dt > 0)
        {
            var moved = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathUtil.Clamp01(dt * 10));
        }

        var now = Content.AnchoredPosition;
        bool changed = _hasPrevious && (now != _previousPosition || _viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds);
        _hasPrevious = true;
        _previousPosition = now;
        _previousViewBounds = _viewBounds;
        _previousContentBounds = _contentBounds;
        if (changed) OnValueChanged.Invoke(new Vector2(Normalized(0), Normalized(1)));
    }

    // ---- geometry ----

    // The content's rectangle in the viewport's units; a content smaller than the view counts as
    // view-sized around its pivot, so it rests against the side its pivot is on.
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.ComputeRect();
        if (Content == null)
        {
            _contentBounds = default;
            return;
        }
        var toCanvas = Content.CanvasMatrix(out _);
        Matrix3x2.Invert(view.CanvasMatrix(out _), out var fromCanvas);
        var m = toCanvas * fromCanvas;
        var r = Content.ComputeRect();
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        p[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        p[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        p[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var b = RectTransform.Bounds(p);
        float x = b.X, y = b.Y, w = b.Width, h = b.Height;
        var pivot = Content.Pivot;
        if (w < _viewBounds.Width)
        {
            x -= (_viewBounds.Width - w) * pivot.X;
            w = _viewBounds.Width;
        }
        if (h < _viewBounds.Height)
        {
            y -= (_viewBounds.Height - h) * pivot.Y;
            h = _viewBounds.Height;
        }
        _contentBounds = new Rect(x, y, w, h);
    }

    /// <summary>How far the content, moved by delta, must move back to sit inside the view's edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted) return offset;
        if (Horizontal)
        {
            float min = _contentBounds.XMin + delta.X, max = _contentBounds.XMax + delta.X;
            if (min - _viewBounds.XMin > Tolerance) offset.X = _viewBounds.XMin - min;
            else if (_viewBounds.XMax - max > Tolerance) offset.X = _viewBounds.XMax - max;
        }
        if (Vertical)
        {
            float min = _contentBounds.YMin + delta.Y, max = _contentBounds.YMax + delta.Y;
            if (_viewBounds.YMax - max > Tolerance) offset.Y = _viewBounds.YMax - max;
            else if (min - _viewBounds.YMin > Tolerance) offset.Y = _viewBounds.YMin - min;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        float cMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float cSize = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float vMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float vSize = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        if (cSize - vSize <= Tolerance) return vMin > cMin + Tolerance ? 1 : 0;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null) return;
        LayoutRebuilder.ForceRebuild(Content);
        UpdateBounds();
        float cMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        float vMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        float d = vMin - value * hidden - cMin;
        if (MathF.Abs(d) <= 0.01f) return;
        var position = Content.AnchoredPosition;
        var v = Velocity;
        if (axis == 0) { position.X += d; v.X = 0; }
        else { position.Y += d; v.Y = 0; }
        Content.AnchoredPosition = position;
        Velocity = v;
        UpdateBounds();
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    // Resistance past an edge: the further out, the less the content follows the pointer.
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    // Critically damped spring towards the target (the usual game smoothing step).
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
