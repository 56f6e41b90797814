using Engine;

namespace Corvane;

/// <summary>
/// Runs one game from set-up to the way home, and holds the state of the current game that the rest of
/// the game reads: theme and event ids, the rival's record, the input locks, the outfit and sequence assets.
/// Behaviour lives in the partial files beside this one, by concern.
/// </summary>
public sealed partial class Gameplay : Singleton<Gameplay>
{
    // ---- wired by the scene ----
    internal TabCatalogController? _tabController;
    internal Template? _modelTemplate;
    internal Text? _currentCoin;
    /// <summary>Rivals' outfits per theme.</summary>
    public DataBotSO? DataBot;
    /// <summary>The player's shuffle outfits per theme.</summary>
    public DataBotSO? DataPlayer;
    internal Node? _gameplay;
    internal BGController? _bgController;
    internal Template? _blinkEff;
    internal Template? _blinkEffMakeUp;

    // ---- state of the current game ----
    /// <summary>The current game is an event game.</summary>
    public bool IsEvent;
    /// <summary>Tab sequence per theme number.</summary>
    public SequenceSO[] Sequences = Array.Empty<SequenceSO>();
    /// <summary>Tab sequence per event index.</summary>
    public SequenceSO[] SequencesEvent = Array.Empty<SequenceSO>();
    /// <summary>The gameplay screen's controls.</summary>
    public UIController? UIGameplay;
    /// <summary>The current step; dress-up when created and at each set-up.</summary>
    public STEP_CATALOG StepCatalog = STEP_CATALOG.DRESS_UP;
    /// <summary>The scene camera.</summary>
    public Camera? MainCamera;
    /// <summary>All avatar pictures, loaded from "Avatar" when created.</summary>
    public Sprite[] ListAvatarPreview = Array.Empty<Sprite>();
    /// <summary>Name and avatar of the current rival.</summary>
    public BotInfo BotInfo = new();
    /// <summary>The last result screen opened a new city.</summary>
    public bool IsOpenNewItem;
    /// <summary>The tutorial's makeup step is done.</summary>
    public bool IsDoneTutMakeUp;
    /// <summary>The game's theme number in a normal game; the event index in an event game.</summary>
    public int IDThemes;
    /// <summary>The theme of the current event.</summary>
    public int IDEventConvert;
    /// <summary>Doll pictures for the doll choice.</summary>
    public List<Sprite> ListModel = new();
    /// <summary>Number of game set-ups since the app started.</summary>
    public int indexBattle;
    /// <summary>Count of tab and item choices since the app started.</summary>
    public int IndexTab;
    /// <summary>The player's doll of the current game.</summary>
    public ModelController? Model;
    /// <summary>The input gates of the gameplay screen; the four properties below read and write them.</summary>
    public InputGates Gates { get; } = new();
    /// <summary>A submit or back action is under way; blocks both buttons until cleared.</summary>
    public bool IsFlag { get => Gates.ActionUnderWay; set => Gates.ActionUnderWay = value; }
    /// <summary>The gameplay buttons accept presses.</summary>
    public bool IsClickUI { get => Gates.Buttons; set => Gates.Buttons = value; }
    /// <summary>Catalog tabs accept presses.</summary>
    public bool CanClickTab { get => Gates.Tabs; set => Gates.Tabs = value; }
    /// <summary>Catalog items accept presses.</summary>
    public bool IsClickItem { get => Gates.Items; set => Gates.Items = value; }
    /// <summary>A game screen is up (from set-up until the way home).</summary>
    public bool IsPlay;
    /// <summary>Cleared on the way home.</summary>
    public bool IsFirstClickCatalog;
    /// <summary>The rival's doll.</summary>
    public ModelController? bot;
    private bool _isMakeUp;
    private bool _isExtend;
    internal int _currentCoinPref;
    /// <summary>An outfit change by shuffle or unlock is under way: items go on without their sparkle.</summary>
    public bool IsShuffle;
    /// <summary>When true, the game's theme is <see cref="IndexTheme"/> instead of the roulette's pick.</summary>
    public bool IsCheat;
    /// <summary>The theme forced by <see cref="IsCheat"/>.</summary>
    public int IndexTheme;
    private readonly Dictionary<COUNTRY, int> _themesProcess = new()
    {
        [COUNTRY.NEWYORK] = 5,
        [COUNTRY.PARIS] = 25,
        [COUNTRY.LONDON] = 50,
    };
    private bool _isInGame;
    internal bool _isFirstShowCollap = true;
    internal Coroutine? _countDownCollap;

    /// <summary>The player has changed step at least once in this game.</summary>
    public bool IsMakeUp { get => _isMakeUp; set => _isMakeUp = value; }

    /// <summary>True: the catalog panel shows its one-row layout; false: its five-column grid.</summary>
    public bool IsExtend { get => _isExtend; set => _isExtend = value; }

    /// <summary>Wins needed per city (totals of the city progress counter).</summary>
    public IReadOnlyDictionary<COUNTRY, int> ThemesProcess => _themesProcess;

    /// <summary>A game is on.</summary>
    public bool IsInGame { get => _isInGame; set => _isInGame = value; }

    /// <summary>The next city's total for a city number up to 2; -1 above.</summary>
    public int GetValueCurrentTheme(int city) =>
        city is >= 0 and <= 2 && _themesProcess.TryGetValue((COUNTRY)city, out var v) ? v : -1;

    /// <summary>Toggles the step between makeup and dress-up without any other effect.</summary>
    public void ChangeTypeCatalog() =>
        StepCatalog = StepCatalog == STEP_CATALOG.MAKE_UP ? STEP_CATALOG.DRESS_UP : STEP_CATALOG.MAKE_UP;
}
