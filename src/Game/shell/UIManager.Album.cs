namespace Corvane;

// The photo album, loaded afresh each time it opens.
public sealed partial class UIManager
{
    internal AlbumPopup? _albumPopup;

    /// <summary>The album, once it was first shown.</summary>
    public AlbumPopup? AlbumPopup => _albumPopup;

    /// <summary>The photo album: its entrance, then its photos.</summary>
    public bool ShowAlbumPopup()
    {
        var popup = Cached(ref _albumPopup, AlbumPopup.TEMPLATE_PATH);
        if (!FadeIn(popup)) return false;
        popup!.SetUpAlbumPopup();
        return true;
    }
}
