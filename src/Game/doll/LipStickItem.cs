using Engine;

namespace Corvane;

/// <summary>
/// The lipstick: works on the face's "Lip" zone without a sound. Putting it down after it touched the
/// lips also ends the tutorial's makeup step.
/// </summary>
public sealed class LipStickItem : BrushMakeUp, ITriggerReceiver2D
{
    /// <summary>Tag of the face zone this brush works on.</summary>
    public const string ZONE_TAG = "Lip";

    /// <summary>The brush came onto a face zone; on its own zone it starts working.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(ZONE_TAG)) EnterZone(withSound: false);
    }

    /// <summary>The brush left a face zone; leaving its own zone stops the work.</summary>
    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(ZONE_TAG)) ExitZone(stopChannel: false);
    }

    /// <summary>The brush's hide hook, with the end of the tutorial's makeup step after a stroke on the lips.</summary>
    protected override void OnHide()
    {
        FillUpWhenTouched();
        StopBrushSound();
        EndTutorialMakeUp();
        EndStroke();
    }

    // The first put-down after touching the lips moves the tutorial on.
    private void EndTutorialMakeUp()
    {
        if (UserData.IsDoneTutorial || !_isTrigger) return;
        BrushManager.Screen?.OnTutorialLipsPainted();
    }
}
