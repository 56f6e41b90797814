/*
 * Open builds the card's nodes under a layer, seeds the seconds left from the ad's kind and
 * reports the opening to the ad. From then on Update takes frame time off that count and Tick
 * redraws from it: the countdown, the close button, the reward bar and its text. The card keeps no
 * result of its own; opening, click, reward and close go back through the Raise calls of the
 * SimFullscreenAd. The ad must be set before Build, since both the layout and the duration depend
 * on its kind.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// A full-screen ad card: the advertised game's picture, icon, name, rating and call to action under an "Ad" badge.
/// An interstitial counts down and then offers its close button; a rewarded ad counts down to its reward (closing
/// earlier gives it up); an app-open ad offers the way back into the game at once.
/// </summary>
internal sealed class AdCard : Component
{
    private SimFullscreenAd _ad = null!;
    /// <summary>
    /// Seconds left; it runs on below zero, so readers clamp it.
    /// </summary>
    private float _left;
    /// <summary>
    /// Latch that lets the reward be raised once, though Tick keeps running after the count ends.
    /// </summary>
    private bool _rewarded;
    private Text _countdown = null!;
    private Node _close = null!;
    /// <summary>
    /// Null unless the ad is rewarded, as is the reward text; Tick tests both before use.
    /// </summary>
    private Image? _progress;
    private Text? _rewardText;

    /// <summary>Name of the card's root node.</summary>
    public const string NODE = "AdCard";

    private float Duration => _ad.Kind switch
    {
        AD_CARD.REWARDED => SimSettings.RewardedSeconds,
        AD_CARD.INTERSTITIAL => SimSettings.InterstitialSeconds,
        _ => 0f,
    };

    /// <summary>Builds and opens the card for the ad.</summary>
    public static void Open(Node layer, SimFullscreenAd ad, AdCreative creative)
    {
        var root = AdUi.Fill(NODE, layer);
        AdUi.Image(root, null, Color.FromHex("#1A0F33"), raycast: true);
        var card = root.Node.AddComponent<AdCard>();
        card._ad = ad;
        card.Build(root.Node, creative);
        // Tick runs once here so the texts and buttons are right before the first Update.
        card._left = card.Duration;
        card.Tick();
        ad.RaiseOpened();
    }

    private void Build(Node root, AdCreative c)
    {
        var panel = AdUi.Rect("AdPanel", root, new Vector2(0.5f), new Vector2(0, 10), new Vector2(640, 1060));
        AdUi.Image(panel, "Sprites/Ui/panel");
        var hero = AdUi.Rect("AdHero", panel.Node, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(580, 580));
        AdUi.Image(hero, c.Hero);
        var badge = AdUi.Rect("AdBadge", hero.Node, new Vector2(0f, 1f), new Vector2(14, -14), new Vector2(70, 40));
        AdUi.Image(badge, "Sprites/Ui/button_gold");
        AdUi.Label(AdUi.Fill("AdBadgeText", badge.Node), "Ad", 22, AdUi.Ink);

        var icon = AdUi.Rect("AdIcon", panel.Node, new Vector2(0f, 0f), new Vector2(40, 250), new Vector2(130, 130));
        AdUi.Image(icon, c.Icon);
        AdUi.Label(AdUi.Rect("AdTitle", panel.Node, new Vector2(0f, 0f), new Vector2(190, 330), new Vector2(420, 50)), c.Title, 36, AdUi.Ink, TextAnchor.MiddleLeft);
        AdUi.Label(AdUi.Rect("AdTagline", panel.Node, new Vector2(0f, 0f), new Vector2(190, 290), new Vector2(420, 36)), c.Tagline, 22, AdUi.Muted, TextAnchor.MiddleLeft);
        // Five stars are drawn whatever the rating; x runs from 190 to 326 in steps of 34, ahead
        // of the rating text at 365.
        for (int i = 0; i < 5; i++)
            AdUi.Image(AdUi.Rect("AdStar" + i, panel.Node, new Vector2(0f, 0f), new Vector2(190 + i * 34, 250), new Vector2(30, 30)), "Sprites/Ui/Icons/star_on");
        AdUi.Label(AdUi.Rect("AdRating", panel.Node, new Vector2(0f, 0f), new Vector2(365, 250), new Vector2(100, 30)), c.Rating, 24, AdUi.Muted, TextAnchor.MiddleLeft);

        string cta = _ad.Kind == AD_CARD.APP_OPEN ? "Continue to Runway Rivals" : "PLAY FREE";
        string ctaSprite = _ad.Kind == AD_CARD.APP_OPEN ? "Sprites/Ui/button_primary" : "Sprites/Ui/button_green";
        // On an app-open ad the large button closes the card; on the other kinds it only reports a
        // click and the card stays.
        AdUi.Button("AdCta", panel.Node, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(540, 120), ctaSprite, cta, Color.White,
                    _ad.Kind == AD_CARD.APP_OPEN ? Close : _ad.RaiseClicked);

        var timer = AdUi.Rect("AdCountdown", root, new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(84, 84));
        AdUi.Image(timer, "Sprites/Ui/button_secondary");
        _countdown = AdUi.Label(AdUi.Fill("AdCountdownText", timer.Node), "", 34, AdUi.Ink);
        // Takes the same corner and size as the countdown; for an interstitial Tick shows one or
        // the other.
        _close = AdUi.Button("AdClose", root, new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(84, 84), "Sprites/Ui/button_secondary", "", Color.White, Close).Node;
        AdUi.Image(AdUi.Rect("AdCloseIcon", _close, new Vector2(0.5f), Vector2.Zero, new Vector2(44, 44)), "Sprites/Ui/Icons/close");

        if (_ad.Kind != AD_CARD.REWARDED) return;
        var bar = AdUi.Rect("AdRewardBar", panel.Node, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(540, 26));
        AdUi.Image(bar, "Sprites/Ui/progress_bg");
        var fill = AdUi.Fill("AdRewardFill", bar.Node);
        _progress = AdUi.Image(fill, "Sprites/Ui/progress_fill");
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _rewardText = AdUi.Label(AdUi.Rect("AdRewardText", root, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(420, 60)), "", 30, Color.White);
        // A rewarded ad may be skipped at any time; the reward is given up then.
        _close.SetActive(true);
    }

    protected override void Update()
    {
        // Unscaled time keeps the count going while Time.TimeScale is 0.
        _left -= Time.UnscaledDeltaTime;
        Tick();
    }

    private void Tick()
    {
        float duration = Duration;
        // Runs before the texts are set, so the frame that earns the reward already reads "Reward
        // earned!".
        if (_ad.Kind == AD_CARD.REWARDED && !_rewarded && _left <= 0)
        {
            _rewarded = true;
            _ad.RaiseRewarded();
        }
        // Rounds up, so 0.2 s left still shows 1 and zero appears only once the time has fully run
        // out.
        int seconds = (int)MathF.Ceiling(MathF.Max(0, _left));
        _countdown.Value = seconds.ToString(CultureInfo.InvariantCulture);
        // Switches the parent node, which hides the countdown's background along with its text.
        _countdown.Node.Parent!.SetActive(_ad.Kind == AD_CARD.INTERSTITIAL && seconds > 0);
        if (_ad.Kind == AD_CARD.INTERSTITIAL) _close.SetActive(seconds == 0);
        // With 10 s in total and 4 left the bar is 0.6 full; a zero duration counts as full and
        // avoids the division.
        if (_progress != null) _progress.FillAmount = duration <= 0 ? 1 : Math.Clamp(1 - _left / duration, 0, 1);
        if (_rewardText != null) _rewardText.Value = _rewarded ? "Reward earned!" : $"Reward in {seconds} s";
    }

    private void Close()
    {
        // A second press on a destroyed card must not report another close.
        if (IsDestroyed) return;
        Engine.Node.Destroy(Node);
        _ad.RaiseClosed();
    }
}
