/*
 * Covers the helpers in Utils, from path names and picture fitting to vibration and render
 * textures. Helpers that just compute are checked through tables of input and result, and those
 * that touch the engine through the state they leave, such as a rect's size or a texture's release
 * count. FitImageSize and IsOverUI each have a form that takes plain numbers and one that reads
 * them from the engine, and both forms are tested.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Data;

[Collection("Game")]
public class UtilsTests : GameHarness
{
    [Theory]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("hair", "Hair")]
    [InlineData("1hair", "1hair")]
    [InlineData("eye_shadow", "Eye_shadow")]
    [InlineData("Hair", "Hair")]
    [InlineData("hAIR", "HAIR")]
    [InlineData("éclat", "éclat")] // only a to z is raised
    public void FormatPath_raises_only_a_leading_lower_case_letter(string? input, string expected)
    {
        // Null comes back as an empty string, and letters after the first keep their case, so
        // "hAIR" becomes "HAIR" and not "Hair".
        Assert.Equal(expected, Utils.FormatPath(input));
    }

    /// <summary>
    /// The longer side takes the box size and the other shrinks by the same factor: 150 by 100 in a
    /// box of 100 gives a height of 100 * 100 / 150 = 66.667. A width of 101 is one over and is
    /// already fitted, with 40 * 100 / 101 = 39.604 as its height.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100, 100f, 50f)]
    [InlineData(100, 200, 100, 50f, 100f)]
    [InlineData(300, 300, 100, 100f, 100f)] // square pictures take the width rule's other branch
    [InlineData(150, 100, 100, 100f, 66.666664f)]
    [InlineData(101, 40, 100, 100f, 39.60396f)]
    public void A_picture_larger_than_the_box_is_fitted_keeping_its_aspect(float w, float h, int size, float fitW, float fitH)
    {
        var fitted = Utils.FitImageSize(w, h, size);

        Assert.NotNull(fitted);
        Assert.Equal(fitW, fitted.Value.X, 3);
        Assert.Equal(fitH, fitted.Value.Y, 3);
    }

    /// <summary>
    /// Null means that the size can stay as it is. A side equal to the box still fits, and small
    /// pictures are not enlarged to fill it.
    /// </summary>
    [Theory]
    [InlineData(50, 80, 100)]
    [InlineData(100, 100, 100)]
    [InlineData(100, 3, 100)]
    public void A_picture_that_fits_keeps_its_size(float w, float h, int size)
    {
        Assert.Null(Utils.FitImageSize(w, h, size));
    }

    [Fact]
    public void A_sprite_is_fitted_by_its_pixel_rectangle()
    {
        Assert.Equal(new Vector2(100, 50), Utils.FitImageSize(TestAssets.Sprite(200, 100), 100));
        Assert.Null(Utils.FitImageSize(TestAssets.Sprite(50, 80), 100));
        // A missing sprite gives the same null as one that fits, so a caller cannot tell the two
        // apart by the result.
        Assert.Null(Utils.FitImageSize((Sprite?)null, 100));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(40, true)]
    public void The_pointer_is_over_the_interface_beyond_ten_hits(int hits, bool over)
    {
        Assert.Equal(over, Utils.IsOverUI(hits));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void IsOverUI_counts_the_controls_under_the_pointer_in_the_frames_ray_cast(int stacked, bool over)
    {
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        // The layers have the same size and are given no position, so they lie on top of one
        // another and a single ray at the centre of the screen meets them all.
        for (int i = 0; i < stacked; i++)
        {
            var rt = RectTransform.Create($"Layer{i}", canvas.Node);
            rt.SizeDelta = new Vector2(200, 200);
            rt.Node.AddComponent<Image>();
        }
        var pointer = new PointerScript(Host);

        pointer.MoveTo(new Vector2(Runtime.Screen.Width / 2f, Runtime.Screen.Height / 2f));
        // Checking the hit count first separates a ray cast that went wrong from a wrong limit in
        // IsOverUI.
        Assert.Equal(stacked, Runtime.EventSystem.LastRaycastHitCount);
        Assert.Equal(over, Utils.IsOverUI());

        // Near the corner the pointer misses the 200 by 200 images, so the answer must drop to
        // false even after 11 hits.
        pointer.MoveTo(new Vector2(5, 5));
        Assert.False(Utils.IsOverUI());
    }

    [Theory]
    [InlineData(true, new[] { 100 })]
    [InlineData(false, new int[0])]
    public void Vibrate_shakes_the_device_for_100_ms_only_when_vibration_is_on(bool vibrationOn, int[] expected)
    {
        UserData.IsVibrate = vibrationOn;

        Utils.Vibrate();

        Assert.Equal(expected, Runtime.Platform.Vibrations);
    }

    [Theory]
    [InlineData(200, 100, 100, 100, 50)]   // wide sprite: width takes the box
    [InlineData(100, 300, 150, 50, 150)]   // tall sprite: height takes the box
    [InlineData(50, 80, 100, 30, 30)]      // fits already: the image keeps its own size
    public void SetScaleImg_fits_the_image_rect_to_its_sprite(int w, int h, int size, float ew, float eh)
    {
        var rect = RectTransform.Create("img", new Node("Canvas"));
        // A start of 30 by 30 matches no fitted size, so the last row shows that the rect was left
        // alone and did not take the sprite's 50 by 80.
        rect.SizeDelta = new Vector2(30, 30);
        var img = rect.Node.AddComponent<Image>();
        img.Sprite = TestAssets.Sprite(w, h);

        Utils.SetScaleImg(img, size);

        Assert.Equal(new Vector2(ew, eh), rect.SizeDelta);
    }

    [Fact]
    public void The_mid_point_is_lifted_above_both_and_jittered_to_either_side()
    {
        // The middle in x is (-2 + 4) / 2 = 1 and the height is 1 + 0.5 + 1.25 = 2.75. Z comes out
        // as 0, although the middle of 5 and -3 would be 1.
        var a = new Vector3(-2f, 1f, 5f);
        var b = new Vector3(4f, 0.5f, -3f);
        var offsets = new List<float>();

        for (int i = 0; i < 200; i++)
        {
            var p = Utils.GetMidPoint(a, b);
            Assert.Equal(2.75f, p.Y, 5); // the sum of the heights plus 1.25
            Assert.Equal(0f, p.Z);
            offsets.Add(p.X - 1f);
        }

        // The sideways shift is between 0.25 and 1 in size, so the point does not land right in
        // the middle. The 1e-5 allows for float rounding when the 1 is taken off again.
        Assert.All(offsets, o => Assert.InRange(MathF.Abs(o), 0.25f - 1e-5f, 1f + 1e-5f));
        Assert.Contains(offsets, o => o > 0);
        Assert.Contains(offsets, o => o < 0);
    }

    [Fact]
    public void Resizing_a_render_texture_releases_it_and_keeps_the_same_object()
    {
        var rt = new RenderTexture(64, 64, "makeup");
        int releases = rt.ReleaseCount;

        var result = Utils.ResizeRenderTexture(rt, 128, 32);

        // Keeping the object means that cameras and materials which refer to the texture need not
        // be pointed at a new one.
        Assert.Same(rt, result);
        Assert.Equal((128, 32), (rt.Width, rt.Height));
        Assert.Equal(releases + 1, rt.ReleaseCount);
        Assert.False(rt.IsCreated);
    }

    [Fact]
    public void Resizing_to_the_same_size_still_clears_the_content()
    {
        var rt = new RenderTexture(64, 64, "makeup");
        int releases = rt.ReleaseCount;

        // Returning early for an unchanged size would keep the old picture; the extra release is
        // what discards it.
        Utils.ResizeRenderTexture(rt, 64, 64);

        Assert.Equal(releases + 1, rt.ReleaseCount);
    }

    [Fact]
    public void Resizing_nothing_or_to_no_size_is_harmless()
    {
        Assert.Null(Utils.ResizeRenderTexture(null, 10, 10));

        var rt = new RenderTexture(64, 32, "makeup");
        // One zero side refuses the whole change, so the valid 10 is not applied either.
        Assert.Same(rt, Utils.ResizeRenderTexture(rt, 0, 10));
        Assert.Equal((64, 32), (rt.Width, rt.Height));
        Assert.Contains(LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("makeup"));
    }
}
