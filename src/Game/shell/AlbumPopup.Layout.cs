using System.Numerics;
using Engine;

namespace Corvane;

// The album's template: the shared popup frame with "ALBUM", a scrolling grid of portrait thumbnails with the
// list's up and down arrows and a note when no photo was taken yet, and the viewer over the whole screen: the
// photo large with the arrows either side, and above it (clear of the ad banner) its number, the close
// button and "Save a copy".
public sealed partial class AlbumPopup
{
    /// <summary>Template path of the popup.</summary>
    public const string TEMPLATE_PATH = "Popups/AlbumPopup";

    /// <summary>Template path of one thumbnail.</summary>
    public const string PHOTO_PATH = "Popups/AlbumPhoto";

    /// <summary>Title of the card.</summary>
    public const string TITLE = "ALBUM";

    /// <summary>The note of an album with no photo.</summary>
    public const string EMPTY_NOTE = "No photos yet";

    /// <summary>Caption of the viewer's save button.</summary>
    public const string SAVE_CAPTION = "Save a copy";

    /// <summary>Toast of a saved copy; the file's name fills {0}.</summary>
    public const string TOAST_SAVED = "Saved {0}";

    /// <summary>Toast of a copy that could not be written.</summary>
    public const string TOAST_NOT_SAVED = UIController.TOAST_CAPTURE_FAILED;

    /// <summary>Seconds the viewer takes to fade in.</summary>
    public const float VIEWER_FADE = 0.2f;

    /// <summary>Size of one thumbnail: the screen's portrait shape.</summary>
    public static readonly Vector2 ThumbSize = new(180, 320);

    private static readonly Vector2 CardSize = new(660, 1140);

    /// <summary>Registers the popup's template and its thumbnail's.</summary>
    public static Template Register(TemplateRegistry registry)
    {
        var photo = registry.Register(PHOTO_PATH, BuildPhoto);
        return registry.Register(TEMPLATE_PATH, () => Build(photo));
    }

    private static Node Build(Template photo)
    {
        var card = PopupLayout.Frame<AlbumPopup>("AlbumPopup", TITLE, CardSize, out var popup);
        popup._prefPhoto = photo;

        var list = UiKit.Rect("PhotoList", card.Node, new Vector2(0.5f, 1), new Vector2(0, -590), new Vector2(600, 860));
        UiKit.Image(list, UiKit.Ui("panel"), UiPalette.Lilac, raycast: true);
        var scroll = PopupLayout.ScrollList(list, 12, new Vector2(576, 0));
        PopupLayout.Grid(scroll.Content!, ThumbSize, new Vector2(8, 12), 6f, 3);
        popup._scrollView = scroll;

        var empty = UiKit.Label("TxtEmpty", list.Node, EMPTY_NOTE, 34, UiKit.Caption, TextAnchor.MiddleCenter, UiKit.Body);
        popup._emptyNote = empty.Node;

        var up = UiKit.IconButton("BtnPrev", card.Node, new Vector2(0.5f, 0), new Vector2(-70, 70), 84, "arrow_up");
        up.OnClick.AddListener(() => popup.OnClickNavigation(-1));
        var down = UiKit.IconButton("BtnNext", card.Node, new Vector2(0.5f, 0), new Vector2(70, 70), 84, "arrow_down");
        down.OnClick.AddListener(() => popup.OnClickNavigation(1));
        var close = PopupLayout.Close(card.Node, popup.OnClickClose);

        var (closeViewer, save) = BuildViewer(popup);
        // Escape closes the viewer first, then the album; Enter saves the photo in view.
        PopupKeys.Wire(popup.Node, [closeViewer, close], [save]);
        return popup.Node;
    }

    private static (Button Close, Button Save) BuildViewer(AlbumPopup popup)
    {
        var view = UiKit.Stretch("PhotoView", popup.Node, new Vector4(-400, -400, -400, -400));
        view.Node.AddComponent<CanvasGroup>();
        // The dark backdrop takes every press, so the list behind the viewer does not react.
        UiKit.Image(view, null, new Color(0.08f, 0.03f, 0.14f, 0.92f), raycast: true);
        var frame = UiKit.Centered("PhotoFrame", view.Node, new Vector2(440, 780), new Vector2(0, -20));
        UiKit.DropShadow(UiKit.Image(frame, UiKit.Ui("panel"), Color.White), 6f);
        var photoRect = UiKit.Stretch("DetailPhoto", frame.Node, new Vector4(16, 16, 16, 16));
        var photo = UiKit.Image(photoRect, null, Color.White);
        photo.PreserveAspect = true;
        popup._detailPhoto = photo;
        popup._txtPhotoNumber = UiKit.Label("TxtPhotoNumber", view.Node, "", 34, Color.White, TextAnchor.MiddleCenter, UiKit.Display,
                                            UiKit.Rect("TxtPhotoNumberRect", view.Node, new Vector2(0.5f), new Vector2(0, 570), new Vector2(300, 50)));

        var prev = UiKit.IconButton("BtnViewerPrev", view.Node, new Vector2(0.5f), new Vector2(-300, -20), 84, "back");
        prev.OnClick.AddListener(() => popup.OnClickViewerArrow(-1));
        var next = UiKit.IconButton("BtnViewerNext", view.Node, new Vector2(0.5f), new Vector2(300, -20), 84, "back");
        next.Node.FindDeep("Icon")!.LocalScale = new Vector3(-1, 1, 1);
        next.OnClick.AddListener(() => popup.OnClickViewerArrow(1));

        var save = UiKit.TextButton("BtnSaveCopy", view.Node, new Vector2(0.5f), new Vector2(0, 452), new Vector2(360, 96), "button_primary", SAVE_CAPTION, 38);
        save.OnClick.AddListener(popup.OnClickSave);
        var close = UiKit.IconButton("BtnCloseViewer", view.Node, new Vector2(0.5f), new Vector2(290, 570), 80, "close");
        close.OnClick.AddListener(popup.OnClickCloseViewer);

        popup._photoView = view.Node;
        view.Node.SetActive(false);
        return (close, save);
    }

    private static Node BuildPhoto()
    {
        var rect = RectTransform.Create("DollPhoto");
        rect.SizeDelta = ThumbSize;
        UiKit.DropShadow(UiKit.Image(rect, UiKit.Ui("panel"), Color.White, raycast: true), 4f);
        var photo = rect.Node.AddComponent<DollPhoto>();
        var picture = UiKit.Image(UiKit.Stretch("ImgDoll", rect.Node, new Vector4(8, 8, 8, 8)), null, Color.White);
        picture.PreserveAspect = true;
        photo._imgDoll = picture;
        var button = rect.Node.AddComponent<Button>();
        AnimateButton.On(button);
        button.OnClick.AddListener(photo.OnClickPhoto);
        return rect.Node;
    }
}
