using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Doll;

/// <summary>Paints a doll's body and hand sprites for one model.</summary>
public static class BodyPainter
{
    /// <summary>Region of the body sprite in doll units.</summary>
    public static readonly SKRect Region = new(-6f, -17f, 6f, 20.5f);

    /// <summary>Skin finish of a model.</summary>
    public static Finish Skin(DollModel m) => new() { Base = m.Skin, Line = 0.06f, LineColor = Ink.Mix(m.Skin, Ink.Hex("#6E2F2A"), 0.5f), Gradient = 0.06f, Highlight = 0, Shade = 0 };

    /// <summary>The body: ground shadow, skin with light and shade, molded underwear, face.</summary>
    public static void PaintBody(SKCanvas c, DollModel m)
    {
        // Soft ground shadow under the feet.
        Fabric.Fill(c, Shapes.Oval(0.05f, Sole + 0.05f, 2.6f, 0.38f), Ink.A(Ink.Hex("#3A1F4A"), 0.28f), 0.2f);
        using var body = Silhouette();
        var skin = Skin(m);
        using (var fill = new SKPaint { IsAntialias = true, Color = m.Skin })
            c.DrawPath(body, fill);
        // Shade each part on its own so every limb is lit from the top left.
        var parts = new List<SKPath>();
        foreach (var a in Arms) parts.Add(a.Outline());
        foreach (var l in Legs) { parts.Add(l.Outline()); parts.Add(Foot(l)); }
        parts.Add(Torso());
        foreach (var p in parts) { Rim.Light(c, p, m.Skin, 0.14f, 0.28f, 0.18f); p.Dispose(); }
        using (var neck = Neck()) Rim.Light(c, neck, m.Skin, 0.12f, 0.25f, 0.1f);
        // Shadow of the head on the neck.
        c.Save();
        using (var neck = Neck()) c.ClipPath(neck, SKClipOperation.Intersect, true);
        Fabric.Fill(c, Shapes.Oval(0, Chin + 0.05f, 0.9f, 0.45f), Ink.A(Ink.Dark(m.Skin, 0.35f), 0.45f), 0.12f);
        c.Restore();
        Details(c, m);
        Underwear(c, m);
        Fabric.Outline(c, body, skin);
        // The head over the neck line, with its own outline, grown to the doll's head size.
        c.Save();
        c.Concat(HeadMatrix);
        using (var head = Head())
        {
            using var hp = new SKPaint { IsAntialias = true, Color = m.Skin };
            c.DrawPath(head, hp);
            Rim.Light(c, head, m.Skin, 0.16f, 0.22f, 0.18f);
            Fabric.Outline(c, head, skin);
        }
        foreach (var s in new[] { 1, -1 })
            using (var ear = Ear(s))
            {
                // A little warmer than the face, as ears are.
                Fabric.Fill(c, ear, Ink.Mix(Ink.Dark(m.Skin, 0.05f), m.Cheek, 0.14f));
                Rim.Light(c, ear, m.Skin, 0.07f, 0.3f, 0.08f);
                // The bowl of the ear in shade, the rim of the helix curling round it, a lit lobe.
                Fabric.Fill(c, Shapes.Oval(s * (EarX + 0.13f), 15.45f, 0.1f, 0.27f), Ink.A(Ink.Dark(m.Skin, 0.3f), 0.45f), 0.04f);
                using var helix = Open(new[] { P(s * (EarX + 0.03f), 15.85f), P(s * (EarX + 0.2f), 15.88f), P(s * (EarX + 0.28f), 15.45f), P(s * (EarX + 0.15f), 15.0f) });
                Fabric.Stroke(c, helix, Ink.A(Ink.Dark(m.Skin, 0.38f), 0.6f), 0.028f);
                Fabric.Fill(c, Shapes.Oval(s * (EarX + 0.1f), 14.87f, 0.07f, 0.05f), Ink.A(Ink.Light(m.Skin, 0.5f), 0.4f), 0.03f);
                Fabric.Outline(c, ear, skin);
            }
        FacePainter.Paint(c, m);
        c.Restore();
        // The hands are drawn again by the hand sprite above the clothes; the body carries them too.
        PaintHands(c, m);
    }

    /// <summary>The hand sprite: both hands, with a little of the wrist so sleeves end under it.</summary>
    public static void PaintHands(SKCanvas c, DollModel m)
    {
        var skin = Skin(m);
        foreach (var arm in Arms)
        {
            using var hand = HandShape.Outline(arm);
            using (var p = new SKPaint { IsAntialias = true, Color = m.Skin }) c.DrawPath(hand, p);
            Rim.Light(c, hand, m.Skin, 0.08f, 0.2f, 0.14f);
            // The wrist flows into the arm: no line or shade across it where the hand overlaps the forearm.
            c.Save();
            using (var forearm = arm.Outline(-0.015f, 0.9f, 1f, false)) c.ClipPath(forearm, SKClipOperation.Difference, true);
            foreach (var d in HandShape.Details(arm)) { Fabric.Stroke(c, d, Ink.A(skin.LineColor!.Value, 0.55f), 0.022f); d.Dispose(); }
            // Soft nail polish on every fingertip, with a glint.
            foreach (var n in HandShape.Nails(arm))
            {
                Fabric.Fill(c, Shapes.Oval(n.X, n.Y, 0.04f, 0.05f), Ink.A(Ink.Hex("#FF8FB1"), 0.8f));
                Fabric.Fill(c, Shapes.Oval(n.X - 0.012f, n.Y + 0.015f, 0.012f, 0.018f), Ink.A(SKColors.White, 0.7f));
            }
            Fabric.Outline(c, hand, skin with { Line = 0.04f });
            c.Restore();
        }
    }

    // Collarbones, the dip of the throat, elbows, navel, the shade between the legs, knees and ankle bones:
    // soft strokes and blurred shade in the skin's own darker tone.
    private static void Details(SKCanvas c, DollModel m)
    {
        var line = Ink.A(Ink.Dark(m.Skin, 0.35f), 0.4f);
        var shade = Ink.A(Ink.Dark(m.Skin, 0.3f), 0.35f);
        var glow = Ink.A(Ink.Light(m.Skin, 0.5f), 0.45f);
        foreach (var s in new[] { 1, -1 })
        {
            using var collar = Open(new[] { P(s * 0.3f, 11.0f), P(s * 0.9f, 10.85f), P(s * 1.5f, 10.88f) });
            Fabric.Stroke(c, collar, line, 0.03f);
            using var collarGlow = Open(new[] { P(s * 0.35f, 10.9f), P(s * 0.9f, 10.74f), P(s * 1.45f, 10.78f) });
            Fabric.Stroke(c, collarGlow, glow, 0.04f, 0.02f);
        }
        Fabric.Fill(c, Shapes.Oval(0, 11.05f, 0.16f, 0.1f), shade, 0.06f);
        // The soft line of the waist and the belly, lit on the left.
        foreach (var s in new[] { 1, -1 })
        {
            using var flank = Open(new[] { P(s * 1.05f, 7.6f), P(s * 0.95f, 6.6f), P(s * 1.1f, 5.5f) });
            Fabric.Stroke(c, flank, Ink.A(Ink.Dark(m.Skin, 0.3f), s > 0 ? 0.28f : 0.12f), 0.1f, 0.08f);
        }
        Fabric.Fill(c, Shapes.Oval(0, 5.2f, 0.05f, 0.09f), Ink.A(Ink.Dark(m.Skin, 0.3f), 0.5f));
        Fabric.Fill(c, Shapes.Oval(-0.35f, 6.4f, 0.35f, 0.9f), Ink.A(Ink.Light(m.Skin, 0.5f), 0.25f), 0.2f);
        foreach (var arm in Arms)
        {
            var e = arm.Bone(0.5f);
            var sd = HandShape.Side(arm);
            using var elbow = Open(new[] { P(e.X - sd * 0.08f, e.Y + 0.12f), P(e.X, e.Y), P(e.X + sd * 0.06f, e.Y - 0.12f) });
            Fabric.Stroke(c, elbow, Ink.A(line, 0.25f), 0.025f);
        }
        foreach (var leg in Legs)
        {
            var k = leg.Bone(0.5f);
            var sd = k.X > 0 ? 1 : -1;
            using var knee = Open(new[] { P(k.X - 0.2f, k.Y + 0.12f), P(k.X, k.Y - 0.02f), P(k.X + 0.2f, k.Y + 0.12f) });
            Fabric.Stroke(c, knee, Ink.A(line, 0.3f), 0.025f);
            Fabric.Fill(c, Shapes.Oval(k.X - 0.08f, k.Y + 0.35f, 0.12f, 0.18f), glow, 0.08f);
            // Calf shade on the outer side away from the light, shin highlight on the inner.
            var calf = leg.Bone(0.68f);
            Fabric.Fill(c, Shapes.Oval(calf.X + 0.34f, calf.Y, 0.12f, 1.4f), Ink.A(shade, 0.6f), 0.12f);
            Fabric.Fill(c, Shapes.Oval(calf.X - 0.12f, calf.Y + 0.2f, 0.06f, 1.6f), Ink.A(glow, 0.6f), 0.06f);
            var thigh = leg.Bone(0.22f);
            Fabric.Fill(c, Shapes.Oval(thigh.X - 0.3f, thigh.Y, 0.14f, 1.6f), Ink.A(glow, 0.5f), 0.12f);
            var a = leg.Bone(1f);
            Fabric.Fill(c, Shapes.Oval(a.X - sd * 0.2f, a.Y + 0.05f, 0.05f, 0.05f), Ink.A(shade, 0.7f), 0.03f);
        }
        // Where the thighs meet, under the briefs.
        using var gap = Open(new[] { P(0.02f, 1.1f), P(0.0f, -0.6f), P(0.05f, -2.0f) });
        Fabric.Stroke(c, gap, Ink.A(shade, 0.8f), 0.08f, 0.06f);
    }

    private static void Underwear(SKCanvas c, DollModel m)
    {
        var f = new Finish { Base = m.Underwear, Line = 0.04f, Gradient = 0.08f, Highlight = 0.2f, Shade = 0.1f };
        // Two small cups well inside the bust line, so no bodice, armhole or strap lets them show.
        using var cups = Fabric.Union(Shapes.Oval(0.66f, Bust - 0.05f, 0.6f, 0.5f), Shapes.Oval(-0.66f, Bust - 0.05f, 0.6f, 0.5f));
        Fabric.Paint(c, cups, f);
        using var briefsCut = Closed(new[] { P(-3, 3.9f), P(0, 3.55f), P(3, 3.9f), P(3, -0.5f), P(-3, -0.5f) }, 0.2f);
        var lower = new List<SKPath> { Torso(0.01f) };
        foreach (var l in Legs) lower.Add(l.Outline(0.01f, 0f, 0.1f, false));
        using var lowerAll = Fabric.Union(lower.ToArray());
        foreach (var p in lower) p.Dispose();
        using var legCut = Closed(new[] { P(-3, 3.95f), P(-2.35f, 2.4f), P(-0.5f, 0.75f), P(0, 0.65f), P(0.5f, 0.75f), P(2.35f, 2.4f), P(3, 3.95f) }, 0.6f);
        using var briefs = Fabric.Meet(lowerAll, legCut);
        Fabric.Paint(c, briefs, f);
    }
}
