namespace Corvane;

/// <summary>
/// The result screen. This file holds the call the verdict makes; the rewards and the way home come with
/// the result screen itself.
/// </summary>
public sealed partial class WingamePopup : Popup
{
    /// <summary>The verdict the screen was opened with.</summary>
    public bool IsPlayerWin { get; private set; }

    /// <summary>Sets the screen up for a win or a loss.</summary>
    public void Init(bool isPlayerWin) => IsPlayerWin = isPlayerWin;
}
