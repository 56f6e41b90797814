using System.Numerics;
using Engine;

namespace Corvane;

// The layout button: a pill on the top edge of the item view, at its right end (under the thumb and off the doll's face), holding the up and down arrows.
public sealed partial class ButtonUpDownScroll
{
    /// <summary>Size of the pill.</summary>
    public static readonly Vector2 Size = new(132f, 60f);

    /// <summary>From the view's right edge to the pill's centre.</summary>
    public const float RIGHT_INSET = 100f;

    /// <summary>Builds the button on the top edge of <paramref name="itemView"/>; a press runs <paramref name="onClick"/>.</summary>
    internal static ButtonUpDownScroll Build(Node itemView, CatalogPanelSettings s, Action onClick)
    {
        // Half above the view's edge, so it reads as a handle of the sheet; at the right end, so the face close-up's
        // mouth and eyes just above the sheet stay in view.
        var rect = UiKit.Rect("BtnExtend", itemView, new Vector2(1f, 1f), new Vector2(-RIGHT_INSET, 0f), Size);
        UiKit.Button(rect, s.LayoutButton, s.LayoutButton == null ? UiPalette.Violet : Color.White, onClick);

        var up = UiKit.Centered("Up", rect.Node, new Vector2(44f, 44f));
        UiKit.IconImage(up, s.ArrowUp, Color.White);
        var down = UiKit.Centered("Down", rect.Node, new Vector2(44f, 44f));
        UiKit.IconImage(down, s.ArrowDown, Color.White);

        var icon = rect.Node.AddComponent<ButtonUpDownScroll>();
        icon._up = up.Node;
        icon._down = down.Node;
        icon.UpdateIcon(false);
        return icon;
    }
}
