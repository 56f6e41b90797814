using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The matchmaking popup between home and a normal game: the two cards collide under a slash, the VS badge
/// shows, the rival reel rolls the rival, the cards move aside, the theme roulette picks the theme and the
/// Play button starts the game behind the curtain. The show lives in Matching.Show.cs, the roulette and
/// Play in Matching.Roulette.cs, the template in Matching.Layout.cs.
/// </summary>
public sealed partial class Matching : Popup
{
    // ---- wired by the template ----
    internal AvatarRoll? _avatarRoll;
    internal RectTransform? _player, _bot, _Vs;
    internal Image? _slash, _slashGlow;
    internal List<BgSplit> _bgSplit = new();
    internal Vector3 _posPlayer, _posBot, _posFindThemes;
    internal RectTransform? _btnPlay;
    internal Node? _handTut;
    internal List<ThemeItem> _listTheme = new();
    internal RectTransform? _themes;
    internal CanvasGroup? _themesCanvas;
    internal CanvasGroup? _bgMask;
    internal List<Node> _botName = new();
    internal Text? _txtNamePlayer;
    internal Image? _imgAvatarPLayer;
    internal UiBurst? _themesVfx_prf;
    internal UiBurst? _battleImpact;

    // ---- fixed values ----
    internal readonly float _timeCollider = 0.4f;
    internal readonly Vector3 _posPlayerCollider = new(-150f, 400f, 0f);
    internal readonly Vector3 _posBotCollider = new(150f, -300f, 0f);
    internal int _numberRandom = 20;

    // ---- run-time state ----
    private Vector3 _playerPosDefault, _botPosDefault, _posVS;
    private bool _isRecorded;
    // The show's own waits, kept apart from the popup's entrance and exit so a new show can stop them alone.
    private readonly object _showTimers = new();
    internal ThemeItem? _currentItem;
    internal int _themeIndexChosen;
    internal int _indexRandom;
    internal int _CurIndexThemes;
    internal bool _isRandomDone;
    internal bool _isSpamUi;

    /// <summary>The highlighted tile.</summary>
    public ThemeItem? CurrentItem => _currentItem;

    /// <summary>The roulette has made its final pick.</summary>
    public bool IsRandomDone => _isRandomDone;

    /// <summary>The theme the last pick of this popup gave.</summary>
    public THEME LastPickedTheme => (THEME)_CurIndexThemes;

    /// <summary>Play was pressed in this showing.</summary>
    public bool IsPlayPressed => _isSpamUi;

    /// <summary>The rival reel.</summary>
    public AvatarRoll? Roll => _avatarRoll;

    /// <summary>The roulette tiles in roulette order.</summary>
    public IReadOnlyList<ThemeItem> Tiles => _listTheme;

    /// <summary>Resets the popup and runs the whole show; the popup manager calls it after the entrance starts.</summary>
    public void ShowBattle()
    {
        StopAllCoroutines();
        ResetShow();
        StartCoroutine(RunShow());
    }

    // Tweens of the show are aimed at the part they move, so a part's tweens can be stopped on their own.
    private static void Kill(RectTransform? part)
    {
        if (part != null) Tweening.Kill(part.Node);
    }

    private Tweener Move(RectTransform part, Vector3 to, float seconds, Ease ease) =>
        part.Node.DoLocalMove(to, seconds).SetEase(ease).SetLink(Node);

    private Tweener Scale(RectTransform part, float to, float seconds, Ease ease) =>
        part.Node.DoScale(to, seconds).SetEase(ease).SetLink(Node);

    private static void SetScale(RectTransform? part, float scale)
    {
        if (part != null) part.Node.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void RecordDefaults()
    {
        if (_isRecorded) return;
        _isRecorded = true;
        _playerPosDefault = _player?.Node.LocalPosition ?? Vector3.Zero;
        _botPosDefault = _bot?.Node.LocalPosition ?? Vector3.Zero;
        _posVS = _Vs?.Node.LocalPosition ?? Vector3.Zero;
    }
}
