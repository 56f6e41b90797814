namespace Engine.Desktop;

/// <summary>
/// Where the game area sits inside the window: the whole window while its shape is portrait enough,
/// otherwise the largest centred portrait rectangle, with bars around it.
/// </summary>
public static class Letterbox
{
    /// <summary>Widest shape kept without bars (height / width), a 2:3 portrait.</summary>
    public const float MinAspect = 1.5f;

    /// <summary>Tallest shape kept without bars (height / width), a 9:19.5 phone.</summary>
    public const float MaxAspect = 19.5f / 9f;

    /// <summary>The game area (x, y, width, height) in window pixels, y down.</summary>
    public static (int X, int Y, int Width, int Height) Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float aspect = (float)windowHeight / windowWidth;
        int w = windowWidth, h = windowHeight;
        if (aspect < MinAspect) w = Math.Max(1, (int)MathF.Round(windowHeight / MinAspect));
        else if (aspect > MaxAspect) h = Math.Max(1, (int)MathF.Round(windowWidth * MaxAspect));
        return ((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
