using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a frame's cameras and canvases into the game surface, repainting only what changed since the
/// frame before (see <see cref="SurfaceDamage"/>): cameras that draw into textures always draw, then each
/// box to repaint gets the screen cameras and the canvases inside its scissor.
/// </summary>
internal sealed class SurfacePainter : IDisposable
{
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly SurfaceDamage _damage;

    public SurfacePainter(WorldRenderer world, UiRenderer ui, FontCache fonts)
    {
        _world = world;
        _ui = ui;
        _damage = new SurfaceDamage(fonts);
    }

    private readonly RepaintCheck? _check = RepaintCheck.Requested ? new RepaintCheck() : null;

    public void Paint(IReadOnlyList<RenderFrame> frames, IReadOnlyList<Canvas> canvases, RenderTexture2D surface)
    {
        int w = surface.Texture.Width, h = surface.Texture.Height;
        var plan = _damage.Plan(frames, canvases, surface.Id, w, h);
        if (plan == SurfaceDamage.Repaint.Whole)
        {
            DrawCounts.Repainted((long)w * h);
            _world.Draw(frames, surface);
            _ui.Draw(canvases, surface);
            return;
        }
        foreach (var frame in frames)
            if (frame.Target != null) _world.DrawFrame(frame, _world.TargetOf(frame.Target));
        if (plan == SurfaceDamage.Repaint.Boxes)
        {
            foreach (var box in _damage.Boxes)
            {
                DrawCounts.Repainted(box.Area);
                foreach (var frame in frames)
                    if (frame.Target == null) _world.DrawFrame(frame, surface, box);
                _ui.Draw(canvases, surface, box);
            }
        }
        _check?.Compare(_world, _ui, frames, canvases, surface);
    }

    /// <summary>The check's count, for the log at the end of a run; null when it was off.</summary>
    public string? CheckSummary => _check == null ? null : $"repaint check: {_check.Compared} frames repainted in parts compared with a whole repaint, {_check.Differed} differed";

    public void Dispose() => _check?.Dispose();
}
