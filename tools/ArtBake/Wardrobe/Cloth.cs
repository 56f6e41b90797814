using ArtBake.Core;
using SkiaSharp;

namespace ArtBake.Wardrobe;

/// <summary>Ready fabric finishes.</summary>
public static class Cloth
{
    /// <summary>Matte cotton.</summary>
    public static Finish Cotton(SKColor c, Pattern? p = null) => new() { Base = c, Pattern = p, Line = 0.075f };
    /// <summary>Shiny satin.</summary>
    public static Finish Satin(SKColor c, Pattern? p = null) => new() { Base = c, Pattern = p, Line = 0.07f, Highlight = 0.5f, Gloss = true, Gradient = 0.22f };
    /// <summary>Denim with a twill texture.</summary>
    public static Finish Denim(SKColor c) => new() { Base = c, Pattern = new Pattern(PatternKind.Denim, Ink.Hex("#FFFFFF")), Line = 0.075f };
    /// <summary>Leather or latex, very glossy.</summary>
    public static Finish Leather(SKColor c) => new() { Base = c, Line = 0.07f, Highlight = 0.6f, Gloss = true, Gradient = 0.25f, LineColor = Ink.Dark(c, 0.5f) };
    /// <summary>Knitwear.</summary>
    public static Finish Knit(SKColor c) => new() { Base = c, Pattern = new Pattern(PatternKind.Knit, Ink.Dark(c, 0.3f)), Line = 0.08f };
    /// <summary>Sequins.</summary>
    public static Finish Sequin(SKColor c) => new() { Base = c, Pattern = new Pattern(PatternKind.Sequins, Ink.Light(c, 0.3f)), Line = 0.07f, Highlight = 0.45f, Gloss = true };
    /// <summary>Glitter.</summary>
    public static Finish Glitter(SKColor c) => new() { Base = c, Pattern = new Pattern(PatternKind.Glitter, Ink.Light(c, 0.5f)), Line = 0.07f, Highlight = 0.4f };
    /// <summary>A print over cotton.</summary>
    public static Finish Print(SKColor c, PatternKind k, SKColor ink, SKColor? second = null, float scale = 1f) =>
        new() { Base = c, Pattern = new Pattern(k, ink, second, scale), Line = 0.075f };
}
