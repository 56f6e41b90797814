using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

// The draw order is sorting layer, then sorting order, then tree order, then particle index, whichever
// way the frame sorts: by counting the (layer, order) ranks, by 64-bit packed keys or by 128-bit keys.
public class RenderSortTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 5 });

    public void Dispose() => _host.Dispose();

    private static readonly Sprite Square = new(new Texture2D(100, 100, name: "square"));

    private static void Sprite(string name, int layer, int order, Node? parent = null)
    {
        var r = new Node(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = Square;
        r.SortingLayer = layer;
        r.SortingOrder = order;
    }

    private static void Sparkles(string name, int order, Node parent)
    {
        var fx = new Node(name, parent).AddComponent<ParticleSystem>();
        fx.Sprite = Square;
        fx.SortingOrder = order;
        fx.BurstCount = 2;
        fx.EmissionRate = 0;
        fx.StartSpeed = 0;
        fx.StartSize = 0.5f;
    }

    [Theory]
    [InlineData(1)]          // a handful of ranks: counted
    [InlineData(10_000)]     // millions of ranks: packed into 64 bits
    [InlineData(7_000_000)]  // three layers times orders spanning two billion: full keys
    public void Sprites_and_particles_interleave_by_layer_order_tree_order_and_particle_index(int spread)
    {
        var cam = new Node("cam") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        Sprite("backdrop", layer: -1, order: 300 * spread);
        var doll = new Node("doll");
        Sprite("hairBack", 0, 5 * spread, doll);
        Sparkles("glitter", 5 * spread, doll);   // same order as hairBack and top: between them by tree order
        Sprite("shadow", 0, -5 * spread, doll);
        Sprite("body", 0, 0, doll);
        Sprite("top", 0, 5 * spread, doll);
        Sprite("hand", 0, 32 * spread, doll);
        Sparkles("dust", -5 * spread, doll);     // after shadow in the tree, same order
        Sprite("overlay", layer: 1, order: -5 * spread);

        _host.Step();
        var frame = _host.Runtime.Render.FrameOf(cam)!;

        Assert.Equal(new[] { "backdrop", "shadow", "dust", "dust", "body", "hairBack", "glitter", "glitter", "top", "hand", "overlay" },
                     frame.Entries.Select(e => e.Node.Name).ToArray());
        Assert.Equal(new[] { 0, 1 }, frame.Entries.Where(e => e.Node.Name == "glitter").Select(e => e.ParticleIndex).ToArray());
    }

    [Fact]
    public void Extreme_orders_sort_as_signed_numbers()
    {
        var cam = new Node("cam") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        Sprite("max", 0, int.MaxValue);
        Sprite("min", 0, int.MinValue);
        Sprite("zero", 0, 0);
        Sprite("lowLayer", int.MinValue, int.MaxValue);
        Sprite("minAgain", 0, int.MinValue);

        _host.Step();

        Assert.Equal(new[] { "lowLayer", "min", "minAgain", "zero", "max" },
                     _host.Runtime.Render.FrameOf(cam)!.Entries.Select(e => e.Node.Name).ToArray());
    }
}
