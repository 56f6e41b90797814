using Engine;

namespace Corvane;

/// <summary>
/// A localized label: shows row <see cref="_textId"/> of the translation table in the current language when it
/// is shown and whenever the language changes.
/// </summary>
public sealed class Language : Component
{
    internal int _textId;
    internal Text? _text;

    // A label of the kit follows the table only while it shows one of the table's texts, so a text the game
    // writes into it (a count, a name) is never replaced; a fixed text written later is found by its row.
    internal bool _onlyWhileFixed;

    // Set once the row and the mode are known; a label woken inside AddComponent waits for them.
    private bool _bound;

    /// <summary>The row this label shows.</summary>
    public int TextId => _textId;

    /// <summary>Makes <paramref name="text"/> follow the table whenever it shows one of the table's texts; the label, or null when it has one.</summary>
    public static Language? Follow(Text text)
    {
        if (text.Node.GetComponent<Language>() != null) return null;
        return Attach(text, Localization.RowOf(text.Value.Trim()) ?? -1, onlyWhileFixed: true);
    }

    /// <summary>Makes <paramref name="text"/> show row <paramref name="textId"/>.</summary>
    public static Language Attach(Text text, int textId, bool onlyWhileFixed = false)
    {
        var label = text.Node.AddComponent<Language>();
        label._text = text;
        label._textId = textId;
        label._onlyWhileFixed = onlyWhileFixed;
        label._bound = true;
        label.ChangeLanguage();
        return label;
    }

    protected override void Awake()
    {
        _text ??= Node.GetComponent<Text>();
        LanguageEvent.StartListening(Localization.CHANGE_LANG, ChangeLanguage);
    }

    protected override void OnEnable() => ChangeLanguage();

    protected override void OnDestroy() => LanguageEvent.StopListening(Localization.CHANGE_LANG, ChangeLanguage);

    /// <summary>Refreshes the label's text.</summary>
    public void ChangeLanguage()
    {
        if (!_bound || _text == null || IsDestroyed) return;
        if (!_onlyWhileFixed)
        {
            _text.Value = Localization.GetStr(_textId);
            return;
        }
        var value = _text.Value;
        var shown = value.Trim();
        if (shown.Length == 0) return;
        if (!Localization.IsRowText(_textId, shown))
        {
            if (Localization.RowOfAny(shown) is not { } row) return;
            _textId = row;
        }
        // Padding the layout put around a caption (room for an icon) stays.
        int lead = value.Length - value.TrimStart().Length;
        int trail = value.Length - value.TrimEnd().Length;
        _text.Value = value[..lead] + Localization.GetStr(_textId) + value[(value.Length - trail)..];
    }
}
