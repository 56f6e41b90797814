using Engine;

namespace Corvane;

// The painter's rig: the painting camera, the item camera, the brush materials, the paint textures
// and the blank reveal mask.
public sealed partial class DrawManager
{
    /// <summary>Template path of the painter.</summary>
    public const string TEMPLATE_PATH = "Makeup/DrawManager";

    /// <summary>The layer of the brush tips: only the painting camera looks at it.</summary>
    public const int PAINT_LAYER = 20;

    /// <summary>Name of <see cref="PAINT_LAYER"/>.</summary>
    public const string PAINT_LAYER_NAME = "Paint";

    /// <summary>Side in pixels of the item camera's picture.</summary>
    public const int ITEM_TEXTURE_SIZE = 256;

    /// <summary>Culling mask of the paint layer alone.</summary>
    public static int PaintMask => 1 << PAINT_LAYER;

    /// <summary>Names the paint layer in the engine's layer table; harmless to call again.</summary>
    public static void RegisterPaintLayer() => Layers.Register(PAINT_LAYER_NAME, PAINT_LAYER);

    /// <summary>Registers the painter's template.</summary>
    public static Template Register(TemplateRegistry registry)
    {
        RegisterPaintLayer();
        return registry.Register(TEMPLATE_PATH, Build);
    }

    private static Node Build()
    {
        var root = new Node("DrawManager");

        // Off until an item is set up, so it never draws onto the screen for want of a target.
        var painting = new Node("CameraMakeUp", root).AddComponent<Camera>();
        painting.CullingMask = PaintMask;
        painting.BackgroundColor = Color.Clear;
        painting.ClearFlags = CameraClearFlags.Nothing;
        painting.Enabled = false;

        // The item camera renders its makeup layer only when asked to (a picture of the makeup alone).
        var item = new Node("CameraItem", root).AddComponent<Camera>();
        item.CullingMask = 0;
        item.BackgroundColor = Color.Clear;
        item.TargetTexture = TextureOwner.Own(root, new RenderTexture(ITEM_TEXTURE_SIZE, ITEM_TEXTURE_SIZE, "MakeUpItem"));
        item.Enabled = false;

        var painter = root.AddComponent<DrawManager>();
        painter._cameraMakeUp = painting;
        painter._cameraItem = item;
        painter._listMaterialMakeUp = CreateMaterials();
        painter._textures = CreatePaintTextures(root);
        painter._blank = CreateBlank(root);
        return root;
    }

    /// <summary>The blank reveal mask: opaque white, so every pixel of the makeup shows.</summary>
    private static Texture2D CreateBlank(Node owner) => TextureOwner.Own(owner, Texture2D.Solid(4, 4, Color.White, "Blank"));

    // The brush tips are stamped by the painting camera only; on screen the brush itself is seen.
    private static void HidePaintLayerFromMainCamera()
    {
        var main = Camera.Main;
        if (main != null) main.CullingMask &= ~PaintMask;
    }
}
