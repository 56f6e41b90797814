using Engine;

namespace Corvane;

/// <summary>
/// The gameplay screen's controls: the editing and preview button layouts, the step and coin texts,
/// the makeup frame, the mask and the score panel. Behaviour lives in the partial files beside this one, by concern.
/// </summary>
public sealed partial class UIController : Component
{
    // ---- wired by the layout ----
    internal Button? _btnBack;
    internal Button? _btnChangeType;
    internal Button? _btnPewview;
    internal Button? _btnSubmit;
    internal Button? _btnSettings;
    internal RectTransform? _frameMakeUp;
    internal Node? _frameScore;
    internal Button? _backToHome;
    internal Button? _shuffle;
    internal Button? _btnCapture;
    internal Node? _flash;
    internal Template? _uiScorePref;
    internal Node? _gameplayRoot;
    internal ScoreController? _uiScore;
    internal Image? _imgMakeUp;
    internal Sprite? _spriteMakeUp;
    internal Sprite? _spriteDressUp;
    internal Text? _text;
    internal Node? _mask;
    internal Text? _txtCoin;
    internal Text? txtCoinHome;
    internal Text? _textShuffle;
    internal Node? _iconAdsShuffle;

    /// <summary>Which prepared outfit the next shuffle puts on.</summary>
    public int indexShuffle;

    internal bool _allowCapture = true;

    /// <summary>The score panel of the current battle, once created.</summary>
    public ScoreController? UIScore => _uiScore;

    protected override void Awake() => UpdateStringCoin(UserData.CurrentCoin);
}
