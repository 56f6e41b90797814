/*
 * Builds the makeup choices as lazy sequences of named looks, where a look pairs a label with a
 * callback that paints on whatever canvas it is later given. Enumerating a sequence only creates
 * the callbacks; paths, shaders and paints are made when a callback runs, so it can be run again.
 * Shape outlines come from Face, and lashes, lid lines and irises from FacePainter, so the colour
 * follows the same geometry as those helpers. Paired features are painted in a loop over s = 1 and
 * -1, which multiplies x offsets to mirror the drawing across x = 0.
 */
using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using ArtBake.Wardrobe;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Makeup;

/// <summary>The makeup catalogs: lipsticks, shadows, blushes, liners, mascaras, eye colours and brows. Every sprite sits on its feature.</summary>
public static class MakeupLooks
{
    /// <summary>Lip colours by lip item id (entry 0 is the neutral lipstick of no item).</summary>
    public static readonly SKColor[] LipColors =
    {
        Hex("#E58C9A"), Hex("#FF4F7B"), Hex("#D7263D"), Hex("#FF8A65"), Hex("#C2185B"), Hex("#B5838D"),
        Hex("#9B5DE5"), Hex("#FF6FB5"), Hex("#8E1B3A"), Hex("#FFB3C6"), Hex("#E07A5F"),
    };

    /// <summary>
    /// Gives these looks the same THEME.NONE, so a catalog method supplies just the label and the
    /// drawing.
    /// </summary>
    private static Look M(string label, Art art) => new(THEME.NONE, label, art);

    /// <summary>Lipsticks: matte, gloss, glitter and two-tone.</summary>
    public static IEnumerable<Look> Lips()
    {
        // Read by the same index as LipColors, so the two arrays must grow together: a colour
        // without a name throws when the loop reaches it. Entry 0 is an unused placeholder because
        // the loop starts at 1.
        string[] names = { "", "rose gloss", "cherry red", "coral crush", "berry", "mauve nude", "violet pop", "candy pink", "wine", "baby pink", "terracotta" };
        for (var i = 1; i < LipColors.Length; i++)
        {
            // The callback captures these per-pass locals and not i. The loop variable is shared
            // by all passes, so reading it inside the callback would give its value at drawing
            // time.
            var col = LipColors[i];
            // True for 3 and 7, coral crush and candy pink.
            var glitter = i % 4 == 3;
            // True for 2 and 7, cherry red and candy pink, so candy pink gets both the radial
            // blend and the glitter.
            var ombre = i % 5 == 2;
            yield return M(names[i], c =>
            {
                using var lips = Face.Lips(0.025f);
                using (var p = new SKPaint { IsAntialias = true })
                {
                    // The two-tone blend is darkest at the middle of the mouth, reaches the plain
                    // colour halfway at 0.275 and the light tint at 0.55. The other runs down from
                    // a darker upper lip to a lighter lower one, since y grows upward here.
                    p.Shader = ombre
                        ? SKShader.CreateRadialGradient(P(0, LipY), 0.55f, new[] { Dark(col, 0.35f), col, Light(col, 0.15f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp)
                        : SKShader.CreateLinearGradient(P(0, LipY + 0.25f), P(0, LipY - 0.27f), new[] { Dark(col, 0.15f), col, Light(col, 0.1f) }, null, SKShaderTileMode.Clamp);
                    c.DrawPath(lips, p);
                }
                // The clip keeps glitter and shine inside the lips. It is lifted before the mouth
                // line, which goes on last so that the shine cannot cover it.
                c.Save();
                c.ClipPath(lips, SKClipOperation.Intersect, true);
                if (glitter) new Pattern(PatternKind.Glitter, Light(col, 0.6f), Scale: 0.35f).Draw(c, lips.Bounds);
                Fabric.Fill(c, Shapes.Oval(-0.12f, LipY - 0.13f, 0.18f, 0.055f), A(SKColors.White, 0.7f), 0.02f);
                Fabric.Fill(c, Shapes.Oval(0.16f, LipY + 0.14f, 0.08f, 0.03f), A(SKColors.White, 0.45f), 0.015f);
                c.Restore();
                using var mouth = Face.MouthLine();
                Fabric.Stroke(c, mouth, A(Dark(col, 0.5f), 0.85f), 0.03f);
            });
        }
    }

    /// <summary>Eye shadows: soft, two-tone, shimmer and smoky.</summary>
    public static IEnumerable<Look> Shadows()
    {
        (string, SKColor, SKColor, bool)[] list =
        {
            ("peach glow", Hex("#FFB38A"), Hex("#FF8A65"), false), ("rose gold", Hex("#E8A0A0"), Hex("#D4AF37"), true), ("ocean blue", Hex("#7FD1FF"), Hex("#2F6BFF"), false),
            ("lilac dream", Hex("#D6B8FF"), Hex("#9B5DE5"), true), ("smoky night", Hex("#8E8A9E"), Hex("#2B2638"), false), ("mint fresh", Hex("#A8F0D8"), Hex("#2EC4B6"), false),
            ("gold shimmer", Hex("#FFE08A"), Hex("#D4AF37"), true), ("sunset", Hex("#FFD166"), Hex("#EF476F"), false), ("pink pop", Hex("#FFB3DA"), Hex("#FF4FA3"), true),
        };
        foreach (var (name, inner, outer, shimmer) in list)
            yield return M(name, c =>
            {
                foreach (var s in new[] { 1, -1 })
                {
                    using var lid = Face.Lid(s, 0.42f);
                    // The blur softens the lid's edge and lets colour spread a little past the
                    // outline, while the glitter below is cut exactly at it.
                    using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f) };
                    // Both gradient ends are multiplied by s, so the first colour stays on the
                    // nose side and the second on the outer side for both eyes.
                    p.Shader = SKShader.CreateLinearGradient(P(s * (EyeX - 0.6f), EyeY), P(s * (EyeX + 0.7f), EyeY), new[] { A(inner, 0.85f), A(outer, 0.9f) }, null, SKShaderTileMode.Clamp);
                    c.DrawPath(lid, p);
                    if (shimmer)
                    {
                        c.Save();
                        c.ClipPath(lid, SKClipOperation.Intersect, true);
                        new Pattern(PatternKind.Glitter, SKColors.White, Scale: 0.35f, Alpha: 0.8f).Draw(c, lid.Bounds);
                        c.Restore();
                    }
                    // Has to follow the colour and the glitter, because it erases only what is
                    // already on the canvas.
                    KeepLashLine(c, s);
                }
            });
    }

    /// <summary>
    /// Clears the shadow off the doll's own lash line and eye, so the colour sits on the lid above the lashes
    /// instead of painting them over.
    /// </summary>
    private static void KeepLashLine(SKCanvas c, int s)
    {
        // DstOut keeps the destination times one minus the layer's alpha, so black matters only
        // for being opaque. Shadow of alpha 0.9 drops to 0 under full cover and to 0.45 under a
        // half-covered edge pixel.
        using var erase = new SKPaint { BlendMode = SKBlendMode.DstOut };
        // Both shapes gather in this layer and erase together at Restore. Anything else already on
        // the canvas there goes too, so the shadow needs a surface of its own.
        c.SaveLayer(erase);
        FacePainter.LidLine(c, s, SKColors.Black, 1.15f);
        using (var white = Face.EyeWhite(s)) Fabric.Fill(c, white, SKColors.Black);
        c.Restore();
    }

    /// <summary>Blushes: soft rounds, hearts, sparkles and a sun-kissed sweep.</summary>
    public static IEnumerable<Look> Blushes()
    {
        (string, SKColor, int)[] list =
        {
            ("peony", Hex("#FF7A9A"), 0), ("apricot", Hex("#FF9E6B"), 0), ("heart cheeks", Hex("#FF5C8A"), 1), ("starry cheeks", Hex("#FF8FC8"), 2),
            ("berry flush", Hex("#D63A6A"), 0), ("sun kissed", Hex("#FF8A65"), 3), ("lavender", Hex("#C49BFF"), 0), ("coral hearts", Hex("#FF7F6B"), 1), ("doll pink", Hex("#FF9AB5"), 2),
        };
        foreach (var (name, col, kind) in list)
            yield return M(name, c =>
            {
                // The sweep is drawn once, centred on the face and before the cheeks, so the two
                // rounds lie over it.
                if (kind == 3)
                {
                    using var sweep = Shapes.Oval(0, CheekY - 0.02f, 1.62f, 0.18f);
                    Fabric.Fill(c, sweep, A(col, 0.45f), 0.08f);
                }
                foreach (var s in new[] { 1, -1 })
                {
                    // The soft round is painted for all kinds; 1 adds a heart and 2 adds sparkles
                    // on top, while 0 stops here.
                    Fabric.Fill(c, Shapes.Oval(s * CheekX, CheekY, 0.42f, 0.2f), A(col, 0.55f), 0.07f);
                    if (kind == 1) { using var h = Shapes.Heart(P(s * CheekX, CheekY), 0.13f); Fabric.Fill(c, h, A(Light(col, 0.2f), 0.95f)); }
                    if (kind == 2)
                    {
                        Fabric.Sparkle(c, P(s * (CheekX + 0.15f), CheekY + 0.12f), 0.12f);
                        Fabric.Sparkle(c, P(s * (CheekX - 0.18f), CheekY - 0.08f), 0.08f);
                    }
                }
            });
    }

    /// <summary>Eyeliners with lashes: classic, winged, bold, coloured.</summary>
    public static IEnumerable<Look> Liners()
    {
        (string, SKColor, float)[] list =
        {
            ("classic black", Hex("#1A1020"), 1.2f), ("cat wing", Hex("#1A1020"), 1.8f), ("brown soft", Hex("#5A3520"), 1.1f), ("electric blue", Hex("#2F6BFF"), 1.5f),
            ("violet wing", Hex("#7B2CBF"), 1.7f), ("emerald", Hex("#0F8B5F"), 1.4f), ("gold line", Hex("#C9A227"), 1.3f), ("drama queen", Hex("#0B0710"), 2.2f), ("pink flick", Hex("#FF4FA3"), 1.6f),
        };
        foreach (var (name, col, weight) in list)
            yield return M(name, c =>
            {
                foreach (var s in new[] { 1, -1 }) FacePainter.LidLine(c, s, col, weight);
            });
    }

    /// <summary>Mascaras: long fanned lashes in several colours.</summary>
    public static IEnumerable<Look> Mascaras()
    {
        (string, SKColor, float, bool)[] list =
        {
            ("volume black", Hex("#140A14"), 1f, false), ("brown lengthen", Hex("#4A2A18"), 0.9f, false), ("blue flutter", Hex("#2F6BFF"), 1f, false), ("purple glam", Hex("#7B2CBF"), 1.1f, false),
            ("doll lashes", Hex("#140A14"), 1.3f, false), ("glitter tips", Hex("#140A14"), 1.1f, true), ("pink flirt", Hex("#FF4FA3"), 1f, false), ("mega curl", Hex("#0B0710"), 1.45f, false),
        };
        foreach (var (name, col, len, glitter) in list)
            yield return M(name, c =>
            {
                foreach (var s in new[] { 1, -1 })
                {
                    // A darker lash line, then tapered curled lashes fanning out along the lid, longest at the outer corner.
                    FacePainter.LidLine(c, s, col, 0.55f);
                    var lid = Face.UpperLid(s);
                    for (var k = 0; k < 8; k++)
                    {
                        // Eight lashes run from u = 0.22 to 0.92 along the lid.
                        var u = 0.22f + k * 0.1f;
                        var root = At(lid, u);
                        // Before len is applied, length grows from about 0.176 at the first lash
                        // to 0.26 at the last.
                        var l = (0.15f + 0.12f * u) * len;
                        // Falls from about 86 degrees, nearly upright, to about 43, leaning
                        // outward, then becomes radians for the trigonometry.
                        var ang = (100 - 62 * u) * MathF.PI / 180;
                        FacePainter.Lash(c, s, root, ang, l, 0.022f, col);
                        if (glitter)
                        {
                            // Works out the lash end again from root, ang and l, with the rise cut
                            // to 0.9. Keep it in step with the Lash call, or the gold dots will
                            // drift off the tips.
                            var tip = P(root.X + s * MathF.Cos(ang) * l, root.Y + MathF.Sin(ang) * l * 0.9f);
                            Fabric.Fill(c, Shapes.Oval(tip.X, tip.Y, 0.032f, 0.032f), Hex("#FFE08A"));
                        }
                    }
                    // Short lower lashes growing from the outer half of the lower lid itself.
                    var low = Face.LowerLid(s);
                    for (var k = 0; k < 3; k++)
                    {
                        // Roots sit at 0.12, 0.26 and 0.4, with angles of -62, -52 and -42 degrees
                        // pointing down. Length depends on len alone.
                        var root = At(low, 0.12f + k * 0.14f);
                        FacePainter.Lash(c, s, root, (-62 + k * 10) * MathF.PI / 180, 0.075f * len, 0.012f, A(col, 0.85f));
                    }
                }
            });
    }

    /// <summary>Eye colours (coloured lenses) drawn over the irises.</summary>
    public static IEnumerable<Look> EyeColors()
    {
        (string, SKColor)[] list =
        {
            ("sky blue", Hex("#4FB3FF")), ("emerald", Hex("#2FBF71")), ("hazel", Hex("#A8742E")), ("violet", Hex("#9B5DE5")), ("rose", Hex("#FF6FB5")),
            ("gold", Hex("#E0A526")), ("ice grey", Hex("#9FB4C7")), ("ruby", Hex("#D7263D")), ("aqua", Hex("#2EC4B6")),
        };
        foreach (var (name, col) in list)
            yield return M(name, c =>
            {
                foreach (var s in new[] { 1, -1 })
                {
                    using var white = Face.EyeWhite(s);
                    c.Save();
                    c.ClipPath(white, SKClipOperation.Intersect, true);
                    FacePainter.Iris(c, s, col);
                    // Drawn after the iris so the lid's shadow falls across the lens colour, and
                    // inside the clip so none of it reaches the skin.
                    using (var lidShade = Face.UpperLidCurve(s))
                        Fabric.Stroke(c, lidShade, A(Hex("#4A2A3A"), 0.3f), 0.22f, 0.07f);
                    // Lifts the clip before the other eye; clips intersect, so keeping this one
                    // would leave the second eye with nothing to draw in.
                    c.Restore();
                }
            });
    }

    /// <summary>Brows: natural, arched, straight, bold and coloured.</summary>
    public static IEnumerable<Look> Brows()
    {
        (string, SKColor, float, float)[] list =
        {
            ("soft brown", Hex("#7A4E30"), 0.16f, 0.13f), ("high arch", Hex("#4A2E1C"), 0.28f, 0.12f), ("straight", Hex("#5C3A22"), 0.05f, 0.14f), ("bold black", Hex("#1E1418"), 0.16f, 0.19f),
            ("honey blonde", Hex("#C9944A"), 0.15f, 0.13f), ("auburn", Hex("#9A3E22"), 0.2f, 0.14f), ("pink dye", Hex("#FF6FB5"), 0.17f, 0.14f), ("platinum", Hex("#D9D2C5"), 0.14f, 0.13f),
        };
        foreach (var (name, col, arch, thick) in list)
            yield return M(name, c =>
            {
                foreach (var s in new[] { 1, -1 })
                {
                    using var brow = Face.Brow(s, arch, thick);
                    using var p = new SKPaint { IsAntialias = true };
                    // Mirrored like the eye shadow: 0.7 alpha at the inner end, full colour at s *
                    // 1.0 and 0.85 at the outer end.
                    p.Shader = SKShader.CreateLinearGradient(P(s * 0.4f, BrowY), P(s * 1.6f, BrowY), new[] { A(col, 0.7f), col, A(col, 0.85f) }, null, SKShaderTileMode.Clamp);
                    c.DrawPath(brow, p);
                    c.Save();
                    c.ClipPath(brow, SKClipOperation.Intersect, true);
                    // Ten hairs start from points at 0 to 0.9 along the brow line; the float
                    // divisor matters, as integer division would put them all at 0.
                    for (var k = 0; k < 10; k++)
                    {
                        var q = At(Face.BrowLine(s, arch), k / 10f);
                        // Slants up and outward, 0.13 tall in total; the clip trims whatever
                        // passes the edge of a thin brow.
                        using var hair = Open(new[] { P(q.X, q.Y - 0.06f), P(q.X + s * 0.07f, q.Y + 0.07f) });
                        Fabric.Stroke(c, hair, A(Dark(col, 0.3f), 0.6f), 0.018f);
                    }
                    c.Restore();
                }
            });
    }
}
