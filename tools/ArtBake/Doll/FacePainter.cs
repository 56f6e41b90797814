using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Doll;

/// <summary>Paints a doll's bare face: glossy eyes with two catch-lights, soft brows, a small nose, full lips.</summary>
public static class FacePainter
{
    /// <summary>Draws every feature of the model's face.</summary>
    public static void Paint(SKCanvas c, DollModel m)
    {
        var skinLine = Ink.Dark(m.Skin, 0.38f);
        Contour(c, m);
        foreach (var s in new[] { 1, -1 })
        {
            // Crease above the eye and a soft lid shadow.
            using var lid = Face.Lid(s, 0.35f);
            Fabric.Fill(c, lid, Ink.A(Ink.Mix(Ink.Dark(m.Skin, 0.2f), m.Cheek, 0.25f), 0.3f), 0.06f);
            Eye(c, s, m.Iris, m.Lashes);
            using var crease = Open(new[] { P(s * (EyeX - 0.3f), EyeY + 0.55f), P(s * (EyeX + 0.1f), EyeY + 0.68f), P(s * (EyeX + 0.5f), EyeY + 0.5f) });
            Fabric.Stroke(c, crease, Ink.A(skinLine, 0.45f), 0.028f);
            Brow(c, s, m);
        }
        Nose(c, m, skinLine);
        Lips(c, m.Lips);
        // Shade under the lower lip and a little light on the chin.
        Fabric.Fill(c, Shapes.Oval(0, LipY - 0.42f, 0.3f, 0.08f), Ink.A(Ink.Dark(m.Skin, 0.3f), 0.3f), 0.06f);
        Fabric.Fill(c, Shapes.Oval(-0.05f, Chin + 0.33f, 0.22f, 0.1f), Ink.A(Ink.Light(m.Skin, 0.5f), 0.35f), 0.08f);
        // Cheek glow and the model's own marks.
        foreach (var s in new[] { 1, -1 })
        {
            Fabric.Fill(c, Shapes.Oval(s * CheekX, CheekY - 0.05f, 0.45f, 0.26f), Ink.A(m.Cheek, 0.22f), 0.16f);
            Fabric.Fill(c, Shapes.Oval(s * (CheekX - 0.05f) - 0.08f, CheekY + 0.05f, 0.14f, 0.07f), Ink.A(SKColors.White, 0.3f), 0.05f);
        }
        if (m.Freckles)
        {
            var rng = new Rng(3, "freckles");
            foreach (var s in new[] { 1, -1 })
                for (var i = 0; i < 9; i++)
                    Fabric.Fill(c, Shapes.Oval(s * rng.F(0.55f, 1.55f), rng.F(14.55f, 15.05f), 0.03f, 0.026f), Ink.A(Ink.Dark(m.Skin, 0.38f), 0.65f));
        }
        if (m.BeautyMark) Fabric.Fill(c, Shapes.Oval(0.62f, 13.95f, 0.035f, 0.035f), Ink.Dark(m.Skin, 0.6f));
    }

    /// <summary>
    /// Layered light on the face, from the top left: shade down the right temple, cheek and jaw, a softer one on the
    /// left jaw, light on the forehead, the left cheekbone and the bridge.
    /// </summary>
    private static void Contour(SKCanvas c, DollModel m)
    {
        using var head = Head();
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        var shade = Ink.Dark(m.Skin, 0.3f);
        Fabric.Fill(c, Shapes.Oval(2.05f, 15.6f, 0.55f, 2.4f), Ink.A(shade, 0.32f), 0.35f);
        Fabric.Fill(c, Shapes.Oval(-2.1f, 15.2f, 0.4f, 2.2f), Ink.A(shade, 0.16f), 0.35f);
        // Under the cheekbones, toward the jaw.
        foreach (var s in new[] { 1, -1 })
            Fabric.Fill(c, Shapes.Oval(s * 1.45f, 14.0f, 0.35f, 0.55f, s * 30), Ink.A(shade, s > 0 ? 0.22f : 0.12f), 0.25f);
        Fabric.Fill(c, Shapes.Oval(-0.3f, 17.6f, 1.1f, 0.55f), Ink.A(Ink.Light(m.Skin, 0.6f), 0.3f), 0.3f);
        c.Restore();
    }

    /// <summary>A brow of the model's weight: a soft tapered fill with fine hairs drawn along it.</summary>
    private static void Brow(SKCanvas c, int s, DollModel m)
    {
        using var brow = Face.Brow(s, m.BrowArch, m.BrowThick);
        Fabric.Fill(c, brow, Ink.A(m.Brows, 0.72f), 0.012f);
        c.Save();
        c.ClipPath(brow, SKClipOperation.Intersect, true);
        var line = Face.BrowLine(s, m.BrowArch);
        for (var k = 0; k <= 18; k++)
        {
            var u = k / 18f;
            var p = At(line, u);
            var lean = s * (0.05f + u * 0.09f);
            using var hair = Open(new[] { P(p.X - lean * 0.6f, p.Y - m.BrowThick * 0.5f), P(p.X + lean, p.Y + m.BrowThick * 0.5f) });
            Fabric.Stroke(c, hair, Ink.A(Ink.Dark(m.Brows, 0.2f), 0.6f), 0.02f);
        }
        c.Restore();
    }

    /// <summary>
    /// The nose, lit from the top left: a soft shade down its right side, a highlight on the bridge and the model's
    /// own tip (a small button, a straight bridge with nostrils, or a soft wide tip).
    /// </summary>
    private static void Nose(SKCanvas c, DollModel m, SKColor skinLine)
    {
        Fabric.Fill(c, Shapes.Oval(0.13f, NoseY + 0.22f, 0.09f, 0.32f), Ink.A(Ink.Dark(m.Skin, 0.25f), 0.22f), 0.07f);
        switch (m.Nose)
        {
            case 1:
                using (var bridge = Open(new[] { P(0.1f, NoseY + 0.55f), P(0.13f, NoseY + 0.2f), P(0.12f, NoseY - 0.02f) }))
                    Fabric.Stroke(c, bridge, Ink.A(skinLine, 0.4f), 0.03f);
                foreach (var x in new[] { -0.1f, 0.1f })
                    Fabric.Fill(c, Shapes.Oval(x, NoseY - 0.08f, 0.045f, 0.025f), Ink.A(skinLine, 0.5f), 0.01f);
                break;
            case 2:
                using (var tip = Open(new[] { P(-0.2f, NoseY - 0.01f), P(-0.1f, NoseY - 0.1f), P(0, NoseY - 0.07f), P(0.1f, NoseY - 0.1f), P(0.2f, NoseY - 0.01f) }))
                    Fabric.Stroke(c, tip, Ink.A(skinLine, 0.5f), 0.035f);
                foreach (var x in new[] { -0.2f, 0.2f })
                    using (var wing = Open(new[] { P(x * 1.1f, NoseY + 0.12f), P(x * 1.2f, NoseY + 0.02f), P(x, NoseY - 0.02f) }))
                        Fabric.Stroke(c, wing, Ink.A(skinLine, 0.35f), 0.025f);
                break;
            default:
                using (var nose = Open(new[] { P(0.05f, NoseY + 0.35f), P(0.14f, NoseY + 0.05f), P(0.02f, NoseY - 0.08f), P(-0.12f, NoseY - 0.04f) }))
                    Fabric.Stroke(c, nose, Ink.A(skinLine, 0.55f), 0.035f);
                break;
        }
        // Shadow under the tip, light on the bridge and the tip.
        Fabric.Fill(c, Shapes.Oval(0.04f, NoseY - 0.16f, 0.2f, 0.06f), Ink.A(Ink.Dark(m.Skin, 0.3f), 0.35f), 0.05f);
        Fabric.Fill(c, Shapes.Oval(-0.07f, NoseY + 0.18f, 0.05f, 0.13f), Ink.A(SKColors.White, 0.45f), 0.03f);
        Fabric.Fill(c, Shapes.Oval(-0.04f, NoseY + 0.02f, 0.06f, 0.04f), Ink.A(SKColors.White, 0.5f), 0.02f);
    }

    /// <summary>One eye: white, iris with gradient and ring, pupil, catch-lights, lid line and lashes.</summary>
    public static void Eye(SKCanvas c, int s, SKColor iris, float lashes = 1f)
    {
        using var white = Face.EyeWhite(s);
        Fabric.Fill(c, white, Ink.Hex("#FFFFFF"));
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        Iris(c, s, iris);
        // Shadow of the upper lid on the eye.
        using (var lidShade = Face.UpperLidCurve(s))
            Fabric.Stroke(c, lidShade, Ink.A(Ink.Hex("#4A2A3A"), 0.35f), 0.22f, 0.07f);
        c.Restore();
        LidLine(c, s, Ink.Hex("#2B1722"), lashes);
        using var lower = Open(Face.LowerLid(s).Skip(1).Take(3).ToArray());
        Fabric.Stroke(c, lower, Ink.A(Ink.Hex("#6B3A44"), 0.45f), 0.03f);
    }

    /// <summary>The iris, pupil and catch-lights of one eye (the caller clips to the eye white).</summary>
    public static void Iris(SKCanvas c, int s, SKColor iris)
    {
        var ic = Face.IrisCentre(s);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(P(ic.X, ic.Y + Face.IrisR), P(ic.X, ic.Y - Face.IrisR),
                new[] { Ink.Dark(iris, 0.55f), iris, Ink.Light(iris, 0.45f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(ic, Face.IrisR, p);
        }
        // Fine streaks fanning out from the pupil give the iris depth.
        using (var streaks = new SKPath())
        {
            for (var k = 0; k < 18; k++)
            {
                var ang = k * MathF.PI * 2 / 18 + 0.1f;
                streaks.MoveTo(ic.X + MathF.Cos(ang) * 0.19f, ic.Y + MathF.Sin(ang) * 0.19f);
                streaks.LineTo(ic.X + MathF.Cos(ang) * (Face.IrisR - 0.06f), ic.Y + MathF.Sin(ang) * (Face.IrisR - 0.06f));
            }
            Fabric.Stroke(c, streaks, Ink.A(Ink.Dark(iris, 0.45f), 0.35f), 0.018f);
        }
        using (var ring = new SKPath()) { ring.AddCircle(ic.X, ic.Y, Face.IrisR - 0.02f); Fabric.Stroke(c, ring, Ink.Dark(iris, 0.6f), 0.045f); }
        using (var p = new SKPaint { IsAntialias = true, Color = Ink.Dark(iris, 0.8f) }) c.DrawCircle(ic, 0.17f, p);
        // Light pooled in the lower iris, then the two catch-lights.
        Fabric.Fill(c, Shapes.Oval(ic.X, ic.Y - 0.2f, 0.24f, 0.1f), Ink.A(Ink.Light(iris, 0.7f), 0.55f), 0.05f);
        Fabric.Fill(c, Shapes.Oval(ic.X - 0.13f, ic.Y + 0.15f, 0.12f, 0.1f, -20), SKColors.White);
        Fabric.Fill(c, Shapes.Oval(ic.X + 0.15f, ic.Y - 0.13f, 0.05f, 0.045f), Ink.A(SKColors.White, 0.95f));
    }

    /// <summary>The upper lash line, thicker at the outer corner, with a few lashes; weight scales the drama.</summary>
    public static void LidLine(SKCanvas c, int s, SKColor col, float weight)
    {
        var lid = Face.UpperLid(s);
        var top = new List<SKPoint>();
        var bottom = new List<SKPoint>();
        for (var i = 0; i <= 20; i++)
        {
            var u = i / 20f;
            var p = At(lid, u);
            var w = (0.025f + 0.075f * u * u) * weight + 0.01f;
            top.Add(P(p.X, p.Y + w));
            bottom.Add(P(p.X, p.Y - w * 0.35f));
        }
        var o = Face.Outer(s);
        top.Add(P(o.X + s * 0.12f * weight, o.Y + 0.13f * weight));
        bottom.Reverse();
        top.AddRange(bottom);
        using var line = Closed(top, 0.7f);
        Fabric.Fill(c, line, col);
        for (var k = 0; k < 5; k++)
        {
            var u = 0.55f + k * 0.1f;
            Lash(c, s, At(lid, u), (66 - k * 10) * MathF.PI / 180, (0.13f + k * 0.03f) * weight, 0.024f, col);
        }
        for (var k = 0; k < 2; k++)
        {
            var u = 0.78f + k * 0.14f;
            var p = At(lid, u);
            using var lash = new SKPath();
            var tipX = p.X + s * (0.17f + k * 0.06f) * weight;
            var tipY = p.Y + (0.13f + k * 0.02f) * weight;
            lash.MoveTo(p.X - s * 0.05f, p.Y);
            lash.QuadTo(p.X + s * 0.06f * weight, p.Y + 0.1f * weight, tipX, tipY);
            lash.QuadTo(p.X + s * 0.1f * weight, p.Y + 0.03f * weight, p.X + s * 0.06f, p.Y - 0.01f);
            lash.Close();
            Fabric.Fill(c, lash, col);
        }
    }

    /// <summary>
    /// One lash: a tapered curl from its root on a lid, thick at the root and fine at the tip, bending outward.
    /// <paramref name="ang"/> is its direction in radians for the right eye (mirrored by side).
    /// </summary>
    public static void Lash(SKCanvas c, int s, SKPoint root, float ang, float length, float width, SKColor col)
    {
        var dir = P(s * MathF.Cos(ang), MathF.Sin(ang));
        var side = P(-dir.Y, dir.X);
        var tip = P(root.X + dir.X * length + s * 0.25f * length * MathF.Abs(dir.Y), root.Y + dir.Y * length * 0.9f);
        var mid = P(root.X + dir.X * length * 0.45f, root.Y + dir.Y * length * 0.6f + 0.04f * length);
        using var lash = new SKPath();
        lash.MoveTo(root.X - side.X * width, root.Y - side.Y * width);
        lash.QuadTo(mid.X - side.X * width * 0.5f, mid.Y - side.Y * width * 0.5f, tip.X, tip.Y);
        lash.QuadTo(mid.X + side.X * width * 0.5f, mid.Y + side.Y * width * 0.5f, root.X + side.X * width, root.Y + side.Y * width);
        lash.Close();
        Fabric.Fill(c, lash, col);
    }

    /// <summary>Lips with a darker upper lip, a glossy lower highlight and the mouth line.</summary>
    public static void Lips(SKCanvas c, SKColor col)
    {
        using var lips = Face.Lips();
        Fabric.Fill(c, lips, col);
        using (var upper = new SKPath())
        {
            upper.AddRect(new SKRect(-1, LipY, 1, LipY + 0.5f));
            c.Save();
            c.ClipPath(lips, SKClipOperation.Intersect, true);
            Fabric.Fill(c, upper, Ink.A(Ink.Dark(col, 0.18f), 0.8f));
            // Fullness: darker corners and under-curve, a glossy band on the lower lip, light on the cupid's bow.
            foreach (var s in new[] { 1, -1 })
                Fabric.Fill(c, Shapes.Oval(s * 0.52f, LipY, 0.14f, 0.14f), Ink.A(Ink.Dark(col, 0.35f), 0.6f), 0.05f);
            Fabric.Fill(c, Shapes.Oval(0.05f, LipY - 0.33f, 0.36f, 0.08f), Ink.A(Ink.Dark(col, 0.3f), 0.5f), 0.05f);
            Fabric.Fill(c, Shapes.Oval(-0.1f, LipY - 0.14f, 0.22f, 0.065f), Ink.A(SKColors.White, 0.55f), 0.03f);
            Fabric.Fill(c, Shapes.Oval(-0.15f, LipY - 0.13f, 0.05f, 0.025f), Ink.A(SKColors.White, 0.85f), 0.008f);
            Fabric.Fill(c, Shapes.Oval(-0.12f, LipY + 0.2f, 0.1f, 0.035f), Ink.A(Ink.Light(col, 0.5f), 0.5f), 0.02f);
            c.Restore();
        }
        using var mouth = Face.MouthLine();
        Fabric.Stroke(c, mouth, Ink.A(Ink.Dark(col, 0.5f), 0.8f), 0.03f);
        Fabric.Stroke(c, lips, Ink.A(Ink.Dark(col, 0.3f), 0.5f), 0.02f);
    }
}
