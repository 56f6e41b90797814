namespace Engine;

/// <summary>A text file loaded as an asset (JSON tables, the roster, translations).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
}
