namespace Corvane;

// The matchmaking popup.
public sealed partial class UIManager
{
    internal Matching? _matching;

    /// <summary>The matchmaking popup, once it was first shown.</summary>
    public Matching? MatchingPopup => _matching;

    /// <summary>Opens matchmaking and starts its show: the rival reel and the theme roulette. False when it could not be shown.</summary>
    public bool ShowMatchingPopup()
    {
        var popup = Cached(ref _matching, Matching.TEMPLATE_PATH);
        if (popup == null) return false;
        popup.OnFadeIn();
        popup.ShowBattle();
        return true;
    }
}
