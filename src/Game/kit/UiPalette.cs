using Engine;

namespace Corvane;

/// <summary>The UI kit's colours.</summary>
internal static class UiPalette
{
    /// <summary>Start of the primary gradient (pink).</summary>
    public static readonly Color Pink = Color.FromHex("#FF6FB5");

    /// <summary>End of the primary gradient (violet); also the secondary outline.</summary>
    public static readonly Color Violet = Color.FromHex("#9B5DE5");

    /// <summary>Coin amounts.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>Claim and complete.</summary>
    public static readonly Color Green = Color.FromHex("#3DDC97");

    /// <summary>Red dots.</summary>
    public static readonly Color Red = Color.FromHex("#FF3B5C");

    /// <summary>Violet of captions and light-button labels on white (deeper than the accent, for 4.5:1 contrast).</summary>
    public static readonly Color Caption = Color.FromHex("#7A3FB0");

    /// <summary>Amber of coin amounts on white panels (deeper than the coin's gold, for 4.5:1 contrast).</summary>
    public static readonly Color CoinText = Color.FromHex("#A35B00");

    /// <summary>Deep violet of text on white cards and light panels.</summary>
    public static readonly Color Ink = Color.FromHex("#3A2352");

    /// <summary>The soft lilac of panel backgrounds.</summary>
    public static readonly Color Lilac = Color.FromHex("#F3ECFF");

    /// <summary>The dark pill of toasts.</summary>
    public static readonly Color ToastBack = Color.FromHex("#3A2A4D").WithAlpha(0.92f);

    /// <summary>The dimming behind popups, before its alpha is animated.</summary>
    public static readonly Color Dim = Color.FromHex("#1B1024");
}
