/*
 * Checks that a hat with HasMask clips the hair of the doll wearing it, and that the hair is
 * released once that hat is gone. The link has two sides: the hat's visual holds a mask sprite,
 * and the hair's renderer holds a MaskInteraction. Both must come out right whichever of the two
 * items goes on first, and replacing or removing the hat must undo them. The last test follows the
 * same settings into the frame rendered for a camera.
 */
using Corvane;
using Engine;

namespace Game.Tests.Doll;

[Collection("Game")]
public class HairMaskTests : DollTestBase
{
    private static SpriteMaskInteraction HairMasking(ModelController doll) => doll.GetItemHair()!.Image!.MaskInteraction;

    [Fact]
    public void A_masked_hat_clips_the_hair_already_worn()
    {
        var doll = NewSettledPlayerDoll();
        Assert.Equal(SpriteMaskInteraction.None, HairMasking(doll));
        var hat = Content.Hat(4, masked: true);

        doll.UpdateItem(hat);

        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, HairMasking(doll));
        // Entry 0 is the hat's own picture; the mask is entry 1.
        Assert.Same(hat.MainTexture[1], Visual(doll, SLOT_ID.HAT).SpriteMask!.Sprite);
    }

    [Fact]
    public void Hair_put_on_under_a_masked_hat_is_clipped()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hat(4, masked: true));

        // The hair slot is already filled, so the clipping must survive a change of item.
        doll.UpdateItem(Content.Item(SLOT_ID.HAIR, 6));

        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, HairMasking(doll));
    }

    [Fact]
    public void An_unmasked_hat_releases_the_hair_and_clears_the_mask()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hat(4, masked: true));

        doll.UpdateItem(Content.Hat(5, masked: false));

        Assert.Equal(SpriteMaskInteraction.None, HairMasking(doll));
        // The slot keeps its visual for the new hat, so the old mask sprite would linger if it
        // were not cleared.
        Assert.Null(Visual(doll, SLOT_ID.HAT).SpriteMask!.Sprite);
    }

    [Fact]
    public void A_masked_hat_with_a_single_sprite_has_an_empty_mask()
    {
        var doll = NewSettledPlayerDoll();
        var hat = Content.Item(SLOT_ID.HAT, 8);
        // HasMask alone turns the clipping on; the absent entry 1 leaves the mask null instead of
        // failing on the index.
        hat.HasMask = true;

        doll.UpdateItem(hat);

        Assert.Null(Visual(doll, SLOT_ID.HAT).SpriteMask!.Sprite);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, HairMasking(doll));
    }

    [Theory]
    [InlineData("hat item 0")]
    [InlineData("hat without sprites")]
    [InlineData("shuffle removal")]
    public void Taking_the_masked_hat_off_in_any_way_releases_the_hair(string how)
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Hat(4, masked: true));

        switch (how)
        {
            case "hat item 0": doll.UpdateItem(Content.Item(SLOT_ID.HAT, 0)); break;
            case "hat without sprites": doll.UpdateItem(Content.Bare(SLOT_ID.HAT, 9)); break;
            // No item is passed on this route, so the removal itself must release the hair.
            case "shuffle removal": doll.RemoveSlotWhenShuffle(SLOT_ID.HAT); break;
        }

        Assert.Equal(SpriteMaskInteraction.None, HairMasking(doll));
    }

    [Fact]
    public void Hair_that_takes_a_masked_hat_off_through_a_conflict_is_not_clipped()
    {
        var doll = NewSettledPlayerDoll();
        var hat = Content.Hat(4, masked: true);
        hat._conflict = [Content.Catalog(SLOT_ID.HAIR)];
        doll.UpdateItem(hat);
        Assert.False(Shown(doll, SLOT_ID.HAIR));

        // The hat both hides and masks the hair. Clipping judged before the conflict takes the hat
        // off would leave the new hair clipped by a mask that is gone.
        doll.UpdateItem(Content.Item(SLOT_ID.HAIR, 3));

        Assert.False(doll.SlotCache.ContainsKey(SLOT_ID.HAT));
        Assert.True(Shown(doll, SLOT_ID.HAIR));
        Assert.Equal(SpriteMaskInteraction.None, HairMasking(doll));
    }

    [Fact]
    public void A_rivals_unmasked_hat_leaves_the_players_hair_clipped()
    {
        var player = NewSettledPlayerDoll();
        player.UpdateItem(Content.Hat(4, masked: true));
        var rival = NewDoll("Rival");

        // The unmasked hat may release hair on its own doll only; the player's doll, held in
        // Gameplay.Instance.Model, must stay as it was.
        rival.SetDataBot([Content.Item(SLOT_ID.HAIR, 2), Content.Hat(5, masked: false)]);

        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, HairMasking(player));
        Assert.Equal(SpriteMaskInteraction.None, HairMasking(rival));
    }

    [Fact]
    public void The_hats_mask_clips_the_hair_in_the_cameras_render_list()
    {
        var camera = new Node("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        var doll = NewSettledPlayerDoll();
        var hat = Content.Hat(4, masked: true);
        doll.UpdateItem(hat);

        // A frame has to run before the camera's render list can be read.
        Host.Step();

        var frame = Runtime.Render.FrameOf(camera)!;
        var hairEntry = frame.Entries.Single(e => e.Renderer == doll.GetItemHair()!.Image);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, hairEntry.MaskInteraction);
        Assert.Contains(frame.Masks, m => m.Sprite == hat.MainTexture[1]);
    }
}
