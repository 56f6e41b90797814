using System.Collections;
using System.Numerics;
using Engine;

namespace RunwayRivals.Demo;

/// <summary>
/// A small scene that shows what the backend draws: sprites in sorting order, a sprite clipped by a
/// sprite mask, and makeup painted by a camera that never clears, revealed through the makeup shader.
/// Shown until the game's own scenes exist; the smoke tests check its pixels.
/// </summary>
public static class DemoScene
{
    /// <summary>Layer only the painting camera sees (the brush tip lives there).</summary>
    public const int PaintLayer = 20;

    /// <summary>Centre of the painted blush disc in world units, and its size.</summary>
    public static readonly Vector2 PaintCentre = new(0, 4);
    public static readonly Vector2 PaintSize = new(5, 5);

    /// <summary>Centre of the masked disc and the radius of its mask.</summary>
    public static readonly Vector2 MaskedCentre = new(-9, -6);
    public const float MaskRadius = 4f;

    public static void Build(Scene scene)
    {
        var mainCam = new Node("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 1, -10) };
        var cam = mainCam.AddComponent<Camera>();
        cam.OrthographicSize = 20;
        cam.BackgroundColor = Color.FromHex("#F6E6FF");
        cam.CullingMask = Layers.AllMask & ~(1 << PaintLayer);

        // Back to front by sorting order: a big soft backdrop disc, then two overlapping discs.
        Sprite(new Node("Backdrop") { LocalPosition = new Vector3(0, 0, 0) },
               ProceduralArt.Ellipse(900, 900, Color.FromHex("#FFD1EC"), Color.FromHex("#C9B6FF"), 8), 0);
        Sprite(new Node("Disc A") { LocalPosition = new Vector3(6, -6, 0) },
               ProceduralArt.Ellipse(500, 500, Color.FromHex("#FF6FB5"), Color.FromHex("#9B5DE5"), 4), 2);
        Sprite(new Node("Disc B") { LocalPosition = new Vector3(9, -3, 0) },
               ProceduralArt.Ellipse(400, 400, Color.FromHex("#FFC83D"), Color.FromHex("#FF8C42"), 4), 3);

        // A square "hair" sprite shown only inside a round mask.
        var maskNode = new Node("Hair Mask") { LocalPosition = new Vector3(MaskedCentre, 0) };
        maskNode.AddComponent<SpriteMask>().Sprite = new Sprite(ProceduralArt.Ellipse((int)(MaskRadius * 200), (int)(MaskRadius * 200), Color.White, Color.White, 1));
        var hair = Sprite(new Node("Masked Hair") { LocalPosition = new Vector3(MaskedCentre, 0) },
               Texture2D.Solid(1200, 1200, Color.FromHex("#6B3FA0")), 4);
        hair.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        BuildPainting();
        DemoPanel.Build(Runtime.Require.Assets);
        new Node("Launch Counter").AddComponent<LaunchCounter>();
    }

    /// <summary>Preference keys the demo keeps, so a test can see the store survive a close.</summary>
    public const string LaunchesKey = "demo_launches", ClosesKey = "demo_closes";

    /// <summary>Counts launches at start and clean closes at quit (the close count only lands if quitting flushes the store).</summary>
    private sealed class LaunchCounter : Component
    {
        protected override void Start() => PlayerPrefs.SetInt(LaunchesKey, PlayerPrefs.GetInt(LaunchesKey) + 1);

        protected override void OnApplicationQuit() => PlayerPrefs.SetInt(ClosesKey, PlayerPrefs.GetInt(ClosesKey) + 1);
    }

    private static void BuildPainting()
    {
        var paint = new RenderTexture(512, 512, "paint");
        var material = new Material(Material.MakeupShader, "blush");
        material.SetTexture("_DrawTex", paint);

        var blush = Sprite(new Node("Blush") { LocalPosition = new Vector3(PaintCentre, 0) },
            ProceduralArt.Ellipse((int)(PaintSize.X * 100), (int)(PaintSize.Y * 100), Color.FromHex("#FF2E63"), Color.FromHex("#B0003A"), 3), 10);
        blush.Material = material;

        // The painting camera frames the smaller side of the sprite, centred on it.
        var camNode = new Node("Paint Camera") { LocalPosition = new Vector3(PaintCentre, -10) };
        var cam = camNode.AddComponent<Camera>();
        cam.OrthographicSize = MathF.Min(PaintSize.X, PaintSize.Y) * 100 * 0.005f;
        cam.CullingMask = 1 << PaintLayer;
        cam.TargetTexture = paint;
        cam.BackgroundColor = Color.Clear;
        cam.ClearFlags = CameraClearFlags.Nothing;

        var brush = new Node("Brush Tip") { Layer = PaintLayer, LocalPosition = new Vector3(PaintCentre.X - PaintSize.Y / 2, PaintCentre.Y, 0) };
        brush.AddComponent<SpriteRenderer>().Sprite = new Sprite(ProceduralArt.BrushTip(128));
        brush.AddComponent<StrokeAcrossHalf>();
    }

    private static SpriteRenderer Sprite(Node node, Texture2D texture, int order)
    {
        var r = node.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(texture);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Moves the brush tip over the left half of the painting camera's view, once.</summary>
    private sealed class StrokeAcrossHalf : Component
    {
        protected override void Start() => StartCoroutine(Stroke());

        private IEnumerator Stroke()
        {
            var cam = Objects.FindObjectsOfType<Camera>().First(c => c.TargetTexture != null);
            var view = cam.ViewRect;
            float y0 = view.Y + view.Height * 0.2f, y1 = view.Y + view.Height * 0.8f;
            // Zig-zag down the left half so the whole half is covered.
            for (float y = y0; y <= y1 + 1e-3f; y += view.Height * 0.1f)
            {
                for (float t = 0; t <= 1f; t += 0.1f)
                {
                    Node.Position = new Vector3(view.X + view.Width * (0.1f + 0.3f * t), y, 0);
                    yield return null;
                }
            }
            Node.SetActive(false);
        }
    }
}
