using System.Globalization;
using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// One daily task row: a counter the game raises elsewhere (wins, purchases, finished games), its target and
/// its coin reward. Claimable once its counter reaches the target; claimed once per reset.
/// </summary>
public sealed class Mission : Component, IMissionNoti
{
    /// <summary>Analytics event of a claim, followed by the mission type's name.</summary>
    public const string EVENT_CLAIM = "Claim_";

    // Scene-set by the template.
    internal Configs.MISSION_TYPE _type;
    internal int _countTaskOffset = 1;
    internal int _currentCoin = 100;
    internal Text? _txtCoin;
    internal Text? _txtProgress;
    internal Image? _progress;
    internal Button? _btnClaim;
    internal Sprite?[] _btnSprite = [null, null];
    internal Node? _layerCompleted;
    internal Node? _iconComnpleted;
    internal Node? _targetPos;

    internal int _curTask;
    internal int _index;
    internal bool _isMissionLock;
    internal DailyTaskPopup? _dailyTaskPopup;

    /// <summary>Which counter the row reads.</summary>
    public Configs.MISSION_TYPE Type => _type;

    /// <summary>The target.</summary>
    public int Target => _countTaskOffset;

    /// <summary>The coin reward.</summary>
    public int Reward => _currentCoin;

    /// <summary>Claimed since the last reset.</summary>
    public bool IsClaimed => _isMissionLock;

    /// <summary>The counter the row reads now.</summary>
    public int Counter => _type switch
    {
        Configs.MISSION_TYPE.WIN_GAME => UserData.WinGamesDaily,
        Configs.MISSION_TYPE.BUY_ITEM => UserData.CountBuyItem,
        _ => UserData.TotalGameDailyTask,
    };

    /// <summary>True while the counter is at or above the target and the row is not yet claimed (the home red dot).</summary>
    public bool CheckMissionNoti() => Counter >= _countTaskOffset && UserData.CheckUnlockDaily(_index);

    /// <summary>Shows the row's reward, progress and state for row <paramref name="index"/>.</summary>
    public void Setup(int index, DailyTaskPopup popup)
    {
        _dailyTaskPopup = popup;
        _index = index;
        if (_txtCoin != null) _txtCoin.Value = "+" + _currentCoin.ToString(CultureInfo.InvariantCulture);
        _isMissionLock = !UserData.CheckUnlockDaily(index);
        _layerCompleted?.SetActive(_isMissionLock);
        _iconComnpleted?.SetActive(_isMissionLock);
        _btnClaim?.Node.SetActive(!_isMissionLock);
        _curTask = Counter;
        float progress = _countTaskOffset <= 0 ? 1f : (float)_curTask / _countTaskOffset;
        if (_progress != null) _progress.FillAmount = MathUtil.Clamp01(progress);
        bool reached = progress >= 1f;
        int shown = reached ? _countTaskOffset : _curTask;
        if (_txtProgress != null)
            _txtProgress.Value = shown.ToString(CultureInfo.InvariantCulture) + "/" + _countTaskOffset.ToString(CultureInfo.InvariantCulture);
        if (_isMissionLock || _btnClaim == null) return;
        _btnClaim.Interactable = reached;
        if (_btnClaim.TargetGraphic is Image face) face.Sprite = _btnSprite[reached ? 0 : 1];
    }

    /// <summary>Claim: the coins fly, the reset moves to 24 hours from now, and the row shows as claimed.</summary>
    public void OnClickClaim()
    {
        var popup = _dailyTaskPopup;
        if (popup == null || popup.IsClick || _isMissionLock || Counter < _countTaskOffset) return;
        popup.ShowCoinEff(_targetPos ?? Node, _currentCoin);
        SDKManager.AddTrackingEvent(EVENT_CLAIM + _type);
        UserData.TimeDailyTask = ProgressTime.Write(ProgressTime.UtcNow.AddDays(1));
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _isMissionLock = true;
        _layerCompleted?.SetActive(true);
        _iconComnpleted?.SetActive(true);
        _btnClaim?.Node.SetActive(false);
        UserData.ClaimDaily(_index);
        popup.RefreshClaimed();
        Home.Instance?.ResetCoin();
    }
}
