using System.Numerics;
using System.Text.Json;
using Corvane;
using Engine;

namespace Game.Tests.Reliability;

/// <summary>
/// A seeded random player over the whole game, home screen and every popup: presses on visible buttons and on
/// anywhere, drags, scrolls, Escape and waits, the wall clock moved by hours now and then, and restarts at random
/// moments. After every step it checks what must always hold; a broken rule fails with the seed and the step.
/// </summary>
public sealed class RandomPlay
{
    /// <summary>Buttons that lead back: pressed in turn, they must bring any screen home.</summary>
    private static readonly HashSet<string> WayBack =
        ["BtnClose", "BtnBack", "BtnClaim", "BtnClaimCoin", "BtnClaimMission", "BtnClaimBonus", "BtnClaimGem", "BtnHome", "BtnHomeYes", "BtnWarningOk", "BtnGreat", "AdClose"];

    private readonly GameHarness _game;
    private readonly Random _random;
    private readonly int _seed;
    private int _step;
    private string _lastAction = "start";

    public RandomPlay(GameHarness game, int seed)
    {
        _game = game;
        _seed = seed;
        _random = new Random(seed);
    }

    /// <summary>Steps taken and times the way back was walked home.</summary>
    public int Steps => _step;
    public int HomeReturns { get; private set; }
    public List<int> HomeNodes { get; } = new();

    /// <summary>Textures made in code that were live at each return home.</summary>
    public List<int> HomeTextures { get; } = new();

    /// <summary>How often each button was pressed, by name: what the play reached.</summary>
    public Dictionary<string, int> Pressed { get; } = new();

    private void Press(Button b)
    {
        Pressed[b.Node.Name] = Pressed.GetValueOrDefault(b.Node.Name) + 1;
        _game.Pointer.Tap(b.Node.GetComponent<RectTransform>()!);
    }

    /// <summary>Seconds of play so far, restarts included (the runtime's real clock, which runs on while the game is paused).</summary>
    public double Played => _played + Now;
    private double _played;

    // The frame clock of the running runtime; a restart starts a new one from zero.
    private double Now => _game.Runtime.Time.RealTime;

    /// <summary>Boots the game and plays at random for <paramref name="seconds"/> of play.</summary>
    public void Play(double seconds)
    {
        BootToHome();
        while (Played < seconds)
        {
            _step++;
            Act();
            CheckInvariants();
            if (_step % 60 == 0) WalkHome();
        }
        WalkHome();
    }

    private void BootToHome()
    {
        _game.BootLoadScene();
        if (!_game.Host.RunUntil(() => _game.HomeTakesInput, 60 * 60)) Fail("the home screen never took input after a start");
        CheckInvariants();
    }

    private void Act()
    {
        var host = _game.Host;
        int roll = _random.Next(100);
        if (roll < 45 && VisibleButtons() is { Count: > 0 } buttons)
        {
            var b = PickRarelyPressed(buttons);
            _lastAction = $"tap {b.Node.Name}";
            Press(b);
        }
        else if (roll < 58)
        {
            var p = RandomPoint();
            _lastAction = $"tap at {p}";
            _game.Pointer.Tap(p);
        }
        else if (roll < 68)
        {
            Vector2 from = RandomPoint(), to = RandomPoint();
            int frames = 2 + _random.Next(40);
            _lastAction = $"drag {from} to {to} in {frames} frames";
            _game.Pointer.Drag(from, to, frames);
        }
        else if (roll < 74)
        {
            var p = RandomPoint();
            float notches = (float)(_random.NextDouble() * 6 - 3);
            _lastAction = $"scroll {notches:0.0} at {p}";
            _game.Pointer.Scroll(p, notches);
        }
        else if (roll < 79)
        {
            _lastAction = "Escape";
            _game.Pointer.Key(Key.Escape);
        }
        else if (roll < 82)
        {
            int hours = 1 + _random.Next(30);
            _lastAction = $"clock +{hours} h";
            _game.Clock.Advance(TimeSpan.FromHours(hours));
        }
        else if (roll < 83)
        {
            RestartAndCompare();
            return;
        }
        else
        {
            double seconds = 0.1 + _random.NextDouble() * 2.5;
            _lastAction = $"wait {seconds:0.00} s";
            host.RunRealSeconds(seconds);
        }
        host.RunRealSeconds(0.1 + _random.NextDouble() * 0.4);
    }

    /// <summary>A button at random, those pressed less often more likely, so play reaches beyond the home screen's popups.</summary>
    private Button PickRarelyPressed(List<Button> buttons)
    {
        var weights = buttons.Select(b => 1.0 / (1 + Pressed.GetValueOrDefault(b.Node.Name))).ToList();
        double r = _random.NextDouble() * weights.Sum();
        for (int i = 0; i < buttons.Count; i++)
            if ((r -= weights[i]) <= 0) return buttons[i];
        return buttons[^1];
    }

    private Vector2 RandomPoint() => new((float)(_random.NextDouble() * Screen.Width), (float)(_random.NextDouble() * Screen.Height));

    private static List<Button> VisibleButtons() =>
        Objects.FindObjectsOfType<Button>().Where(b => b.Node.ActiveInHierarchy && b.IsInteractable() && OnScreen(b)).ToList();

    private static bool OnScreen(Button b)
    {
        var rect = b.Node.GetComponent<RectTransform>();
        if (rect == null) return false;
        var c = rect.ScreenCenter;
        return c.X >= 0 && c.Y >= 0 && c.X <= Screen.Width && c.Y <= Screen.Height;
    }

    /// <summary>From wherever the game is, the visible close, back and claim buttons bring it home within 30 s of game time.</summary>
    private void WalkHome()
    {
        double until = Now + 30;
        var pressed = new List<string>();
        while (!_game.HomeTakesInput)
        {
            if (Now > until)
                Fail($"not home 30 s after the way back started (pressed {string.Join(", ", pressed.TakeLast(12))}; visible buttons: " +
                     string.Join(", ", VisibleButtons().Select(b => b.Node.Name).Distinct()) + ")");
            var back = VisibleButtons().Where(b => WayBack.Contains(b.Node.Name)).ToList();
            if (back.Count > 0)
            {
                var b = back[_random.Next(back.Count)];
                pressed.Add(b.Node.Name);
                Press(b);
            }
            _game.Host.RunRealSeconds(0.4);
            CheckInvariants();
        }
        HomeReturns++;
        CheckStore();
        // At home the scene holds about as many nodes each time: what screens and popups leave behind must not pile up.
        _game.Host.RunRealSeconds(1.0);
        HomeNodes.Add(NodeCount());
        HomeTextures.Add(_game.Runtime.Textures.MadeInCodeCount);
        CheckNodesBounded();
        CheckTexturesBounded();
    }

    /// <summary>
    /// Popups being closed come and go, so single counts vary; the fewest nodes the home screen held in the later
    /// half of the returns must stay near the fewest of the first half, or something is left behind every time.
    /// </summary>
    private void CheckNodesBounded()
    {
        int n = HomeNodes.Count;
        if (HomeNodes[^1] > MaxNodes) Fail($"the home screen holds {HomeNodes[^1]} nodes");
        if (n < 6) return;
        int early = HomeNodes.Take(n / 2).Min(), late = HomeNodes.Skip(n / 2).Min();
        if (late > early * 3 / 2 + 100) Fail($"the nodes at home keep growing: {string.Join(" ", HomeNodes)}");
    }

    /// <summary>Far more nodes than the home screen with every popup of the game open at once.</summary>
    private const int MaxNodes = 20_000;

    /// <summary>
    /// The home screen holds the same few textures made in code whichever screens were visited before: popups made
    /// the first time add theirs once, so the fewest of the later returns may pass the fewest of the first ones by
    /// a popup's worth and no more. Image files are kept once each, so the live textures never pass the content's files.
    /// </summary>
    private void CheckTexturesBounded()
    {
        var textures = _game.Runtime.Textures;
        int files = textures.LiveCount - textures.MadeInCodeCount;
        if (files > ImageFiles) Fail($"{files} image textures are live, more than the {ImageFiles} image files of the content");
        int n = HomeTextures.Count;
        if (HomeTextures[^1] > MaxTexturesMadeInCode)
            Fail($"the home screen holds {HomeTextures[^1]} textures made in code: {string.Join(", ", textures.MadeInCodeNames)}");
        if (n < 6) return;
        int early = HomeTextures.Take(n / 2).Min(), late = HomeTextures.Skip(n / 2).Min();
        if (late > early + TexturesOfOnePopup)
            Fail($"the textures made in code at home keep growing: {string.Join(" ", HomeTextures)} ({string.Join(", ", textures.MadeInCodeNames)})");
    }

    /// <summary>Far more than the render targets, brush tips and twinkles of the scene and every popup at once.</summary>
    private const int MaxTexturesMadeInCode = 200;

    /// <summary>The most textures one popup draws for itself.</summary>
    private const int TexturesOfOnePopup = 4;

    private static readonly int ImageFiles = Directory.EnumerateFiles(GameHarness.AssetsRoot, "*", SearchOption.AllDirectories)
        .Count(f => f.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase));

    private int NodeCount()
    {
        static int Count(Node n) => 1 + n.Children.Sum(Count);
        var scenes = _game.Runtime.Scenes;
        return scenes.ActiveScene.Roots.Sum(Count) + scenes.Persistent.Roots.Sum(Count);
    }

    /// <summary>The store, saved and read back by a new run (quit as the player would, or killed), holds the same values.</summary>
    private void RestartAndCompare()
    {
        bool quit = _random.Next(2) == 0;
        _lastAction = quit ? "quit and restart" : "save, kill and restart";
        CheckStore();
        if (quit) _game.Runtime.SendApplicationQuit();
        _game.Runtime.Prefs.Save();
        var saved = StoredValues(File.ReadAllText(_game.PrefsFile));
        _played += Now;
        _game.Restart(quitFirst: false);
        var prefs = _game.Runtime.Prefs;
        foreach (var (key, value) in saved)
        {
            string read = value.Kind switch
            {
                'i' => prefs.GetInt(key, int.MinValue).ToString(),
                'f' => prefs.GetFloat(key, float.NaN).ToString("R"),
                _ => prefs.GetString(key, "\u0000missing"),
            };
            if (read != value.Text) Fail($"after the restart '{key}' reads {read}, stored {value.Text}");
        }
        BootToHome();
    }

    private static Dictionary<string, (char Kind, string Text)> StoredValues(string json)
    {
        var values = new Dictionary<string, (char, string)>();
        using var doc = JsonDocument.Parse(json);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            foreach (var v in p.Value.EnumerateObject())
                values[p.Name] = v.Name switch
                {
                    "i" => ('i', v.Value.GetInt32().ToString()),
                    "f" => ('f', v.Value.GetSingle().ToString("R")),
                    _ => ('s', v.Value.GetString() ?? ""),
                };
        }
        return values;
    }

    private void CheckInvariants()
    {
        if (_game.LogLines.FirstOrDefault(l => l.Level == LogLevel.Error) is { Message: { } error })
            Fail($"an error was logged: {error}");
        if (_game.LogLines.FirstOrDefault(l => l.Message.Contains("not readable")) is { Message: { } unreadable })
            Fail($"stored data turned unreadable: {unreadable}");
        // The store holds an int, so the upper limit is the type's; a sum that wrapped shows as negative.
        if (UserData.CurrentCoin < 0) Fail($"coins are negative: {UserData.CurrentCoin}");
    }

    /// <summary>Every unlock list and the rank data in the saved store parse as their records.</summary>
    private void CheckStore()
    {
        _game.Runtime.Prefs.Save();
        foreach (var (key, value) in StoredValues(File.ReadAllText(_game.PrefsFile)))
        {
            if (key.StartsWith(Configs.PREFIX_DATA_UNLOCK, StringComparison.Ordinal) && value.Text.Length > 2
                && RecordJson.Read<UnlockData>(value.Text) is not { Data: not null })
                Fail($"the unlock list '{key}' is not readable: {value.Text}");
            if (key == UserData.RANK_DATA_KEY && RecordJson.Read<RankData>(value.Text) is not { ListRankData: not null })
                Fail($"the rank data is not readable: {value.Text}");
        }
        if (UserData.RankData.ListRankData.Count < Configs.Event_Count) Fail("the rank data lost an event");
    }

    private void Fail(string what) =>
        throw new Xunit.Sdk.XunitException(
            $"random play, seed {_seed}, step {_step} (last: {_lastAction}), {Played:0.0} s of play: {what}\n" +
            $"replay with RANDOM_PLAY_SEED={_seed}");
}
