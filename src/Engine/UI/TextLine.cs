using System.Numerics;

namespace Engine;

/// <summary>
/// One laid-out line of a text: its characters, where they start in the text, and its top-left corner
/// relative to the top-left of the text's rectangle (in the text's own units, y down), alignment applied.
/// </summary>
public readonly record struct TextLine(string Text, int Start, Vector2 Offset, float Width);
