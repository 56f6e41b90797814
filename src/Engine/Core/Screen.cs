namespace Engine;

/// <summary>Size in pixels of the game's screen area; the host sets it (the window, or a fixed size headless).</summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = 720;
    public int Height { get; private set; } = 1280;

    /// <summary>Bumped on every size change, so layouts know to recompute.</summary>
    public int Version { get; private set; }

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "screen size must be positive");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}

/// <summary>Static view of the current runtime's screen, for game code.</summary>
public static class Screen
{
    public static int Width => World.Get<ScreenState>().Width;
    public static int Height => World.Get<ScreenState>().Height;
}
