using System.Numerics;
using Engine;

namespace Corvane;

// The item editing tools move an item on a doll and undo their moves; the game never calls these.
public sealed partial class ItemSO
{
    private const string ScenePlacement = "GD";
    private const string SceneEditor = "DataEditor";

    private readonly Stack<StepSnapShot> _stackSnapShot = new();

    /// <summary>Raised when the editing tools change the item's placement.</summary>
    public event Action? OnValuaChange;

    /// <summary>Number of placements that can be undone.</summary>
    public int SnapShotCount => _stackSnapShot.Count;

    /// <summary>Starts a new item of a catalog with one sprite.</summary>
    public void OnCreate(int id, CatalogSO catalogData, Sprite defaultImg)
    {
        Log.Info(string.Format("OnCreate Item {0}, {1}, {2}", id, catalogData, defaultImg));
        _itemID = id;
        _catalog = catalogData;
        _mainTexture = new List<Sprite> { defaultImg };
    }

    /// <summary>Takes the placement of a node the designer moved by hand.</summary>
    public void OnManualUpdate(Node target)
    {
        Log.Info("Manual Update");
        if (target == null) return;
        _scale = target.LocalScale;
        _position = target.LocalPosition;
        var euler = target.EulerAngles;
        _rotation = new Vector3(Wrap360(euler.X), Wrap360(euler.Y), Wrap360(euler.Z));
    }

    /// <summary>Nudges the item in the plane; the depth is reset to 0 so items never drift off the doll's plane.</summary>
    public void OffSetPosition(Vector2 delta)
    {
        _position = new Vector3(_position.X + delta.X, _position.Y + delta.Y, 0f);
        if (ActiveSceneIs(ScenePlacement)) OnValuaChange?.Invoke();
    }

    /// <summary>Hook run when the asset is edited: tells the placement scene while it is playing.</summary>
    public void OnValidate()
    {
        if (ActiveSceneIs(ScenePlacement)) OnValuaChange?.Invoke();
    }

    /// <summary>Remembers the current placement for a later undo.</summary>
    public void SaveSnapShot() =>
        _stackSnapShot.Push(new StepSnapShot { Position = _position, Rotation = _rotation, Scale = _scale });

    /// <summary>Restores the last remembered placement; nothing happens when there is none.</summary>
    public void UndoSnapShot()
    {
        if (!_stackSnapShot.TryPop(out var step)) return;
        _position = step.Position;
        _rotation = step.Rotation;
        _scale = step.Scale;
        if (ActiveSceneIs(SceneEditor)) OnValuaChange?.Invoke();
    }

    // "Playing" means a runtime is running on this thread.
    private static bool ActiveSceneIs(string name) => Runtime.Current?.Scenes.ActiveScene.Name == name;

    private static float Wrap360(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0f : r;
    }
}
