/*
 * Lists garment details as single-bit flags, so one value can combine several: Bow with Belt is
 * 18.
 */
namespace ArtBake.Wardrobe;

/// <summary>Finishing details added to a garment.</summary>
[Flags]
public enum Trim
{
    None = 0, Buttons = 1, Bow = 2, Collar = 4, Ruffle = 8, Belt = 16, Pocket = 32, Lace = 64, Zip = 128,
    Emblem = 256, Tie = 512, SideStripe = 1024, Sparkles = 2048, Knot = 4096, Tulle = 8192, Cuffs = 16384, Pleats = 32768,
}
