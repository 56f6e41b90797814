using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;

namespace ArtBake.Wardrobe;

/// <summary>A hairstyle recipe: fringe, side locks, back mass, tails, buns, braids.</summary>
public sealed record HairStyle(SKColor Color, Bangs Bangs = Bangs.Straight, float? SideTo = 14.2f, float? BackTo = null, float BackHalf = 3.0f,
    float Wave = 0f, float Curl = 0f, float Volume = 0.3f, bool FrontOnly = false)
{
    /// <summary>Tails in the back layer (ponytails).</summary>
    public (SKPoint Root, float Length, float Width, float Swing)[] BackTails { get; init; } = Array.Empty<(SKPoint, float, float, float)>();
    /// <summary>Tails hanging in front (pigtails).</summary>
    public (SKPoint Root, float Length, float Width, float Swing)[] FrontTails { get; init; } = Array.Empty<(SKPoint, float, float, float)>();
    /// <summary>Buns drawn behind the cap: x, y, radius.</summary>
    public (float X, float Y, float R)[] Buns { get; init; } = Array.Empty<(float, float, float)>();
    /// <summary>Braids in front: root, length, width, swing.</summary>
    public (SKPoint Root, float Length, float Width, float Swing)[] Braids { get; init; } = Array.Empty<(SKPoint, float, float, float)>();
    /// <summary>A hair tie colour for tails and buns.</summary>
    public SKColor? Tie { get; init; }

    /// <summary>Whether the style needs a back part.</summary>
    public bool HasBack => !FrontOnly && (BackTo != null || BackTails.Length > 0);

    /// <summary>The front sprite.</summary>
    public void DrawFront(SKCanvas c)
    {
        if (FrontOnly) DrawBackShapes(c, behindBody: true);
        foreach (var (x, y, r) in Buns)
            using (var bun = HairKit.Bun(x, y, r)) HairPaint.Paint(c, bun, Color, haloY: y + r * 0.3f);
        // Cap, fringe and side locks are one mass of hair: painted once, so no seam or second outline
        // runs across the forehead; the fringe and the locks read through their strand partings.
        var pieces = new List<SKPath> { HairKit.Cap(Volume, earsTo: SideTo) };
        if (HairKit.Fringe(Bangs) is { } fringe) pieces.Add(fringe);
        if (SideTo is { } to)
            foreach (var s in new[] { 1, -1 }) pieces.Add(HairKit.SideLock(s, to, 0.45f, Wave > 0 ? 0.3f : 0.15f));
        // The hair is tucked behind the ears, so earrings hang from ears the player can see.
        using (var all = Fabric.Union(pieces.ToArray()))
        using (var ears = Fabric.Union(Doll.DollFrame.Ear(1), Doll.DollFrame.Ear(-1)))
        using (var mass = Fabric.Minus(all, ears))
        {
            HairPaint.CastShadow(c, mass, Color);
            HairPaint.Paint(c, mass, Color, haloY: 18.55f + Volume * 0.5f);
            HairPaint.Partings(c, mass, Color, HairKit.Partings(Bangs, SideTo));
        }
        foreach (var p in pieces) p.Dispose();
        foreach (var t in FrontTails)
            using (var tail = HairKit.Tail(t.Root, t.Length, t.Width, t.Swing, Wave + 0.1f)) HairPaint.Paint(c, tail, Color, haloY: t.Root.Y - 0.4f);
        foreach (var br in Braids)
            using (var braid = HairKit.Braid(br.Root, br.Length, br.Width, br.Swing)) HairPaint.Paint(c, braid, Color, haloY: 30);
        if (Tie is { } tie)
        {
            foreach (var t in FrontTails.Concat(Braids)) Fabric.Fill(c, Shapes.Oval(t.Root.X, t.Root.Y - 0.15f, 0.3f, 0.18f), tie);
            foreach (var (x, y, r) in Buns) Fabric.Fill(c, Shapes.Oval(x, y - r * 0.85f, r * 0.5f, 0.14f), tie);
        }
    }

    /// <summary>The back sprite.</summary>
    public void DrawBack(SKCanvas c) => DrawBackShapes(c, behindBody: false);

    private void DrawBackShapes(SKCanvas c, bool behindBody)
    {
        SKPath? block = behindBody ? HairKit.BodyBlock() : null;
        void Put(SKPath p)
        {
            if (block != null) { using var cut = Fabric.Minus(p, block); HairPaint.Paint(c, cut, Color, back: true); }
            else HairPaint.Paint(c, p, Color, back: true);
        }
        foreach (var t in BackTails)
            using (var tail = HairKit.Tail(t.Root, t.Length, t.Width, t.Swing, Wave + 0.1f)) Put(tail);
        if (BackTo is { } to)
            using (var mass = HairKit.BackMass(to, BackHalf, Wave, Curl)) Put(mass);
        block?.Dispose();
    }

    /// <summary>A point shorthand for recipes.</summary>
    public static SKPoint At(float x, float y) => P(x, y);
}
