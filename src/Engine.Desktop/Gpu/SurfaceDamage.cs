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
/// of their camera changed.
/// </summary>
internal sealed class SurfaceDamage
{
    /// <summary>Most boxes repainted separately; more are merged.</summary>
    public const int MaxBoxes = 4;

    /// <summary>Above this share of the surface the whole surface is repainted at once.</summary>
    public const double WholeShare = 0.6;

    private readonly FontCache _fonts;
    private List<DrawnItem> _before = new(), _now = new();
    private readonly List<(CameraClearFlags, Color, Rect)> _cameras = new();
    private readonly List<(CameraClearFlags, Color, Rect)> _camerasBefore = new();
    private readonly List<PixelBox> _boxes = new();
    private Dictionary<DrawnItem.Key, int> _indexBefore = new(), _indexNow = new();
    private readonly Dictionary<object, int> _drawsBy = new(ReferenceEqualityComparer.Instance);
    private static readonly object NoOwner = new();
    private int[] _pairedWith = [];
    private bool[] _seen = [];
    private int[] _tails = [], _previous = [];
    private (uint Id, int Width, int Height) _surfaceBefore;
    private bool _haveBefore;

    private readonly ClearRim? _rims;

    public SurfaceDamage(FontCache fonts, ClearRim? rims = null)
    {
        _fonts = fonts;
        _rims = rims;
    }

    /// <summary>The boxes to repaint when <see cref="Plan"/> said <see cref="Repaint.Boxes"/>.</summary>
    public IReadOnlyList<PixelBox> Boxes => _boxes;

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

        bool eligible = Record(frames, canvases, width, height);
        var surface = (surfaceId, width, height);
        bool comparable = eligible && _haveBefore && surface == _surfaceBefore && SameCameras();
        _surfaceBefore = surface;
        _haveBefore = eligible;
        if (!comparable) return Repaint.Whole;

        Compare();
        if (_boxes.Count == 0) return Repaint.Nothing;
        long area = 0;
        foreach (var box in _boxes) area += box.Area;
        return area > WholeShare * width * height ? Repaint.Whole : Repaint.Boxes;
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
        foreach (var canvas in canvases)
        {
            PixelBox? clip = null;
            foreach (ref readonly var cmd in canvas.DrawList.AsSpan())
            {
                switch (cmd.Kind)
                {
                    case UIDrawKind.ClipPush: clip = DrawExtent.Clip(cmd.ClipRect); continue;
                    case UIDrawKind.ClipPop: clip = cmd.HasClip ? DrawExtent.Clip(cmd.ClipRect) : null; continue;
                }
                var texture = cmd.Kind == UIDrawKind.RawImage ? cmd.Texture : cmd.Sprite?.Texture;
                uint font = cmd.Kind == UIDrawKind.Text ? _fonts.Get(cmd.Font, cmd.FontSize).Texture.Id : 0;
                Keep(DrawnItem.Canvas(cmd, DrawExtent.Of(cmd, clip, width, height, _rims), texture is RenderTexture, font));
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
            if (!_indexBefore.TryGetValue(_now[i].Id, out int j)) { Add(_now[i].Box); continue; }
            _seen[j] = true;
            if (DrawnItem.Same(_now[i], _before[j])) _pairedWith[i] = j;
            else { Add(_now[i].Box); Add(_before[j].Box); }
        }
        for (int j = 0; j < b; j++)
            if (!_seen[j]) Add(_before[j].Box);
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
            if (j >= 0) { Add(_now[i].Box); Add(_before[j].Box); }
        }
    }

    private bool SameCameras()
    {
        if (_cameras.Count != _camerasBefore.Count) return false;
        for (int i = 0; i < _cameras.Count; i++)
            if (_cameras[i] != _camerasBefore[i]) return false;
        return true;
    }

    // Joins a box into the set: into a box it meets, else as a new one; past the limit the two whose
    // joining adds the least area are merged.
    private void Add(PixelBox box)
    {
        if (box.IsEmpty) return;
        for (int i = 0; i < _boxes.Count; i++)
        {
            if (!_boxes[i].Overlaps(box)) continue;
            var joined = _boxes[i].Union(box);
            _boxes.RemoveAt(i);
            Add(joined);
            return;
        }
        _boxes.Add(box);
        if (_boxes.Count <= MaxBoxes) return;
        int bi = 0, bj = 1;
        long best = long.MaxValue;
        for (int i = 0; i < _boxes.Count; i++)
        for (int j = i + 1; j < _boxes.Count; j++)
        {
            long growth = _boxes[i].Union(_boxes[j]).Area - _boxes[i].Area - _boxes[j].Area;
            if (growth < best) { best = growth; bi = i; bj = j; }
        }
        var merged = _boxes[bi].Union(_boxes[bj]);
        _boxes.RemoveAt(bj);
        _boxes.RemoveAt(bi);
        Add(merged);
    }
}
