/*
 * Pairs the remaining wardrobe slots with the looks that fill them, taking each sequence from the
 * hair, footwear, accessory or makeup class. The method is an iterator, so none of those classes
 * is asked for its looks until a caller enumerates the result, and then one slot at a time in the
 * order written.
 */
using ArtBake.Content;
using ArtBake.Makeup;

namespace ArtBake.Wardrobe;

/// <summary>The catalogs other than tops, bottoms and dresses.</summary>
public static class Extra
{
    /// <summary>Looks per catalog.</summary>
    public static IEnumerable<(SLOT_ID, IEnumerable<Look>)> Looks()
    {
        yield return (SLOT_ID.HAIR, Hair.Looks());
        yield return (SLOT_ID.SHOE, Footwear.Shoes());
        yield return (SLOT_ID.LEG, Footwear.Legwear());
        yield return (SLOT_ID.JACKET, Accessories.Jackets());
        yield return (SLOT_ID.HAT, Accessories.Hats());
        yield return (SLOT_ID.GLASSES, Accessories.Glasses());
        yield return (SLOT_ID.EARS, Accessories.Earrings());
        yield return (SLOT_ID.NECK, Accessories.Necklaces());
        yield return (SLOT_ID.BRACELET, Accessories.Bracelets());
        yield return (SLOT_ID.BAG, Accessories.Bags());
        yield return (SLOT_ID.ACC_HEAD, Accessories.HeadAccessories());
        yield return (SLOT_ID.ACC_HAND, Accessories.HandAccessories());
        yield return (SLOT_ID.WING, Accessories.Wings());
        yield return (SLOT_ID.PET, Accessories.Pets());
        yield return (SLOT_ID.LIP, MakeupLooks.Lips());
        yield return (SLOT_ID.EYE_SHADOW, MakeupLooks.Shadows());
        yield return (SLOT_ID.BLUSH, MakeupLooks.Blushes());
        // Liners fill EYE_LASH and mascaras fill MASSCARA, so the slot name alone does not tell
        // which makeup catalog belongs to it.
        yield return (SLOT_ID.EYE_LASH, MakeupLooks.Liners());
        yield return (SLOT_ID.MASSCARA, MakeupLooks.Mascaras());
        yield return (SLOT_ID.EYES, MakeupLooks.EyeColors());
        yield return (SLOT_ID.EYE_BROW, MakeupLooks.Brows());
    }
}
