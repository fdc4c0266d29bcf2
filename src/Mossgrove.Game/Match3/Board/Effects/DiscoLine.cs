/*
 * Moves a node after a tile's piece. SetUp takes the target and starts the run; each Update then
 * re-reads the piece's position and steps towards it at _speed. When the node comes within 1e-5
 * units of the last position read, Arrived is set and OnArrived runs.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The trail a disco ball sends to a piece it claims; it follows the piece while that moves.</summary>
public sealed partial class DiscoLine : SceneActor
{
    private TrailRenderer? _trail;
    private float _speed = 1;
    private float _lingerTime;
    private Piece? _destPiece;
    private Point2 _destPos;
    private bool _moving;

    /// <summary>The line has reached its piece.</summary>
    public bool Arrived { get; private set; }

    public void SetUp(Tile destTile)
    {
        _destPiece = destTile.Piece;
        if (_destPiece == null)
            return;
        _destPos = _destPiece.Node.Position;
        Point2 here = Node.Position;
        // Twice the flight time at _speed plus the linger: 3 units at speed 1 with no linger gives
        // 6 seconds.
        if (_trail != null)
            _trail.Time = _lingerTime + 2 * Point2.Distance(here, _destPos) / _speed;
        SoundManager.TryPlay(SoundDictionary.DISCO_LINE_ID);
        _moving = true;
    }

    protected override void Update()
    {
        if (!_moving)
            return;
        Point2 here = Node.Position;
        // Tested before the piece, so a line already at the last known position still arrives once
        // the piece is gone.
        if ((here - _destPos).LengthSquared < 1e-10f)
        {
            _moving = false;
            Arrived = true;
            OnArrived();
            return;
        }
        if (_destPiece == null)
        {
            Destroy(Node);
            return;
        }
        _destPos = _destPiece.Node.Position;
        var next = Point2.MoveTowards(here, _destPos, _speed * Clock.DeltaTime);
        Node.Position = new Point3(next.X, next.Y, 0);
    }
}
