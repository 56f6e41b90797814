using Engine;

namespace Corvane;

/// <summary>
/// Starts a game straight from the Main scene, without the home screen (and without matchmaking, unless it
/// is asked for): for scripted runs of the game and for tests. It plays as a player who has chosen a doll and
/// finished the walk-through, so no first-launch popup or tutorial lock stands in the way.
/// </summary>
public static class ScriptedPlay
{
    /// <summary>Asks for a normal game of the theme, opened in the scene's first frame (or the next one when started later).</summary>
    public static ScriptedGameStarter StartGame(THEME theme) => Start(false, (int)theme, (int)theme);

    /// <summary>Asks for an event game: the event's index picks the sequence and background, its theme the outfits and items.</summary>
    public static ScriptedGameStarter StartEventGame(int eventIndex, THEME eventTheme) => Start(true, eventIndex, (int)eventTheme);

    /// <summary>Asks for the matchmaking popup, opened in the scene's first frame; its Play starts a normal game.</summary>
    public static ScriptedMatchingStarter OpenMatching()
    {
        PlayAsReturningPlayer();
        return new Node("ScriptedMatching").AddComponent<ScriptedMatchingStarter>();
    }

    private static void PlayAsReturningPlayer()
    {
        UserData.IsFirstRunSkipped = true;
    }

    private static ScriptedGameStarter Start(bool isEvent, int idThemes, int idEventConvert)
    {
        PlayAsReturningPlayer();
        var starter = new Node("ScriptedPlay").AddComponent<ScriptedGameStarter>();
        starter.IsEvent = isEvent;
        starter.IdThemes = idThemes;
        starter.IdEventConvert = idEventConvert;
        return starter;
    }
}

/// <summary>Opens the asked-for game once the scene's controllers have had their first frame, then goes away.</summary>
public sealed class ScriptedGameStarter : Component
{
    /// <summary>The game is an event game.</summary>
    public bool IsEvent;

    /// <summary>Theme number, or event index in an event game.</summary>
    public int IdThemes;

    /// <summary>The event's theme in an event game.</summary>
    public int IdEventConvert;

    // Updates run after every Start of the frame, so the controller's first-frame set-up is done by now.
    protected override void Update()
    {
        var gameplay = Gameplay.Instance;
        if (gameplay == null) return;
        gameplay.IsEvent = IsEvent;
        gameplay.IDThemes = IdThemes;
        gameplay.IDEventConvert = IdEventConvert;
        Log.Info($"scripted play: {(IsEvent ? $"event {IdThemes} ({(THEME)IdEventConvert})" : ((THEME)IdThemes).ToString())} game");
        gameplay.ChangeUIHome(false, IsEvent);
        Node.Destroy(Node);
    }
}

/// <summary>Opens the matchmaking popup once the scene's controllers have had their first frame, then goes away.</summary>
public sealed class ScriptedMatchingStarter : Component
{
    protected override void Update()
    {
        var manager = UIManager.Instance;
        if (manager == null || Gameplay.Instance == null) return;
        Log.Info("scripted play: matchmaking");
        if (!manager.ShowMatchingPopup()) Log.Warning("scripted play: matchmaking could not open");
        Node.Destroy(Node);
    }
}
