using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// Keeps a clear hole in a tutorial veil over the control the hint points at: four dark panels frame the
/// control's rectangle (followed every frame, so a control that slides or pulses stays uncovered) and take
/// every press that misses it; a bright ring marks the hole's edge. With no control to frame, the veil
/// covers the whole screen.
/// </summary>
public sealed class MaskHole : Component
{
    /// <summary>Canvas units the hole is larger than its control on every side.</summary>
    public const float PADDING = 10f;

    internal RectTransform? _top, _bottom, _left, _right, _ring;

    /// <summary>The control the hole frames, or null for no hole.</summary>
    public Func<RectTransform?>? Target;

    /// <summary>The hole in the veil's own units (centred on the veil), or null while there is none.</summary>
    public Rect? Hole { get; private set; }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    // The hole, in the veil's local units, around the target's current screen rectangle.
    private void Follow()
    {
        var veil = Node.GetComponent<RectTransform>();
        if (veil == null) return;
        var area = veil.Rect;
        var hole = HoleIn(veil);
        Hole = hole;
        if (hole is not { } h)
        {
            Place(_top, area);
            Place(_bottom, default);
            Place(_left, default);
            Place(_right, default);
            _ring?.Node.SetActive(false);
            return;
        }
        Place(_top, Box(area.XMin, h.YMax, area.XMax, area.YMax));
        Place(_bottom, Box(area.XMin, area.YMin, area.XMax, h.YMin));
        Place(_left, Box(area.XMin, h.YMin, h.XMin, h.YMax));
        Place(_right, Box(h.XMax, h.YMin, area.XMax, h.YMax));
        if (_ring != null)
        {
            _ring.Node.SetActive(true);
            Place(_ring, h);
        }
    }

    private Rect? HoleIn(RectTransform veil)
    {
        var target = Target?.Invoke();
        if (target == null || target.IsDestroyed || !target.Node.ActiveInHierarchy) return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetScreenCorners(corners);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var corner in corners)
        {
            if (!veil.ScreenPointToLocal(corner, out var local)) return null;
            xMin = MathF.Min(xMin, local.X);
            yMin = MathF.Min(yMin, local.Y);
            xMax = MathF.Max(xMax, local.X);
            yMax = MathF.Max(yMax, local.Y);
        }
        return Box(xMin - PADDING, yMin - PADDING, xMax + PADDING, yMax + PADDING);
    }

    private static Rect Box(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    // Panels are anchored at the veil's centre, so the local rectangle is their anchored box.
    private static void Place(RectTransform? panel, Rect r)
    {
        if (panel == null) return;
        panel.SizeDelta = new Vector2(MathF.Max(0f, r.Width), MathF.Max(0f, r.Height));
        panel.AnchoredPosition = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }
}
