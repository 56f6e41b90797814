namespace Corvane;

/// <summary>The makeup brushes. This file holds the call the makeup frame makes when it is shown for an item.</summary>
public sealed partial class BrushManager : Singleton<BrushManager>
{
    /// <summary>Offers the brush of a makeup item; −1 offers none and changes nothing.</summary>
    public void InitDataBrush(int idBrush, int idItem)
    {
        if (idBrush == -1) return;
        // The brush buttons and brushes come with the makeup painting.
    }
}
