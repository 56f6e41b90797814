using Corvane;
using Engine;

namespace TarnwickSDK;

/// <summary>
/// The window's layer of the simulated services, above every screen of the game: the full-screen ad cards,
/// the consent form and the banner strip. It lives for the whole run and animates on real time.
/// </summary>
internal static class AdScreens
{
    /// <summary>Sorting order of the layer: above the game's canvases and its curtain.</summary>
    public const int SORTING_ORDER = 900;

    private static Node? _root;
    private static BannerStrip? _strip;
    private static readonly List<SimBanner> Banners = new();

    static AdScreens() => GameStatics.Register(() =>
    {
        _root = null;
        _strip = null;
        Banners.Clear();
    });

    private static Node Root
    {
        get
        {
            if (_root is { IsDestroyed: false }) return _root;
            _root = new Node("AdScreens");
            Node.DontDestroyOnLoad(_root);
            _root.AddComponent<RectTransform>();
            _root.AddComponent<Canvas>().SortingOrder = SORTING_ORDER;
            return _root;
        }
    }

    /// <summary>Opens the card of a full-screen ad.</summary>
    public static void ShowCard(SimFullscreenAd ad) => AdCard.Open(Root, ad, AdCreative.Next());

    /// <summary>Opens the consent form; the answer is true for Accept.</summary>
    public static void ShowConsent(Action<bool> answered) => ConsentDialog.Open(Root, answered);

    /// <summary>Lets the layer draw a banner of a network.</summary>
    public static void Track(SimBanner banner) => Banners.Add(banner);

    /// <summary>Redraws the banner strip for the banner that is loaded, shown and alive (the newest one wins).</summary>
    public static void Refresh()
    {
        Banners.RemoveAll(b => b.IsDestroyed);
        var shown = Banners.LastOrDefault(b => b.IsLoaded && b.IsShown);
        if (shown == null && _strip == null) return;
        if (_strip == null || _strip.IsDestroyed) _strip = BannerStrip.Build(Root);
        _strip.Show(shown);
    }
}
