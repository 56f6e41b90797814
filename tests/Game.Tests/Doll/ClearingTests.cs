/*
 * Tells apart the ways of taking items off a doll by what they leave in the slot nodes and in
 * SlotCache. ClearData empties both, ClearAllSlot hides the visuals and keeps them, and
 * RemoveSlotWhenShuffle empties the node but keeps the cache key. Putting on item 0 removes a
 * single slot's key.
 */
using Corvane;

namespace Game.Tests.Doll;

[Collection("Game")]
public class ClearingTests : DollTestBase
{
    [Fact]
    public void ClearData_takes_every_item_off_and_empties_the_slot_nodes()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));
        doll.UpdateItem(Content.Item(SLOT_ID.LIP, 1));

        doll.ClearData();

        Assert.Empty(doll.SlotCache);
        foreach (var slot in new[] { SLOT_ID.SHOE, SLOT_ID.LIP, SLOT_ID.HAIR, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER })
            Assert.Equal(0, SlotNode(doll, slot).ChildCount);
    }

    [Fact]
    public void After_ClearData_a_shuffle_outfit_goes_on_whole()
    {
        var doll = NewSettledPlayerDoll();
        // The dress hides top and bottom. If that conflict outlived ClearData, the new top and
        // bottom below could stay hidden.
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER));
        Gameplay.Instance.IsShuffle = true;

        doll.ClearData();
        doll.UpdateItem(Content.Item(SLOT_ID.BODY_UPPER, 3));
        doll.UpdateItem(Content.Item(SLOT_ID.BODY_LOWER, 4));
        doll.UpdateItem(Content.Item(SLOT_ID.HAIR, 2));

        // The comparison is ordered, so the keys must come out in the order of dressing.
        Assert.Equal([SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER, SLOT_ID.HAIR], doll.SlotCache.Keys);
        Assert.True(Shown(doll, SLOT_ID.BODY_UPPER));
        Assert.True(Shown(doll, SLOT_ID.BODY_LOWER));
        Assert.Empty(doll.ConflictCache);
    }

    [Fact]
    public void ClearAllSlot_hides_every_visual_and_keeps_them()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));

        doll.ClearAllSlot();

        // The default hair, top and bottom plus the shoe make four.
        Assert.Equal(4, doll.SlotCache.Count);
        Assert.All(doll.SlotCache.Values, v => Assert.False(v.Node.ActiveSelf));
        Assert.Null(doll.GetActiveItemAtSlot(SLOT_ID.SHOE));
    }

    [Fact]
    public void RemoveSlotWhenShuffle_empties_the_slot_node_and_the_next_item_still_shows()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));

        doll.RemoveSlotWhenShuffle(SLOT_ID.SHOE);

        Assert.Equal(0, SlotNode(doll, SLOT_ID.SHOE).ChildCount);
        // The key stays although the node is empty, so finding a slot in SlotCache does not prove
        // that something is worn there.
        Assert.True(doll.SlotCache.ContainsKey(SLOT_ID.SHOE));
        Assert.Null(doll.GetActiveItemAtSlot(SLOT_ID.SHOE));

        var next = Content.Item(SLOT_ID.SHOE, 2);
        doll.UpdateItem(next);
        Assert.Same(next, doll.GetActiveItemAtSlot(SLOT_ID.SHOE)?.ItemData);
    }

    [Fact]
    public void Removing_a_slot_that_borrows_slot_0s_node_leaves_slot_0s_item_on()
    {
        var doll = NewSettledPlayerDoll();
        // Without a node of its own, NECK falls back to that of slot 0, which is EYES, and both
        // visuals get the same parent.
        doll._slots[(int)SLOT_ID.NECK] = null;
        doll.UpdateItem(Content.Item(SLOT_ID.EYES, 1));
        doll.UpdateItem(Content.Item(SLOT_ID.NECK, 1));
        Assert.Same(SlotNode(doll, SLOT_ID.EYES), Visual(doll, SLOT_ID.NECK).Node.Parent);

        // Item 0 takes the neck item off. Just that visual may go, because emptying the shared
        // node would destroy the eyes as well.
        doll.UpdateItem(Content.Item(SLOT_ID.NECK, 0));

        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.NECK));
        Assert.True(Shown(doll, SLOT_ID.EYES));
        Assert.False(Visual(doll, SLOT_ID.EYES).IsDestroyed);
    }
}
