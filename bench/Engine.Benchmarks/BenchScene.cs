using System.Numerics;

namespace Engine.Benchmarks;

/// <summary>Builds the scenes the frame benchmarks step. Everything is seeded, so every run steps the same world.</summary>
public static class BenchScene
{
    // 16 panels × 4 groups × 10 items × 2 details = 2,000 nodes, four levels deep.
    public const int Panels = 16, GroupsPerPanel = 4, ItemsPerGroup = 10, DetailsPerItem = 2;
    public const int NodeCount = Panels * (1 + GroupsPerPanel * (1 + ItemsPerGroup * (1 + DetailsPerItem)));

    public const int TweenCount = 200, SequenceCount = 4;
    public const int CoroutineCount = 50;

    /// <summary>A fresh host with a fixed seed and frames of 1/60 s.</summary>
    public static HeadlessHost NewHost() => new(new RuntimeOptions
    {
        Seed = 12345,
        DataFolder = Path.Combine(Path.GetTempPath(), "runway-rivals-bench"),
    }, frameSeconds: 1f / 60f);

    /// <summary>Steps the frames before measuring: Start has run and every list has its size.</summary>
    public static void WarmUp(HeadlessHost host) => host.StepFrames(240);

    /// <summary>The main camera on a 720 × 1280 screen; it sees about a third of the sprites.</summary>
    public static Camera AddMainCamera()
    {
        var node = new Node("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0f, 0f, -10f) };
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.BackgroundColor = new Color(0.95f, 0.85f, 0.9f);
        return camera;
    }

    /// <summary>What <see cref="BuildTree"/> made, for the tweens and coroutines to work on.</summary>
    public sealed record Tree(List<Node> Items, List<SpriteRenderer> Renderers, List<Component> Behaviours);

    /// <summary>
    /// The 2,000-node tree: panels and groups are bare containers; every item and detail draws a sprite.
    /// About one node in eight also carries a behaviour that works in Update.
    /// </summary>
    public static Tree BuildTree(RandomSource random)
    {
        var sprites = MakeSprites();
        var items = new List<Node>();
        var renderers = new List<SpriteRenderer>();
        var behaviours = new List<Component>();
        int order = 0;
        for (int p = 0; p < Panels; p++)
        {
            // Panels tile a 4 × 4 grid a little larger than the camera's view.
            var panel = new Node($"Panel{p}") { LocalPosition = new Vector3(-4.5f + 3f * (p % 4), -8f + 5.3f * (p / 4), 0f) };
            for (int g = 0; g < GroupsPerPanel; g++)
            {
                var group = new Node($"Group{g}", panel) { LocalPosition = new Vector3(-0.75f + 0.5f * g, 0f, 0f) };
                for (int i = 0; i < ItemsPerGroup; i++)
                {
                    var item = new Node($"Item{i}", group)
                    {
                        LocalPosition = new Vector3(random.Range(-0.3f, 0.3f), -2.2f + 0.45f * i, 0f),
                        LocalScale = new Vector3(random.Range(0.35f, 0.6f)),
                    };
                    var r = item.AddComponent<SpriteRenderer>();
                    r.Sprite = sprites[(p + g + i) % sprites.Length];
                    r.SortingOrder = order++ % 50;
                    renderers.Add(r);
                    items.Add(item);
                    int n = items.Count;
                    if (n % 8 == 0) behaviours.Add(item.AddComponent<Spinner>());
                    else if (n % 8 == 3) behaviours.Add(item.AddComponent<Bobber>());
                    else if (n % 16 == 5) behaviours.Add(item.AddComponent<Glow>());
                    for (int d = 0; d < DetailsPerItem; d++)
                    {
                        var detail = new Node(d == 0 ? "Shadow" : "Shine", item)
                        {
                            LocalPosition = new Vector3(d == 0 ? 0.05f : -0.1f, d == 0 ? -0.05f : 0.12f, 0f),
                            LocalScale = new Vector3(d == 0 ? 1f : 0.4f),
                        };
                        var dr = detail.AddComponent<SpriteRenderer>();
                        dr.Sprite = sprites[d];
                        dr.Color = d == 0 ? new Color(0f, 0f, 0f, 0.3f) : new Color(1f, 1f, 1f, 0.7f);
                        dr.SortingOrder = r.SortingOrder + (d == 0 ? -1 : 1);
                        renderers.Add(dr);
                        if ((n + d) % 20 == 7) behaviours.Add(detail.AddComponent<Scorekeeper>());
                    }
                }
            }
        }
        int nodes = Panels * (1 + GroupsPerPanel) + items.Count * (1 + DetailsPerItem);
        if (nodes != NodeCount) throw new InvalidOperationException($"built {nodes} nodes, not {NodeCount}");
        return new Tree(items, renderers, behaviours);
    }

    /// <summary>
    /// 196 endless tweeners (moves, scales, rotations, fades and colours, mixed eases) and 4 endless
    /// sequences: 200 tweens running on their own.
    /// </summary>
    public static void StartTweens(IReadOnlyList<Node> movers, IReadOnlyList<SpriteRenderer> tinted)
    {
        int tweeners = TweenCount - SequenceCount;
        int m = 0, t = 0;
        for (int k = 0; k < tweeners; k++)
        {
            float duration = 0.6f + 0.01f * (k % 90);
            switch (k % 10)
            {
                case 0 or 1 or 2 or 3:
                    var node = movers[m++ % movers.Count];
                    node.DoLocalMove(node.LocalPosition + new Vector3(0.2f, 0.1f, 0f), duration)
                        .SetLoops(-1, LoopType.Yoyo).SetEase(k % 3 == 0 ? Ease.InOutSine : Ease.OutQuad);
                    break;
                case 4 or 5 or 6:
                    movers[m++ % movers.Count].DoScale(0.7f, duration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
                    break;
                case 7:
                    movers[m++ % movers.Count].DoLocalRotate(new Vector3(0f, 0f, 360f), duration * 2f)
                        .SetLoops(-1).SetEase(Ease.Linear);
                    break;
                case 8:
                    tinted[t++ % tinted.Count].DoFade(0.2f, duration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
                    break;
                default:
                    tinted[t++ % tinted.Count].DoColor(new Color(1f, 0.6f, 0.8f, 1f), duration)
                        .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutCubic);
                    break;
            }
        }
        for (int s = 0; s < SequenceCount; s++)
        {
            var card = movers[m++ % movers.Count];
            var y = card.LocalPosition.Y;
            int beats = 0;
            Tweening.Sequence()
                .Append(card.DoLocalMoveY(y + 0.3f, 0.25f).SetEase(Ease.OutQuad))
                .Join(card.DoScale(0.8f, 0.25f))
                .AppendInterval(0.1f)
                .Append(card.DoLocalMoveY(y, 0.3f).SetEase(Ease.OutBounce))
                .Join(card.DoScale(0.5f, 0.3f))
                .AppendCallback(() => beats++)
                .SetLoops(-1);
        }
    }

    /// <summary>50 endless coroutines spread over the hosts: 20 resume every frame, 15 wait game seconds,
    /// 15 wait until a condition holds.</summary>
    public static void StartCoroutines(IReadOnlyList<RoutineHost> hosts)
    {
        for (int k = 0; k < CoroutineCount; k++)
        {
            var host = hosts[k % hosts.Count];
            var routine = (k % 10) switch
            {
                < 4 => host.EveryFrame(),
                < 7 => host.Every(0.1f + 0.05f * (k % 7)),
                _ => host.UntilFrames(2 + k % 5),
            };
            host.StartCoroutine(routine);
        }
    }

    /// <summary>A coroutine host on each of the nodes.</summary>
    public static List<RoutineHost> AddRoutineHosts(IEnumerable<Node> nodes) =>
        nodes.Select(n => n.AddComponent<RoutineHost>()).ToList();

    private static Sprite[] MakeSprites()
    {
        string[] names = ["dress", "shoe", "bag", "hat", "ribbon"];
        var sprites = new Sprite[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var texture = Texture2D.Solid(64 + 16 * i, 96, new Color(0.2f * i, 0.5f, 1f - 0.2f * i), names[i]);
            sprites[i] = new Sprite(texture, pixelsPerUnit: 100f, name: names[i]);
        }
        return sprites;
    }
}
