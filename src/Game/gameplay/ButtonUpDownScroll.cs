using Engine;

namespace Corvane;

/// <summary>The icon of the catalog's layout button: an up arrow in the one-row layout, a down arrow in the grid.</summary>
public sealed partial class ButtonUpDownScroll : Component
{
    internal Node? _up;
    internal Node? _down;

    /// <summary>The up arrow is the one shown.</summary>
    public bool IsUp => _up?.ActiveSelf == true;

    /// <summary>Shows the up arrow and hides the down one when <paramref name="isUp"/>, otherwise the reverse.</summary>
    public void UpdateIcon(bool isUp)
    {
        _up?.SetActive(isUp);
        _down?.SetActive(!isUp);
    }
}
