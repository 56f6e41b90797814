using Engine;

namespace Corvane;

/// <summary>One switch of the settings: music, sound or vibration, showing its stored state.</summary>
public sealed class SettingButton : Component
{
    internal Sprite?[] _listBgBtn = new Sprite?[2];
    internal Configs.SETTING_BUTTON state;
    internal Sprite?[] _listIcon = new Sprite?[2];
    internal Image? _myBg;
    internal Image? _icon;
    internal Text? _caption;

    /// <summary>The icon tint of a switched-off switch.</summary>
    public static readonly Color OffTint = new(0.62f, 0.58f, 0.66f, 1f);

    protected override void Awake() => LanguageEvent.StartListening(Localization.CHANGE_LANG, CheckState);

    protected override void OnDestroy() => LanguageEvent.StopListening(Localization.CHANGE_LANG, CheckState);

    /// <summary>Whether the switch's stored flag is on.</summary>
    public bool IsOn => state switch
    {
        Configs.SETTING_BUTTON.MUSIC => UserData.IsMusic,
        Configs.SETTING_BUTTON.SOUND => UserData.IsSound,
        _ => UserData.IsVibrate,
    };

    /// <summary>Shows the stored state: entry 1 of the background and icon when on, entry 0 when off.</summary>
    public void CheckState()
    {
        if (IsDestroyed) return;
        int entry = IsOn ? 1 : 0;
        if (_myBg != null) _myBg.Sprite = _listBgBtn[entry];
        if (_icon != null)
        {
            _icon.Sprite = _listIcon[entry];
            _icon.Color = IsOn ? Color.White : OffTint;
        }
        if (_caption == null) return;
        // White on the green face of an on switch, the dark caption ink on the light face of an off one.
        _caption.Color = IsOn ? Color.White : UiKit.Caption;
        if (Localization.RowOf(IsOn ? "ON" : "OFF") is { } row) _caption.Value = Localization.GetStr(row);
    }

    /// <summary>
    /// Flips the stored flag and shows it; vibration then vibrates (so turning it on vibrates once), music restarts
    /// track 0 or stops; last the click, so turning sound off is silent and turning it on clicks.
    /// </summary>
    public void OnClickBtn()
    {
        switch (state)
        {
            case Configs.SETTING_BUTTON.MUSIC: UserData.IsMusic = !UserData.IsMusic; break;
            case Configs.SETTING_BUTTON.SOUND: UserData.IsSound = !UserData.IsSound; break;
            default: UserData.IsVibrate = !UserData.IsVibrate; break;
        }
        CheckState();
        if (state == Configs.SETTING_BUTTON.VIBRATE) Utils.Vibrate();
        else if (state == Configs.SETTING_BUTTON.MUSIC) SFXManager.Instance?.PlayMusic(0);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
    }
}
