using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests;

// Booting the real Main scene from the real content, and playing it through the input path.
public abstract partial class GameHarness
{
    private PointerScript? _pointer;
    private HeadlessHost? _pointerHost;

    /// <summary>Pointer input through the runtime's real input path, one frame per step; one pointer per run, so a held press carries over.</summary>
    public PointerScript Pointer
    {
        get
        {
            if (_pointer == null || _pointerHost != Host) (_pointer, _pointerHost) = (new PointerScript(Host), Host);
            return _pointer;
        }
    }

    /// <summary>The gameplay controller of the running scene.</summary>
    public static Corvane.Gameplay Game => Corvane.Gameplay.Instance;

    /// <summary>Loads the Main scene and runs its first frame.</summary>
    public void BootMainScene()
    {
        MainScene.Register(Runtime);
        Runtime.Scenes.LoadScene(MainScene.INDEX);
        Host.Step();
    }

    /// <summary>Boots the Main scene and opens a normal game of the theme through the scripted entry.</summary>
    public void StartGame(THEME theme = THEME.CASUAL)
    {
        MainScene.Register(Runtime);
        Runtime.Scenes.LoadScene(MainScene.INDEX);
        ScriptedPlay.StartGame(theme);
        Assert.True(Host.RunUntil(() => Corvane.Gameplay.Instance.IsInGame, 10), "the scripted game did not start");
        SettleUi();
    }

    /// <summary>Boots the Main scene and opens an event game of the event index and theme.</summary>
    public void StartEventGame(int eventIndex, THEME eventTheme)
    {
        MainScene.Register(Runtime);
        Runtime.Scenes.LoadScene(MainScene.INDEX);
        ScriptedPlay.StartEventGame(eventIndex, eventTheme);
        Assert.True(Host.RunUntil(() => Corvane.Gameplay.Instance.IsInGame, 10), "the scripted event game did not start");
        SettleUi();
    }

    /// <summary>Lets the slides of a game's start end, so every button sits where the player would find it.</summary>
    public void SettleUi() => Host.RunGameSeconds(1.0);

    /// <summary>The active node of that name; fails the test when there is none.</summary>
    public Node Active(string name) =>
        ScriptPlayer.FindActive(Runtime, name) ?? throw new Xunit.Sdk.XunitException($"no active node '{name}'");

    /// <summary>Whether a node of that name is active.</summary>
    public bool IsShown(string name) => ScriptPlayer.FindActive(Runtime, name) != null;

    /// <summary>Taps the centre of a named UI element, as a player's finger would.</summary>
    public void Tap(string name)
    {
        var rect = Active(name).GetComponent<RectTransform>() ?? throw new Xunit.Sdk.XunitException($"'{name}' is not a UI element");
        Pointer.Tap(rect);
    }

    /// <summary>Taps a world point through the main camera.</summary>
    public void TapWorld(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        Pointer.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Now => Runtime.Time.GameTime;

    /// <summary>Runs frames until the game clock reaches the moment.</summary>
    public void RunUntilTime(double at) => Host.RunGameSeconds(Math.Max(0, at - Now));

    /// <summary>An item of the real content by asset path.</summary>
    public static ItemSO Item(string path) => Resources.Load<ItemSO>(path) ?? throw new Xunit.Sdk.XunitException($"no item {path}");
}
