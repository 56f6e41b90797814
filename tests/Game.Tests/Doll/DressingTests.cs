/*
 * Covers the two routes an item takes onto the doll, UpdateItem and UpdateItemEditor. UpdateItem
 * vibrates if the user's setting allows it, makes the item's catalog the selected one and stores a
 * visual in SlotCache. The editor route resolves conflicts as well, but does without the vibration
 * and the selection. A slot keeps its visual when the item changes, so references to it stay good
 * across a swap.
 */
using Corvane;
using Engine;

namespace Game.Tests.Doll;

[Collection("Game")]
public class DressingTests : DollTestBase
{
    [Fact]
    public void A_new_player_doll_wears_top_bottom_and_hair_in_that_order()
    {
        var doll = NewPlayerDoll();

        // The sequence is compared, not just the set, because the map's order decides which visual
        // wins a slot that two items hide.
        Assert.Equal([SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER, SLOT_ID.HAIR], doll.SlotCache.Keys);
        Assert.Same(Content.UpperDefault, Visual(doll, SLOT_ID.BODY_UPPER).ItemData);
        Assert.Same(Content.LowerDefault, Visual(doll, SLOT_ID.BODY_LOWER).ItemData);
        Assert.Same(Content.HairDefault, Visual(doll, SLOT_ID.HAIR).ItemData);
        // Hair goes on last, so its catalog is the one left selected.
        Assert.Same(Content.Catalog(SLOT_ID.HAIR), TabCatalogController.Instance.CatalogSelected);
        Assert.True(doll.IsFadeIn);
    }

    [Fact]
    public void Each_item_put_on_vibrates_when_vibration_is_on()
    {
        NewPlayerDoll();

        Assert.Equal([100, 100, 100], Vibrations);
    }

    [Fact]
    public void With_vibration_off_putting_items_on_is_still()
    {
        // Switched off before the doll is made, as its three default items would vibrate too.
        UserData.IsVibrate = false;
        var doll = NewPlayerDoll();

        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));

        Assert.Empty(Vibrations);
    }

    [Fact]
    public void A_worn_visual_is_reused_for_the_next_item_of_its_slot()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));
        var visual = Visual(doll, SLOT_ID.SHOE);
        var next = Content.Item(SLOT_ID.SHOE, 2);

        doll.UpdateItem(next);

        Assert.Same(visual, Visual(doll, SLOT_ID.SHOE));
        Assert.Same(next, visual.ItemData);
        Assert.Same(next.MainTexture[0], visual.Image!.Sprite);
    }

    [Fact]
    public void GetActiveItemAtSlot_skips_a_hidden_visual()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER));

        Assert.Null(doll.GetActiveItemAtSlot(SLOT_ID.BODY_UPPER));
        Assert.True(doll.SlotCache.ContainsKey(SLOT_ID.BODY_UPPER));
        // Null has two causes: a worn but hidden visual, as with the top, or an empty slot, as
        // with the pet. SlotCache tells them apart.
        Assert.Null(doll.GetActiveItemAtSlot(SLOT_ID.PET));
    }

    [Fact]
    public void The_editor_puts_items_on_without_vibration_fade_or_sparkle_and_resolves_conflicts()
    {
        var doll = NewDoll("Editor");
        doll.UpdateItemEditor(Content.Item(SLOT_ID.BODY_UPPER, 2));
        doll.UpdateItemEditor(Content.Hiding(SLOT_ID.DRESS, 3, SLOT_ID.BODY_UPPER));
        Assert.False(Shown(doll, SLOT_ID.BODY_UPPER));

        doll.UpdateItemEditor(Content.Item(SLOT_ID.BODY_UPPER, 4));

        Assert.Empty(Vibrations);
        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.DRESS));
        var top = doll.GetActiveItemAtSlot(SLOT_ID.BODY_UPPER)!;
        // No game time has passed, so a fade would still show alpha 0 here.
        Assert.Equal(1f, top.Image!.Color.A);
        Assert.DoesNotContain(SlotNode(doll, SLOT_ID.BODY_UPPER).Children, c => c.Name == "BlinkEff");
        Assert.Null(TabCatalogController.Instance.CatalogSelected);
    }

    [Fact]
    public void An_item_without_a_catalog_is_left_out_with_a_warning()
    {
        var doll = NewSettledPlayerDoll();
        var orphan = TestAssets.Named(new ItemSO { _itemID = 3, _mainTexture = [DollFixture.Solid("orphan")] }, "orphan");

        doll.UpdateItem(orphan);
        doll.UpdateItemEditor(orphan);

        Assert.Equal([SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER, SLOT_ID.HAIR], doll.SlotCache.Keys);
        // Two calls, two warnings: the player route and the editor route both reject the item and
        // leave the slot map alone.
        Assert.Equal(2, LogLines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'orphan' has no catalog")));
    }
}
