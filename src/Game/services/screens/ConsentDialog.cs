/*
 * Asks the player for consent and reports the answer once through a callback.
 * AdScreens.ShowConsent calls Open, which builds the whole form under the layer and stores the
 * callback; Update then fades it in, and either button ends in Answer, which removes the form and
 * passes on true or false. SimConsent uses that answer to decide whether ads may be requested.
 */
using System.Numerics;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The consent form: a card over a dimmed window asking to use data for ads, with Accept and Decline.
/// It fades in on real time, since the game is paused while it is up.
/// </summary>
internal sealed class ConsentDialog : Component
{
    private Action<bool> _answered = null!;
    private CanvasGroup _group = null!;
    private bool _done;

    /// <summary>Name of the form's root node.</summary>
    public const string NODE = "ConsentForm";

    /// <summary>Builds and opens the form.</summary>
    public static void Open(Node layer, Action<bool> answered)
    {
        var root = AdUi.Fill(NODE, layer);
        // The backdrop fills the layer and takes raycasts, so presses beside the card land on it
        // rather than on what lies beneath.
        AdUi.Image(root, null, new Color(0.08f, 0.04f, 0.16f, 0.72f), raycast: true);
        var dialog = root.Node.AddComponent<ConsentDialog>();
        dialog._answered = answered;
        dialog._group = root.Node.AddComponent<CanvasGroup>();
        dialog._group.Alpha = 0;

        var card = AdUi.Rect("ConsentCard", root.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(620, 760));
        AdUi.Image(card, "Sprites/Ui/panel");
        var ribbon = AdUi.Rect("ConsentRibbon", card.Node, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(540, 100));
        AdUi.Image(ribbon, "Sprites/Ui/button_primary");
        AdUi.Label(AdUi.Fill("ConsentTitle", ribbon.Node), "Your privacy matters", 38, Color.White);
        AdUi.Image(AdUi.Rect("ConsentIcon", card.Node, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(110, 110)), "Sprites/Ui/Icons/heart");
        var body = AdUi.Label(AdUi.Rect("ConsentBody", card.Node, new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(540, 200)),
            "Runway Rivals and its ad partners would like to use data from this device to show ads that fit you " +
            "and to measure how they do. Decline and the game shows no ads this time.", 26, AdUi.Ink, TextAnchor.UpperCenter);
        // The text is wider than the 540-unit rect, so it must wrap; vertical overflow lets lines
        // past the 200-unit height still be drawn.
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        body.VerticalOverflow = VerticalWrapMode.Overflow;
        body.LineSpacing = 1.15f;
        AdUi.Button("ConsentAccept", card.Node, new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(480, 110), "Sprites/Ui/button_primary", "Accept", Color.White,
                    () => dialog.Answer(true));
        AdUi.Button("ConsentDecline", card.Node, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(480, 100), "Sprites/Ui/button_secondary", "Decline", Color.FromHex("#7A3FB0"),
                    () => dialog.Answer(false));
    }

    /// <summary>
    /// Alpha climbs from 0 to 1 in a quarter of a second: a 0.05 s frame adds 0.2, so five such
    /// frames finish it, and Min holds it at 1 afterwards.
    /// </summary>
    protected override void Update() => _group.Alpha = MathF.Min(1, _group.Alpha + Time.UnscaledDeltaTime / 0.25f);

    private void Answer(bool accepted)
    {
        // Only the first press counts, so the callback cannot run twice if another press arrives
        // before the form is gone.
        if (_done) return;
        _done = true;
        // The form is destroyed before the callback runs, because SimConsent's completion is meant
        // to hear the result once the form is gone.
        Engine.Node.Destroy(Node);
        _answered(accepted);
    }
}
