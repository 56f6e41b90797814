namespace ArtBake.Content;

/// <summary>The items each city unlocks when it opens, named by catalog and label.</summary>
public static class CityUnlocks
{
    /// <summary>Paris: chic and romantic.</summary>
    public static readonly (SLOT_ID Slot, string Label)[] Paris =
    {
        (SLOT_ID.DRESS, "pearl tea dress"), (SLOT_ID.HAT, "red beret"), (SLOT_ID.BAG, "quilted chain bag"),
        (SLOT_ID.NECK, "pearl necklace"), (SLOT_ID.SHOE, "red patent pumps"), (SLOT_ID.GLASSES, "cat-eye sunglasses"),
        (SLOT_ID.HAIR, "chignon"),
    };

    /// <summary>London: bold and a little royal.</summary>
    public static readonly (SLOT_ID Slot, string Label)[] London =
    {
        (SLOT_ID.JACKET, "trench coat"), (SLOT_ID.ACC_HEAD, "royal tiara"), (SLOT_ID.SHOE, "rain boots"),
        (SLOT_ID.ACC_HAND, "umbrella"), (SLOT_ID.EARS, "crystal drops"),
        (SLOT_ID.DRESS, "crimson knight dress"),
    };

    /// <summary>Every city item as (slot, label).</summary>
    public static HashSet<(SLOT_ID, string)> BonusLabels() => Paris.Concat(London).Where(k => k.Label != "").ToHashSet();
}
