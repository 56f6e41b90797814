using System.Numerics;

namespace Engine;

/// <summary>
/// The 2D trigger world: every enabled collider, the pairs overlapping now, and point and ray
/// queries. Each frame before the updates, <see cref="Step"/> re-tests every pair in which at
/// least one shape moved, changed or was enabled, and sends the enter and exit messages.
/// Testing all pairs is quadratic; fine for the few dozen colliders a doll and its brushes have.
/// Messages are only ever sent from Step, so a handler that moves or disables colliders never
/// sees a half-updated world: a collider disabled or destroyed while overlapping gets its exits
/// in the next step.
/// </summary>
public sealed class Physics2DWorld
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<TriggerEvent> _pending = new();
    private readonly List<Component> _receivers = new();

    internal Physics2DWorld() { }

    /// <summary>Every enabled collider, in the order they were enabled.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Add(Collider2D collider)
    {
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        if (!_colliders.Remove(collider)) return;
        foreach (var other in collider.Touching)
        {
            other.Touching.Remove(collider);
            _pending.Add(new TriggerEvent(collider, other, Enter: false));
        }
        collider.Touching.Clear();
    }

    internal void Step()
    {
        bool anyDirty = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            _ = _colliders[i].WorldShape; // refreshes the shape and flags it when it moved
            anyDirty |= _colliders[i].Dirty;
        }
        if (anyDirty) FindChanges();
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].Dirty = false;
        Dispatch();
    }

    private void FindChanges()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!a.Dirty && !b.Dirty) continue;
                if (a.Node == b.Node) continue;
                bool overlap = (a.IsTrigger || b.IsTrigger) && Overlap2D.Shapes(a.WorldShape, b.WorldShape);
                bool was = a.Touching.Contains(b);
                if (overlap == was) continue;
                if (overlap)
                {
                    a.Touching.Add(b);
                    b.Touching.Add(a);
                }
                else
                {
                    a.Touching.Remove(b);
                    b.Touching.Remove(a);
                }
                _pending.Add(new TriggerEvent(a, b, overlap));
            }
        }
    }

    // Handlers may disable colliders, which queues more exits; those go out in this same pass.
    private void Dispatch()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            Send(e.A, e.B, e.Enter);
            Send(e.B, e.A, e.Enter);
        }
        _pending.Clear();
    }

    // A node that has been deactivated hears nothing: its exit is settled, but its behaviours are asleep.
    private void Send(Collider2D to, Collider2D other, bool enter)
    {
        if (!to.Node.ActiveInHierarchy) return;
        _receivers.Clear();
        _receivers.AddRange(to.Node.Components);
        foreach (var c in _receivers)
        {
            if (c.IsDestroyed || c is not ITriggerReceiver2D receiver) continue;
            try
            {
                if (enter) receiver.OnTriggerEnter2D(other);
                else receiver.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                Log.Error($"{c}: {ex}");
            }
        }
        _receivers.Clear();
    }

    /// <summary>The first enabled collider (in enabling order) containing the world point, on a layer of the mask.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.AllMask)
    {
        foreach (var c in _colliders)
            if (Layers.MaskContains(layerMask, c.Node.Layer) && c.OverlapPoint(point)) return c;
        return null;
    }

    /// <summary>Fills <paramref name="results"/> with every collider containing the point; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.AllMask)
    {
        results.Clear();
        foreach (var c in _colliders)
            if (Layers.MaskContains(layerMask, c.Node.Layer) && c.OverlapPoint(point)) results.Add(c);
        return results.Count;
    }

    /// <summary>
    /// The nearest collider a ray meets within the distance. A zero direction asks what lies at the
    /// origin itself: this is how a tap through an orthographic camera finds what is under the pointer.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
                                int layerMask = Layers.AllMask)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            var at = OverlapPoint(origin, layerMask);
            return at == null ? default : new RaycastHit2D(at, origin, 0);
        }
        var unit = Vector2.Normalize(direction);
        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!Layers.MaskContains(layerMask, c.Node.Layer)) continue;
            if (Overlap2D.Ray(c.WorldShape, origin, unit, distance, out float d) && d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }
        return best == null ? default : new RaycastHit2D(best, origin + unit * bestDistance, bestDistance);
    }
}
