using Engine;

namespace Corvane;

/// <summary>
/// Boots the game anew in a process that already ran it (the benchmark's scenes, one after another): the running
/// scenes go, the boot's persistent nodes with them, the game's statics are cleared, and the Load scene starts.
/// </summary>
public static class FreshBootScene
{
    /// <summary>Ends everything that runs and loads the Load scene, which loads Main under its loading screen.</summary>
    public static void Load(Runtime runtime)
    {
        Clear(runtime);
        Start(runtime);
    }

    /// <summary>Loads the Load scene over a cleared process (see <see cref="Clear"/>).</summary>
    public static void Start(Runtime runtime)
    {
        if (!runtime.Scenes.IsRegistered(BootScene.INDEX)) BootScene.Register(runtime);
        runtime.Scenes.LoadScene(BootScene.INDEX);
    }

    /// <summary>Ends the running and the persistent scene's nodes and clears the game's statics.</summary>
    public static void Clear(Runtime runtime) => FreshMainScene.Clear(runtime);
}
