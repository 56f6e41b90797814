using System.Collections;
using Engine;

namespace Corvane;

// The count-up of a coin counter after the stored coins have changed.
public sealed partial class Gameplay
{
    /// <summary>Seconds of a coin count-up.</summary>
    public const float COIN_COUNT_SECONDS = 0.3f;

    private Coroutine? _coinCountUp;
    private Coroutine? _coinCountUpHome;

    /// <summary>Counts the gameplay coin counter up (or down) to the stored coins, which changed by <paramref name="coin"/>.</summary>
    public void UpdateCoin(int coin)
    {
        Log.Info("update coin");
        StartCountUp(ref _coinCountUp, coin, value => UIGameplay?.UpdateStringCoin(value));
    }

    /// <summary>Counts the home coin counter to the stored coins, which changed by <paramref name="coin"/>.</summary>
    public void UpdateCoinInHome(int coin) =>
        StartCountUp(ref _coinCountUpHome, coin, value => UIGameplay?.UpdateCoinInHome(value));

    // A new change of the same counter takes over from a count still running, so the two never fight.
    private void StartCountUp(ref Coroutine? running, int coin, Action<int> show)
    {
        if (running != null) StopCoroutine(running);
        _currentCoinPref = UserData.CurrentCoin;
        running = StartCoroutine(CountUp(Coins.Add(_currentCoinPref, -coin), _currentCoinPref, show));
    }

    private static IEnumerator CountUp(int start, int target, Action<int> show)
    {
        double t = 0;
        while (true)
        {
            yield return null;
            t += Time.DeltaTime;
            // Whole-number steps: float maths above 2^24 would end beside the stored coins.
            show(Coins.CountUpValue(start, target, t / COIN_COUNT_SECONDS));
            if (t >= COIN_COUNT_SECONDS) yield break;
        }
    }
}
