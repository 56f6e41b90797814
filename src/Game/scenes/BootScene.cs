using Engine;

namespace Corvane;

/// <summary>
/// The Load scene (index 0) the game starts in: the boot controller with the loading screen and the service objects,
/// which stay for the whole run while the boot controller loads the Main scene in their place.
/// </summary>
public static class BootScene
{
    /// <summary>Build index of the scene.</summary>
    public const int INDEX = (int)Configs.SCENE_INDEX.Load;

    /// <summary>Template path of the scene's tree.</summary>
    public const string TEMPLATE_PATH = "Scenes/Load";

    /// <summary>Registers the Load and Main scenes with a runtime.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(INDEX, nameof(Configs.SCENE_INDEX.Load), Build);
        MainScene.Register(runtime);
    }

    /// <summary>Builds the scene: every node is wired before any of them wakes.</summary>
    public static void Build(Scene scene)
    {
        var templates = Runtime.Require.Templates;
        var tree = templates.Register(TEMPLATE_PATH, BuildTree);
        // The service objects come first: the boot controller starts the consent flow when it is first enabled.
        ServicesWiring.Build();
        tree.Instantiate();
    }

    private static Node BuildTree()
    {
        var root = new Node("GameManager");
        var manager = root.AddComponent<GameManager>();
        // The sound player lives with the boot controller for the whole run: the loading music plays on into the game.
        // So does the language hub, so the loading screen's labels and the game's follow one language change.
        LanguageEvent.Ensure(root);
        var sounds = Resources.Load<SoundListAsset>(SoundListAsset.ASSET_PATH);
        SFXManager.Build(root, sounds?._listSound ?? [], sounds?._listBGMusic ?? []);
        manager._loading = Loading.Build(root);
        return root;
    }
}
