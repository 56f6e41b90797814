using SkiaSharp;

namespace ArtBake.Core;

/// <summary>
/// A drawing surface in doll units (y up) over a region of the doll's frame, at a number of
/// pixels per unit. Everything is drawn in the doll's own coordinates, so a sprite cut from
/// it lands exactly where it was drawn.
/// </summary>
public sealed class Paper : IDisposable
{
    /// <summary>Region covered, in doll units (Left, Bottom, Right, Top with Top &gt; Bottom).</summary>
    public float Left { get; }
    /// <summary>Top edge of the region in doll units.</summary>
    public float Top { get; }
    /// <summary>Pixels per doll unit.</summary>
    public float Ppu { get; }
    /// <summary>The bitmap drawn into.</summary>
    public SKBitmap Bitmap { get; }
    /// <summary>The canvas, already mapped to doll units.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>Creates a transparent surface over x in [left, right] and y in [bottom, top].</summary>
    public Paper(float left, float bottom, float right, float top, float ppu)
    {
        Left = left;
        Top = top;
        Ppu = ppu;
        var w = Math.Max(1, (int)MathF.Ceiling((right - left) * ppu));
        var h = Math.Max(1, (int)MathF.Ceiling((top - bottom) * ppu));
        Bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Scale(ppu, -ppu);
        Canvas.Translate(-left, -top);
    }

    /// <summary>Doll-unit position of the centre of a pixel rectangle of this surface.</summary>
    public SKPoint CentreOf(SKRectI px) =>
        new(Left + (px.Left + px.Width / 2f) / Ppu, Top - (px.Top + px.Height / 2f) / Ppu);

    /// <summary>Crops to the drawn pixels (alpha above a whisper) with a small margin.</summary>
    public Cut Crop(int margin = 2)
    {
        Canvas.Flush();
        var b = AlphaBounds(Bitmap);
        if (b.IsEmpty) throw new InvalidOperationException("Nothing was drawn on this surface.");
        b = new SKRectI(Math.Max(0, b.Left - margin), Math.Max(0, b.Top - margin),
            Math.Min(Bitmap.Width, b.Right + margin), Math.Min(Bitmap.Height, b.Bottom + margin));
        var cropped = new SKBitmap(new SKImageInfo(b.Width, b.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.ExtractSubset(cropped, b);
        var copy = cropped.Copy();
        cropped.Dispose();
        return new Cut(copy, CentreOf(b), Ppu);
    }

    /// <summary>The whole surface as a cut (for fixed-size art such as backgrounds).</summary>
    public Cut Whole()
    {
        Canvas.Flush();
        var r = new SKRectI(0, 0, Bitmap.Width, Bitmap.Height);
        return new Cut(Bitmap.Copy(), CentreOf(r), Ppu);
    }

    /// <summary>Bounds of pixels whose alpha is above 2.</summary>
    public static SKRectI AlphaBounds(SKBitmap bmp)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var w = bmp.Width;
        var h = bmp.Height;
        var span = bmp.GetPixelSpan();
        for (var y = 0; y < h; y++)
        {
            var row = y * w * 4;
            for (var x = 0; x < w; x++)
            {
                if (span[row + x * 4 + 3] <= 2) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        return maxX < 0 ? SKRectI.Empty : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}

/// <summary>A finished sprite: pixels plus where its centre sits on the doll's frame.</summary>
public sealed record Cut(SKBitmap Bitmap, SKPoint Centre, float Ppu)
{
    /// <summary>Width in doll units.</summary>
    public float UnitWidth => Bitmap.Width / Ppu;
    /// <summary>Height in doll units.</summary>
    public float UnitHeight => Bitmap.Height / Ppu;
}
