using ArtBake.Core;

namespace ArtBake.Sheets;

/// <summary>A sprite placed on the doll with its sorting order; masked layers show only inside the mask.</summary>
public sealed record Layer(Cut Cut, int Order, Cut? Mask = null);
