using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>One leaderboard row: rank (a medal on the podium, "100+" beyond 100), avatar, name and points.</summary>
public sealed class ItemRanking : Component
{
    /// <summary>Rank text beyond the hundredth place.</summary>
    public const string BEYOND = "100+";

    // Wired by the row's template.
    internal Text? _txtRanking;
    internal Text? _txtName;
    internal Text? _txtGem;
    internal Image? _avatar;
    internal Image? _frame;
    internal Image? _medal;
    internal Sprite? _itemSpritePlayer;
    internal RankingRewardPopup? rankingRewardPopup;

    /// <summary>The rank shown.</summary>
    public int Rank { get; private set; }

    /// <summary>The points shown.</summary>
    public float Points { get; private set; }

    /// <summary>Whether the row is the player's.</summary>
    public bool IsPlayer { get; private set; }

    /// <summary>Fills the row; the player's row takes its own background, rivals' rows are striped on odd ranks.</summary>
    public void SetupPlayer(int rank, string name, float points, int eventIndex, Sprite? avatar, RankingRewardPopup owner, bool isPlayer)
    {
        Rank = rank;
        Points = points;
        IsPlayer = isPlayer;
        rankingRewardPopup = owner;
        if (_txtRanking != null) _txtRanking.Value = rank > 100 ? BEYOND : rank.ToString(CultureInfo.InvariantCulture);
        if (_txtName != null) _txtName.Value = name;
        if (_txtGem != null) _txtGem.Value = ((int)points).ToString(CultureInfo.InvariantCulture);
        if (_avatar != null) _avatar.Sprite = avatar;
        bool podium = rank >= 1 && rank <= 3;
        if (_medal != null)
        {
            _medal.Node.SetActive(podium);
            if (podium) _medal.Sprite = ProgressKit.Art("medal_" + (rank - 1));
        }
        // The podium's medal carries the place; the number stays for every other row.
        _txtRanking?.Node.SetActive(!podium || _medal == null);
        if (_frame == null) return;
        if (isPlayer)
        {
            _frame.Sprite = _itemSpritePlayer;
            _frame.Enabled = true;
        }
        else _frame.Enabled = rank % 2 == 1;
    }
}
