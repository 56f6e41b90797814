using Engine;

namespace Corvane;

/// <summary>One tile of the theme roulette: the theme's picture and name, a highlight frame and a flash.</summary>
public sealed class ThemeItem : Component
{
    // Wired by the matchmaking template.
    internal THEME _themeItem;
    internal Image? _themeImg;
    internal Text? _themeNameText;
    internal Node? _borderChosen;
    internal Image? _flash;
    internal CanvasGroup? _flashGroup;

    /// <summary>The tile's theme.</summary>
    public THEME Themeitem => _themeItem;

    /// <summary>Whether the highlight frame is up.</summary>
    public bool IsChosen => _borderChosen?.ActiveSelf == true;

    /// <summary>The tile's theme as its number.</summary>
    public int GetThemeIndex() => (int)_themeItem;

    protected override void OnEnable() => ShowChosen(false);

    /// <summary>Shows or hides the highlight frame.</summary>
    public void ShowChosen(bool isChosen) => _borderChosen?.SetActive(isChosen);

    /// <summary>Hides the flash.</summary>
    public void SetUpThemeItem()
    {
        if (_flashGroup == null) return;
        Tweening.Kill(_flashGroup);
        _flashGroup.Alpha = 0f;
        _flashGroup.Node.SetActive(false);
    }

    /// <summary>A white flash over the tile that fades out, for the moment it is picked.</summary>
    public void Flash()
    {
        if (_flashGroup == null) return;
        Tweening.Kill(_flashGroup);
        _flashGroup.Node.SetActive(true);
        _flashGroup.Alpha = 1f;
        _flashGroup.DoFade(0f, 0.45f).SetEase(Ease.OutQuad).SetLink(Node);
    }
}
