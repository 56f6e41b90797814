using Engine;

namespace Corvane;

/// <summary>Shows the theme of the current game by name: the event's theme in an event game.</summary>
public sealed class ThemeLabel : Component
{
    internal Text? _text;
    private int _shown = int.MinValue;

    protected override void Update()
    {
        var gameplay = Gameplay.Instance;
        if (_text == null || gameplay == null) return;
        int theme = gameplay.IsEvent ? gameplay.IDEventConvert : gameplay.IDThemes;
        if (theme == _shown) return;
        _shown = theme;
        _text.Value = Enum.IsDefined((THEME)theme) ? ((THEME)theme).ToString() : "";
    }
}
