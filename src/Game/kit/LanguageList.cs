namespace Corvane;

/// <summary>The translation table as read: rows by label number (their position).</summary>
public sealed class LanguageList
{
    public MultipleLang[] languageData = [];
}
