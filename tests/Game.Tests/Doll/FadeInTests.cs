/*
 * Checks how items fade in, by running the game clock and reading the alpha of their renderers.
 * The tests avoid NewSettledPlayerDoll, because it runs past the fades. Two times are separate:
 * IsFadeIn says whether a new item will fade and ends within the first quarter second, while a
 * fade already begun runs for its own 1.5 or 2 s. The curve is cubic, so at half time alpha is
 * only about 0.125.
 */
using Corvane;
using Engine;

namespace Game.Tests.Doll;

[Collection("Game")]
public class FadeInTests : DollTestBase
{
    [Fact]
    public void The_default_items_fade_in_the_clothes_over_2_s_and_the_hair_over_1_5_s()
    {
        var doll = NewPlayerDoll();
        var top = Visual(doll, SLOT_ID.BODY_UPPER).Image!;
        var hair = doll.GetItemHair()!.Image!;
        Assert.Equal(0f, top.Color.A);
        Assert.Equal(0f, hair.Color.A);

        Host.RunGameSeconds(1.55);
        Assert.Equal(1f, hair.Color.A);
        // 1.55 of 2 s is 0.775 of the way, and 0.775 cubed is about 0.47.
        Assert.InRange(top.Color.A, 0.3f, 0.7f);

        Host.RunGameSeconds(0.5);
        Assert.Equal(1f, top.Color.A);
    }

    [Fact]
    public void Items_put_on_in_the_first_0_2_s_fade_and_later_ones_appear_at_once()
    {
        var doll = NewPlayerDoll();
        Host.RunGameSeconds(0.1);
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));
        Assert.Equal(0f, Visual(doll, SLOT_ID.SHOE).Image!.Color.A);

        // At 0.25 s in all, the window for new fades has closed, though fades already begun are
        // still running.
        Host.RunGameSeconds(0.15);
        Assert.False(doll.IsFadeIn);
        doll.UpdateItem(Content.Item(SLOT_ID.BAG, 1));

        Assert.Equal(1f, Visual(doll, SLOT_ID.BAG).Image!.Color.A);
    }

    [Fact]
    public void A_fade_ends_on_the_items_own_tint()
    {
        var doll = NewDoll("Rival");
        var bag = Content.Item(SLOT_ID.BAG, 1);
        bag._itemColor = new Color(0.8f, 0.1f, 0.3f, 0.9f);

        doll.SetDataBot([bag]);
        var image = Visual(doll, SLOT_ID.BAG).Image!;
        Assert.Equal(bag.ItemColor.WithAlpha(0f), image.Color);

        Host.RunGameSeconds(1.6);
        // The tint's own alpha is 0.9, so a fade that ended on 1 would fail here.
        Assert.Equal(bag.ItemColor, image.Color);
    }

    [Fact]
    public void A_visual_hidden_during_its_fade_is_fully_shown_when_it_comes_back()
    {
        var doll = NewPlayerDoll();
        doll.UpdateItem(Content.Hiding(SLOT_ID.DRESS, 7, SLOT_ID.BODY_UPPER, SLOT_ID.BODY_LOWER));
        var top = Visual(doll, SLOT_ID.BODY_UPPER);
        Assert.False(top.Node.ActiveSelf);

        Host.RunGameSeconds(2.1);
        // Removing the dress does not bring the top back; the shoes do, and no time passes after
        // them, so alpha must already be full.
        doll.UpdateItem(Content.Item(SLOT_ID.DRESS, 0));
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));

        Assert.True(top.Node.ActiveSelf);
        Assert.Equal(1f, top.Image!.Color.A);
    }

    [Fact]
    public void The_first_attachment_fades_with_its_parent_over_1_5_s()
    {
        var doll = NewDoll("Rival");
        var hat = Content.Item(SLOT_ID.HAT, 3);
        hat._attachment = [new AttachmentInfo { ItemData = Content.Item(SLOT_ID.ACC_HEAD, 1) }];

        doll.SetDataBot([hat]);
        var attached = Visual(doll, SLOT_ID.HAT).ListAttachment[0].Image!;
        Assert.Equal(0f, attached.Color.A);

        Host.RunGameSeconds(1.55);
        Assert.Equal(1f, attached.Color.A);
    }

    [Fact]
    public void Taking_an_item_off_mid_fade_stops_its_fade_quietly()
    {
        var doll = NewPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 1));
        var shoe = Visual(doll, SLOT_ID.SHOE).Image!;

        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 0));
        Host.RunGameSeconds(2.1);

        Assert.True(shoe.IsDestroyed);
        // Alpha still 0 after 2.1 s shows that the fade stopped writing to the destroyed renderer.
        Assert.Equal(0f, shoe.Color.A);
        Assert.DoesNotContain(LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_fade_runs_on_while_the_whole_doll_is_hidden()
    {
        var doll = NewDoll("Rival");
        doll.SetDataBot([Content.Item(SLOT_ID.SHOE, 1)]);
        var shoe = Visual(doll, SLOT_ID.SHOE).Image!;

        doll.Node.SetActive(false);
        Host.RunGameSeconds(0.75);
        Assert.InRange(shoe.Color.A, 0.05f, 0.3f); // in-cubic: about an eighth of the way at half time

        // This makes 1.55 s, just past the 1.5 s fade, so the time spent hidden must have counted.
        Host.RunGameSeconds(0.8);
        doll.Node.SetActive(true);
        Assert.Equal(1f, shoe.Color.A);
    }

    [Fact]
    public void A_new_fade_replaces_the_one_running()
    {
        var doll = NewPlayerDoll();
        var top = Visual(doll, SLOT_ID.BODY_UPPER);
        Host.RunGameSeconds(1.5);

        // The first fade is 1.5 s into its 2 s; this call puts alpha back to 0 and begins another
        // 2 s. One second later the second fade is halfway, at about 0.125, where the first would
        // have reached 1.
        top.SetAlphaItem(2f, false);
        Assert.Equal(0f, top.Image!.Color.A);
        Host.RunGameSeconds(1f);

        // The first fade would have ended by now; only the second one drives the colour.
        Assert.InRange(top.Image.Color.A, 0.05f, 0.3f);
        Host.RunGameSeconds(1.05);
        Assert.Equal(1f, top.Image.Color.A);
    }
}
