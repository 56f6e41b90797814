using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class TriggerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    private sealed class ContactProbe : Component, ITriggerReceiver2D
    {
        public List<string> Log = null!;
        public void OnTriggerEnter2D(Collider2D other) =>
            Log.Add($"{Time.FrameCount}:{Name} enter {other.Tag}");
        public void OnTriggerExit2D(Collider2D other) =>
            Log.Add($"{Time.FrameCount}:{Name} exit {other.Tag}");
    }

    // Both nodes of a pair hear the message in the same step; which one first is not promised.
    private void AssertLog(params string[] expected) => Assert.Equal(expected.Order(), _log.Order());

    private Node Probe(string name, string tag, Vector3 position)
    {
        var node = new Node(name) { Tag = tag, LocalPosition = position };
        node.AddComponent(new ContactProbe { Log = _log });
        return node;
    }

    // A lip zone on the face and a brush whose tip is a small box.
    private (BoxCollider2D Brush, CircleCollider2D Zone) BrushAndZone(Vector3 brushAt)
    {
        var zone = Probe("face", "Lip", Vector3.Zero).AddComponent<CircleCollider2D>();
        zone.Radius = 1f;
        var brush = Probe("brush", "Brush", brushAt).AddComponent<BoxCollider2D>();
        brush.Size = new Vector2(0.5f, 0.5f);
        return (brush, zone);
    }

    [Fact]
    public void A_brush_crossing_a_zone_enters_once_and_exits_once()
    {
        var (brush, zone) = BrushAndZone(new Vector3(-3, 0, 0));
        _host.Step();
        for (int frame = 2; frame <= 13; frame++)
        {
            brush.Node.Position += new Vector3(0.5f, 0, 0); // the box front reaches the circle in frame 5
            _host.Step();
        }

        // Entering at x = -1.0 (frame 5: box spans -1.25..-0.75, circle edge at -1), leaving after x = 1.0 (frame 10).
        AssertLog("5:brush enter Lip", "5:face enter Brush", "10:brush exit Lip", "10:face exit Brush");
        Assert.Empty(brush.Touching);
        Assert.True(zone.CompareTag("Lip"));
    }

    public enum Removal { DisableCollider, DeactivateNode, DestroyNode, DestroyCollider }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateNode)]
    [InlineData(Removal.DestroyNode)]
    [InlineData(Removal.DestroyCollider)]
    public void A_collider_that_goes_away_while_touching_sends_exit_once(Removal how)
    {
        var (brush, _) = BrushAndZone(Vector3.Zero);
        _host.Step();
        AssertLog("1:brush enter Lip", "1:face enter Brush");
        _log.Clear();

        switch (how)
        {
            case Removal.DisableCollider: brush.Enabled = false; break;
            case Removal.DeactivateNode: brush.Node.SetActive(false); break;
            case Removal.DestroyNode: Node.Destroy(brush.Node); break;
            case Removal.DestroyCollider: Component.Destroy(brush); break;
        }
        _host.StepFrames(3);

        // The zone always hears the exit; a destroyed or deactivated node's behaviours are asleep and hear nothing.
        var expected = how is Removal.DestroyNode or Removal.DeactivateNode
            ? new[] { "2:face exit Brush" }
            : new[] { "2:brush exit Lip", "2:face exit Brush" };
        AssertLog(expected);
    }

    [Fact]
    public void Re_enabling_inside_the_zone_enters_again()
    {
        var (brush, _) = BrushAndZone(Vector3.Zero);
        _host.Step();
        brush.Node.SetActive(false);
        brush.Node.SetActive(true);
        _host.Step();

        // The exit of the old contact comes before the enter of the new one.
        Assert.Equal(new[] { "1:brush enter Lip", "2:brush exit Lip", "2:brush enter Lip" },
                     _log.Where(l => l.Contains("brush")).ToArray());
        Assert.Equal(new[] { "1:face enter Brush", "2:face exit Brush", "2:face enter Brush" },
                     _log.Where(l => l.Contains("face")).ToArray());
    }

    [Fact]
    public void Shapes_follow_the_node_scale_and_rotation()
    {
        var (brush, zone) = BrushAndZone(new Vector3(1.4f, 0, 0)); // box edge at 1.15, circle edge at 1
        _host.Step();
        Assert.Empty(_log);

        zone.Node.LocalScale = new Vector3(1.2f, 0.5f, 1); // radius grows with the larger scale: 1.2
        _host.Step();
        AssertLog("2:brush enter Lip", "2:face enter Brush");

        // A thin bar beside a point: rotated a quarter turn, it swings over it.
        var bar = new Node("bar").AddComponent<BoxCollider2D>();
        bar.Size = new Vector2(4, 0.2f);
        var above = new Vector2(0, 1.5f);
        Assert.False(bar.OverlapPoint(above));
        bar.Node.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(bar.OverlapPoint(above));
        bar.Offset = new Vector2(0, 3); // the offset turns with the node: now centred at (-3, 0)
        Assert.True(bar.OverlapPoint(new Vector2(-3, 1.5f)));
        Assert.False(bar.OverlapPoint(above));
    }

    [Fact]
    public void Two_solid_colliders_report_nothing_and_a_handler_can_disable_colliders_safely()
    {
        var a = new Node("a") { LocalPosition = new Vector3(50, 0, 0) }.AddComponent<BoxCollider2D>();
        var b = new Node("b") { LocalPosition = new Vector3(50, 0, 0) }.AddComponent<BoxCollider2D>();
        a.IsTrigger = false;
        b.IsTrigger = false;
        _host.Step();
        Assert.Empty(a.Touching);

        // A zone that switches the brush off the moment it arrives.
        var (brush, zone) = BrushAndZone(new Vector3(10, 0, 0));
        zone.Node.AddComponent(new DisableOnEnter());
        _host.Step();
        brush.Node.Position = Vector3.Zero;
        _host.Step();
        _host.Step();

        AssertLog("3:brush enter Lip", "3:face enter Brush", "3:brush exit Lip", "3:face exit Brush");
    }

    private sealed class DisableOnEnter : Component, ITriggerReceiver2D
    {
        public void OnTriggerEnter2D(Collider2D other) => other.Enabled = false;
        public void OnTriggerExit2D(Collider2D other) { }
    }
}
