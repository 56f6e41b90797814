using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The canvas draws of one frame big enough to hide what was drawn before them, in drawing order, each with
/// the pixels it surely paints opaque (learnt the first time it is asked about). A draw wholly inside a later
/// cover cannot show, so neither its change nor its repaint matters there.
/// </summary>
internal sealed class FrameCovers
{
    /// <summary>Smallest side of a command looked at as a cover, in pixels.</summary>
    public const float MinCover = 64;

    private struct Candidate
    {
        public int Item;
        public UiRenderer.DrawPosition At;
        public PixelBox? Clip;
        public UIDrawCommand Command;
        public PixelBox Cover;
        public bool Known;
    }

    private readonly OpaqueTexels _texels;
    private readonly List<Candidate> _list = new();

    public FrameCovers(OpaqueTexels texels) => _texels = texels;

    public void Clear() => _list.Clear();

    /// <summary>Notes a canvas command (the frame's draw number <paramref name="item"/>) that may hide others.</summary>
    public void Consider(int item, UiRenderer.DrawPosition at, in UIDrawCommand cmd, PixelBox? clip)
    {
        if (cmd.Kind is not (UIDrawKind.Image or UIDrawKind.RawImage)) return;
        if (cmd.ScreenRect.Width < MinCover || cmd.ScreenRect.Height < MinCover) return;
        _list.Add(new Candidate { Item = item, At = at, Clip = clip, Command = cmd });
    }

    /// <summary>
    /// Whether a draw after the frame's draw number <paramref name="item"/> (and before number
    /// <paramref name="until"/>) paints the whole box opaque.
    /// </summary>
    public bool Hides(int item, PixelBox box, int until = int.MaxValue) => LastOver(box, item, until) >= 0;

    /// <summary>The last draw of the frame (before number <paramref name="until"/>) that paints the whole box opaque, or null.</summary>
    public UiRenderer.DrawPosition? Last(PixelBox box, int until = int.MaxValue)
    {
        int i = LastOver(box, -1, until);
        return i < 0 ? null : _list[i].At;
    }

    private int LastOver(PixelBox box, int after, int until)
    {
        var list = CollectionsMarshal.AsSpan(_list);
        for (int i = list.Length - 1; i >= 0 && list[i].Item > after; i--)
        {
            ref var c = ref list[i];
            if (c.Item >= until) continue;
            var r = c.Command.ScreenRect;
            if (r.X > box.X || r.Y > box.Y || r.XMax < box.XMax || r.YMax < box.YMax) continue;
            if (!c.Known)
            {
                c.Cover = OpaqueCover.Of(c.Command, c.Clip, _texels);
                c.Known = true;
            }
            var cover = c.Cover;
            if (cover.X <= box.X && cover.Y <= box.Y && cover.XMax >= box.XMax && cover.YMax >= box.YMax) return i;
        }
        return -1;
    }
}
