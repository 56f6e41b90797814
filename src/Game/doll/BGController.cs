using Engine;

namespace Corvane;

/// <summary>
/// The screen background: one picture per theme and per event, and the home, gameplay and doll-choice
/// pictures, shown by a world sprite behind the dolls that covers the camera's view.
/// </summary>
public sealed partial class BGController : Component
{
    internal Sprite?[] _spritesBG = [];
    internal Sprite?[] _spritesBGEvent = [];
    internal Sprite? _spritesChooseModel;
    internal Sprite? _spritesHome;
    internal Sprite? _spritesGameplay;
    internal SpriteRenderer? _imgBg;
    internal CameraBackdrop? _backdrop;

    /// <summary>The picture shown now.</summary>
    public Sprite? Current => _imgBg?.Sprite;

    /// <summary>Shows the background of a game: theme <paramref name="idTheme"/>'s, or the event's in an event game.</summary>
    public void SetBgTheme(int idTheme, bool isEvent)
    {
        var sprites = isEvent ? _spritesBGEvent : _spritesBG;
        if (idTheme < 0 || idTheme >= sprites.Length)
        {
            // A theme without its picture keeps the one on screen rather than show nothing.
            Log.Warning($"no {(isEvent ? "event " : "")}background for theme {idTheme}; the background stays");
            return;
        }
        Show(sprites[idTheme]);
    }

    /// <summary>Shows the home screen's background.</summary>
    public void SetBgHome() => Show(_spritesHome);

    /// <summary>Shows the gameplay screen's own background.</summary>
    public void SetBgGameplay() => Show(_spritesGameplay);

    /// <summary>Shows the doll choice's background.</summary>
    public void SetBgChooseModel() => Show(_spritesChooseModel);

    private void Show(Sprite? sprite)
    {
        if (_imgBg == null) return;
        _imgBg.Sprite = sprite;
        // A new picture may have another size: it covers the view from this frame on, not the next.
        _backdrop?.Fit();
    }
}
