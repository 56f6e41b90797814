using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The ten-coin flight of the daily popups: ten coins pop at the claimed row, scatter, and fly to the coin
/// counter, each paying a tenth of the reward (remainder dropped) and storing it as it lands. While a flight
/// has started less than 1.5 s ago the owner's buttons are held back (<see cref="IsClick"/>).
/// </summary>
public sealed class CoinShower : Component
{
    /// <summary>Coins in one flight.</summary>
    public const int COIN_COUNT = 10;

    /// <summary>Seconds the owner's buttons are held back after a flight starts.</summary>
    public const float GUARD_SECONDS = 1.5f;

    /// <summary>Scatter of a coin around its start, in canvas units each way (1.5 world units at 100 per unit).</summary>
    public const float SCATTER = 150f;

    /// <summary>Vibration in milliseconds as a coin lands.</summary>
    public const int COIN_VIBRATE_MS = 50;

    // Wired by the owner's template.
    internal Node? _fameCoin;
    internal Template? _coinPref;
    internal Node? _PosListCoin;
    internal Node? _endPos;
    internal Text? _TxtCoin;

    internal readonly List<Node> _listCoin = [];
    private Coroutine? _guard;

    /// <summary>A flight started less than 1.5 s ago.</summary>
    public bool IsClick { get; private set; }

    /// <summary>Coins still in the air.</summary>
    public int CoinsInFlight => _listCoin.Count(c => !c.IsDestroyed && c.ActiveSelf);

    /// <summary>Shows the stored coins on the counter and hides the coin frame.</summary>
    public void ResetCounter()
    {
        ShowCoins();
        _fameCoin?.SetActive(false);
    }

    /// <summary>Ten coins from <paramref name="start"/> pay <paramref name="reward"/> in tenths as they land.</summary>
    public void ShowCoinEff(Node start, int reward)
    {
        _listCoin.Clear();
        _fameCoin?.SetActive(true);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.COIN_SCALE, 1f);
        IsClick = true;
        if (_guard != null) StopCoroutine(_guard);
        _guard = StartCoroutine(ReleaseGuard());

        var parent = _PosListCoin ?? Node;
        var from = start.Position;
        var to = _endPos?.Position ?? from;
        int perCoin = reward / COIN_COUNT;
        for (int i = 0; i < COIN_COUNT; i++)
        {
            var coin = _coinPref != null ? _coinPref.Instantiate(parent) : new Node("Coin", parent);
            coin.Position = from;
            coin.LocalScale = Vector3.Zero;
            _listCoin.Add(coin);
            var scatter = from + new Vector3(Rng.Range(-SCATTER, SCATTER), Rng.Range(-SCATTER, SCATTER), 0f);
            var flight = Tweening.Sequence().SetLink(coin);
            flight.Join(coin.DoScale(1f, 0.2f).SetEase(Ease.OutQuart));
            flight.Join(coin.DoMove(scatter, 0.5f));
            flight.Append(coin.DoMove(to, Rng.Range(0.3f, 0.7f)).SetEase(Ease.InBack));
            flight.OnComplete(() => Landed(coin, perCoin));
        }
    }

    private void Landed(Node coin, int perCoin)
    {
        if (UserData.IsVibrate) Runtime.Require.Platform.Vibrate(COIN_VIBRATE_MS);
        UserData.CurrentCoin += perCoin;
        ShowCoins();
        coin.SetActive(false);
        Tweening.Sequence().SetLink(coin).AppendInterval(0.2f).OnComplete(() => Node.Destroy(coin));
    }

    private void ShowCoins()
    {
        if (_TxtCoin != null) _TxtCoin.Value = UserData.CurrentCoin.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator ReleaseGuard()
    {
        yield return new WaitForSecondsRealtime(GUARD_SECONDS);
        IsClick = false;
        _guard = null;
    }
}
