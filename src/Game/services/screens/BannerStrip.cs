/*
 * Draws one banner at a time for AdScreens.Refresh, which builds the strip through Build when
 * needed and then passes Show the newest loaded, shown and living banner, or null. Build creates
 * the node tree once and leaves it inactive; Show fills in texts and sprites and sets the height.
 * Button presses go back to the SimBanner, and a collapse there triggers another refresh that ends
 * in Show again.
 */
using System.Numerics;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The banner at the bottom of the window: a strip with the advertised game's icon, name and a call to action.
/// A collapsible banner opens as a taller card with the game's picture and a collapse button.
/// </summary>
internal sealed class BannerStrip : Component
{
    /// <summary>Height of the strip in canvas units.</summary>
    public const float HEIGHT = 100f;

    /// <summary>Height of an opened collapsible banner.</summary>
    public const float TALL_HEIGHT = 420f;

    private RectTransform _rect = null!;
    private Node _tall = null!;
    private Text _title = null!, _tagline = null!;
    private Image _icon = null!, _hero = null!;
    private SimBanner? _banner;

    /// <summary>Builds the (hidden) strip on the layer.</summary>
    public static BannerStrip Build(Node layer)
    {
        var rect = RectTransform.Create("AdBanner", layer);
        // Anchored to both bottom corners, the strip takes its width from the layer, so Show
        // passes 0 as the width in SizeDelta and changes only the height, which grows upward from
        // the bottom pivot.
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        var strip = rect.Node.AddComponent<BannerStrip>();
        strip._rect = rect;
        AdUi.Image(rect, null, Color.White, raycast: true);
        var bar = AdUi.Rect("AdBannerBar", rect.Node, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(720, HEIGHT));
        AdUi.Image(AdUi.Fill("AdBannerTint", bar.Node), null, Color.FromHex("#FFF4FA"));
        strip._icon = AdUi.Image(AdUi.Rect("AdBannerIcon", bar.Node, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(76, 76)), null);
        strip._title = AdUi.Label(AdUi.Rect("AdBannerTitle", bar.Node, new Vector2(0f, 0.5f), new Vector2(104, 16), new Vector2(380, 40)), "", 28, AdUi.Ink, TextAnchor.MiddleLeft);
        strip._tagline = AdUi.Label(AdUi.Rect("AdBannerTagline", bar.Node, new Vector2(0f, 0.5f), new Vector2(104, -20), new Vector2(400, 30)), "", 18, AdUi.Muted, TextAnchor.MiddleLeft);
        // The handler reads _banner when pressed, not when built, so one button serves whichever
        // banner Show set last.
        AdUi.Button("AdBannerCta", bar.Node, new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(150, 64), "Sprites/Ui/button_green", "GET", Color.White,
                    () => strip._banner?.RaiseClicked());
        var badge = AdUi.Rect("AdBannerBadge", bar.Node, new Vector2(0f, 1f), new Vector2(4, -4), new Vector2(44, 26));
        AdUi.Image(badge, "Sprites/Ui/button_gold");
        AdUi.Label(AdUi.Fill("AdBannerBadgeText", badge.Node), "Ad", 16, AdUi.Ink);

        // The tall part starts where the bar ends: 100 units up and 320 high, which together make
        // TALL_HEIGHT, 420.
        strip._tall = AdUi.Rect("AdBannerTall", rect.Node, new Vector2(0.5f, 0f), new Vector2(0, HEIGHT), new Vector2(720, TALL_HEIGHT - HEIGHT)).Node;
        strip._hero = AdUi.Image(AdUi.Rect("AdBannerHero", strip._tall, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300)), null);
        var collapse = AdUi.Button("BannerCollapse", strip._tall, new Vector2(1f, 1f), new Vector2(-12, -12), new Vector2(64, 64), "Sprites/Ui/button_secondary", "", Color.White,
                                   () => strip._banner?.Collapse());
        AdUi.Image(AdUi.Rect("BannerCollapseIcon", collapse.Node, new Vector2(0.5f), Vector2.Zero, new Vector2(36, 36)), "Sprites/Ui/Icons/arrow_down");
        rect.Node.SetActive(false);
        return strip;
    }

    /// <summary>Draws the banner, or hides the strip when there is none.</summary>
    public void Show(SimBanner? banner)
    {
        // A new creative is drawn only for another banner or a new load request. Collapsing keeps
        // both the same, so the picture and title stay while the height drops from 420 to 100.
        // Hiding stores null, so the same banner shown again counts as changed.
        bool changed = !ReferenceEquals(banner, _banner) || (banner != null && _shownRequest != banner.Requests);
        _banner = banner;
        Node.SetActive(banner != null);
        if (banner == null) return;
        Node.SetAsLastSibling();
        if (changed)
        {
            _shownRequest = banner.Requests;
            var creative = AdCreative.Next();
            _icon.Sprite = AdUi.Sprite(creative.Icon);
            _hero.Sprite = AdUi.Sprite(creative.Hero);
            _title.Value = creative.Title;
            _tagline.Value = creative.Tagline;
        }
        _tall.SetActive(banner.IsCollapsible);
        _rect.SizeDelta = new Vector2(0, banner.IsCollapsible ? TALL_HEIGHT : HEIGHT);
    }

    /// <summary>
    /// Request count of the banner at the last creative change; -1 matches no real count, as those
    /// start at 0.
    /// </summary>
    private int _shownRequest = -1;
}
