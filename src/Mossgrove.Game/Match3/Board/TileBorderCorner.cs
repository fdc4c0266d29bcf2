using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// One corner of a tile's outline: shown, hidden or turned inside out by its border, with draw points from which
/// straight lines run to the next corner.
/// </summary>
public sealed partial class TileBorderCorner : SceneActor
{
    public const float BASE_PIXEL_SIZE = 32;

    /// <summary>A point a line starts from, and the way it runs.</summary>
    public sealed class DrawPoint
    {
        public TileBorder.DrawDirection DrawDirection;
        public SceneNode Point = null!;
    }

    private TileBorder _borderManager = null!;
    private TileBorder.CornerType _cornerType;
    private readonly List<DrawPoint> _drawPoints = new();
    private SpriteRenderer? _myRenderer;
    private BoxCollider2D? _myCollider;
    private SceneNode? _cornerBacking;
    private Sprite? _innerBend;
    private float _actualPixelSize = BASE_PIXEL_SIZE;
    private bool _doAutospace = true;
    private float _offset;
    private float _pixelsPerUnit = 128;

    public TileBorder BorderManager => _borderManager;

    public bool IsFlipped { get; private set; }

    private bool _spaced;

    protected override void Awake() => EnsureSpaced();

    // Corners start hidden, so the placement that waking makes is also made before the first thing done to one.
    private void EnsureSpaced()
    {
        if (_spaced)
            return;
        _spaced = true;
        IsFlipped = false;
        if (!_doAutospace)
            return;
        _offset = _actualPixelSize / _pixelsPerUnit;
        if (_myCollider != null)
            _myCollider.Size = new Point2(_offset, _offset);
        var d = 0.5f + _offset / 2;
        var z = Node.LocalPosition.Z;
        Node.LocalPosition = _cornerType switch
        {
            TileBorder.CornerType.TOP_LEFT => new Point3(-d, d, z),
            TileBorder.CornerType.TOP_RIGHT => new Point3(d, d, z),
            TileBorder.CornerType.BOTTOM_LEFT => new Point3(-d, -d, z),
            TileBorder.CornerType.BOTTOM_RIGHT => new Point3(d, -d, z),
            _ => Node.LocalPosition,
        };
    }

    public void Hide() => Node.SetActive(false);

    public void Show()
    {
        EnsureSpaced();
        Node.SetActive(true);
    }

    /// <summary>Turns the corner inside out for an inner corner, moving it away from the cell centre.</summary>
    public void FlipXY()
    {
        EnsureSpaced();
        IsFlipped = true;
        var d = BASE_PIXEL_SIZE - _actualPixelSize == 0 ? 0 : (BASE_PIXEL_SIZE - _actualPixelSize) / _pixelsPerUnit;
        var p = Node.LocalPosition;
        Node.LocalPosition = new Point3(p.X >= 0 ? p.X + d : p.X - d, p.Y >= 0 ? p.Y + d : p.Y - d, p.Z);
        var e = Node.LocalEuler;
        Node.LocalEuler = new Point3(e.X + 180, e.Y + 180, e.Z);
        foreach (var point in _drawPoints)
        {
            point.DrawDirection = point.DrawDirection switch
            {
                TileBorder.DrawDirection.UP => TileBorder.DrawDirection.DOWN,
                TileBorder.DrawDirection.DOWN => TileBorder.DrawDirection.UP,
                TileBorder.DrawDirection.LEFT => TileBorder.DrawDirection.RIGHT,
                _ => TileBorder.DrawDirection.LEFT,
            };
        }
    }

    /// <summary>Pulls a hole's corner inwards so the outline hugs the real tiles around it.</summary>
    public void Pinch(float stretchAmount, bool doGrowTopBorders)
    {
        EnsureSpaced();
        var a = _offset / 5;
        var b = stretchAmount / 2;
        var g = doGrowTopBorders ? stretchAmount : 0;
        var move = _cornerType switch
        {
            TileBorder.CornerType.TOP_LEFT => new Point3(a + b, -(a + b)),
            TileBorder.CornerType.TOP_RIGHT => new Point3(-(a + b), -(a + b)),
            TileBorder.CornerType.BOTTOM_LEFT => new Point3(a + b, a + b + g),
            TileBorder.CornerType.BOTTOM_RIGHT => new Point3(-(a + b), a + b + g),
            _ => Point3.Zero,
        };
        Node.LocalPosition += move;
        // A hole's corner is an inner bend: the two edges meet in a mitre drawn over their ends. The outer bend
        // turned round, over a larger backing, left notches where it met the edges.
        if (_myRenderer != null && _innerBend != null)
        {
            // Pulled a whole band in, the corner stands where the two edges' middles cross: the mitre is centred on it.
            _myRenderer.Sprite = _innerBend;
            _myRenderer.Node.LocalPosition = Point3.Zero;
        }
        else
            _cornerBacking?.SetActive(true);
    }

    public void GrowScale(Point3 growVector)
    {
        EnsureSpaced();
        Node.LocalPosition += growVector;
    }

    public void ShowBacking(bool showOnlyBacking)
    {
        if (_cornerBacking is null)
            return;
        if (showOnlyBacking)
        {
            Node.SetActive(true);
            if (_myRenderer != null)
                _myRenderer.Enabled = false;
            if (_myCollider != null)
                _myCollider.Enabled = false;
        }
        _cornerBacking.SetActive(true);
    }

    public SceneNode? GetDrawPoint(TileBorder.DrawDirection direction) =>
        _drawPoints.Find(p => p.DrawDirection == direction)?.Point;

    public List<DrawPoint> GetDrawPoints() => _drawPoints;

    public TileBorder.CornerType GetCornerType() => _cornerType;
}
