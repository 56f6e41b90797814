namespace Corvane;

/// <summary>One row of the translation table: its authored number and its text in each language id.</summary>
public sealed class MultipleLang
{
    public int textId;
    public string[] stringData = [];
}
