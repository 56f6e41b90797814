using System.Collections;
using System.Globalization;
using Engine;

namespace Corvane;

// Photos of the doll in the preview: the main camera alone (no UI) as a JPEG in the album folder,
// numbered without gaps, at least 2 s apart, refused with "Full Disk" at 50 MB of free space or less.
public sealed partial class UIController
{
    /// <summary>Free megabytes at or below which no photo is taken.</summary>
    public const long FULL_DISK_MB = 50;

    /// <summary>Real seconds between the starts of two photos.</summary>
    public const float CAPTURE_GAP = 2f;

    /// <summary>Folder of the photos under the data folder.</summary>
    public const string CAPTURE_FOLDER = "CaptureImage";

    /// <summary>Start of a photo's file name; its number and ".jpg" follow.</summary>
    public const string CAPTURE_FILE = "CameraScreenShot";

    /// <summary>Toast of a photo refused for lack of space.</summary>
    public const string TOAST_FULL_DISK = "Full Disk";

    /// <summary>Toast of a photo saved.</summary>
    public const string TOAST_CAPTURE_DONE = "Captue Done!";

    /// <summary>Toast of a photo that could not be written.</summary>
    public const string TOAST_CAPTURE_FAILED = "Photo Not Saved";

    /// <summary>Seconds the flash takes to fade once the photo is saved.</summary>
    public const float FLASH_FADE = 0.25f;

    /// <summary>The full path of photo number <paramref name="index"/>.</summary>
    public static string CapturePath(int index) =>
        Path.Combine(Platform.PersistentDataPath, CAPTURE_FOLDER, CAPTURE_FILE + index.ToString(CultureInfo.InvariantCulture) + ".jpg");

    /// <summary>The photo button: takes a photo of the doll when the last one is 2 s old and the disk has room.</summary>
    public void TakeScreenShot()
    {
        if (!_allowCapture || !Gameplay.Instance.IsClickUI) return;
        _allowCapture = false;
        long free = Platform.FreeDiskMegabytes();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Available space {0}", free));
        if (free <= FULL_DISK_MB)
        {
            UIManager.Instance?.ShowToast(TOAST_FULL_DISK);
            _allowCapture = true;
            return;
        }
        SetPreviewButtons(false);
        StartCoroutine(CaptureSequence());
        StartCoroutine(AllowCaptureLater());
        Utils.Vibrate();
        SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.CAMERA, 1f);
    }

    private IEnumerator AllowCaptureLater()
    {
        yield return new WaitForSecondsRealtime(CAPTURE_GAP);
        _allowCapture = true;
    }

    private IEnumerator CaptureSequence()
    {
        yield return WaitForEndOfFrame.Instance;
        // The main camera rendered alone into a picture of the screen's size.
        var picture = Platform.CaptureScreen();
        yield return WaitForEndOfFrame.Instance;
        ShowFlash();
        bool saved = picture != null && WritePhoto(picture);
        // The picture lives on only as the file.
        picture?.Destroy();
        if (picture == null) Log.Warning("photo not taken: nothing can capture the screen here");
        SetPreviewButtons(true);
        yield return WaitForEndOfFrame.Instance;
        HideFlash();
        UIManager.Instance?.ShowToast(saved ? TOAST_CAPTURE_DONE : TOAST_CAPTURE_FAILED);
    }

    // The number goes up only once the file is on disk, so the album never meets a gap.
    private static bool WritePhoto(Texture2D picture)
    {
        int index = UserData.TotalScreenShot;
        var path = CapturePath(index);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Log.Info(path);
            File.WriteAllBytes(path, picture.EncodeToJpg());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"photo not written to {path}: {e.Message}");
            return false;
        }
        UserData.TotalScreenShot = index + 1;
        return true;
    }

    private void SetPreviewButtons(bool isActive)
    {
        SetActive(_btnSubmit, isActive);
        SetActive(_btnBack, isActive);
        SetActive(_btnCapture, isActive);
    }

    private void ShowFlash()
    {
        if (_flash == null) return;
        var image = _flash.GetComponent<Image>();
        if (image != null)
        {
            Tweening.Kill(image);
            image.Color = Color.White;
        }
        _flash.SetActive(true);
    }

    // The flash fades instead of cutting off, on real time like the capture timer.
    private void HideFlash()
    {
        var flash = _flash;
        var image = flash?.GetComponent<Image>();
        if (flash == null || image == null)
        {
            flash?.SetActive(false);
            return;
        }
        image.DoFade(0f, FLASH_FADE).SetUpdate(true).SetLink(flash).OnComplete(() => flash.SetActive(false));
    }
}
