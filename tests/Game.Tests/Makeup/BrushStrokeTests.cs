/*
 * Drives a makeup brush with the pointer and checks what it leaves on the doll, on the painting
 * camera and on the effect channel. DollWithMakeUp has to come first, because it puts the item on
 * and offers the button that Stroke then presses. Stroke spends one frame per point; with release
 * set to false the brush stays in hand, so a test can read the state in mid-stroke and end it with
 * Pointer.Release. The outcome shows in the material's draw texture, which is the paint texture
 * until a fill-up puts a Texture2D in its place. PaintFrames and the audio history grow through
 * the test, so counts are taken before the action and compared after it.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Makeup;

/// <summary>A brush taken from its button, dragged over the face and let go, through the pointer.</summary>
[Collection("Game")]
public class BrushStrokeTests : MakeupTestBase
{
    public static TheoryData<BRUSH_TYPE> AllBrushes => new()
    {
        BRUSH_TYPE.BRUSH_EYE_SHADOW, BRUSH_TYPE.BRUSH_LASH, BRUSH_TYPE.BRUSH_BLUSH, BRUSH_TYPE.BRUSH_LIP,
    };

    /// <summary>
    /// The touch is only remembered while the brush is held: IsTrigger outlives leaving the zone,
    /// the draw texture stays the paint texture, and the fill-up comes with the release.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllBrushes))]
    public void Touching_the_zone_and_leaving_it_before_the_put_down_still_shows_the_makeup_whole(BRUSH_TYPE type)
    {
        UserData.IsDoneTutorial = true;
        var (doll, _) = DollWithMakeUp(type);
        Assert.Same(PaintTexture(type), DrawTex(type));

        // The last point lies outside the zone, so a fill-up that depended on where the brush is
        // at release would fail here.
        Stroke(type, [BesideTheFace(doll), ZoneCentre(doll, ZoneOf(type)), BesideTheFace(doll)], release: false);
        Assert.True(Brush(type).IsTrigger);
        Assert.Same(PaintTexture(type), DrawTex(type));
        Pointer.Release();

        var blank = Assert.IsType<Texture2D>(DrawTex(type));
        // The pixels come as a flat array of four channels each, so indexes 3, 7, 11 and so on are
        // the alphas. All at 255 means the mask hides no part of the makeup.
        Assert.All(blank.GetPixels().Where((_, i) => i % 4 == 3), a => Assert.Equal(255, a));
        Assert.Equal(1, FaceSparkles(doll));
        Assert.False(Brush(type).IsTrigger);
    }

    /// <summary>
    /// Covers the opposite outcome: paint lands in the texture, yet the release changes nothing,
    /// because the contact circle never met the lip zone.
    /// </summary>
    [Fact]
    public void Putting_the_brush_down_without_touching_keeps_the_strokes_without_fill_up_sparkle_or_tutorial_step()
    {
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP);
        // The step is set by hand so that the check after the stroke can tell an unchanged index
        // from one that moved on.
        TutorialManager.Instance.IndexStepTutorial = 8;
        var paint = PaintTexture(BRUSH_TYPE.BRUSH_LIP);
        int releases = paint.ReleaseCount;
        int framesBefore = PaintFrames.Count;

        // Over the lips, close enough for the stroke to land in the painting camera's view, never on them.
        Stroke(BRUSH_TYPE.BRUSH_LIP, [ScreenOf(JustAbove(doll, "Lip")), ScreenOf(JustAbove(doll, "Lip", along: 0.35f))]);

        // ToList fixes the frames of this stroke. Skipping the earlier ones matters, since setting
        // the item up clears the texture and its SolidColor frame would break the check that no
        // frame of the stroke clears.
        var stroke = PaintFrames.Skip(framesBefore).ToList();
        Assert.Contains(stroke, f => f.TipDrawn && f.Target == paint && f.ClearFlags == CameraClearFlags.Nothing);
        Assert.DoesNotContain(stroke, f => f.ClearFlags != CameraClearFlags.Nothing);
        Assert.Same(paint, DrawTex(BRUSH_TYPE.BRUSH_LIP));
        // An unchanged release count shows that the strokes are still in the texture, as a wipe
        // would have raised it by one.
        Assert.Equal(releases, paint.ReleaseCount);
        Assert.Equal(0, FaceSparkles(doll));
        Assert.Equal(8, TutorialManager.Instance.IndexStepTutorial);
        Assert.False(Gameplay.Instance.IsDoneTutMakeUp);
        Assert.True(Button(BRUSH_TYPE.BRUSH_LIP).Node.ActiveSelf);
    }

    /// <summary>
    /// Watches the tip in the painting camera's latest frame, first with the brush beside the face
    /// and then over the blush zone. The brush must stay held for the second reading.
    /// </summary>
    [Fact]
    public void The_painting_camera_stamps_the_tip_only_where_the_brush_is_over_the_painted_item()
    {
        UserData.IsDoneTutorial = true;
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);
        int framesBefore = PaintFrames.Count;

        Stroke(BRUSH_TYPE.BRUSH_BLUSH, [BesideTheFace(doll)], release: false);
        Assert.False(PaintFrames[^1].TipDrawn);
        Pointer.MoveTo(ZoneCentre(doll, "Blush"));
        Assert.True(PaintFrames[^1].TipDrawn);

        // The screen never shows the tip, only the brush.
        var onScreen = Runtime.Render.FrameOf(MainCamera)!.Entries.Select(e => e.Renderer?.Node.Name).ToList();
        Assert.DoesNotContain("Tip", onScreen);
        Assert.Contains(Brush(BRUSH_TYPE.BRUSH_BLUSH).Node.Name, onScreen);
        Assert.All(PaintFrames.Skip(framesBefore), f => Assert.Equal(PaintTexture(BRUSH_TYPE.BRUSH_BLUSH), f.Target));
    }

    /// <summary>
    /// The catalog's material and paint texture are shared by its items, so the filled-up Texture2D
    /// of the first item must give way to the same paint texture, emptied, when the second is put
    /// on.
    /// </summary>
    [Fact]
    public void Choosing_a_second_item_of_the_same_catalog_wipes_its_paint_so_it_must_be_painted_again()
    {
        UserData.IsDoneTutorial = true;
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_EYE_SHADOW);
        Stroke(BRUSH_TYPE.BRUSH_EYE_SHADOW, [ZoneCentre(doll, "EyeShadow")]);
        // Confirms that the first item was filled up; without this the later return to the paint
        // texture would prove nothing.
        Assert.IsType<Texture2D>(DrawTex(BRUSH_TYPE.BRUSH_EYE_SHADOW));
        var paint = PaintTexture(BRUSH_TYPE.BRUSH_EYE_SHADOW);
        int releases = paint.ReleaseCount;
        int framesBefore = PaintFrames.Count;

        var second = MakeUpItem(BRUSH_TYPE.BRUSH_EYE_SHADOW, 2);
        doll.UpdateItem(second);
        Host.StepFrames(2);

        Assert.Same(second, Visual(doll, SLOT_ID.EYE_SHADOW).ItemData);
        Assert.Same(paint, DrawTex(BRUSH_TYPE.BRUSH_EYE_SHADOW));
        Assert.Equal(releases + 1, paint.ReleaseCount);
        // One frame clears the texture to its background, the next only adds again.
        Assert.Equal([CameraClearFlags.SolidColor, CameraClearFlags.Nothing], PaintFrames.Skip(framesBefore).Select(f => f.ClearFlags));
        // A transparent background is what makes the clearing frame a wipe: the mask starts with
        // no paint in it.
        Assert.Equal(Color.Clear, PaintCamera.BackgroundColor);
    }

    /// <summary>
    /// The number is the total of brush sounds after two entries: 2 for a brush that sounds, 0 for
    /// the lip brush. After the first entry the expected count is therefore 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(BRUSH_TYPE.BRUSH_EYE_SHADOW, 2)]
    [InlineData(BRUSH_TYPE.BRUSH_LASH, 2)]
    [InlineData(BRUSH_TYPE.BRUSH_BLUSH, 2)]
    [InlineData(BRUSH_TYPE.BRUSH_LIP, 0)]
    public void A_brush_sounds_once_per_entry_into_its_zone_and_stops_on_leaving_and_the_lip_brush_is_silent(BRUSH_TYPE type, int plays)
    {
        UserData.IsDoneTutorial = true;
        var (doll, _) = DollWithMakeUp(type);
        var zone = Zone(doll, ZoneOf(type)).Node.Position;
        var channel = SFXManager.Instance.SoundFX!;

        // In, about inside the zone for three frames, out, in again, out.
        Stroke(type, [ZoneCentre(doll, ZoneOf(type)), ScreenOf(zone + new Vector3(0.1f, 0f, 0f)), ScreenOf(zone - new Vector3(0.1f, 0f, 0f))], release: false);
        Assert.Equal(plays == 0 ? 0 : 1, BrushSounds().Count);
        Assert.Equal(plays > 0, channel.IsPlaying);
        int stops = ChannelStops();

        Pointer.MoveTo(BesideTheFace(doll));
        // Staying outside for another frame shows that the stop is sent once on leaving: the count
        // may rise by one, not two. For the lip brush it must not rise at all.
        Pointer.MoveTo(BesideTheFace(doll));
        Assert.False(channel.IsPlaying);
        Assert.Equal(plays == 0 ? stops : stops + 1, ChannelStops());
        Assert.False(Brush(type).IsPlaySound);

        Pointer.MoveTo(ZoneCentre(doll, ZoneOf(type)));
        // The second move stays in the zone, so the total of 2 counts the entry and not the frames
        // spent inside.
        Pointer.MoveTo(ZoneCentre(doll, ZoneOf(type)));
        Assert.Equal(plays, BrushSounds().Count);
        Assert.All(BrushSounds(), s => Assert.Equal(1f, s.Volume));
        Pointer.Release();
        Assert.False(channel.IsPlaying);
    }

    /// <summary>
    /// The zone contact and the fill-up must not hang on the sound setting, so the Texture2D still
    /// has to appear after the release.
    /// </summary>
    [Fact]
    public void A_brush_makes_no_sound_when_sound_is_off_but_still_fills_up()
    {
        UserData.IsDoneTutorial = true;
        UserData.IsSound = false;
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_BLUSH);

        Stroke(BRUSH_TYPE.BRUSH_BLUSH, [ZoneCentre(doll, "Blush")]);

        Assert.Empty(BrushSounds());
        Assert.IsType<Texture2D>(DrawTex(BRUSH_TYPE.BRUSH_BLUSH));
    }

    /// <summary>
    /// The lash brush crosses the blush and lip zones and is let go in the latter. Neither contact
    /// may count as a touch, so its draw texture remains the paint texture.
    /// </summary>
    [Fact]
    public void A_brush_ignores_the_zones_of_the_other_brushes()
    {
        UserData.IsDoneTutorial = true;
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_LASH);

        Stroke(BRUSH_TYPE.BRUSH_LASH, [ZoneCentre(doll, "Blush"), ZoneCentre(doll, "Lip")]);

        Assert.Empty(BrushSounds());
        Assert.Same(PaintTexture(BRUSH_TYPE.BRUSH_LASH), DrawTex(BRUSH_TYPE.BRUSH_LASH));
        Assert.Equal(0, FaceSparkles(doll));
    }

    /// <summary>
    /// Offering the blush brush hides the lip brush. That hiding must not stop the channel, because
    /// the click of the button press is still playing on it.
    /// </summary>
    [Fact]
    public void Offering_another_brush_does_not_cut_the_sound_of_the_press_that_offered_it()
    {
        UserData.IsDoneTutorial = true;
        DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP);
        var click = new AudioClip("BUTTON", "", 0.3f, 1, 44100);
        var channel = SFXManager.Instance.SoundFX!;
        int stops = ChannelStops();

        channel.PlayOneShot(click);
        Brushes.InitDataBrush((int)BRUSH_TYPE.BRUSH_BLUSH, 1);

        Assert.False(Brush(BRUSH_TYPE.BRUSH_LIP).Node.ActiveSelf);
        Assert.True(channel.IsPlaying);
        Assert.Equal(stops, ChannelStops());
    }

    /// <summary>
    /// The lip brush makes no sound of its own, so the clip played here is the only one on the
    /// channel. The release must stop it even though the brush did not start it.
    /// </summary>
    [Fact]
    public void Putting_a_brush_down_stops_the_effect_channel()
    {
        UserData.IsDoneTutorial = true;
        var (doll, _) = DollWithMakeUp(BRUSH_TYPE.BRUSH_LIP);
        Stroke(BRUSH_TYPE.BRUSH_LIP, [BesideTheFace(doll)], release: false);
        var channel = SFXManager.Instance.SoundFX!;
        channel.PlayOneShot(new AudioClip("BUTTON", "", 0.3f, 1, 44100));

        Pointer.Release();

        Assert.False(channel.IsPlaying);
    }
}
