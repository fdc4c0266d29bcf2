namespace Mossgrove.Engine;

/// <summary>
/// A shape on its node, on the node's layer, seen by casts and point queries. The physics world takes its place
/// once a frame before the updates, so queries see where it stood at the end of the last frame; enabling it, or
/// changing its shape, takes effect at once. Disabled colliders and inactive nodes are not seen.
/// </summary>
public abstract class Collider2D : SceneActor
{
    private Point2 _offset;

    public Point2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Sync();
        }
    }

    /// <summary>World-space bounds as of the last synchronisation.</summary>
    public RectF Bounds { get; private protected set; }

    /// <summary>World depth (z) as of the last synchronisation; casts can be limited to a depth range.</summary>
    public float Depth { get; private protected set; }

    public int Layer => Node.Layer;

    internal long Sequence;

    /// <summary>The physics world whose list holds it, counted on its node; null while it is in none.</summary>
    internal PhysicsWorld? RegisteredIn;

    /// <summary>In a physics world's list, counted on its node.</summary>
    internal bool Registered => RegisteredIn is not null;

    protected internal override void OnEnable()
    {
        Sync();
        World.Current.Physics.Add(this);
    }

    protected internal override void OnDisable() => World.Current.Physics.Remove(this);

    /// <summary>Takes the node's current placement now (the frame's synchronisation does this for every collider).</summary>
    public void Sync()
    {
        if (Node is null)
            return;
        Depth = Node.Position.Z;
        TakePlacement();
        _syncedAt = Node.WorldVersion;
    }

    // The node's placement as of the last synchronisation: most colliders (a board's cells) stand still for most frames.
    private int _syncedAt;

    /// <summary>The frame's synchronisation: takes the placement again only when the node moved since.</summary>
    internal void SyncIfMoved()
    {
        if (Node is not null && Node.WorldVersion != _syncedAt)
            Sync();
    }

    private protected abstract void TakePlacement();

    internal abstract bool Ray(Point2 origin, Point2 direction, float maxDistance, out RaycastHit2D hit);

    internal abstract bool Circle(Point2 origin, float radius, Point2 direction, float maxDistance, out RaycastHit2D hit);

    internal abstract bool Contains(Point2 point);
}
