using Engine;

namespace Corvane;

// The two item templates a doll makes its visuals from.
public partial class ItemModel
{
    /// <summary>Template path of the visual of a worn item.</summary>
    public const string TEMPLATE_PATH = "Doll/ItemModel";

    /// <summary>Template path of the visual of a painted makeup item.</summary>
    public const string MAKE_UP_TEMPLATE_PATH = "Doll/ItemModelMakeUp";

    /// <summary>Registers the worn-item template: a sprite, the item visual, and a sprite mask a masked hat shapes.</summary>
    public static Template RegisterTemplate(TemplateRegistry registry) =>
        registry.Register(TEMPLATE_PATH, () => Build("ItemModel", withMask: true));

    /// <summary>
    /// Registers the makeup template: a sprite and the item visual. The doll gives it its brush's makeup
    /// material when it is made, which shows the sprite only where it has been painted.
    /// </summary>
    public static Template RegisterMakeUpTemplate(TemplateRegistry registry) =>
        registry.Register(MAKE_UP_TEMPLATE_PATH, () => Build("ItemModelMakeUp", withMask: false));

    private static Node Build(string name, bool withMask)
    {
        var node = new Node(name);
        var image = node.AddComponent<SpriteRenderer>();
        var visual = node.AddComponent<ItemModel>();
        visual._image = image;
        // The mask sits on the visual's own node: it follows the hat's placement, and rebuilding
        // attachments, which destroys the child nodes, cannot take it.
        if (withMask) visual._spriteMask = node.AddComponent<SpriteMask>();
        return node;
    }
}
