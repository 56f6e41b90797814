using System.Numerics;

namespace Engine;

/// <summary>Tweens of UI graphics, canvas groups and rect transforms; each has the component as its target.</summary>
public static class UiTweenExtensions
{
    /// <summary>Fades a graphic's alpha (images, texts, raw images), keeping its red, green and blue.</summary>
    public static Tweener DoFade(this Graphic graphic, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweening.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, endAlpha, duration)
            .SetTarget(graphic);
    }

    /// <summary>Tweens a graphic's whole colour.</summary>
    public static Tweener DoColor(this Graphic graphic, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweening.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);
    }

    /// <summary>Fades a canvas group (and so everything under it).</summary>
    public static Tweener DoFade(this CanvasGroup group, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tweening.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);
    }

    /// <summary>Tweens a filled image's fill amount.</summary>
    public static Tweener DoFillAmount(this Image image, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tweening.To(() => image.FillAmount, f => image.FillAmount = f, endValue, duration).SetTarget(image);
    }

    /// <summary>Moves a rectangle's anchored position.</summary>
    public static Tweener DoAnchorPos(this RectTransform rect, Vector2 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweening.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, endValue, duration).SetTarget(rect);
    }

    /// <summary>Moves a rectangle's anchored x only.</summary>
    public static Tweener DoAnchorPosX(this RectTransform rect, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweening.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endValue, duration)
            .SetTarget(rect);
    }

    /// <summary>Moves a rectangle's anchored y only.</summary>
    public static Tweener DoAnchorPosY(this RectTransform rect, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweening.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration)
            .SetTarget(rect);
    }

    /// <summary>Tweens a rectangle's size delta.</summary>
    public static Tweener DoSizeDelta(this RectTransform rect, Vector2 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweening.To(() => rect.SizeDelta, s => rect.SizeDelta = s, endValue, duration).SetTarget(rect);
    }

    /// <summary>Counts a text up or down as a whole number, written with the given format.</summary>
    public static Tweener DoCount(this Text text, int from, int to, float duration, string format = "{0}")
    {
        ArgumentNullException.ThrowIfNull(text);
        int value = from;
        return Tweening.To(() => value, v => { value = v; text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, v); }, to, duration)
            .SetTarget(text);
    }
}
