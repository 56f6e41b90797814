using Engine;

namespace Corvane;

/// <summary>
/// The art the catalog panel is built from: backgrounds of the panel, tabs and cells, their selection
/// marks, the lock, coin and video icons and the layout button's arrows. The scene builder fills it from
/// the UI kit; missing sprites draw as plain tinted shapes.
/// </summary>
public sealed record CatalogPanelSettings
{
    /// <summary>The card behind the item grid (nine-sliced, rounded top corners).</summary>
    public Sprite? PanelBackground { get; init; }

    /// <summary>The strip behind the tab column (nine-sliced).</summary>
    public Sprite? TabColumnBackground { get; init; }

    /// <summary>A tab's rounded button.</summary>
    public Sprite? TabBackground { get; init; }

    /// <summary>The glow ring of the open tab.</summary>
    public Sprite? TabSelected { get; init; }

    /// <summary>An item cell's rounded card.</summary>
    public Sprite? CellBackground { get; init; }

    /// <summary>The outline of the worn item's cell.</summary>
    public Sprite? CellSelected { get; init; }

    /// <summary>The padlock of bonus items and locked tabs.</summary>
    public Sprite? LockIcon { get; init; }

    /// <summary>The coin of items bought with coins.</summary>
    public Sprite? CoinIcon { get; init; }

    /// <summary>The video icon of items unlocked by a rewarded ad.</summary>
    public Sprite? AdsIcon { get; init; }

    /// <summary>The layout button's pill.</summary>
    public Sprite? LayoutButton { get; init; }

    /// <summary>The arrow shown in the one-row layout (the grid opens upwards).</summary>
    public Sprite? ArrowUp { get; init; }

    /// <summary>The arrow shown in the grid layout (it folds down to one row).</summary>
    public Sprite? ArrowDown { get; init; }
}
