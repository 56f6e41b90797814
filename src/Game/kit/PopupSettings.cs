using Engine;

namespace Corvane;

/// <summary>
/// The art popups and toasts are built from: card, ribbon, buttons, icons and the font. The scene builder
/// fills it from the UI kit; missing sprites draw as plain tinted shapes.
/// </summary>
public sealed record PopupSettings
{
    /// <summary>The white rounded card of a popup (nine-sliced).</summary>
    public Sprite? Card { get; init; }

    /// <summary>The coloured header ribbon on a card.</summary>
    public Sprite? Ribbon { get; init; }

    /// <summary>The pink-to-violet primary button.</summary>
    public Sprite? PrimaryButton { get; init; }

    /// <summary>The white secondary button with a violet outline.</summary>
    public Sprite? SecondaryButton { get; init; }

    /// <summary>The round close button.</summary>
    public Sprite? CloseButton { get; init; }

    /// <summary>The gold coin.</summary>
    public Sprite? CoinIcon { get; init; }

    /// <summary>The video icon of rewarded ads.</summary>
    public Sprite? AdsIcon { get; init; }

    /// <summary>The tutorial's pointing hand.</summary>
    public Sprite? Hand { get; init; }

    /// <summary>The rounded pill behind a toast's text (nine-sliced).</summary>
    public Sprite? ToastBackground { get; init; }

    /// <summary>The font of titles, buttons and toasts.</summary>
    public Font? Font { get; init; }
}
