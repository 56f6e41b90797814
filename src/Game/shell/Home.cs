using Engine;

namespace Corvane;

/// <summary>The home screen. This file holds what the game flow calls: showing its elements and the task dot.</summary>
public sealed partial class Home : Singleton<Home>
{
    internal Node? _elements;
    internal Text? _txtCoin;

    /// <summary>The city map.</summary>
    public CityManager? CityManager;

    /// <summary>Shows the home screen's elements (at home) or hides them (in a game).</summary>
    public void ActiveElement(bool isActive) => _elements?.SetActive(isActive);

    /// <summary>Lights the daily-task dot when a task can be claimed; the tasks come with the daily tasks.</summary>
    public void ShowNotiTask() { }

    /// <summary>Shows the stored coins on the home counter.</summary>
    public void ResetCoin()
    {
        if (_txtCoin != null) _txtCoin.Value = UserData.CurrentCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Counts the home coin counter up to the stored coins after a change of <paramref name="coin"/>.</summary>
    public void UpdateCoin(int coin) => Gameplay.Instance?.UpdateCoinInHome(coin);
}
