using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Moves its piece: an accelerating fall that hands the piece on from cell to cell without losing speed, and
/// straight or timed moves for the other states. Positions are local to the piece's parent group.
/// </summary>
public sealed class PieceMover : SceneActor
{
    private float _startSpeed = 4;
    private float _maxSpeed = 12;
    private float _acceleration = 72;
    private float _fallSpeed;

    public Piece Piece { get; private set; } = null!;

    public float StartSpeed { get => _startSpeed; set => _startSpeed = value; }
    public float MaxSpeed { get => _maxSpeed; set => _maxSpeed = value; }
    public float Acceleration { get => _acceleration; set => _acceleration = value; }
    public float FallSpeed => _fallSpeed;

    protected override void Awake() => Piece = Node.GetComponentInParent<Piece>()!;

    public void PrepareToFall() => _fallSpeed = _startSpeed;

    private float Accelerate()
    {
        _fallSpeed = MathF.Min(_fallSpeed + _acceleration * Clock.DeltaTime, _maxSpeed);
        return _fallSpeed * Clock.DeltaTime;
    }

    /// <summary>One frame toward the serve destination; true once it is reached.</summary>
    public bool FreeFall()
    {
        var step = Accelerate();
        var before = (Point2)Piece.Node.LocalPosition;
        var dest = PieceSpawnerManager.Instance?.GetServeDest(Piece) ?? PieceSpawnerManager.NoServeDest;
        MoveTowards(before, dest, step);
        return step >= Point2.Distance(before, dest);
    }

    /// <summary>One frame of falling toward the piece's cell; true when the fall ends this frame.</summary>
    public bool Fall(bool stopOnCurrentTile)
    {
        var step = Accelerate();
        var d = GetDistToPieceCollision();
        if (d < step)
        {
            MoveToDest(d, stopOnCurrentTile);
            return true;
        }
        return MoveToDest(step, stopOnCurrentTile);
    }

    public bool MoveToDest(float maxMoveDist, bool stopOnCurrentTile)
    {
        var board = Board.Instance;
        if (board == null || Piece.Tile == null)
            return true;
        var rest = board.BoardView.GetTileRestPos(Piece.Tile.BoardPos);
        if (!stopOnCurrentTile)
        {
            // Each hand-over is one cell further down, so the walk ends at the column's bottom.
            while (Point2.Distance(Piece.Node.LocalPosition, rest) <= maxMoveDist)
            {
                var next = FallCalculator.Instance?.GetNextTile(Piece);
                if (next == null)
                    break;
                Automatcher.Instance?.OnPieceChangedTile();
                Piece.MoveToTile(next, false);
                rest = board.BoardView.GetTileRestPos(next.BoardPos);
            }
        }
        return MoveTowards(Piece.Node.LocalPosition, rest, _fallSpeed * Clock.DeltaTime);
    }

    public bool MoveTowards(Point2 startPos, Point2 destPos, float amount)
    {
        var result = amount <= 0 ? startPos : Point2.MoveTowards(startPos, destPos, amount);
        Piece.Node.LocalPosition = new Point3(result.X, result.Y, 0);
        return (destPos - result).LengthSquared < 1e-10f;
    }

    public bool LerpTowards(Point2 startPos, Point2 destPos, float timeRemaining, float totalTime)
    {
        if (timeRemaining <= 0)
        {
            Piece.Node.LocalPosition = new Point3(destPos.X, destPos.Y, 0);
            return true;
        }
        var t = Maths.Clamp01(1 - timeRemaining / totalTime);
        var p = startPos + (destPos - startPos) * t;
        Piece.Node.LocalPosition = new Point3(p.X, p.Y, 0);
        return false;
    }

    /// <summary>Only in a won post-game that waits for matches do falling pieces stop short of the piece below.</summary>
    public float GetDistToPieceCollision()
    {
        var mode = GameModeBase.Instance;
        if (mode?.GameSettings is not { WaitForMatchesInPostGame: true } || !mode.DidPlayerWin())
            return float.MaxValue;
        var next = FallCalculator.Instance?.GetNextTile(Piece);
        if (next == null || next.Piece == null)
            return float.MaxValue;
        return MathF.Abs(Piece.Node.Position.Y - next.Node.Position.Y) - 1.0f;
    }
}
