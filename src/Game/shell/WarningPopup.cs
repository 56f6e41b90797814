using Engine;

namespace Corvane;

/// <summary>
/// Shown on submit when the doll is not ready for the battle: with no clothes only an OK back to dressing,
/// with clothes but no makeup a choice between doing the makeup and going to the battle as is.
/// </summary>
public sealed partial class WarningPopup : Popup
{
    internal Text? _text;
    internal string[] _strings = ["", ""];
    internal Node? _frameMakeUp;
    internal Node? _btnOk;
    private bool _isClick = true;

    /// <summary>Whether the go-to-makeup / go-to-battle pair is shown (the makeup warning).</summary>
    public bool ShowsMakeUpChoice => _frameMakeUp?.ActiveSelf == true;

    /// <summary>Whether the OK button is shown (the no-clothes warning).</summary>
    public bool ShowsOk => _btnOk?.ActiveSelf == true;

    /// <summary>The makeup warning (<paramref name="isWarningMakeUp"/>) with its two choices, or the no-clothes warning with OK.</summary>
    public void SetData(bool isWarningMakeUp)
    {
        if (_text != null) _text.Value = Localization.Fixed(_strings[isWarningMakeUp ? 1 : 0]);
        _frameMakeUp?.SetActive(isWarningMakeUp);
        _btnOk?.SetActive(!isWarningMakeUp);
        _isClick = true;
    }

    /// <summary>OK: back to dressing.</summary>
    public void OnClickOk()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var gameplay = Gameplay.Instance;
        gameplay.Gates.ActionUnderWay = false;
        gameplay.OnClickBack();
        OnClickHide(false);
    }

    /// <summary>Go to makeup: the editing buttons come back and the step switches.</summary>
    public void OnClickMakeUp()
    {
        if (!_isClick) return;
        _isClick = false;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var gameplay = Gameplay.Instance;
        gameplay.Gates.ActionUnderWay = false;
        gameplay.UIGameplay?.ActiveButton(true);
        gameplay.OnClickChangeTypeStep();
        OnClickHide(false);
    }

    /// <summary>Go to battle: the judging starts with the doll as she is.</summary>
    public void OnClickBattle()
    {
        if (!_isClick) return;
        _isClick = false;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        Gameplay.Instance.Battle();
        OnClickHide(false);
    }
}
