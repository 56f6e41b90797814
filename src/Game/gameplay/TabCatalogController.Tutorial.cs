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

    /// <summary>Hides the tutorial's strip once its copy was pressed; the copy is destroyed when the next step needs a fresh one.</summary>
    public void EndTabTutorial(bool destroyCopy)
    {
        _scrollTutorial?.Node.SetActive(false);
        if (!destroyCopy || _tabInstantiate == null) return;
        if (!_tabInstantiate.IsDestroyed) Node.Destroy(_tabInstantiate.Node);
        _tabInstantiate = null;
    }

    /// <summary>
    /// The cell the tutorial's item hand points at: the first shown cell in view whose item is a real one (not
    /// the remove cell), open to the player and not the one worn already, since pressing a worn cell moves
    /// nothing on. A cell out of view is taken only when none is in view.
    /// </summary>
    public ItemPreview? TutorialCell()
    {
        var viewport = _previewContent?.Viewport;
        var view = viewport == null || viewport.IsDestroyed ? (Rect?)null : viewport.GetScreenRect();
        ItemPreview? outOfView = null;
        foreach (var cell in _listPreview)
        {
            if (cell.IsDestroyed || !cell.Node.ActiveSelf || cell.IsLock || cell.IsSelected) continue;
            if (cell.ItemData is not { } item || item.ItemID == 0) continue;
            if (view is not { } v || Inside(v, cell.RectTransform.GetScreenRect())) return cell;
            outOfView ??= cell;
        }
        return outOfView;
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 1f && inner.XMax <= outer.XMax + 1f && inner.YMin >= outer.YMin - 1f && inner.YMax <= outer.YMax + 1f;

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
