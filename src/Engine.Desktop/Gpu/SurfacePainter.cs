using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a frame's cameras and canvases into the game surface, repainting only what changed since the
/// frame before (see <see cref="SurfaceDamage"/>): cameras that draw into textures always draw, then each
/// box to repaint gets the screen cameras and the canvases inside its scissor. Whatever lies under the last
/// opaque canvas draw over a box (or over the whole surface) is left out. When the frame is split (see
/// <see cref="Backdrop"/>), the lower draws are kept in a picture of their own, repainted where they changed,
/// and a box of the surface copies it before the upper draws are drawn over.
/// </summary>
internal sealed class SurfacePainter : IDisposable
{
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly SurfaceDamage _damage;
    private RenderTexture2D _backdrop;

    public SurfacePainter(WorldRenderer world, UiRenderer ui, FontCache fonts, GpuTextures textures)
    {
        _world = world;
        _ui = ui;
        _damage = new SurfaceDamage(fonts, new ClearRim(textures), new OpaqueTexels(textures));
    }

    private readonly RepaintCheck? _check = RepaintCheck.Requested ? new RepaintCheck() : null;

    public void Paint(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, RenderTexture2D surface)
    {
        int w = surface.Texture.Width, h = surface.Texture.Height;
        var plan = _damage.Plan(frames, canvases, surface.Id, w, h);
        var backdrop = _damage.Backdrop;
        var whole = new PixelBox(0, 0, w, h);
        // A whole repaint with nothing to start from (no backdrop, no cover over all of it) draws every camera in
        // the frames' own order: a frame that cannot be repainted in parts may draw a texture after the screen.
        if (plan == SurfaceDamage.Repaint.Whole && !backdrop.Active && _damage.Covers?.Last(whole) == null)
        {
            DrawCounts.Repainted((long)w * h);
            _world.Draw(frames, surface);
            _ui.Draw(canvases, surface);
            return;
        }
        DrawTargetFrames(frames);
        if (backdrop.Active) UpdateBackdrop(frames, canvases, backdrop, w, h);
        if (plan == SurfaceDamage.Repaint.Whole) Repaint(frames, canvases, surface, whole);
        else if (plan == SurfaceDamage.Repaint.Boxes)
            foreach (var box in _damage.Boxes) Repaint(frames, canvases, surface, box);
        _check?.Compare(_world, _ui, frames, canvases, surface);
    }

    private void DrawTargetFrames(IReadOnlyList<RenderFrame> frames)
    {
        foreach (var frame in frames)
            if (frame.Target != null) _world.DrawFrame(frame, _world.TargetOf(frame.Target));
    }

    // One box of the surface: from the last opaque cover in it, or from the kept backdrop's pixels, or from the
    // screen cameras up.
    private void Repaint(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, RenderTexture2D surface, PixelBox box)
    {
        DrawCounts.Repainted(box.Area);
        var backdrop = _damage.Backdrop;
        var cover = _damage.Covers?.Last(box);
        if (backdrop.Active && (cover is not { } c || c.IsBefore(backdrop.Start)))
        {
            TargetCopy.Copy(_backdrop, surface, box);
            _ui.Draw(canvases, surface, box, backdrop.Start);
            return;
        }
        // Under an opaque cover the cameras and the draws before it cannot show: they are left out.
        if (cover == null) DrawScreenFrames(frames, surface, box);
        _ui.Draw(canvases, surface, box, cover);
    }

    // The backdrop's picture: drawn whole when the split is new, else repainted where its own draws changed.
    private void UpdateBackdrop(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, Backdrop backdrop, int w, int h)
    {
        if (_backdrop.Id == 0 || _backdrop.Texture.Width != w || _backdrop.Texture.Height != h)
        {
            if (_backdrop.Id != 0) Raylib.UnloadRenderTexture(_backdrop);
            _backdrop = Raylib.LoadRenderTexture(w, h);
            // One texel to one pixel: the copy must take each texel as it is.
            Raylib.SetTextureFilter(_backdrop.Texture, TextureFilter.Point);
        }
        if (backdrop.Rebuild)
        {
            PaintBackdrop(frames, canvases, backdrop, new PixelBox(0, 0, w, h));
            return;
        }
        foreach (var box in backdrop.Boxes.Boxes) PaintBackdrop(frames, canvases, backdrop, box);
    }

    private void PaintBackdrop(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, Backdrop backdrop, PixelBox box)
    {
        var cover = _damage.Covers?.Last(box, backdrop.Split);
        if (cover == null) DrawScreenFrames(frames, _backdrop, box);
        _ui.Draw(canvases, _backdrop, box, cover, backdrop.Start);
    }

    private void DrawScreenFrames(IReadOnlyList<RenderFrame> frames, RenderTexture2D target, PixelBox box)
    {
        foreach (var frame in frames)
            if (frame.Target == null) _world.DrawFrame(frame, target, box);
    }

    /// <summary>The check's count, for the log at the end of a run; null when it was off.</summary>
    public string? CheckSummary => _check == null ? null : $"repaint check: {_check.Compared} frames repainted in parts compared with a whole repaint, {_check.Differed} differed";

    public void Dispose()
    {
        _check?.Dispose();
        if (_backdrop.Id != 0) Raylib.UnloadRenderTexture(_backdrop);
        _backdrop = default;
    }
}
