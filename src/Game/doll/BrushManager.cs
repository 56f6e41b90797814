using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The makeup brushes: offers the brush of the makeup item being previewed on the makeup frame, hands
/// the brush over when its button is pressed, and puts it down when the pointer is released.
/// </summary>
public sealed partial class BrushManager : Singleton<BrushManager>
{
    /// <summary>Where an offered or put-down brush waits, out of sight of every camera.</summary>
    public static readonly Vector3 ParkPosition = new(20f, 20f, 0f);

    static BrushManager() => GameStatics.Register(() => Screen = null);

    /// <summary>The screen the face is painted on; the gameplay controller sets itself here when it is made.</summary>
    public static IPaintingScreen? Screen { get; set; }

    internal List<ItemMakeUp> _listItemMakeInUI = new();
    internal List<BrushMakeUp> _listItemMake = new();
    internal List<Sprite?> _listSpriteLipStick = new();
    private BrushMakeUp? _currentBrush;
    private bool _isDragItemMakeUp;
    private int idLipTickSelected;
    private ItemMakeUp? _itemSelected;
    internal Node? _originPos;

    /// <summary>True from the press on a brush button until the brush is put down.</summary>
    public bool IsClickBrush;

    /// <summary>The lip item whose lipstick the lip brush shows.</summary>
    public int IdLipTickSelected => idLipTickSelected;

    /// <summary>The brush in hand, or the one last put down.</summary>
    public BrushMakeUp? CurrentBrush => _currentBrush;

    /// <summary>A brush has been picked up and not yet put down.</summary>
    public bool IsDragItemMakeUp => _isDragItemMakeUp;

    /// <summary>The brush button now offered.</summary>
    public ItemMakeUp? ItemSelected => _itemSelected;

    /// <summary>The brush buttons, by brush type.</summary>
    public IReadOnlyList<ItemMakeUp> ListItemMakeInUI => _listItemMakeInUI;

    /// <summary>The brush objects, by brush type.</summary>
    public IReadOnlyList<BrushMakeUp> ListItemMake => _listItemMake;

    /// <summary>
    /// Offers the brush of type <paramref name="idBrush"/> for a makeup item: its button and its brush are
    /// shown (the brush parked), the other three hidden; the lip brush's button shows the lipstick of
    /// <paramref name="idItem"/>. -1 changes nothing.
    /// </summary>
    public void InitDataBrush(int idBrush, int idItem)
    {
        if (idBrush == -1) return;
        for (int i = 0; i < _listItemMakeInUI.Count; i++)
        {
            var button = _listItemMakeInUI[i];
            var brush = i < _listItemMake.Count ? _listItemMake[i] : null;
            if (i == idBrush)
            {
                _itemSelected = button;
                button.Node.SetActive(true);
                if (brush != null)
                {
                    brush.Node.SetActive(true);
                    brush.Node.Position = ParkPosition;
                }
                if (idBrush == (int)BRUSH_TYPE.BRUSH_LIP && idItem != 0) SetSpriteLipStick(button, idItem);
            }
            else
            {
                button.Node.SetActive(false);
                brush?.Node.SetActive(false);
            }
        }
    }

    /// <summary>The offered brush button shows lipstick <paramref name="id"/> (a lip item was chosen).</summary>
    public void UpdateSpriteLipStick(int id)
    {
        if (_itemSelected != null) SetSpriteLipStick(_itemSelected, id);
    }

    /// <summary>The button shows the lipstick of lip item <paramref name="idItem"/>, which the lip brush then carries.</summary>
    public void SetSpriteLipStick(ItemMakeUp button, int idItem)
    {
        if (!TryGetLipStick(idItem, out var sprite)) return;
        button.SetSpriteImgItem(sprite);
        idLipTickSelected = idItem;
    }

    /// <summary>Takes the brush of the type in hand; the lip brush carries the lipstick of lip item <paramref name="id"/>.</summary>
    public void SetDataItemMakeUp(BRUSH_TYPE type, int id)
    {
        int index = (int)type;
        if (index < 0 || index >= _listItemMake.Count)
        {
            Log.Warning($"no brush of type {type} to take in hand");
            return;
        }
        var brush = _listItemMake[index];
        brush.Node.SetActive(true);
        if (_originPos != null) brush.Node.Position = _originPos.Position;
        brush.SetData(index);
        if (type == BRUSH_TYPE.BRUSH_LIP)
        {
            idLipTickSelected = id;
            if (TryGetLipStick(idLipTickSelected, out var sprite)) brush.SetSpriteItem(sprite);
        }
        _currentBrush = brush;
        _isDragItemMakeUp = true;
    }

    /// <summary>Shows brush button <paramref name="id"/>.</summary>
    public void SetActiveItemMalkeUp(int id)
    {
        if (id >= 0 && id < _listItemMakeInUI.Count) _listItemMakeInUI[id].Node.SetActive(true);
    }

    // The put-down: the pointer let go of the brush in hand this frame.
    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0) || !_isDragItemMakeUp || _currentBrush == null || _currentBrush.IsDestroyed) return;
        // Hiding runs the brush's hide hook at once: the fill-up, the sound, the tutorial.
        _currentBrush.Node.SetActive(false);
        _currentBrush.Node.Position = ParkPosition;
        SetActiveItemMalkeUp(_currentBrush.Id);
        _isDragItemMakeUp = false;
        Screen?.MoveCatalogOut(false);
    }

    private bool TryGetLipStick(int idItem, out Sprite? sprite)
    {
        bool known = idItem >= 0 && idItem < _listSpriteLipStick.Count;
        sprite = known ? _listSpriteLipStick[idItem] : null;
        if (!known) Log.Warning($"no lipstick sprite for lip item {idItem}; the brush keeps its picture");
        return known;
    }
}
