using System.Numerics;

namespace Engine;

/// <summary>
/// An orthographic camera. It sits at its node's position looking along +z (z plays no part in
/// the projection, and the node's rotation is ignored) and sees a world rectangle of
/// 2 × <see cref="OrthographicSize"/> in height and that times its aspect in width.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Tag of the node whose camera is <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;
    private bool _renderRequested;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "orthographic size must be positive");
            _orthographicSize = value;
        }
    }

    /// <summary>Layers this camera draws (bit n = layer n); all by default.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    /// <summary>Whether the target is cleared to <see cref="BackgroundColor"/> before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Colour the target is cleared to.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The render texture drawn into, or null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Order among cameras with the same kind of target: lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>Width of the target in pixels (the render texture, else the screen).</summary>
    public int PixelWidth => TargetTexture?.Width ?? World.Get<ScreenState>().Width;

    /// <summary>Height of the target in pixels (the render texture, else the screen).</summary>
    public int PixelHeight => TargetTexture?.Height ?? World.Get<ScreenState>().Height;

    /// <summary>Width over height of the target.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect ViewRect => ComputeViewRect(Aspect);

    internal Rect ComputeViewRect(float aspect)
    {
        var p = Node.Position;
        float h = _orthographicSize, w = h * aspect;
        return new Rect(p.X - w, p.Y - h, 2 * w, 2 * h);
    }

    /// <summary>True from <see cref="Render"/> until the next render lists carry the requested frame.</summary>
    public bool RenderRequested => _renderRequested;

    /// <summary>
    /// Asks for one render into the target with the next render lists, even while the camera is
    /// disabled (photo capture renders a disabled camera this way).
    /// </summary>
    public void Render()
    {
        if (IsDestroyed || _renderRequested) return;
        _renderRequested = true;
        World.Find<RenderWorld>()?.RequestRender(this);
    }

    internal void ClearRenderRequest() => _renderRequested = false;

    /// <summary>
    /// Screen pixels (x right, y down from the top, z = distance in front of the camera) to a
    /// world point whose z is the camera's z plus that distance.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPx)
    {
        var view = ViewRect;
        float x = view.X + screenPx.X / PixelWidth * view.Width;
        float y = view.YMax - screenPx.Y / PixelHeight * view.Height;
        return new Vector3(x, y, Node.Position.Z + screenPx.Z);
    }

    /// <summary>A world point to screen pixels (y down from the top); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = ViewRect;
        float x = (world.X - view.X) / view.Width * PixelWidth;
        float y = (view.YMax - world.Y) / view.Height * PixelHeight;
        return new Vector3(x, y, world.Z - Node.Position.Z);
    }

    /// <summary>The enabled camera on a node tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = World.Find<RenderWorld>()?.Cameras;
            if (cameras == null) return null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.IsActiveAndEnabled && c.Node.Tag == MainCameraTag) return c;
            }
            return null;
        }
    }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => World.Find<RenderWorld>()?.Cameras ?? (IReadOnlyList<Camera>)Array.Empty<Camera>();

    protected internal override void OnEnable() => World.Find<RenderWorld>()?.AddCamera(this);

    protected internal override void OnDisable() => World.Find<RenderWorld>()?.RemoveCamera(this);
}
