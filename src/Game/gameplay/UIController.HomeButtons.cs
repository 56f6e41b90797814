namespace Corvane;

// The home screen's buttons: each plays the button sound and opens its popup.
public sealed partial class UIController
{

    /// <summary>The profile chip.</summary>
    public void OnClickShowProfile() => Open(m => m.ShowProfilePopup());

    /// <summary>The events button.</summary>
    public void OnClickShowEvent() => Open(m => m.ShowEventPopup());

    /// <summary>The daily tasks button.</summary>
    public void OnClickShowDailyTask() => Open(m => m.ShowDailyTaskPopup());

    /// <summary>The dolls button: the doll choice.</summary>
    public void OnClickModel() => Open(m => m.ShowChooseDollPopup());

    /// <summary>The Play button: a normal game's matchmaking.</summary>
    public void OnClickShowMatching() => Open(m =>
    {
        if (Gameplay.Instance != null) Gameplay.Instance.IsEvent = false;
        m.ShowMatchingPopup();
    });

    /// <summary>The daily reward button.</summary>
    public void OnClickShowDailyReward() => Open(m => m.ShowDailyReward());

    /// <summary>The "+" of the coin counter: coins for a rewarded ad.</summary>
    public void OnClickClaimDiamond() => Open(m => m.ShowClaimDiamondPopup());

    /// <summary>The rating button.</summary>
    public void OnClickShowRating() => Open(m => m.ShowRatingPopup());

    /// <summary>The album button.</summary>
    public void OnCLickAlbum() => Open(m => m.ShowAlbumPopup());

    private static void Open(Action<UIManager> show)
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var manager = UIManager.Instance;
        if (manager != null) show(manager);
    }
}
