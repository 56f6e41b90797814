using Engine;

namespace Corvane;

// The leaderboard: 101 drawn rivals sorted by points, the lowest never shown, and the player's row placed by
// the event points; the tier of the player's rank sets the event's pending reward.
public sealed partial class RankingRewardPopup
{
    /// <summary>Height of one row, with its gap.</summary>
    public const float ROW_STEP = 104f;

    /// <summary>Rivals drawn for a leaderboard.</summary>
    public const int FIELD = 101;

    /// <summary>Height of the list's visible window.</summary>
    public const float LIST_HEIGHT = 580f;

    private readonly List<Node> _rowNodes = [];

    /// <summary>The scrolled content of the leaderboard.</summary>
    public RectTransform? LeaderboardContent => _ContentRank;

    // Only the rows in or next to the window are switched on: the list is 101 rows and a frame draws a handful.
    protected override void LateUpdate()
    {
        if (_ContentRank == null || _rowNodes.Count == 0) return;
        float top = _ContentRank.AnchoredPosition.Y;
        for (int i = 0; i < _rowNodes.Count; i++)
        {
            var row = _rowNodes[i];
            if (row.IsDestroyed) continue;
            float y = ROW_STEP * (i + 0.5f) + 10f;
            bool near = y + 2 * ROW_STEP >= top && y - 2 * ROW_STEP <= top + LIST_HEIGHT;
            if (row.ActiveSelf != near) row.SetActive(near);
        }
    }

    private void BuildLeaderboard()
    {
        ResetPopUp();
        var manager = PlayerInfoManager.Instance;
        manager?.GetBotInfoQueue();
        var rivals = (manager?.BotInfoQueue ?? []).OrderByDescending(r => r.Gem).ToList();
        int n = rivals.Count;
        int p = _pointRank;
        bool placed = false;
        int row = 0;
        for (int i = 0; i < n - 1; i++)
        {
            int rank = i + 1;
            if (!placed && p >= rivals[0].Gem)
            {
                AddPlayer(rank, row++);
                placed = true;
            }
            else if (!placed && rivals[i].Gem >= p && rivals[i + 1].Gem < p)
            {
                AddPlayer(rank, row++);
                placed = true;
            }
            else AddRival(rank, rivals[i], row++);
        }
        if (!placed) AddPlayer(n < 1 ? 1 : n, row++);
        if (_ContentRank != null) _ContentRank.SizeDelta = new System.Numerics.Vector2(_ContentRank.SizeDelta.X, row * ROW_STEP + 20f);
    }

    private void AddRival(int rank, PlayerInfo rival, int row)
    {
        int avatars = Math.Max(0, SptAvatar.Length - 2);
        var avatar = SptAvatar.Length > 1 ? SptAvatar[Rng.Range(0, avatars)] : null;
        MakeRow(row)?.SetupPlayer(rank, rival.name, rival.Gem, _indexEvent, avatar, this, isPlayer: false);
    }

    private void AddPlayer(int rank, int row)
    {
        int id = UserData.IdAvatar;
        var avatar = id >= 0 && id < SptAvatar.Length ? SptAvatar[id] : null;
        var item = MakeRow(row);
        if (item == null) return;
        item.SetupPlayer(rank, UserData.UserName, _pointRank, _indexEvent, avatar, this, isPlayer: true);
        _target = item;
        int tier = RankTiers.Of(rank);
        if (tier < 0) return;
        var rewards = EvenSO?.RewardEventSO?.ListRewardEvent;
        if (rewards != null && tier < rewards.Count && rewards[tier] != null) _currentReward = rewards[tier].Rewards;
        if (Record is { } record) record.CountReward = _currentReward;
    }

    private ItemRanking? MakeRow(int row)
    {
        if (_itemRanking == null || _parentRank == null) return null;
        var item = _itemRanking.Instantiate<ItemRanking>(_parentRank);
        _rowNodes.Add(item.Node);
        if (item.Node.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new System.Numerics.Vector2(0f, -ROW_STEP * (row + 0.5f) - 10f);
        return item;
    }
}
