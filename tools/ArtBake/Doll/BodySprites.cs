using ArtBake.Core;

namespace ArtBake.Doll;

/// <summary>The cut body and hand sprites of one model.</summary>
public sealed record BodySprites(DollModel Model, Cut Body, Cut Hand)
{
    /// <summary>Pixels per game unit of body and hands.</summary>
    public const float Ppu = 100;

    /// <summary>Renders both sprites of a model.</summary>
    public static BodySprites Render(DollModel m)
    {
        var r = BodyPainter.Region;
        using var body = new Paper(r.Left, r.Top, r.Right, r.Bottom, DollPlacement.PaperPpu(Ppu));
        BodyPainter.PaintBody(body.Canvas, m);
        using var hand = new Paper(-5f, 0f, 5f, 5f, DollPlacement.PaperPpu(Ppu));
        BodyPainter.PaintHands(hand.Canvas, m);
        return new BodySprites(m, body.Crop(), hand.Crop());
    }
}
