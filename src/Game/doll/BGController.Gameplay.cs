using Engine;

namespace Corvane;

// The background's pictures and the calls the game flow makes. The picture is a world sprite behind the
// dolls: the canvas draws over every world camera, so a background on it would hide the dolls.
public sealed partial class BGController
{
    internal Sprite?[] _spritesBG = [];
    internal Sprite?[] _spritesBGEvent = [];
    internal Sprite? _spritesChooseModel;
    internal Sprite? _spritesHome;
    internal Sprite? _spritesGameplay;
    internal SpriteRenderer? _imgBg;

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
        if (_imgBg != null) _imgBg.Sprite = sprite;
    }
}
