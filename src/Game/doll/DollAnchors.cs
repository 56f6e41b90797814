using System.Numerics;

namespace Corvane;

/// <summary>
/// Where each slot node sits on the doll, in world units from the doll's origin (the centre of the body
/// sprite, about 11 units tall). An item's authored position is relative to its slot's anchor, and its
/// sparkles and score particles start there.
/// </summary>
public static class DollAnchors
{
    /// <summary>The face: eyes, brows and the painted makeup hang here, and the face sparkles.</summary>
    public static readonly Vector3 Face = new(0f, 4.1f, 0f);

    /// <summary>The top of the head: hair, hats and head accessories.</summary>
    public static readonly Vector3 Head = new(0f, 4.4f, 0f);

    /// <summary>Where the judging's score particles of the first phase start.</summary>
    public static readonly Vector3 ScoreStart = new(0f, 5.2f, 0f);

    /// <summary>The anchor of a slot in doll space.</summary>
    public static Vector3 Of(SLOT_ID slot) => slot switch
    {
        SLOT_ID.EYES or SLOT_ID.EYE_BROW or SLOT_ID.EYE_SHADOW or SLOT_ID.EYE_LASH or SLOT_ID.MASSCARA
            or SLOT_ID.BLUSH or SLOT_ID.LIP or SLOT_ID.GLASSES or SLOT_ID.EARS => Face,
        SLOT_ID.HAIR or SLOT_ID.HAIR_BACK or SLOT_ID.HAT or SLOT_ID.HAT_BACK or SLOT_ID.ACC_HEAD => Head,
        SLOT_ID.NECK => new Vector3(0f, 3.1f, 0f),
        SLOT_ID.BODY_UPPER or SLOT_ID.JACKET => new Vector3(0f, 1.6f, 0f),
        SLOT_ID.WING => new Vector3(0f, 2f, 0f),
        SLOT_ID.DRESS or SLOT_ID.DRESS_BACK => new Vector3(0f, 0.5f, 0f),
        SLOT_ID.BODY_LOWER => new Vector3(0f, -0.8f, 0f),
        SLOT_ID.BAG => new Vector3(-1.5f, -0.3f, 0f),
        SLOT_ID.BRACELET or SLOT_ID.ACC_HAND => new Vector3(1.5f, -0.2f, 0f),
        SLOT_ID.LEG => new Vector3(0f, -2.8f, 0f),
        SLOT_ID.SHOE or SLOT_ID.SHOE_BACK => new Vector3(0f, -4.8f, 0f),
        SLOT_ID.PET => new Vector3(2.2f, -4.6f, 0f),
        _ => Vector3.Zero,
    };
}
