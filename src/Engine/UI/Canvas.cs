using System.Numerics;

namespace Engine;

/// <summary>
/// A screen-space overlay canvas: the root of a UI tree, drawn over the world in sorting order.
/// Its units scale with the screen against a 720 x 1280 reference: on screens whose height is at most
/// 1.7 times the width the height is matched, on taller screens the width.
/// After each frame's layout it holds the draw list the backend paints.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference size the game's UI is laid out for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(720, 1280);

    private readonly List<RaycastCandidate> _raycastTargets = new();

    /// <summary>Canvases with a higher order are drawn later, on top, and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The size the UI was authored for.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the width, 1 the height, between them a blend; null uses the screen-shape rule.</summary>
    public float? MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var (w, h) = ScreenSize();
            return ComputeScaleFactor(w, h, ReferenceResolution, MatchWidthOrHeight);
        }
    }

    /// <summary>Size of the canvas in canvas units (the screen size divided by the scale factor).</summary>
    public Vector2 Size
    {
        get
        {
            var (w, h) = ScreenSize();
            float s = ComputeScaleFactor(w, h, ReferenceResolution, MatchWidthOrHeight);
            return new Vector2(w / s, h / s);
        }
    }

    /// <summary>What to paint for this canvas, in order; rebuilt after every frame's layout.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>True when no ancestor holds a canvas; nested canvases draw as part of their root.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var p = Node.Parent; p != null; p = p.Parent)
                if (p.GetComponent<Canvas>() is { Enabled: true }) return false;
            return true;
        }
    }

    /// <summary>The rectangle of the canvas's node.</summary>
    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    internal List<RaycastCandidate> RaycastTargets => _raycastTargets;
    internal int RegistrationOrder { get; set; }

    /// <summary>The screen-shape rule, or a width/height blend in log space when a match value is given.</summary>
    public static float ComputeScaleFactor(int screenWidth, int screenHeight, Vector2 reference, float? match = null)
    {
        float byWidth = screenWidth / reference.X;
        float byHeight = screenHeight / reference.Y;
        if (match is float m)
        {
            m = MathUtil.Clamp01(m);
            return MathF.Pow(2, MathUtil.LerpUnclamped(MathF.Log2(byWidth), MathF.Log2(byHeight), m));
        }
        // Compared in integers: a ratio of exactly 1.7 (1080 x 1836) must match the height.
        return (long)screenHeight * 10 <= (long)screenWidth * 17 ? byHeight : byWidth;
    }

    /// <summary>The root canvas holding the node, or null.</summary>
    public static Canvas? RootOf(Node? node)
    {
        Canvas? found = null;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { Enabled: true } c) found = c;
        return found;
    }

    /// <summary>Canvas units (y up from the lower left) to screen pixels (y down from the top).</summary>
    public static Vector2 CanvasToScreen(Canvas? canvas, Vector2 p)
    {
        if (canvas == null) return p;
        var (_, h) = ScreenSize();
        float s = canvas.ScaleFactor;
        return new Vector2(p.X * s, h - p.Y * s);
    }

    /// <summary>Screen pixels (y down) to canvas units (y up from the lower left).</summary>
    public static Vector2 ScreenToCanvas(Canvas? canvas, Vector2 p)
    {
        if (canvas == null) return p;
        var (_, h) = ScreenSize();
        float s = canvas.ScaleFactor;
        return new Vector2(p.X / s, (h - p.Y) / s);
    }

    internal override void OnAdded() => _ = RectTransform;

    protected internal override void OnEnable()
    {
        var world = World.Current;
        var events = world?.System<EventSystem>();
        var screen = world?.System<ScreenState>();
        if (events == null || screen == null) return;
        events.Register(this);
        // Placed at once, so world positions under the canvas are right before the first layout.
        if (IsRootCanvas)
        {
            var (w, h) = (screen.Width, screen.Height);
            float s = ComputeScaleFactor(w, h, ReferenceResolution, MatchWidthOrHeight);
            ApplyRootTransform(s, w, h, new Vector2(w / s, h / s));
        }
    }

    protected internal override void OnDisable()
    {
        World.Find<EventSystem>()?.Unregister(this);
        DrawList.Clear();
        _raycastTargets.Clear();
    }

    /// <summary>Places the canvas node so that its subtree's world units are screen pixels with y up.</summary>
    internal void ApplyRootTransform(float scale, int screenWidth, int screenHeight, Vector2 size)
    {
        var pos = new Vector3(screenWidth / 2f, screenHeight / 2f, 0);
        var sc = new Vector3(scale, scale, 1);
        if (Node.LocalPosition != pos) Node.LocalPosition = pos;
        if (Node.LocalScale != sc) Node.LocalScale = sc;
        if (Node.LocalEulerAngles != Vector3.Zero) Node.LocalEulerAngles = Vector3.Zero;
        var rt = RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = size;
    }

    private static (int W, int H) ScreenSize()
    {
        var screen = World.Find<ScreenState>();
        return screen == null ? ((int)DefaultReferenceResolution.X, (int)DefaultReferenceResolution.Y) : (screen.Width, screen.Height);
    }
}
