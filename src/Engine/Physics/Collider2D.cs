using System.Numerics;

namespace Engine;

/// <summary>
/// Base of 2D trigger colliders. The shape follows the node: its world position, lossy scale
/// and rotation about z. While enabled on an active node the collider takes part in the
/// physics world's overlap checks and point queries; a pair overlapping for the first time
/// sends OnTriggerEnter2D, and parting (or either collider going away) sends OnTriggerExit2D,
/// to every component of both nodes.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _ids;

    private Vector2 _offset;
    private bool _isTrigger = true;
    private WorldShape2D _shape;
    private long _shapeStamp = -1;
    private int _shapeVersion;
    private int _cachedVersion = -1;

    /// <summary>Unique per collider, for stable pair keys.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _ids);

    /// <summary>Colliders this one overlaps now, as last reported by enter/exit messages.</summary>
    internal List<Collider2D> Touching { get; } = new();

    /// <summary>The shape moved or changed since the physics world last looked at it.</summary>
    internal bool Dirty { get; set; } = true;

    /// <summary>Triggers report overlaps; two colliders that are both solid report nothing (no dynamics here).</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Centre of the shape in the node's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>The node's tag.</summary>
    public string Tag => Node.Tag;

    /// <summary>True when the node carries this tag.</summary>
    public bool CompareTag(string tag) => Node.Tag == tag;

    /// <summary>The axis-aligned world rectangle around the shape.</summary>
    public Rect Bounds => WorldShape.Bounds;

    /// <summary>True when the world point lies inside the shape or on its edge.</summary>
    public bool OverlapPoint(Vector2 point) => Overlap2D.ContainsPoint(WorldShape, point);

    /// <summary>True when the two shapes overlap now (whatever the last messages said).</summary>
    public bool IsTouching(Collider2D other) => Overlap2D.Shapes(WorldShape, other.WorldShape);

    /// <summary>The world shape, recomputed only when the node or the shape changed.</summary>
    internal WorldShape2D WorldShape
    {
        get
        {
            long stamp = Node.WorldStamp;
            if (stamp != _shapeStamp || _cachedVersion != _shapeVersion)
            {
                _shape = ComputeShape();
                _shapeStamp = stamp;
                _cachedVersion = _shapeVersion;
                Dirty = true;
            }
            return _shape;
        }
    }

    /// <summary>Subclasses call this when a shape parameter changes.</summary>
    protected void ShapeChanged() => _shapeVersion++;

    /// <summary>The shape in world space from the node's current transform.</summary>
    internal abstract WorldShape2D ComputeShape();

    /// <summary>The world centre of the shape: the offset through the node's matrix.</summary>
    internal Vector2 WorldCenter()
    {
        var p = Node.TransformPoint(new Vector3(_offset, 0));
        return new Vector2(p.X, p.Y);
    }

    protected internal override void OnEnable()
    {
        Dirty = true;
        World.Find<Physics2DWorld>()?.Add(this);
    }

    protected internal override void OnDisable() => World.Find<Physics2DWorld>()?.Remove(this);

    public override string ToString() => $"{Node?.Name}:{GetType().Name}[{Node?.Tag}]";
}
