using Engine;

namespace Corvane;

/// <summary>
/// A doll on screen: body and hand sprites and one node per slot under which the visual of the worn item
/// hangs. It keeps the map from slot to visual, resolves conflicts between items, lets a masked hat clip
/// the hair, plays the small effects of putting items on and supplies the judging's spawn points and bonus.
/// The same component serves the player's doll and the rival's.
/// </summary>
public sealed partial class ModelController : Component
{
    /// <summary>Preference written and read back when a doll is created; the hand's sorting order.</summary>
    public const string INDEX_HAND_KEY = "indexHand";

    /// <summary>Sorting order of the hand: above the clothes, below bracelets and hand accessories.</summary>
    public const int HAND_SORTING_ORDER = 32;

    // Wired by the doll's template.
    internal Template? _templateItem;
    internal Template? _templateItemMakeUp;
    internal Node?[] _slots = [];
    internal List<Node> _listPosScore = new();
    internal Template? _blinkEff;
    internal Template? _blinkEffInFace;
    internal Template? _partical;
    internal ParticleSystem? _particalSuffle;
    internal ParticleSystem? _particalRewardItem;
    internal SpriteRenderer? _spriteModel;
    internal SpriteRenderer? _spriteHand;
    internal ItemSO? _upperDefalt;
    internal ItemSO? _lowerDefault;
    internal ItemSO? _hairDefault;
    internal Node? _dashline;

    static ModelController() => GameStatics.Register(() => Screen = null);

    /// <summary>The screen the player's doll is dressed on; the gameplay controller sets itself here when it is made.</summary>
    public static IDressingScreen? Screen { get; set; }

    // Both maps keep insertion order: conflicts and the bonus walk them in that order.
    private OrderedDictionary<SLOT_ID, ItemModel> _slotCache = new();
    private OrderedDictionary<SLOT_ID, ItemModel> _conflictCache = new();

    internal Sprite?[] _listSpriteModel = [];
    internal Sprite?[] _listSpriteHand = [];
    internal Node? _face;
    internal SpriteRenderer? _hand;
    internal Node? _hair;
    private int _countBonus = 1;
    private bool _isFadeIn;

    /// <summary>Free flag kept for the scene; no game logic reads it.</summary>
    public bool IsWearClothes { get; set; }

    /// <summary>The visual of each slot that has one, shown or hidden, in the order they were put on.</summary>
    public IReadOnlyDictionary<SLOT_ID, ItemModel> SlotCache => _slotCache;

    /// <summary>For each slot to be hidden, the visual whose item hides it.</summary>
    public IReadOnlyDictionary<SLOT_ID, ItemModel> ConflictCache => _conflictCache;

    /// <summary>Whether items put on now fade in.</summary>
    public bool IsFadeIn => _isFadeIn;

    /// <summary>Spawn points the judging may send score effects from; there is always at least one.</summary>
    public IReadOnlyList<Node> ListPosScoreNodes => _listPosScore;

    /// <summary>The body renderer.</summary>
    public SpriteRenderer? SpriteModel => _spriteModel;

    /// <summary>The hand renderer.</summary>
    public SpriteRenderer? SpriteHand => _spriteHand;

    /// <summary>The dashed guide line on the face.</summary>
    public Node? Dashline => _dashline;

    /// <summary>The node of the doll's hair, hidden while the special hat is worn.</summary>
    public Node? Hair => _hair;

    /// <summary>The parent of face sparkles.</summary>
    public Node? Face => _face;

    /// <summary>The particles played after a shuffle.</summary>
    public ParticleSystem? ParticalSuffle => _particalSuffle;

    /// <summary>The particles played when a locked item is unlocked.</summary>
    public ParticleSystem? ParticalRewardItem => _particalRewardItem;

    protected override void Awake()
    {
        PlayerPrefs.SetInt(INDEX_HAND_KEY, HAND_SORTING_ORDER);
        int handOrder = PlayerPrefs.GetInt(INDEX_HAND_KEY, HAND_SORTING_ORDER);
        if (_hand != null) _hand.SortingOrder = handOrder;
        _slotCache = new OrderedDictionary<SLOT_ID, ItemModel>();
        _conflictCache = new OrderedDictionary<SLOT_ID, ItemModel>();
        _countBonus = 1;
    }

    /// <summary>The slot's visual when there is one and its node is shown.</summary>
    public ItemModel? GetActiveItemAtSlot(SLOT_ID slot) =>
        TryGetLiveVisual(slot, out var visual) && visual.Node.ActiveSelf ? visual : null;

    /// <summary>The hair visual, or null.</summary>
    public ItemModel? GetItemHair() => TryGetLiveVisual(SLOT_ID.HAIR, out var hair) ? hair : null;

    /// <summary>The node of a slot; slot 0's node when the slot has none of its own.</summary>
    public Node? GetSlotByCatalog(SLOT_ID slot) => OwnSlotNode(slot) ?? OwnSlotNode(0);

    /// <summary>Plays the shuffle particles, only while a shuffle is under way.</summary>
    public void PlayParticleSuffle()
    {
        if (Screen?.IsOutfitChange == true) _particalSuffle?.Play();
    }

    /// <summary>Plays the reward particles, only while an unlock outfit change is under way.</summary>
    public void PlayParticleReward()
    {
        if (Screen?.IsOutfitChange == true) PlayRewardBurst();
    }

    /// <summary>Plays the reward particles now: the burst of an item just unlocked, which stands in for its sparkle.</summary>
    public void PlayRewardBurst() => _particalRewardItem?.Play();

    /// <summary>Shows or hides the dashed guide line on the face.</summary>
    public void SetActiveDashline(bool isActive) => _dashline?.SetActive(isActive);

    /// <summary>Shows or hides the doll's hair node.</summary>
    public void ActiveHair(bool isActive) => _hair?.SetActive(isActive);

    /// <summary>Ends the fade-in window: items put on from now on appear at once.</summary>
    public void SetIsFadeIn() => _isFadeIn = false;

    private Node? OwnSlotNode(SLOT_ID slot)
    {
        int index = (int)slot;
        var node = index >= 0 && index < _slots.Length ? _slots[index] : null;
        return node != null && !node.IsDestroyed ? node : null;
    }

    // An entry whose visual was destroyed behind the map's back (a shuffle removal keeps the entry) counts as none.
    private bool TryGetLiveVisual(SLOT_ID slot, out ItemModel visual)
    {
        if (_slotCache.TryGetValue(slot, out visual!) && !visual.IsDestroyed) return true;
        visual = null!;
        return false;
    }
}
