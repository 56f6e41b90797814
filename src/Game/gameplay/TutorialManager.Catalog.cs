using System.Collections;
using Engine;

namespace Corvane;

// What the catalog panel asks of the tutorial: its step entry point, the item hint and its pointing hand.
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    // Scene objects of the item hint, hidden at start.
    internal Node? _handClickItem234;
    internal Node? _MaskClickItem;
    internal float _timeDelay;

    /// <summary>The current step of the walk-through; 0 at every launch.</summary>
    public int IndexStepTutorial;

    /// <summary>The hand pointing at an item of the catalog.</summary>
    public Node? handClickItem234 => _handClickItem234;

    /// <summary>The tutorial's entry point, called by the game's handlers with the chosen item or none; nothing once the tutorial is done.</summary>
    public void CheckTutorial(ItemSO? itemSO)
    {
        if (UserData.IsDoneTutorial) return;
        // The walk-through's steps advance here; until they are built, the call is only noted.
        Log.Info($"tutorial step {IndexStepTutorial}: {(itemSO == null ? "no item" : "item " + itemSO.ItemID)}");
    }

    /// <summary>Shows or hides the hand pointing at a catalog item.</summary>
    public void SetActiveHand(bool isActive) => _handClickItem234?.SetActive(isActive);

    /// <summary>Starts the item hint (hand and mask, then items take presses) or hides it at once.</summary>
    public void SetTutorialClickItem(bool isStart)
    {
        if (!isStart)
        {
            _handClickItem234?.SetActive(false);
            _MaskClickItem?.SetActive(false);
            return;
        }
        if (Node.ActiveInHierarchy) StartCoroutine(ShowItemHint());
    }

    private IEnumerator ShowItemHint()
    {
        yield return new WaitForSeconds(_timeDelay);
        _handClickItem234?.SetActive(true);
        _MaskClickItem?.SetActive(true);
        var game = Gameplay.Instance;
        if (game != null) game.Gates.Items = true;
    }
}
