using System.Numerics;
using Engine;

namespace Corvane;

// A brush button: a round plate that takes the press, with the brush's picture on it.
public sealed partial class ItemMakeUp
{
    /// <summary>Side of a brush button in canvas units.</summary>
    public const float BUTTON_SIZE = 120f;

    /// <summary>Side of the picture on a brush button.</summary>
    public const float PICTURE_SIZE = 96f;

    /// <summary>Builds the hidden button of a brush type at the anchored position in the parent (the makeup frame).</summary>
    public static ItemMakeUp Build(BRUSH_TYPE type, BrushMakeUpSettings settings, Node parent, Vector2 anchoredPosition)
    {
        var rt = RectTransform.Create("ItemMakeUp" + type, parent);
        rt.SizeDelta = new Vector2(BUTTON_SIZE);
        rt.AnchoredPosition = anchoredPosition;
        var plate = rt.Node.AddComponent<Image>();
        plate.Sprite = settings.ButtonBackground;

        var pictureRect = RectTransform.Create("ImgItem", rt.Node);
        pictureRect.SizeDelta = new Vector2(PICTURE_SIZE);
        var picture = pictureRect.Node.AddComponent<Image>();
        int index = (int)type;
        picture.Sprite = index >= 0 && index < settings.ButtonSprites.Count ? settings.ButtonSprites[index] : null;
        picture.PreserveAspect = true;
        // The plate takes the press; the picture lets it through.
        picture.RaycastTarget = false;

        var button = rt.Node.AddComponent<ItemMakeUp>();
        button.Id = index;
        button._brushType = type;
        button._imgItem = picture;
        rt.Node.SetActive(false);
        return button;
    }
}
