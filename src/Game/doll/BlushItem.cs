using Engine;

namespace Corvane;

/// <summary>The blush brush: works on the face's "Blush" zone, with the brush sound.</summary>
public sealed class BlushItem : BrushMakeUp
{
    /// <summary>Tag of the face zone this brush works on.</summary>
    public const string ZONE_TAG = "Blush";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(ZONE_TAG)) EnterZone(withSound: true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(ZONE_TAG)) ExitZone(stopChannel: true);
    }
}
