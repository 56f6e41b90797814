using System.Collections;
using Engine;

namespace Corvane;

/// <summary>
/// The makeup painter: one painting camera draws the brush tip into a paint texture per brush type,
/// never clearing while painting, and the brush's makeup material uses that texture as its reveal mask.
/// It frames the item being painted, wipes its paint when an item is set up, shows the makeup whole
/// after a stroke, points the item camera at the makeup layer, and forgets the paint on the way home.
/// </summary>
public sealed partial class DrawManager : Singleton<DrawManager>
{
    /// <summary>Texture property of a makeup material: where the paint texture has paint, the makeup shows.</summary>
    public const string DRAW_TEX = "_DrawTex";

    /// <summary>Second texture property of a makeup material.</summary>
    public const string SAVED_TEX = "_SavedTex";

    /// <summary>Longer side in pixels of a paint texture; the texture takes the shape of the sprite it paints.</summary>
    public const int PAINT_TEXTURE_SIZE = 512;

    // The painting camera sees a square of the smaller sprite side: half of it in pixels, at 100 pixels per unit.
    private const float ORTHOGRAPHIC_PER_PIXEL = 0.005f;
    private const float PAINT_CAMERA_Z = -10f;

    internal Camera? _cameraMakeUp;
    internal Camera? _cameraItem;
    internal Material[] _listMaterialMakeUp = [];

    /// <summary>The material of the brush type being painted; null when nothing is being painted.</summary>
    public Material? MaterialSelected;

    private ItemSO? _itemSelected;
    private ItemModel? _itemModelSelected;
    internal Texture? _blank;
    internal RenderTexture[] _textures = [];

    /// <summary>The paint texture the painting camera targets now.</summary>
    public RenderTexture? tempTex;

    /// <summary>Width in pixels of the painted item's first sprite; 0 until a first item is set up.</summary>
    public int width;

    /// <summary>Height in pixels of the painted item's first sprite; 0 until a first item is set up.</summary>
    public int height;

    /// <summary>The makeup item being painted.</summary>
    public ItemSO? ItemSelected => _itemSelected;

    /// <summary>The doll's visual of the item being painted.</summary>
    public ItemModel? ItemModelSelected => _itemModelSelected;

    /// <summary>The brush materials, indexed by brush type.</summary>
    public IReadOnlyList<Material> ListMaterialMakeUp => _listMaterialMakeUp;

    protected override void Awake()
    {
        base.Awake();
        MakeUpLayers.Register();
        RegisterPaintLayer();
        // A scene that wires its own materials and textures keeps them; otherwise one of each per brush.
        if (_listMaterialMakeUp.Length == 0) _listMaterialMakeUp = CreateMaterials();
        if (_textures.Length == 0) _textures = CreatePaintTextures(Node);
        _blank ??= CreateBlank(Node);
    }

    protected override void Start() => HidePaintLayerFromMainCamera();

    /// <summary>The brush material of a brush type, or null for NONE.</summary>
    public Material? GetMaterialMakeUp(BRUSH_TYPE brushType)
    {
        int index = (int)brushType;
        return index >= 0 && index < _listMaterialMakeUp.Length ? _listMaterialMakeUp[index] : null;
    }

    /// <summary>Prepares painting for a makeup item just put on the doll, then runs the callback.</summary>
    public void SetDataDraw(ItemSO item, ItemModel itemModel, Action? callback) => SetUpPaint(item, itemModel, callback);

    /// <summary>The same set-up, for a makeup item replacing another in the catalog being chosen from.</summary>
    public void ClearTexAndApply(ItemSO item, ItemModel itemModel, Action? callback) => SetUpPaint(item, itemModel, callback);

    /// <summary>Points the painting camera at the selected item's paint texture and wipes it, then runs the callback.</summary>
    public void ClearTex(Action? callback)
    {
        PointAtSelected(wipe: true);
        callback?.Invoke();
    }

    /// <summary>Does what <see cref="ClearTex"/> does without starting the wipe (a scene binding).</summary>
    public void CreateTexture(Action? callback)
    {
        PointAtSelected(wipe: false);
        callback?.Invoke();
    }

    /// <summary>Shows the makeup being painted whole: its reveal mask becomes the blank. Nothing when nothing is painted.</summary>
    public void FillUpTextureMaterial()
    {
        MaterialSelected?.SetTexture(DRAW_TEX, _blank);
    }

    /// <summary>Forgets the material being painted and drops the content of every paint texture (the way home).</summary>
    public void ResetDraw()
    {
        MaterialSelected = null;
        ResetClearTex();
    }

    /// <summary>Drops the content of every paint texture (a scene binding).</summary>
    public void ResetClearTex()
    {
        foreach (var texture in _textures) texture?.Release();
    }

    /// <summary>The material being painted becomes the brush material <paramref name="id"/>; an id outside the list leaves none.</summary>
    public void SetMaterialSelected(int id)
    {
        MaterialSelected = id >= 0 && id < _listMaterialMakeUp.Length ? _listMaterialMakeUp[id] : null;
    }

    /// <summary>Sets the material's second texture slot to the texture, when there is a material (a scene binding).</summary>
    public void SetCombineMaterial(Material? material, Texture? texture)
    {
        material?.SetTexture(SAVED_TEX, texture);
    }

    /// <summary>Starts the wipe: the painting camera clears this frame and from the next frame only adds.</summary>
    public void ResetCamera()
    {
        if (_cameraMakeUp == null || _cameraMakeUp.IsDestroyed) return;
        StartCoroutine(ResetCam(_cameraMakeUp));
    }

    /// <summary>Starts the wipe only once an item has been set up (a scene binding).</summary>
    public void ResetDrawTex()
    {
        if (width > 0) ResetCamera();
    }

    /// <summary>Makes the item camera see only the makeup layer given; layers other than 7 to 10 change nothing.</summary>
    public void ResetLayerCamera(int layer)
    {
        var name = MakeUpLayers.NameOf(layer);
        if (name == null || _cameraItem == null) return;
        _cameraItem.CullingMask = Layers.GetMask(name);
    }

    // Frames the selected item's sprite with the painting camera and makes the item's paint texture
    // its target, emptied; the brush material reveals through that texture from now on.
    private void PointAtSelected(bool wipe)
    {
        var item = _itemSelected;
        var visual = _itemModelSelected;
        var sprite = item?.MainSprite;
        if (item == null || visual == null || visual.IsDestroyed || sprite == null) return;

        width = (int)sprite.Rect.Width;
        height = (int)sprite.Rect.Height;
        if (wipe) ResetCamera();
        HidePaintLayerFromMainCamera();
        int brush = (int)(item.Catalog?.BrushType ?? BRUSH_TYPE.NONE);
        tempTex = brush >= 0 && brush < _textures.Length ? _textures[brush] : null;
        // Shaped like the sprite, so a wide sprite framed by its height is covered edge to edge.
        var (w, h) = PaintTextureSize(width, height);
        Utils.ResizeRenderTexture(tempTex, w, h);
        if (_cameraMakeUp != null && !_cameraMakeUp.IsDestroyed)
        {
            _cameraMakeUp.TargetTexture = tempTex;
            _cameraMakeUp.Enabled = tempTex != null;
            float size = Math.Min(width, height) * ORTHOGRAPHIC_PER_PIXEL * DollScaleX(visual);
            if (size > 0f) _cameraMakeUp.OrthographicSize = size;
            var at = visual.Node.Position;
            _cameraMakeUp.Node.Position = new System.Numerics.Vector3(at.X, at.Y, PAINT_CAMERA_Z);
        }
        var material = brush >= 0 && brush < _listMaterialMakeUp.Length ? _listMaterialMakeUp[brush] : null;
        material?.SetTexture(DRAW_TEX, tempTex);
    }

    /// <summary>Pixel size of a paint texture for a sprite: its longer side <see cref="PAINT_TEXTURE_SIZE"/>, its shape the sprite's.</summary>
    public static (int Width, int Height) PaintTextureSize(int spriteWidth, int spriteHeight)
    {
        if (spriteWidth <= 0 || spriteHeight <= 0) return (PAINT_TEXTURE_SIZE, PAINT_TEXTURE_SIZE);
        float scale = (float)PAINT_TEXTURE_SIZE / Math.Max(spriteWidth, spriteHeight);
        return (Math.Max(1, (int)MathF.Round(spriteWidth * scale)), Math.Max(1, (int)MathF.Round(spriteHeight * scale)));
    }

    private void SetUpPaint(ItemSO item, ItemModel itemModel, Action? callback)
    {
        var catalog = item.Catalog;
        if (catalog == null || catalog.StepCatalog != STEP_CATALOG.MAKE_UP || catalog.BrushType == BRUSH_TYPE.NONE)
        {
            callback?.Invoke();
            return;
        }
        if (item.ItemID != 0)
        {
            _itemSelected = item;
            _itemModelSelected = itemModel;
        }
        var brushType = catalog.BrushType;
        ClearTex(() =>
        {
            MaterialSelected = GetMaterialMakeUp(brushType);
            callback?.Invoke();
        });
    }

    private static IEnumerator ResetCam(Camera camera)
    {
        camera.ClearFlags = CameraClearFlags.SolidColor;
        yield return WaitForEndOfFrame.Instance;
        camera.ClearFlags = CameraClearFlags.Nothing;
    }

    // The painted doll is the player's; a visual on another doll is framed by its own doll's scale.
    private static float DollScaleX(ItemModel visual)
    {
        var doll = ModelController.Screen?.PlayerDoll ?? visual.Node.GetComponentInParent<ModelController>();
        return doll != null && !doll.IsDestroyed ? doll.Node.LocalScale.X : 1f;
    }

    private static Material[] CreateMaterials()
    {
        var materials = new Material[4];
        for (int i = 0; i < materials.Length; i++)
        {
            var material = new Material(Material.MakeupShader, ((BRUSH_TYPE)i).ToString());
            material.SetTexture(DRAW_TEX, null);
            material.SetTexture(SAVED_TEX, null);
            materials[i] = material;
        }
        return materials;
    }

    // The painting's targets go with the painter.
    private static RenderTexture[] CreatePaintTextures(Node owner)
    {
        var textures = new RenderTexture[4];
        for (int i = 0; i < textures.Length; i++)
            textures[i] = TextureOwner.Own(owner, new RenderTexture(PAINT_TEXTURE_SIZE, PAINT_TEXTURE_SIZE, "Paint_" + (BRUSH_TYPE)i));
        return textures;
    }
}
