using System.Reflection;
using Corvane;
using Engine;

namespace Game.Tests;

/// <summary>Content records built in code, so tests do not depend on the asset files.</summary>
internal static class TestAssets
{
    private static readonly PropertyInfo AssetNameProperty =
        typeof(DataAsset).GetProperty(nameof(DataAsset.AssetName))!;

    /// <summary>Gives an asset the name the database would give it from its file name.</summary>
    public static T Named<T>(T asset, string name) where T : DataAsset
    {
        AssetNameProperty.SetValue(asset, name);
        return asset;
    }

    public static CatalogSO Catalog(string assetName, int id = 100, SLOT_ID slot = SLOT_ID.HAIR) =>
        Named(new CatalogSO { _catalogID = id, _slotID = slot }, assetName);

    public static ItemSO Item(CatalogSO? catalog, int id) =>
        Named(new ItemSO { _itemID = id, _catalog = catalog }, $"{catalog?.AssetName}_{id}");

    public static Sprite Sprite(int width, int height, string name = "sprite") =>
        new(new Texture2D(width, height, name: name));
}
