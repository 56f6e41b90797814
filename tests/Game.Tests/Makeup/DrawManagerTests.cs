/*
 * Checks the painter directly: how it sizes and frames a paint texture, when it wipes it, and
 * which material it treats as the one being painted. Putting an item on the doll sets the painter
 * up, giving the painting camera its target and turning it on. A wipe shows as one SolidColor
 * frame followed by Nothing, so those tests step the host before reading PaintFrames. Textures and
 * materials are indexed by the brush type's number, from 0 to 3. Several tests call the painter
 * with nothing to paint and expect it to leave its state alone.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Makeup;

/// <summary>The painter: paint textures, the painting camera's framing and wipe, the brush materials.</summary>
[Collection("Game")]
public class DrawManagerTests : MakeupTestBase
{
    [Fact]
    public void The_painting_camera_stays_off_until_an_item_is_set_up_and_the_screen_never_sees_the_paint_layer()
    {
        // A frame has to be rendered before FrameOf can tell a camera that is off from one that
        // has not had its turn yet.
        Host.Step();
        Assert.Null(Runtime.Render.FrameOf(PaintCamera));
        Assert.False(Layers.MaskContains(MainCamera.CullingMask, DrawManager.PAINT_LAYER));
        Assert.Equal(DrawManager.PAINT_LAYER, Layers.NameToLayer(DrawManager.PAINT_LAYER_NAME));

        DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);

        Assert.NotNull(Runtime.Render.FrameOf(PaintCamera));
        Assert.Equal(DrawManager.PaintMask, PaintCamera.CullingMask);
    }

    /// <summary>
    /// The doll's scale must reach the camera's view, or the stroke would land beside the makeup.
    /// At 0.8 the view is 0.96 by 0.64 units, at 1 it is 1.2 by 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void A_wide_item_is_framed_edge_to_edge_at_the_dolls_scale(float dollScale)
    {
        var doll = NewSettledPlayerDoll();
        doll.Node.LocalScale = new Vector3(dollScale, dollScale, 1f);

        doll.UpdateItem(MakeUpItem(BRUSH_TYPE.BRUSH_LIP, 1));

        var visual = Visual(doll, SLOT_ID.LIP);
        // The orthographic size is half the view's height. A sprite 80 pixels high covers 0.8
        // units, so half is 80 × 0.005 = 0.4, and 0.32 on the smaller doll.
        Assert.Equal(80 * 0.005f * dollScale, PaintCamera.OrthographicSize, 4);
        Assert.Equal((512, 341), (PaintTexture(BRUSH_TYPE.BRUSH_LIP).Width, PaintTexture(BRUSH_TYPE.BRUSH_LIP).Height));
        var view = PaintCamera.ViewRect;
        var at = visual.Node.Position;
        Assert.Equal(at.X, view.X + view.Width / 2, 3);
        Assert.Equal(at.Y, view.Y + view.Height / 2, 3);
        // The width is compared to two decimals only, because 512 × 80 / 120 = 341.33 becomes 341
        // whole pixels. The view then has the shape 512 / 341 and is about 1.2012 units wide
        // instead of 1.2.
        Assert.Equal(1.2f * dollScale, view.Width, 2);
        Assert.Equal(0.8f * dollScale, view.Height, 3);
        Assert.Equal(-10f, PaintCamera.Node.Position.Z);
    }

    /// <summary>
    /// The longer side becomes 512 and the other keeps the proportion, so 300 by 300 is enlarged to
    /// a full square. For 2000 by 3 the short side works out at 0.768 and must still be 1, since a
    /// texture needs at least one pixel.
    /// </summary>
    [Theory]
    [InlineData(120, 80, 512, 341)]
    [InlineData(80, 120, 341, 512)]
    [InlineData(300, 300, 512, 512)]
    [InlineData(2000, 3, 512, 1)]
    public void A_paint_texture_takes_the_shape_of_its_sprite(int w, int h, int texW, int texH)
    {
        Assert.Equal((texW, texH), DrawManager.PaintTextureSize(w, h));
    }

    [Fact]
    public void The_wipe_spans_one_frame_boundary_and_starting_it_twice_in_a_frame_wipes_once()
    {
        DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);
        int framesBefore = PaintFrames.Count;

        Painter.ResetCamera();
        Painter.ResetCamera();
        Assert.Equal(CameraClearFlags.SolidColor, PaintCamera.ClearFlags);
        // Two frames are needed to see the whole wipe, one that clears and one that adds again. A
        // second wipe left over from the repeated call would show as another SolidColor frame.
        Host.StepFrames(2);

        Assert.Equal([CameraClearFlags.SolidColor, CameraClearFlags.Nothing], PaintFrames.Skip(framesBefore).Select(f => f.ClearFlags));
        Assert.Equal(CameraClearFlags.Nothing, PaintCamera.ClearFlags);
    }

    [Fact]
    public void ResetDrawTex_wipes_only_once_an_item_was_set_up()
    {
        // The flag is set by hand so that a wipe started by the next call would be visible as a
        // change to SolidColor.
        PaintCamera.ClearFlags = CameraClearFlags.Nothing;
        Painter.ResetDrawTex();
        Assert.Equal(CameraClearFlags.Nothing, PaintCamera.ClearFlags);

        DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP);
        Painter.ResetDrawTex();
        Assert.Equal(CameraClearFlags.SolidColor, PaintCamera.ClearFlags);
    }

    /// <summary>
    /// Callers wait for the callback, so it must run even when there is nothing to set up. The
    /// count goes from 1 with no item to 3 after the two calls on a removed visual.
    /// </summary>
    [Fact]
    public void With_no_item_or_a_removed_visual_the_set_up_does_nothing_but_still_calls_back()
    {
        int calls = 0;
        Painter.ClearTex(() => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(0, Painter.width);
        Assert.Null(PaintCamera.TargetTexture);

        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);
        var paint = PaintTexture(BRUSH_TYPE.BRUSH_BLUSH);
        doll.RemoveSlotToList(SLOT_ID.BLUSH);
        Host.Step();
        // The count is taken after the removal, so only a release made by the two calls below
        // could change it.
        int releases = paint.ReleaseCount;

        Painter.ClearTex(() => calls++);
        Painter.CreateTexture(() => calls++);

        Assert.Equal(3, calls);
        Assert.Equal(releases, paint.ReleaseCount);
        Assert.Equal(CameraClearFlags.Nothing, PaintCamera.ClearFlags);
    }

    /// <summary>
    /// The item is still recorded as selected and the callback still runs, but the width and height
    /// stay 120 by 80 from the item before it.
    /// </summary>
    [Fact]
    public void An_item_without_a_sprite_is_not_framed()
    {
        var (doll, first) = DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);
        var visual = Visual(doll, SLOT_ID.BLUSH);
        var bare = Content.Bare(SLOT_ID.BLUSH, 4);
        int calls = 0;

        Painter.SetDataDraw(bare, visual, () => calls++);

        Assert.Equal(1, calls);
        Assert.Same(bare, Painter.ItemSelected);
        Assert.Equal((120, 80), (Painter.width, Painter.height));
    }

    /// <summary>
    /// Putting on blush after lips moves the camera's target, the selected material and the
    /// selected visual over to blush together.
    /// </summary>
    [Fact]
    public void Only_the_item_set_up_last_is_painted()
    {
        var doll = NewSettledPlayerDoll();
        doll.UpdateItem(MakeUpItem(BRUSH_TYPE.BRUSH_LIP, 1));
        doll.UpdateItem(MakeUpItem(BRUSH_TYPE.BRUSH_BLUSH, 1));

        Assert.Same(PaintTexture(BRUSH_TYPE.BRUSH_BLUSH), PaintCamera.TargetTexture);
        Assert.Same(Painter.ListMaterialMakeUp[(int)BRUSH_TYPE.BRUSH_BLUSH], Painter.MaterialSelected);
        Assert.Same(Visual(doll, SLOT_ID.BLUSH), Painter.ItemModelSelected);
        // The lips keep their own paint texture as their reveal mask.
        Assert.Same(PaintTexture(BRUSH_TYPE.BRUSH_LIP), DrawTex(BRUSH_TYPE.BRUSH_LIP));
        Assert.Same(Painter.ListMaterialMakeUp[(int)BRUSH_TYPE.BRUSH_LIP], Visual(doll, SLOT_ID.LIP).Image!.Material);
    }

    /// <summary>
    /// Covers the four paint textures, including those of brushes not used in this test: each
    /// release count must rise by exactly one.
    /// </summary>
    [Fact]
    public void Going_home_releases_every_paint_texture_and_forgets_the_material_being_painted()
    {
        UserData.IsDoneTutorial = true;
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP);
        // The stroke stays off the lip zone, so no fill-up happens and the draw texture is still
        // the paint texture. Only then can the last check notice a wrong fill-up.
        Stroke(BRUSH_TYPE.BRUSH_LIP, [BesideTheFace(doll), ScreenOf(JustAbove(doll, "Lip", along: 0.4f))]);
        // ToArray takes the numbers now. Left as a lazy query, they would be read after ResetDraw
        // and the expected values would come out one too high.
        var releases = Enumerable.Range(0, 4).Select(i => PaintTexture((BRUSH_TYPE)i).ReleaseCount).ToArray();

        Painter.ResetDraw();

        Assert.Null(Painter.MaterialSelected);
        Assert.Equal(releases.Select(r => r + 1), Enumerable.Range(0, 4).Select(i => PaintTexture((BRUSH_TYPE)i).ReleaseCount));
        Assert.All(Painter._textures, t => Assert.False(t.IsCreated));
        // With nothing being painted a fill-up reveals nothing.
        Painter.FillUpTextureMaterial();
        Assert.Same(PaintTexture(BRUSH_TYPE.BRUSH_LIP), DrawTex(BRUSH_TYPE.BRUSH_LIP));
    }

    [Fact]
    public void SetMaterialSelected_picks_a_brush_material_and_an_unknown_id_picks_none()
    {
        Painter.SetMaterialSelected((int)BRUSH_TYPE.BRUSH_LASH);
        Assert.Same(Painter.ListMaterialMakeUp[(int)BRUSH_TYPE.BRUSH_LASH], Painter.MaterialSelected);

        // The brush types run from 0 to 3, so 4 is the first number past the list. It must clear
        // the earlier choice and not throw.
        Painter.SetMaterialSelected(4);
        Assert.Null(Painter.MaterialSelected);
    }

    [Fact]
    public void SetCombineMaterial_fills_the_second_texture_slot_of_a_present_material()
    {
        var material = Painter.ListMaterialMakeUp[0];
        var saved = new RenderTexture(8, 8, "saved");

        Painter.SetCombineMaterial(material, saved);
        // A null material must be passed over without an exception and without disturbing the
        // texture just set on the real one.
        Painter.SetCombineMaterial(null, saved);

        Assert.Same(saved, material.GetTexture(DrawManager.SAVED_TEX));
        Assert.Equal(Material.MakeupShader, material.Shader);
    }
}
