using Corvane;
using Engine;
using Game.Tests.GameFlow;

namespace Game.Tests.Reliability;

/// <summary>Plays a game the way a player would: a free cell of the open tab tapped, then preview and submit into the battle.</summary>
public abstract class PlayableGameBase : GameplayTestBase
{
    protected PlayableGameBase() { }

    protected PlayableGameBase(string assetsRoot) : base(assetsRoot) { }

    /// <summary>The cells of the open tab that show an item.</summary>
    protected static List<ItemPreview> ShownCells() =>
        Objects.FindObjectsOfType<ItemPreview>().Where(c => c.Node.ActiveInHierarchy && c.ItemData != null).ToList();

    /// <summary>Starts a game, taps the first free cell and plays into the battle; the tapped item is returned.</summary>
    protected ItemSO PlayIntoTheBattle()
    {
        StartGame();
        var cells = ShownCells();
        Assert.NotEmpty(cells);
        Assert.All(cells.Where(c => c.ItemData!.ItemID != 0), c => Assert.True(c.Picture?.Sprite != null, $"cell {c.ItemData!.AssetName} has no picture"));
        var cell = cells.First(c => !c.IsLock && c.ItemData!.ItemID != 0);
        Pointer.Tap(cell.RectTransform);
        Host.RunGameSeconds(0.3);
        Assert.True(cell.IsSelected, $"the tapped cell {cell.ItemData!.AssetName} was not chosen");
        ChangeStep();
        Preview();
        Tap("BtnSubmit");
        Host.RunGameSeconds(0.5);
        Assert.True(Game.IsBattleRunning, "the battle did not start");
        Assert.DoesNotContain(LogLines, l => l.Level == LogLevel.Error);
        return cell.ItemData!;
    }
}
