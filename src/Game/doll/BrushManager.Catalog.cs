namespace Corvane;

// What the catalog panel asks of the brushes: the lipstick the lip brush shows.
public sealed partial class BrushManager : Singleton<BrushManager>
{
    internal int idLipTickSelected;

    /// <summary>The lip item id whose lipstick the lip brush shows.</summary>
    public int IdLipTickSelected => idLipTickSelected;

    /// <summary>The offered lip brush shows the lipstick of lip item <paramref name="id"/>.</summary>
    public void UpdateSpriteLipStick(int id) => idLipTickSelected = id;
}
