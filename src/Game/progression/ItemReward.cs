using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>One tile of the new-city list: the item's picture, set higher or lower so the row zig-zags.</summary>
public sealed class ItemReward : Component
{
    /// <summary>Vertical offset of the inner tile for even positions.</summary>
    public const float _posYOriginEven = 15f;

    /// <summary>Vertical offset of the inner tile for odd positions.</summary>
    public const float _posYOriginOdd = -30f;

    // Wired by the popup's layout.
    internal RectTransform? _item;
    internal Image? _imgItem;
    internal ItemSO? _itemSO;

    /// <summary>The item shown.</summary>
    public ItemSO? Item => _itemSO;

    /// <summary>Shows item <paramref name="item"/> at position <paramref name="i"/> of the row.</summary>
    public void SetData(ItemSO item, int i)
    {
        _itemSO = item;
        if (_item != null) _item.AnchoredPosition = new Vector2(_item.AnchoredPosition.X, i % 2 == 0 ? _posYOriginEven : _posYOriginOdd);
        if (_imgItem != null) _imgItem.Sprite = item.MainSprite;
    }
}
