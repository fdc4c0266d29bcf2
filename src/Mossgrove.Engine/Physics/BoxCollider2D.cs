namespace Mossgrove.Engine;

/// <summary>
/// A box on its node, on the node's layer, seen by casts and point queries. The physics world takes its place once a
/// frame before the updates, so queries see where it stood at the end of the last frame; enabling it, or changing its
/// size or offset, takes effect at once. Rotated nodes are met by their box's axis-aligned bounds.
/// </summary>
public sealed class BoxCollider2D : SceneActor
{
    private Point2 _size = Point2.One;
    private Point2 _offset;

    public Point2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Sync();
        }
    }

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
    public RectF Bounds { get; private set; }

    /// <summary>World depth (z) as of the last synchronisation; casts can be limited to a depth range.</summary>
    public float Depth { get; private set; }

    public int Layer => Node.Layer;

    internal long Sequence;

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
        var m = Node.WorldMatrix;
        var half = _size * 0.5f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Point2(_offset.X + ((i & 1) == 0 ? -half.X : half.X), _offset.Y + ((i & 2) == 0 ? -half.Y : half.Y));
            Point2 p = System.Numerics.Vector2.Transform(corner, m);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        Bounds = RectF.FromMinMax(new Point2(minX, minY), new Point2(maxX, maxY));
        Depth = Node.Position.Z;
    }
}
