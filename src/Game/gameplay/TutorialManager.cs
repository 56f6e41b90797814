using Engine;

namespace Corvane;

/// <summary>
/// The first-game walk-through: a step counter that the game's own handlers move on through
/// <see cref="CheckTutorial"/>, with a dark veil over the screen, a pointing hand on the one control to press,
/// and the input gates opened for that control only. It ends for good at the first submit, and only that is
/// stored; a launch, or a game left on the way, starts it again from its first step. The hints live in the
/// partial files beside this one, by the screen part they point at.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>The step reached once the first game is submitted.</summary>
    public const int LAST_STEP = 12;

    /// <summary>The current step of the walk-through; 0 at every launch.</summary>
    public int IndexStepTutorial;

    protected override void LateUpdate()
    {
        KeepBrushHint();
        KeepWayHome();
    }

    /// <summary>The tutorial's entry point, called by the game's handlers with the chosen item or none; nothing once the tutorial is done.</summary>
    public void CheckTutorial(ItemSO? itemSO)
    {
        if (UserData.IsDoneTutorial) return;
        Log.Debug($"tutorial step {IndexStepTutorial}: {(itemSO == null ? "no item" : "item " + itemSO.ItemID)}");
        if (itemSO != null) AdvanceByItem(itemSO);
        else AdvanceByPress();
    }

    // Steps 1, 3, 5 and 7 wait for a real item (not a tab's remove cell).
    private void AdvanceByItem(ItemSO item)
    {
        if (item.ItemID == 0) return;
        int step = IndexStepTutorial;
        if (step is not (1 or 3 or 5 or 7)) return;
        var game = Gameplay.Instance;
        if (game != null && !game.IsExtend) Catalog?.ExtendCatalog();
        SetTutorialClickItem(false);
        // No second item may be taken while the next hint is on its way.
        if (game != null) game.Gates.Items = false;
        IndexStepTutorial++;
        switch (step)
        {
            case 1:
            case 5:
                OfferTutorialTab();
                break;
            case 3:
                SetTutorialClickChangeStep(true);
                break;
            case 7:
                SetTutorialClickBrush(true);
                break;
        }
    }

    private void AdvanceByPress()
    {
        switch (IndexStepTutorial)
        {
            case 0:
                SetTutorialStartGame(true);
                break;
            case 1:
                if (Gameplay.Instance is { } game) game.Gates.Items = false;
                SetTutorialClickItem(true);
                break;
            case 2:
                // The makeup step offers its own second tab on a fresh copy.
                HideTutorialTab(destroyCopy: true);
                IndexStepTutorial++;
                SetTutorialClickItem(true);
                break;
            case 4:
                SetTutorialClickChangeStep(false);
                IndexStepTutorial++;
                SetTutorialClickItem(true);
                break;
            case 6:
                HideTutorialTab(destroyCopy: false);
                IndexStepTutorial++;
                SetTutorialClickItem(true);
                break;
            case 9:
                SetTutorialPreview(true);
                IndexStepTutorial++;
                break;
            case 10:
                SetTutorialPreview(false);
                SetTutorialSubmit(true);
                IndexStepTutorial++;
                break;
            case 11:
                SetTutorialSubmit(false);
                IndexStepTutorial++;
                UserData.IsDoneTutorial = true;
                Log.Info("tutorial done");
                break;
        }
    }
}
