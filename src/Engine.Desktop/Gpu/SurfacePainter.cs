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

    public SurfacePainter(WorldRenderer world, UiRenderer ui, FontCache fonts, GpuTextures textures)
    {
        _opaque = new OpaqueTexels(textures);
        _world = world;
        _ui = ui;
        _damage = new SurfaceDamage(fonts, new ClearRim(textures));
    }

    private readonly OpaqueTexels _opaque;
    private readonly List<(UiRenderer.DrawPosition At, UIDrawCommand Command, PixelBox? Clip)> _coverCandidates = new();

    // Commands big enough to hide a repaint box, with their clips, in drawing order.
    private void FindCovers(IReadOnlyList<Canvas> canvases)
    {
        _coverCandidates.Clear();
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            PixelBox? clip = null;
            var list = canvases[ci].DrawList.AsSpan();
            for (int k = 0; k < list.Length; k++)
            {
                ref readonly var cmd = ref list[k];
                switch (cmd.Kind)
                {
                    case UIDrawKind.ClipPush: clip = DrawExtent.Clip(cmd.ClipRect); break;
                    case UIDrawKind.ClipPop: clip = cmd.HasClip ? DrawExtent.Clip(cmd.ClipRect) : null; break;
                    case UIDrawKind.Image or UIDrawKind.RawImage when cmd.ScreenRect.Width >= MinCover && cmd.ScreenRect.Height >= MinCover:
                        _coverCandidates.Add((new UiRenderer.DrawPosition(ci, k), cmd, clip));
                        break;
                }
            }
        }
    }

    /// <summary>Smallest side of a command looked at as a cover, in pixels.</summary>
    private const float MinCover = 64;

    // The last command that paints the whole box opaque.
    private UiRenderer.DrawPosition? LastCover(PixelBox box)
    {
        for (int i = _coverCandidates.Count - 1; i >= 0; i--)
        {
            var (at, cmd, clip) = _coverCandidates[i];
            var r = cmd.ScreenRect;
            if (r.X > box.X || r.Y > box.Y || r.XMax < box.XMax || r.YMax < box.YMax) continue;
            var cover = OpaqueCover.Of(cmd, clip, _opaque);
            if (cover.X <= box.X && cover.Y <= box.Y && cover.XMax >= box.XMax && cover.YMax >= box.YMax) return at;
        }
        return null;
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
            FindCovers(canvases);
            foreach (var box in _damage.Boxes)
            {
                DrawCounts.Repainted(box.Area);
                var cover = LastCover(box);
                // Under an opaque cover the cameras and the draws before it cannot show: they are left out.
                if (cover == null)
                    foreach (var frame in frames)
                        if (frame.Target == null) _world.DrawFrame(frame, surface, box);
                _ui.Draw(canvases, surface, box, cover);
            }
        }
        _check?.Compare(_world, _ui, frames, canvases, surface);
    }

    /// <summary>The check's count, for the log at the end of a run; null when it was off.</summary>
    public string? CheckSummary => _check == null ? null : $"repaint check: {_check.Compared} frames repainted in parts compared with a whole repaint, {_check.Differed} differed";

    public void Dispose() => _check?.Dispose();
}
