/*
 * Draws a repeating or scattered print across a bounding box, leaving the caller's clip to cut it
 * to the garment. Fabric.Paint calls Draw after the base fill and before shade, highlight and
 * folds, so those tint the print too. Bounds come from a path, so b.Top is the smaller y, which is
 * the lower edge on a y-up Paper canvas. Scale must be above zero, because most loops advance by a
 * multiple of it.
 */
using SkiaSharp;

namespace ArtBake.Core;

/// <summary>Kinds of fabric print.</summary>
public enum PatternKind { Stripes, Dots, Plaid, Floral, Sequins, Glitter, Hearts, Stars, Denim, Knit, Check, Lace }

/// <summary>A fabric print drawn inside a clipped shape, sized in doll units.</summary>
public sealed record Pattern(PatternKind Kind, SKColor Color, SKColor? Second = null, float Scale = 1f, float Alpha = 1f)
{
    /// <summary>Draws the print over the bounds (the caller has clipped to the shape).</summary>
    public void Draw(SKCanvas c, SKRect b)
    {
        // The seed uses only the kind and colour, so a repeated print gets the same random
        // sequence whatever was drawn before. Adding or reordering rng calls changes the marks
        // that follow.
        var rng = new Rng(17, Kind.ToString() + Color);
        var s = Scale;
        // Ink.A replaces alpha, so the colour's own alpha is multiplied in here. Cases that call
        // Ink.A on col again drop this product and use Alpha alone.
        var col = Ink.A(Color, Alpha * (Color.Alpha / 255f));
        switch (Kind)
        {
            case PatternKind.Stripes:
                for (var x = b.Left - b.Height; x < b.Right; x += 0.5f * s)
                    using (var p = new SKPaint { IsAntialias = true, Color = col, StrokeWidth = 0.17f * s, Style = SKPaintStyle.Stroke })
                        c.DrawLine(x, b.Bottom, x + 0.0001f, b.Top, p);
                break;
            case PatternKind.Dots:
                using (var p = new SKPaint { IsAntialias = true, Color = col })
                    for (var y = b.Top; y < b.Bottom + 0.5f; y += 0.45f * s)
                    for (var x = b.Left; x < b.Right + 0.5f; x += 0.45f * s)
                    {
                        // Rounding recovers the row number despite the float error that builds up
                        // in y; truncating could turn 2.9999 into 2 and break the stagger. Odd
                        // rows move half a pitch.
                        var odd = (int)MathF.Round((y - b.Top) / (0.45f * s)) % 2 == 1;
                        c.DrawCircle(x + (odd ? 0.225f * s : 0), y, 0.09f * s, p);
                    }
                break;
            case PatternKind.Plaid:
            case PatternKind.Check:
                var step = (Kind == PatternKind.Plaid ? 0.7f : 0.42f) * s;
                // Bands cover 45% of each step. They are drawn one by one, so crossings blend
                // twice: at Alpha 1, 0.45 becomes about 0.70, which gives the woven look.
                using (var p = new SKPaint { IsAntialias = true, Color = Ink.A(col, 0.45f * Alpha) })
                {
                    for (var x = b.Left; x < b.Right; x += step) c.DrawRect(x, b.Top, step * 0.45f, b.Height, p);
                    for (var y = b.Top; y < b.Bottom; y += step) c.DrawRect(b.Left, y, b.Width, step * 0.45f, p);
                }
                if (Second is { } thin)
                    using (var p = new SKPaint { IsAntialias = true, Color = Ink.A(thin, 0.8f * Alpha), StrokeWidth = 0.03f * s, Style = SKPaintStyle.Stroke })
                    {
                        // Starting at 0.7 of a step puts the thin line near the middle of the gap,
                        // which runs from 0.45 to 1.
                        for (var x = b.Left + step * 0.7f; x < b.Right; x += step) c.DrawLine(x, b.Top, x, b.Bottom, p);
                        for (var y = b.Top + step * 0.7f; y < b.Bottom; y += step) c.DrawLine(b.Left, y, b.Right, y, p);
                    }
                break;
            case PatternKind.Floral:
                for (var y = b.Top; y < b.Bottom + 0.6f; y += 0.75f * s)
                for (var x = b.Left; x < b.Right + 0.6f; x += 0.75f * s)
                {
                    var cx = x + rng.F(-0.2f, 0.2f) * s;
                    var cy = y + rng.F(-0.2f, 0.2f) * s;
                    // A turn of 0 to 72 degrees covers every distinct pose, since five petals
                    // repeat each 72.
                    Flower(c, new SKPoint(cx, cy), 0.16f * s * rng.F(0.8f, 1.2f), col, Second ?? SKColors.White, rng.F(0, 72));
                }
                break;
            case PatternKind.Sequins:
                for (var y = b.Top; y < b.Bottom + 0.2f; y += 0.16f * s)
                for (var x = b.Left; x < b.Right + 0.2f; x += 0.16f * s)
                {
                    var odd = (int)MathF.Round((y - b.Top) / (0.16f * s)) % 2 == 1;
                    var px = x + (odd ? 0.08f * s : 0);
                    var t = rng.F();
                    // Squaring t keeps most sequins near the base colour and a few bright: t = 0.5
                    // mixes in 20% white at 0.75 of Alpha.
                    using var p = new SKPaint { IsAntialias = true, Color = Ink.A(Ink.Mix(col, SKColors.White, t * t * 0.8f), Alpha * (0.5f + 0.5f * t)) };
                    c.DrawCircle(px, y, 0.06f * s, p);
                }
                break;
            case PatternKind.Glitter:
                using (var p = new SKPaint { IsAntialias = true })
                {
                    // Dividing by s squared offsets the larger specks, so coverage holds at any
                    // scale. A 2 by 3 box at scale 1 gets 180.
                    var n = (int)(b.Width * b.Height * 30 / (s * s));
                    for (var i = 0; i < n; i++)
                    {
                        p.Color = Ink.A(Ink.Mix(col, SKColors.White, rng.F()), Alpha * rng.F(0.4f, 1f));
                        c.DrawCircle(rng.F(b.Left, b.Right), rng.F(b.Top, b.Bottom), rng.F(0.015f, 0.04f) * s, p);
                    }
                }
                // Sparkles go over the specks, in white and regardless of Alpha. Their count
                // ignores Scale and truncates, so a box under about 1.67 square units gets none.
                for (var i = 0; i < (int)(b.Width * b.Height * 0.6f); i++)
                    Fabric.Sparkle(c, new SKPoint(rng.F(b.Left, b.Right), rng.F(b.Top, b.Bottom)), 0.1f * s);
                break;
            case PatternKind.Hearts:
                for (var y = b.Top; y < b.Bottom + 0.6f; y += 0.6f * s)
                for (var x = b.Left; x < b.Right + 0.6f; x += 0.6f * s)
                {
                    var odd = (int)MathF.Round((y - b.Top) / (0.6f * s)) % 2 == 1;
                    // Each heart is a native path, released at the end of its iteration.
                    using var h = Shapes.Heart(new SKPoint(x + (odd ? 0.3f * s : 0), y), 0.13f * s);
                    Fabric.Fill(c, h, col);
                }
                break;
            case PatternKind.Stars:
                for (var y = b.Top; y < b.Bottom + 0.6f; y += 0.62f * s)
                for (var x = b.Left; x < b.Right + 0.6f; x += 0.62f * s)
                {
                    var odd = (int)MathF.Round((y - b.Top) / (0.62f * s)) % 2 == 1;
                    using var st = Shapes.Star(new SKPoint(x + (odd ? 0.31f * s : 0), y), 0.14f * s, 0.06f * s, 5, rng.F(0, 30));
                    Fabric.Fill(c, st, col);
                }
                break;
            case PatternKind.Denim:
                // Pitch and line width are fixed, so Scale has no effect on denim. Lines lean by
                // 0.6 of the height, so starting a full height to the left still fills the left
                // corner.
                using (var p = new SKPaint { IsAntialias = true, Color = Ink.A(col, 0.18f * Alpha), StrokeWidth = 0.02f, Style = SKPaintStyle.Stroke })
                    for (var x = b.Left - b.Height; x < b.Right; x += 0.07f)
                        c.DrawLine(x, b.Bottom, x + b.Height * 0.6f, b.Top, p);
                break;
            case PatternKind.Knit:
                using (var p = new SKPaint { IsAntialias = true, Color = Ink.A(col, 0.3f * Alpha), StrokeWidth = 0.025f * s, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round })
                    for (var x = b.Left; x < b.Right; x += 0.22f * s)
                    for (var y = b.Top; y < b.Bottom; y += 0.22f * s)
                    {
                        // The two strokes meet at x + 0.11 and y + 0.16 (times s), forming one
                        // V-shaped stitch per 0.22 cell.
                        c.DrawLine(x, y, x + 0.11f * s, y + 0.16f * s, p);
                        c.DrawLine(x + 0.22f * s, y, x + 0.11f * s, y + 0.16f * s, p);
                    }
                break;
            case PatternKind.Lace:
                using (var p = new SKPaint { IsAntialias = true, Color = Ink.A(col, 0.55f * Alpha), StrokeWidth = 0.025f * s, Style = SKPaintStyle.Stroke })
                    for (var y = b.Top; y < b.Bottom + 0.4f; y += 0.34f * s)
                    for (var x = b.Left; x < b.Right + 0.4f; x += 0.34f * s)
                    {
                        // Only ring outlines are drawn, so the fabric shows through. The small
                        // ring sits at the centre of the gap between four large ones.
                        c.DrawCircle(x, y, 0.12f * s, p);
                        c.DrawCircle(x + 0.17f * s, y + 0.17f * s, 0.05f * s, p);
                    }
                break;
        }
    }

    /// <summary>A five-petal flower.</summary>
    public static void Flower(SKCanvas c, SKPoint at, float r, SKColor petal, SKColor centre, float rot = 0)
    {
        using var p = new SKPaint { IsAntialias = true, Color = petal };
        for (var i = 0; i < 5; i++)
        {
            // Petal centres lie 0.62 r out with radius 0.48 r, so neighbours overlap and the
            // flower reaches 1.1 r, slightly beyond the given radius.
            var a = (rot + i * 72) * MathF.PI / 180;
            c.DrawCircle(at.X + MathF.Cos(a) * r * 0.62f, at.Y + MathF.Sin(a) * r * 0.62f, r * 0.48f, p);
        }
        // The centre goes last to cover the hole the petals leave, which is 0.14 r wide from the
        // middle.
        p.Color = centre;
        c.DrawCircle(at, r * 0.32f, p);
    }
}
