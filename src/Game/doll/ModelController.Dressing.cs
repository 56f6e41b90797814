using System.Collections;
using Engine;

namespace Corvane;

// Putting items on: the player's doll item by item, the rival's doll from an outfit, the editor without effects.
public sealed partial class ModelController
{
    /// <summary>Seconds after the player's doll is dressed during which items put on still fade in.</summary>
    public const float FADE_IN_WINDOW_SECONDS = 0.2f;

    /// <summary>Fade of a worn item put on the player's doll during the fade-in window.</summary>
    public const float PLAYER_FADE_SECONDS = 2f;

    /// <summary>Fade of an item put on a rival's doll.</summary>
    public const float BOT_FADE_SECONDS = 1.5f;

    /// <summary>Dresses a new player's doll in its default top, bottom and hair, with the chosen model's body and hand.</summary>
    public void SetDataPlayer()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.VFX, 1f);
        _countBonus = 1;
        _isFadeIn = true;
        foreach (var item in new[] { _upperDefalt, _lowerDefault, _hairDefault })
        {
            if (item != null) UpdateItem(item);
            else Log.Warning($"{Node.Name}: a default item is missing");
        }
        int model = UserData.ModelIndex(_listSpriteModel.Length);
        if (_spriteModel != null) _spriteModel.Sprite = EntryOr(_listSpriteModel, model, _spriteModel.Sprite);
        if (_spriteHand != null) _spriteHand.Sprite = EntryOr(_listSpriteHand, model, _spriteHand.Sprite);
        StartCoroutine(EndFadeInWindow());
    }

    /// <summary>Dresses a rival's doll in one outfit; an item that cannot go on is skipped and the rest still go on.</summary>
    public void SetDataBot(IEnumerable<ItemSO?> items)
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.VFX, 1f);
        _isFadeIn = true;
        foreach (var item in items)
        {
            try { UpdateItemForBot(item!); }
            catch (Exception e) { Log.Warning($"{Node.Name}: rival item '{item?.AssetName}' skipped: {e.Message}"); }
        }
    }

    /// <summary>
    /// Puts one item on the player's doll, asking the dressing screen whether its catalog is the one being chosen
    /// from and whether an outfit change is under way.
    /// </summary>
    public void UpdateItem(ItemSO item)
    {
        var screen = Screen;
        bool inOpenCatalog = item.Catalog != null && screen?.IsChoosingFrom(item.Catalog) == true;
        UpdateItem(item, inOpenCatalog, withSparkle: screen?.IsOutfitChange != true);
    }

    /// <summary>
    /// Puts one item on the player's doll; item 0 of most catalogs empties the slot instead. An item of the
    /// catalog being chosen from is repainted when its slot already has a visual; the sparkle shows only when asked.
    /// </summary>
    public void UpdateItem(ItemSO item, bool inOpenCatalog, bool withSparkle)
    {
        Utils.Vibrate();
        var catalog = item.Catalog;
        if (catalog == null)
        {
            Log.Warning($"{Node.Name}: item '{item.AssetName}' has no catalog and is not put on");
            return;
        }
        var slot = catalog.SlotID;

        if (item.ItemID == 0 && !IsWornWhenEmpty(slot))
        {
            if (slot == SLOT_ID.HAT) GetItemHair()?.ResetMaskHair();
            // Slots the removed item hid stay hidden until the next item is put on.
            RemoveSlotToList(slot);
            return;
        }

        if (item.MainSprite == null)
        {
            RemoveVisual(slot);
            return;
        }

        if (TryGetLiveVisual(slot, out var visual))
        {
            visual.Node.SetActive(true);
            CheckDataItem(visual, item);
            if (inOpenCatalog)
                DrawManager.Instance?.ClearTexAndApply(item, visual, () => { if (withSparkle) SpawnSparkle(item); });
        }
        else
        {
            // Drops an entry whose visual a shuffle removal already destroyed.
            _slotCache.Remove(slot);
            visual = MakeVisual(item, slot, withSparkle);
        }

        RemoveConflictWinner(slot, visual);
        CheckConflict();
        Screen?.OnItemWorn(catalog);
    }

    /// <summary>Puts one item on a rival's doll, makeup shown whole; a second item for a slot fails.</summary>
    public void UpdateItemForBot(ItemSO item)
    {
        var slot = (item.Catalog ?? throw new ArgumentException($"item '{item.AssetName}' has no catalog")).SlotID;
        // Refused before anything is made, so a refused item leaves nothing behind on the doll.
        if (_slotCache.TryGetValue(slot, out var worn))
            throw new InvalidOperationException($"slot {slot} already wears '{worn.ItemData?.AssetName}'");

        var visual = Instantiate(_templateItem, GetSlotByCatalog(slot));
        try
        {
            CheckSpawnVFX(item);
            visual.SetInfoItem(item, false);
            _slotCache.Add(slot, visual);
        }
        catch
        {
            Node.Destroy(visual.Node);
            throw;
        }
        if (_isFadeIn) visual.SetAlphaItem(BOT_FADE_SECONDS, true);
        CheckMaskHair(visual);
        CheckConflict();
    }

    /// <summary>Puts an item on without vibration, fade, painting or effects (the item editing scene).</summary>
    public void UpdateItemEditor(ItemSO item)
    {
        if (item.Catalog == null)
        {
            Log.Warning($"{Node.Name}: item '{item.AssetName}' has no catalog and is not put on");
            return;
        }
        var slot = item.Catalog.SlotID;
        if (TryGetLiveVisual(slot, out var visual))
        {
            visual.Node.SetActive(true);
            visual.SetInfoItem(item, false);
        }
        else
        {
            // Drops an entry whose visual a shuffle removal already destroyed.
            _slotCache.Remove(slot);
            visual = Instantiate(_templateItem, GetSlotByCatalog(slot));
            visual.SetInfoItem(item, false);
            _slotCache.Add(slot, visual);
        }
        RemoveConflictWinner(slot, visual);
        CheckConflict();
    }

    /// <summary>Lays a visual out for an item: its data, the fade when items fade in now, and the hair mask.</summary>
    public void CheckDataItem(ItemModel itemModel, ItemSO item)
    {
        itemModel.SetInfoItem(item, false);
        if (_isFadeIn) itemModel.SetAlphaItem(PLAYER_FADE_SECONDS, false);
        CheckMaskHair(itemModel);
    }

    // Item 0 of hair, top and bottom is worn like any item: a doll is never without them.
    private static bool IsWornWhenEmpty(SLOT_ID slot) =>
        slot is SLOT_ID.HAIR or SLOT_ID.BODY_UPPER or SLOT_ID.BODY_LOWER;

    private ItemModel MakeVisual(ItemSO item, SLOT_ID slot, bool withSparkle)
    {
        var catalog = item.Catalog!;
        var parent = GetSlotByCatalog(slot);
        ItemModel visual;
        if (catalog.BrushType == BRUSH_TYPE.NONE)
        {
            visual = Instantiate(_templateItem, parent);
            if (withSparkle) SpawnSparkle(item);
            _slotCache.Add(slot, visual);
            CheckDataItem(visual, item);
            return visual;
        }

        // A painted item is laid out first: the painter frames its sprite where the visual stands.
        visual = Instantiate(_templateItemMakeUp, parent);
        CheckDataItem(visual, item);
        var drawManager = DrawManager.Instance;
        visual.SetMaterial(drawManager?.GetMaterialMakeUp(catalog.BrushType));
        drawManager?.SetDataDraw(item, visual, null);
        _slotCache.Add(slot, visual);
        return visual;
    }

    // Putting an item on a slot that another item hid takes that other item off.
    private void RemoveConflictWinner(SLOT_ID slot, ItemModel kept)
    {
        if (!_conflictCache.TryGetValue(slot, out var winner) || winner == kept) return;
        var winnerSlot = winner.ItemData?.Catalog?.SlotID;
        // The map may have moved on since the conflicts were worked out (after a clear): only that very visual goes.
        if (winnerSlot is SLOT_ID s && _slotCache.TryGetValue(s, out var atSlot) && atSlot == winner) _slotCache.Remove(s);
        if (!winner.IsDestroyed) Node.Destroy(winner.Node);
        if (winnerSlot == SLOT_ID.HAT) ReleaseHairAfterHat();
        else CheckMaskHair(winner);
    }

    private IEnumerator EndFadeInWindow()
    {
        yield return new WaitForSeconds(FADE_IN_WINDOW_SECONDS);
        SetIsFadeIn();
    }

    private static ItemModel Instantiate(Template? template, Node? parent)
    {
        if (template == null) throw new InvalidOperationException("the doll has no item template");
        var node = template.Instantiate(parent);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        return node.GetComponent<ItemModel>() ?? throw new InvalidOperationException($"template '{template.Path}' has no ItemModel");
    }

    private static Sprite? EntryOr(Sprite?[] sprites, int index, Sprite? fallback)
    {
        if (index >= 0 && index < sprites.Length && sprites[index] != null) return sprites[index];
        Log.Warning($"no doll sprite for model {index}; the current one stays");
        return fallback;
    }
}
