using Engine;

namespace Corvane;

/// <summary>The settings: the music, sound and vibration switches and the language button with its flag.</summary>
public sealed partial class SettingPopup : Popup
{
    /// <summary>How many languages the button cycles through.</summary>
    public const int MAX_LANGUAGE = 5;

    internal List<SettingButton> _listBtn = new();
    internal Sprite?[] _listSpriteCountry = new Sprite?[MAX_LANGUAGE];
    internal Image? _imgCountry;

    /// <summary>The three switches.</summary>
    public IReadOnlyList<SettingButton> Switches => _listBtn;

    /// <summary>The flag shown on the language button.</summary>
    public Image? ImgCountry => _imgCountry;

    /// <summary>Each switch shows its stored state. The flag is not refreshed here.</summary>
    public void SetUpSettingPopup()
    {
        foreach (var button in _listBtn) button.CheckState();
    }

    /// <summary>The next language, from 4 back to 0; every label follows at once and the flag changes.</summary>
    public void OnClickLanguageBtn()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        int next = UserData.LanguageId + 1;
        if (next > MAX_LANGUAGE - 1) next = 0;
        Localization.ChangeLanguage(next);
        ChangeImgCountryLanguage();
    }

    /// <summary>The flag becomes the one of the stored language.</summary>
    public void ChangeImgCountryLanguage()
    {
        int id = UserData.LanguageId;
        if (_imgCountry != null && id >= 0 && id < _listSpriteCountry.Length) _imgCountry.Sprite = _listSpriteCountry[id];
    }

    /// <summary>The language row's own caption: no action.</summary>
    public void OnClickLanguage() { }

    /// <summary>Close with the click.</summary>
    public void OnClickClose()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }
}
