/*
 * Checks how SurfaceDamage compares a frame's draw lists with those of its previous plan and
 * answers Nothing, Boxes or Whole. The planner keeps state, so a test changes something, plans
 * again, and reads the boxes and the backdrop left by that latest plan. The constructor uses up
 * the first plan of the shared planner, which has nothing to compare with. Tests about covers and
 * the backdrop split make their own planner and must first run plans on it, since the shared one's
 * history does not carry over.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

// The repaint plan over real draw lists: a 720 x 1280 screen whose canvas is 1:1, a clearing screen camera,
// and three images; each step builds the frame and plans it against the one before.
public class SurfaceDamageTests : UiFixture
{
    private const int W = 720, H = 1280;
    private readonly SurfaceDamage _damage = new(new FontCache());
    private readonly Camera _camera;
    private readonly Image _back, _left, _right;

    public SurfaceDamageTests()
    {
        var cam = new Node("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 1, -10) };
        _camera = cam.AddComponent<Camera>();
        _camera.OrthographicSize = 20;
        _back = ImageBox("Back", null, 0, 0, 720, 1280);
        _left = ImageBox("Left", null, 100, 100, 200, 200);
        _right = ImageBox("Right", null, 250, 150, 200, 200);
        // Takes the whole repaint of the first frame, so the next plan in a test is already a
        // comparison.
        Plan();
    }

    /// <summary>
    /// One call is one frame: it steps the host and then compares, so a change made before it shows
    /// in its answer.
    /// </summary>
    private SurfaceDamage.Repaint Plan()
    {
        Host.Step();
        return _damage.Plan(Host.Runtime.Render.Frames, Events.Canvases, 1, W, H);
    }

    // Screen pixels (y down) of a canvas rectangle (y up, lower-left corner).
    private static PixelBox Pixels(float x, float y, float w, float h) => new((int)x, (int)(H - y - h), (int)w, (int)h);

    private bool Covered(PixelBox area) => Covered(_damage, area);

    /// <summary>
    /// One single box must hold the whole area; an area covered only by several boxes together
    /// counts as not covered.
    /// </summary>
    private static bool Covered(SurfaceDamage damage, PixelBox area) =>
        damage.Boxes.Any(b => b.X <= area.X && b.Y <= area.Y && b.XMax >= area.XMax && b.YMax >= area.YMax);

    [Fact]
    public void The_first_frame_repaints_whole_and_an_unchanged_one_nothing()
    {
        // A planner of its own, because the shared one has already seen a frame.
        var fresh = new SurfaceDamage(new FontCache());
        Host.Step();
        Assert.Equal(SurfaceDamage.Repaint.Whole, fresh.Plan(Host.Runtime.Render.Frames, Events.Canvases, 1, W, H));
        Assert.Equal(SurfaceDamage.Repaint.Nothing, Plan());
        Assert.Equal(SurfaceDamage.Repaint.Nothing, Plan());
    }

    public static TheoryData<string> Changes => new() { "colour", "moved", "hidden", "sprite" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_image_repaints_where_it_was_and_where_it_is_and_nowhere_else(string change)
    {
        var sprite = new Sprite(Texture2D.Solid(4, 4, Color.White, "white"));
        switch (change)
        {
            case "colour": _left.Color = new Color(1, 0, 0, 0.5f); break;
            case "moved": _left.RectTransform.AnchoredPosition = new Vector2(120, 90); break;
            case "hidden": _left.Node.SetActive(false); break;
            case "sprite": _left.Sprite = sprite; break;
        }
        Assert.Equal(SurfaceDamage.Repaint.Boxes, Plan());
        Assert.True(Covered(Pixels(100, 100, 200, 200)), $"the old place is not repainted: {string.Join(", ", _damage.Boxes)}");
        if (change == "moved") Assert.True(Covered(Pixels(120, 90, 200, 200)), "the new place is not repainted");
        long area = _damage.Boxes.Sum(b => b.Area);
        // The image has 40,000 pixels, and the moved one's old and new places together span 220 x
        // 210 = 46,200. The limit of 62,500 leaves some room for margins but not for two separate
        // full boxes.
        Assert.True(area < 250L * 250, $"{area} pixels repainted for one 200 x 200 image");
        Assert.DoesNotContain(_damage.Boxes, b => b.Overlaps(Pixels(500, 1000, 100, 100)));
        // The changed frame is now the one compared with, so the same change must not be reported
        // twice.
        Assert.Equal(SurfaceDamage.Repaint.Nothing, Plan());
    }

    [Fact]
    public void Two_unchanged_images_that_swap_their_drawing_order_are_repainted()
    {
        // Puts Left on top of Right. They share x from 250 to 300 and y from 150 to 300, the 50 x
        // 150 area checked below.
        _left.Node.SetAsLastSibling();
        Assert.Equal(SurfaceDamage.Repaint.Boxes, Plan());
        // Where the two overlap the other one is now on top.
        Assert.True(Covered(Pixels(250, 150, 50, 150)), $"the overlap is not repainted: {string.Join(", ", _damage.Boxes)}");
    }

    [Fact]
    public void An_image_that_comes_is_repainted_and_the_draws_after_it_keep_their_pixels()
    {
        ImageBox("New", null, 500, 900, 100, 100);
        Assert.Equal(SurfaceDamage.Repaint.Boxes, Plan());
        Assert.True(Covered(Pixels(500, 900, 100, 100)));
        // Left is far from the new image and did not change, so a longer draw list alone must not
        // repaint it.
        Assert.DoesNotContain(_damage.Boxes, b => b.Overlaps(Pixels(100, 100, 200, 200)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_not_cleared_first_or_a_change_over_most_of_it_repaints_whole(bool bigChange)
    {
        // Back fills the whole screen, so its colour changes every pixel.
        if (bigChange) _back.Color = new Color(0.9f, 0.9f, 1f);
        else _camera.ClearFlags = CameraClearFlags.Nothing;
        Assert.Equal(SurfaceDamage.Repaint.Whole, Plan());
        // Without a clear, a frame is repainted whole even when nothing changed since the last
        // one.
        if (!bigChange) Assert.Equal(SurfaceDamage.Repaint.Whole, Plan());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_masked_sprite_is_repainted_when_its_mask_moves_and_left_alone_while_it_stays(bool maskMoves)
    {
        var square = new Sprite(Texture2D.Solid(100, 100, Color.White, "square"));
        var hair = new Node("Hair") { LocalPosition = new Vector3(-5, 10, 0) }.AddComponent<SpriteRenderer>();
        hair.Sprite = square;
        hair.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var mask = new Node("Mask") { LocalPosition = new Vector3(-5, 10, 0) }.AddComponent<SpriteMask>();
        mask.Sprite = square;
        // New renderers join the draw lists over the next frames.
        for (int i = 0; i < 3; i++) Plan();
        // A settled start is needed, or the repaint checked below could come from the new
        // renderers rather than from the mask.
        Assert.Equal(SurfaceDamage.Repaint.Nothing, Plan());

        // The view is 40 units over 1280 pixels, so half a unit is 16 pixels: half the width of
        // the one-unit square. The mask still overlaps the hair but lets through a different part
        // of it.
        if (maskMoves) mask.Node.LocalPosition = new Vector3(-4.5f, 10, 0);
        var plan = Plan();
        if (!maskMoves) { Assert.Equal(SurfaceDamage.Repaint.Nothing, plan); return; }
        Assert.Equal(SurfaceDamage.Repaint.Boxes, plan);
        // The sprite stands still, but what the mask lets through of it changed.
        var world = Host.Runtime.Render.Frames.Single(f => f.Target == null);
        var sprite = world.Entries.Single(e => e.Renderer == hair);
        Assert.True(_damage.Boxes.Any(b => b.Overlaps(DrawExtent.Of(sprite, world.ViewRect, W, H))), "the masked sprite is not repainted");
    }

    // Opaque plain images hide what they cover; pictures would need their texels read from the GPU.
    private static SurfaceDamage WithCovers() => new(new FontCache(), texels: new OpaqueTexels(_ => default));

    /// <summary>
    /// The same step for a planner made by the test. The shared planner is not told of this frame.
    /// </summary>
    private SurfaceDamage.Repaint Plan(SurfaceDamage damage)
    {
        Host.Step();
        return damage.Plan(Host.Runtime.Render.Frames, Events.Canvases, 1, W, H);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_under_a_later_opaque_image_repaints_nothing_unless_the_image_itself_changes(bool coverMoves)
    {
        var damage = WithCovers();
        // Reaches from 50 to 500 across and from 50 to 450 up, so it hides Left completely. It has
        // no sprite and is therefore judged without any texels.
        var cover = ImageBox("Cover", null, 50, 50, 450, 400);
        Plan(damage);
        Plan(damage);
        _left.Color = new Color(0.2f, 0.8f, 0.4f);
        // Ten pixels to the right: 50 to 500 and 60 to 510 together are 460 wide.
        if (coverMoves) cover.RectTransform.AnchoredPosition = new Vector2(60, 50);
        var plan = Plan(damage);
        if (!coverMoves)
        {
            Assert.Equal(SurfaceDamage.Repaint.Nothing, plan);
            return;
        }
        Assert.Equal(SurfaceDamage.Repaint.Boxes, plan);
        // The cover's old and new places take in the hidden image, which shows where the cover left.
        Assert.True(Covered(damage, Pixels(50, 50, 460, 400)), $"the moved cover is not repainted: {string.Join(", ", damage.Boxes)}");
    }

    [Fact]
    public void A_big_image_that_stands_still_splits_the_frame_and_only_changes_below_it_repaint_the_backdrop()
    {
        var damage = WithCovers();
        // Covers the whole screen but is half transparent, so it hides nothing; changes under it
        // still have to be repainted.
        var veil = ImageBox("Veil", null, 0, 0, 720, 1280);
        veil.Color = new Color(0, 0, 0, 0.5f);
        var top = ImageBox("Top", null, 500, 900, 100, 100);
        for (int i = 0; i <= Backdrop.StableFrames; i++)
        {
            Plan(damage);
            // Fails only for a split already in use, active and not being rebuilt, before the
            // stable count is reached.
            Assert.False(damage.Backdrop.Active && !damage.Backdrop.Rebuild && i < Backdrop.StableFrames, $"split after {i} frames");
        }
        Assert.True(damage.Backdrop.Active, "the still veil does not split the frame");
        Assert.True(damage.Backdrop.Rebuild, "a new split does not draw its backdrop whole");

        // Drawn after the veil and so above the split: the surface is repainted there while the
        // backdrop keeps its pixels.
        top.Color = new Color(1, 0, 0);
        Assert.Equal(SurfaceDamage.Repaint.Boxes, Plan(damage));
        Assert.True(damage.Backdrop.Active && !damage.Backdrop.Rebuild);
        Assert.Equal(0, damage.Backdrop.Boxes.Count);

        // Drawn before the veil and so part of the backdrop, which means that both the backdrop
        // and the surface over it need boxes.
        _left.Color = new Color(0, 0, 1);
        Assert.Equal(SurfaceDamage.Repaint.Boxes, Plan(damage));
        var left = Pixels(100, 100, 200, 200);
        Assert.Contains(damage.Backdrop.Boxes.Boxes, b => b.X <= left.X && b.Y <= left.Y && b.XMax >= left.XMax && b.YMax >= left.YMax);
        Assert.True(Covered(damage, left), "the surface is not repainted over the changed backdrop");

        // The veil itself fades: the split moves down to the still background instead of repainting the backdrop whole.
        veil.Color = new Color(0, 0, 0, 0.4f);
        Plan(damage);
        Assert.True(damage.Backdrop.Active && damage.Backdrop.Rebuild, "the split does not move down to the background");
        // The split counts the draws below it, so 1 leaves only Back in the backdrop.
        Assert.Equal(1, damage.Backdrop.Split);
        // The veil is above the split by now, so hiding it changes the surface but not the
        // backdrop.
        veil.Node.SetActive(false);
        Plan(damage);
        Assert.True(damage.Backdrop.Active && !damage.Backdrop.Rebuild && damage.Backdrop.Boxes.Count == 0, "the veil's going touches the backdrop");
    }

    [Fact]
    public void A_still_frame_that_holds_all_that_changes_splits_the_frame_below_the_changes_not_above_them()
    {
        var damage = WithCovers();
        // Plain and opaque from 100 to 600 across and 300 to 800 up. The row stays inside it: its
        // highest place is 400 + 10 x 19 = 590, and with its height it ends at 650.
        var list = ImageBox("List", null, 100, 300, 500, 500);
        var row = ImageBox("Row", null, 150, 400, 400, 60);
        var glass = ImageBox("Glass", null, 100, 300, 500, 500);
        glass.Color = new Color(1, 1, 1, 0.2f);
        // A little longer than the stable count, with the row in a new place on each turn, so the
        // split must come about while something keeps changing.
        for (int frame = 0; frame <= Backdrop.StableFrames + 2; frame++)
        {
            // The row scrolls inside the list, under a still sheen drawn over both.
            row.RectTransform.AnchoredPosition = new Vector2(150, 400 + 10 * (frame % 20));
            Plan(damage);
        }
        Assert.True(damage.Backdrop.Active, "the list holding the scrolling row does not split the frame");
        // Back, Left, Right, then the list: the split is right above it, below the row and the sheen.
        Assert.Equal(4, damage.Backdrop.Split);
        int listAt = damage.Backdrop.Split - 1;
        // Another move inside the list must leave the split where it is and the backdrop without
        // boxes.
        row.RectTransform.AnchoredPosition = new Vector2(150, 420);
        Assert.Equal(SurfaceDamage.Repaint.Boxes, Plan(damage));
        Assert.Equal(listAt, damage.Backdrop.Split - 1);
        Assert.Equal(0, damage.Backdrop.Boxes.Count);

        // A change under the list: the list no longer holds what changes, and the split goes down to the background.
        _left.Color = new Color(0.3f, 0.3f, 0.9f);
        Plan(damage);
        // Only the row moves this time, yet the split must still lie below the list: one frame
        // without a change to Left is not enough to bring it back up.
        row.RectTransform.AnchoredPosition = new Vector2(150, 440);
        Plan(damage);
        Assert.True(damage.Backdrop.Split < listAt, $"the split stays above the changed image, at {damage.Backdrop.Split}");
    }
}
