using Engine;

namespace Corvane;

// Taking items off: one slot, every slot, or hiding them all.
public sealed partial class ModelController
{
    /// <summary>Takes every item off (before a shuffle outfit); the conflicts are worked out again with the next item.</summary>
    public void ClearData()
    {
        foreach (var (slot, visual) in _slotCache.ToArray()) DestroySlotContents(slot, visual);
        _slotCache.Clear();
    }

    /// <summary>Hides every worn visual; they stay in the slot map.</summary>
    public void ClearAllSlot()
    {
        foreach (var visual in _slotCache.Values)
            if (!visual.IsDestroyed) visual.Node.SetActive(false);
    }

    /// <summary>Takes off the item of one slot, with everything that hangs on the slot's node.</summary>
    public void RemoveSlotToList(SLOT_ID slot)
    {
        if (!_slotCache.Remove(slot, out var visual)) return;
        DestroySlotContents(slot, visual);
        if (slot == SLOT_ID.HAT) ReleaseHairAfterHat();
    }

    /// <summary>Destroys what hangs on one slot's node during a shuffle; the slot stays in the map until the next item.</summary>
    public void RemoveSlotWhenShuffle(SLOT_ID slot)
    {
        if (!_slotCache.TryGetValue(slot, out var visual)) return;
        DestroySlotContents(slot, visual);
        if (slot == SLOT_ID.HAT) ReleaseHairAfterHat();
    }

    // Only the visual's own node goes.
    private void RemoveVisual(SLOT_ID slot)
    {
        if (!_slotCache.Remove(slot, out var visual)) return;
        Node.Destroy(visual.Node);
        if (slot == SLOT_ID.HAT) ReleaseHairAfterHat();
    }

    // A slot with its own node loses all its children (the visual, its sparkles, score particles). A slot that
    // borrows slot 0's node loses only its visual, so slot 0's item stays.
    private void DestroySlotContents(SLOT_ID slot, ItemModel visual)
    {
        var own = OwnSlotNode(slot);
        if (own != null) own.DestroyChildren();
        else Node.Destroy(visual.Node);
    }

    // The hat's mask goes with the hat, so a hair left showing only inside masks would vanish.
    private void ReleaseHairAfterHat() => GetItemHair()?.ResetMaskHair();
}
