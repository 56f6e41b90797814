using Engine;

namespace Corvane;

/// <summary>
/// Opens the popups (created once from their templates under "Popups/" and reused) and shows toasts.
/// Behaviour lives in the partial files beside this one, by concern.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
}
