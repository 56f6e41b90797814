using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// An event's ranking: the leaderboard of drawn rivals with the player placed by points, the reward tiers, the
/// time left in the period, the one-time download, and the two ways into an event game (a rewarded ad, or 300
/// coins).
/// </summary>
public sealed partial class RankingRewardPopup : Popup
{
    /// <summary>Coins an event game costs.</summary>
    public const int GAME_PRICE = 300;

    /// <summary>Toast when the coins do not reach the price.</summary>
    public const string TOAST_NOT_ENOUGH = "Not Enough Diamonds";

    /// <summary>Log line when the download finds no connection.</summary>
    public const string LOG_NO_NETWORK = "không co mang";

    /// <summary>Seconds of the curtain into an event game.</summary>
    public const float TRANSITION_SECONDS = 0.2f;

    // Wired by the template.
    internal Button? _btnRanking;
    internal Button? _btnReward;
    internal Sprite?[] _spriteBtn = [null, null];
    internal RectTransform? _rectInforGame;
    internal Node? _parentRank;
    internal RectTransform? _ContentRank;
    internal Template? _itemRanking;
    internal List<ItemRewardEvent> itemRewardEvents = [];
    internal Text? _txtNameEvent;
    internal Image? _preview_Ev;
    internal Image? _bg_Ev;
    internal Text? _txtGem;
    internal Text? _txtTimeEvent;
    internal Text? _txtYourReward;
    internal Node? _playGame;
    internal Node? _downloadAsset;
    internal DownloadAssets? DownLoadAssets;
    internal Node? _tutDownLoad;
    internal Button? BtnClose;

    /// <summary>Avatar pictures for the rows; the last one is kept for no rival.</summary>
    public Sprite?[] SptAvatar = [];

    internal int _indexEvent;
    internal EventSO? EvenSO;
    internal bool _isClickRanking = true;
    internal int _pointRank;
    internal int _currentReward;
    internal bool _isSpawnUI;
    internal ItemRanking? _target;
    internal DateTime lastShutdownTime;
    internal float _countdownTimes;
    internal float _timeCount;
    private Coroutine? _countdown;

    /// <summary>The event index shown.</summary>
    public int IndexEvent => _indexEvent;

    /// <summary>The leaderboard rows, top first.</summary>
    public IEnumerable<ItemRanking> Rows => _parentRank?.Children.Select(c => c.GetComponent<ItemRanking>()).OfType<ItemRanking>()
                                            .Where(r => !r.IsDestroyed) ?? [];

    /// <summary>The player's row.</summary>
    public ItemRanking? Target => _target;

    /// <summary>The reward of the tier last found.</summary>
    public int CurrentReward => _currentReward;

    /// <summary>The leaderboard tab is selected.</summary>
    public bool IsRankingTab => _isClickRanking;

    /// <summary>Seconds left in the period at the last countdown step.</summary>
    public float TimeCount => _timeCount;

    /// <summary>Removes every leaderboard row.</summary>
    public void ResetPopUp()
    {
        if (_parentRank != null)
            foreach (var child in _parentRank.Children.ToList()) Node.Destroy(child);
        _rowNodes.Clear();
        _target = null;
    }

    /// <summary>Sets the popup up for event <paramref name="index"/>: pictures, record, leaderboard, rewards and countdown.</summary>
    public void SetUpRankingReward(int index, EventSO eventSO)
    {
        _tutDownLoad?.SetActive(!UserData.IsCheckFirstShowEvent);
        _isSpawnUI = false;
        ShowCoins();
        if (Gameplay.Instance is { } gameplay) gameplay.IDThemes = index;
        if (_preview_Ev != null) _preview_Ev.Sprite = eventSO.Preview_Event;
        if (_bg_Ev != null) _bg_Ev.Sprite = eventSO.Bg_Event_Rank;
        if (_txtNameEvent != null) _txtNameEvent.Value = eventSO.NameEvent;
        EvenSO = eventSO;
        _indexEvent = index;
        ShowTab();

        var record = Record;
        _pointRank = record?.PointRank ?? 0;
        bool fetched = record?.UnlockAssets ?? false;
        _playGame?.SetActive(fetched);
        _downloadAsset?.SetActive(!fetched);
        DownLoadAssets?.Node.SetActive(false);
        if (BtnClose != null) BtnClose.Interactable = true;

        BuildLeaderboard();
        var rewards = eventSO.RewardEventSO?.ListRewardEvent;
        for (int i = 0; i < itemRewardEvents.Count; i++)
        {
            int reward = rewards != null && i < rewards.Count ? rewards[i]?.Rewards ?? 0 : 0;
            itemRewardEvents[i].SetUpReward(i, reward);
            itemRewardEvents[i].MarkCurrent(_target != null && RankTiers.Of(_target.Rank) == i);
        }
        if (_txtYourReward != null)
            _txtYourReward.Value = _target != null && RankTiers.Of(_target.Rank) >= 0
                ? "Your reward: +" + _currentReward.ToString(CultureInfo.InvariantCulture) : "Reach the top 100 for a reward!";
        InitTime();
        StartCoroutine(ScrollToPlayer());
    }

    /// <summary>The ranking record of the event shown, or null when the store has none at its index.</summary>
    public Ranking? Record
    {
        get
        {
            var list = UserData.RankData.ListRankData;
            return _indexEvent >= 0 && _indexEvent < list.Count ? list[_indexEvent] : null;
        }
    }

    /// <summary>The leaderboard tab.</summary>
    public void OnClickRanking()
    {
        if (_isClickRanking) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _isClickRanking = true;
        ShowTab();
        _rectInforGame?.DoAnchorPosX(0f, 0.5f).SetEase(Ease.OutQuart).SetLink(Node);
    }

    /// <summary>The rewards tab.</summary>
    public void OnClickRewards()
    {
        if (!_isClickRanking) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _isClickRanking = false;
        ShowTab();
        _rectInforGame?.DoAnchorPosX(-PAGE_WIDTH, 0.5f).SetEase(Ease.OutQuart).SetLink(Node);
    }

    /// <summary>An event game for a rewarded ad; pressed twice it still starts one game.</summary>
    public void OnClickGameByAds()
    {
        if (_isSpawnUI || EvenSO == null) return;
        _isSpawnUI = true;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var ads = MediationManager.Instance;
        if (ads == null)
        {
            _isSpawnUI = false;
            return;
        }
        ads.ShowRewarded(isRewarded =>
        {
            if (isRewarded && !IsDestroyed && Node.ActiveInHierarchy)
            {
                var gameplay = Gameplay.Instance;
                if (gameplay != null)
                {
                    gameplay.IsEvent = true;
                    gameplay.IDEventConvert = (int)EvenSO.EventType;
                    gameplay.IsInGame = true;
                }
                // The buttons stay blocked until the game has started behind the curtain.
                StartEventGame(() => _isSpawnUI = false);
                return;
            }
            _isSpawnUI = false;
        });
    }

    /// <summary>An event game for 300 coins; short of them, the toast says so.</summary>
    public void OnClickGameByGem()
    {
        if (UserData.CurrentCoin < GAME_PRICE)
        {
            UIManager.Instance?.ShowToast(TOAST_NOT_ENOUGH);
            return;
        }
        if (_isSpawnUI || EvenSO == null) return;
        _isSpawnUI = true;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (Gameplay.Instance is { } gameplay)
        {
            gameplay.IsEvent = true;
            gameplay.IDEventConvert = (int)EvenSO.EventType;
        }
        UserData.CurrentCoin -= GAME_PRICE;
        ShowCoins();
        StartEventGame(null);
    }

    /// <summary>The download button: with a connection the download panel runs; without, the no-connection popup.</summary>
    public void OnClickDownLoadAsset()
    {
        UserData.IsCheckFirstShowEvent = true;
        _tutDownLoad?.SetActive(false);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        if (!Runtime.Require.Platform.InternetReachable)
        {
            Log.Info(LOG_NO_NETWORK);
            UIManager.Instance?.ShowWarningInternet();
            return;
        }
        if (DownLoadAssets == null) return;
        DownLoadAssets.Node.SetActive(true);
        if (BtnClose != null) BtnClose.Interactable = false;
        DownLoadAssets.DownLoadAssets(_indexEvent);
    }

    /// <summary>The coin counter's "+": coins for a rewarded ad.</summary>
    public void OnClickClaimGem()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UIManager.Instance?.ShowClaimDiamondPopup();
    }

    /// <summary>Close.</summary>
    public void OnClosePopUp()
    {
        if (BtnClose != null && !BtnClose.Interactable) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }

    /// <summary>The download has ended: the close button works again.</summary>
    internal void DownloadFinished()
    {
        if (BtnClose != null) BtnClose.Interactable = true;
    }

    /// <summary>The download panel's play: the panel goes and the play buttons show.</summary>
    internal void ShowPlayButtons()
    {
        DownLoadAssets?.Node.SetActive(false);
        _downloadAsset?.SetActive(false);
        _playGame?.SetActive(true);
    }

    /// <summary>Shows the stored coins.</summary>
    public void ShowCoins()
    {
        if (_txtGem != null) _txtGem.Value = UserData.CurrentCoin.ToString(CultureInfo.InvariantCulture);
    }

    private void StartEventGame(Action? started)
    {
        var manager = UIManager.Instance;
        void Enter()
        {
            MediationManager.Instance?.ResetTimeAdsInters();
            Gameplay.Instance?.ChangeUIHome(false, true);
            ResetPopUp();
            _isAllowClick = true;
            OnClickHide(false);
            started?.Invoke();
        }
        if (manager != null) manager.ShowTransition(TRANSITION_SECONDS, Enter, true);
        else Enter();
    }

    private void ShowTab()
    {
        SetFace(_btnRanking, _isClickRanking);
        SetFace(_btnReward, !_isClickRanking);
    }

    private void SetFace(Button? button, bool selected)
    {
        if (button?.TargetGraphic is Image face) face.Sprite = _spriteBtn[selected ? 0 : 1];
    }

    private IEnumerator ScrollToPlayer()
    {
        yield return new WaitForSecondsRealtime(0.2f);
        if (_target == null || _ContentRank == null) yield break;
        float y = -(_target.Node.LocalPosition.Y + 200f);
        _ContentRank.AnchoredPosition = new Vector2(0f, Math.Max(0f, y));
    }

    // The period countdown, every second; once the period has run out the popup hides as soon as its entrance allows.
    private void InitTime()
    {
        if (EvenSO == null) return;
        _countdownTimes = EvenSO.TimeResetEvent;
        lastShutdownTime = EventPeriod.Start(EvenSO);
        if (_countdown != null) StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (EvenSO != null)
        {
            _timeCount = (float)EventPeriod.Remaining(EvenSO, lastShutdownTime);
            if (_txtTimeEvent != null) _txtTimeEvent.Value = "Ends in " + ProgressTime.Countdown(_timeCount);
            if (_timeCount <= 0f)
            {
                while (!IsAllowClick) yield return null;
                _countdown = null;
                OnClickHide(false);
                yield break;
            }
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
