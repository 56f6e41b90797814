using Engine;

namespace Corvane;

/// <summary>The eye shadow brush: works on the face's "EyeShadow" zone, with the brush sound.</summary>
public sealed class EyeShadowItem : BrushMakeUp, ITriggerReceiver2D
{
    /// <summary>Tag of the face zone this brush works on.</summary>
    public const string ZONE_TAG = "EyeShadow";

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
