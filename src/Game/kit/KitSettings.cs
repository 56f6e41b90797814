using Engine;

namespace Corvane;

/// <summary>
/// The art settings of the panels the Main scene builds from their own templates (the catalog panel, the
/// popups and toasts, the brushes), filled from the content's UI kit and doll frame.
/// </summary>
public static class KitSettings
{
    /// <summary>The catalog panel's art: the kit's panel, tab and cell faces, their marks, and the kit's icons.</summary>
    public static CatalogPanelSettings CatalogPanel() => new()
    {
        PanelBackground = UiKit.Ui("panel"),
        TabColumnBackground = UiKit.Ui("panel"),
        TabBackground = UiKit.Ui("tab"),
        TabSelected = UiKit.Ui("tab_selected"),
        CellBackground = UiKit.Ui("cell"),
        CellSelected = UiKit.Ui("cell_selected"),
        LockIcon = UiKit.Icon("lock"),
        CoinIcon = UiKit.Icon("coin"),
        AdsIcon = UiKit.Icon("ads"),
        // The arrows are white, so the pill takes the kit's coloured face.
        LayoutButton = UiKit.Ui("button_primary"),
        ArrowUp = UiKit.Icon("arrow_up"),
        ArrowDown = UiKit.Icon("arrow_down"),
    };

    /// <summary>The popups' and toasts' art: the kit's card, buttons, icons, toast pill and display font.</summary>
    public static PopupSettings Popups() => new()
    {
        // The popup frame has its header drawn in; the titles sit in it.
        Card = UiKit.Ui("popup_frame"),
        PrimaryButton = UiKit.Ui("button_primary"),
        SecondaryButton = UiKit.Ui("button_secondary"),
        CloseButton = UiKit.Icon("close"),
        CoinIcon = UiKit.Icon("coin"),
        AdsIcon = UiKit.Icon("ads"),
        Hand = TapHand.Picture,
        ToastBackground = UiKit.Ui("toast"),
        Font = UiKit.Display,
    };

    /// <summary>The brushes' art from the doll frame: each brush is its own button picture; lipsticks by lip item id.</summary>
    public static BrushMakeUpSettings Brushes(DollFrameAsset frame) => new()
    {
        BrushSprites = frame.brushes,
        ButtonSprites = frame.brushes,
        ButtonBackground = UiKit.Ui("cell"),
        LipStickSprites = frame.lipsticks,
    };
}
