using ArtBake.Content;
using ArtBake.Core;
using SkiaSharp;

namespace ArtBake.Sheets;

/// <summary>Dresses doll 0 the way the game does (defaults, conflicts, hair mask, the hat that hides hair) and draws it.</summary>
public sealed class Compositor
{
    private readonly Dictionary<(SLOT_ID, int), RenderedItem> _items;
    private readonly Cut _body;
    private readonly Cut _hand;

    /// <summary>Hand sorting order, fixed by the game.</summary>
    public const int HandOrder = 32;

    /// <summary>Builds over the rendered items and the doll 0 body and hand.</summary>
    public Compositor(IEnumerable<RenderedItem> items, Cut body, Cut hand)
    {
        _items = items.ToDictionary(i => (i.Def.Slot, i.Def.Id));
        _body = body;
        _hand = hand;
    }

    /// <summary>The layers of doll 0 wearing the defaults plus the given items, in the order the game puts them on.</summary>
    public List<Layer> Dress(params RenderedItem[] worn)
    {
        var slots = new Dictionary<SLOT_ID, RenderedItem>();
        foreach (var d in new[] { (SLOT_ID.BODY_UPPER, 0), (SLOT_ID.BODY_LOWER, 0), (SLOT_ID.HAIR, 0) })
            if (_items.TryGetValue(d, out var def)) slots[d.Item1] = def;
        foreach (var w in worn)
        {
            if (w.Main.Count == 0) { if (w.Def.Slot is not (SLOT_ID.HAIR or SLOT_ID.BODY_UPPER or SLOT_ID.BODY_LOWER)) slots.Remove(w.Def.Slot); continue; }
            slots[w.Def.Slot] = w;
        }
        var hidden = new HashSet<SLOT_ID>();
        foreach (var s in slots.Values)
            foreach (var c in s.Def.Conflicts) if (!hidden.Contains(s.Def.Slot)) hidden.Add(c);
        var hat = slots.GetValueOrDefault(SLOT_ID.HAT);
        if (hat?.Def.Id == 63) hidden.Add(SLOT_ID.HAIR);
        var layers = new List<Layer> { new(_body, 10), new(_hand, HandOrder) };
        foreach (var (slot, item) in slots)
        {
            if (hidden.Contains(slot)) continue;
            var cat = item.Catalog;
            var mask = slot == SLOT_ID.HAIR && hat?.Mask != null && !hidden.Contains(SLOT_ID.HAT) ? hat.Mask : null;
            layers.Add(new Layer(item.Main[0], cat.LayerIndex + item.Def.LayerOffset, mask));
            if (item.Back != null)
                layers.Add(new Layer(item.Back, Catalogs.All[item.Def.BackSlot].LayerIndex));
        }
        return layers.OrderBy(l => l.Order).ToList();
    }

    /// <summary>Draws layers onto a canvas mapped to doll units.</summary>
    public static void Draw(SKCanvas c, IEnumerable<Layer> layers)
    {
        foreach (var l in layers)
        {
            if (l.Mask == null) { ItemRenderer.DrawCut(c, l.Cut); continue; }
            using var p = new SKPaint();
            c.SaveLayer(p);
            ItemRenderer.DrawCut(c, l.Cut);
            using var dstIn = new SKPaint { BlendMode = SKBlendMode.DstIn };
            ItemRenderer.DrawCut(c, l.Mask, dstIn);
            c.Restore();
        }
    }
}
