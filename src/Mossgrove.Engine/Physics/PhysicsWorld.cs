namespace Mossgrove.Engine;

/// <summary>
/// The colliders and falling bodies of one world. Once a frame, before the updates, it steps the bodies and then
/// takes every collider's placement, so the frame's queries see the world as the last frame left it.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Body2D> _bodies = new();
    private long _sequence;

    public FramePhase Phase => FramePhase.Pointer;

    // Before interface pointer events, which may already ask where things are.
    public int Order => -1000;

    public Point2 Gravity { get; set; } = new(0, -9.81f);

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider2D collider)
    {
        if (_colliders.Contains(collider))
            return;
        collider.Sequence = _sequence++;
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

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
        _colliders.RemoveAll(static c => c.IsDestroyed);
        foreach (var collider in _colliders)
            collider.SyncIfMoved();
    }

    private bool Usable(Collider2D c, int layerMask) =>
        !c.IsDestroyed && c.Enabled && (layerMask & (1 << (c.Layer & 31))) != 0;

    public Collider2D? OverlapPoint(Point2 point, int layerMask)
    {
        Collider2D? best = null;
        foreach (var c in _colliders)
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
        var hits = new List<(RaycastHit2D Hit, long Seq)>();
        var d = direction.Normalized;
        foreach (var c in _colliders)
        {
            if (Usable(c, layerMask) && c.Ray(origin, d, distance, out var hit))
                hits.Add((hit with { Collider = c }, c.Sequence));
        }
        return hits.OrderBy(h => h.Hit.Distance).ThenBy(h => h.Seq).Select(h => h.Hit).ToArray();
    }

    // One scratch list for every cast: the sweep allocates nothing once it has grown.
    private readonly List<(RaycastHit2D Hit, long Seq)> _scratch = new();

    public int RaycastNonAlloc(Point2 origin, Point2 direction, RaycastHit2D[] results, float distance, int layerMask)
    {
        _scratch.Clear();
        var d = direction.Normalized;
        foreach (var c in _colliders)
        {
            if (Usable(c, layerMask) && c.Ray(origin, d, distance, out var hit))
                _scratch.Add((hit with { Collider = c }, c.Sequence));
        }
        return CopySorted(results);
    }

    private int CopySorted(RaycastHit2D[] results)
    {
        _scratch.Sort(static (a, b) => a.Hit.Distance != b.Hit.Distance ? a.Hit.Distance.CompareTo(b.Hit.Distance) : a.Seq.CompareTo(b.Seq));
        var count = Math.Min(results.Length, _scratch.Count);
        for (var i = 0; i < count; i++)
            results[i] = _scratch[i].Hit;
        return count;
    }

    public int CircleCast(Point2 origin, float radius, Point2 direction, float distance, RaycastHit2D[] results,
        int layerMask, float minDepth, float maxDepth)
    {
        _scratch.Clear();
        var d = direction.Normalized;
        var reach = d == Point2.Zero ? 0 : MathF.Max(0, distance);
        foreach (var c in _colliders)
        {
            if (!Usable(c, layerMask) || c.Depth < minDepth || c.Depth > maxDepth)
                continue;
            if (c.Circle(origin, radius, d, reach, out var hit))
                _scratch.Add((hit with { Collider = c }, c.Sequence));
        }
        return CopySorted(results);
    }
}
