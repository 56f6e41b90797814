/*
 * Checks the draw commands a canvas produces: order, what is left out, colours, clipping, and the
 * pixel geometry of images and text. Tests build a small tree with the UiFixture helpers, step the
 * host so that the list is rebuilt, and compare the commands. Positions are given in canvas units
 * from the lower left, while commands hold pixels measured from the top left, so expected Y values
 * are the screen height minus the scaled top edge.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class DrawListTests : UiFixture
{
    /// <summary>
    /// The step has to come first, since the list reflects the last processed frame. The copy keeps
    /// the result stable if the test goes on stepping.
    /// </summary>
    private List<UIDrawCommand> Draw()
    {
        Host.Step();
        return Canvas.DrawList.ToList();
    }

    /// <summary>
    /// Commands without a source graphic are dropped, so the result names only what graphics have
    /// drawn.
    /// </summary>
    private static string[] Names(IEnumerable<UIDrawCommand> commands) =>
        commands.Where(c => c.Source != null).Select(c => c.Source!.Node.Name).ToArray();

    [Fact]
    public void Commands_follow_tree_order_and_skip_hidden_graphics()
    {
        var panel = ImageBox("panel", null, 0, 0, 400, 400);
        ImageBox("icon", panel.Node, 10, 10, 50, 50);
        ImageBox("inactive", panel.Node, 10, 10, 50, 50).Node.SetActive(false);
        ImageBox("disabled", panel.Node, 10, 10, 50, 50).Enabled = false;
        ImageBox("clear", panel.Node, 10, 10, 50, 50).Color = Color.White.WithAlpha(0);
        // X 2000 lies beyond the 720 units of the screen. There is no mask around it, so it must
        // be left out for being off the screen and not for being clipped by a parent.
        ImageBox("offscreen", panel.Node, 2000, 10, 50, 50);
        var faded = Box("faded", panel.Node, 0, 0, 100, 100);
        faded.Node.AddComponent<CanvasGroup>().Alpha = 0;
        ImageBox("underFaded", faded.Node, 0, 0, 10, 10);
        var label = Box("label", null, 0, 500, 200, 50).Node.AddComponent<Text>();
        label.Value = "Hello";
        // A Text with no value has nothing to draw, just as the filled image below has nothing at
        // a fill amount of 0.
        Box("empty", null, 0, 600, 200, 50).Node.AddComponent<Text>();
        var emptyFill = ImageBox("emptyFill", null, 0, 700, 50, 50);
        emptyFill.Type = ImageType.Filled;
        emptyFill.FillAmount = 0;

        // Parents come before children and siblings keep their creation order; every other element
        // above has its own reason to be missing.
        Assert.Equal(new[] { "panel", "icon", "label" }, Names(Draw()));
    }

    [Fact]
    public void Canvas_group_alphas_multiply_into_the_colour()
    {
        var outer = Box("outer", null, 0, 0, 400, 400);
        outer.Node.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Box("inner", outer.Node, 0, 0, 400, 400);
        inner.Node.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = ImageBox("img", inner.Node, 0, 0, 10, 10);
        img.Color = new Color(1, 0, 0, 0.8f);
        var fresh = Box("fresh", inner.Node, 0, 0, 10, 10);
        var own = fresh.Node.AddComponent<CanvasGroup>();
        own.Alpha = 0.9f;
        // With this flag only the group's own 0.9 counts. Otherwise the two outer groups would
        // bring it down to 0.9 * 0.5 * 0.5 = 0.225.
        own.IgnoreParentGroups = true;
        ImageBox("ignoring", fresh.Node, 0, 0, 10, 10);

        var commands = Draw();
        // The image's own alpha is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2. Red, green
        // and blue are untouched.
        Assert.Equal(new Color(1, 0, 0, 0.2f), commands.Single(c => c.Source == img).Color);
        Assert.Equal(0.9f, commands.Single(c => c.Source!.Node.Name == "ignoring").Color.A, 5);
    }

    [Fact]
    public void Canvases_are_drawn_in_sorting_order_each_with_its_own_list()
    {
        var overlay = new Node("Overlay").AddComponent<Canvas>();
        overlay.SortingOrder = 10;
        ImageBox("toast", overlay.Node, 0, 0, 10, 10);
        ImageBox("home", null, 0, 0, 10, 10);
        var back = new Node("Back").AddComponent<Canvas>();
        back.SortingOrder = -5;
        ImageBox("wallpaper", back.Node, 0, 0, 10, 10);
        Host.Step();

        // The canvas with order -5 was created last and still comes first, so the sorting order
        // decides and not the order of creation.
        Assert.Equal(new[] { back, Canvas, overlay }, Events.Canvases);
        Assert.Equal(new[] { "toast" }, Names(overlay.DrawList));
        Assert.Equal(new[] { "home" }, Names(Canvas.DrawList));

        back.Node.SetActive(false);
        Host.Step();
        Assert.Equal(new[] { Canvas, overlay }, Events.Canvases);
        // A deactivated canvas must also lose its old commands, or a renderer holding the list
        // could still draw them.
        Assert.Empty(back.DrawList);
    }

    [Fact]
    public void Masks_wrap_their_children_in_clip_commands_intersected_with_the_outer_clip()
    {
        var outer = ImageBox("outer", null, 0, 0, 300, 300);
        // The mask hides its own image but goes on clipping, so no Image command for "outer" is
        // expected below.
        outer.Node.AddComponent<Mask>().ShowMaskGraphic = false;
        var inner = Box("inner", outer.Node, 100, 100, 300, 100);
        inner.Node.AddComponent<RectMask2D>();
        ImageBox("child", inner.Node, 0, 0, 50, 50);
        ImageBox("after", null, 0, 0, 10, 10);

        var c = Draw();
        Assert.Equal(new[] { UIDrawKind.ClipPush, UIDrawKind.ClipPush, UIDrawKind.Image, UIDrawKind.ClipPop, UIDrawKind.ClipPop, UIDrawKind.Image },
                     c.Select(x => x.Kind).ToArray());
        // The box covers 0 to 300 units from the bottom of a 1280 high screen, so its top in
        // pixels is 1280 - 300 = 980.
        Assert.Equal(new Rect(0, 980, 300, 300), c[0].ClipRect);
        // The inner box spans X 100 to 400 and is cut at 300, which leaves a width of 200. Its top
        // edge is 200 units up, hence 1280 - 200 = 1080.
        Assert.Equal(new Rect(100, 1080, 200, 100), c[1].ClipRect);     // cut at the outer mask's right edge
        Assert.Equal(c[0].ClipRect, c[3].ClipRect);                     // back to the outer clip
        Assert.True(c[3].HasClip);
        // A pop carries the clip that applies after it. The last one leaves no clip, so "after" is
        // drawn unclipped.
        Assert.False(c[4].HasClip);
        Assert.Equal("after", c[5].Source!.Node.Name);
    }

    [Fact]
    public void Image_commands_carry_the_pixel_quad_rotation_fill_and_scaled_border()
    {
        Host.Runtime.Screen.SetSize(1080, 1920);   // 1.5 pixels per unit
        var sprite = new Sprite(new Texture2D(64, 64), border: new Vector4(8, 8, 8, 8));
        var panel = ImageBox("panel", null, 100, 100, 200, 100);
        panel.Sprite = sprite;
        panel.Type = ImageType.Sliced;
        panel.Node.LocalEulerAngles = new Vector3(0, 0, 30);
        // The scale of -1 mirrors the bar about its pivot on the left edge, at X 200, so it
        // extends to the left instead of the right.
        var bar = ImageBox("bar", null, 200, 0, 100, 10);   // mirrored: covers x 100..200
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = (int)Image.OriginHorizontal.Right;
        bar.FillAmount = 0.25f;
        bar.Node.LocalScale = new Vector3(-1, 1, 1);

        var c = Draw();
        var p = c.Single(x => x.Source == panel);
        // The border is scaled with the canvas: 8 * 1.5 = 12 pixels.
        Assert.Equal(new Vector4(12, 12, 12, 12), p.Border);
        Assert.Equal(30, p.Rotation);
        // The rectangle keeps the unrotated size, 200 x 100 times 1.5, and the angle travels
        // separately in Rotation.
        Assert.Equal(new Vector2(300, 150), p.ScreenRect.Size);
        // The quad turns about its centre, which turns about the pivot (the lower-left corner here).
        var centre = new Vector2(100, 50);
        // A plain rotation by 30 degrees: the offset (100, 50) becomes about (61.6, 93.3). Added
        // to the pivot at (100, 100) and scaled, the centre lies near (242.4, 1630.05) in pixels.
        var turned = new Vector2(centre.X * MathF.Cos(MathF.PI / 6) - centre.Y * MathF.Sin(MathF.PI / 6),
                                 centre.X * MathF.Sin(MathF.PI / 6) + centre.Y * MathF.Cos(MathF.PI / 6));
        Assert.Equal((100 + turned.X) * 1.5f, p.ScreenRect.Center.X, 2);
        Assert.Equal(1920 - (100 + turned.Y) * 1.5f, p.ScreenRect.Center.Y, 2);

        var b = c.Single(x => x.Source == bar);
        // The fill origin stays 1, the right side, despite the mirroring. The flip is reported on
        // its own in FlipX, so a renderer has to apply both.
        Assert.Equal((ImageType.Filled, FillMethod.Horizontal, 1, 0.25f), (b.ImageType, b.FillMethod, b.FillOrigin, b.FillAmount));
        Assert.True(b.FlipX);
        // The mirrored bar still gets a rectangle with positive width: X 100 to 200 becomes 150 to
        // 300, and its top is 1920 - 15 = 1905.
        Assert.Equal(new Rect(150, 1905, 150, 15), b.ScreenRect);
    }

    [Fact]
    public void Text_commands_carry_pixel_sizes_and_aligned_lines()
    {
        Host.Runtime.Screen.SetSize(1080, 1920);
        var label = Box("label", null, 0, 0, 200, 100).Node.AddComponent<Text>();
        label.Value = "Win!";
        label.FontSize = 20;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.Red;
        var shadow = label.Node.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2, -2);

        var c = Draw();
        Assert.Equal(2, c.Count);
        // The shadow is a second text command that comes first, so the real text is drawn over it.
        var (copy, text) = (c[0], c[1]);
        Assert.Equal("Win!", text.Text);
        Assert.Equal(30, text.FontSize, 3);
        Assert.Equal(36, text.LineHeight, 3);
        Assert.Equal(new Vector2(1.5f, 1.5f), text.PixelScale);
        var line = Assert.Single(text.Lines!);
        // Line offsets are in canvas units, not pixels. The line measures 44 by 24 units, and
        // centring it in 200 by 100 gives (78, 38).
        Assert.Equal(new Vector2((200 - 44) / 2f, (100 - 24) / 2f), line.Offset);
        Assert.Equal(new Rect(0, 1920 - 150, 300, 150), text.ScreenRect);
        // The distance (2, -2) is 3 pixels to the right and 3 down at a scale of 1.5; the negative
        // Y becomes a larger screen Y.
        Assert.Equal(new Rect(3, 1920 - 150 + 3, 300, 150), copy.ScreenRect);
        Assert.Equal(new Color(0, 0, 0, 0.5f), copy.Color);
    }

    [Fact]
    public void Raw_images_carry_their_texture_and_uv_rect()
    {
        var target = new RenderTexture(256, 256);
        var raw = Box("photo", null, 0, 0, 100, 100).Node.AddComponent<RawImage>();
        raw.Texture = target;
        raw.UvRect = new Rect(0, 0, 0.5f, 1);

        var c = Assert.Single(Draw());
        Assert.Equal(UIDrawKind.RawImage, c.Kind);
        Assert.Same(target, c.Texture);
        Assert.Equal(new Rect(0, 0, 0.5f, 1), c.UvRect);

        raw.SetNativeSize();
        // The native size counts only the part of the texture that is shown: half of 256 in width
        // and all of it in height.
        Assert.Equal(new Vector2(128, 256), raw.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_button_tints_its_graphic_for_press_and_disabled_states()
    {
        var img = ImageBox("button", null, 0, 0, 100, 100);
        var button = img.Node.AddComponent<Button>();
        Assert.Equal(Color.White, Draw().Single().Color);

        Pointer.Press(Screen(50, 50));
        // The list is read directly here, without Draw: after Press, and likewise after Release,
        // it already holds the new tint.
        Assert.Equal(button.PressedColor, Canvas.DrawList.Single().Color);
        Pointer.Release();
        // The pointer still rests on the button after the release, so the colour is the
        // highlighted one and not the normal one.
        Assert.Equal(button.HighlightedColor, Canvas.DrawList.Single().Color);

        button.Interactable = false;
        // Setting a property does not rebuild the list, so this check goes through Draw. One frame
        // must be enough for the new tint.
        Assert.Equal(button.DisabledColor, Draw().Single().Color);
    }
}
