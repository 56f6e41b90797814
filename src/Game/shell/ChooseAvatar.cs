using Engine;

namespace Corvane;

/// <summary>One avatar of the profile's grid: a tap makes it the player's avatar.</summary>
public sealed class ChooseAvatar : Component
{
    internal Image? _avatarImg;
    internal Node? _borderChosen;
    internal ProfilePopup? _profile;

    /// <summary>The avatar's id: the index of its picture.</summary>
    public int IDavatar { get; private set; }

    /// <summary>Whether the chosen frame is shown.</summary>
    public bool IsChosen => _borderChosen is { ActiveSelf: true };

    /// <summary>Shows the picture and remembers its id.</summary>
    public void SetUpAvatar(Sprite sprite, int idAvatar)
    {
        IDavatar = idAvatar;
        if (_avatarImg != null) _avatarImg.Sprite = sprite;
    }

    /// <summary>Shows or hides the chosen frame.</summary>
    public void ShowChosen(bool isChosen) => _borderChosen?.SetActive(isChosen);

    /// <summary>The press: the current avatar does nothing; another becomes the player's.</summary>
    public void OnClickAvatar()
    {
        if (_profile == null || _profile.CurrentAvatar == this) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        UserData.IdAvatar = IDavatar;
        Home.Instance?.UpdateAvatar();
        ShowChosen(true);
        _profile.ChangeAvatarBtn(this);
    }
}
