using Engine;

namespace Corvane;

/// <summary>One star of the rating prompt, carrying its number 1 to 5.</summary>
public sealed class Star : Component
{
    internal Sprite?[] _listStarSprite = new Sprite?[2];
    internal Image? _icon;
    internal RatingPopup? _ratingPopup;
    internal int _starIndex;

    /// <summary>The prompt the star belongs to, set when the prompt is made.</summary>
    public RatingPopup? SetRatingPopup { set => _ratingPopup = value; }

    /// <summary>The star's number, 1 to 5.</summary>
    public int GetStarIndex => _starIndex;

    /// <summary>Whether the star shows lit.</summary>
    public bool IsLit => _icon != null && _icon.Sprite == _listStarSprite[1];

    /// <summary>The press: the prompt takes it.</summary>
    public void OnClickStar() => _ratingPopup?.OnClickStar(this);

    /// <summary>Lit (entry 1) or dark (entry 0).</summary>
    public void ChangeState(bool isLight)
    {
        if (_icon != null) _icon.Sprite = _listStarSprite[isLight ? 1 : 0];
    }
}
