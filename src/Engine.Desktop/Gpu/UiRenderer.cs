using System.Numerics;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Paints the canvases' draw lists into the game surface, in canvas order: sprite quads (simple,
/// nine-slice, filled), raw textures (render textures the right way up), text lines, and clip rectangles
/// as scissor boxes.
/// </summary>
internal sealed class UiRenderer
{
    /// <summary>A command of the canvases' lists: the canvas's index and the command's.</summary>
    public readonly record struct DrawPosition(int Canvas, int Command)
    {
        /// <summary>Whether this command is drawn before the other.</summary>
        public bool IsBefore(DrawPosition other) => Canvas < other.Canvas || (Canvas == other.Canvas && Command < other.Command);
    }

    /// <summary>
    /// The host creates the textures and the fonts and disposes them, so this class releases
    /// neither.
    /// </summary>
    private readonly GpuTextures _textures;
    private readonly FontCache _fonts;
    // Each text is checked for glyphs the font lacks once per distinct string it shows.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Text, string> _checked = new();

    public UiRenderer(GpuTextures textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    // Render textures shown by raw images get their targets before the pass: making one mid-pass would
    // leave the rest of the pass drawing to the window.
    private void PrepareTargets(IReadOnlyList<Canvas> canvases)
    {
        foreach (var canvas in canvases)
            foreach (ref readonly var cmd in canvas.DrawList.AsSpan())
                if (cmd.Kind == UIDrawKind.RawImage) _textures.PrepareTarget(cmd.Texture);
    }

    /// <summary>
    /// Paints the canvases; with <paramref name="pass"/> only inside that box (the scissor never leaves it) and
    /// only the commands that reach into it; with <paramref name="from"/> the draws before that one are left out
    /// (it hides them in the box), clips still followed; with <paramref name="until"/> that command and all after
    /// it are left out.
    /// </summary>
    public void Draw(IReadOnlyList<Canvas> canvases, RenderTexture2D surface, PixelBox? pass = null, DrawPosition? from = null, DrawPosition? until = null)
    {
        int width = surface.Texture.Width, height = surface.Texture.Height;
        _pass = pass;
        PrepareTargets(canvases);
        Raylib.BeginTextureMode(surface);
        PaintBlend.Begin();
        if (pass != null) Unclip(height);
        for (int ci = 0; ci < canvases.Count && !(until is { } end && ci > end.Canvas); ci++)
        {
            var canvas = canvases[ci];
            PixelBox? clip = null;
            var list = canvas.DrawList.AsSpan();
            for (int k = 0; k < list.Length; k++)
            {
                if (until is { } u && ci == u.Canvas && k >= u.Command) break;
                ref readonly var cmd = ref list[k];
                if (from is { } f && (ci < f.Canvas || (ci == f.Canvas && k < f.Command))
                    && cmd.Kind is not (UIDrawKind.ClipPush or UIDrawKind.ClipPop)) continue;
                if (pass is { } p)
                {
                    if (cmd.Kind == UIDrawKind.ClipPush) clip = DrawExtent.Clip(cmd.ClipRect);
                    else if (cmd.Kind == UIDrawKind.ClipPop) clip = cmd.HasClip ? DrawExtent.Clip(cmd.ClipRect) : null;
                    else if (!DrawExtent.Of(cmd, clip, width, height).Overlaps(p)) continue;
                }
                switch (cmd.Kind)
                {
                    case UIDrawKind.Image: DrawImage(cmd); break;
                    case UIDrawKind.RawImage: DrawRaw(cmd); break;
                    case UIDrawKind.Text: DrawText(cmd); break;
                    case UIDrawKind.ClipPush: Clip(cmd.ClipRect, height); break;
                    case UIDrawKind.ClipPop:
                        if (cmd.HasClip) Clip(cmd.ClipRect, height); else Unclip(height);
                        break;
                }
            }
            Unclip(height);
        }
        if (pass != null)
        {
            _pass = null;
            Unclip(height);
        }
        PaintBlend.End();
        Raylib.EndTextureMode();
    }

    // The box a partial repaint stays inside, or null.
    private PixelBox? _pass;

    private void Clip(Rect r, int targetHeight)
    {
        var box = DrawExtent.Clip(r);
        Scissor(_pass is { } p ? box.Intersect(p) : box, targetHeight);
    }

    // Without a clip the scissor is the repaint's box, or off.
    private void Unclip(int targetHeight)
    {
        if (_pass is { } p)
        {
            Scissor(p, targetHeight);
            return;
        }
        DrawCounts.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    // Scissor boxes count rows from the bottom of the target; our pixels count from the top.
    internal static void Scissor(PixelBox box, int targetHeight)
    {
        DrawCounts.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, targetHeight - (box.Y + box.Height), box.Width, box.Height);
    }

    private void DrawImage(in UIDrawCommand cmd)
    {
        var sprite = cmd.Sprite;
        // Without a sprite the white texture is used whole, which gives a plain rectangle of the
        // command's colour.
        var tex = sprite != null ? _textures.Get(sprite.Texture) : _textures.White;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (sprite != null)
        {
            float tw = sprite.Texture.Width, th = sprite.Texture.Height;
            u0 = sprite.Rect.X / tw; u1 = sprite.Rect.XMax / tw;
            v0 = sprite.Rect.Y / th; v1 = sprite.Rect.YMax / th;
        }
        // Swapping the ends mirrors the picture without moving the rectangle; the fill helpers
        // interpolate between reversed ends just as well.
        if (cmd.FlipX) (u0, u1) = (u1, u0);
        if (cmd.FlipY) (v0, v1) = (v1, v0);
        var r = cmd.ScreenRect;
        switch (cmd.ImageType)
        {
            // A sliced image without a sprite or border fails this guard and is stretched whole by
            // the default case.
            case ImageType.Sliced when sprite != null && sprite.HasBorder:
                DrawSliced(tex, sprite, r, cmd.Border, cmd.Color);
                break;
            case ImageType.Filled when cmd.FillMethod == FillMethod.Radial360:
                DrawRadial(tex, r, u0, v0, u1, v1, cmd);
                break;
            case ImageType.Filled:
                DrawLinearFill(tex, r, u0, v0, u1, v1, cmd);
                break;
            default:
                DrawRotated(tex, r, cmd.Rotation, u0, v0, u1, v1, cmd.Color);
                break;
        }
    }

    private static void DrawRotated(RTexture tex, Rect r, float degrees, float u0, float v0, float u1, float v1, Engine.Color color)
    {
        if (degrees == 0)
        {
            QuadBatch.DrawRect(tex, r.X, r.Y, r.Width, r.Height, u0, v0, u1, v1, color);
            return;
        }
        // Counter-clockwise on screen, with y pointing down.
        float a = -degrees * MathUtil.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a);
        var c = r.Center;
        // At 90 degrees cos is 0 and sin is -1, so the point (hw, 0) right of the centre turns to
        // (0, -hw), above it.
        Vector2 Turn(float x, float y) => new(c.X + x * cos - y * sin, c.Y + x * sin + y * cos);
        float hw = r.Width / 2, hh = r.Height / 2;
        QuadBatch.Draw(tex, Turn(-hw, -hh), Turn(-hw, hh), Turn(hw, hh), Turn(hw, -hh), u0, v0, u1, v1, color);
    }

    // Nine slices: corners keep their size, edges stretch one way, the centre both ways.
    private static void DrawSliced(RTexture tex, Sprite sprite, Rect r, Vector4 border, Engine.Color color)
    {
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var sr = sprite.Rect;
        var b = sprite.Border; // left, bottom, right, top in texture pixels
        // Screen cuts use the command's border and texture cuts the sprite's own, so corners can
        // be drawn at another scale than the art. Rows run from the top, hence W (top) before Y
        // (bottom).
        float[] xs = { r.X, r.X + border.X, r.XMax - border.Z, r.XMax };
        float[] ys = { r.Y, r.Y + border.W, r.YMax - border.Y, r.YMax };
        float[] us = { sr.X / tw, (sr.X + b.X) / tw, (sr.XMax - b.Z) / tw, sr.XMax / tw };
        float[] vs = { sr.Y / th, (sr.Y + b.W) / th, (sr.YMax - b.Y) / th, sr.YMax / th };
        // Borders that need more room than there is meet halfway. A width of 30 with borders of 20
        // and 20 gives cuts at 20 and 10; both become 15 and the middle column vanishes. The
        // texture cuts stay, so the corner art is squeezed.
        if (xs[1] > xs[2]) xs[1] = xs[2] = (xs[1] + xs[2]) / 2;
        if (ys[1] > ys[2]) ys[1] = ys[2] = (ys[1] + ys[2]) / 2;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float w = xs[col + 1] - xs[col], h = ys[row + 1] - ys[row];
            if (w <= 0 || h <= 0) continue;
            QuadBatch.DrawRect(tex, xs[col], ys[row], w, h, us[col], vs[row], us[col + 1], vs[row + 1], color);
        }
    }

    private static void DrawLinearFill(RTexture tex, Rect r, float u0, float v0, float u1, float v1, in UIDrawCommand cmd)
    {
        float f = MathUtil.Clamp01(cmd.FillAmount);
        if (f <= 0) return;
        if (cmd.FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * f;
            bool fromRight = cmd.FillOrigin == 1;
            float x = fromRight ? r.XMax - w : r.X;
            // Crops the picture instead of squeezing it. A width of 200 filled to 0.25 from the
            // right gives w 50, starting 150 from the left edge, and the last quarter of the u
            // range.
            float ua = MathUtil.LerpUnclamped(u0, u1, (x - r.X) / r.Width), ub = MathUtil.LerpUnclamped(u0, u1, (x + w - r.X) / r.Width);
            QuadBatch.DrawRect(tex, x, r.Y, w, r.Height, ua, v0, ub, v1, cmd.Color);
        }
        else
        {
            // Fill methods other than Horizontal and Radial360 end up here, growing from the
            // bottom unless the origin is 1.
            float h = r.Height * f;
            bool fromTop = cmd.FillOrigin == 1;
            float y = fromTop ? r.Y : r.YMax - h;
            float va = MathUtil.LerpUnclamped(v0, v1, (y - r.Y) / r.Height), vb = MathUtil.LerpUnclamped(v0, v1, (y + h - r.Y) / r.Height);
            QuadBatch.DrawRect(tex, r.X, y, r.Width, h, u0, va, u1, vb, cmd.Color);
        }
    }

    // A radial fill is a fan of thin triangles from the centre, sweeping from the origin side.
    private static void DrawRadial(RTexture tex, Rect r, float u0, float v0, float u1, float v1, in UIDrawCommand cmd)
    {
        float f = MathUtil.Clamp01(cmd.FillAmount);
        if (f <= 0) return;
        // Origins: 0 bottom, 1 right, 2 top, 3 left; angles on screen with y down.
        float start = cmd.FillOrigin switch { 1 => 0f, 2 => -MathF.PI / 2, 3 => MathF.PI, _ => MathF.PI / 2 };
        float dir = cmd.FillClockwise ? -1f : 1f;
        int steps = Math.Max(2, (int)MathF.Ceiling(64 * f));
        var c = r.Center;
        float rx = r.Width / 2, ry = r.Height / 2;
        Vector2 Edge(float angle)
        {
            // Project the ray onto the rectangle's border so corners fill too.
            float cx = MathF.Cos(angle), cy = MathF.Sin(angle);
            float s = 1f / MathF.Max(MathF.Abs(cx), MathF.Abs(cy));
            return new Vector2(c.X + cx * s * rx, c.Y + cy * s * ry);
        }
        Vector2 Uv(Vector2 p) => new(MathUtil.LerpUnclamped(u0, u1, (p.X - r.X) / r.Width), MathUtil.LerpUnclamped(v0, v1, (p.Y - r.Y) / r.Height));
        var col = cmd.Color;
        DrawCounts.Quad(tex.Id);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(QuadBatch.ToByte(col.R), QuadBatch.ToByte(col.G), QuadBatch.ToByte(col.B), QuadBatch.ToByte(col.A));
        var uc = Uv(c);
        // Clockwise on screen means decreasing angle in a y-up frame, increasing with y down.
        float sweep = -dir * f * MathF.PI * 2;
        for (int i = 0; i < steps; i++)
        {
            var p0 = Edge(start + sweep * i / steps);
            var p1 = Edge(start + sweep * (i + 1) / steps);
            var a = Uv(p0);
            var b = Uv(p1);
            Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.TexCoord2f(a.X, a.Y); Rlgl.Vertex2f(p0.X, p0.Y);
            Rlgl.TexCoord2f(b.X, b.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawRaw(in UIDrawCommand cmd)
    {
        var r = cmd.ScreenRect;
        if (cmd.Texture == null)
        {
            QuadBatch.DrawRect(_textures.White, r.X, r.Y, r.Width, r.Height, 0, 0, 1, 1, cmd.Color);
            return;
        }
        var tex = _textures.Get(cmd.Texture);
        var uv = cmd.UvRect;
        // Render textures are stored bottom-up (v grows upwards like the uv rectangle); images top-down.
        float vTop, vBottom;
        // For a uv rectangle with Y 0 and YMax 0.25, the lowest quarter, a render texture gets
        // vTop 0.25 and vBottom 0, an image 0.75 and 1.
        if (cmd.Texture is RenderTexture) { vTop = uv.YMax; vBottom = uv.Y; }
        else { vTop = 1 - uv.YMax; vBottom = 1 - uv.Y; }
        float u0 = uv.X, u1 = uv.XMax;
        if (cmd.FlipX) (u0, u1) = (u1, u0);
        if (cmd.FlipY) (vTop, vBottom) = (vBottom, vTop);
        DrawRotated(tex, r, cmd.Rotation, u0, vTop, u1, vBottom, cmd.Color);
    }

    private void DrawText(in UIDrawCommand cmd)
    {
        if (cmd.Lines == null || cmd.Lines.Count == 0) return;
        var font = _fonts.Get(cmd.Font, cmd.FontSize);
        if (cmd.Source is Text label && !(_checked.TryGetValue(label, out var seen) && seen == label.Value))
        {
            _checked.AddOrUpdate(label, label.Value);
            _fonts.ReportMissingGlyphs(font, cmd.Font?.Name ?? "default", label.Value);
        }
        var color = QuadBatch.ToRaylib(cmd.Color);
        float spacing = FontCache.Spacing(cmd.FontSize);
        foreach (var line in cmd.Lines)
        {
            if (line.Text.Length == 0) continue;
            DrawCounts.Text(font.Texture.Id, line.Text.Length);
            var pos = new Vector2(cmd.ScreenRect.X + line.Offset.X * cmd.PixelScale.X, cmd.ScreenRect.Y + line.Offset.Y * cmd.PixelScale.Y);
            Raylib.DrawTextEx(font, line.Text, pos, cmd.FontSize, spacing, color);
        }
    }
}
