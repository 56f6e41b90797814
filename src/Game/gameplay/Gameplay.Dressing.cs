namespace Corvane;

// The gameplay screen as the doll and the face painting see it: the open catalog and the tab column live on
// the panel, the outfit change and the player's doll here, the brush steps in the tutorial.
public sealed partial class Gameplay : IDressingScreen, IPaintingScreen
{
    ModelController? IDressingScreen.PlayerDoll => Model;

    bool IDressingScreen.IsChoosingFrom(CatalogSO catalog) => ReferenceEquals(Catalog?.CatalogSelected, catalog);

    bool IDressingScreen.IsOutfitChange => IsShuffle;

    void IDressingScreen.OnItemWorn(CatalogSO catalog)
    {
        var panel = Catalog;
        if (panel != null) panel.CatalogSelected = catalog;
    }

    void IPaintingScreen.MoveCatalogOut(bool isOut) => Catalog?.MoveOut(isOut);

    void IPaintingScreen.OnBrushTaken() => TutorialManager.Instance?.DisActiveHandClickBrush();

    // The first put-down after touching the lips moves the tutorial on; the flag keeps it to once.
    void IPaintingScreen.OnTutorialLipsPainted()
    {
        if (IsDoneTutMakeUp) return;
        var tutorial = TutorialManager.Instance;
        tutorial?.SetTutorialClickBrush(false);
        Model?.SetActiveDashline(false);
        if (tutorial != null)
        {
            tutorial.IndexStepTutorial++;
            tutorial.CheckTutorial(null);
        }
        IsDoneTutMakeUp = true;
    }
}
