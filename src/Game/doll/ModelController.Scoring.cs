using System.Numerics;
using Engine;

namespace Corvane;

// What judging asks of a doll: whether it is dressed, its bonus count and the score particles of each phase.
public sealed partial class ModelController
{
    /// <summary>Game seconds a score particle waits on the doll before it flies.</summary>
    public const float SCORE_WAIT_SECONDS = 1f;

    /// <summary>Game seconds of a score particle's flight to the score frame.</summary>
    public const float SCORE_FLIGHT_SECONDS = 0.75f;

    /// <summary>
    /// Whether the doll wears clothes: a dress other than item 0, or else a top or bottom other than item 0,
    /// where the later of top and bottom in the slot map decides.
    /// </summary>
    public bool IsWearItemClothes()
    {
        bool isClothes = false;
        bool isDress = false;
        foreach (var (slot, visual) in _slotCache)
        {
            int id = visual.ItemData?.ItemID ?? 0;
            if (slot is SLOT_ID.BODY_UPPER or SLOT_ID.BODY_LOWER) isClothes = id != 0;
            else if (slot == SLOT_ID.DRESS) isDress = id != 0;
        }
        return isDress || isClothes;
    }

    /// <summary>
    /// Adds to the doll's bonus counter one for any clothes and one for any other item beside hair and
    /// clothes, shown or hidden, and returns it. The counter stays on the doll: judging asks once per doll.
    /// </summary>
    public int GetListBunus()
    {
        if (_slotCache.ContainsKey(SLOT_ID.BODY_UPPER) || _slotCache.ContainsKey(SLOT_ID.BODY_LOWER) || _slotCache.ContainsKey(SLOT_ID.DRESS))
            _countBonus++;
        foreach (var slot in _slotCache.Keys)
        {
            if (slot is SLOT_ID.HAIR || IsClothes(slot)) continue;
            _countBonus++;
            break;
        }
        return _countBonus;
    }

    /// <summary>Sends the score particles of a judging phase (1 to 3) to the target; nothing for a bare doll.</summary>
    public void ListPosScore(int phase, Node target)
    {
        if (_slotCache.Count == 0) return;
        switch (phase)
        {
            case 1: SpawnFirstPhaseParticle(target); break;
            case 2: CheckPosSpawnEffPhase2(target); break;
            case 3: CheckPosSpawnEffPhase3(target); break;
        }
    }

    /// <summary>One score particle from each worn top, bottom and dress.</summary>
    public void CheckPosSpawnEffPhase2(Node target)
    {
        foreach (var slot in _slotCache.Keys.ToArray())
            if (IsClothes(slot)) SpawnScoreParticle(slot, target);
    }

    /// <summary>One score particle from each dress-up item beside the clothes, and one for all the makeup together.</summary>
    public void CheckPosSpawnEffPhase3(Node target)
    {
        SLOT_ID? firstMakeUp = null;
        foreach (var (slot, visual) in _slotCache.ToArray())
        {
            if (visual.ItemData?.Catalog?.StepCatalog == STEP_CATALOG.DRESS_UP)
            {
                if (!IsClothes(slot)) SpawnScoreParticle(slot, target);
            }
            else firstMakeUp ??= slot;
        }
        if (firstMakeUp is SLOT_ID makeUp) SpawnScoreParticle(makeUp, target);
    }

    private static bool IsClothes(SLOT_ID slot) => slot is SLOT_ID.BODY_UPPER or SLOT_ID.BODY_LOWER or SLOT_ID.DRESS;

    // The first phase scores the whole look: its particle starts at the doll frame's spawn point above the head
    // (the head accessory's slot sits at the doll's origin, by the hips).
    private void SpawnFirstPhaseParticle(Node target)
    {
        if (_listPosScore.Count > 0 && _listPosScore[0] is { IsDestroyed: false } spawn)
            SpawnScoreParticleAt(spawn, Vector3.Zero, target);
        else SpawnScoreParticle(SLOT_ID.ACC_HEAD, target);
    }

    private void SpawnScoreParticle(SLOT_ID slot, Node target)
    {
        // Items are placed from the doll's origin, so a particle starts on the item it scores, not at the origin.
        var at = _slotCache.TryGetValue(slot, out var visual) && visual.ItemData is { } item
            ? SparkleSpotOf(item)
            : Vector3.Zero;
        SpawnScoreParticleAt(GetSlotByCatalog(slot), at, target);
    }

    private void SpawnScoreParticleAt(Node? parent, Vector3 at, Node target)
    {
        if (_partical == null) return;
        var particle = _partical.Instantiate(parent);
        particle.LocalPosition = at;
        // The flight is bound to the particle: clearing the doll mid-flight ends it without a sparkle.
        Tweening.DelayedCall(SCORE_WAIT_SECONDS, () => FlyToScore(particle, target)).SetLink(particle);
    }

    // After the wait the particle flies, linear, to where the target is then, and sparkles on arrival.
    private void FlyToScore(Node particle, Node target)
    {
        if (target.IsDestroyed)
        {
            Node.Destroy(particle);
            return;
        }
        var to = target.Position;
        particle.DoMove(to, SCORE_FLIGHT_SECONDS)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (_blinkEff != null)
                {
                    var blink = _blinkEff.Instantiate();
                    blink.Position = to;
                    DestroyAfterSeconds.On(blink, EFFECT_SECONDS);
                }
                Node.Destroy(particle);
            });
    }
}
