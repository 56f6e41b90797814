using Engine;

namespace Corvane;

// What the game flow asks of the tutorial besides its step entry point: the hint towards the first game.
public sealed partial class TutorialManager
{
    internal Node? _maskStartGame;
    internal Node? _handStartGame;

    /// <summary>Shows or hides the mask and hand pointing at the home screen's play button, at once.</summary>
    public void SetTutorialStartGame(bool isStart)
    {
        _maskStartGame?.SetActive(isStart);
        _handStartGame?.SetActive(isStart);
    }
}
