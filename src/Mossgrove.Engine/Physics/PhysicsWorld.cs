using System.Runtime.CompilerServices;

namespace Mossgrove.Engine;

/// <summary>
/// The colliders and falling bodies of one world. Once a frame, before the updates, it steps the bodies and then
/// takes every collider's placement, so the frame's queries see the world as the last frame left it.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider2D> _colliders = new();
    private int _collidersWalkedAt = -1;
    private readonly List<Body2D> _bodies = new();
    private long _sequence;

    public FramePhase Phase => FramePhase.Pointer;

    // Before interface pointer events, which may already ask where things are.
    public int Order => -1000;

    public Point2 Gravity { get; set; } = new(0, -9.81f);

    public int ColliderCount => _colliders.Count;

    // A collider tells whether it is in the list, and which world's: every piece made or broken adds or removes one,
    // and a search of the whole list for it, with a call to compare each entry, was most of that.
    internal void Add(Collider2D collider)
    {
        if (ReferenceEquals(collider.RegisteredIn, this))
            return;
        collider.Sequence = _sequence++;
        _colliders.Add(collider);
        collider.RegisteredIn = this;
        var node = collider.Node;
        node.OnlyCollider = ++node.Colliders == 1 ? collider : null;
        node.ColliderWorld = this;
    }

    internal void Remove(Collider2D collider)
    {
        if (!ReferenceEquals(collider.RegisteredIn, this))
            return;
        // Looked for from the end, where the latest pieces and effects stand, by reference alone.
        var at = _colliders.Count - 1;
        while (at >= 0 && !ReferenceEquals(_colliders[at], collider))
            at--;
        if (at < 0)
            return;
        _colliders.RemoveAt(at);
        collider.RegisteredIn = null;
        var node = collider.Node;
        node.Colliders--;
        node.OnlyCollider = node.Colliders == 1 ? FirstRegistered(node) : null;
    }

    private static Collider2D? FirstRegistered(SceneNode node)
    {
        foreach (var component in node.Components)
        {
            if (component is Collider2D { Registered: true } collider)
                return collider;
        }
        return null;
    }

    // Nodes with colliders marked moved since the last synchronisation, each once.
    private readonly List<SceneNode> _moved = new();

    internal void Moved(SceneNode node) => _moved.Add(node);

    internal void Add(Body2D body)
    {
        if (!_bodies.Contains(body))
            _bodies.Add(body);
    }

    internal void Remove(Body2D body) => _bodies.Remove(body);

    public void Step(World world)
    {
        var dt = world.Time.DeltaTime;
        foreach (var body in _bodies.ToArray())
        {
            if (body.IsActiveAndEnabled)
                body.Simulate(dt, Gravity);
        }
        SyncTransforms();
    }

    public void SyncTransforms()
    {
        DestroyedObjects.DropFrom(_colliders, ref _collidersWalkedAt);
        // A collider whose node was not marked moved since it last took its placement stands where it stood: most
        // (a board's cells) stand still for most frames, so only the moved are visited.
        var moved = _moved;
        for (var i = 0; i < moved.Count; i++)
        {
            var node = moved[i];
            node.ColliderMoved = false;
            if (node.IsDestroyed)
                continue;
            if (node.OnlyCollider is { } only)
            {
                if (only is { Registered: true, IsDestroyed: false })
                    only.SyncIfMoved();
                continue;
            }
            foreach (var component in node.Components.AsSpan())
            {
                if (component is Collider2D { Registered: true, IsDestroyed: false } collider)
                    collider.SyncIfMoved();
            }
        }
        moved.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Usable(Collider2D c, int layerMask) =>
        !c.IsDestroyed && c.Enabled && (layerMask & (1 << (c.Layer & 31))) != 0;

    public Collider2D? OverlapPoint(Point2 point, int layerMask)
    {
        Collider2D? best = null;
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colliders))
        {
            if (Usable(c, layerMask) && c.Contains(point) && (best is null || c.Depth < best.Depth))
                best = c;
        }
        return best;
    }

    public RaycastHit2D Raycast(Point2 origin, Point2 direction, float distance, int layerMask)
    {
        var all = RaycastAll(origin, direction, distance, layerMask);
        return all.Length > 0 ? all[0] : default;
    }

    public RaycastHit2D[] RaycastAll(Point2 origin, Point2 direction, float distance, int layerMask)
    {
        _found = 0;
        var d = direction.Normalized;
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colliders))
        {
            if (Usable(c, layerMask) && c.Ray(origin, d, distance, out var hit))
                Found(hit with { Collider = c }, c.Sequence);
        }
        SortFound();
        var all = new RaycastHit2D[_found];
        Array.Copy(_hits, all, _found);
        ForgetFound();
        return all;
    }

    // The hits of the cast being made and the order their colliders joined in, nearest first once sorted. They are
    // plain arrays sorted by hand, for every cast allocates nothing once they have grown, and because the game's
    // first casts would otherwise wait for the runtime to compile a generic list and sorter over these records.
    private RaycastHit2D[] _hits = new RaycastHit2D[16];
    private long[] _sequences = new long[16];
    private int _found;

    // The scratch hits let go of their colliders once a cast has handed them out, so that a scene left behind is
    // not kept alive by the last cast made in it.
    private void ForgetFound()
    {
        Array.Clear(_hits, 0, _found);
        _found = 0;
    }

    private void Found(RaycastHit2D hit, long sequence)
    {
        if (_found == _hits.Length)
        {
            var hits = new RaycastHit2D[_found * 2];
            var sequences = new long[_found * 2];
            Array.Copy(_hits, hits, _found);
            Array.Copy(_sequences, sequences, _found);
            (_hits, _sequences) = (hits, sequences);
        }
        _hits[_found] = hit;
        _sequences[_found] = sequence;
        _found++;
    }

    /// <summary>Nearest first, and among equally near ones the collider that joined first: a stable insertion sort.</summary>
    private void SortFound()
    {
        for (var i = 1; i < _found; i++)
        {
            var (hit, sequence) = (_hits[i], _sequences[i]);
            var j = i - 1;
            for (; j >= 0 && Before(hit, sequence, _hits[j], _sequences[j]); j--)
                (_hits[j + 1], _sequences[j + 1]) = (_hits[j], _sequences[j]);
            (_hits[j + 1], _sequences[j + 1]) = (hit, sequence);
        }
    }

    private static bool Before(RaycastHit2D a, long aSequence, RaycastHit2D b, long bSequence)
    {
        var c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c < 0 : aSequence < bSequence;
    }

    public int RaycastNonAlloc(Point2 origin, Point2 direction, RaycastHit2D[] results, float distance, int layerMask)
    {
        _found = 0;
        var d = direction.Normalized;
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colliders))
        {
            if (Usable(c, layerMask) && c.Ray(origin, d, distance, out var hit))
                Found(hit with { Collider = c }, c.Sequence);
        }
        return CopySorted(results);
    }

    private int CopySorted(RaycastHit2D[] results)
    {
        SortFound();
        var count = Math.Min(results.Length, _found);
        Array.Copy(_hits, results, count);
        ForgetFound();
        return count;
    }

    public int CircleCast(Point2 origin, float radius, Point2 direction, float distance, RaycastHit2D[] results,
        int layerMask, float minDepth, float maxDepth)
    {
        _found = 0;
        var d = direction.Normalized;
        var reach = d == Point2.Zero ? 0 : MathF.Max(0, distance);
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colliders))
        {
            if (!Usable(c, layerMask) || c.Depth < minDepth || c.Depth > maxDepth)
                continue;
            if (c.Circle(origin, radius, d, reach, out var hit))
                Found(hit with { Collider = c }, c.Sequence);
        }
        return CopySorted(results);
    }
}
