/*
 * Checks two judgements on a doll's outfit: the number from GetListBunus and whether
 * IsWearItemClothes finds clothes on it. Tests dress a doll with UpdateItem and then ask.
 * NewSettledPlayerDoll starts from the default items and NewDoll from a bare doll. The bonus
 * counter lives on the doll and grows with repeated calls, so tests that want the bonus of one
 * outfit ask once.
 */
using Corvane;

namespace Game.Tests.Doll;

[Collection("Game")]
public class BonusAndClothesTests : DollTestBase
{
    [Fact]
    public void A_doll_in_its_default_items_has_a_bonus_of_2()
    {
        var doll = NewSettledPlayerDoll();

        Assert.Equal(2, doll.GetListBunus());
    }

    [Theory]
    [InlineData(SLOT_ID.SHOE)]
    [InlineData(SLOT_ID.ACC_HEAD)]
    [InlineData(SLOT_ID.BAG)]
    [InlineData(SLOT_ID.EYES)]
    [InlineData(SLOT_ID.LIP)]
    [InlineData(SLOT_ID.BLUSH)]
    public void Any_item_beside_hair_and_clothes_raises_the_bonus_to_3(SLOT_ID slot)
    {
        var doll = NewSettledPlayerDoll();
        // The default hair and clothes give 2, and one item from another slot adds 1.
        doll.UpdateItem(Content.Item(slot, 2));

        Assert.Equal(3, doll.GetListBunus());
    }

    [Fact]
    public void Several_accessories_still_count_once()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));
        doll.UpdateItem(Content.Item(SLOT_ID.BAG, 2));
        doll.UpdateItem(Content.Item(SLOT_ID.LIP, 2));

        Assert.Equal(3, doll.GetListBunus());
    }

    [Fact]
    public void Hidden_items_count_as_worn()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.EARS, 1));
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER, SLOT_ID.EARS));
        Assert.False(Shown(doll, SLOT_ID.EARS));

        // The ears are out of sight under the dress but have not been taken off, so they still
        // earn the extra point.
        Assert.Equal(3, doll.GetListBunus());
    }

    [Fact]
    public void A_doll_with_hair_only_has_a_bonus_of_1()
    {
        var doll = NewDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.HAIR, 2));

        Assert.Equal(1, doll.GetListBunus());
    }

    [Fact]
    public void The_bonus_counter_stays_on_the_doll_between_calls()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));

        Assert.Equal(3, doll.GetListBunus());
        // Asking is not a plain read: the first call leaves 3 on the doll and the second goes on
        // from there to 5.
        Assert.Equal(5, doll.GetListBunus());
    }

    [Fact]
    public void Dressing_the_player_again_starts_the_counter_afresh()
    {
        var doll = NewSettledPlayerDoll();
        // The result is dropped, as this call is here to move the counter away from its start.
        doll.GetListBunus();

        doll.SetDataPlayer();

        Assert.Equal(2, doll.GetListBunus());
    }

    /// <summary>
    /// Item 0 does not count as clothes, and -1 leaves the dress out. With 0, 4 the bottom decides
    /// and gives true; with 0, 0, 5 the dress does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, false)]
    [InlineData(4, 0, -1, false)] // the bottom, put on later, decides
    [InlineData(0, 4, -1, true)]
    [InlineData(3, 4, -1, true)]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 0, 5, true)]
    [InlineData(3, 4, 5, true)]
    public void Clothes_are_worn_by_the_dress_or_else_by_the_later_of_top_and_bottom(int top, int bottom, int dress, bool expected)
    {
        var doll = NewDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.BODY_UPPER, top));
        doll.UpdateItem(Content.Item(SLOT_ID.BODY_LOWER, bottom));
        // Dress item 0 would take the dress off, so it is put on the way a rival wears it.
        if (dress == 0) doll.UpdateItemForBot(Content.Item(SLOT_ID.DRESS, 0));
        else if (dress > 0) doll.UpdateItem(Content.Item(SLOT_ID.DRESS, dress));

        Assert.Equal(expected, doll.IsWearItemClothes());
    }

    [Fact]
    public void A_top_put_on_after_the_bottom_decides_instead()
    {
        var doll = NewDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.BODY_LOWER, 4));
        // Top 0 goes on last and outweighs bottom 4, so the answer follows the order of dressing
        // and not the slot.
        doll.UpdateItem(Content.Item(SLOT_ID.BODY_UPPER, 0));

        Assert.False(doll.IsWearItemClothes());
    }

    [Fact]
    public void A_bare_doll_wears_no_clothes()
    {
        Assert.False(NewDoll().IsWearItemClothes());
    }
}
