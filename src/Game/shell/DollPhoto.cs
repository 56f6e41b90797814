using Engine;

namespace Corvane;

/// <summary>One thumbnail of the album: a photo that opens large when tapped.</summary>
public sealed class DollPhoto : Component
{
    internal AlbumPopup? _album;
    internal int _id;
    internal Image? _imgDoll;

    /// <summary>The photo number this thumbnail shows.</summary>
    public int Id => _id;

    /// <summary>Shows a photo and remembers its number and album.</summary>
    public void InitPhoto(Sprite sprite, int id, AlbumPopup album)
    {
        _id = id;
        _album = album;
        if (_imgDoll != null) _imgDoll.Sprite = sprite;
    }

    /// <summary>The thumbnail's press: the album shows this photo large.</summary>
    public void OnClickPhoto()
    {
        var sprite = _imgDoll?.Sprite;
        if (_album == null || sprite == null) return;
        _album.OnViewPhoto(sprite, _id);
    }
}
