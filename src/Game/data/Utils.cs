using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>Small shared operations of the core game.</summary>
public static class Utils
{
    /// <summary>Vibration in milliseconds when the player chooses an item.</summary>
    public const int ITEM_VIBRATE_MS = 100;

    /// <summary>Hit count of the UI raycast above which the pointer counts as over the interface.</summary>
    public const int UI_HIT_THRESHOLD = 10;

    /// <summary>
    /// The size that fits a picture of <paramref name="width"/> × <paramref name="height"/> pixels into a square
    /// box of <paramref name="size"/>, keeping its aspect; null when it fits already and keeps its size.
    /// </summary>
    public static Vector2? FitImageSize(float width, float height, int size)
    {
        if (width <= size && height <= size) return null;
        return width > height
            ? new Vector2(size, height / width * size)
            : new Vector2(width / height * size, size);
    }

    /// <summary>The fitted size of a sprite's pixel rectangle (see <see cref="FitImageSize(float, float, int)"/>).</summary>
    public static Vector2? FitImageSize(Sprite? sprite, int size) =>
        sprite == null ? null : FitImageSize(sprite.Rect.Width, sprite.Rect.Height, size);

    /// <summary>Fits an image into a square box of <paramref name="size"/> canvas units, keeping its sprite's aspect.</summary>
    public static void SetScaleImg(Image img, int size)
    {
        var fitted = FitImageSize(img.Sprite, size);
        if (fitted is { } s && img.RectTransform is { } rect) rect.SizeDelta = s;
    }

    /// <summary>Upper-cases a leading a-z and leaves everything else: "eye_shadow" becomes "Eye_shadow".</summary>
    public static string FormatPath(string? input)
    {
        if (string.IsNullOrEmpty(input)) return "";
        char first = input[0];
        return first is >= 'a' and <= 'z' ? char.ToUpperInvariant(first) + input[1..] : input;
    }

    /// <summary>Vibrates for the item-choice length when the player has vibration on.</summary>
    public static void Vibrate()
    {
        if (UserData.IsVibrate) Runtime.Require.Platform.Vibrate(ITEM_VIBRATE_MS);
    }

    /// <summary>
    /// A point between two positions, jittered left or right by 0.25 to 1 unit and lifted above them:
    /// y is the sum of the two heights plus 1.25, z is 0.
    /// </summary>
    public static Vector3 GetMidPoint(Vector3 pos1, Vector3 pos2)
    {
        int side = Rng.Range(0, 9);
        float offset = Rng.Range(-1f, -0.25f);
        float x = (pos1.X + pos2.X) * 0.5f + (side > 5 ? -offset : offset);
        float y = pos1.Y + pos2.Y + 1.25f;
        return new Vector3(x, y, 0f);
    }

    /// <summary>Whether the pointer is over the game's controls, from the hit count of the event system's last UI raycast.</summary>
    public static bool IsOverUI() => IsOverUI(Runtime.Require.EventSystem.LastRaycastHitCount);

    /// <summary>The "over UI" rule: more than ten hits; ten or fewer count as not over the interface.</summary>
    public static bool IsOverUI(int hitCount) => hitCount > UI_HIT_THRESHOLD;

    /// <summary>Drops the texture's storage and gives it a new size; it is re-created at that size when next drawn.</summary>
    public static RenderTexture? ResizeRenderTexture(RenderTexture? renderTexture, int width, int height)
    {
        if (renderTexture == null) return null;
        renderTexture.Release();
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"render texture '{renderTexture.Name}' not resized to {width}x{height}: the size must be positive");
            return renderTexture;
        }
        renderTexture.Resize(width, height);
        return renderTexture;
    }
}
