using Corvane;
using Engine;

namespace RunwayRivals;

/// <summary>
/// Takes the bench's game to its result screen and keeps the coins flying: the doll dressed, the battle run fast
/// to the verdict, then at the normal pace the claim pressed through the pointer as soon as the screen takes it;
/// once the ten coins have landed, and before the curtain would take the player home, the screen gives way to a
/// fresh result screen whose claim is pressed again, so the measured frames are the result screen and its coins.
/// </summary>
public sealed class BenchResult : Component
{
    /// <summary>The claim button.</summary>
    public const string CLAIM_BUTTON = "BtnClaim";

    /// <summary>Real seconds from a claim until the coins have all landed (their flight starts 0.5 s after it).</summary>
    public const float COINS_LANDED = WingamePopup.COINS_DELAY + 1.5f;

    private static readonly string[] Outfit = ["Data/ItemData/Dress/dress_005", "Data/ItemData/Jacket/jacket_002"];

    private bool _battleStarted;
    private double _claimedAt = -1;
    private bool _pressed;

    /// <summary>True once the first claim has been pressed: from then on the screen's coins fly or are about to.</summary>
    public bool IsClaimed { get; private set; }

    protected override void Update()
    {
        var gameplay = Gameplay.Instance;
        if (gameplay == null || gameplay.Model == null) return;
        var runtime = Runtime.Require;
        if (!_battleStarted)
        {
            if (!gameplay.IsInGame) return;
            foreach (var path in Outfit)
                if (Resources.Load<ItemSO>(path) is { } item) gameplay.Model.UpdateItem(item);
            gameplay.Battle();
            _battleStarted = true;
            Time.TimeScale = BenchBattle.FAST;
            return;
        }
        var popup = Objects.FindObjectsOfType<WingamePopup>().FirstOrDefault(p => !p.IsDestroyed && p.Node.ActiveInHierarchy);
        if (popup == null) return;
        Time.TimeScale = 1f;
        if (_pressed)
        {
            // The press lands in one frame and lets go in the next, as a tap does.
            runtime.Input.SetPointer(runtime.Input.PointerPosition, false);
            _pressed = false;
            return;
        }
        if (_claimedAt < 0)
        {
            var claim = ScriptPlayer.FindActive(runtime, CLAIM_BUTTON)?.GetComponent<RectTransform>();
            if (claim == null || !popup.IsAllowClick) return;
            runtime.Input.SetPointer(claim.ScreenCenter, true);
            _pressed = true;
            _claimedAt = runtime.Time.RealTime;
            IsClaimed = true;
            return;
        }
        if (runtime.Time.RealTime - _claimedAt < COINS_LANDED) return;
        Node.Destroy(popup.Node);
        _claimedAt = -1;
        UIManager.Instance?.ShowWinGamePopup(true);
    }
}
