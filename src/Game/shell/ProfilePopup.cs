using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>
/// The player's profile: the name (edited in place, 3 to 9 characters), the avatar picked from a grid, and the
/// games played, won and the best score. The grid is built the first time the profile opens and reused.
/// </summary>
public sealed partial class ProfilePopup : Popup
{
    /// <summary>Shortest name kept, in UTF-16 units.</summary>
    public const int NAME_MIN = 3;

    /// <summary>Longest name kept, in UTF-16 units.</summary>
    public const int NAME_MAX = 9;

    internal Image? _avatarImg;
    internal Text? _totalGames;
    internal Text? _totalWinGames;
    internal Text? _bestScores;
    internal Sprite[] _listAvatarPreview = [];
    internal Node? _parentAvatar;
    internal Template? _chooseAvatarPrf;
    internal InputField? _txtInputName;
    internal ScrollRect? _scrollview;
    private ChooseAvatar? _currentAvatar;
    private int _editEndedFrame = -1;

    /// <summary>The avatar button shown as chosen.</summary>
    public ChooseAvatar? CurrentAvatar => _currentAvatar;

    /// <summary>The name is being typed, or its edit ended on this frame (so the key that ended it closes nothing else).</summary>
    public bool IsTyping => _txtInputName is { IsFocused: true } || _editEndedFrame == Time.FrameCount;

    /// <summary>Fills the profile in as it opens.</summary>
    public void SetUpProfile()
    {
        _txtInputName?.SetTextWithoutNotify(UserData.UserName);
        SetNumber(_totalGames, UserData.TotalGames);
        SetNumber(_totalWinGames, UserData.ToltalWinGames);
        SetNumber(_bestScores, UserData.BestScore);
        if (_parentAvatar == null || _parentAvatar.ChildCount > 0) return;
        _listAvatarPreview = Resources.LoadAll<Sprite>(Gameplay.AVATAR_FOLDER);
        int chosen = UserData.IdAvatar;
        if (chosen >= 0 && chosen < _listAvatarPreview.Length) ShowAvatar(_listAvatarPreview[chosen]);
        for (int id = 0; id < _listAvatarPreview.Length; id++)
        {
            var button = _chooseAvatarPrf?.Instantiate<ChooseAvatar>(_parentAvatar);
            if (button == null) break;
            button._profile = this;
            button.SetUpAvatar(_listAvatarPreview[id], id);
            button.ShowChosen(false);
            if (id != chosen) continue;
            button.ShowChosen(true);
            _currentAvatar = button;
        }
        if (_scrollview != null) _scrollview.VerticalNormalizedPosition = 1f;
    }

    /// <summary>The edit button: the name field opens for typing.</summary>
    public void OnClickChangeName()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _txtInputName?.ActivateInputField();
        Log.Debug("name field open for typing");
    }

    /// <summary>The end of the name's edit: a name of 3 to 9 units is kept, any other is refused with a toast.</summary>
    public void ChangName()
    {
        _editEndedFrame = Time.FrameCount;
        var field = _txtInputName;
        if (field == null) return;
        try
        {
            var name = field.Text;
            if (name.Length < NAME_MIN || name.Length > NAME_MAX)
            {
                UIManager.Instance?.ShowToast(UIManager.TOAST_LENGTH_NOT_SUITABLE);
                field.SetTextWithoutNotify(UserData.UserName);
                return;
            }
            UserData.UserName = name;
            Home.Instance?.ResetCoin();
        }
        catch (Exception e)
        {
            Log.Info($"name not changed: {e.Message}");
            field.SetTextWithoutNotify(UserData.UserName);
        }
    }

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        if (!_isAllowClick) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        OnClickHide(false);
    }

    /// <summary>An avatar button was picked: it becomes the player's avatar here, on the home screen and in games.</summary>
    public void ChangeAvatarBtn(ChooseAvatar btn)
    {
        if (btn.IDavatar >= 0 && btn.IDavatar < _listAvatarPreview.Length) ShowAvatar(_listAvatarPreview[btn.IDavatar]);
        if (_currentAvatar != null && _currentAvatar != btn) _currentAvatar.ShowChosen(false);
        _currentAvatar = btn;
    }

    private void ShowAvatar(Sprite sprite)
    {
        if (_avatarImg != null) _avatarImg.Sprite = sprite;
        UserData.AvatarPlayer = sprite;
    }

    private static void SetNumber(Text? text, int value)
    {
        if (text != null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
