/*
 * Turns one canvas's node tree into its list of raycast targets and, on a drawing pass, its paint
 * commands. Build sets up the pass and a root Frame, then Visit recurses: each node derives its
 * state from its parent's Frame and passes a new Frame to its children. Graphics get their state
 * through one shared UIDrawContext, refilled for each node that needs it, so its values hold only
 * until the next such node. Per-pass state lives in fields, so an instance handles one Build at a
 * time.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Walks one root canvas in tree order: places every rectangle, applies canvas groups and clipping,
/// records the raycast targets and (when asked) fills the canvas's draw list. Nothing is allocated
/// in the steady state: lists are reused and text layouts cached by their graphics.
/// </summary>
internal sealed class CanvasUpdater
{
    private readonly UIDrawContext _ctx = new();
    private Canvas _canvas = null!;
    private bool _draw;
    /// <summary>
    /// Counts the enabled graphics in visiting order, raycast targets or not, so a higher depth
    /// means painted later.
    /// </summary>
    private int _depth;
    private float _scale;
    private int _screenWidth;
    private int _screenHeight;

    private readonly record struct Frame(Matrix3x2 Matrix, Rect Rect, float Alpha, bool Blocks, float Rotation, Vector2 Scale,
                                         Rect Clip, bool HasClip);

    /// <summary>
    /// With draw false the raycast targets are still rebuilt, while the draw list keeps its earlier
    /// commands.
    /// </summary>
    public void Build(Canvas canvas, int screenWidth, int screenHeight, bool draw)
    {
        _canvas = canvas;
        _draw = draw;
        _depth = 0;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _scale = Canvas.ComputeScaleFactor(screenWidth, screenHeight, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
        var size = new Vector2(screenWidth / _scale, screenHeight / _scale);
        canvas.ApplyRootTransform(_scale, screenWidth, screenHeight, size);

        canvas.RaycastTargets.Clear();
        if (draw) canvas.DrawList.Clear();
        _ctx.List = canvas.DrawList;
        _ctx.CanvasScale = _scale;
        _ctx.ScreenWidth = screenWidth;
        _ctx.ScreenHeight = screenHeight;

        // The origin sits at the canvas centre, so coordinates count from the lower left: a 720 x
        // 1280 canvas starts with a translation of (360, 640).
        var root = new Frame(Matrix3x2.CreateTranslation(size / 2), RectTransform.CanvasRect(size), 1f, true, 0f, Vector2.One,
                             default, false);
        Visit(canvas.Node, root, isRoot: true);
        _canvas = null!;
        _ctx.Node = null!;
    }

    private void Visit(Node node, in Frame parent, bool isRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;

        var comps = node.Components;
        RectTransform? rt = null;
        bool clips = false, hideOwnGraphic = false;
        int graphics = 0;
        float alpha = parent.Alpha;
        bool blocks = parent.Blocks;
        // The components are read before any graphic is emitted, because a group or mask may stand
        // after the graphic it affects in the list.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case RectTransform r: rt = r; break;
                case Graphic: graphics++; break;
                case CanvasGroup { Enabled: true } g:
                    // Under a parent alpha of 0.5, a group of 0.5 gives 0.25, or 0.5 when it
                    // ignores its parents.
                    if (g.IgnoreParentGroups) { alpha = g.Alpha; blocks = g.BlocksRaycasts; }
                    else { alpha *= g.Alpha; blocks &= g.BlocksRaycasts; }
                    break;
                case RectMask2D { Enabled: true }: clips = true; break;
                case Mask { Enabled: true } mask: clips = true; hideOwnGraphic |= !mask.ShowMaskGraphic; break;
                case ScrollRect { Viewport: null }: clips = true; break;
            }
        }
        // A viewport clips even while its scroll view is switched off, so the content never spills out.
        if (rt?.ClippingScrollRect is { IsDestroyed: false }) clips = true;

        Rect rect;
        Matrix3x2 m;
        float rotation;
        Vector2 scale;
        // The root's own scale and position turn canvas units into pixels; this walk stays in
        // canvas units, so they are left out.
        if (isRoot)
        {
            rect = parent.Rect;
            m = parent.Matrix;
            rotation = 0;
            scale = Vector2.One;
        }
        else
        {
            if (rt != null)
            {
                rt.SyncWith(parent.Rect);
                rect = rt.RectIn(parent.Rect);
            }
            else rect = default;
            // Row-vector order: the node's local matrix applies first, then the parent's.
            m = RectTransform.LocalMatrix2D(node) * parent.Matrix;
            rotation = parent.Rotation + node.LocalEulerAngles.Z;
            var ls = node.LocalScale;
            scale = parent.Scale * new Vector2(ls.X, ls.Y);
        }

        if (graphics > 0 || clips) PrepareContext(node, m, rect, alpha, rotation, scale, parent);

        if (graphics > 0)
        {
            // A zero scale cannot be inverted; such a graphic gets no raycast target but can still
            // be emitted.
            bool invertible = Matrix3x2.Invert(m, out var inverse);
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic { Enabled: true, IsDestroyed: false } g) continue;
                int depth = _depth++;
                // The parent's clip is used because a node's own clip limits only its children.
                if (g.RaycastTarget && blocks && invertible)
                    _canvas.RaycastTargets.Add(new RaycastCandidate(g, inverse, rect, parent.Clip, parent.HasClip, depth));
                if (_draw && !hideOwnGraphic && alpha > 0) g.Emit(_ctx);
            }
        }

        var clip = parent.Clip;
        bool hasClip = parent.HasClip;
        if (clips)
        {
            clip = _ctx.ScreenBounds(rect);
            if (parent.HasClip) clip = clip.Intersect(parent.Clip);
            hasClip = true;
            if (_draw) _canvas.DrawList.Add(new UIDrawCommand { Kind = UIDrawKind.ClipPush, ClipRect = clip, HasClip = true });
        }

        if (node.ChildCount > 0)
        {
            var frame = new Frame(m, rect, alpha, blocks, rotation, scale, clip, hasClip);
            for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), frame, isRoot: false);
        }

        // Pairs with the push above under the same condition, and carries the parent's clip so the
        // earlier state can be restored from the command alone.
        if (clips && _draw)
            _canvas.DrawList.Add(new UIDrawCommand { Kind = UIDrawKind.ClipPop, ClipRect = parent.Clip, HasClip = parent.HasClip });
    }

    private void PrepareContext(Node node, Matrix3x2 m, Rect rect, float alpha, float rotation, Vector2 scale, in Frame parent)
    {
        _ctx.Node = node;
        _ctx.Matrix = m;
        _ctx.Rect = rect;
        _ctx.Alpha = alpha;
        _ctx.Rotation = rotation;
        _ctx.Scale = scale;
        _ctx.Clip = parent.Clip;
        _ctx.HasClip = parent.HasClip;
    }
}
