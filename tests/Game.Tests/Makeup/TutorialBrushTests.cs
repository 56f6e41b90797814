/*
 * Puts the tutorial at step 8 with a brush in play and checks which strokes move it on. The
 * constructor hands two plain nodes to the shared TutorialManager as its hand and mask, and
 * AtTheBrushStep makes up a doll, sets the step and raises the hint. Each test then strokes and
 * reads the result from the doll, these nodes and the TutorialManager and Gameplay singletons.
 */
using Corvane;
using Engine;

namespace Game.Tests.Makeup;

/// <summary>The tutorial's makeup step: the brush hint, and the lip brush's stroke that ends it.</summary>
[Collection("Game")]
public class TutorialBrushTests : MakeupTestBase
{
    private readonly Node _hand = new("HandClickBrush");
    private readonly Node _mask = new("MaskClickBrush");

    public TutorialBrushTests()
    {
        var tutorial = TutorialManager.Instance;
        tutorial._handClickBrush = _hand;
        tutorial._maskClickBrush = _mask;
        // Both start hidden, so finding them active later shows that the hint raised them.
        _hand.SetActive(false);
        _mask.SetActive(false);
    }

    private ModelController AtTheBrushStep(BRUSH_TYPE type)
    {
        var (doll, _) = DollWithMakeUp(type);
        var tutorial = TutorialManager.Instance;
        // Set by hand as the baseline: a finished step reads 9 or more, an ignored stroke still
        // reads 8.
        tutorial.IndexStepTutorial = 8;
        tutorial.SetTutorialClickBrush(true);
        Host.Step();
        return doll;
    }

    [Fact]
    public void The_brush_hint_shows_the_guide_on_the_face_and_the_hand_and_pressing_the_button_hides_the_hand()
    {
        var doll = AtTheBrushStep(BRUSH_TYPE.BRUSH_LIP);
        Assert.True(doll.Dashline!.ActiveSelf);
        Assert.True(_hand.ActiveSelf);
        Assert.True(_mask.ActiveSelf);

        // The brush stays held and off the face, so the press alone has to hide the hand.
        Stroke(BRUSH_TYPE.BRUSH_LIP, [BesideTheFace(doll)], release: false);

        Assert.False(_hand.ActiveSelf);
        Assert.True(doll.Dashline.ActiveSelf);
    }

    [Fact]
    public void Putting_the_lip_brush_down_after_it_touched_the_lips_ends_the_makeup_step_once()
    {
        var doll = AtTheBrushStep(BRUSH_TYPE.BRUSH_LIP);

        // The stroke ends beside the face: having touched the lips counts, not where the brush is
        // let go.
        Stroke(BRUSH_TYPE.BRUSH_LIP, [ZoneCentre(doll, "Lip"), BesideTheFace(doll)]);
        Host.Step();

        // The tutorial's own check may move on from step 9 at once.
        int step = TutorialManager.Instance.IndexStepTutorial;
        Assert.True(step >= 9, $"step {step}");
        Assert.True(Gameplay.Instance.IsDoneTutMakeUp);
        Assert.False(doll.Dashline!.ActiveSelf);
        Assert.False(_hand.ActiveSelf);
        Assert.False(_mask.ActiveSelf);

        Stroke(BRUSH_TYPE.BRUSH_LIP, [ZoneCentre(doll, "Lip")]);
        Assert.Equal(step, TutorialManager.Instance.IndexStepTutorial);
    }

    [Theory]
    [InlineData(BRUSH_TYPE.BRUSH_EYE_SHADOW)]
    [InlineData(BRUSH_TYPE.BRUSH_BLUSH)]
    public void Only_the_lip_brush_ends_the_makeup_step(BRUSH_TYPE type)
    {
        var doll = AtTheBrushStep(type);

        Stroke(type, [ZoneCentre(doll, ZoneOf(type))]);

        Assert.Equal(8, TutorialManager.Instance.IndexStepTutorial);
        Assert.False(Gameplay.Instance.IsDoneTutMakeUp);
        Assert.IsType<Texture2D>(DrawTex(type));
    }

    [Fact]
    public void Once_the_tutorial_is_done_the_lip_brush_moves_no_step()
    {
        var doll = AtTheBrushStep(BRUSH_TYPE.BRUSH_LIP);
        // Set after the hint is up, so the guide still showing at the end means the stroke left
        // the hint alone too.
        UserData.IsDoneTutorial = true;

        Stroke(BRUSH_TYPE.BRUSH_LIP, [ZoneCentre(doll, "Lip")]);

        Assert.Equal(8, TutorialManager.Instance.IndexStepTutorial);
        Assert.False(Gameplay.Instance.IsDoneTutMakeUp);
        Assert.True(doll.Dashline!.ActiveSelf);
    }
}
