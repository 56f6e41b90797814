/*
 * Holds flag drawings as pairs of a code and a delegate; nothing is painted until a caller invokes
 * the delegate, as UiBake does with a 120 by 80 canvas. The canvas has y up, so the first
 * horizontal band lies at the bottom, which is why the German list runs from gold to black.
 */
using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;

namespace ArtBake.Ui;

/// <summary>Flags of the five languages, in language-id order: English, French, Spanish, German, Portuguese.</summary>
public static class Flags
{
    /// <summary>Flag drawers on a 120 × 80 canvas.</summary>
    public static readonly (string Code, Action<SKCanvas> Draw)[] All =
    {
        ("en", c =>
        {
            c.Clear(Hex("#012169"));
            using var w = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = 16, Style = SKPaintStyle.Stroke };
            c.DrawLine(0, 0, 120, 80, w); c.DrawLine(0, 80, 120, 0, w);
            using var r = new SKPaint { IsAntialias = true, Color = Hex("#C8102E"), StrokeWidth = 6, Style = SKPaintStyle.Stroke };
            // Red follows white along the same diagonals, leaving (16 - 6) / 2 = 5 units of white
            // on either side.
            c.DrawLine(0, 0, 120, 80, r); c.DrawLine(0, 80, 120, 0, r);
            using var wf = new SKPaint { Color = SKColors.White };
            // The upright cross comes after the diagonals because it has to cover them where they
            // meet.
            c.DrawRect(48, 0, 24, 80, wf); c.DrawRect(0, 28, 120, 24, wf);
            using var rf = new SKPaint { Color = Hex("#C8102E") };
            c.DrawRect(53, 0, 14, 80, rf); c.DrawRect(0, 33, 120, 14, rf);
        }),
        ("fr", c => Bands(c, false, Hex("#0055A4"), Hex("#FFFFFF"), Hex("#EF4135"))),
        ("es", c => { Bands(c, true, Hex("#AA151B"), Hex("#F1BF00"), Hex("#F1BF00"), Hex("#AA151B")); using var m = new SKPaint { Color = Hex("#F1BF00") }; c.DrawRect(0, 20, 120, 40, m); }),
        ("de", c => Bands(c, true, Hex("#FFCE00"), Hex("#DD0000"), Hex("#000000"))),
        ("pt", c =>
        {
            using var g = new SKPaint { Color = Hex("#006600") }; c.DrawRect(0, 0, 48, 80, g);
            using var r = new SKPaint { Color = Hex("#FF0000") }; c.DrawRect(48, 0, 72, 80, r);
            Fabric.Fill(c, Shapes.Oval(48, 40, 16, 16), Hex("#FFCC00"));
            Fabric.Fill(c, Shapes.Oval(48, 40, 9, 10), Hex("#FF0000"));
        }),
    };

    private static void Bands(SKCanvas c, bool horizontal, params SKColor[] cols)
    {
        // Bands run 0.5 past their share so no seam shows, and the next band covers the spill.
        // Three vertical bands start at 0, 40 and 80.
        for (var i = 0; i < cols.Length; i++)
            using (var p = new SKPaint { Color = cols[i] })
                if (horizontal) c.DrawRect(0, 80f * i / cols.Length, 120, 80f / cols.Length + 0.5f, p);
                else c.DrawRect(120f * i / cols.Length, 0, 120f / cols.Length + 0.5f, 80, p);
    }
}
