using Engine;
using TarnwickSDK;

namespace Corvane;

/// <summary>
/// The doll choice: the dolls' cards in a row under the chosen doll standing on the stage. It opens by itself at
/// the first launch, with a dark mask and a pointing hand on the cards and no save button until a doll is picked,
/// and later from the home screen's dolls button. A picked doll is the player's at once (home screen and games);
/// the save closes the popup and, at the first launch, leads on to the first game's hint.
/// </summary>
public sealed partial class ChooseDollPopup : Popup
{
    /// <summary>Analytics event of a save, with the doll's id in place of {0}.</summary>
    public const string EVENT_CHOOSE_MODEL = "Choose_model_{0}";

    // Wired by the template.
    internal Node? _categoryModel;
    internal ScrollRect? _topBtnsScrollView;
    internal Node? _btnSave;
    internal float[] _listDefaultPos = [0f, -800f, 800f];
    internal Node? _tutHand;
    internal float _speed = 4000f;
    internal RectTransform? _curTransform;
    internal RectTransform? _nextTransform;
    internal List<Node> objectsToScale = new();
    internal float scaleDuration = 0.5f;

    private SelectModel? _currentCatalogueBtn;
    private Coroutine? _pulse;
    private bool _isClick;

    /// <summary>The mask over everything but the cards while no doll has ever been chosen.</summary>
    public Node? MaskChooseDoll;

    /// <summary>A picture slide is running; doll cards are ignored meanwhile.</summary>
    public bool IsClickChooseDoll;

    /// <summary>Position in the attention pulse's pass over the cards.</summary>
    public int currentIndex;

    /// <summary>The card shown as chosen.</summary>
    public SelectModel? CurrentCatalogueBtn => _currentCatalogueBtn;

    /// <summary>A slide or a save is under way: cards and the save button are ignored.</summary>
    public bool IsBusy => _isClick;

    /// <summary>The picture holder on the stage.</summary>
    public RectTransform? CurTransform => _curTransform;

    /// <summary>The picture holder waiting off-stage for the next doll.</summary>
    public RectTransform? NextTransform => _nextTransform;

    /// <summary>The save button, shown once a doll has been chosen.</summary>
    public Node? BtnSave => _btnSave;

    /// <summary>The cards in their order.</summary>
    public IEnumerable<SelectModel> Cards => _categoryModel?.Children.Select(c => c.GetComponent<SelectModel>()).OfType<SelectModel>() ?? [];

    /// <summary>Sets the popup up after its entrance: the save button or the first-time mask and hand, the cards' looks, the chosen doll on the stage.</summary>
    public void ResetTopButtons()
    {
        _isClick = false;
        // A slide cut short by the popup closing leaves no flag behind to block the next visit.
        IsClickChooseDoll = false;
        bool chosenBefore = UserData.IsFirstChooseModel;
        _btnSave?.SetActive(chosenBefore);
        if (chosenBefore) SetActiveBtn();
        MaskChooseDoll?.SetActive(!chosenBefore);
        SetActiveTutHand(!chosenBefore);
        if (_pulse != null) StopCoroutine(_pulse);
        _pulse = StartCoroutine(ScaleObjects());
        if (_topBtnsScrollView != null) _topBtnsScrollView.HorizontalNormalizedPosition = 0f;

        var cards = Cards.ToList();
        int chosen = UserData.ModelIndex(DollCount);
        _currentCatalogueBtn = null;
        foreach (var card in cards)
        {
            card.ChooseDollPopup = this;
            bool isChosen = chosenBefore && card.IdModel == chosen;
            card.MoveOn(isChosen);
            if (isChosen) _currentCatalogueBtn = card;
        }
        PlaceHolders(chosen);
    }

    /// <summary>A card was pressed: the chosen card, a slide or a save in progress ignore it; else that doll becomes the player's and slides onto the stage.</summary>
    public void ChangeModelBtn(SelectModel btn)
    {
        if (btn == _currentCatalogueBtn || IsClickChooseDoll || _isClick) return;
        UserData.IsFirstChooseModel = true;
        IsClickChooseDoll = true;
        SetSpriteDoll(DollPicture(btn.IdModel));
        ChangeModel();
        if (_btnSave is { ActiveSelf: false })
        {
            _btnSave.SetActive(true);
            SetActiveBtn();
        }
        MaskChooseDoll?.SetActive(false);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UserData.IdModel = btn.IdModel;
        btn.MoveOn(true);
        if (_currentCatalogueBtn != null && _currentCatalogueBtn != btn) _currentCatalogueBtn.MoveOn(false);
        _currentCatalogueBtn = btn;
        SetActiveTutHand(false);
        // The doll on the home screen behind follows at once.
        Home.Instance?.UpdateModel();
    }

    /// <summary>Puts a doll's picture on the waiting holder.</summary>
    public void SetSpriteDoll(Sprite? sprite)
    {
        var image = _nextTransform?.Node.GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }

    /// <summary>Shows or hides the pointing hand.</summary>
    public void SetActiveTutHand(bool isActive) => _tutHand?.SetActive(isActive);

    /// <summary>Starts the save button's endless pulse: to 0.9 and back over 0.5 s each way.</summary>
    public void SetActiveBtn()
    {
        var save = _btnSave;
        if (save == null) return;
        StopSavePulse();
        save.DoScale(0.9f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(save).SetLink(save);
    }

    /// <summary>The save: the chosen doll is kept, the first game's hint is checked, and the popup fades out; ignored during a slide, an entrance or a save.</summary>
    public void OnClickSaveModel()
    {
        if (_isClick || !_isAllowClick) return;
        _isClick = true;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        StopSavePulse();
        UserData.IsFirstChooseModel = true;
        Gameplay.Instance?.CheckTutStartGame();
        int id = _currentCatalogueBtn?.IdModel ?? UserData.ModelIndex(DollCount);
        UserData.IdModel = id;
        SDKManager.AddTrackingEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, EVENT_CHOOSE_MODEL, id));
        Log.Info($"doll chosen: {id}");
        OnClickHide(true);
    }

    private void StopSavePulse()
    {
        if (_btnSave == null) return;
        Tweening.Kill(_btnSave);
        _btnSave.LocalScale = System.Numerics.Vector3.One;
    }

    private static IReadOnlyList<Sprite> Dolls => Gameplay.Instance?.ListModel ?? (IReadOnlyList<Sprite>)Array.Empty<Sprite>();

    private static int DollCount => Dolls.Count;

    private static Sprite? DollPicture(int id) => id >= 0 && id < Dolls.Count ? Dolls[id] : null;
}
