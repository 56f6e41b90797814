using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>One day of the reward calendar: its amount, the highlight of the next gift and the tick of a claimed day.</summary>
public sealed class RewardButton : Component
{
    // Scene-set by the template.
    internal int _rewardId;
    internal Sprite?[] _sprite = [null, null];
    internal Image? _img;
    internal Node? _tick;
    internal Node? _mask;
    internal Text? _txtCoin;

    /// <summary>The amount shown.</summary>
    public int CurCoin { get; private set; }

    /// <summary>The day index.</summary>
    public int RewardId => _rewardId;

    /// <summary>Shows the amount and the day's state: claimed (tick and mask), the next gift (highlight) or another day.</summary>
    public void SetState(int coin)
    {
        CurCoin = coin;
        if (_txtCoin != null) _txtCoin.Value = "+" + coin.ToString(CultureInfo.InvariantCulture);
        bool claimed = _rewardId < UserData.DailyRewardCount;
        _tick?.SetActive(claimed);
        _mask?.SetActive(claimed);
        if (_img != null) _img.Sprite = _sprite[_rewardId == UserData.DailyRewardCount ? 1 : 0];
    }
}
