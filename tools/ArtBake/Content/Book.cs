using ArtBake.Wardrobe;

namespace ArtBake.Content;

/// <summary>The whole wardrobe: every catalog's items with ids, themes and locks.</summary>
public static class Book
{
    /// <summary>Builds every item of every catalog, back parts excluded (they come from their owners).</summary>
    public static List<ItemDef> All()
    {
        var items = new List<ItemDef>();
        items.AddRange(Catalog(SLOT_ID.BODY_UPPER, new ItemDef { Slot = SLOT_ID.BODY_UPPER, Id = 0, Label = "basic cami", Main = Garments.Top(Clothes.DefaultTop) }, Clothes.Tops()));
        items.AddRange(Catalog(SLOT_ID.BODY_LOWER, new ItemDef { Slot = SLOT_ID.BODY_LOWER, Id = 0, Label = "basic shorts", Main = Garments.Bottom(Clothes.DefaultBottom) }, Clothes.Bottoms()));
        items.AddRange(Catalog(SLOT_ID.DRESS, Empty(SLOT_ID.DRESS), Clothes.Dresses(), new[] { SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER }));
        foreach (var (slot, looks) in Extra.Looks())
            items.AddRange(Catalog(slot, slot == SLOT_ID.HAIR ? Hair.Default() : Empty(slot), looks));
        Locks.Apply(items);
        return items;
    }

    /// <summary>The empty choice of a catalog: no sprite.</summary>
    public static ItemDef Empty(SLOT_ID slot) => new() { Slot = slot, Id = 0, Label = "none" };

    private static IEnumerable<ItemDef> Catalog(SLOT_ID slot, ItemDef zero, IEnumerable<Look> looks, SLOT_ID[]? conflicts = null)
    {
        yield return zero;
        var id = 1;
        foreach (var look in looks)
        {
            var itemId = look.FixedId ?? id++;
            yield return new ItemDef
            {
                Slot = slot, Id = itemId, Label = look.Label, Theme = look.Theme, Main = look.Art, Back = look.Back,
                BackSlot = BackSlotOf(slot), LayerOffset = look.LayerOffset, Conflicts = conflicts ?? Array.Empty<SLOT_ID>(),
                Mask = look.Mask,
            };
        }
    }

    /// <summary>The back catalog that receives a slot's back parts.</summary>
    public static SLOT_ID BackSlotOf(SLOT_ID slot) => slot switch
    {
        SLOT_ID.HAIR => SLOT_ID.HAIR_BACK,
        SLOT_ID.HAT => SLOT_ID.HAT_BACK,
        SLOT_ID.SHOE => SLOT_ID.SHOE_BACK,
        _ => SLOT_ID.DRESS_BACK,
    };
}
