using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>
/// The photo album: every photo the player took, in the order taken, as thumbnails in one scrolling list; a tap
/// opens one large in the viewer, whose arrows step through the photos and whose "Save a copy" puts the photo
/// in the player's pictures folder. Photos are decoded each time the album opens and dropped when it reloads.
/// </summary>
public sealed partial class AlbumPopup : Popup
{
    internal ScrollRect? _scrollView;
    internal Template? _prefPhoto;
    internal Node? _photoView;
    internal Image? _detailPhoto;
    internal Text? _txtPhotoNumber;
    internal Node? _emptyNote;
    internal readonly List<Texture2D> _listCacheTexture = new();
    internal int _currentPage;
    internal int _totalPage;
    private readonly List<(Sprite Sprite, int Id)> _shown = new();
    private int _viewIndex = -1;

    /// <summary>The photos now in the list, in order: their ids (photo numbers).</summary>
    public IReadOnlyList<int> ShownIds => _shown.Select(p => p.Id).ToList();

    /// <summary>The id of the photo in the viewer, or -1 when the viewer is closed.</summary>
    public int ViewedId => _photoView is { ActiveSelf: true } && _viewIndex >= 0 ? _shown[_viewIndex].Id : -1;

    /// <summary>Prepares the album as it opens: the viewer closed and the photos loaded.</summary>
    public void SetUpAlbumPopup()
    {
        ClearCache();
        _photoView?.SetActive(false);
        _viewIndex = -1;
        LoadPage(0);
        if (_scrollView != null) _scrollView.VerticalNormalizedPosition = 1f;
    }

    /// <summary>Loads every readable photo into the list; thumbnails are reused by position.</summary>
    public void LoadPage(int page)
    {
        _currentPage = page;
        ClearCache();
        _shown.Clear();
        var content = _scrollView?.Content?.Node;
        if (content == null) return;
        foreach (var child in content.Children) child.SetActive(false);
        for (int number = 0; number < UserData.TotalScreenShot; number++)
        {
            var texture = ReadPhoto(number);
            if (texture == null) continue;
            _listCacheTexture.Add(TextureOwner.Own(Node, texture));
            var sprite = new Sprite(texture, pivot: new System.Numerics.Vector2(0.5f, 0.5f), name: texture.Name);
            var thumb = ThumbnailAt(content, _shown.Count);
            if (thumb == null) break;
            thumb.InitPhoto(sprite, number, this);
            _shown.Add((sprite, number));
        }
        _emptyNote?.SetActive(_shown.Count == 0);
    }

    /// <summary>The list's arrows (−1 and +1): the page moves within its bounds and the list reloads.</summary>
    public void OnClickNavigation(int direction)
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        int page = _currentPage + direction;
        if (page < 0) page = 0;
        else if (page > _totalPage - 1) page = Math.Max(0, _totalPage - 1);
        LoadPage(page);
    }

    /// <summary>Shows one photo large in the viewer.</summary>
    public void OnViewPhoto(Sprite sprite, int id)
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _viewIndex = _shown.FindIndex(p => p.Id == id);
        if (_viewIndex < 0) return;
        ShowInViewer();
        if (_photoView == null) return;
        _photoView.SetActive(true);
        // The viewer fades in on the popup layer's real time, like the album itself.
        var group = _photoView.GetComponent<CanvasGroup>();
        if (group == null) return;
        Tweening.Kill(group);
        group.Alpha = 0f;
        group.DoFade(1f, VIEWER_FADE).SetUpdate(true).SetLink(_photoView);
    }

    /// <summary>The viewer's arrows: the previous or next photo, wrapping round the list.</summary>
    public void OnClickViewerArrow(int direction)
    {
        if (_viewIndex < 0 || _shown.Count == 0) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _viewIndex = ((_viewIndex + direction) % _shown.Count + _shown.Count) % _shown.Count;
        ShowInViewer();
    }

    /// <summary>The viewer's "Save a copy": the shown photo goes to the pictures folder, and a toast names the file.</summary>
    public void OnClickSave()
    {
        if (_viewIndex < 0) return;
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        var saved = PhotoCopy.SaveToPictures(UIController.CapturePath(_shown[_viewIndex].Id));
        UIManager.Instance?.ShowToast(saved != null ? string.Format(CultureInfo.InvariantCulture, TOAST_SAVED, Path.GetFileName(saved)) : TOAST_NOT_SAVED);
    }

    /// <summary>The viewer's close button.</summary>
    public void OnClickCloseViewer()
    {
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
        _viewIndex = -1;
        _photoView?.SetActive(false);
    }

    /// <summary>The album's close button.</summary>
    public void OnClickClose()
    {
        if (!_isAllowClick) return;
        OnClickHide(false);
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearCache();
    }

    private void ShowInViewer()
    {
        if (_detailPhoto != null) _detailPhoto.Sprite = _shown[_viewIndex].Sprite;
        if (_txtPhotoNumber != null)
            _txtPhotoNumber.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", _viewIndex + 1, _shown.Count);
    }

    private DollPhoto? ThumbnailAt(Node content, int position)
    {
        if (position < content.ChildCount)
        {
            var reused = content.GetChild(position);
            reused.SetActive(true);
            return reused.GetComponent<DollPhoto>();
        }
        var made = _prefPhoto?.Instantiate<DollPhoto>(content);
        if (made != null) made.Node.LocalScale = System.Numerics.Vector3.One;
        return made;
    }

    // A missing file is an ordinary gap (the player may have deleted it); a file that is there but does not
    // decode says so once in the log.
    private static Texture2D? ReadPhoto(int number)
    {
        var path = UIController.CapturePath(number);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var texture = ImageFiles.DecodeImage(bytes, Path.GetFileName(path));
        if (texture == null) Log.Warning($"photo '{path}' left out of the album: it is not a readable JPEG");
        return texture;
    }

    // The decoded photos are let go (their GPU copies with them) whenever the list reloads or the album closes.
    private void ClearCache()
    {
        var owner = Node.GetComponent<TextureOwner>();
        foreach (var texture in _listCacheTexture) owner?.Release(texture);
        _listCacheTexture.Clear();
    }
}
