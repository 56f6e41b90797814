/*
 * Steps a headless host and checks what its renderer lists for the cameras: which frames there are
 * and in what order, and which sprites, particles and masks they hold. Tests place their nodes
 * first and then step, because the step is what fills the lists. Build does the step and the
 * lookup for a single camera, while tests about several cameras read Render.Frames themselves.
 * xUnit creates the class anew for each test, so a host is never shared, but the square sprite is.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>
/// xUnit does not run tests of the same collection in parallel with each other, so this class takes
/// turns with whatever else joins that collection.
/// </summary>
[Collection(AllocationCounting.Name)]
public class RenderListTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 3 });

    public void Dispose() => _host.Dispose();

    // 100 × 100 pixels at 100 px per unit: a one-unit square around its node.
    private static readonly Sprite Square = new(new Texture2D(100, 100, name: "square"));

    /// <summary>
    /// The size is half the height of the view in world units, so 5 shows ten units from bottom to
    /// top. A camera without a target draws to the screen.
    /// </summary>
    private static Camera AddCamera(string name, Vector3 position, float size = 5f, RenderTexture? target = null)
    {
        var node = new Node(name) { LocalPosition = position };
        var cam = node.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.TargetTexture = target;
        return cam;
    }

    private static SpriteRenderer AddSprite(string name, Vector3 position, int order = 0, Node? parent = null)
    {
        var node = new Node(name, parent) { LocalPosition = position };
        var r = node.AddComponent<SpriteRenderer>();
        r.Sprite = Square;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Advances the host by one frame on every call, so changes to the scene must be made before
    /// it. A camera without a frame fails the test here with a clear message instead of a null
    /// reference later.
    /// </summary>
    private RenderFrame Build(Camera camera)
    {
        _host.Step();
        return _host.Runtime.Render.FrameOf(camera) ?? throw new Xunit.Sdk.XunitException("camera has no frame");
    }

    /// <summary>
    /// Particles repeat the name of their system's node, once per live particle.
    /// </summary>
    private static string[] Names(RenderFrame frame) => frame.Entries.Select(e => e.Node.Name).ToArray();

    [Fact]
    public void Entries_sort_by_sorting_layer_then_order_then_tree_order()
    {
        var cam = AddCamera("cam", new Vector3(0, 0, -10));
        var doll = new Node("doll");
        AddSprite("hand", Vector3.Zero, order: 32, parent: doll);
        AddSprite("body", Vector3.Zero, order: 0, parent: doll);
        AddSprite("top", Vector3.Zero, order: 5, parent: doll);
        AddSprite("skirt", Vector3.Zero, order: 5, parent: doll);
        // Layer wins over order: -100 in layer 1 still draws last, and the backdrop's 500 in layer
        // -1 still draws first.
        var overlay = AddSprite("overlay", Vector3.Zero, order: -100);
        overlay.SortingLayer = 1;
        // Created after top and skirt with the same order of 5, but moved to the front of its
        // siblings. It must come before them, which shows that ties follow the place in the tree
        // and not the time of creation.
        AddSprite("hairBack", Vector3.Zero, order: 5, parent: doll).Node.SetAsFirstSibling();
        AddSprite("shadow", Vector3.Zero, order: -5, parent: doll);
        var backdrop = AddSprite("backdrop", Vector3.Zero, order: 500);
        backdrop.SortingLayer = -1;

        var frame = Build(cam);

        Assert.Equal(new[] { "backdrop", "shadow", "body", "hairBack", "top", "skirt", "hand", "overlay" }, Names(frame));
    }

    [Fact]
    public void Only_what_the_camera_can_see_is_listed()
    {
        var cam = AddCamera("cam", new Vector3(0, 0, -10), size: 5f); // sees x in [-2.8125, 2.8125] at 720 × 1280
        // Lets through layers 0 and 8 only, so the lashes on layer 8 stay and the blush on layer 7
        // goes, though both lie in full view.
        cam.CullingMask = 1 << 0 | 1 << 8;
        AddSprite("inside", new Vector3(0, 0, 0));
        AddSprite("edge", new Vector3(3.2f, 0, 0));         // quad spans 2.7 .. 3.7: still overlaps
        AddSprite("farRight", new Vector3(3.4f, 0, 0));     // 2.9 .. 3.9: out
        // Spans -6.5 to -5.5, just under the view's lower edge at -5.
        AddSprite("below", new Vector3(0, -6, 0));
        AddSprite("lashes", Vector3.Zero).Node.Layer = 8;
        AddSprite("blush", Vector3.Zero).Node.Layer = 7;
        // From here on the sprites sit in the middle of the view on a visible layer, so each can
        // only be left out for its own reason: zero alpha, no sprite, a disabled renderer, an
        // inactive node or an inactive parent.
        AddSprite("transparent", Vector3.Zero).Color = Color.White.WithAlpha(0);
        AddSprite("noSprite", Vector3.Zero).Sprite = null;
        AddSprite("disabled", Vector3.Zero).Enabled = false;
        AddSprite("inactive", Vector3.Zero).Node.SetActive(false);
        var parent = new Node("hiddenParent");
        AddSprite("underHiddenParent", Vector3.Zero, parent: parent);
        parent.SetActive(false);

        var frame = Build(cam);

        Assert.Equal(new[] { "inside", "edge", "lashes" }, Names(frame));
    }

    [Fact]
    public void An_entry_carries_what_the_backend_draws()
    {
        var cam = AddCamera("cam", new Vector3(0, 0, -10));
        // The parent's scale doubles the child's offset as well as its size: 1 + 2 x 0.5 = 2
        // across, and 2 up.
        var parent = new Node("parent") { LocalPosition = new Vector3(1, 2, 0), LocalScale = new Vector3(2, 2, 1) };
        var r = AddSprite("lip", new Vector3(0.5f, 0, 0), parent: parent);
        var makeup = new Material(Material.MakeupShader, "lip");
        r.Material = makeup;
        r.Color = new Color(1, 0, 0, 0.5f);
        r.FlipX = true;
        r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var entry = Assert.Single(Build(cam).Entries);

        Assert.Same(r, entry.Renderer);
        Assert.Same(Square, entry.Sprite);
        Assert.Same(makeup, entry.Material);
        Assert.Equal(new Color(1, 0, 0, 0.5f), entry.Color);
        Assert.True(entry.FlipX);
        Assert.False(entry.FlipY);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, entry.MaskInteraction);
        // The matrix is the node's own even though FlipX is set, so the flip travels only as a
        // flag and the backend has to apply it.
        Assert.Equal(r.Node.WorldMatrix, entry.WorldMatrix);
        Assert.Equal(new Rect(1, 1, 2, 2), entry.Bounds); // centre (2, 2), two units wide after the parent's scale
        // Minus one marks an entry that is no particle; particle indices start at 0.
        Assert.Equal(-1, entry.ParticleIndex);
    }

    [Fact]
    public void Render_texture_cameras_come_first_then_depth_and_frames_report_clear_and_target()
    {
        var main = AddCamera("main", new Vector3(0, 1, -10), size: 20);
        main.Depth = -1;
        var ui = AddCamera("overlay", new Vector3(0, 1, -10), size: 20);
        ui.Depth = 5;
        var paint = new RenderTexture(256, 256, "paint");
        var painter = AddCamera("painter", new Vector3(0.3f, 4, -10), size: 0.64f, target: paint);
        painter.ClearFlags = CameraClearFlags.Nothing;
        // The highest depth of the four, yet the painter is listed before main at -1, because
        // cameras with a target come before those of the screen. Among the cameras with a target,
        // item goes first with its default depth, although it is created later.
        painter.Depth = 10;
        var item = AddCamera("item", Vector3.Zero, target: new RenderTexture(128, 64, "item"));
        item.BackgroundColor = Color.Clear;

        _host.Step();
        var frames = _host.Runtime.Render.Frames;

        Assert.Equal(new[] { "item", "painter", "main", "overlay" }, frames.Select(f => f.Camera.Name).ToArray());
        var p = frames[1];
        Assert.Same(paint, p.Target);
        Assert.False(paint.IsCreated); // the backend creates it; the model only reports the target
        Assert.Equal(CameraClearFlags.Nothing, p.ClearFlags);
        // The rectangle starts at its lower left corner, half a view away from the camera. The
        // height is 2 x 0.64 = 1.28, and the square target makes the width the same.
        Assert.Equal(new Rect(0.3f - 0.64f, 4 - 0.64f, 1.28f, 1.28f), p.ViewRect);
        // The item camera never sets its clear flags, so this also pins the default.
        Assert.Equal(CameraClearFlags.SolidColor, frames[0].ClearFlags);
        Assert.Equal(Color.Clear, frames[0].BackgroundColor);
        Assert.Null(frames[2].Target);
    }

    private sealed class Wiper : Component
    {
        /// <summary>
        /// Has to be set before Wipe starts, since the coroutine uses it at once.
        /// </summary>
        public Camera Painter = null!;

        // Clear once to the background, then only add strokes from the next frame on.
        public System.Collections.IEnumerator Wipe()
        {
            Painter.ClearFlags = CameraClearFlags.SolidColor;
            // Keeps SolidColor in force while a frame is built. Without the wait both assignments
            // would run in one go, and no frame would report the clear.
            yield return WaitForEndOfFrame.Instance;
            Painter.ClearFlags = CameraClearFlags.Nothing;
        }
    }

    [Fact]
    public void A_wipe_clears_the_paint_texture_in_exactly_one_frame()
    {
        var paint = new RenderTexture(128, 128, "paint");
        var painter = AddCamera("painter", Vector3.Zero, size: 0.64f, target: paint);
        painter.ClearFlags = CameraClearFlags.Nothing;
        var wiper = new Node("draw").AddComponent(new Wiper { Painter = painter });
        // A first step with Nothing set, so that the clear seen later can only come from the wipe.
        _host.Step();

        paint.Release(); // a new item: its old strokes are gone
        wiper.StartCoroutine(wiper.Wipe());
        var flags = new List<CameraClearFlags>();
        // The second and third steps show that the clear does not come back.
        for (int i = 0; i < 3; i++)
        {
            _host.Step();
            flags.Add(_host.Runtime.Render.FrameOf(painter)!.ClearFlags);
        }

        Assert.Equal(new[] { CameraClearFlags.SolidColor, CameraClearFlags.Nothing, CameraClearFlags.Nothing }, flags);
        Assert.Same(paint, _host.Runtime.Render.FrameOf(painter)!.Target);
        // Neither releasing the texture nor listing its camera creates it.
        Assert.False(paint.IsCreated);
    }

    [Fact]
    public void Disabled_cameras_draw_nothing_unless_asked_to_render_once()
    {
        var cam = AddCamera("photo", Vector3.Zero, target: new RenderTexture(72, 128));
        AddSprite("doll", Vector3.Zero);
        cam.Enabled = false;
        _host.Step();
        Assert.Empty(_host.Runtime.Render.Frames);

        // Only records the request; the frame is built by the next step, which also takes the
        // request back. The step after that lists nothing again, so one call gives one frame.
        cam.Render();
        Assert.True(cam.RenderRequested);
        _host.Step();
        var frame = Assert.Single(_host.Runtime.Render.Frames);
        Assert.True(frame.IsRequested);
        Assert.Equal("doll", Assert.Single(frame.Entries).Node.Name);
        Assert.False(cam.RenderRequested);

        _host.Step();
        Assert.Empty(_host.Runtime.Render.Frames);
    }

    [Fact]
    public void Masks_the_camera_sees_are_listed_with_their_matrices()
    {
        var cam = AddCamera("cam", Vector3.Zero);
        // Every layer except 3, which is where the second mask is put.
        cam.CullingMask = ~(1 << 3);
        // Turned by ten degrees, so a matrix that carried only the position would not pass.
        var hatNode = new Node("hatMask") { LocalPosition = new Vector3(0, 1.5f, 0), LocalEulerAngles = new Vector3(0, 0, 10) };
        var mask = hatNode.AddComponent<SpriteMask>();
        mask.Sprite = Square;
        mask.AlphaCutoff = 0.4f;
        // This mask and the next two must be left out, for three different reasons: a culled
        // layer, a place 50 units outside the view, and no sprite.
        var culled = new Node("otherLayerMask") { Layer = 3 }.AddComponent<SpriteMask>();
        culled.Sprite = Square;
        new Node("farMask") { LocalPosition = new Vector3(50, 0, 0) }.AddComponent<SpriteMask>().Sprite = Square;
        new Node("emptyMask").AddComponent<SpriteMask>();
        var hair = AddSprite("hair", Vector3.Zero);
        hair.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var frame = Build(cam);

        var m = Assert.Single(frame.Masks);
        Assert.Same(mask, m.Mask);
        Assert.Same(Square, m.Sprite);
        Assert.Equal(hatNode.WorldMatrix, m.WorldMatrix);
        Assert.Equal(0.4f, m.AlphaCutoff);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, Assert.Single(frame.Entries).MaskInteraction);
    }

    [Fact]
    public void Live_particles_join_the_sorted_list_as_quads()
    {
        var cam = AddCamera("cam", Vector3.Zero);
        AddSprite("back", Vector3.Zero, order: 0);
        AddSprite("front", Vector3.Zero, order: 20);
        var fx = new Node("sparkle") { LocalPosition = new Vector3(1, 0, 0) }.AddComponent<ParticleSystem>();
        fx.Sprite = Square;
        // Between the orders 0 and 20 of the two sprites, so the particles have to be sorted in
        // among them rather than added at either end.
        fx.SortingOrder = 10;
        // A burst of three, no further emission and no speed give exactly three particles resting
        // on the node. Their bounds are then known: centre (1, 0) and size 0.5 start at (0.75,
        // -0.25).
        fx.BurstCount = 3;
        fx.EmissionRate = 0;
        fx.StartSpeed = 0;
        fx.StartSize = 0.5f;

        var frame = Build(cam);

        Assert.Equal(new[] { "back", "sparkle", "sparkle", "sparkle", "front" }, Names(frame));
        var p = frame.Entries[1];
        Assert.Same(fx, p.ParticleSystem);
        Assert.Equal(new[] { 0, 1, 2 }, frame.Entries.Skip(1).Take(3).Select(e => e.ParticleIndex).ToArray());
        Assert.Equal(new Rect(0.75f, -0.25f, 0.5f, 0.5f), p.Bounds);
    }

    [Fact]
    public void Main_camera_is_the_enabled_camera_tagged_main()
    {
        AddCamera("painter", Vector3.Zero);
        var main = AddCamera("main", Vector3.Zero);
        Assert.Null(Camera.Main);

        // The tag and the enabled state take effect at once; no step is needed in between.
        main.Node.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Building_the_lists_allocates_nothing_once_the_tree_is_settled()
    {
        var paint = new RenderTexture(256, 256);
        AddCamera("main", new Vector3(0, 1, -10), size: 20).Node.Tag = Camera.MainCameraTag;
        AddCamera("painter", Vector3.Zero, size: 1, target: paint).ClearFlags = CameraClearFlags.Nothing;
        // Sees layer 9 only, so its list is a small part of what the screen cameras get.
        AddCamera("item", Vector3.Zero, target: new RenderTexture(128, 128)).CullingMask = 1 << 9;
        AddCamera("overlay", Vector3.Zero, size: 20).Depth = 1;
        for (int i = 0; i < 300; i++)
        {
            // Spreads the sprites over x from -10 to 9 and y from -7 to 7, all inside the main
            // view. As 7 and 50 share no factor, the orders take all 50 values, six sprites on
            // each, so sorting has both mixed orders and ties to settle.
            var r = AddSprite($"s{i}", new Vector3(i % 20 - 10, i / 20 - 7, 0), order: (i * 7) % 50);
            r.Node.Layer = i % 12;
            if (i % 10 == 0) r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        new Node("mask").AddComponent<SpriteMask>().Sprite = Square;
        var fx = new Node("fx").AddComponent<ParticleSystem>();
        fx.Sprite = Square;
        fx.BurstCount = 50;
        // Long enough for the burst to stay alive through the measurement.
        fx.StartLifetime = 100;
        _host.StepFrames(3);

        var render = _host.Runtime.Render;
        // One build outside the measurement, so that buffers growing or code compiled on first use
        // are not counted.
        render.BuildLists();
        // Counts the bytes of this thread only, so other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) render.BuildLists();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes mean something only if all four cameras were
        // listed and their entries were many.
        Assert.Equal(4, render.Frames.Count);
        Assert.True(render.Frames.Sum(f => f.Entries.Count) > 300);
    }
}
