/*
 * Checks how a worn item hides the slots named in its conflict list, and what brings them back. A
 * test starts from a doll wearing the default top, bottom and hair, passes items to UpdateItem,
 * then reads two maps: SlotCache, which keeps hidden visuals too, and ConflictCache, which leads
 * from a hidden slot to the visual hiding it. The order of calls matters, because hiding is worked
 * out again when an item goes on.
 */
using Corvane;

namespace Game.Tests.Doll;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which matters because the dolls go
/// through shared objects such as Gameplay.Instance.
/// </summary>
[Collection("Game")]
public class ConflictTests : DollTestBase
{
    [Fact]
    public void A_dress_that_conflicts_with_top_and_bottom_hides_both()
    {
        var doll = NewSettledPlayerDoll();
        var dress = Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER);

        doll.UpdateItem(dress);

        Assert.True(Shown(doll, SLOT_ID.DRESS));
        Assert.False(Shown(doll, SLOT_ID.BODY_UPPER));
        Assert.False(Shown(doll, SLOT_ID.BODY_LOWER));
        // Hidden, not taken off: both stay in the slot map.
        Assert.True(doll.SlotCache.ContainsKey(SLOT_ID.BODY_UPPER));
        Assert.True(doll.SlotCache.ContainsKey(SLOT_ID.BODY_LOWER));
        Assert.Same(Visual(doll, SLOT_ID.DRESS), doll.ConflictCache[SLOT_ID.BODY_UPPER]);
    }

    [Fact]
    public void A_new_top_takes_the_dress_off_and_shows_top_and_bottom_again()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER));
        // Fetched while the dress is still worn, since Visual throws once the slot has no entry.
        var dress = Visual(doll, SLOT_ID.DRESS);
        var top = Content.Item(SLOT_ID.BODY_UPPER, 3);

        doll.UpdateItem(top);

        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.DRESS));
        Assert.True(dress.Node.IsDestroyed);
        Assert.Same(top, doll.GetActiveItemAtSlot(SLOT_ID.BODY_UPPER)?.ItemData);
        // The bottom kept its slot entry while hidden, so it comes back with the same default
        // item.
        Assert.Same(Content.LowerDefault, doll.GetActiveItemAtSlot(SLOT_ID.BODY_LOWER)?.ItemData);
        Assert.Empty(doll.ConflictCache);
    }

    [Fact]
    public void Dress_item_0_leaves_the_top_hidden_until_the_next_item_goes_on()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER));

        // Taking the dress off this way removes its entry but does not recheck hiding; the shoes
        // below trigger that.
        doll.UpdateItem(Content.Item(SLOT_ID.DRESS, 0));

        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.DRESS));
        Assert.False(Shown(doll, SLOT_ID.BODY_UPPER));
        Assert.False(Shown(doll, SLOT_ID.BODY_LOWER));

        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));

        Assert.True(Shown(doll, SLOT_ID.BODY_UPPER));
        Assert.True(Shown(doll, SLOT_ID.BODY_LOWER));
    }

    [Fact]
    public void The_first_visual_in_the_slot_map_wins_a_slot_two_items_hide()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.NECK, 1, SLOT_ID.BAG));
        // Nothing is worn in the bag slot, yet it gets a conflict entry; the necklace went on
        // first and keeps it.
        doll.UpdateItem(Content.Hiding(SLOT_ID.GLASSES, 1, SLOT_ID.BAG));

        Assert.Same(Visual(doll, SLOT_ID.NECK), doll.ConflictCache[SLOT_ID.BAG]);
    }

    [Fact]
    public void A_visual_hidden_before_the_check_hides_nothing_itself()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.EARS, 2, SLOT_ID.SHOE));
        doll.UpdateItem(Content.Hiding(SLOT_ID.NECK, 1, SLOT_ID.EARS));
        Assert.False(Shown(doll, SLOT_ID.EARS));

        // The ears enter this check already hidden by the necklace, so their claim on the shoe
        // slot lapses. Otherwise the shoes below would take the ears off.
        doll.UpdateItem(Content.Item(SLOT_ID.BAG, 1));

        Assert.False(doll.ConflictCache.ContainsKey(SLOT_ID.SHOE));
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));
        Assert.True(Shown(doll, SLOT_ID.SHOE));
        Assert.True(doll.SlotCache.ContainsKey(SLOT_ID.EARS));
        Assert.False(Shown(doll, SLOT_ID.EARS));
    }

    [Fact]
    public void An_item_for_a_slot_another_item_hides_takes_that_item_off()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.NECK, 1, SLOT_ID.EARS));
        var necklace = Visual(doll, SLOT_ID.NECK);

        doll.UpdateItem(Content.Item(SLOT_ID.EARS, 1));

        Assert.True(necklace.Node.IsDestroyed);
        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.NECK));
        Assert.True(Shown(doll, SLOT_ID.EARS));
    }

    [Fact]
    public void A_hidden_slot_wins_back_only_through_its_own_item()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER));

        // The shoes cause a recheck, but the dress is still worn and hides the top again.
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));

        Assert.True(Shown(doll, SLOT_ID.DRESS));
        Assert.False(Shown(doll, SLOT_ID.BODY_UPPER));
    }
}
