/*
 * Checks point, ray and screen queries against a few circles and boxes with known edges. Nothing
 * here steps the host, so the queries must see colliders as soon as they are placed. Expected hits
 * and distances follow from the shapes' positions and sizes.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class QueryTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => _host.Dispose();

    private static CircleCollider2D Circle(string tag, Vector3 at, float radius, int layer = 0)
    {
        // The tag repeats the node's name, so a hit can be identified by it.
        var c = new Node(tag) { Tag = tag, LocalPosition = at, Layer = layer }.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    private static BoxCollider2D Box(string tag, Vector3 at, Vector2 size, int layer = 0)
    {
        var b = new Node(tag) { Tag = tag, LocalPosition = at, Layer = layer }.AddComponent<BoxCollider2D>();
        b.Size = size;
        return b;
    }

    [Fact]
    public void Point_queries_find_colliders_in_enabling_order_and_honour_the_layer_mask()
    {
        var eye = Circle("EyeShadow", new Vector3(0, 2, 0), 1);
        var face = Box("Face", Vector3.Zero, new Vector2(4, 6), layer: 3);
        var off = Circle("Off", new Vector3(0, 2, 0), 1);
        off.Enabled = false;

        // The point is about 0.71 from the centre of the circle of radius 1 and also inside the
        // box. The circle wins because it was enabled first; Off covers the same spot but is
        // disabled.
        Assert.Same(eye, Physics2D.OverlapPoint(new Vector2(0.5f, 2.5f)));
        Assert.Equal(new Collider2D[] { eye, face }, Physics2D.OverlapPointAll(new Vector2(0.5f, 2.5f)));
        // A layer is an index and the mask has one bit per layer, so layer 3 is matched by 1 << 3.
        Assert.Same(face, Physics2D.OverlapPoint(new Vector2(0.5f, 2.5f), 1 << 3));
        Assert.Same(face, Physics2D.OverlapPoint(new Vector2(1.9f, -2.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.1f, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 2), 1 << 7));
    }

    [Fact]
    public void A_ray_finds_the_nearest_collider_and_a_zero_ray_what_lies_at_its_origin()
    {
        var near = Box("Near", new Vector3(5, 0, 0), new Vector2(2, 2));
        Circle("Far", new Vector3(10, 0, 0), 1);

        // The direction has length 3 but the hit lies at 4, so its length does not limit the ray.
        // The box is centred at 5 with half width 1, which puts its near side at x = 4.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0));
        Assert.True(hit);
        Assert.Same(near, hit.Collider);
        Assert.Equal(4, hit.Distance, 4);
        Assert.Equal(new Vector2(4, 0), hit.Point);

        var circleHit = Physics2D.Raycast(new Vector2(10, 5), new Vector2(0, -1));
        Assert.Equal("Far", circleHit.Node!.Tag);
        Assert.Equal(4, circleHit.Distance, 4);

        // A reach of 3.9 ends 0.1 short of the box. The next two rays miss by pointing away and by
        // passing above both shapes, whose tops are at y = 1.
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0), distance: 3.9f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(-1, 0)));
        Assert.False(Physics2D.Raycast(new Vector2(0, 3), new Vector2(1, 0)));

        var at = Physics2D.Raycast(new Vector2(5.5f, 0.5f), Vector2.Zero);
        Assert.Same(near, at.Collider);
        Assert.Equal(0, at.Distance);
        // This point lies in the gap between the box, which ends at x = 6, and the circle, which
        // starts at x = 9.
        Assert.False(Physics2D.Raycast(new Vector2(7.5f, 0), Vector2.Zero));
    }

    [Fact]
    public void A_tap_through_the_main_camera_hits_what_is_under_the_pointer()
    {
        var camNode = new Node("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 1, -10) };
        var cam = camNode.AddComponent<Camera>();
        cam.OrthographicSize = 20;
        // An orthographic size of 20 shows 40 units over 1280 pixels, or 32 pixels per unit. Pixel
        // (180, 960) is 180 / 32 = 5.625 left of the centre (360, 640) and 10 below it. With the
        // camera at y = 1 that gives (-5.625, -9).
        var brushButton = Box("BrushButton", new Vector3(-5.625f, -9, 0), new Vector2(1, 1));

        var hit = Physics2D.RaycastFromScreen(Camera.Main!, new Vector2(180, 960));
        Assert.Same(brushButton, hit.Collider);
        // The screen centre looks at (0, 1), where there is no collider.
        Assert.False(Physics2D.RaycastFromScreen(cam, new Vector2(360, 640)));
    }
}
