namespace Engine;

/// <summary>What one camera draws this frame, captured when the render lists were built.</summary>
public sealed class RenderFrame
{
    internal readonly List<RenderEntry> EntryList = new();
    internal readonly List<MaskEntry> MaskList = new();

    internal RenderFrame() { }

    public Camera Camera { get; private set; } = null!;

    /// <summary>The render texture drawn into, or null for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }
    public Color BackgroundColor { get; private set; }

    /// <summary>The world rectangle mapped onto the whole target.</summary>
    public Rect ViewRect { get; private set; }

    /// <summary>True when the frame exists because of <see cref="Engine.Camera.Render"/>.</summary>
    public bool IsRequested { get; private set; }

    /// <summary>The quads to draw, in draw order (back to front).</summary>
    public IReadOnlyList<RenderEntry> Entries => EntryList;

    /// <summary>The sprite masks this camera sees, in tree order.</summary>
    public IReadOnlyList<MaskEntry> Masks => MaskList;

    internal void Reset(Camera camera, Rect view, bool requested)
    {
        Camera = camera;
        Target = camera.TargetTexture;
        ClearFlags = camera.ClearFlags;
        BackgroundColor = camera.BackgroundColor;
        ViewRect = view;
        IsRequested = requested;
        EntryList.Clear();
        MaskList.Clear();
    }

    public override string ToString() => $"RenderFrame({Camera} -> {(Target?.ToString() ?? "screen")}, {EntryList.Count} entries)";
}
