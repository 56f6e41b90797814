using Engine;

namespace Corvane;

/// <summary>
/// A brush button on the makeup frame. Pressing it takes the brush of its type in hand: the catalog's
/// tab column steps aside, the button hides until the brush is put down, and the device vibrates.
/// </summary>
public sealed partial class ItemMakeUp : Component, IPointerDownHandler
{
    /// <summary>The button's index on the frame (its brush type).</summary>
    public int Id;

    internal BRUSH_TYPE _brushType;
    internal Image? _imgItem;

    /// <summary>The brush type the button hands out.</summary>
    public BRUSH_TYPE BrushType => _brushType;

    /// <summary>The button's picture of the brush (the lipstick for the lip brush).</summary>
    public Image? ImgItem => _imgItem;

    /// <summary>Shows the sprite as the button's picture.</summary>
    public void SetSpriteImgItem(Sprite? sprite)
    {
        if (_imgItem != null) _imgItem.Sprite = sprite;
    }

    /// <summary>The press: the brush of the button's type is taken in hand.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        var brushes = BrushManager.Instance;
        if (brushes == null) return;
        if ((int)_brushType < 0 || (int)_brushType >= brushes.ListItemMake.Count)
        {
            // Nothing to hand over: the button stays and the panel stays where it is.
            Log.Warning($"{Node.Name}: no brush of type {_brushType} to take in hand");
            return;
        }
        BrushManager.Screen?.MoveCatalogOut(true);
        brushes.IsClickBrush = true;
        brushes.SetDataItemMakeUp(_brushType, brushes.IdLipTickSelected);
        Node.SetActive(false);
        BrushManager.Screen?.OnBrushTaken();
        Utils.Vibrate();
    }
}
