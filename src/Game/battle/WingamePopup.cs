using System.Collections;
using System.Globalization;
using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// The result screen that closes every game: it counts the game, shows the verdict with its cup, moves the
/// city progress on after a win, and pays 150 coins for a win or 50 for a loss (twice that after a rewarded
/// ad) as ten coins fly to the counter; then the curtain takes the player home and the screen destroys itself.
/// </summary>
public sealed partial class WingamePopup : Popup
{
    /// <summary>Reward of a win.</summary>
    public const int COIN_WIN = 150;

    /// <summary>Reward of a loss.</summary>
    public const int COIN_LOST = 50;

    /// <summary>Id of the light rays' turning tween.</summary>
    public const string LIGHT_TWEEN_ID = "light";

    /// <summary>Seconds of one turn of the light rays.</summary>
    public const float LIGHT_TURN_SECONDS = 10f;

    /// <summary>Seconds from the screen opening to the progress step of a win.</summary>
    public const float PROGRESS_DELAY = 1.2f;

    /// <summary>Seconds the progress bar takes to fill to the new count.</summary>
    public const float PROGRESS_SECONDS = 0.5f;

    /// <summary>Seconds from a claim to the coins' flight.</summary>
    public const float COINS_DELAY = 0.5f;

    /// <summary>Seconds from the coins' flight to the curtain home.</summary>
    public const float HOME_DELAY = 2f;

    /// <summary>Seconds of the curtain home.</summary>
    public const float TRANSITION_SECONDS = 0.2f;

    /// <summary>Vibration in milliseconds as each coin lands.</summary>
    public const int COIN_VIBRATE_MS = 50;

    /// <summary>Analytics event of a finished game, followed by its number and theme (games 1 to 100).</summary>
    public const string EVENT_FINISH_BATTLE = "Finish_battle_";

    /// <summary>Attribution event of a finished game, followed by its number (games 1 to 20).</summary>
    public const string AF_COMPLETED_LEVEL = "completed_level_";

    // Wired by the template.
    internal Node? _winGame;
    internal Node? _lostGame;
    internal Image? _cup;
    internal Sprite?[] _imgCups = [null, null];
    internal UiBurst? _particalWingame;
    internal Node? _patical;
    internal Node? _light;
    internal Image? _imgProcess;
    internal Text? _txtProcess;
    internal Text? _txtCoinReward;
    internal Node? _fameClaim;
    internal Node? _fameCoin;
    internal List<RectTransform> _listCoin = [];
    internal Node? _endPos;

    /// <summary>The player's coin counter on this screen.</summary>
    public Text? TxtCoin;

    internal int _coinWin = COIN_WIN;
    internal int _coinLost = COIN_LOST;
    private int _coinReward;
    private bool _isX2;
    private float totalProcess;
    private float _currentProcess;
    private float _currentPercent;
    private float _percentProcess;
    private bool _isClaiming;
    private bool _isAdPending;

    /// <summary>The verdict the screen was opened with.</summary>
    public bool IsPlayerWin { get; private set; }

    /// <summary>This game's reward before any doubling.</summary>
    public int CoinReward => _coinReward;

    /// <summary>Whether the rewarded ad doubled the reward.</summary>
    public bool IsX2 => _isX2;

    /// <summary>The city progress bar's fill shown now.</summary>
    public float PercentProcess => _percentProcess;

    /// <summary>Counts the game, shows the verdict and the reward, and starts the city progress of a win.</summary>
    public void Init(bool isPlayerWin)
    {
        IsPlayerWin = isPlayerWin;
        _isX2 = false;
        _isClaiming = false;
        _isAdPending = false;
        _fameClaim?.SetActive(true);
        _fameCoin?.SetActive(false);

        UserData.TotalGameDailyTask++;
        int games = ++UserData.TotalGames;
        SendGameEvents(games);

        _winGame?.SetActive(isPlayerWin);
        _lostGame?.SetActive(!isPlayerWin);
        if (isPlayerWin)
        {
            _particalWingame?.Play();
            if (_cup != null) _cup.Sprite = _imgCups[0];
            _coinReward = _coinWin;
            UserData.ToltalWinGames++;
            UserData.WinGamesDaily++;
        }
        else
        {
            if (_cup != null) _cup.Sprite = _imgCups[1];
            _coinReward = _coinLost;
        }
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.WIN, 1f);
        if (_txtCoinReward != null) _txtCoinReward.Value = "+" + _coinReward.ToString(CultureInfo.InvariantCulture);
        ShowCoins(UserData.CurrentCoin);
        Log.Info($"result: {(isPlayerWin ? "won" : "lost")} game {games}, reward {_coinReward}, coins {UserData.CurrentCoin}");
        TurnLight();

        var gameplay = Gameplay.Instance;
        totalProcess = gameplay != null ? gameplay.GetValueCurrentTheme(UserData.CurrentCity) : -1;
        if (totalProcess < 0) return;
        _currentProcess = UserData.CurrentProcessCity;
        _currentPercent = _currentProcess / totalProcess;
        ShowProgress(_currentPercent, _currentProcess);
        if (isPlayerWin) StartCoroutine(ProgressStep());
        else _patical?.SetActive(false);
    }

    /// <summary>Claims the reward: the coins fly to the counter, then the curtain takes the player home.</summary>
    public void OnClickClaim()
    {
        if (_isClaiming) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        Claim();
    }

    /// <summary>Claims twice the reward after a rewarded ad; without the reward a toast says so and both buttons stay.</summary>
    public void OnClickClaimX2()
    {
        if (_isClaiming || _isAdPending) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var ads = MediationManager.Instance;
        if (ads == null)
        {
            UIManager.Instance?.ShowToast(UIManager.TOAST_NO_ADS_RESULT);
            return;
        }
        _isAdPending = true;
        ads.ShowRewarded(OnRewarded);
    }

    // The ad layer may report no reward and later the reward for the same request; a claim already under way wins.
    private void OnRewarded(bool isRewarded)
    {
        _isAdPending = false;
        if (IsDestroyed || _isClaiming) return;
        if (!isRewarded)
        {
            UIManager.Instance?.ShowToast(UIManager.TOAST_NO_ADS_RESULT);
            return;
        }
        _isX2 = true;
        Claim();
    }

    private void Claim()
    {
        _isClaiming = true;
        Log.Info($"result: claimed {_coinReward * (_isX2 ? 2 : 1)} coins");
        _fameClaim?.SetActive(false);
        Tweening.Kill(this);
        _fameCoin?.SetActive(true);
        StartCoroutine(ClaimSteps());
    }

    private IEnumerator ClaimSteps()
    {
        yield return new WaitForSecondsRealtime(COINS_DELAY);
        FlyCoins();
        yield return new WaitForSecondsRealtime(HOME_DELAY);
        var manager = UIManager.Instance;
        if (manager != null) manager.ShowTransition(TRANSITION_SECONDS, GoHome, true);
        else GoHome();
    }

    private void GoHome()
    {
        Gameplay.Instance?.ChangeUIHome(true, false);
        Tweening.Kill(LIGHT_TWEEN_ID);
        if (IsDestroyed) return;
        // The entrance has long ended by now; should it still run, the screen goes all the same.
        _isAllowClick = true;
        HideAndDestroy();
    }

    // Ten coins, each paying a tenth of the reward as it lands, so the counter and the store rise together.
    private void FlyCoins()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.COIN_SCALE, 1f);
        int perCoin = _coinReward * (_isX2 ? 2 : 1) / 10;
        var to = _endPos?.Position ?? Node.Position;
        for (int i = 0; i < _listCoin.Count; i++)
        {
            var coin = _listCoin[i].Node;
            float d = 0.05f * i;
            coin.SetActive(true);
            coin.DoScale(1.75f, 0.25f).SetEase(Ease.Linear).SetLink(Node);
            coin.DoScale(1.2f, 0.25f).SetEase(Ease.Linear).SetDelay(d).SetLink(Node);
            coin.DoMove(to, 0.5f).SetEase(Ease.InBack).SetDelay(2 * d).SetLink(Node)
                .OnComplete(() => CoinLanded(coin, perCoin));
        }
    }

    private void CoinLanded(Node coin, int perCoin)
    {
        if (UserData.IsVibrate) Runtime.Require.Platform.Vibrate(COIN_VIBRATE_MS);
        UserData.AddCoin(perCoin);
        ShowCoins(UserData.CurrentCoin);
        coin.SetActive(false);
    }

    private void ShowCoins(int coins)
    {
        if (TxtCoin != null) TxtCoin.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    private static void SendGameEvents(int games)
    {
        var gameplay = Gameplay.Instance;
        int theme = gameplay == null ? 0 : gameplay.IsEvent ? gameplay.IDEventConvert : gameplay.IDThemes;
        if (games <= 100) SDKManager.AddTrackingEvent(EVENT_FINISH_BATTLE + games + "_" + (THEME)theme);
        if (games <= 20) SDKManager.PushAFEvent(AF_COMPLETED_LEVEL + games);
    }

    private void TurnLight()
    {
        if (_light == null) return;
        Tweening.Kill(LIGHT_TWEEN_ID);
        _light.LocalEulerAngles = System.Numerics.Vector3.Zero;
        _light.DoLocalRotate(new System.Numerics.Vector3(0, 0, -360f), LIGHT_TURN_SECONDS)
            .SetEase(Ease.Linear).SetLoops(-1).SetId(LIGHT_TWEEN_ID).SetLink(_light);
    }

    // A win moves the city on by one after 1.2 s; a full bar opens the next city.
    private IEnumerator ProgressStep()
    {
        yield return new WaitForSecondsRealtime(PROGRESS_DELAY);
        int count = ++UserData.CurrentProcessCity;
        _currentProcess = count;
        ShowProgress(_currentPercent, count);
        float target = count / totalProcess;
        float elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            float t = MathUtil.Clamp01(elapsed / PROGRESS_SECONDS);
            ShowProgress(_currentPercent + t * (target - _currentPercent), count);
            if (t >= 1f) break;
        }
        if (count != (int)totalProcess) yield break;
        if (Gameplay.Instance is { } gameplay) gameplay.IsOpenNewItem = true;
        UserData.CurrentCity++;
    }

    private void ShowProgress(float fill, float count)
    {
        _percentProcess = fill;
        if (_imgProcess != null) _imgProcess.FillAmount = fill;
        if (_txtProcess != null)
            _txtProcess.Value = ((int)count).ToString(CultureInfo.InvariantCulture) + "/" + ((int)totalProcess).ToString(CultureInfo.InvariantCulture);
    }
}
