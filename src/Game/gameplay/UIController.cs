using Engine;

namespace Corvane;

/// <summary>
/// The gameplay screen's controls: the editing and preview button layouts, the step and coin texts,
/// the makeup frame, the mask. Behaviour lives in the partial files beside this one, by concern.
/// </summary>
public sealed partial class UIController : Component
{
}
