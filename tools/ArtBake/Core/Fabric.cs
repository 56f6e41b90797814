using SkiaSharp;

namespace ArtBake.Core;

/// <summary>How a filled shape is finished: gradient, light from the top left, shade, pattern, folds, outline.</summary>
public sealed record Finish
{
    /// <summary>Main colour.</summary>
    public SKColor Base { get; init; }
    /// <summary>Outline width in doll units; 0 for none.</summary>
    public float Line { get; init; } = 0.07f;
    /// <summary>Outline colour; default is a darker tone of the base.</summary>
    public SKColor? LineColor { get; init; }
    /// <summary>Strength of the vertical gradient.</summary>
    public float Gradient { get; init; } = 0.16f;
    /// <summary>Strength of the highlight band on the lit (left) side.</summary>
    public float Highlight { get; init; } = 0.35f;
    /// <summary>Strength of the shade band on the right side.</summary>
    public float Shade { get; init; } = 0.22f;
    /// <summary>Optional pattern drawn inside the shape.</summary>
    public Pattern? Pattern { get; init; }
    /// <summary>Glossy materials (patent, satin, latex) get a sharper, brighter highlight.</summary>
    public bool Gloss { get; init; }
}

/// <summary>Paints shapes with a <see cref="Finish"/>; the one place the house style lives.</summary>
public static class Fabric
{
    /// <summary>Fills and finishes a shape; folds are thin darker curves drawn inside it.</summary>
    public static void Paint(SKCanvas c, SKPath shape, Finish f, IEnumerable<SKPath>? folds = null)
    {
        var b = shape.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Bottom), new SKPoint(b.Left + b.Width * 0.25f, b.Top),
                new[] { Ink.Light(f.Base, f.Gradient), f.Base, Ink.Dark(f.Base, f.Gradient * 0.8f) },
                new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(shape, fill);
        }
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        f.Pattern?.Draw(c, b);
        var w = b.Width;
        if (f.Shade > 0)
        {
            using var shade = new SKPaint { IsAntialias = true, Color = Ink.A(Ink.Dark(f.Base, 0.5f), f.Shade) };
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.05f, w * 0.07f));
            using var band = new SKPath();
            band.AddRect(new SKRect(b.Right - w * 0.2f, b.Bottom - 1, b.Right + w, b.Top + 1));
            c.DrawPath(band, shade);
        }
        if (f.Highlight > 0)
        {
            using var hi = new SKPaint { IsAntialias = true, Color = Ink.A(SKColors.White, f.Highlight * (f.Gloss ? 1.3f : 1f)) };
            hi.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.03f, w * (f.Gloss ? 0.025f : 0.05f)));
            var x0 = b.Left + w * 0.14f;
            var bw = w * (f.Gloss ? 0.07f : 0.12f);
            using var band = new SKPath();
            band.MoveTo(x0, b.Bottom + b.Height * 0.04f);
            band.CubicTo(x0 - bw, b.MidY, x0 + bw * 0.5f, b.Top + b.Height * 0.2f, x0 + bw * 0.8f, b.Top - b.Height * 0.02f);
            band.LineTo(x0 + bw * 1.8f, b.Top - b.Height * 0.02f);
            band.CubicTo(x0 + bw * 1.4f, b.Top + b.Height * 0.2f, x0 + bw * 0.2f, b.MidY, x0 + bw * 0.9f, b.Bottom + b.Height * 0.04f);
            band.Close();
            c.DrawPath(band, hi);
        }
        if (folds != null)
        {
            // Each fold is a soft valley: shade falling to its right, light catching its left ridge, and the crease.
            var width = Math.Max(0.025f, f.Line * 0.55f);
            using var fp = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round,
                StrokeWidth = width, Color = Ink.A(Ink.Dark(f.Base, 0.35f), 0.55f),
            };
            using var valley = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = width * 5,
                Color = Ink.A(Ink.Dark(f.Base, 0.4f), 0.2f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 2f),
            };
            using var ridge = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = width * 3,
                Color = Ink.A(SKColors.White, 0.16f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.5f),
            };
            foreach (var fold in folds)
            {
                c.Save();
                c.Translate(width * 2.6f, 0);
                c.DrawPath(fold, valley);
                c.Restore();
                c.Save();
                c.Translate(-width * 2.4f, 0);
                c.DrawPath(fold, ridge);
                c.Restore();
                c.DrawPath(fold, fp);
            }
        }
        c.Restore();
        Outline(c, shape, f);
    }

    /// <summary>Strokes the outline of a shape in the finish's line colour.</summary>
    public static void Outline(SKCanvas c, SKPath shape, Finish f)
    {
        if (f.Line <= 0) return;
        using var line = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = f.Line,
            StrokeJoin = SKStrokeJoin.Round, Color = f.LineColor ?? Ink.Outline(f.Base),
        };
        c.DrawPath(shape, line);
    }

    /// <summary>A plain anti-aliased fill.</summary>
    public static void Fill(SKCanvas c, SKPath shape, SKColor color, float blur = 0)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        if (blur > 0) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(shape, p);
    }

    /// <summary>A round-capped stroke.</summary>
    public static void Stroke(SKCanvas c, SKPath shape, SKColor color, float width, float blur = 0)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        if (blur > 0) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(shape, p);
    }

    /// <summary>A four-pointed sparkle star with a soft glow, the highlight of shoes, jewels and hair.</summary>
    public static void Sparkle(SKCanvas c, SKPoint at, float size, SKColor? tint = null)
    {
        var col = tint ?? SKColors.White;
        using var glow = new SKPaint { IsAntialias = true, Color = Ink.A(col, 0.45f) };
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.35f);
        c.DrawCircle(at, size * 0.45f, glow);
        using var star = new SKPath();
        var s = size;
        var k = size * 0.16f;
        star.MoveTo(at.X, at.Y + s);
        star.QuadTo(at.X + k, at.Y + k, at.X + s, at.Y);
        star.QuadTo(at.X + k, at.Y - k, at.X, at.Y - s);
        star.QuadTo(at.X - k, at.Y - k, at.X - s, at.Y);
        star.QuadTo(at.X - k, at.Y + k, at.X, at.Y + s);
        star.Close();
        Fill(c, star, col);
    }

    /// <summary>Union of several paths.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var acc = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = acc.Op(paths[i], SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(next, acc)) acc.Dispose();
            acc = next;
        }
        return acc;
    }

    /// <summary>a minus b.</summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>a intersected with b.</summary>
    public static SKPath Meet(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();
}

/// <summary>Soft light and shade laid inside a shape as offset crescents: light from the top left.</summary>
public static class Rim
{
    /// <summary>Darkens the bottom-right crescent and lightens the top-left one.</summary>
    public static void Light(SKCanvas c, SKPath shape, SKColor baseColor, float shadeOffset = 0.16f, float shade = 0.3f, float light = 0.35f)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var moved = new SKPath(shape))
        {
            moved.Transform(SKMatrix.CreateTranslation(-shadeOffset, shadeOffset * 0.8f));
            using var crescent = Fabric.Minus(shape, moved);
            Fabric.Fill(c, crescent, Ink.A(Ink.Dark(baseColor, 0.35f), shade), shadeOffset * 0.6f);
        }
        if (light > 0)
            using (var moved = new SKPath(shape))
            {
                var o = shadeOffset * 0.55f;
                moved.Transform(SKMatrix.CreateTranslation(o, -o));
                using var crescent = Fabric.Minus(shape, moved);
                Fabric.Fill(c, crescent, Ink.A(SKColors.White, light), o * 0.7f);
            }
        c.Restore();
    }
}
