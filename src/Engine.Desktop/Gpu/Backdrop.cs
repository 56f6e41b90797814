namespace Engine.Desktop;

/// <summary>
/// The lower part of a frame's draws kept in a picture of its own: everything up to and including a canvas draw
/// that has stood still for a while and is either big (a popup's dimming veil, a panel, a screen's background) or
/// holds all that changes (the frame of a list that scrolls). Repainting a box over it then copies the kept
/// pixels instead of drawing every layer under it again; the kept picture itself is repainted only where its
/// own draws changed.
/// </summary>
internal sealed class Backdrop
{
    /// <summary>Share of the surface a draw must cover to split the frame there.</summary>
    public const double MinShare = 0.85;

    /// <summary>Share of the surface a draw that holds the frame's changes must cover to split the frame there.</summary>
    public const double MinHoldingShare = 0.1;

    /// <summary>Frames a draw must stay unchanged before the frame is split there.</summary>
    public const int StableFrames = 8;

    private DrawnItem.Key? _anchor;
    private bool _anchorHolds;
    // The last frames' first changed draw and the box round their changes: a draw holds the changes only when it
    // held them, below them, over all these frames.
    private readonly (int Lowest, PixelBox Changed)[] _recent = new (int, PixelBox)[StableFrames];
    private int _frame;

    /// <summary>Who made the backdrop's top draw (for the damage trace).</summary>
    public object? AnchorOwner => _anchor?.Owner;

    /// <summary>Whether this frame is split: the kept picture is in use.</summary>
    public bool Active { get; private set; }

    /// <summary>The kept picture must be drawn whole this frame (the split is new).</summary>
    public bool Rebuild { get; private set; }

    /// <summary>The frame's draws before this number are the backdrop's.</summary>
    public int Split { get; private set; }

    /// <summary>The backdrop's share of the frame before.</summary>
    public int SplitBefore { get; private set; }

    /// <summary>The first canvas command after the backdrop.</summary>
    public UiRenderer.DrawPosition Start { get; private set; }

    /// <summary>Where the kept picture must be repainted (when not rebuilt whole).</summary>
    public DamageBoxes Boxes { get; } = new();

    /// <summary>No split (the frames cannot be compared); the next split is chosen afresh.</summary>
    public void Drop()
    {
        _anchor = null;
        Array.Clear(_recent);
        Active = Rebuild = false;
        Boxes.Clear();
    }

    /// <summary>Finds the split of the frames before and now, from where its anchor draw stands in each.</summary>
    public void Locate(IReadOnlyDictionary<DrawnItem.Key, int> indexNow, IReadOnlyDictionary<DrawnItem.Key, int> indexBefore, IReadOnlyList<DrawnItem> now)
    {
        Boxes.Clear();
        Rebuild = false;
        Active = _anchor is { } key && indexNow.TryGetValue(key, out int i) && indexBefore.TryGetValue(key, out int j) && SetSplit(i, now, j);
    }

    /// <summary>
    /// After the comparison: moves the split up to the topmost draw that stood still long enough and is big, or
    /// held all the changes of the last frames below them, if it is above the current one (or there is none); a
    /// moved split rebuilds the kept picture. A split whose own top draw changed, or a holder whose backdrop had to
    /// be repainted, is given up: the backdrop would be repainted under it as much as the surface.
    /// </summary>
    /// <param name="now">This frame's draws.</param>
    /// <param name="stable">How many frames each draw has stood still.</param>
    /// <param name="surfacePixels">The surface's size in pixels.</param>
    /// <param name="changed">The boxes repainted this frame.</param>
    /// <param name="lowestChanged">The first draw whose change shows this frame: a draw that holds the changes must lie below it.</param>
    public void Choose(IReadOnlyList<DrawnItem> now, ReadOnlySpan<int> stable, long surfacePixels, IReadOnlyList<PixelBox> changed, int lowestChanged)
    {
        var union = default(PixelBox);
        foreach (var c in changed) union = union.Union(c);
        _recent[_frame++ % _recent.Length] = (lowestChanged, union);
        int lowest = int.MaxValue;
        var held = default(PixelBox);
        foreach (var (l, box) in _recent)
        {
            lowest = Math.Min(lowest, l);
            held = held.Union(box);
        }
        // A split under draws that change, or a holder whose backdrop had to be repainted, is given up.
        if (Active && (stable[Split - 1] == 0 || (_anchorHolds && Boxes.Count > 0))) Active = false;
        int floor = Active ? Split : 0;
        if (!Active) _anchor = null;
        for (int i = now.Count - 1; i >= floor; i--)
        {
            var item = now[i];
            if (!item.IsCanvas || stable[i] < StableFrames) continue;
            bool big = item.Box.Area >= MinShare * surfacePixels;
            bool holds = !held.IsEmpty && i < lowest && item.Box.Area >= MinHoldingShare * surfacePixels && Contains(item.Box, held);
            if (!big && !holds) continue;
            _anchor = item.Id;
            _anchorHolds = !big;
            Active = SetSplit(i, now, i);
            Rebuild = Active;
            return;
        }
    }

    private static bool Contains(PixelBox box, PixelBox inner) =>
        inner.X >= box.X && inner.Y >= box.Y && inner.XMax <= box.XMax && inner.YMax <= box.YMax;

    private bool SetSplit(int anchorNow, IReadOnlyList<DrawnItem> now, int anchorBefore)
    {
        var anchor = now[anchorNow];
        if (!anchor.IsCanvas) return false;
        Split = anchorNow + 1;
        SplitBefore = anchorBefore + 1;
        Start = anchor.At with { Command = anchor.At.Command + 1 };
        return true;
    }
}
