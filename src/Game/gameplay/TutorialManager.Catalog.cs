using System.Collections;
using Engine;

namespace Corvane;

// What the catalog panel asks of the tutorial: the item hint with its pointing hand, and the hint on the
// copy of the second tab.
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    // Scene objects of the item and tab hints, hidden at start.
    internal Node? _handClickItem234;
    internal Node? _MaskClickItem;
    internal Node? _handClickTab;
    internal Node? _maskClickTab;
    internal float _timeDelay;
    internal Text? _itemCaption;

    // The scene's own panel: it sits in the gameplay screen, hidden at home, where a search would not find it.
    private static TabCatalogController? Catalog => Gameplay.Instance?._tabController ?? TabCatalogController.Instance;

    /// <summary>The hand pointing at an item of the catalog.</summary>
    public Node? handClickItem234 => _handClickItem234;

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
        var game = Gameplay.Instance;
        // The makeup step's items are the first makeup tab's lipsticks.
        bool lipsticks = game != null && game.StepCatalog == STEP_CATALOG.MAKE_UP;
        if (_itemCaption != null) _itemCaption.Value = Localization.Fixed(lipsticks ? CAPTION_LIPSTICK : CAPTION_ITEM);
        _handClickItem234?.SetActive(true);
        _MaskClickItem?.SetActive(true);
        if (game != null) game.Gates.Items = true;
    }

    // The second tab is offered on the panel's strip; once the strip is up, a hand and a veil point at its copy.
    private void OfferTutorialTab()
    {
        Catalog?.InitTabTutorial();
        if (Node.ActiveInHierarchy) StartCoroutine(ShowTabHint());
    }

    private IEnumerator ShowTabHint()
    {
        yield return new WaitForSeconds(TabCatalogController.TUTORIAL_TAB_DELAY);
        _handClickTab?.SetActive(true);
        _maskClickTab?.SetActive(true);
    }

    // The copy was pressed: its strip and hint go.
    private void HideTutorialTab(bool destroyCopy)
    {
        _handClickTab?.SetActive(false);
        _maskClickTab?.SetActive(false);
        Catalog?.EndTabTutorial(destroyCopy);
        // The tabs are shut again until a hint opens them.
        var game = Gameplay.Instance;
        if (game != null) game.Gates.Tabs = false;
    }

    /// <summary>The cell the item hand points at; see <see cref="TabCatalogController.TutorialCell"/>.</summary>
    private static RectTransform? ItemTarget() => Catalog?.TutorialCell()?.RectTransform;

    /// <summary>The tab copy on the panel's strip, while it is up.</summary>
    private static RectTransform? TabTarget()
    {
        var copy = Catalog?.TabInstantiate;
        return copy == null || copy.IsDestroyed ? null : copy.RectTransform;
    }
}
