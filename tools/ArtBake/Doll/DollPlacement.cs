using ArtBake.Core;
using SkiaSharp;

namespace ArtBake.Doll;

/// <summary>
/// Where the drawn doll lands on the game's doll frame. Everything is drawn in the doll's own units (DollFrame);
/// every position, pivot, zone and sprite density the game reads goes through this one placement, so the doll
/// can be sized and moved for the game's camera framings without redrawing a single shape.
/// The game's doll frame is in world units from the doll's origin (the doll stands at world y -2): the full view
/// shows her from hair to shoes above the one-row panel, the face close-up (around world y 14.5) frames eyes,
/// cheeks and lips between the left buttons and the tab column, and the ears close-up shows both ears.
/// </summary>
public static class DollPlacement
{
    /// <summary>Game units per drawn doll unit.</summary>
    public const float Scale = 0.58f;

    /// <summary>Where the drawn doll's origin lands on the game's doll frame (a little left, for the tab column on the right).</summary>
    public static readonly SKPoint Offset = new(-0.2f, 6.95f);

    /// <summary>A point of the drawing on the game's doll frame.</summary>
    public static SKPoint Place(SKPoint drawn) => new(drawn.X * Scale + Offset.X, drawn.Y * Scale + Offset.Y);

    /// <summary>A point of the drawing on the game's doll frame, as a data vector.</summary>
    public static float[] V3(float x, float y) { var p = Place(new SKPoint(x, y)); return Json.V3(p.X, p.Y); }

    /// <summary>A length of the drawing in game units.</summary>
    public static float Length(float drawn) => drawn * Scale;

    /// <summary>Pixels per drawn unit that give a sprite the density of <paramref name="gamePpu"/> pixels per game unit.</summary>
    public static float PaperPpu(float gamePpu) => gamePpu * Scale;

    /// <summary>Pixels per game unit of a sprite cut from the drawing.</summary>
    public static float GamePpu(Cut cut) => cut.Ppu / Scale;

    /// <summary>The sprite pivot (0..1 from the lower left) that puts the game frame's origin at the node's local (0, 0).</summary>
    public static float[] OriginPivot(Cut c)
    {
        var origin = new SKPoint(-Offset.X / Scale, -Offset.Y / Scale);
        return new[]
        {
            Json.R((origin.X - (c.Centre.X - c.UnitWidth / 2)) / c.UnitWidth),
            Json.R((origin.Y - (c.Centre.Y - c.UnitHeight / 2)) / c.UnitHeight),
        };
    }
}
