/*
 * Renders 18 round portraits by dressing the given dolls in varied items and framing head and
 * shoulders. Items are sorted by id and picked with index arithmetic instead of chance, so equal
 * input gives the same choices. Compositor settles the layers, and the caller receives the bitmaps
 * and owns them.
 */
using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using ArtBake.Sheets;
using SkiaSharp;

namespace ArtBake.Ui;

/// <summary>Player and rival portraits: the dolls' heads in many hairstyles, makeups and colours.</summary>
public static class Avatars
{
    /// <summary>Sixteen or more portraits, 256 × 256.</summary>
    public static List<SKBitmap> Render(IReadOnlyList<BodySprites> bodies, IReadOnlyList<RenderedItem> items)
    {
        // Id 0 is left out of each list. Bodies and the item lists must not be empty, since their
        // counts are used as divisors below.
        var hairs = items.Where(i => i.Def.Slot == SLOT_ID.HAIR && i.Def.Id > 0).OrderBy(i => i.Def.Id).ToList();
        var lips = items.Where(i => i.Def.Slot == SLOT_ID.LIP && i.Def.Id > 0).OrderBy(i => i.Def.Id).ToList();
        var extras = items.Where(i => i.Def.Slot is SLOT_ID.EARS or SLOT_ID.ACC_HEAD or SLOT_ID.GLASSES && i.Def.Id > 0).OrderBy(i => i.Def.Slot).ThenBy(i => i.Def.Id).ToList();
        // Head-and-shoulders portraits in a top: the frame shows both shoulders, so no portrait hangs off one side.
        var tops = items.Where(i => i.Def.Slot == SLOT_ID.BODY_UPPER && i.Def.Id > 0).OrderBy(i => i.Def.Id).ToList();
        var necklaces = items.Where(i => i.Def.Slot == SLOT_ID.NECK && i.Def.Id > 0).OrderBy(i => i.Def.Id).ToList();
        var backs = new[] { "#FFB3DA", "#C9B6FF", "#A8E6CF", "#FFD3A5", "#9FD3FF", "#FFF1A8", "#F7CAD0", "#B8F2E6" };
        var list = new List<SKBitmap>();
        for (var i = 0; i < 18; i++)
        {
            var body = bodies[i % bodies.Count];
            var comp = new Compositor(items, body.Body, body.Hand);
            // Different strides step through hair, lips and tops at different rates, so the
            // combinations vary from one portrait to the next.
            var worn = new List<RenderedItem> { hairs[(i * 5) % hairs.Count], lips[i % lips.Count], tops[(i * 7 + 2) % tops.Count] };
            // Extras go to portraits 1, 4, 7, 10, 13 and 16 and necklaces to 2, 6, 10 and 14, so
            // only 10 has both.
            if (i % 3 == 1) worn.Add(extras[(i * 7) % extras.Count]);
            if (i % 4 == 2) worn.Add(necklaces[i % necklaces.Count]);
            var layers = comp.Dress(worn.ToArray());
            var bmp = new SKBitmap(256, 256);
            using var c = new SKCanvas(bmp);
            c.Clear(SKColors.Transparent);
            using (var bg = new SKPaint { IsAntialias = true })
            {
                var col = Ink.Hex(backs[i % backs.Length]);
                bg.Shader = SKShader.CreateRadialGradient(new SKPoint(110, 100), 170, new[] { Ink.Light(col, 0.5f), col }, null, SKShaderTileMode.Clamp);
                c.DrawCircle(128, 128, 124, bg);
            }
            // Same circle as the backdrop, so hair cannot spill over the rim and the corners stay
            // transparent.
            using var clip = new SKPath();
            clip.AddCircle(128, 128, 124);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            var view = new SKRect(-5.5f, 9.3f, 5.5f, 20.3f);
            // The view is 11 units square, giving about 23.3 pixels per unit; the negative y scale
            // below turns the doll upright.
            var s = 256 / view.Width;
            c.Translate(128, 128);
            c.Scale(s, -s);
            c.Translate(-view.MidX, -view.MidY);
            Compositor.Draw(c, layers);
            c.Flush();
            list.Add(bmp);
        }
        return list;
    }
}
