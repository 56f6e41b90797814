using ArtBake.Core;
using SkiaSharp;

namespace ArtBake.Doll;

/// <summary>
/// One doll model: skin tone, eye colour, lips, brows and the small touches that make her face her own: her
/// nose (0 a small button, 1 a straight bridge, 2 a soft wide one), how heavy her own lashes and brows are and
/// the tint of her cheeks.
/// </summary>
public sealed record DollModel(
    int Id, string Name, SKColor Skin, SKColor Iris, SKColor Lips, SKColor Brows, SKColor Hair,
    SKColor Underwear, bool Freckles, bool BeautyMark, float BrowArch, int Nose = 0, float Lashes = 1f,
    float BrowThick = 0.085f, SKColor Cheek = default)
{
    /// <summary>The three models, indexed by the player's model id.</summary>
    public static readonly DollModel[] All =
    {
        new(0, "Lina", Ink.Hex("#FCDCC8"), Ink.Hex("#3D8BFF"), Ink.Hex("#F07C92"), Ink.Hex("#9A6A44"), Ink.Hex("#F2C46B"), Ink.Hex("#F7E6EE"), false, false, 0.16f, 0, 1f, 0.07f, Ink.Hex("#FF8A9A")),
        new(1, "Maya", Ink.Hex("#E6AE88"), Ink.Hex("#2FA86E"), Ink.Hex("#E07A70"), Ink.Hex("#5A3520"), Ink.Hex("#B5532C"), Ink.Hex("#EADFF4"), true, false, 0.1f, 1, 0.85f, 0.09f, Ink.Hex("#F27D6B")),
        new(2, "Zuri", Ink.Hex("#9A6244"), Ink.Hex("#8A4B22"), Ink.Hex("#B4505E"), Ink.Hex("#24140C"), Ink.Hex("#2A1A14"), Ink.Hex("#F3E3D6"), false, true, 0.2f, 2, 1.25f, 0.115f, Ink.Hex("#C2405A")),
    };
}
