using Corvane;
using Engine;

namespace RunwayRivals;

/// <summary>
/// Opens the first live event's ranking over the home screen once the scene is up, then scrolls its leaderboard
/// of 101 rows from top to bottom and back without end, so every measured frame moves rows in and out of view.
/// </summary>
public sealed class BenchLeaderboard : Component
{
    /// <summary>Canvas units the list moves a frame.</summary>
    public const float SPEED = 40f;

    private RankingRewardPopup? _popup;
    private float _direction = 1f;

    protected override void Update()
    {
        var manager = UIManager.Instance;
        if (manager == null || Gameplay.Instance == null) return;
        if (_popup == null)
        {
            var data = Resources.Load<EventSO>("Data/Event/Event_RisingStars");
            if (data == null || !manager.ShowRankRewardPopup(0, data)) return;
            _popup = Objects.FindObjectsOfType<RankingRewardPopup>().FirstOrDefault(p => p.Node.ActiveInHierarchy);
            return;
        }
        var content = _popup.LeaderboardContent;
        if (content == null) return;
        float bottom = Math.Max(0f, content.SizeDelta.Y - RankingRewardPopup.LIST_HEIGHT);
        float y = content.AnchoredPosition.Y + _direction * SPEED;
        if (y >= bottom || y <= 0f) _direction = -_direction;
        content.AnchoredPosition = new System.Numerics.Vector2(0f, Math.Clamp(y, 0f, bottom));
    }
}
