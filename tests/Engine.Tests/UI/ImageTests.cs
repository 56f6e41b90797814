/*
 * Checks how an image component turns its sprite and settings into sizes: the clamped fill amount,
 * the native size, the aspect-preserving draw rectangle and the width offered to layout groups.
 * Tests that set properties or call the sizing method read the result back directly. Those that
 * depend on drawing or layout first run a frame with Host.Step and then inspect the draw list or
 * the resulting rectangle.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class ImageTests : UiFixture
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped_to_0_1(float set, float expected)
    {
        // NaN fails ordered comparisons, so a plain min/max test would let it through; the
        // property has to turn it into 0.
        var img = ImageBox("bar", null, 0, 0, 100, 10);
        img.FillAmount = set;
        Assert.Equal(expected, img.FillAmount);
    }

    [Theory]
    [InlineData(200, 100, 100f, 200f, 100f)]
    [InlineData(200, 100, 200f, 100f, 50f)]
    [InlineData(64, 80, 50f, 128f, 160f)]
    public void Native_size_is_sprite_pixels_at_100_per_unit(int w, int h, float ppu, float ew, float eh)
    {
        var rt = RectTransform.Create("icon", Canvas.Node);
        // Starting stretched gives the last assertion its meaning: setting the native size must
        // also bring the two anchors together.
        rt.Stretch();
        var img = rt.Node.AddComponent<Image>();
        img.Sprite = new Sprite(new Texture2D(w, h), pixelsPerUnit: ppu);
        img.SetNativeSize();
        // Size is pixels * 100 / pixelsPerUnit, so 64 x 80 at 50 gives 128 x 160.
        Assert.Equal(new Vector2(ew, eh), rt.Rect.Size);
        Assert.Equal(rt.AnchorMin, rt.AnchorMax);
    }

    [Fact]
    public void Set_native_size_without_a_sprite_changes_nothing()
    {
        var img = ImageBox("icon", null, 0, 0, 30, 40);
        img.SetNativeSize();
        Assert.Equal(new Vector2(30, 40), img.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 100f, 50f)]         // a wide sprite in a square, pinned at the bottom
    [InlineData(0.5f, 0.5f, 0f, 25f, 100f, 50f)]    // centred
    [InlineData(1f, 1f, 0f, 50f, 100f, 50f)]        // pinned at the top
    public void Preserve_aspect_fits_the_sprite_inside_the_rect_at_the_pivot(float px, float py, float ex, float ey, float ew, float eh)
    {
        var rt = Box("pic", null, 0, 0, 100, 100);
        rt.Pivot = new Vector2(px, py);
        rt.AnchoredPosition = new Vector2(100 * px, 100 * py);   // keep the rect at (0, 0)
        var img = rt.Node.AddComponent<Image>();
        img.Sprite = new Sprite(new Texture2D(200, 100));
        img.PreserveAspect = true;
        Host.Step();

        var quad = Canvas.DrawList.Single().ScreenRect;
        // The 200 x 100 sprite is halved to 100 x 50, leaving 50 spare units of height that the
        // pivot shares out: 0.5 puts 25 below. Draw rectangles count y down from the top of a
        // 1280-high screen, so that case expects y = 1280 - 25 - 50 = 1205.
        Assert.Equal(new Rect(ex, 1280 - ey - eh, ew, eh), quad);
    }

    [Fact]
    public void An_image_reports_its_native_size_to_layouts()
    {
        var content = RectTransform.Create("content", Canvas.Node);
        content.Node.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        content.Node.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 2; i++)
            RectTransform.Create($"i{i}", content.Node).Node.AddComponent<Image>().Sprite = new Sprite(new Texture2D(70, 20));
        Host.Step();
        // Two 70-pixel sprites at the default scale, with no spacing set, add up to 140.
        Assert.Equal(140, content.Rect.Width, 3);
    }
}
