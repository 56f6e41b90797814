/*
 * Covers how a rival is dressed in one go by SetDataBot, which takes a list of items and fills
 * SlotCache with one visual per slot. The tests feed it awkward lists (two items for one slot, a
 * null entry, an item without catalog data, conflicting clothes) and check what is worn, shown or
 * logged. Others check that rival makeup stays out of DrawManager's painting selection and that
 * items fade in over time.
 */
using Corvane;
using Engine;

namespace Game.Tests.Doll;

[Collection("Game")]
public class RivalDollTests : DollTestBase
{
    [Fact]
    public void A_rival_outfit_with_two_items_for_one_slot_still_wears_the_rest()
    {
        var rival = NewDoll("Rival");
        var firstShoe = Content.Item(SLOT_ID.SHOE, 1);
        var outfit = new[]
        {
            Content.Item(SLOT_ID.HAIR, 2), firstShoe, Content.Item(SLOT_ID.SHOE, 4),
            Content.Item(SLOT_ID.BODY_UPPER, 3), Content.Item(SLOT_ID.BODY_LOWER, 5),
        };

        rival.SetDataBot(outfit);

        // The first item for a slot wins and the second shoe is refused, yet the clothes listed
        // after it are still put on, in list order.
        Assert.Equal([SLOT_ID.HAIR, SLOT_ID.SHOE, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER], rival.SlotCache.Keys);
        Assert.Same(firstShoe, Visual(rival, SLOT_ID.SHOE).ItemData);
        // The refused shoe leaves no visual behind on the slot.
        Assert.Single(VisualsUnder(SlotNode(rival, SLOT_ID.SHOE)));
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("SHOE_4"));
    }

    [Fact]
    public void A_broken_rival_item_is_skipped_and_the_next_is_worn()
    {
        var rival = NewDoll("Rival");
        // Built by hand instead of through Content, with only an id and a texture, so that it
        // cannot be worn. The null beside it in the list covers the other kind of broken entry.
        var orphan = TestAssets.Named(new ItemSO { _itemID = 3, _mainTexture = [DollFixture.Solid("orphan")] }, "orphan");

        rival.SetDataBot([orphan, null, Content.Item(SLOT_ID.BAG, 2)]);

        Assert.Equal([SLOT_ID.BAG], rival.SlotCache.Keys);
    }

    [Fact]
    public void Item_0_is_worn_like_any_other_on_a_rival()
    {
        var rival = NewDoll("Rival");

        rival.SetDataBot([Content.Item(SLOT_ID.SHOE, 0), Content.Item(SLOT_ID.HAT, 0)]);

        Assert.True(Shown(rival, SLOT_ID.SHOE));
        Assert.True(Shown(rival, SLOT_ID.HAT));
    }

    [Fact]
    public void A_rivals_makeup_is_shown_whole_on_its_brush_layer()
    {
        var rival = NewDoll("Rival");

        rival.SetDataBot([Content.Item(SLOT_ID.LIP, 2)]);

        var lip = Visual(rival, SLOT_ID.LIP);
        // No makeup material here, unlike on the player's doll, so the whole sprite shows without
        // being painted first.
        Assert.Null(lip.Image!.Material);
        Assert.Equal(9, lip.Node.Layer);
        Assert.Null(DrawManager.Instance.ItemSelected);
    }

    [Fact]
    public void A_rivals_dress_hides_the_clothes_it_conflicts_with()
    {
        var rival = NewDoll("Rival");

        // The dress sits between the two pieces it hides, so the test covers both a piece worn
        // before the dress and one that arrives after it.
        rival.SetDataBot([
            Content.Item(SLOT_ID.BODY_UPPER, 3),
            Content.Hiding(SLOT_ID.DRESS, 2, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER),
            Content.Item(SLOT_ID.BODY_LOWER, 5),
        ]);

        Assert.False(Shown(rival, SLOT_ID.BODY_UPPER));
        Assert.False(Shown(rival, SLOT_ID.BODY_LOWER));
        Assert.True(Shown(rival, SLOT_ID.DRESS));
    }

    [Fact]
    public void Every_rival_item_fades_in_over_a_second_and_a_half()
    {
        var rival = NewDoll("Rival");

        rival.SetDataBot([Content.Item(SLOT_ID.SHOE, 1)]);
        var shoe = Visual(rival, SLOT_ID.SHOE).Image!;
        // Read before a frame has run, so the item must start out transparent as soon as
        // SetDataBot returns.
        Assert.Equal(0f, shoe.Color.A);

        Host.RunGameSeconds(0.75);
        // Halfway through 1.5 seconds an in-cubic fade gives 0.5³ = 0.125, inside the range; a
        // linear one would give 0.5 and fail.
        Assert.InRange(shoe.Color.A, 0.05f, 0.3f); // in-cubic: a slow start
        // Brings the total to 1.55 seconds, just past the end of the fade.
        Host.RunGameSeconds(0.8);
        Assert.Equal(1f, shoe.Color.A);
        Assert.True(rival.IsFadeIn);
    }
}
