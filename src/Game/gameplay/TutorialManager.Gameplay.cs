using Engine;

namespace Corvane;

/// <summary>
/// The first-game walk-through: a step counter the game's handlers move on through <see cref="CheckTutorial"/>,
/// with hands and masks pointing at what to press. This file holds what the game flow calls: the step
/// counter, the entry point and the hint towards the first game.
/// </summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    internal Node? _maskStartGame;
    internal Node? _handStartGame;

    /// <summary>The current step of the walk-through; 0 at every launch.</summary>
    public int IndexStepTutorial;

    /// <summary>The walk-through's single entry point, with the item just chosen or none; nothing once the tutorial is done.</summary>
    public void CheckTutorial(ItemSO? itemSO)
    {
        if (UserData.IsDoneTutorial) return;
        // The steps of the walk-through come with the tutorial itself.
    }

    /// <summary>Shows or hides the mask and hand pointing at the home screen's play button, at once.</summary>
    public void SetTutorialStartGame(bool isStart)
    {
        _maskStartGame?.SetActive(isStart);
        _handStartGame?.SetActive(isStart);
    }
}
