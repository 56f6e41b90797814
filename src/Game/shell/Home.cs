using System.Globalization;
using System.Collections;
using Engine;

namespace Corvane;

/// <summary>
/// The home screen, the hub of the game: the player's avatar and name, the coin and cup counters, the Play
/// button, the city map and the buttons to the popups, three of them with a red dot that draws the player to
/// the events, the daily reward and the daily tasks. It keeps no state: every label and dot is recomputed from
/// the player data when asked. Its buttons' handlers are the screen controls' (<see cref="UIController"/>).
/// </summary>
public sealed partial class Home : Singleton<Home>
{
    /// <summary>Seconds the coin counter takes to count up to a new balance.</summary>
    public const float COIN_COUNT_SECONDS = 0.3f;

    // Wired by the layout.
    internal Node? _redDotEvent;
    internal Node? _redDotDailyReward;
    internal Node? _redDotTask;
    internal Node? _dailyRewardBtn;
    internal Image? _image;
    internal List<Node> _listElement = new();
    internal Image? _doll;
    internal Button? _btnPlay;
    /// <summary>The city map.</summary>
    public CityManager? CityManager;


    /// <summary>The coin counter.</summary>
    public Text? _txtCoin;

    /// <summary>The cup counter.</summary>
    public Text? _txtCups;

    /// <summary>The player's name.</summary>
    public Text? _txtNamePlayer;

    /// <summary>An effect of the city map, for the city map's own use.</summary>
    public Node? _vfxCity;

    private bool _isFirstEnable = true;
    private Coroutine? _coinCount;

    /// <summary>The Play button that opens matchmaking.</summary>
    public Button? PlayButton => _btnPlay;

    protected override void Awake()
    {
        base.Awake();
        ResetCoin();
    }

    protected override void OnEnable()
    {
        if (_isFirstEnable)
        {
            _isFirstEnable = false;
            UpdateAvatar();
            ShowNotiTask();
        }
        UpdateModel();
        ResetCoin();
        SetDailyReward();
    }

    /// <summary>Refreshes the labels and the event and daily reward dots; a failure leaves the labels as they were.</summary>
    public void ResetCoin()
    {
        try
        {
            CheckNotiEvent(!UserData.IsCheckNotiEvent);
            SetDailyReward();
            if (_txtNamePlayer != null) _txtNamePlayer.Value = UserData.UserName;
            UpdateStringCoin(UserData.CurrentCoin);
            if (_txtCups != null) _txtCups.Value = UserData.CurrentProcessCity.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { Log.Info($"home refresh skipped: {e.Message}"); }
    }

    /// <summary>Shows the home screen's elements (refreshed first) or hides them as they are.</summary>
    public void ActiveElement(bool isActive)
    {
        if (isActive)
        {
            ResetCoin();
            SetDailyReward();
            UpdateModel();
        }
        foreach (var element in _listElement)
            if (element != null && !element.IsDestroyed) element.SetActive(isActive);
    }

    /// <summary>Writes the number into the coin counter.</summary>
    public void UpdateStringCoin(int temp)
    {
        if (_txtCoin != null) _txtCoin.Value = temp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts the coin counter up over 0.3 s to the stored balance, which already holds <paramref name="coin"/> more.</summary>
    public void UpdateCoin(int coin)
    {
        if (_coinCount != null) StopCoroutine(_coinCount);
        _coinCount = StartCoroutine(CountCoins(coin));
    }

    /// <summary>Shows the avatar the player chose; an index outside the avatar list leaves it as it is.</summary>
    public void UpdateAvatar()
    {
        var avatars = Gameplay.Instance?.ListAvatarPreview ?? Array.Empty<Sprite>();
        int index = UserData.IdAvatar;
        if (_image == null || index < 0 || index >= avatars.Length) return;
        _image.Sprite = avatars[index];
    }

    /// <summary>The daily reward dot: hidden while the next claim lies ahead, else shown while gifts are left.</summary>
    public void SetDailyReward()
    {
        var stored = UserData.TimeDailyReward;
        if (!string.IsNullOrEmpty(stored))
        {
            if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var next))
            {
                _redDotDailyReward?.SetActive(false);
                return;
            }
            if ((next - WallClock.UtcNow).TotalSeconds > 0)
            {
                _redDotDailyReward?.SetActive(false);
                return;
            }
        }
        _redDotDailyReward?.SetActive(UserData.DailyRewardCount <= Configs.MAX_DAILY_REWARD_GIFT);
    }

    /// <summary>Shows or hides the events dot.</summary>
    public void CheckNotiEvent(bool isCheck) => _redDotEvent?.SetActive(isCheck);

    /// <summary>The daily tasks dot: lit by the first task ready to claim; an empty list leaves it as it is.</summary>
    public void ShowNotiTask()
    {
        var missions = UIManager.Instance?.ListMisionDailyTask;
        if (missions == null) return;
        foreach (var mission in missions)
        {
            if (mission.CheckMissionNoti())
            {
                _redDotTask?.SetActive(true);
                return;
            }
            _redDotTask?.SetActive(false);
        }
    }

    /// <summary>Stops the daily reward button's animation and puts its scale back.</summary>
    public void ResetDailyRewardBtn()
    {
        if (_dailyRewardBtn == null) return;
        Tweening.Kill(_dailyRewardBtn);
        _dailyRewardBtn.LocalScale = System.Numerics.Vector3.One;
    }

    private IEnumerator CountCoins(int coin)
    {
        int target = UserData.CurrentCoin;
        int start = target - coin;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / COIN_COUNT_SECONDS, 0f, 1f);
            UpdateStringCoin((int)Math.Ceiling(start + t * (target - start)));
            if (t >= 1f) break;
            yield return null;
        }
        _coinCount = null;
    }
}
