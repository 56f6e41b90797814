using System.Numerics;
using Engine;

namespace Corvane;

// The walk-through's layer on the 720 x 1280 canvas, above the home and gameplay screens and below the
// popups: a veil per hint with its hole over the control to press, the copies of the preview and submit
// buttons standing above their veils, the home button's copy that keeps the way out of the first game
// open, and the pointing hands on top. Everything starts hidden.
public sealed partial class TutorialManager
{
    /// <summary>Name of the walk-through's layer.</summary>
    public const string LAYER_NAME = "Tutorial";

    /// <summary>What each hand's caption says (English; the translation table holds the other languages).</summary>
    public const string CAPTION_START = "Tap PLAY to start your first battle!", CAPTION_ITEM = "Tap an outfit to try it on",
        CAPTION_TAB = "Now open the next tab", CAPTION_MAKE_UP = "Time for makeup!", CAPTION_LIPSTICK = "Pick a lipstick",
        CAPTION_BRUSH = "Drag the lipstick onto her lips", CAPTION_PREVIEW = "Tap DONE to see her whole look",
        CAPTION_SUBMIT = "Send her down the runway!";

    /// <summary>
    /// Builds the hints under the canvas, in front of everything built so far; <paramref name="homePlay"/> is the
    /// home screen's play button the first hint points at.
    /// </summary>
    public void BuildHints(Node canvas, RectTransform? homePlay)
    {
        var layer = UiKit.Stretch(LAYER_NAME, canvas).Node;
        var masks = UiKit.Stretch("Masks", layer).Node;
        var copies = UiKit.Stretch("Copies", layer).Node;
        var hands = UiKit.Stretch("Hands", layer).Node;

        _maskStartGame = Veil("MaskStartGame", masks, () => homePlay);
        _MaskClickItem = Veil("MaskClickItem", masks, ItemTarget);
        _maskClickTab = Veil("MaskClickTab", masks, TabTarget);
        _maskClickMakeUp = Veil("MaskClickMakeUp", masks, ChangeStepTarget);
        _maskClickBrush = Veil("MaskClickBrush", masks, BrushTarget);
        _maskPreview = Veil("MaskPreview", masks, null);
        _maskSubmit = Veil("MaskSubmit", masks, null);

        _btnPreview = UIController.LabelledButton("BtnPreviewTutorial", copies, UIController.PreviewButtonPosition, "tick",
                                                  UIController.PREVIEW_CAPTION, out _, out _);
        _btnPreview.OnClick.AddListener(() => Gameplay.Instance?.OnClickPreviewModel());
        var previewRect = _btnPreview.Node.GetComponent<RectTransform>();
        Hand("HandPreview", _btnPreview.Node, () => previewRect, CAPTION_PREVIEW).SetActive(true);
        _btnPreview.Node.SetActive(false);

        _btnSubmit = UiKit.TextButton("BtnSubmitTutorial", copies, new Vector2(0.5f, 0f), new Vector2(0f, UIController.SUBMIT_HIDDEN_Y),
                                      UIController.SubmitButtonSize, "button_primary", UIController.SUBMIT_CAPTION, UIController.SUBMIT_FONT_SIZE);
        _btnSubmit.OnClick.AddListener(() => Gameplay.Instance?.OnClickSubmit());
        var submitRect = _btnSubmit.Node.GetComponent<RectTransform>();
        Hand("HandSubmit", _btnSubmit.Node, () => submitRect, CAPTION_SUBMIT).SetActive(true);
        _btnSubmit.Node.SetActive(false);

        // Named as the home button it stands on, so a press anywhere on that button finds the copy first.
        _btnLeave = UiKit.IconButton("BtnHome", copies, new Vector2(0, 1), UIController.HomeButtonPosition, UIController.EDGE_BUTTON, "home");
        _btnLeave.OnClick.AddListener(() => Gameplay.Instance?.UIGameplay?.OnClickBackToHome());
        _btnLeave.Node.SetActive(false);

        _handStartGame = Hand("HandStartGame", hands, () => homePlay, CAPTION_START);
        _handClickItem234 = Hand("HandClickItem", hands, ItemTarget, CAPTION_ITEM);
        _handClickTab = Hand("HandClickTab", hands, TabTarget, CAPTION_TAB);
        _handClickMakeUp = Hand("HandClickMakeUp", hands, ChangeStepTarget, CAPTION_MAKE_UP);
        _handClickBrush = Hand("HandClickBrush", hands, BrushTarget, CAPTION_BRUSH);
        _itemCaption = _handClickItem234.GetComponent<TapHand>()!._caption!.GetComponentInChildren<Text>(includeInactive: true);
    }

    private static RectTransform? ChangeStepTarget()
    {
        var button = Gameplay.Instance?.UIGameplay?._btnChangeType;
        return button == null || button.IsDestroyed ? null : button.Node.GetComponent<RectTransform>();
    }

    // A full-screen veil of four dark panels around the target's hole, with a ring on the hole's edge.
    private static Node Veil(string name, Node parent, Func<RectTransform?>? target)
    {
        var root = UiKit.Stretch(name, parent);
        var mask = root.Node.AddComponent<MaskController>();
        var hole = root.Node.AddComponent<MaskHole>();
        hole.Target = target;
        RectTransform Panel(string panelName)
        {
            var panel = UiKit.Rect(panelName, root.Node, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            // The veil takes every press that misses the hole.
            mask._parts.Add(UiKit.Image(panel, UiKit.Ui("mask_dim"), Color.Clear, raycast: true));
            return panel;
        }
        hole._top = Panel("Top");
        hole._bottom = Panel("Bottom");
        hole._left = Panel("Left");
        hole._right = Panel("Right");
        var ring = UiKit.Rect("HoleRing", root.Node, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The hole's rounded corners are dimmed with the veil; its bright edge stays clear of the fade.
        mask._parts.Add(UiKit.Image(ring, UiKit.Ui("Tutorial/hole_corners"), Color.Clear));
        var edge = UiKit.Stretch("Edge", ring.Node);
        UiKit.Image(edge, UiKit.Ui("Tutorial/hole_ring"));
        hole._ring = ring;
        mask._image = mask._parts[0];
        root.Node.SetActive(false);
        return root.Node;
    }

    // A hidden hand with its caption; its step shows it.
    private static Node Hand(string name, Node parent, Func<RectTransform?> target, string caption)
    {
        var hand = TapHand.Build(name, parent, target, caption: caption).Node;
        hand.SetActive(false);
        return hand;
    }
}
