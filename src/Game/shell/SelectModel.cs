using Engine;

namespace Corvane;

/// <summary>One doll's card in the doll choice: a tap makes that doll the player's; the chosen card stands raised in its pink frame.</summary>
public sealed class SelectModel : Component
{
    /// <summary>Local y of the chosen card: raised above the others.</summary>
    public const float CHOSEN_Y = -34f;

    /// <summary>Local y of a card that is not chosen.</summary>
    public const float NORMAL_Y = -85.1262f;

    // Entry 0 the normal frame, entry 1 the chosen one.
    internal Sprite?[] _border = new Sprite?[2];
    internal Image? _image;
    internal Image? _frame;
    internal Node? _tick;

    /// <summary>The doll's id: its index in the doll pictures.</summary>
    public int IdModel;

    /// <summary>The popup the card belongs to, filled in each time the popup opens.</summary>
    public ChooseDollPopup? ChooseDollPopup;

    /// <summary>Whether the card shows the chosen look.</summary>
    public bool IsOn { get; private set; }

    /// <summary>The press: handed to the popup, which ignores the chosen card and presses during a slide or a save.</summary>
    public void OnClickModel() => ChooseDollPopup?.ChangeModelBtn(this);

    /// <summary>The chosen look (pink frame, raised, ticked) or the normal one; x stays where it is.</summary>
    public void MoveOn(bool isOn)
    {
        IsOn = isOn;
        var sprite = _border[isOn ? 1 : 0];
        if (_frame != null && sprite != null) _frame.Sprite = sprite;
        _tick?.SetActive(isOn);
        var rect = Node.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = rect.AnchoredPosition with { Y = isOn ? CHOSEN_Y : NORMAL_Y };
    }
}
