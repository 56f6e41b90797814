using System.Numerics;

namespace Corvane;

/// <summary>
/// Where the doll's nodes sit, in world units from the doll's origin (the body sprite's pivot; the body is
/// about 36 units tall). The content places every item in the doll's own frame, so every slot node sits at
/// the origin and an item's authored position is where it shows on the doll; the face and hair groups and
/// the judging's first spawn point sit where the content's doll frame puts the face and the score spawn.
/// </summary>
public static class DollAnchors
{
    /// <summary>The face: face sparkles start here (the content's doll frame puts the face here).</summary>
    public static readonly Vector3 Face = new(0f, 14.95f, 0f);

    /// <summary>The top of the head: the hair group.</summary>
    public static readonly Vector3 Head = new(0f, 16.5f, 0f);

    /// <summary>Where the judging's score particles of the first phase start.</summary>
    public static readonly Vector3 ScoreStart = new(0f, 20.5f, 0f);

    /// <summary>The anchor of a slot in doll space: the doll's origin, where the content's item positions are measured from.</summary>
    public static Vector3 Of(SLOT_ID slot) => Vector3.Zero;
}
