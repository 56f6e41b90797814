/*
 * Turns a hair silhouette into finished artwork by drawing layers onto the caller's canvas.
 * HairStyle.DrawFront sends its merged cap, fringe and locks through CastShadow, then Paint, then
 * Partings, so the partings lie over the finished strands; tails, buns, braids and back hair go
 * through Paint alone. Height grows with y here, so an SKRect's Bottom, its largest y, is the
 * crown end of the hair and Top is the tips. No state is kept between calls, and each method
 * restores the canvas clip it sets.
 */
using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;

namespace ArtBake.Wardrobe;

/// <summary>Paints hair: soft gradient, strand lines, a glossy halo and a few sparkles.</summary>
public static class HairPaint
{
    /// <summary>Strokes strand partings inside a painted hair shape: a dark line with a lighter edge beside it.</summary>
    public static void Partings(SKCanvas c, SKPath shape, SKColor col, IEnumerable<SKPath> lines)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        foreach (var line in lines)
        {
            // Takes ownership of each path and disposes it once stroked, so callers must not reuse
            // the lines they pass in.
            using (line)
            {
                Fabric.Stroke(c, line, Ink.A(Ink.Dark(col, 0.4f), 0.7f), 0.05f);
                // Offset moves a path in place, so the lighter edge needs its own copy.
                using var lit = new SKPath(line);
                lit.Offset(-0.06f, 0.02f);
                Fabric.Stroke(c, lit, Ink.A(Ink.Light(col, 0.35f), 0.35f), 0.04f);
            }
        }
        c.Restore();
    }

    /// <summary>
    /// The soft shadow the front hair lays on the face and ears below it (light from the top left), kept on the
    /// skin so nothing of it shows beside the head.
    /// </summary>
    public static void CastShadow(SKCanvas c, SKPath hair, SKColor col)
    {
        using var skin = Fabric.Union(Doll.DollFrame.Head(), Doll.DollFrame.Ear(1), Doll.DollFrame.Ear(-1));
        using var fall = new SKPath(hair);
        // Right and down, away from the light; negative y is down.
        fall.Offset(0.09f, -0.17f);
        c.Save();
        c.ClipPath(skin, SKClipOperation.Intersect, true);
        // With the hair itself cut out, what remains is the sliver of skin between the hair's edge
        // and its shifted copy.
        c.ClipPath(hair, SKClipOperation.Difference, true);
        Fabric.Fill(c, fall, Ink.A(Ink.Mix(Ink.Dark(col, 0.55f), Ink.Hex("#5A2A3A"), 0.5f), 0.42f), 0.08f);
        c.Restore();
    }

    /// <summary>Paints a hair shape; back parts are darker and carry no halo.</summary>
    public static void Paint(SKCanvas c, SKPath shape, SKColor col, bool back = false, float haloY = 18.3f)
    {
        var b = shape.Bounds;
        // Later shades derive from baseCol, so back hair darkens as a whole, outline included.
        var baseCol = back ? Ink.Dark(col, 0.18f) : col;
        using (var p = new SKPaint { IsAntialias = true })
        {
            // Runs from light at the crown's left to dark at the tips, ending 30% of the way
            // across: bounds from -3 to 3 end at x = -1.2.
            p.Shader = SKShader.CreateLinearGradient(P(b.Left, b.Bottom), P(b.Right * 0.3f + b.Left * 0.7f, b.Top),
                new[] { Ink.Light(baseCol, 0.18f), baseCol, Ink.Dark(baseCol, 0.22f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(shape, p);
        }
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Rim.Light(c, shape, baseCol, 0.22f, 0.35f, 0.0f);
        // The locks draw from this generator before the strands do, so adding or removing a draw
        // above shifts the strands below.
        var rng = new Rng(11, col.ToString() + b.Left + b.Top);
        // Volume: broad soft locks of shade and light under the fine strands, so the hair reads as clumps.
        using (var lockShade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 0.22f, Color = Ink.A(Ink.Dark(baseCol, 0.3f), 0.32f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.07f) })
        using (var lockLight = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 0.14f, Color = Ink.A(Ink.Light(baseCol, 0.4f), 0.3f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f) })
        {
            // A width of 6 gives 8 locks, one jittered within each equal slot; a width under about
            // 0.71 gives none, and the loop is skipped.
            var locks = (int)(b.Width * 1.4f);
            for (var i = 0; i < locks; i++)
            {
                var x = b.Left + b.Width * (i + rng.F(0.2f, 0.8f)) / locks;
                var top = b.Bottom - rng.F(0.1f, 0.6f);
                var len = b.Height * rng.F(0.45f, 0.9f);
                // Negative left of the middle and positive right of it, so the locks fan outwards,
                // more strongly near the sides.
                var bend = (x - b.MidX) * 0.14f;
                using var strand = new SKPath();
                strand.MoveTo(x - bend * 0.4f, top);
                strand.QuadTo(x + bend, top - len * 0.5f, x + bend * 0.4f, top - len);
                c.DrawPath(strand, i % 2 == 0 ? lockShade : lockLight);
            }
        }
        using (var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 0.04f, Color = Ink.A(Ink.Dark(baseCol, 0.35f), 0.55f) })
        using (var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 0.035f, Color = Ink.A(Ink.Light(baseCol, 0.45f), 0.45f) })
        {
            var count = (int)(b.Width * 3.2f);
            for (var i = 0; i < count; i++)
            {
                var x = b.Left + b.Width * (i + rng.F(0.1f, 0.9f)) / count;
                var top = b.Bottom - rng.F(0, 0.8f);
                var len = b.Height * rng.F(0.35f, 0.8f);
                var bend = (x - b.MidX) * 0.12f + rng.F(-0.2f, 0.2f);
                using var strand = new SKPath();
                strand.MoveTo(x - bend * 0.5f, top);
                strand.QuadTo(x + bend, top - len * 0.5f, x + bend * 0.3f, top - len);
                c.DrawPath(strand, i % 3 == 0 ? light : dark);
            }
        }
        if (!back)
        {
            // The glossy halo across the crown.
            using var halo = new SKPath();
            // The curve peaks at haloY + 0.1, halfway between its ends and its control point. The
            // clip still applies, so a haloY far outside the shape shows no halo or sparkles.
            halo.MoveTo(b.Left, haloY - 0.35f);
            halo.QuadTo(b.MidX, haloY + 0.55f, b.Right, haloY - 0.35f);
            Fabric.Stroke(c, halo, Ink.A(SKColors.White, 0.38f), 0.32f, 0.1f);
            Fabric.Stroke(c, halo, Ink.A(SKColors.White, 0.5f), 0.07f, 0.02f);
            Fabric.Sparkle(c, P(b.MidX - b.Width * 0.22f, haloY + 0.25f), 0.16f);
            Fabric.Sparkle(c, P(b.MidX + b.Width * 0.18f, haloY + 0.3f), 0.1f);
        }
        c.Restore();
        // Drawn after the clip is lifted, which would otherwise cut off the outer half of the
        // stroke.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.06f, StrokeJoin = SKStrokeJoin.Round, Color = Ink.Dark(baseCol, 0.45f) };
        c.DrawPath(shape, line);
    }
}
