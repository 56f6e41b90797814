/*
 * Checks the particle effects on the doll: which sparkle an item gets, where it sits, how long it
 * lives and when none appears. UpdateItem hangs the sparkle under the slot's node, beside the
 * item's visual, so the tests search that node's children. Whether one appears depends on the
 * catalog, on Gameplay.Instance.IsShuffle and, for a slot already filled, on
 * TabCatalogController.Instance.CatalogSelected. A sparkle is destroyed after about a second of
 * game time, so tests that count sparkles must mind how much time they let pass.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Doll;

[Collection("Game")]
public class EffectTests : DollTestBase
{
    /// <summary>
    /// Compares whole names, so "BlinkEff" does not pick up "BlinkEffInFace".
    /// </summary>
    private static List<Node> Effects(Node under, string name) => under.Children.Where(c => c.Name == name).ToList();

    /// <summary>
    /// The effect does not follow the catalog's step: in the fixture the ears are DRESS_UP and the
    /// eyes MAKE_UP, yet both get the face sparkle. Null marks a slot that must show none.
    /// </summary>
    [Theory]
    [InlineData(SLOT_ID.SHOE, "BlinkEff")]
    [InlineData(SLOT_ID.HAT, "BlinkEff")]
    [InlineData(SLOT_ID.EARS, "BlinkEffInFace")]
    [InlineData(SLOT_ID.EYES, "BlinkEffInFace")]
    [InlineData(SLOT_ID.PET, null)]
    [InlineData(SLOT_ID.LIP, null)]
    [InlineData(SLOT_ID.BLUSH, null)]
    public void Putting_an_item_on_sparkles_by_its_catalog(SLOT_ID slot, string? effect)
    {
        var doll = NewSettledPlayerDoll();
        var item = Content.Item(slot, 2);
        // The content places items from the doll's origin.
        item._position = new Vector3(1.5f, 12f, 0f);

        doll.UpdateItem(item);

        var slotNode = SlotNode(doll, slot);
        // Found by component rather than by name, so a sparkle under an unexpected name also fails
        // the null cases.
        var sparkles = slotNode.Children.Where(c => c.GetComponent<ParticleSystem>() != null).ToList();
        if (effect == null)
        {
            Assert.Empty(sparkles);
            return;
        }
        var sparkle = Assert.Single(sparkles);
        Assert.Equal(effect, sparkle.Name);
        // On the item, where it shows on the doll, not at the slot node's origin.
        Assert.Equal(item.Position, sparkle.LocalPosition);
        Assert.Equal(Visual(doll, slot).Node.Position, sparkle.Position);
        Assert.True(sparkle.ActiveInHierarchy);
    }

    [Fact]
    public void The_put_on_sparkle_sits_at_the_centre_of_the_items_sprite_whatever_its_pivot_scale_and_turn()
    {
        var doll = NewSettledPlayerDoll();
        // 100 x 200 pixels at 100 a unit with the pivot at the bottom: the centre is 1 unit above the pivot.
        var tall = new Sprite(Texture2D.Solid(100, 200, Color.White, "tall"), pivot: new Vector2(0.5f, 0f), name: "tall");
        var item = Content.Item(SLOT_ID.BAG, 2, tall);
        item._position = new Vector3(-3f, 4f, 0f);
        item._scale = new Vector3(2f, 2f, 1f);
        item._rotation = new Vector3(0f, 0f, 90f);

        doll.UpdateItem(item);

        // The centre's offset from the pivot is (0, 1), then (0, 2) after the scale, then (-2, 0)
        // after the 90-degree turn; adding the position (-3, 4) gives (-5, 4).
        var sparkle = Effects(SlotNode(doll, SLOT_ID.BAG), "BlinkEff").Single();
        // Scaled to 2 units above the pivot, then turned a quarter to the left.
        Assert.Equal(-5f, sparkle.LocalPosition.X, 3);
        Assert.Equal(4f, sparkle.LocalPosition.Y, 3);
        var shown = Visual(doll, SLOT_ID.BAG).Node.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.True(shown.Contains(new Vector2(sparkle.Position.X, sparkle.Position.Y)), $"{sparkle.Position} outside {shown}");
    }

    [Fact]
    public void A_sparkle_is_gone_after_a_second()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));
        var sparkle = Effects(SlotNode(doll, SLOT_ID.SHOE), "BlinkEff").Single();

        Host.RunGameSeconds(0.9);
        Assert.False(sparkle.IsDestroyed);
        // The two checks fall at 0.9 and 1.05 s, on either side of the one-second life.
        Host.RunGameSeconds(0.15);
        Assert.True(sparkle.IsDestroyed);
    }

    [Fact]
    public void Items_put_on_during_a_shuffle_do_not_sparkle()
    {
        var doll = NewSettledPlayerDoll();
        Gameplay.Instance.IsShuffle = true;

        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));
        doll.UpdateItem(Content.Item(SLOT_ID.EARS, 2));

        Assert.Empty(Effects(SlotNode(doll, SLOT_ID.SHOE), "BlinkEff"));
        Assert.Empty(Effects(SlotNode(doll, SLOT_ID.EARS), "BlinkEffInFace"));
    }

    [Fact]
    public void Changing_items_within_the_catalog_being_chosen_from_sparkles_each_time()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));
        Assert.Same(Content.Catalog(SLOT_ID.SHOE), TabCatalogController.Instance.CatalogSelected);

        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 3));

        // No time passes between the two calls, so the first sparkle is still there to be counted
        // with the second.
        Assert.Equal(2, Effects(SlotNode(doll, SLOT_ID.SHOE), "BlinkEff").Count);
    }

    [Fact]
    public void Changing_an_item_of_a_slot_after_choosing_from_another_catalog_does_not_sparkle()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 2));
        doll.UpdateItem(Content.Item(SLOT_ID.BAG, 2));
        // Lets the first shoe sparkle run out, so that one found below could only come from the
        // change.
        Host.RunGameSeconds(1.1);

        doll.UpdateItem(Content.Item(SLOT_ID.SHOE, 3));

        Assert.Empty(Effects(SlotNode(doll, SLOT_ID.SHOE), "BlinkEff"));
        // The selection moves to the shoes even though nothing sparkled, so the choice was made on
        // the earlier selection, the bag.
        Assert.Same(Content.Catalog(SLOT_ID.SHOE), TabCatalogController.Instance.CatalogSelected);
    }

    [Fact]
    public void The_face_sparkle_shows_on_the_face_for_a_second()
    {
        var doll = NewDoll();

        doll.SpawnEffInFace();

        var sparkle = Effects(doll.Face!, "BlinkEffInFace").Single();
        Assert.True(sparkle.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, sparkle.LocalPosition);
        Host.RunGameSeconds(1.05);
        Assert.True(sparkle.IsDestroyed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_shuffle_and_reward_particles_play_only_during_a_shuffle(bool isShuffle, bool plays)
    {
        var doll = NewDoll();
        Gameplay.Instance.IsShuffle = isShuffle;

        // Both methods depend on IsShuffle at the time of the call, so it is set first.
        doll.PlayParticleSuffle();
        doll.PlayParticleReward();

        Assert.Equal(plays, doll.ParticalSuffle!.IsPlaying);
        Assert.Equal(plays, doll.ParticalRewardItem!.IsPlaying);
    }
}
