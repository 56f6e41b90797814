using Engine;

namespace Corvane;

// Small questions other parts of the game ask.
public sealed partial class Gameplay
{
    /// <summary>The player's avatar picture, or null when the stored choice has no picture.</summary>
    public Sprite? GetAvatarPlayer()
    {
        int id = UserData.IdAvatar;
        return id >= 0 && id < ListAvatarPreview.Length ? ListAvatarPreview[id] : null;
    }

    /// <summary>Whether the device reports some internet reachability.</summary>
    public bool CheckConnect() => Platform.InternetReachable;

    /// <summary>The player's doll's node for the item's slot, or null without a doll.</summary>
    public Node? GetTransfromSlot(ItemSO item)
    {
        var slot = item.Catalog?.SlotID;
        return slot is SLOT_ID s && Model != null && !Model.IsDestroyed ? Model.GetSlotByCatalog(s) : null;
    }
}
