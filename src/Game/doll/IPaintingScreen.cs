namespace Corvane;

/// <summary>
/// What the face painting (the brush buttons, the brush in hand, the lipstick) needs of the gameplay screen:
/// the catalog's tab column out of the way while a brush is in hand, and the tutorial's brush steps. Declared
/// here so the painting never reaches up into the gameplay screen; the gameplay controller answers it.
/// </summary>
public interface IPaintingScreen
{
    /// <summary>Slides the catalog's tab column out (a brush was taken) or back in (it was put down).</summary>
    void MoveCatalogOut(bool isOut);

    /// <summary>A brush was taken in hand from its button.</summary>
    void OnBrushTaken();

    /// <summary>The lips were touched and the brush put down while the tutorial runs.</summary>
    void OnTutorialLipsPainted();
}
