namespace Engine.Desktop;

/// <summary>
/// Which parts of the game surface a frame must repaint. The surface keeps its pixels from one frame to the
/// next; this compares what the screen cameras and the canvases draw now with what they drew the frame
/// before, and gives the boxes around every draw that came, went, changed or moved in the drawing order.
/// Repainting only those boxes (each one cleared and drawn whole, in order) gives the same pixels as
/// repainting everything: outside them every pixel is touched by the same draws, unchanged and in the same
/// order. Draws are paired across frames by who drew them; the pairs that keep their order are the longest
/// run of increasing old positions, the others count as changed. Draws of pictures that change on their
/// own (render textures, the make-up pass) count as changed every frame, masked sprites whenever any mask
/// of their camera changed. A draw wholly under a later opaque cover of its own frame repaints nothing: if
/// that cover stays, nothing under it shows in either frame; if it changes, its own box takes in the draw's.
/// </summary>
internal sealed class SurfaceDamage
{
    /// <summary>Above this share of the surface the whole surface is repainted at once.</summary>
    public const double WholeShare = 0.6;

    private readonly FontCache _fonts;
    private List<DrawnItem> _before = new(), _now = new();
    private readonly List<(CameraClearFlags, Color, Rect)> _cameras = new();
    private readonly List<(CameraClearFlags, Color, Rect)> _camerasBefore = new();
    private readonly DamageBoxes _boxes = new();
    private int[] _stableNow = [], _stableBefore = [];
    // The first of this frame's draws whose change shows.
    private int _lowestChanged;
    private Dictionary<DrawnItem.Key, int> _indexBefore = new(), _indexNow = new();
    private readonly Dictionary<object, int> _drawsBy = new(ReferenceEqualityComparer.Instance);
    private static readonly object NoOwner = new();
    private int[] _pairedWith = [];
    private bool[] _seen = [];
    private int[] _tails = [], _previous = [];
    private (uint Id, int Width, int Height) _surfaceBefore;
    private bool _haveBefore;

    private readonly ClearRim? _rims;
    private readonly DamageTrace? _trace = DamageTrace.IfRequested();
    private FrameCovers? _coversNow, _coversBefore;

    /// <summary>With <paramref name="texels"/> (the pictures' opaque texels) the draws that hide others are found; without, none are.</summary>
    public SurfaceDamage(FontCache fonts, ClearRim? rims = null, OpaqueTexels? texels = null)
    {
        _fonts = fonts;
        _rims = rims;
        if (texels == null) return;
        _coversNow = new FrameCovers(texels);
        _coversBefore = new FrameCovers(texels);
    }

    /// <summary>This frame's draws that may hide others (null without the pictures' opaque texels).</summary>
    public FrameCovers? Covers => _coversNow;

    /// <summary>The boxes to repaint when <see cref="Plan"/> said <see cref="Repaint.Boxes"/>.</summary>
    public IReadOnlyList<PixelBox> Boxes => _boxes.Boxes;

    /// <summary>The lower part of the frame kept in a picture of its own, when the frame is split.</summary>
    public Backdrop Backdrop { get; } = new();

    public enum Repaint { Whole, Boxes, Nothing }

    /// <summary>Records what this frame draws and says how much of the surface must be repainted.</summary>
    public Repaint Plan(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, uint surfaceId, int width, int height)
    {
        (_before, _now) = (_now, _before);
        (_indexBefore, _indexNow) = (_indexNow, _indexBefore);
        _now.Clear();
        _indexNow.Clear();
        _drawsBy.Clear();
        _camerasBefore.Clear();
        _camerasBefore.AddRange(_cameras);
        _cameras.Clear();
        _boxes.Clear();
        (_coversBefore, _coversNow) = (_coversNow, _coversBefore);
        _coversNow?.Clear();

        bool eligible = Record(frames, canvases, width, height);
        var surface = (surfaceId, width, height);
        bool comparable = eligible && _haveBefore && surface == _surfaceBefore && SameCameras();
        _surfaceBefore = surface;
        _haveBefore = eligible;
        (_stableBefore, _stableNow) = (_stableNow, _stableBefore);
        if (_stableNow.Length < _now.Count) _stableNow = new int[_now.Count];
        if (!comparable)
        {
            Array.Clear(_stableNow, 0, _now.Count);
            Backdrop.Drop();
            return Repaint.Whole;
        }

        _trace?.BeginFrame();
        Backdrop.Locate(_indexNow, _indexBefore, _now);
        _lowestChanged = int.MaxValue;
        Compare();
        Backdrop.Choose(_now, _stableNow.AsSpan(0, _now.Count), (long)width * height, _boxes.Boxes, _lowestChanged);
        _trace?.EndFrame(_boxes.Boxes, width, height, Backdrop);
        if (_boxes.Count == 0) return Repaint.Nothing;
        return _boxes.Area > WholeShare * width * height ? Repaint.Whole : Repaint.Boxes;
    }

    // Fills the list of this frame's draws; false when the frame cannot be repainted in parts: a camera that
    // draws into a texture after one that draws on the screen, or a screen that is not cleared first (the
    // draws would pile up on the last frame's pixels).
    private bool Record(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, int width, int height)
    {
        bool screenSeen = false, eligible = true;
        foreach (var frame in frames)
        {
            if (frame.Target != null)
            {
                if (screenSeen) eligible = false;
                continue;
            }
            if (!screenSeen && frame.ClearFlags != CameraClearFlags.SolidColor) eligible = false;
            screenSeen = true;
            bool masksMoved = MasksMoved(_cameras.Count, frame.Masks);
            _cameras.Add((frame.ClearFlags, frame.BackgroundColor, frame.ViewRect));
            bool masked = frame.Masks.Count > 0 && masksMoved;
            foreach (var e in frame.Entries)
            {
                bool changing = (e.Material != null && e.Material.Shader == Material.MakeupShader)
                                || (masked && e.MaskInteraction != SpriteMaskInteraction.None);
                Keep(DrawnItem.World(e, DrawExtent.Of(e, frame.ViewRect, width, height), changing));
            }
        }
        if (!screenSeen) eligible = false;
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            PixelBox? clip = null;
            var list = canvases[ci].DrawList.AsSpan();
            for (int k = 0; k < list.Length; k++)
            {
                ref readonly var cmd = ref list[k];
                switch (cmd.Kind)
                {
                    case UIDrawKind.ClipPush: clip = DrawExtent.Clip(cmd.ClipRect); continue;
                    case UIDrawKind.ClipPop: clip = cmd.HasClip ? DrawExtent.Clip(cmd.ClipRect) : null; continue;
                }
                var texture = cmd.Kind == UIDrawKind.RawImage ? cmd.Texture : cmd.Sprite?.Texture;
                uint font = 0;
                (GlyphReach, int)? glyphs = null;
                if (cmd.Kind == UIDrawKind.Text)
                {
                    var baked = _fonts.Get(cmd.Font, cmd.FontSize);
                    font = baked.Texture.Id;
                    glyphs = (_fonts.Reach(baked), baked.BaseSize);
                }
                _coversNow?.Consider(_now.Count, new UiRenderer.DrawPosition(ci, k), cmd, clip);
                var at = new UiRenderer.DrawPosition(ci, k);
                Keep(DrawnItem.Canvas(cmd, DrawExtent.Of(cmd, clip, width, height, _rims, glyphs), texture is RenderTexture, font, at));
            }
        }
        return eligible;
    }

    // The masks of each screen camera, this frame's and the frame before's, to tell whether masked sprites
    // see the same coverage.
    private List<(int Camera, Sprite Sprite, System.Numerics.Matrix4x4 World, float Cutoff, int Version)> _masksNow = new(), _masksBefore = new();

    private bool MasksMoved(int camera, IReadOnlyList<MaskEntry> masks)
    {
        if (camera == 0) (_masksBefore, _masksNow) = (_masksNow, _masksBefore);
        if (camera == 0) _masksNow.Clear();
        int start = _masksBefore.FindIndex(m => m.Camera == camera), before = start < 0 ? 0 : _masksBefore.FindLastIndex(m => m.Camera == camera) - start + 1;
        bool moved = before != masks.Count;
        for (int i = 0; i < masks.Count; i++)
        {
            var m = masks[i];
            var key = (camera, m.Sprite, m.WorldMatrix, m.AlphaCutoff, m.Sprite.Texture.ContentVersion);
            _masksNow.Add(key);
            if (!moved)
            {
                var old = _masksBefore[start + i];
                moved = !ReferenceEquals(old.Sprite, m.Sprite) || old.World != m.WorldMatrix || old.Cutoff != m.AlphaCutoff || old.Version != key.Item5;
            }
        }
        return moved;
    }

    private void Keep(DrawnItem item)
    {
        var owner = item.Owner ?? NoOwner;
        _drawsBy.TryGetValue(owner, out int made);
        _drawsBy[owner] = made + 1;
        var key = new DrawnItem.Key(owner, made);
        _indexNow[key] = _now.Count;
        _now.Add(item with { Id = key });
    }

    private void Compare()
    {
        int n = _now.Count, b = _before.Count;
        if (_pairedWith.Length < n) { _pairedWith = new int[n]; _tails = new int[n]; _previous = new int[n]; }
        if (_seen.Length < b) _seen = new bool[b];
        Array.Clear(_seen, 0, b);
        for (int i = 0; i < n; i++)
        {
            _pairedWith[i] = -1;
            _stableNow[i] = 0;
            if (!_indexBefore.TryGetValue(_now[i].Id, out int j)) { AddNow(i, "came"); continue; }
            _seen[j] = true;
            if (DrawnItem.Same(_now[i], _before[j])) _pairedWith[i] = j;
            else { AddNow(i, "changed"); AddBefore(j, "changed"); }
        }
        for (int j = 0; j < b; j++)
            if (!_seen[j]) AddBefore(j, "went");
        KeepLongestOrderedRun(n);
    }

    // Patience sorting over the old positions of the paired draws: the longest increasing run keeps its
    // order and needs nothing; every other pair is repainted where it was and where it is.
    private void KeepLongestOrderedRun(int n)
    {
        int length = 0;
        for (int i = 0; i < n; i++)
        {
            int j = _pairedWith[i];
            if (j < 0) continue;
            int lo = 0, hi = length;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (_pairedWith[_tails[mid]] < j) lo = mid + 1; else hi = mid;
            }
            _previous[i] = lo > 0 ? _tails[lo - 1] : -1;
            _tails[lo] = i;
            if (lo == length) length++;
        }
        // Walk the run back, marking its members by flipping their pairing to -2 - j.
        for (int i = length > 0 ? _tails[length - 1] : -1; i >= 0; i = _previous[i]) _pairedWith[i] = -2 - _pairedWith[i];
        for (int i = 0; i < n; i++)
        {
            int j = _pairedWith[i];
            if (j >= 0) { AddNow(i, "moved in order"); AddBefore(j, "moved in order"); continue; }
            if (j == -1) continue;
            j = -2 - j;
            _stableNow[i] = _stableBefore[j] + 1;
            // A draw that stays but crosses the split comes into the backdrop or leaves it.
            if (!Backdrop.Active || (i < Backdrop.Split) == (j < Backdrop.SplitBefore)) continue;
            if (i < Backdrop.Split) AddToBackdrop(_coversNow, i, _now[i].Box, Backdrop.Split);
            else AddToBackdrop(_coversBefore, j, _before[j].Box, Backdrop.SplitBefore);
        }
    }

    // A draw's box is repainted unless a later cover of the same frame hides it; in the backdrop too when the
    // draw is one of the backdrop's.
    private void AddNow(int i, string why)
    {
        var box = _now[i].Box;
        if (Backdrop.Active && i < Backdrop.Split) AddToBackdrop(_coversNow, i, box, Backdrop.Split);
        if (_coversNow?.Hides(i, box) == true) return;
        _boxes.Add(box);
        _lowestChanged = Math.Min(_lowestChanged, i);
        _trace?.Note(why, _now[i]);
    }

    private void AddBefore(int j, string why)
    {
        var box = _before[j].Box;
        if (Backdrop.Active && j < Backdrop.SplitBefore) AddToBackdrop(_coversBefore, j, box, Backdrop.SplitBefore);
        if (_coversBefore?.Hides(j, box) == true) return;
        _boxes.Add(box);
        _trace?.Note(why + " (was)", _before[j]);
    }

    private void AddToBackdrop(FrameCovers? covers, int item, PixelBox box, int split)
    {
        if (covers?.Hides(item, box, split) == true) return;
        Backdrop.Boxes.Add(box);
    }

    private bool SameCameras()
    {
        if (_cameras.Count != _camerasBefore.Count) return false;
        for (int i = 0; i < _cameras.Count; i++)
            if (_cameras[i] != _camerasBefore[i]) return false;
        return true;
    }
}
