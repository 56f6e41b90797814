using Engine;

namespace Corvane;

/// <summary>
/// Loads the Main scene as a new run would. A scene singleton that goes away marks its class as shut down for
/// the run, so a second Main loaded in the same process (the benchmark's scenes, one after another) would
/// find no controllers; here the scenes before go first, the run's persistent objects with them, and the
/// game's statics are cleared in between.
/// </summary>
public static class FreshMainScene
{
    /// <summary>Ends the running scene and the run's persistent objects, clears the game's statics and loads Main.</summary>
    public static void Load(Runtime runtime)
    {
        Clear(runtime);
        if (!runtime.Scenes.IsRegistered(MainScene.INDEX)) MainScene.Register(runtime);
        runtime.Scenes.LoadScene(MainScene.INDEX);
    }

    /// <summary>Ends the running scene's nodes and the run's persistent objects and clears the game's statics.</summary>
    public static void Clear(Runtime runtime)
    {
        var old = runtime.Scenes.ActiveScene;
        while (old.Roots.FirstOrDefault(n => !n.IsDestroyed) is { } root) Node.Destroy(root);
        // The statics about to be cleared are what finds the services, the ad layer and the game manager; left
        // alive, those would go on updating and drawing (an open ad card over every screen) beside the new run's.
        var kept = runtime.Scenes.Persistent;
        while (kept.Roots.FirstOrDefault(n => !n.IsDestroyed) is { } root) Node.Destroy(root);
        GameStatics.ResetAll();
    }
}
