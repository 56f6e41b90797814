using Engine;

namespace Corvane;

/// <summary>The screen background image: one picture per theme and per event, and the home, gameplay and doll-choice pictures.</summary>
public sealed partial class BGController : Component
{
}
