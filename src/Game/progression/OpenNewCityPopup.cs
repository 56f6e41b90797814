using Engine;

namespace Corvane;

/// <summary>
/// Announces a newly reached city, lists the catalog items it brings and unlocks them as it opens; closing it
/// slides the home screen's city map on to the new city's page.
/// </summary>
public sealed partial class OpenNewCityPopup : Popup
{
    // Wired by the template.
    internal Text? _txtNameCity;
    internal ListItemUnLockSO? _listItemSO;
    internal ScrollRect? _scroll;
    internal Template? _itemRewardPref;
    internal readonly List<ItemReward> _listItemReward = [];

    /// <summary>The tiles shown.</summary>
    public IReadOnlyList<ItemReward> Tiles => _listItemReward;

    /// <summary>Titles the popup with the city and lists and unlocks the city's items.</summary>
    public void InitData(COUNTRY country)
    {
        if (_txtNameCity != null) _txtNameCity.Value = country.ToString();
        foreach (var tile in _listItemReward) Node.Destroy(tile.Node);
        _listItemReward.Clear();
        var entry = _listItemSO?.ForCountry(country);
        if (entry == null)
        {
            // Without unlock data the city still opens; the popup then names it with nothing to list.
            Log.Warning($"no items to unlock for {country}");
            return;
        }
        var parent = _scroll?.Content?.Node ?? Node;
        for (int i = 0; i < entry.ListItemSO.Count; i++)
        {
            var item = entry.ListItemSO[i];
            if (item == null || _itemRewardPref == null) continue;
            var tile = _itemRewardPref.Instantiate<ItemReward>(parent);
            tile.Node.SetActive(true);
            if (tile.Node.GetComponent<RectTransform>() is { } place) place.AnchoredPosition = new System.Numerics.Vector2(TILE_STEP * (i + 0.5f) + 10f, 0f);
            tile.SetData(item, i);
            _listItemReward.Add(tile);
            UserData.SaveUnlockData(item);
        }
        if (_scroll?.Content is { } content)
        {
            content.AnchoredPosition = System.Numerics.Vector2.Zero;
            content.SizeDelta = new System.Numerics.Vector2(TILE_STEP * _listItemReward.Count + 20f, content.SizeDelta.Y);
        }
    }

    /// <summary>Close: the map slides to the new city half a second later; the popup shrinks away.</summary>
    public void OnClickClose()
    {
        if (!IsAllowClick) return;
        if (_scroll?.Content != null) Tweening.Kill(_scroll.Content.Node);
        Home.Instance?.CityManager?.DelayNextCity();
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }
}
