namespace Engine;

/// <summary>One keyboard event of a frame, in the order it happened: a key press or typed text.</summary>
public readonly record struct KeyboardEvent(Key Key, string? Text)
{
    /// <summary>True for typed text, false for a key press.</summary>
    public bool IsText => Text != null;
}
