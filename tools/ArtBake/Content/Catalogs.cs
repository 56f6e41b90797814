using SkiaSharp;

namespace ArtBake.Content;

/// <summary>
/// Every catalog with its layer (sorting order = layer + item offset), step, lock, brush and drawing region.
/// Back to front: wings, hat and dress backs, hair back, shoe back, body (10), legwear, shoes, bottoms, tops,
/// dresses, jackets, necklaces, bags, hand (32), bracelets, hand accessories, face, ears, hair, glasses, hats, head accessories, pets.
/// </summary>
public static class Catalogs
{
    private static readonly SKRect Head = new(-5.2f, 10.2f, 5.2f, 23.5f);
    private static readonly SKRect FaceR = new(-2.6f, 12.4f, 2.6f, 18.2f);
    private static readonly SKRect Full = new(-7.5f, -18.5f, 7.5f, 14.5f);

    /// <summary>All catalogs, keyed by slot.</summary>
    public static readonly IReadOnlyDictionary<SLOT_ID, CatalogDef> All = new[]
    {
        Make(SLOT_ID.WING, 2, "Wings", LOCK_TYPE.SHOP, 50, new SKRect(-9f, -2f, 9f, 16f)),
        Make(SLOT_ID.HAT_BACK, 3, "Hat Back", LOCK_TYPE.NONE, 100, Head),
        Make(SLOT_ID.DRESS_BACK, 4, "Dress Back", LOCK_TYPE.NONE, 50, Full),
        Make(SLOT_ID.HAIR_BACK, 6, "Hair Back", LOCK_TYPE.NONE, 100, new SKRect(-6f, -1.5f, 6f, 23f)),
        Make(SLOT_ID.SHOE_BACK, 8, "Shoe Back", LOCK_TYPE.NONE, 50, new SKRect(-3f, -17f, 3f, -5f)),
        Make(SLOT_ID.LEG, 12, "Legwear", LOCK_TYPE.NONE, 50, new SKRect(-3.5f, -16.8f, 3.5f, 4.5f)),
        Make(SLOT_ID.SHOE, 14, "Shoes", LOCK_TYPE.NONE, 50, new SKRect(-3.2f, -17f, 3.2f, -3f)),
        Make(SLOT_ID.BODY_LOWER, 16, "Bottoms", LOCK_TYPE.NONE, 50, new SKRect(-7.5f, -17f, 7.5f, 8.5f)),
        Make(SLOT_ID.BODY_UPPER, 18, "Tops", LOCK_TYPE.NONE, 50, new SKRect(-6f, -2f, 6f, 13.2f)),
        Make(SLOT_ID.DRESS, 20, "Dresses", LOCK_TYPE.NONE, 50, Full),
        Make(SLOT_ID.JACKET, 22, "Jackets", LOCK_TYPE.NONE, 50, new SKRect(-6.5f, -8f, 6.5f, 13.5f)),
        Make(SLOT_ID.NECK, 24, "Necklaces", LOCK_TYPE.NONE, 100, new SKRect(-3.5f, 6f, 3.5f, 13.5f)),
        Make(SLOT_ID.BAG, 26, "Bags", LOCK_TYPE.NONE, 50, new SKRect(-6.5f, -4f, 6.5f, 12f)),
        Make(SLOT_ID.BRACELET, 34, "Bracelets", LOCK_TYPE.NONE, 100, new SKRect(-4.5f, 2f, 4.5f, 5.5f)),
        Make(SLOT_ID.ACC_HAND, 36, "Hand Accessories", LOCK_TYPE.NONE, 50, new SKRect(-7f, -3f, 7f, 11f)),
        Make(SLOT_ID.EYES, 40, "Eyes", LOCK_TYPE.NONE, 100, FaceR, STEP_CATALOG.MAKE_UP),
        Make(SLOT_ID.EYE_BROW, 42, "Eyebrows", LOCK_TYPE.NONE, 100, FaceR, STEP_CATALOG.MAKE_UP),
        Make(SLOT_ID.EYE_SHADOW, 44, "Eye Shadow", LOCK_TYPE.NONE, 100, FaceR, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_EYE_SHADOW),
        Make(SLOT_ID.EYE_LASH, 46, "Eyeliner", LOCK_TYPE.NONE, 100, FaceR, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_LASH),
        Make(SLOT_ID.MASSCARA, 48, "Mascara", LOCK_TYPE.NONE, 100, FaceR, STEP_CATALOG.MAKE_UP),
        Make(SLOT_ID.BLUSH, 50, "Blush", LOCK_TYPE.NONE, 100, FaceR, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_BLUSH),
        Make(SLOT_ID.LIP, 52, "Lipstick", LOCK_TYPE.NONE, 100, FaceR, STEP_CATALOG.MAKE_UP, BRUSH_TYPE.BRUSH_LIP),
        Make(SLOT_ID.EARS, 58, "Earrings", LOCK_TYPE.NONE, 100, new SKRect(-3.2f, 12f, 3.2f, 16.5f)),
        Make(SLOT_ID.HAIR, 56, "Hair", LOCK_TYPE.NONE, 100, new SKRect(-5.5f, 3.5f, 5.5f, 23f)),
        Make(SLOT_ID.GLASSES, 60, "Glasses", LOCK_TYPE.NONE, 100, new SKRect(-3.2f, 14f, 3.2f, 17.5f)),
        Make(SLOT_ID.HAT, 62, "Hats", LOCK_TYPE.NONE, 100, Head),
        Make(SLOT_ID.ACC_HEAD, 64, "Hair Accessories", LOCK_TYPE.NONE, 100, Head),
        Make(SLOT_ID.PET, 70, "Pets", LOCK_TYPE.BONUS, 50, new SKRect(-8f, -17f, 8f, -6f)),
    }.ToDictionary(c => c.Slot);

    /// <summary>Catalogs offered as tabs in the dress-up step, in the usual tab order (the dress first, for the tutorial).</summary>
    public static readonly SLOT_ID[] DressUpTabs =
    {
        SLOT_ID.DRESS, SLOT_ID.HAIR, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER, SLOT_ID.JACKET, SLOT_ID.SHOE, SLOT_ID.LEG,
        SLOT_ID.HAT, SLOT_ID.GLASSES, SLOT_ID.EARS, SLOT_ID.NECK, SLOT_ID.BRACELET, SLOT_ID.BAG, SLOT_ID.ACC_HEAD,
        SLOT_ID.ACC_HAND, SLOT_ID.WING, SLOT_ID.PET,
    };

    /// <summary>Catalogs of the makeup step; lipstick first, the tutorial paints lips.</summary>
    public static readonly SLOT_ID[] MakeUpTabs =
    {
        SLOT_ID.LIP, SLOT_ID.EYE_SHADOW, SLOT_ID.BLUSH, SLOT_ID.EYE_LASH, SLOT_ID.MASSCARA, SLOT_ID.EYES, SLOT_ID.EYE_BROW,
    };

    /// <summary>Catalogs that only carry back parts.</summary>
    /// <summary>Catalogs worn on the head or face: drawn on the head's shapes and grown with it (DollFrame.HeadMatrix).</summary>
    public static readonly HashSet<SLOT_ID> HeadSlots = new()
    {
        SLOT_ID.HAIR, SLOT_ID.HAIR_BACK, SLOT_ID.HAT, SLOT_ID.HAT_BACK, SLOT_ID.ACC_HEAD, SLOT_ID.GLASSES, SLOT_ID.EARS,
        SLOT_ID.EYES, SLOT_ID.EYE_BROW, SLOT_ID.EYE_SHADOW, SLOT_ID.EYE_LASH, SLOT_ID.MASSCARA, SLOT_ID.BLUSH, SLOT_ID.LIP,
    };

    public static readonly SLOT_ID[] BackParts = { SLOT_ID.HAIR_BACK, SLOT_ID.HAT_BACK, SLOT_ID.SHOE_BACK, SLOT_ID.DRESS_BACK };

    private static CatalogDef Make(SLOT_ID slot, int layer, string display, LOCK_TYPE lockType, float ppu, SKRect region,
        STEP_CATALOG step = STEP_CATALOG.DRESS_UP, BRUSH_TYPE brush = BRUSH_TYPE.NONE) =>
        new(slot, 900 + (int)slot, display, layer, step, lockType, brush, ppu, region,
            step == STEP_CATALOG.MAKE_UP);
}
