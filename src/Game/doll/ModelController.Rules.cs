using System.Numerics;
using Engine;

namespace Corvane;

// The rules between worn items (conflicts, the hat's hair mask) and the sparkles of putting items on.
public sealed partial class ModelController
{
    /// <summary>Game seconds a sparkle lives.</summary>
    public const float EFFECT_SECONDS = 1f;

    /// <summary>
    /// Works out which slots are hidden: walking the worn visuals in the order they were put on, each shown
    /// visual hides the slots of its item's conflict catalogs not already claimed; then every visual is shown
    /// exactly when nothing hides its slot.
    /// </summary>
    public void CheckConflict()
    {
        try
        {
            _conflictCache.Clear();
            var keys = _slotCache.Keys.ToArray();
            foreach (var key in keys)
            {
                var visual = _slotCache[key];
                var conflicts = visual.ItemData?.Conflict;
                if (visual.IsDestroyed || !visual.Node.ActiveSelf || conflicts == null || conflicts.Length == 0) continue;
                foreach (var catalog in conflicts)
                    _conflictCache.TryAdd(catalog.SlotID, visual);
            }
            foreach (var key in keys)
            {
                var visual = _slotCache[key];
                if (visual.IsDestroyed) continue;
                visual.Node.SetActive(!_conflictCache.ContainsKey(visual.ItemData!.Catalog!.SlotID));
            }
        }
        catch (Exception e)
        {
            Log.Warning($"{Node.Name}: conflict check stopped: {e.Message}");
        }
    }

    /// <summary>A hair under a masked hat, or the hair when a masked hat goes on, shows only inside the mask.</summary>
    public void CheckMaskHair(ItemModel itemModel)
    {
        var slot = itemModel.ItemData?.Catalog?.SlotID;
        if (slot == SLOT_ID.HAIR && TryGetLiveVisual(SLOT_ID.HAT, out var hat) && hat.ItemData?.HasMask == true)
            itemModel.SetMaskHair();
        if (slot == SLOT_ID.HAT && TryGetLiveVisual(SLOT_ID.HAIR, out var hair) && itemModel.ItemData?.HasMask == true)
            hair.SetMaskHair();
    }

    /// <summary>The sparkle of putting an item on, unless an outfit change is under way.</summary>
    public void CheckSpawnVFX(ItemSO item)
    {
        if (Screen?.IsOutfitChange == true) return;
        SpawnSparkle(item);
    }

    // The sparkle itself: on the body for clothes, on the face for ears and face items.
    private void SpawnSparkle(ItemSO item)
    {
        var catalog = item.Catalog;
        if (catalog == null) return;
        var effect = (catalog.StepCatalog, catalog.SlotID, catalog.BrushType) switch
        {
            (STEP_CATALOG.DRESS_UP, SLOT_ID.PET, _) => null,
            (STEP_CATALOG.DRESS_UP, SLOT_ID.EARS, _) => _blinkEffInFace,
            (STEP_CATALOG.DRESS_UP, _, _) => _blinkEff,
            (STEP_CATALOG.MAKE_UP, _, BRUSH_TYPE.NONE) => _blinkEffInFace,
            _ => null,
        };
        if (effect != null) SpawnEffect(effect, GetSlotByCatalog(catalog.SlotID), SparkleSpotOf(item));
    }

    /// <summary>
    /// Where an item's put-on sparkle goes in its slot node: the centre of its sprite as the item places it.
    /// The content places items from the doll's origin, so the slot node's own origin would be the doll's feet.
    /// </summary>
    public static Vector3 SparkleSpotOf(ItemSO item)
    {
        var sprite = item.MainSprite;
        var centre = sprite == null ? Vector2.Zero : sprite.LocalBounds.Center * new Vector2(item.Scale.X, item.Scale.Y);
        float angle = item.Rotation.Z * MathF.PI / 180f;
        var turned = new Vector2(centre.X * MathF.Cos(angle) - centre.Y * MathF.Sin(angle),
                                 centre.X * MathF.Sin(angle) + centre.Y * MathF.Cos(angle));
        return item.Position + new Vector3(turned, 0f);
    }

    /// <summary>A sparkle on the face (the end of a brush stroke).</summary>
    public void SpawnEffInFace()
    {
        if (_blinkEffInFace != null) SpawnEffect(_blinkEffInFace, _face, Vector3.Zero);
    }

    private static Node SpawnEffect(Template effect, Node? parent, Vector3 at)
    {
        var node = effect.Instantiate(parent);
        node.SetActive(true);
        node.LocalPosition = at;
        DestroyAfterSeconds.On(node, EFFECT_SECONDS);
        return node;
    }
}
