/*
 * Checks the choices that leave a slot empty. UpdateItem takes an item with id 0 as "nothing" in
 * optional slots such as shoes or hat, but as a real item for hair, top and bottom. An item
 * without sprites empties its slot even when its id is not 0, and even when the slot is the top.
 * Removal takes effect within the call, so the tests check it without running game time.
 */
using Corvane;

namespace Game.Tests.Doll;

[Collection("Game")]
public class EmptyChoiceTests : DollTestBase
{
    [Theory]
    [InlineData(SLOT_ID.SHOE)]
    [InlineData(SLOT_ID.HAT)]
    [InlineData(SLOT_ID.BAG)]
    [InlineData(SLOT_ID.DRESS)]
    [InlineData(SLOT_ID.EYES)]
    public void Item_0_of_an_optional_slot_takes_the_worn_item_off(SLOT_ID slot)
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(slot, 3));
        var slotNode = SlotNode(doll, slot);
        Assert.Single(VisualsUnder(slotNode));

        // This item does have a sprite, so it is the id 0 that empties the slot.
        doll.UpdateItem(Content.Item(slot, 0));

        Assert.False(doll.SlotCache.ContainsKey(slot));
        // The slot's node is emptied, the item's sparkle with it.
        Assert.Equal(0, slotNode.ChildCount);
        Assert.Null(doll.GetActiveItemAtSlot(slot));
    }

    [Theory]
    [InlineData(SLOT_ID.BODY_UPPER)]
    [InlineData(SLOT_ID.BODY_LOWER)]
    [InlineData(SLOT_ID.HAIR)]
    public void Item_0_of_hair_top_and_bottom_is_worn(SLOT_ID slot)
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(slot, 5));

        // Three sprites, as many as there are doll models, because hair is drawn with one per
        // model.
        var zero = Content.Item(slot, 0, DollFixture.Solid("zero_0"), DollFixture.Solid("zero_1"), DollFixture.Solid("zero_2"));
        doll.UpdateItem(zero);

        var visual = doll.GetActiveItemAtSlot(slot);
        Assert.NotNull(visual);
        Assert.Same(zero, visual.ItemData);
        Assert.NotNull(visual.Image!.Sprite);
    }

    [Fact]
    public void Shoe_item_0_removes_the_shoes_while_top_item_0_stays_on()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));
        Assert.True(Shown(doll, SLOT_ID.SHOE));

        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 0));

        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.SHOE));
        var top = doll.GetActiveItemAtSlot(SLOT_ID.BODY_UPPER);
        Assert.NotNull(top);
        Assert.Same(Content.UpperDefault, top.ItemData);
    }

    [Fact]
    public void The_empty_choice_vibrates_and_leaves_the_selected_catalog_as_it_was()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));
        // Drops the vibrations of the three defaults and the shoes, leaving only that of the empty
        // choice.
        ForgetVibrations();

        doll.UpdateItem(Content.Item(SLOT_ID.BAG, 0));

        Assert.Equal([Utils.ITEM_VIBRATE_MS], Vibrations);
        Assert.Same(Content.Catalog(SLOT_ID.SHOE), TabCatalogController.Instance.CatalogSelected);
    }

    [Fact]
    public void An_item_without_sprites_empties_its_slot()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.NECK, 4));
        var necklace = Visual(doll, SLOT_ID.NECK);

        // Id 6 keeps the id 0 rule out of play, so the missing sprites alone cause the removal.
        doll.UpdateItem(Content.Bare(SLOT_ID.NECK, 6));

        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.NECK));
        Assert.True(necklace.Node.IsDestroyed);
        Assert.Empty(VisualsUnder(SlotNode(doll, SLOT_ID.NECK)));
    }

    [Fact]
    public void An_item_without_sprites_in_an_empty_slot_puts_nothing_on()
    {
        var doll = NewSettledPlayerDoll();

        // The settled doll wears the default top, so this call takes it off; the glasses slot is
        // the one that starts empty.
        doll.UpdateItem(Content.Bare(SLOT_ID.BODY_UPPER, 0));
        doll.UpdateItem(Content.Bare(SLOT_ID.GLASSES, 1));

        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.BODY_UPPER));
        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.GLASSES));
    }
}
