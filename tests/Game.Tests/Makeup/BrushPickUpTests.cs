/*
 * Follows a makeup brush from being offered to being put down. InitDataBrush offers one brush,
 * with its button shown and the brush parked; pressing the button hides it, hands the brush to the
 * pointer and slides the tab column out; releasing reverses this. Only one brush is on offer at a
 * time, and a release counts only while a brush is in hand. For the lip brush the chosen item also
 * decides the lipstick picture, which button and brush share.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Makeup;

/// <summary>Offering a brush on the makeup frame, taking it in hand from its button and putting it down.</summary>
[Collection("Game")]
public class BrushPickUpTests : MakeupTestBase
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the tutorial counts as done before every
    /// one of them.
    /// </summary>
    public BrushPickUpTests() => UserData.IsDoneTutorial = true;

    private Vector2 ButtonCentre(BRUSH_TYPE type) => Button(type).GetComponent<RectTransform>()!.ScreenCenter;

    [Theory]
    [InlineData(BRUSH_TYPE.BRUSH_EYE_SHADOW, 35f)]
    [InlineData(BRUSH_TYPE.BRUSH_LASH, 80f)]
    [InlineData(BRUSH_TYPE.BRUSH_BLUSH, 35f)]
    [InlineData(BRUSH_TYPE.BRUSH_LIP, 35f)]
    public void Pressing_the_button_takes_the_brush_in_hand_where_the_pointer_is(BRUSH_TYPE type, float tilt)
    {
        var (doll, _) = DollWithMakeUp(type);
        // Remembered so that the last check sees only the vibrations of this press and expects
        // exactly one.
        int vibrations = Vibrations.Count;
        var at = BesideTheFace(doll);

        // The pointer stays down, because a release would park the brush before it could be looked
        // at.
        Stroke(type, [at], release: false);

        var brush = Brush(type);
        Assert.True(brush.Node.ActiveSelf);
        Assert.Equal(tilt, brush.Node.EulerAngles.Z, 3);
        Assert.Equal(201, brush.SpriteRenderer!.SortingOrder);
        Assert.Equal((int)type, brush.Id);
        // The conversion gives the pointer's place in the world; only x and y are taken from it,
        // as the brush is held at depth 0.
        var world = MainCamera.ScreenToWorldPoint(new Vector3(at, 0f));
        // Only the brush's position is rounded, not the expected one, so the comparer has to allow
        // for the small difference.
        Assert.Equal(new Vector3(world.X, world.Y, 0f), Rounded(brush.Node.Position), new RoundedComparer());
        Assert.False(Button(type).Node.ActiveSelf);
        Assert.True(Brushes.IsClickBrush);
        Assert.True(Brushes.IsDragItemMakeUp);
        Assert.Same(brush, Brushes.CurrentBrush);
        Assert.Equal([Utils.ITEM_VIBRATE_MS], Vibrations.Skip(vibrations));
    }

    [Fact]
    public void The_brush_follows_the_held_pointer_frame_by_frame()
    {
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);
        var path = new[] { BesideTheFace(doll), ZoneCentre(doll, "Blush"), ZoneCentre(doll, "Lip") };

        // Pressed by hand and not through Stroke, so the brush can be checked after each single
        // move.
        Pointer.Press(ButtonCentre(BRUSH_TYPE.BRUSH_BLUSH));
        foreach (var point in path)
        {
            Pointer.MoveTo(point);
            var world = MainCamera.ScreenToWorldPoint(new Vector3(point, 0f));
            // Compared straight after the move with no extra run of the clock, so a brush trailing
            // behind the pointer would fail.
            Assert.Equal(world.X, Brush(BRUSH_TYPE.BRUSH_BLUSH).Node.Position.X, 3);
            Assert.Equal(world.Y, Brush(BRUSH_TYPE.BRUSH_BLUSH).Node.Position.Y, 3);
            Assert.Equal(0f, Brush(BRUSH_TYPE.BRUSH_BLUSH).Node.Position.Z);
        }
    }

    [Fact]
    public void Letting_go_parks_the_brush_brings_its_button_back_and_the_tabs_slide_out_and_back()
    {
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_EYE_SHADOW);

        Stroke(BRUSH_TYPE.BRUSH_EYE_SHADOW, [BesideTheFace(doll)], release: false);
        // Taking the brush sends the tab column out, and 0.8 s lets that slide finish before the
        // release starts the way back.
        Host.RunGameSeconds(0.8);
        Assert.Equal(TabCatalogController.TAB_HIDDEN_X, TabColumn.AnchoredPosition.X, 3);

        Pointer.Release();

        var brush = Brush(BRUSH_TYPE.BRUSH_EYE_SHADOW);
        Assert.False(brush.Node.ActiveSelf);
        // The brush is back at its park position as soon as the pointer lets go; only the tabs
        // need time to return.
        Assert.Equal(BrushManager.ParkPosition, brush.Node.Position);
        Assert.True(Button(BRUSH_TYPE.BRUSH_EYE_SHADOW).Node.ActiveSelf);
        Assert.False(Brushes.IsClickBrush);
        Assert.False(Brushes.IsDragItemMakeUp);
        Host.RunGameSeconds(0.8);
        Assert.Equal(TabCatalogController.TAB_SHOWN_X, TabColumn.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_release_with_no_brush_in_hand_is_ignored()
    {
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);

        // The drag begins beside the face and not on the button, so it crosses the blush zone
        // without ever taking the brush.
        Pointer.DragPath([BesideTheFace(doll), ZoneCentre(doll, "Blush")]);
        Host.RunGameSeconds(0.8);

        Assert.True(Button(BRUSH_TYPE.BRUSH_BLUSH).Node.ActiveSelf);
        // An offered brush is active while it waits at the park position. A handled release would
        // have switched it off, as letting go does.
        Assert.True(Brush(BRUSH_TYPE.BRUSH_BLUSH).Node.ActiveSelf);
        Assert.Equal(BrushManager.ParkPosition, Brush(BRUSH_TYPE.BRUSH_BLUSH).Node.Position);
        // Compared without tolerance after the time a slide takes: the column must not have moved
        // at all.
        Assert.Equal(TabCatalogController.TAB_SHOWN_X, TabColumn.AnchoredPosition.X);
        Assert.Same(PaintTexture(BRUSH_TYPE.BRUSH_BLUSH), DrawTex(BRUSH_TYPE.BRUSH_BLUSH));
        Assert.DoesNotContain(LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(BRUSH_TYPE.BRUSH_EYE_SHADOW)]
    [InlineData(BRUSH_TYPE.BRUSH_LASH)]
    [InlineData(BRUSH_TYPE.BRUSH_BLUSH)]
    [InlineData(BRUSH_TYPE.BRUSH_LIP)]
    public void Offering_one_brush_hides_the_buttons_and_brushes_of_the_other_three(BRUSH_TYPE type)
    {
        NewSettledPlayerDoll();
        // Another brush on offer first.
        Brushes.InitDataBrush(((int)type + 1) % 4, 1);

        // Has to withdraw the earlier offer too. That one was the next type, wrapping round at
        // four, so type 3 was preceded by type 0.
        Brushes.InitDataBrush((int)type, 1);

        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(i == (int)type, Buttons[i].Node.ActiveSelf);
            Assert.Equal(i == (int)type, Brushes.ListItemMake[i].Node.ActiveSelf);
        }
        Assert.Same(Button(type), Brushes.ItemSelected);
        Assert.Equal(BrushManager.ParkPosition, Brush(type).Node.Position);
    }

    [Fact]
    public void Offering_no_brush_changes_nothing()
    {
        NewSettledPlayerDoll();
        Brushes.InitDataBrush((int)BRUSH_TYPE.BRUSH_BLUSH, 1);

        // An index of -1 stands for no brush, and the blush offered before must stay as it was.
        Brushes.InitDataBrush(-1, 1);

        Assert.True(Button(BRUSH_TYPE.BRUSH_BLUSH).Node.ActiveSelf);
        Assert.True(Brush(BRUSH_TYPE.BRUSH_BLUSH).Node.ActiveSelf);
        Assert.Same(Button(BRUSH_TYPE.BRUSH_BLUSH), Brushes.ItemSelected);
    }

    [Fact]
    public void The_lip_button_and_brush_show_the_lipstick_of_the_chosen_lip_item_and_item_0_leaves_it()
    {
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP, itemId: 2);
        var button = Button(BRUSH_TYPE.BRUSH_LIP);
        Assert.Same(LipSticks[2], button.ImgItem!.Sprite);
        // The id of the chosen lip item is also the index of its lipstick picture, here 2 for
        // both.
        Assert.Equal(2, Brushes.IdLipTickSelected);

        Stroke(BRUSH_TYPE.BRUSH_LIP, [BesideTheFace(doll)], release: false);
        Assert.Same(LipSticks[2], Brush(BRUSH_TYPE.BRUSH_LIP).SpriteRenderer!.Sprite);
        Pointer.Release();

        // Item 0 still offers the lip brush but brings no lipstick of its own, so picture and
        // stored id stay at 2.
        Brushes.InitDataBrush((int)BRUSH_TYPE.BRUSH_LIP, 0);
        Assert.Same(LipSticks[2], button.ImgItem.Sprite);
        Assert.Equal(2, Brushes.IdLipTickSelected);

        // Choosing another lip item shows its lipstick on the offered button, and the brush takes it.
        Brushes.UpdateSpriteLipStick(3);
        Assert.Same(LipSticks[3], button.ImgItem.Sprite);
        Stroke(BRUSH_TYPE.BRUSH_LIP, [BesideTheFace(doll)]);
        Assert.Same(LipSticks[3], Brush(BRUSH_TYPE.BRUSH_LIP).SpriteRenderer!.Sprite);
    }

    [Fact]
    public void A_lip_item_without_a_lipstick_picture_leaves_the_picture_with_a_warning()
    {
        DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP, itemId: 1);

        // Five past the number of pictures, so there is none for this id; the picture and id of
        // item 1 must survive.
        Brushes.InitDataBrush((int)BRUSH_TYPE.BRUSH_LIP, LipStickCount + 5);

        Assert.Same(LipSticks[1], Button(BRUSH_TYPE.BRUSH_LIP).ImgItem!.Sprite);
        Assert.Equal(1, Brushes.IdLipTickSelected);
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("lipstick"));
    }

    [Fact]
    public void The_other_buttons_keep_their_brush_picture()
    {
        DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH, itemId: 2);

        Assert.Same(Settings.ButtonSprites[(int)BRUSH_TYPE.BRUSH_BLUSH], Button(BRUSH_TYPE.BRUSH_BLUSH).ImgItem!.Sprite);
        // Item 2 was chosen for the blush, so the lipstick id must not pick it up and stays at 0.
        Assert.Equal(0, Brushes.IdLipTickSelected);
    }

    [Fact]
    public void A_button_without_its_brush_hands_nothing_over_and_stays()
    {
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP);
        // Removed after the offer, so the button is still on screen with no brush behind it.
        Brushes._listItemMake.RemoveAt((int)BRUSH_TYPE.BRUSH_LIP);

        Stroke(BRUSH_TYPE.BRUSH_LIP, [BesideTheFace(doll)], release: false);
        // As long as the tab slide takes, so a slide started in spite of the missing brush would
        // show in the column's position.
        Host.RunGameSeconds(0.8);

        // The button may hide only when a brush really takes its place, otherwise the player would
        // be left with neither.
        Assert.True(Button(BRUSH_TYPE.BRUSH_LIP).Node.ActiveSelf);
        Assert.False(Brushes.IsClickBrush);
        Assert.Equal(TabCatalogController.TAB_SHOWN_X, TabColumn.AnchoredPosition.X);
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("no brush"));
    }

    /// <summary>
    /// Treats two positions as equal when they lie less than 0.001 apart, whatever the direction.
    /// </summary>
    private sealed class RoundedComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance one computed from
        /// the coordinates could differ between them, so it is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
