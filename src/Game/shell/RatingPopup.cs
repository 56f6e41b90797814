using Engine;

namespace Corvane;

/// <summary>The rating prompt: five stars; any star closes it, the fifth also opens the game's store page.</summary>
public sealed partial class RatingPopup : Popup
{
    /// <summary>The stars a press of which opens the store page.</summary>
    public const int STORE_STARS = 5;

    internal List<Star> _listStars = new();

    /// <summary>The stars, 1 to 5.</summary>
    public IReadOnlyList<Star> Stars => _listStars;

    /// <summary>Every star dark.</summary>
    public void SetUpRatingPopup() => SetStar(0);

    /// <summary>Lights the stars up to <paramref name="index"/>; five stars open the store page.</summary>
    public void SetStar(int index)
    {
        foreach (var star in _listStars) star.ChangeState(index >= star.GetStarIndex);
        if (index == STORE_STARS) Platform.OpenUrl(Configs.STORE_PAGE_URL);
    }

    /// <summary>A star was pressed: the click, the stars lit up to it, and the prompt closes.</summary>
    public void OnClickStar(Star star)
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        SetStar(star.GetStarIndex);
        OnClickHide(false);
    }

    /// <summary>The close button.</summary>
    public void OnClickClose() => OnClickHide(false);
}
