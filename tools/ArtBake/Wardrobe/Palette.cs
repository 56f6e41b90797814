using ArtBake.Content;
using ArtBake.Core;
using SkiaSharp;

namespace ArtBake.Wardrobe;

/// <summary>A theme's colours: two mains and two accents, plus its backdrop mood colours.</summary>
public sealed record Palette(SKColor Main, SKColor Main2, SKColor Accent, SKColor Accent2, SKColor SkyTop, SKColor SkyBottom)
{
    /// <summary>Palettes by theme.</summary>
    public static readonly IReadOnlyDictionary<THEME, Palette> Of = new Dictionary<THEME, Palette>
    {
        [THEME.CASUAL] = new(Ink.Hex("#5B8DEF"), Ink.Hex("#FFFFFF"), Ink.Hex("#FFD166"), Ink.Hex("#EF476F"), Ink.Hex("#9FD3FF"), Ink.Hex("#FFE9D6")),
        [THEME.COLLEGE] = new(Ink.Hex("#1D3557"), Ink.Hex("#F1FAEE"), Ink.Hex("#E63946"), Ink.Hex("#A8DADC"), Ink.Hex("#BDE3F2"), Ink.Hex("#E9F5DB")),
        [THEME.SUMMER] = new(Ink.Hex("#FF7F6B"), Ink.Hex("#2EC4B6"), Ink.Hex("#FFE66D"), Ink.Hex("#FFFFFF"), Ink.Hex("#5BD1F5"), Ink.Hex("#FFF3C4")),
        [THEME.STAGE] = new(Ink.Hex("#111111"), Ink.Hex("#D4AF37"), Ink.Hex("#FF2E93"), Ink.Hex("#F5E6A8"), Ink.Hex("#1B0B2E"), Ink.Hex("#5A1A5E")),
        [THEME.PARTY] = new(Ink.Hex("#7B2CBF"), Ink.Hex("#FF4FA3"), Ink.Hex("#C0C0C0"), Ink.Hex("#FFD6F0"), Ink.Hex("#2A0A4A"), Ink.Hex("#8A2BE2")),
        [THEME.WEDDING] = new(Ink.Hex("#FFF8F0"), Ink.Hex("#F7CAD0"), Ink.Hex("#E8D5B7"), Ink.Hex("#B08968"), Ink.Hex("#FCE4EC"), Ink.Hex("#FFF8F0")),
        [THEME.SPORT] = new(Ink.Hex("#39FF14"), Ink.Hex("#FFFFFF"), Ink.Hex("#00A6FB"), Ink.Hex("#FF6B35"), Ink.Hex("#7CC6FE"), Ink.Hex("#E4F9E0")),
        [THEME.COSPLAY] = new(Ink.Hex("#B8A1FF"), Ink.Hex("#7CF5C9"), Ink.Hex("#D7263D"), Ink.Hex("#FFD700"), Ink.Hex("#2B1B5A"), Ink.Hex("#8E7CFF")),
    };

    /// <summary>Theme order.</summary>
    public static readonly THEME[] Themes = { THEME.CASUAL, THEME.COLLEGE, THEME.SUMMER, THEME.STAGE, THEME.PARTY, THEME.WEDDING, THEME.SPORT, THEME.COSPLAY };
}
