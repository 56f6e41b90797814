using System.Numerics;
using Engine;

namespace Corvane;

// The brush rig: the manager with the four brush objects and the pick-up point; the buttons go on the makeup frame.
public sealed partial class BrushManager
{
    /// <summary>Template path of the brush rig.</summary>
    public const string TEMPLATE_PATH = "Makeup/BrushManager";

    /// <summary>Where a brush button sits on the makeup frame; one is offered at a time, so the four share the place.</summary>
    public static readonly Vector2 ButtonPosition = Vector2.Zero;

    /// <summary>Registers the brush rig's template.</summary>
    public static Template Register(TemplateRegistry registry, BrushMakeUpSettings settings)
    {
        DrawManager.RegisterPaintLayer();
        return registry.Register(TEMPLATE_PATH, () => Build(settings));
    }

    /// <summary>Builds the four brush buttons, hidden, on the makeup frame and hands them to this manager.</summary>
    public IReadOnlyList<ItemMakeUp> BuildButtons(Node frame, BrushMakeUpSettings settings)
    {
        _listItemMakeInUI = AllTypes().Select(t => ItemMakeUp.Build(t, settings, frame, ButtonPosition)).ToList();
        return _listItemMakeInUI;
    }

    private static Node Build(BrushMakeUpSettings settings)
    {
        var root = new Node("BrushManager");
        var origin = new Node("OriginPos", root) { LocalPosition = ParkPosition };
        var brushes = AllTypes().Select(t => BrushMakeUp.Build(t, settings, root)).ToList();
        foreach (var brush in brushes) brush.Node.LocalPosition = ParkPosition;

        var manager = root.AddComponent<BrushManager>();
        manager._listItemMake = brushes;
        manager._listSpriteLipStick = settings.LipStickSprites.ToList();
        manager._originPos = origin;
        return root;
    }

    private static IEnumerable<BRUSH_TYPE> AllTypes() =>
        [BRUSH_TYPE.BRUSH_EYE_SHADOW, BRUSH_TYPE.BRUSH_LASH, BRUSH_TYPE.BRUSH_BLUSH, BRUSH_TYPE.BRUSH_LIP];
}
