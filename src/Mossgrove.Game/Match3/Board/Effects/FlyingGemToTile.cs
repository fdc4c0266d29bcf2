using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A gem an obstacle sends from one place to a tile along a curve; the obstacle's own kind decides what happens
/// on arrival, which is asked every frame until it ends the flight.
/// </summary>
public abstract class FlyingGemToTile : SceneActor
{
    public enum CurvePattern { NONE = 0, DIP = 1, CURVE = 2, OVERARCH = 3 }

    protected CurvePattern _curvePattern;
    protected float _curvePatternAmount = 1;
    protected float _flySpeed = 10;
    protected float _flyTime = 2;
    protected float _timeFlying;
    protected BezierCurve? _bezier;
    protected bool _debugRecalcSpeed;

    public Tile? Dest { get; protected set; }

    public float FlyTime => _flyTime;

    public CurvePattern Pattern { get => _curvePattern; set => _curvePattern = value; }

    public float CurvePatternAmount { get => _curvePatternAmount; set => _curvePatternAmount = value; }

    public float FlySpeed { get => _flySpeed; set => _flySpeed = value; }

    public virtual void Init(Tile source, Tile dest) => Init(source.Node.Position, dest);

    public virtual void Init(Point3 sourcePos, Tile dest)
    {
        Dest = dest;
        var p0 = sourcePos;
        var p2 = dest.Node.Position;
        var mid = (p0 + p2) * 0.5f;
        var amount = _curvePatternAmount;
        _flyTime = Point3.Distance(p0, p2) / _flySpeed;
        var p1 = _curvePattern switch
        {
            CurvePattern.DIP => new Point3(mid.X, p0.Y - amount, 0),
            CurvePattern.OVERARCH => new Point3(mid.X, p2.Y + amount, 0),
            CurvePattern.CURVE => mid + SideOf(p0, p2) * amount,
            _ => mid,
        };
        _bezier = new BezierCurve(p0, p1, p2);
        _timeFlying = 0;
        Node.Position = p0;
    }

    /// <summary>The unit normal of the flight that points up (zero for a flight without length).</summary>
    private static Point3 SideOf(Point3 p0, Point3 p2)
    {
        var side = new Point3(p2.Y - p0.Y, p0.X - p2.X, 0);
        if (side.Y < 0)
            side = -side;
        var length = side.Length;
        return length < 1e-5f ? Point3.Zero : side * (1 / length);
    }

    protected override void Update()
    {
        if (_bezier is null)
            return;
        if (_debugRecalcSpeed && Dest != null)
        {
            _timeFlying = 0;
            _flyTime = Point3.Distance(Node.Position, Dest.Node.Position) / _flySpeed;
        }
        _timeFlying += Clock.DeltaTime;
        var t = _flyTime <= 0 ? 1 : Maths.Clamp01(_timeFlying / _flyTime);
        Node.Position = _bezier.GetPosition(t);
        if (_timeFlying >= _flyTime)
            OnReachedDestination();
    }

    protected abstract void OnReachedDestination();
}
