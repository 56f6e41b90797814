/*
 * Builds the rating popup's node tree and registers it as a template. Each star gets its index,
 * its two sprites and a link to the popup, and joins the popup's list, through which SetStar later
 * lights or darkens the row.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The rating template: the shared popup frame, the question, a row of five stars and a close button.
public sealed partial class RatingPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/RatingPopup";

    private const float STAR_SIZE = 96;
    private const float STAR_STEP = 104;

    /// <summary>Registers the popup's template.</summary>
    public static Template Register(TemplateRegistry registry) => registry.Register(TEMPLATE_PATH, Build);

    private static Node Build()
    {
        var card = PopupLayout.Frame<RatingPopup>("RatingPopup", "RATE US", new Vector2(620, 520), out var popup);
        UiKit.IconImage("Heart", card.Node, "heart", new Vector2(0, 90), 110);
        UiKit.Label("Question", card.Node, "DO YOU LIKE OUR GAME?", 34, UiKit.Ink,
                    rect: UiKit.Rect("Question", card.Node, new Vector2(0.5f), new Vector2(0, -10), new Vector2(540, 60)));
        Sprite? dark = UiKit.Icon("star_off"), lit = UiKit.Icon("star_on");
        // STORE_STARS is both the length of the row and the rating that opens the store page.
        // Indices start at 1 because SetStar(0) stands for no star lit.
        for (int i = 1; i <= STORE_STARS; i++)
        {
            // Star 3 sits at the centre: offsets run from -208 to 208, with gaps of 8. The 3 is
            // fixed, so another star count would shift the row off centre.
            var rect = UiKit.Rect("Star" + i, card.Node, new Vector2(0.5f, 0), new Vector2((i - 3) * STAR_STEP, 110), new Vector2(STAR_SIZE));
            var star = rect.Node.AddComponent<Star>();
            UiKit.Button(rect, dark, Color.White, star.OnClickStar);
            // Read only after the button is made, since the rect has no image before that call.
            star._icon = rect.Node.GetComponent<Image>();
            star._icon!.PreserveAspect = true;
            star._listStarSprite = new[] { dark, lit };
            star._starIndex = i;
            star.SetRatingPopup = popup;
            popup._listStars.Add(star);
        }
        PopupLayout.Close(card.Node, popup.OnClickClose);
        return popup.Node;
    }
}
