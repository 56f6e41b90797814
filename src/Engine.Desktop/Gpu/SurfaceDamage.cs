namespace Engine.Desktop;

/// <summary>
/// Which parts of the game surface a frame must repaint. The surface keeps its pixels from one frame to the
/// next; this compares what the screen cameras and the canvases draw now with what they drew the frame
/// before, and gives the boxes around every draw that came, went or changed. Repainting only those boxes
/// (each one cleared and drawn whole, in order) gives the same pixels as repainting everything, because a
/// pixel's colour depends only on the draws that touch it. Draws of pictures that change on their own
/// (render textures, the make-up pass, masked sprites) count as changed every frame.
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
    private (uint Id, int Width, int Height) _surfaceBefore;
    private bool _haveBefore;

    public SurfaceDamage(FontCache fonts) => _fonts = fonts;

    /// <summary>The boxes to repaint when <see cref="Plan"/> said <see cref="Repaint.Boxes"/>.</summary>
    public IReadOnlyList<PixelBox> Boxes => _boxes;

    public enum Repaint { Whole, Boxes, Nothing }

    /// <summary>Records what this frame draws and says how much of the surface must be repainted.</summary>
    public Repaint Plan(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, uint surfaceId, int width, int height)
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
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

        if (_now.Count == _before.Count)
        {
            for (int i = 0; i < _now.Count; i++)
                if (!DrawnItem.Same(_now[i], _before[i])) { Add(_now[i].Box); Add(_before[i].Box); }
        }
        else
        {
            // Draws came or went: what stays the same at both ends is kept, everything between repainted.
            int head = 0, n = _now.Count, b = _before.Count;
            while (head < n && head < b && DrawnItem.Same(_now[head], _before[head])) head++;
            int tail = 0;
            while (tail < n - head && tail < b - head && DrawnItem.Same(_now[n - 1 - tail], _before[b - 1 - tail])) tail++;
            for (int i = head; i < n - tail; i++) Add(_now[i].Box);
            for (int i = head; i < b - tail; i++) Add(_before[i].Box);
        }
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
            _cameras.Add((frame.ClearFlags, frame.BackgroundColor, frame.ViewRect));
            bool masked = frame.Masks.Count > 0;
            foreach (var e in frame.Entries)
            {
                bool changing = (e.Material != null && e.Material.Shader == Material.MakeupShader)
                                || (masked && e.MaskInteraction != SpriteMaskInteraction.None);
                _now.Add(DrawnItem.World(e, DrawExtent.Of(e, frame.ViewRect, width, height), changing));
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
                _now.Add(DrawnItem.Canvas(cmd, DrawExtent.Of(cmd, clip, width, height), texture is RenderTexture, font));
            }
        }
        return eligible;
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
