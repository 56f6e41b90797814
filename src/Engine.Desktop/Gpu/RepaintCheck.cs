using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Proves partial repaints: after a frame repainted in boxes, the screen cameras and canvases are drawn whole
/// into a spare target and every pixel is compared with the surface. Slow (two read-backs a frame); switched
/// on by RUNWAY_RIVALS_CHECK_REPAINT=1 for tests and investigation.
/// </summary>
internal sealed class RepaintCheck : IDisposable
{
    public const string Variable = "RUNWAY_RIVALS_CHECK_REPAINT";

    private RenderTexture2D _spare;

    /// <summary>Frames repainted in parts (or not at all) and compared.</summary>
    public int Compared { get; private set; }

    /// <summary>Of those, frames where some pixel differed.</summary>
    public int Differed { get; private set; }

    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    public void Compare(WorldRenderer world, UiRenderer ui, IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, RenderTexture2D surface)
    {
        int w = surface.Texture.Width, h = surface.Texture.Height;
        if (_spare.Id == 0 || _spare.Texture.Width != w || _spare.Texture.Height != h)
        {
            if (_spare.Id != 0) Raylib.UnloadRenderTexture(_spare);
            _spare = Raylib.LoadRenderTexture(w, h);
        }
        foreach (var frame in frames)
            if (frame.Target == null) world.DrawFrame(frame, _spare);
        ui.Draw(canvases, _spare);
        var painted = GameSurface.ReadTarget(surface);
        var whole = GameSurface.ReadTarget(_spare);
        Compared++;
        int differing = 0, x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int i = 0; i < painted.Length; i += 4)
        {
            if (painted[i] == whole[i] && painted[i + 1] == whole[i + 1] && painted[i + 2] == whole[i + 2] && painted[i + 3] == whole[i + 3]) continue;
            differing++;
            int x = i / 4 % w, y = i / 4 / w;
            x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
        }
        if (differing == 0) return;
        Differed++;
        if (Differed == 1 && Environment.GetEnvironmentVariable("RUNWAY_RIVALS_CHECK_REPAINT_DUMP") is { Length: > 0 } dump)
        {
            ImageFiles.WriteImage(dump + "-partial.png", painted, w, h);
            ImageFiles.WriteImage(dump + "-whole.png", whole, w, h);
        }
        Log.Error($"repaint check: {differing} pixels differ from a whole repaint, within ({x0},{y0})-({x1},{y1})");
    }

    public void Dispose()
    {
        if (_spare.Id != 0) Raylib.UnloadRenderTexture(_spare);
        _spare = default;
    }
}
