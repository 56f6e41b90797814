namespace Engine.Desktop;

/// <summary>
/// A few boxes that together hold every pixel added to them: a box that meets one already held joins it; past
/// the limit the two whose joining adds the least area are merged.
/// </summary>
internal sealed class DamageBoxes
{
    /// <summary>Most boxes held separately; more are merged.</summary>
    public const int MaxBoxes = 4;

    private readonly List<PixelBox> _boxes = new();

    public IReadOnlyList<PixelBox> Boxes => _boxes;

    public int Count => _boxes.Count;

    public long Area
    {
        get
        {
            long area = 0;
            foreach (var box in _boxes) area += box.Area;
            return area;
        }
    }

    public void Clear() => _boxes.Clear();

    public void Add(PixelBox box)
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
