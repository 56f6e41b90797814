using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>The lash brush: works on the face's "EyeSlash" zone, with the brush sound, and is held steeper.</summary>
public sealed class EyeSlashItem : BrushMakeUp, ITriggerReceiver2D
{
    /// <summary>Tag of the face zone this brush works on.</summary>
    public const string ZONE_TAG = "EyeSlash";

    /// <summary>Rotation about z of the lash wand in the hand.</summary>
    public const float LASH_ROTATION = 80f;

    /// <summary>Takes the brush in hand; a lash wand is held nearly upright.</summary>
    public override void SetData(int id)
    {
        base.SetData(id);
        if (_brushType == BRUSH_TYPE.BRUSH_LASH) Node.EulerAngles = new Vector3(0f, 0f, LASH_ROTATION);
    }

    /// <summary>The brush came onto a face zone; on its own zone it starts working.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(ZONE_TAG)) EnterZone(withSound: true);
    }

    /// <summary>The brush left a face zone; leaving its own zone stops the work.</summary>
    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(ZONE_TAG)) ExitZone(stopChannel: true);
    }
}
