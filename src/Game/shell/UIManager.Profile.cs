namespace Corvane;

// The player's profile, filled in after its entrance.
public sealed partial class UIManager
{
    internal ProfilePopup? _profilePopup;

    /// <summary>The profile, once it was first shown.</summary>
    public ProfilePopup? ProfilePopup => _profilePopup;

    /// <summary>The profile: its entrance, then the name, the statistics and the avatar grid.</summary>
    public bool ShowProfilePopup()
    {
        var popup = Cached(ref _profilePopup, ProfilePopup.TEMPLATE_PATH);
        if (!FadeIn(popup)) return false;
        popup!.SetUpProfile();
        return true;
    }
}
