/*
 * Saves the drawn doll as sprite files and as JSON records that refer to them by path without
 * extension. Write first handles each body with its portrait and model record, then the shared
 * brushes, particles, lipsticks and lip guide, and last the frame record that names them. Those
 * paths are spelled out both where a sprite is saved and where the frame record lists it, so the
 * two places must change together. Portrait needs items that are already rendered, with the
 * default hair among them.
 */
using ArtBake.Core;
using ArtBake.Doll;
using ArtBake.Makeup;
using ArtBake.Sheets;
using SkiaSharp;
using static ArtBake.Core.Spline;

namespace ArtBake.Content;

/// <summary>
/// Writes the doll's own assets: body and hand sprites per model (pivot at the doll's origin, so they sit at local 0,0),
/// doll-choice pictures, brush and lipstick sprites, the face guide line, and the doll description with its face zones.
/// </summary>
public static class DollWriter
{
    /// <summary>Writes every doll asset.</summary>
    public static void Write(string root, IReadOnlyList<BodySprites> bodies, IReadOnlyList<RenderedItem> items)
    {
        var models = new List<object>();
        foreach (var b in bodies)
        {
            var id = b.Model.Id;
            SpriteFile.Write(root, $"Sprites/Doll/body_{id}", b.Body.Bitmap, DollPlacement.GamePpu(b.Body), DollPlacement.OriginPivot(b.Body));
            SpriteFile.Write(root, $"Sprites/Doll/hand_{id}", b.Hand.Bitmap, DollPlacement.GamePpu(b.Hand), DollPlacement.OriginPivot(b.Hand));
            // Doll-choice picture: the model in her starting clothes and own hair.
            var pic = Portrait(b, items, 30f);
            SpriteFile.Write(root, $"Sprites/Doll/doll_choice_{id}", pic);
            var hair = Catalogs.All[SLOT_ID.HAIR];
            // The default clothes and hair are the Id 0 items, so the hair path is the same for
            // each model; the model's own hairstyle is one of the pictures inside that item.
            Json.Write(Path.Combine(root, $"Data/Doll/Model_{id}.json"), Json.Record("ModelDataSO",
                ("_image", $"Sprites/Doll/doll_choice_{id}"),
                ("_skinColor", Ink.ToFloats(b.Model.Skin)),
                ("_defaultItem", new[] { Catalogs.All[SLOT_ID.BODY_UPPER].ItemPath(0), Catalogs.All[SLOT_ID.BODY_LOWER].ItemPath(0), hair.ItemPath(0) }),
                ("_listItem", new List<object>())));
            // Added in the order of bodies, like the body, hand and choice lists of the frame
            // record, so one index means the same model in all four.
            models.Add($"Data/Doll/Model_{id}");
        }
        Brushes(root);
        Effects(root);
        SKPoint guideAt;
        // The two-digit number is the index in LipColors, so colour 3 becomes lipstick_03; the
        // frame record rebuilds the same names from the array's length.
        for (var i = 0; i < MakeupLooks.LipColors.Length; i++)
            SpriteFile.Write(root, $"Sprites/Makeup/lipstick_{i:00}", Lipstick(MakeupLooks.LipColors[i]), 100 / DollPlacement.Scale, new[] { 0.5f, 0.97f });
        using (var guide = new Paper(-1.0f, DollFrame.LipY - 0.6f, 1.0f, DollFrame.LipY + 0.6f, DollPlacement.PaperPpu(100)))
        {
            guide.Canvas.Concat(DollFrame.HeadMatrix);
            using var lips = Doll.Face.Lips(0.1f);
            // Round caps add half the stroke width at each end, so a 0.12 dash shows as 0.165 and
            // the 0.08 gap as 0.035; a thicker stroke would soon close the gaps.
            using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.045f, Color = SKColors.White, PathEffect = SKPathEffect.CreateDash(new[] { 0.12f, 0.08f }, 0), StrokeCap = SKStrokeCap.Round };
            guide.Canvas.DrawPath(lips, dash);
            var cut = guide.Crop();
            // No pivot is passed for this sprite, so its place on the doll is kept as the crop's
            // centre and goes into the record's dashline position.
            guideAt = cut.Centre;
            SpriteFile.Write(root, "Sprites/Doll/dashline", cut.Bitmap, DollPlacement.GamePpu(cut));
        }
        Json.Write(Path.Combine(root, "Data/Doll/DollFrame.json"), Json.Record("DollFrameAsset",
            ("models", models),
            ("body", bodies.Select(b => $"Sprites/Doll/body_{b.Model.Id}").ToList()),
            ("hand", bodies.Select(b => $"Sprites/Doll/hand_{b.Model.Id}").ToList()),
            ("dollChoice", bodies.Select(b => $"Sprites/Doll/doll_choice_{b.Model.Id}").ToList()),
            ("upperDefault", Catalogs.All[SLOT_ID.BODY_UPPER].ItemPath(0)),
            ("lowerDefault", Catalogs.All[SLOT_ID.BODY_LOWER].ItemPath(0)),
            ("hairDefault", Catalogs.All[SLOT_ID.HAIR].ItemPath(0)),
            ("handOrder", 32),
            ("dashline", Json.Obj(("sprite", "Sprites/Doll/dashline"), ("position", DollPlacement.V3(guideAt.X, guideAt.Y)))),
            ("face", OnHead(0, DollFrame.EyeY - 0.6f)),
            ("head", OnHead(0, DollFrame.EyeY + 0.95f)),
            ("scoreSpawn", new[] { OnHead(0, DollFrame.Crown + 1.35f) }),
            ("sparkle", "Sprites/Doll/fx_sparkle"),
            ("scoreParticle", "Sprites/Doll/fx_score"),
            ("brushes", new[] { "Sprites/Makeup/brush_eye_shadow", "Sprites/Makeup/brush_lash", "Sprites/Makeup/brush_blush", "Sprites/Makeup/brush_lip" }),
            ("lipsticks", Enumerable.Range(0, MakeupLooks.LipColors.Length).Select(i => $"Sprites/Makeup/lipstick_{i:00}").ToList()),
            ("faceZones", new List<object>
            {
                Zone("EyeShadow", 0, DollFrame.EyeY + 0.35f, 3.5f, 0.9f),
                Zone("EyeSlash", 0, DollFrame.EyeY + 0.2f, 3.5f, 0.7f),
                Zone("Blush", 0, DollFrame.CheekY, 2 * (DollFrame.CheekX + 0.45f), 0.44f),
                Zone("Lip", 0, DollFrame.LipY, 1.3f, 0.7f),
            }),
            ("ears", new[] { 1, -1 }.Select(side => { using var ear = DollFrame.Ear(side); var b = ear.Bounds; return Zone(side > 0 ? "EarRight" : "EarLeft", b.MidX, b.MidY, b.Width, b.Height); }).ToList())));
    }

    // A face zone drawn on the head, as it lands on the doll.
    private static object Zone(string tag, float x, float y, float w, float h) =>
        Json.Obj(("tag", tag), ("shape", "box"), ("center", OnHead(x, y)),
            ("size", new[] { Json.R(DollPlacement.Length(w * DollFrame.HeadScale)), Json.R(DollPlacement.Length(h * DollFrame.HeadScale)) }));

    /// <summary>
    /// Takes a point given on the head to the doll's frame first and only then to the stored
    /// position. Zone multiplies its sizes by HeadScale for the same reason, so centre and size
    /// stay in step.
    /// </summary>
    private static float[] OnHead(float x, float y)
    {
        var p = DollFrame.OnHead(new SKPoint(x, y));
        return DollPlacement.V3(p.X, p.Y);
    }

    /// <summary>A full-length picture of a model in her starting look, on transparency.</summary>
    public static SKBitmap Portrait(BodySprites b, IReadOnlyList<RenderedItem> items, float pxPerUnit, int hairModel = -1)
    {
        var comp = new Compositor(items, b.Body, b.Hand);
        var layers = comp.Dress();
        // Throws when no default hair was rendered. That item must hold one picture per model in
        // the order of the model Ids, because Main is indexed by them below.
        var hairItem = items.First(i => i.Def.Slot == SLOT_ID.HAIR && i.Def.Id == 0);
        var m = hairModel < 0 ? b.Model.Id : hairModel;
        // The dressed layers carry the first hair picture, found by comparing with Main[0]. Only
        // its cut is replaced, so the layer keeps its place in the drawing order.
        layers = layers.Select(l => l.Cut == hairItem.Main[0] ? l with { Cut = hairItem.Main[m] } : l).ToList();
        // In doll units with y up, so Bottom holds the highest y. At 30 pixels per unit the 11 by
        // 37.8 view gives a 330 by 1134 picture.
        var view = new SKRect(-5.5f, -16.8f, 5.5f, 21f);
        var bmp = new SKBitmap((int)(view.Width * pxPerUnit), (int)(view.Height * pxPerUnit));
        bmp.Erase(SKColors.Transparent);
        using var c = new SKCanvas(bmp);
        // Turns y over for the bitmap: with the translation below, y = 21 lands on the top edge
        // and y = -16.8 on the bottom one. The scale must come first, because the translation is
        // in doll units.
        c.Scale(pxPerUnit, -pxPerUnit);
        c.Translate(-view.Left, -view.Bottom);
        Compositor.Draw(c, layers);
        c.Flush();
        return bmp;
    }

    /// <summary>The doll's effect particles: the white four-point sparkle and the glowing gold score orb.</summary>
    private static void Effects(string root)
    {
        // Two units at 64 pixels each give a 128-pixel square. Whole keeps the full square where
        // Crop would cut it, so the particle's centre stays in the middle of the picture.
        using var sparkle = new Paper(-1f, -1f, 1f, 1f, 64);
        Fabric.Sparkle(sparkle.Canvas, new SKPoint(0, 0), 0.95f);
        SpriteFile.Write(root, "Sprites/Doll/fx_sparkle", sparkle.Whole().Bitmap);
        using var score = new Paper(-1f, -1f, 1f, 1f, 64);
        using (var glow = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.18f) })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 0.8f, new[] { Ink.Hex("#FFF6C2"), Ink.A(Ink.Hex("#FFC83D"), 0.85f), Ink.A(Ink.Hex("#FF6FB5"), 0f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            score.Canvas.DrawCircle(0, 0, 0.8f, glow);
        }
        Fabric.Sparkle(score.Canvas, new SKPoint(0, 0), 0.55f);
        SpriteFile.Write(root, "Sprites/Doll/fx_score", score.Whole().Bitmap);
    }

    /// <summary>
    /// Kinds 0 to 3 follow the BRUSH_TYPE numbers and the order of the brushes list in the frame
    /// record, so a reordered brush must move in all three.
    /// </summary>
    private static void Brushes(string root)
    {
        (string Name, SKColor Handle, SKColor Tip, int Kind)[] list =
        {
            ("brush_eye_shadow", Ink.Hex("#9B5DE5"), Ink.Hex("#FFD6F0"), 0), ("brush_lash", Ink.Hex("#2B1722"), Ink.Hex("#140A14"), 1),
            ("brush_blush", Ink.Hex("#FF6FB5"), Ink.Hex("#FFE3EE"), 2), ("brush_lip", Ink.Hex("#E8C36A"), MakeupLooks.LipColors[0], 3),
        };
        foreach (var (name, handle, tip, kind) in list)
        {
            var bmp = kind == 3 ? Lipstick(tip) : Brush(handle, tip, kind);
            // Drawn at full detail for the brush buttons; in the world a brush is sized to the placed doll's face.
            SpriteFile.Write(root, $"Sprites/Makeup/{name}", bmp, 100 / DollPlacement.Scale, new[] { 0.5f, 0.97f });
        }
    }

    /// <summary>A brush pointing up, its painting tip at the top centre (the sprite's pivot).</summary>
    private static SKBitmap Brush(SKColor handle, SKColor tip, int kind)
    {
        // The tip is at y = 0, which is 2.6 / 2.65 = 0.98 of the height. The pivot of 0.97 passed
        // by Brushes falls just inside it, so changing this region moves the painting point.
        using var p = new Paper(-0.5f, -2.6f, 0.5f, 0.05f, 100);
        var c = p.Canvas;
        using var stick = Shapes.Round(0, -1.7f, 0.22f, 1.7f, 0.1f);
        Fabric.Paint(c, stick, new Finish { Base = handle, Line = 0.03f, Gloss = true, Highlight = 0.5f });
        using var ferrule = Shapes.Round(0, -0.75f, 0.26f, 0.35f, 0.05f);
        Fabric.Paint(c, ferrule, new Finish { Base = Ink.Hex("#D9D9E3"), Line = 0.02f, Gloss = true });
        using SKPath head = kind switch
        {
            1 => Shapes.Round(0, -0.3f, 0.12f, 0.6f, 0.05f),
            2 => Closed(new[] { P(-0.16f, -0.58f), P(0.16f, -0.58f), P(0.36f, -0.25f), P(0, 0f), P(-0.36f, -0.25f) }, 0.9f),
            _ => Closed(new[] { P(-0.12f, -0.58f), P(0.12f, -0.58f), P(0.2f, -0.25f), P(0, 0f), P(-0.2f, -0.25f) }, 0.9f),
        };
        Fabric.Paint(c, head, new Finish { Base = tip, Line = 0.02f, Highlight = 0.3f, Pattern = kind == 1 ? new Pattern(PatternKind.Stripes, Ink.Hex("#3A2A3A"), Scale: 0.2f) : null });
        return p.Whole().Bitmap;
    }

    /// <summary>A lipstick tube in a colour, bullet up.</summary>
    public static SKBitmap Lipstick(SKColor col)
    {
        using var p = new Paper(-0.4f, -2.3f, 0.4f, 0.05f, 100);
        var c = p.Canvas;
        using var tube = Shapes.Round(0, -1.55f, 0.5f, 1.4f, 0.08f);
        Fabric.Paint(c, tube, new Finish { Base = Ink.Hex("#2B1722"), Line = 0.03f, Gloss = true, Highlight = 0.5f });
        using var band = Shapes.Round(0, -0.85f, 0.44f, 0.2f, 0.03f);
        Fabric.Paint(c, band, new Finish { Base = Ink.Hex("#E8C36A"), Line = 0.02f, Gloss = true });
        // The highest point stays at y = 0, as on the brushes, so the same 0.97 pivot fits the
        // lipstick too.
        using var bullet = Closed(new[] { P(-0.17f, -0.75f), P(0.17f, -0.75f), P(0.17f, -0.25f), P(-0.05f, 0f), P(-0.17f, -0.15f) }, 0.3f);
        Fabric.Paint(c, bullet, new Finish { Base = col, Line = 0.02f, Gloss = true, Highlight = 0.6f });
        return p.Whole().Bitmap;
    }
}
