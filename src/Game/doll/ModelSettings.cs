using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The content a doll template is built from: body and hand sprites per doll model, the player's default
/// items, the sprites of the doll's effects, and the face's brush zones and dashed guide. The scene builder
/// fills it from the content; tests from fixtures.
/// </summary>
public sealed record ModelSettings
{
    /// <summary>Body sprite per doll model id; entry 0 is the body a new doll shows.</summary>
    public IReadOnlyList<Sprite?> BodySprites { get; init; } = [];

    /// <summary>Hand sprite per doll model id; entry 0 is the hand a new doll shows.</summary>
    public IReadOnlyList<Sprite?> HandSprites { get; init; } = [];

    /// <summary>The top a player's doll starts with.</summary>
    public ItemSO? UpperDefault { get; init; }

    /// <summary>The bottom a player's doll starts with.</summary>
    public ItemSO? LowerDefault { get; init; }

    /// <summary>The hair a player's doll starts with.</summary>
    public ItemSO? HairDefault { get; init; }

    /// <summary>The particle of sparkles and of the shuffle and reward bursts.</summary>
    public Sprite? Sparkle { get; init; }

    /// <summary>The glowing particle that flies to the score frame.</summary>
    public Sprite? ScoreParticle { get; init; }

    /// <summary>The dashed guide line the tutorial shows on the face.</summary>
    public Sprite? Dashline { get; init; }

    /// <summary>Where the dashed guide sits, in doll units from the doll's origin.</summary>
    public Vector3 DashlinePosition { get; init; } = ModelController.DefaultDashlinePosition;

    /// <summary>Where the face group sits (face sparkles start there), in doll units from the doll's origin.</summary>
    public Vector3 Face { get; init; } = DollAnchors.Face;

    /// <summary>Where the hair group sits, in doll units from the doll's origin.</summary>
    public Vector3 Head { get; init; } = DollAnchors.Head;

    /// <summary>Where the judging's score particles of the first phase start, in doll units from the doll's origin.</summary>
    public Vector3 ScoreStart { get; init; } = DollAnchors.ScoreStart;

    /// <summary>The zones of the face the brushes must touch, in doll units from the doll's origin.</summary>
    public IReadOnlyList<ModelController.FaceZone> FaceZones { get; init; } = ModelController.DefaultFaceZones;
}
