using SkiaSharp;

namespace ArtBake.Core;

/// <summary>Colour helpers: hex parsing, lightening, darkening, mixing, the outline tone of a fill.</summary>
public static class Ink
{
    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Linear mix of two colours, t = 0 gives a.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Towards white by t.</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Towards a deeper shade by t: darker and a touch violet, so pale fabrics shade grey-lilac rather than orange.</summary>
    public static SKColor Dark(SKColor c, float t)
    {
        var k = 1f - t * 0.85f;
        var d = new SKColor((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);
        return Mix(d, new SKColor(70, 30, 90, c.Alpha), t * 0.22f);
    }

    /// <summary>The outline colour for a fill: a darker tone of the same hue.</summary>
    public static SKColor Outline(SKColor fill)
    {
        fill.ToHsl(out _, out _, out var l);
        return Dark(fill, l > 85 ? 0.32f : l < 20 ? 0.2f : 0.42f);
    }

    /// <summary>The same colour with a new alpha (0..1).</summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255));

    /// <summary>Colour as four floats 0..1 for data files.</summary>
    public static float[] ToFloats(SKColor c) =>
        new[] { Round(c.Red / 255f), Round(c.Green / 255f), Round(c.Blue / 255f), Round(c.Alpha / 255f) };

    private static float Round(float v) => MathF.Round(v, 4);
}
