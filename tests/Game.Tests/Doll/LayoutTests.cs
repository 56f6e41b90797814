/*
 * Pins where and how a doll draws its parts: sorting orders, camera layers, sprites, materials,
 * slot nodes and item attachments. A test builds a doll with NewDoll, NewPlayerDoll or
 * NewSettledPlayerDoll from the base class, usually puts items on with UpdateItem, and reads the
 * outcome back through Visual or SlotNode. Item fields are set before UpdateItem and
 * UserData.IdModel before the doll is built, because the checks look only at what those calls
 * produced. Preferences, UserData and DrawManager are static state that the doll and the tests
 * both touch.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Doll;

[Collection("Game")]
public class LayoutTests : DollTestBase
{
    /// <summary>
    /// Taking the offset from the expected order gives the slot's base: both shoe rows give 14, the
    /// hat 62 - 2 = 60, the upper body 16 + 2 = 18 and the eyes 41 - 1 = 40. The negative row shows
    /// that an offset can also push an item below its base.
    /// </summary>
    [Theory]
    [InlineData(SLOT_ID.SHOE, 0, 14)]
    [InlineData(SLOT_ID.SHOE, 1, 15)]
    [InlineData(SLOT_ID.HAT, 2, 62)]
    [InlineData(SLOT_ID.BODY_UPPER, -2, 16)]
    [InlineData(SLOT_ID.EYES, 1, 41)]
    public void An_items_sorting_order_is_its_catalog_layer_index_plus_its_offset(SLOT_ID slot, int offset, int expected)
    {
        var doll = NewSettledPlayerDoll();
        var item = Content.Item(slot, 3);
        // Set before UpdateItem, so the offset is already there when the item is put on.
        item._layerOffset = offset;

        doll.UpdateItem(item);

        Assert.Equal(expected, Visual(doll, slot).Image!.SortingOrder);
    }

    [Fact]
    public void The_hand_sorts_at_32_from_the_stored_preference_and_the_body_at_10()
    {
        var doll = NewDoll();

        // The fallback of -1 tells a stored 32 apart from a missing key, so this fails if building
        // the doll leaves the preference unwritten.
        Assert.Equal(32, PlayerPrefs.GetInt(ModelController.INDEX_HAND_KEY, -1));
        Assert.Equal(32, doll.SpriteHand!.SortingOrder);
        Assert.Equal(10, doll.SpriteModel!.SortingOrder);
    }

    [Fact]
    public void SetIndexLayer_raises_the_sorting_order_by_one()
    {
        var doll = NewSettledPlayerDoll();
        var hair = doll.GetItemHair()!;

        hair.SetIndexLayer();

        // One step up from 56, the order the hair has before the call.
        Assert.Equal(57, hair.Image!.SortingOrder);
    }

    /// <summary>
    /// Each row ties a slot to a layer number and to that number's name, so renumbering or renaming
    /// a layer breaks the test even if the visuals still move with it.
    /// </summary>
    [Theory]
    [InlineData(SLOT_ID.EYE_SHADOW, 10, "EyeShadow")]
    [InlineData(SLOT_ID.EYE_LASH, 8, "EyesLash")]
    [InlineData(SLOT_ID.BLUSH, 7, "Blush")]
    [InlineData(SLOT_ID.LIP, 9, "Lip")]
    public void Makeup_visuals_are_drawn_on_their_brush_layer(SLOT_ID slot, int layer, string layerName)
    {
        var doll = NewSettledPlayerDoll();

        doll.UpdateItem(Content.Item(slot, 2));

        Assert.Equal(layer, Visual(doll, slot).Node.Layer);
        Assert.Equal(layerName, Layers.LayerToName(layer));
    }

    /// <summary>
    /// The counterpart of the makeup test: eyes are part of the face but have no brush, so their
    /// node must stay on layer 0.
    /// </summary>
    [Fact]
    public void A_face_item_that_is_not_painted_stays_on_the_default_layer()
    {
        var doll = NewSettledPlayerDoll();

        doll.UpdateItem(Content.Item(SLOT_ID.EYES, 2));

        Assert.Equal(0, Visual(doll, SLOT_ID.EYES).Node.Layer);
    }

    /// <summary>
    /// Putting on makeup does two things at once: the visual gets the very material DrawManager
    /// holds for that brush, and DrawManager's three selections point at the item, its visual and
    /// that material. Assert.Same matters here, because an equal copy of the material would not be
    /// the one DrawManager has selected.
    /// </summary>
    [Fact]
    public void A_painted_item_gets_its_brushs_makeup_material_and_is_selected_for_painting()
    {
        var doll = NewSettledPlayerDoll();
        var lip = Content.Item(SLOT_ID.LIP, 2);

        doll.UpdateItem(lip);

        var visual = Visual(doll, SLOT_ID.LIP);
        var material = DrawManager.Instance.GetMaterialMakeUp(BRUSH_TYPE.BRUSH_LIP);
        Assert.NotNull(material);
        Assert.Same(material, visual.Image!.Material);
        Assert.Equal(Material.MakeupShader, material.Shader);
        Assert.Same(lip, DrawManager.Instance.ItemSelected);
        Assert.Same(visual, DrawManager.Instance.ItemModelSelected);
        Assert.Same(material, DrawManager.Instance.MaterialSelected);
        Assert.Null(doll.GetItemHair()!.Image!.Material); // worn items keep the default sprite material
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Hair_item_0_and_the_body_and_hand_show_the_chosen_doll_model(int model)
    {
        // Has to come before NewPlayerDoll, since the sprites are checked straight after the doll
        // is built and nothing refreshes them later.
        UserData.IdModel = model;

        var doll = NewPlayerDoll();

        // The default hair carries one sprite per model, so its texture list is indexed by model
        // just like the body and hand lists.
        Assert.Same(Content.HairDefault.MainTexture[model], doll.GetItemHair()!.Image!.Sprite);
        Assert.Same(Content.BodySprites[model], doll.SpriteModel!.Sprite);
        Assert.Same(Content.HandSprites[model], doll.SpriteHand!.Sprite);
    }

    [Fact]
    public void Other_hair_items_show_their_first_sprite_whatever_the_model()
    {
        UserData.IdModel = 2;
        var doll = NewSettledPlayerDoll();
        // Three sprites make index 2 valid, so a lookup by model would quietly return "c"; only a
        // fixed index 0 gives "a".
        var hair = Content.Item(SLOT_ID.HAIR, 4, DollFixture.Solid("a"), DollFixture.Solid("b"), DollFixture.Solid("c"));

        doll.UpdateItem(hair);

        Assert.Same(hair.MainTexture[0], doll.GetItemHair()!.Image!.Sprite);
    }

    [Fact]
    public void A_model_beyond_the_sprite_lists_keeps_the_first_hair_and_the_current_body()
    {
        // An index past the end of the lists must not throw: hair falls back to sprite 0, and the
        // body keeps the sprite it already shows, which is also number 0.
        UserData.IdModel = 7;

        var doll = NewPlayerDoll();

        Assert.Same(Content.HairDefault.MainTexture[0], doll.GetItemHair()!.Image!.Sprite);
        Assert.Same(Content.BodySprites[0], doll.SpriteModel!.Sprite);
    }

    [Fact]
    public void An_item_is_placed_tinted_and_turned_by_its_data_under_its_slot()
    {
        var doll = NewSettledPlayerDoll();
        var bag = Content.Item(SLOT_ID.BAG, 2);
        bag._position = new Vector3(0.5f, -0.25f, 0);
        bag._scale = new Vector3(1.2f, 1.2f, 1);
        bag._rotation = new Vector3(0, 0, 15);
        bag._itemColor = new Color(1f, 0.5f, 0.25f, 1f);

        doll.UpdateItem(bag);

        var node = Visual(doll, SLOT_ID.BAG).Node;
        Assert.Same(SlotNode(doll, SLOT_ID.BAG), node.Parent);
        Assert.Equal(bag.Position, node.LocalPosition);
        Assert.Equal(bag.Scale, node.LocalScale);
        // Compared to three decimals, because an angle can pick up rounding error on its way
        // through the node's rotation.
        Assert.Equal(15f, node.EulerAngles.Z, 3);
        Assert.Equal(bag.ItemColor, node.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Attachments_are_built_as_children_with_their_own_placement()
    {
        var doll = NewSettledPlayerDoll();
        var bow = Content.Item(SLOT_ID.ACC_HEAD, 9);
        bow._layerOffset = 1;
        bow._itemColor = new Color(0.9f, 0.2f, 0.4f, 1f);
        bow._position = new Vector3(5, 5, 0); // ignored: the attachment info places it
        var hat = Content.Item(SLOT_ID.HAT, 3);
        hat._attachment =
        [
            new AttachmentInfo { ItemData = bow, Position = new Vector3(0.3f, 0.2f, 0), Scale = new Vector3(0.5f, 0.5f, 1), Rotation = new Vector3(0, 0, 30) },
        ];
        // Turns the hat itself, so that the attachment's angle of 30 checked below shows the hat's
        // 10 degrees are not added to it.
        hat._rotation = new Vector3(0, 0, 10);

        doll.UpdateItem(hat);

        var visual = Visual(doll, SLOT_ID.HAT);
        // Assert.Single fails on none as well as on several, and returns the one child for the
        // checks that follow.
        var child = Assert.Single(visual.Node.Children);
        Assert.Equal(bow.AssetName, child.Name);
        var attached = child.GetComponent<ItemModel>()!;
        Assert.True(attached.IsAttachment);
        Assert.Same(bow, attached.ItemData);
        Assert.Same(attached, Assert.Single(visual.ListAttachment));
        Assert.Equal(new Vector3(0.3f, 0.2f, 0), child.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), child.LocalScale);
        Assert.Equal(30f, child.EulerAngles.Z, 3);
        var image = child.GetComponent<SpriteRenderer>()!;
        Assert.Same(bow.MainTexture[0], image.Sprite);
        // The bow's offset of 1 leaves a base of 62. Counting from the hat's base of 60 would give
        // 61, so the attachment does not take its order from the hat's slot.
        Assert.Equal(63, image.SortingOrder);
        Assert.Equal(bow.ItemColor, image.Color);
    }

    [Fact]
    public void Wearing_another_item_rebuilds_the_attachments()
    {
        var doll = NewSettledPlayerDoll();
        var first = Content.Item(SLOT_ID.HAT, 3);
        first._attachment = [new AttachmentInfo { ItemData = Content.Item(SLOT_ID.ACC_HEAD, 1) }, new AttachmentInfo { ItemData = Content.Item(SLOT_ID.ACC_HEAD, 2) }];
        var second = Content.Item(SLOT_ID.HAT, 4);
        second._attachment = [new AttachmentInfo { ItemData = Content.Item(SLOT_ID.ACC_HEAD, 5) }];
        doll.UpdateItem(first);
        // Copied to an array before the second UpdateItem, so the old nodes can still be examined
        // after the hat's child list has changed.
        var oldChildren = Visual(doll, SLOT_ID.HAT).Node.Children.ToArray();

        doll.UpdateItem(second);

        var visual = Visual(doll, SLOT_ID.HAT);
        Assert.All(oldChildren, c => Assert.True(c.IsDestroyed));
        // Content.Item names an asset by slot and id, so this name shows that the remaining child
        // belongs to the second hat.
        Assert.Equal(["ACC_HEAD_5"], visual.Node.Children.Select(c => c.Name));
        // The list has to be emptied along with the nodes; appending would leave 2 + 1 = 3
        // entries, two of them destroyed.
        Assert.Single(visual.ListAttachment);
        // The hat's own mask survives the rebuild: it lives on the hat's node, not below it.
        Assert.NotNull(visual.SpriteMask);
        Assert.False(visual.SpriteMask.IsDestroyed);
    }

    [Fact]
    public void The_template_and_its_item_and_effect_templates_are_registered_by_path()
    {
        Assert.Same(Template, Runtime.Templates.Get(ModelController.TEMPLATE_PATH));
        foreach (var path in new[] { ItemModel.TEMPLATE_PATH, ItemModel.MAKE_UP_TEMPLATE_PATH, DollEffectTemplates.BLINK_PATH,
                                     DollEffectTemplates.BLINK_FACE_PATH, DollEffectTemplates.SCORE_PARTICLE_PATH })
            Assert.NotNull(Runtime.Templates.Get(path));
    }

    [Fact]
    public void Every_slot_but_the_whole_doll_has_a_node_at_its_anchor()
    {
        var doll = NewDoll();

        // DEFAULT is left out because it has no node of its own; the next test covers what it
        // resolves to.
        foreach (var slot in Enum.GetValues<SLOT_ID>().Where(s => s != SLOT_ID.DEFAULT))
        {
            var node = doll.GetSlotByCatalog(slot)!;
            Assert.Equal(slot.ToString(), node.Name);
            // The node's world position is turned back into the doll's local space, so the
            // comparison with the anchor holds wherever the doll stands. Both sides are rounded to
            // absorb float error.
            Assert.Equal(Rounded(DollAnchors.Of(slot)), Rounded(doll.Node.InverseTransformPoint(node.Position)));
        }
        Assert.NotEmpty(doll.ListPosScoreNodes);
    }

    [Fact]
    public void A_slot_without_a_node_of_its_own_hangs_on_slot_0()
    {
        var doll = NewDoll();

        // DEFAULT shares the EYES node, so whatever is hung on it lands among the eyes. The SHOE
        // check shows that the fallback does not swallow slots with their own node.
        Assert.Same(SlotNode(doll, SLOT_ID.EYES), doll.GetSlotByCatalog(SLOT_ID.DEFAULT));
        Assert.Equal("EYES", doll.GetSlotByCatalog(SLOT_ID.DEFAULT)!.Name);
        Assert.Equal("SHOE", doll.GetSlotByCatalog(SLOT_ID.SHOE)!.Name);
    }

    [Fact]
    public void The_hair_node_holds_both_hair_slots_and_hiding_it_hides_the_hair()
    {
        var doll = NewSettledPlayerDoll();
        var hair = doll.GetItemHair()!;

        doll.ActiveHair(false);

        Assert.True(SlotNode(doll, SLOT_ID.HAIR).IsChildOf(doll.Hair!));
        Assert.True(SlotNode(doll, SLOT_ID.HAIR_BACK).IsChildOf(doll.Hair!));
        // ActiveInHierarchy also depends on the ancestors, which is how switching off the common
        // hair node hides an item further down.
        Assert.False(hair.Node.ActiveInHierarchy);
        doll.ActiveHair(true);
        Assert.True(hair.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_dashed_guide_line_is_hidden_until_the_tutorial_shows_it()
    {
        var doll = NewDoll();
        Assert.False(doll.Dashline!.ActiveSelf);
        Assert.True(doll.Dashline.IsChildOf(doll.Face!));

        doll.SetActiveDashline(true);

        // Checks the hierarchy and not just the node's own flag, so the line's ancestors, the face
        // among them, must be active too.
        Assert.True(doll.Dashline.ActiveInHierarchy);
    }
}
