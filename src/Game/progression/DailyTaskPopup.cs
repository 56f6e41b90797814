using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>
/// The daily tasks: three missions, the claimed-missions bar and the bonus chest once all are claimed. Counters,
/// claim marks and bonus reset when the popup opens 24 hours after the last reset or claim.
/// </summary>
public sealed partial class DailyTaskPopup : Popup
{
    // Wired by the template.
    internal List<Mission> _listMision = [];
    internal Text? _txtProgressBar;
    internal Image? _imgProgress;
    internal Button? _btnClaim;
    internal Sprite?[] _spriteBtn = [null, null];
    internal Node? _tickTask;
    internal Node? _PosCoin;
    internal CoinShower? _coins;

    /// <summary>The bonus reward in coins.</summary>
    public int CurrentGem = 300;

    internal int _missionCompleted;

    /// <summary>A coin flight started less than 1.5 s ago: mission claims and Close wait.</summary>
    public bool IsClick => _coins?.IsClick ?? false;

    /// <summary>The mission rows, in order.</summary>
    public IReadOnlyList<Mission> Missions => _listMision;

    /// <summary>Claimed missions since the last reset.</summary>
    public int MissionCompleted => _missionCompleted;

    /// <summary>Sets the rows up, resets the day when its moment has come, and shows the bonus and the bar.</summary>
    public void SetupDaily()
    {
        _coins?.ResetCounter();
        _missionCompleted = 0;
        SetupRows();
        var stored = UserData.TimeDailyTask;
        // A stored moment that cannot be read is treated as none: the day starts now, rather than never resetting.
        if (ProgressTime.TryRead(stored, out var reset))
        {
            if ((reset - ProgressTime.UtcNow).TotalSeconds <= 0) ResetDaily();
        }
        else
        {
            if (!string.IsNullOrEmpty(stored)) Log.Warning($"daily task reset moment is not readable ('{stored}'); a new day starts now");
            UserData.TimeDailyTask = ProgressTime.Write(ProgressTime.UtcNow.AddDays(1));
        }
        RefreshClaimed();
        _coins?._fameCoin?.SetActive(false);
        if (UIManager.Instance is { } manager) manager.ListMisionDailyTask = [.. _listMision];
    }

    /// <summary>Everything back to the start of a day: counters, claim marks and bonus; the next reset in 24 hours.</summary>
    public void ResetDaily()
    {
        _missionCompleted = 0;
        UserData.TimeDailyTask = ProgressTime.Write(ProgressTime.UtcNow.AddDays(1));
        UserData.IsHaveDailyTask = false;
        UserData.WinGamesDaily = 0;
        UserData.CountBuyItem = 0;
        UserData.TotalGameDailyTask = 0;
        UserData.DailyUnlockData = Configs.DEFAULT_DAILY_DATA;
        SetupRows();
    }

    /// <summary>The claimed-missions bar and the bonus button's state.</summary>
    public void RefreshClaimed()
    {
        _missionCompleted = 0;
        for (int i = 0; i < _listMision.Count; i++)
            if (!UserData.CheckUnlockDaily(i)) _missionCompleted++;
        int rows = _listMision.Count;
        bool all = rows > 0 && _missionCompleted == rows;
        if (_txtProgressBar != null)
            _txtProgressBar.Value = _missionCompleted.ToString(CultureInfo.InvariantCulture) + "/" + rows.ToString(CultureInfo.InvariantCulture);
        if (_imgProgress != null) _imgProgress.FillAmount = rows == 0 ? 0f : (float)_missionCompleted / rows;
        if (_btnClaim != null)
        {
            _btnClaim.Interactable = all;
            if (_btnClaim.TargetGraphic is Image face) face.Sprite = _spriteBtn[all ? 0 : 1];
            _btnClaim.Node.SetActive(!UserData.IsHaveDailyTask);
        }
        _tickTask?.SetActive(UserData.IsHaveDailyTask);
    }

    /// <summary>The coin flight that pays a reward from <paramref name="start"/>.</summary>
    public void ShowCoinEff(Node start, int reward) => _coins?.ShowCoinEff(start, reward);

    /// <summary>The bonus: paid once per day after every mission is claimed; it has no 1.5 s guard.</summary>
    public void OnClickClaim()
    {
        if (UserData.IsHaveDailyTask || _missionCompleted < _listMision.Count || _listMision.Count == 0) return;
        ShowCoinEff(_PosCoin ?? Node, CurrentGem);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UserData.IsHaveDailyTask = true;
        _tickTask?.SetActive(true);
        _btnClaim?.Node.SetActive(false);
        Home.Instance?.ResetCoin();
    }

    /// <summary>Close: ignored during a coin flight; refreshes the home counter and task dot.</summary>
    public void OnClickClose()
    {
        if (IsClick) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (Home.Instance is { } home)
        {
            home.ResetCoin();
            home.ShowNotiTask();
        }
        OnClickHide(false);
    }

    private void SetupRows()
    {
        for (int i = 0; i < _listMision.Count; i++) _listMision[i].Setup(i, this);
    }
}
