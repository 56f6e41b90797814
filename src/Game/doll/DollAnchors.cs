using System.Numerics;

namespace Corvane;

/// <summary>
/// Where the doll's nodes sit, in world units from the doll's origin (the body sprite's pivot; the doll stands
/// about 22 units tall, feet near -2.5, the face about 15.7 up). The content places every item in the doll's own
/// frame, so every slot node sits at the origin and an item's authored position is where it shows on the doll;
/// the face and hair groups and the judging's first spawn point come from the content's doll frame, and these
/// are the places a doll built without one (the tests' fixtures) uses.
/// </summary>
public static class DollAnchors
{
    /// <summary>The face: face sparkles start here.</summary>
    public static readonly Vector3 Face = new(-0.2f, 15.71f, 0f);

    /// <summary>The top of the head: the hair group.</summary>
    public static readonly Vector3 Head = new(-0.2f, 16.61f, 0f);

    /// <summary>Where the judging's score particles of the first phase start.</summary>
    public static readonly Vector3 ScoreStart = new(-0.2f, 18.84f, 0f);

    /// <summary>The anchor of a slot in doll space: the doll's origin, where the content's item positions are measured from.</summary>
    public static Vector3 Of(SLOT_ID slot) => Vector3.Zero;
}
