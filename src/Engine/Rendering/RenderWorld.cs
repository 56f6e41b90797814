using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Builds, each frame after the late updates and the UI layout, the sorted list of what each
/// camera sees; the backend draws <see cref="Frames"/>. Cameras with a render-texture target come
/// first (the painting camera fills its texture before the screen samples it), then by depth.
/// In the steady state (no change to the tree) building allocates nothing.
/// </summary>
public sealed class RenderWorld
{
    private readonly World _world;
    private readonly TimeState _time;
    private readonly ScreenState _screen;
    private readonly RandomSource _random;
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _requested = new();
    private readonly List<Camera> _frameCameras = new();
    private readonly List<RenderFrame> _framePool = new();
    private readonly List<RenderFrame> _frames = new();

    // Drawables of the tree, in tree order; rebuilt only when the runtime's frame list changes.
    private IReadOnlyList<Component>? _treeSnapshot;
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly List<int> _rendererOrder = new();
    private readonly List<SpriteMask> _masks = new();
    private readonly List<IRenderable> _renderables = new();
    private readonly List<int> _renderableOrder = new();
    private RendererState[] _rendererStates = Array.Empty<RendererState>();
    private readonly List<RenderEntry> _unsorted = new();
    private UInt128[] _sortKeys = Array.Empty<UInt128>();
    private int[] _sortIndex = Array.Empty<int>();
    private ulong[] _packedKeys = Array.Empty<ulong>();
    private int[] _ranks = Array.Empty<int>();
    private int[] _rankStarts = Array.Empty<int>();
    private int[] _rankedOrder = Array.Empty<int>();

    // Up to this many (layer, order) ranks (or twice the entries, if more) a counting sort is used.
    private const int CountingSortRanks = 4096;

    private int _particleSeeds;

    internal RenderWorld(World world, TimeState time, ScreenState screen, RandomSource random)
    {
        _world = world;
        _time = time;
        _screen = screen;
        _random = random;
    }

    /// <summary>What each camera draws this frame, in drawing order.</summary>
    public IReadOnlyList<RenderFrame> Frames => _frames;

    /// <summary>Frame number the lists were last built in (0 before the first build).</summary>
    public int BuiltFrame { get; private set; }

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    internal IReadOnlyList<Camera> Cameras => _cameras;

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void RequestRender(Camera camera)
    {
        if (!_requested.Contains(camera)) _requested.Add(camera);
    }

    /// <summary>A fresh seed for a particle system, so effects replay the same under one runtime seed.</summary>
    internal int NextParticleSeed() => HashCode.Combine(_random.Seed, ++_particleSeeds);

    /// <summary>The frame for a camera this frame, or null when it draws nothing.</summary>
    public RenderFrame? FrameOf(Camera camera)
    {
        for (int i = 0; i < _frames.Count; i++)
            if (_frames[i].Camera == camera) return _frames[i];
        return null;
    }

    internal void BuildLists()
    {
        BuiltFrame = _time.FrameCount;
        RefreshTree();
        PrepareRenderers();
        CollectCameras();

        _frames.Clear();
        for (int i = 0; i < _frameCameras.Count; i++)
        {
            var camera = _frameCameras[i];
            if (_framePool.Count <= i) _framePool.Add(new RenderFrame());
            var frame = _framePool[i];
            float aspect = camera.TargetTexture != null
                ? (float)camera.TargetTexture.Width / camera.TargetTexture.Height
                : (float)_screen.Width / _screen.Height;
            var view = camera.ComputeViewRect(aspect);
            frame.Reset(camera, view, camera.RenderRequested);
            Fill(frame, camera.CullingMask, view);
            _frames.Add(frame);
        }

        for (int i = 0; i < _requested.Count; i++) _requested[i].ClearRenderRequest();
        _requested.Clear();
    }

    private void RefreshTree()
    {
        var tree = _world.FrameList();
        if (ReferenceEquals(tree, _treeSnapshot)) return;
        _treeSnapshot = tree;
        _renderers.Clear();
        _rendererOrder.Clear();
        _masks.Clear();
        _renderables.Clear();
        _renderableOrder.Clear();
        for (int i = 0; i < tree.Count; i++)
        {
            switch (tree[i])
            {
                case SpriteRenderer r: _renderers.Add(r); _rendererOrder.Add(i); break;
                case SpriteMask m: _masks.Add(m); break;
                case IRenderable q: _renderables.Add(q); _renderableOrder.Add(i); break;
            }
        }
        if (_rendererStates.Length < _renderers.Count)
            _rendererStates = new RendererState[Math.Max(_renderers.Count, _rendererStates.Length * 2)];
    }

    // World matrices and bounds are worked out once per renderer, not once per camera.
    private void PrepareRenderers()
    {
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            ref var s = ref _rendererStates[i];
            s.Visible = r.IsActiveAndEnabled && r.Sprite != null && r.Color.A > 0;
            if (!s.Visible) continue;
            s.World = r.Node.WorldMatrix;
            s.Bounds = SpriteBounds.Transform(SpriteBounds.Local(r.Sprite!, r.FlipX, r.FlipY), s.World);
            s.Layer = r.Node.Layer;
        }
    }

    // Render-texture cameras first, then by depth, then in the order they were enabled;
    // a disabled camera asked to render joins after the enabled ones of its kind and depth.
    private void CollectCameras()
    {
        _frameCameras.Clear();
        for (int i = 0; i < _cameras.Count; i++)
            if (_cameras[i].IsActiveAndEnabled) InsertSorted(_cameras[i]);
        for (int i = 0; i < _requested.Count; i++)
        {
            var c = _requested[i];
            if (!c.IsDestroyed && !_frameCameras.Contains(c)) InsertSorted(c);
        }
    }

    private void InsertSorted(Camera camera)
    {
        int at = _frameCameras.Count;
        while (at > 0 && DrawsAfter(_frameCameras[at - 1], camera)) at--;
        _frameCameras.Insert(at, camera);
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        bool aTexture = a.TargetTexture != null, bTexture = b.TargetTexture != null;
        if (aTexture != bTexture) return bTexture;
        return a.Depth > b.Depth;
    }

    private void Fill(RenderFrame frame, int cullingMask, Rect view)
    {
        var entries = _unsorted;
        entries.Clear();
        // Renderers and other renderables are taken together in tree order, so entries are listed in
        // the order of the tail of their sort key (tree order, then quad index); see SortInto.
        int next = 0;
        for (int p = 0; p <= _renderables.Count; p++)
        {
            int until = p < _renderables.Count ? _renderableOrder[p] : int.MaxValue;
            for (; next < _renderers.Count && _rendererOrder[next] < until; next++)
            {
                ref var s = ref _rendererStates[next];
                if (!s.Visible || !Layers.MaskContains(cullingMask, s.Layer) || !s.Bounds.Overlaps(view)) continue;
                var r = _renderers[next];
                entries.Add(new RenderEntry(r, null, -1, r.Sprite!, s.World, s.Bounds, r.Color, r.Material,
                                            r.MaskInteraction, r.FlipX, r.FlipY, r.SortingLayer, r.SortingOrder,
                                            _rendererOrder[next]));
            }
            if (p < _renderables.Count)
                _renderables[p].AddQuads(entries, _renderableOrder[p], cullingMask, view);
        }
        SortInto(entries, frame.EntryList);

        for (int i = 0; i < _masks.Count; i++)
        {
            var m = _masks[i];
            if (!m.IsActiveAndEnabled || m.Sprite == null || !Layers.MaskContains(cullingMask, m.Node.Layer)) continue;
            var world = m.Node.WorldMatrix;
            var bounds = SpriteBounds.Transform(m.Sprite.LocalBounds, world);
            if (bounds.Overlaps(view)) frame.MaskList.Add(new MaskEntry(m, world, bounds));
        }
    }

    // Entries are large; sorting small keys with an index and copying each entry once is far cheaper
    // than sorting the entries themselves. The entries come listed in tree order (then quad index),
    // the tail of the sort key, so a stable sort by the rank of (layer, order) alone gives the order of
    // the whole key. Frames use few distinct layers and orders: then the ranks are counted (linear
    // time); when they span more, one 64-bit number holds the rank above the entry's index; only when
    // even that cannot hold them are the full 128-bit keys sorted. Keys are unique, so every way gives
    // the same order.
    private void SortInto(List<RenderEntry> unsorted, List<RenderEntry> sorted)
    {
        var entries = CollectionsMarshal.AsSpan(unsorted);
        int n = entries.Length;
        if (n == 0) return;
        uint minLayer = uint.MaxValue, maxLayer = 0, minOrder = uint.MaxValue, maxOrder = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var e = ref entries[i];
            uint layer = RenderEntry.Ordered(e.SortingLayer), order = RenderEntry.Ordered(e.SortingOrder);
            minLayer = Math.Min(minLayer, layer);
            maxLayer = Math.Max(maxLayer, layer);
            minOrder = Math.Min(minOrder, order);
            maxOrder = Math.Max(maxOrder, order);
        }
        ulong layers = (ulong)(maxLayer - minLayer) + 1, orders = (ulong)(maxOrder - minOrder) + 1;
        if (layers > (1UL << 32) / orders) // more than 2^32 (layer, order) ranks
        {
            SortWide(unsorted, sorted);
            return;
        }
        if (layers * orders <= (ulong)Math.Max(CountingSortRanks, 2 * n))
        {
            CountingSort(entries, sorted, (int)(layers * orders), (int)orders, minLayer, minOrder);
            return;
        }
        if (_packedKeys.Length < n) _packedKeys = new ulong[Math.Max(n, _packedKeys.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            ref readonly var e = ref entries[i];
            ulong rank = (RenderEntry.Ordered(e.SortingLayer) - minLayer) * orders + (RenderEntry.Ordered(e.SortingOrder) - minOrder);
            _packedKeys[i] = rank << 32 | (uint)i;
        }
        Array.Sort(_packedKeys, 0, n);
        for (int i = 0; i < n; i++) sorted.Add(entries[(int)(uint)_packedKeys[i]]);
    }

    private void CountingSort(ReadOnlySpan<RenderEntry> entries, List<RenderEntry> sorted, int rankCount, int orders,
                              uint minLayer, uint minOrder)
    {
        int n = entries.Length;
        if (_ranks.Length < n)
        {
            _ranks = new int[Math.Max(n, _ranks.Length * 2)];
            _rankedOrder = new int[_ranks.Length];
        }
        if (_rankStarts.Length < rankCount + 1) _rankStarts = new int[Math.Max(rankCount + 1, _rankStarts.Length * 2)];
        var starts = _rankStarts.AsSpan(0, rankCount + 1);
        starts.Clear();
        for (int i = 0; i < n; i++)
        {
            ref readonly var e = ref entries[i];
            int rank = (int)(RenderEntry.Ordered(e.SortingLayer) - minLayer) * orders + (int)(RenderEntry.Ordered(e.SortingOrder) - minOrder);
            _ranks[i] = rank;
            starts[rank + 1]++;
        }
        for (int k = 1; k <= rankCount; k++) starts[k] += starts[k - 1];
        for (int i = 0; i < n; i++) _rankedOrder[starts[_ranks[i]]++] = i;
        for (int i = 0; i < n; i++) sorted.Add(entries[_rankedOrder[i]]);
    }

    // Sorting layers and orders too far apart to pack: the whole key, 128 bits.
    private void SortWide(List<RenderEntry> unsorted, List<RenderEntry> sorted)
    {
        int n = unsorted.Count;
        if (_sortKeys.Length < n)
        {
            _sortKeys = new UInt128[Math.Max(n, _sortKeys.Length * 2)];
            _sortIndex = new int[_sortKeys.Length];
        }
        for (int i = 0; i < n; i++)
        {
            _sortKeys[i] = RenderEntry.SortKey(unsorted[i]);
            _sortIndex[i] = i;
        }
        Array.Sort(_sortKeys, _sortIndex, 0, n);
        for (int i = 0; i < n; i++) sorted.Add(unsorted[_sortIndex[i]]);
    }

    private struct RendererState
    {
        public bool Visible;
        public int Layer;
        public Matrix4x4 World;
        public Rect Bounds;
    }
}
