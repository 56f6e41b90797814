using System.Collections;
using System.Numerics;
using Engine;

namespace Corvane;

// The tutorial's hooks: the strip that offers a copy of the second tab above the tutorial's mask.
public sealed partial class TabCatalogController
{
    /// <summary>Seconds before the tutorial's tab is offered.</summary>
    public const float TUTORIAL_TAB_DELAY = 0.1f;

    /// <summary>Offers the second tab on the tutorial's strip; its press opens that tab for the tutorial.</summary>
    public void InitTabTutorial()
    {
        if (!Node.ActiveInHierarchy) return;
        StartCoroutine(OfferTabTutorial());
    }

    /// <summary>Shows the second tab as the open one and the first as not, without changing which tab is open.</summary>
    public void FakeSelected()
    {
        if (_listTab.Count > 0) _listTab[0].SelectedFake(false);
        if (_listTab.Count > 1) _listTab[1].SelectedFake(true);
    }

    private IEnumerator OfferTabTutorial()
    {
        yield return new WaitForSeconds(TUTORIAL_TAB_DELAY);
        var game = Gameplay.Instance;
        if (_tabCatalogContent != null) _tabCatalogContent.VerticalNormalizedPosition = 1f;
        _selectedTab = _listTab.Count > 1 ? _listTab[1] : null;
        _scrollTutorial?.Node.SetActive(true);
        if ((_tabInstantiate == null || _tabInstantiate.IsDestroyed) && _tabTutorial?.Catalog != null && _templateTabCatalog != null)
        {
            var copy = _templateTabCatalog.Instantiate<TabItem>(_scrollTutorial?.Content?.Node);
            copy.Node.LocalScale = Vector3.One;
            copy.InitTab(_tabTutorial.Catalog);
            copy.Node.SetActive(true);
            copy.AddListenerTutorial();
            _tabInstantiate = copy;
        }
        if (game != null)
        {
            game.Gates.Tabs = true;
            game.Gates.Items = false;
        }
    }
}
