using Engine;

namespace Corvane;

/// <summary>Authored description of a doll model, kept for the content tools.</summary>
public sealed class ModelDataSO : DataAsset
{
    public Sprite? _image;
    public Color _skinColor = Color.White;
    public ItemSO[] _defaultItem = [];
    public InventoryData[] _listItem = [];
}
