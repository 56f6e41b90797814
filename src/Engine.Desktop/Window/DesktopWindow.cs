using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The native window: creation, the game area inside it, fullscreen, focus and close.</summary>
public sealed class DesktopWindow : IDisposable
{
    private bool _open;

    public DesktopWindow(int width, int height, bool fullscreen, string title, string? iconFile = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Route();
        // Vertical sync stays off: the frame loop paces itself to the target rate.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is a display available?)");
        _open = true;
        // Escape is the game's back key, never a silent quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 240);
        if (iconFile != null) WindowIcon.Apply(iconFile);
        if (fullscreen) ToggleFullscreen();
        UpdateArea();
    }

    /// <summary>The game area in window pixels (y down).</summary>
    public (int X, int Y, int Width, int Height) Area { get; private set; }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>True on the frame the user asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Recomputes the game area; true when it changed.</summary>
    public bool UpdateArea()
    {
        var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (area == Area) return false;
        Area = area;
        return true;
    }

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        UpdateArea();
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
