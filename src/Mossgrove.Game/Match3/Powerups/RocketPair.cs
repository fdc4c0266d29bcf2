using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Two rockets leaving one cell in opposite directions. The pair moves them, sweeps with them once a frame, and
/// once both are past the board's extent fires its destroy event (when it has one), steps out of the firing
/// group and lingers a moment before it goes.
/// </summary>
public abstract partial class RocketPair : Powerup
{
    public enum State { NONE = 0, FIRING = 1, OFF_BOARD = 2 }

    protected float _moveSpeed = 16;
    protected float _lifetimeAfterLeavingBoard = 0.35f;
    protected float _currentOffset;
    protected BoardEvent? _pairDestroyEvent;
    protected HashSet<Tile> _hitTiles = new();
    protected bool _helicopterFerried;
    protected State _state;

    public State CurrentState => _state;

    /// <summary>The rocket that sweeps first each frame: the left one, or the upper one.</summary>
    public abstract Rocket FirstRocket { get; }

    public abstract Rocket SecondRocket { get; }

    protected abstract Directions DirectionA { get; }

    protected abstract Directions DirectionB { get; }

    /// <summary>The horizontal pair starts tracking with its right rocket, the vertical one with its upper.</summary>
    protected abstract bool TracksSecondRocketFirst { get; }

    /// <summary>The template's two rockets, the first travelling along <see cref="DirectionA"/>.</summary>
    internal abstract void SetRockets(Rocket first, Rocket second);

    /// <summary>How far the rockets must travel to be past the board: its width or its height.</summary>
    protected abstract int Extent(Board board);

    /// <summary>The cells of the pair's line except its own, whose helicopter bookings a ferried pair releases.</summary>
    protected abstract IEnumerable<CellPos> LineCells(Board board, CellPos own);

    protected virtual BoardEvent? MakeDestroyEvent() => _destroyEvent;

    public virtual void Init(object? origin, bool helicopterFerried, object? triggerSource)
    {
        _pairDestroyEvent = MakeDestroyEvent();
        _hitTiles = new HashSet<Tile>();
        var (a, b) = (FirstRocket, SecondRocket);
        a.Init(origin, this, _pairDestroyEvent, DirectionA, _hitTiles);
        b.Init(origin, this, _pairDestroyEvent, DirectionB, _hitTiles);
        _helicopterFerried = helicopterFerried;
        var board = Board.Instance!;
        if (helicopterFerried && board.GetTile(BoardPos) is { } own)
        {
            a.AddMatchingBlockedTile(own);
            b.AddMatchingBlockedTile(own);
        }
        var hitCell = origin is HitterInfo info ? info.Origin : BoardPos;
        a.BoardPos = hitCell;
        b.BoardPos = hitCell;
        Match(hitCell, _pairDestroyEvent, null, true);
        Node.LocalPosition = board.BoardView.GetTileRestPos(BoardPos);
        PlaySingleInstanceSfx(SoundDictionary.ROCKET_ID);
        (TracksSecondRocketFirst ? b : a).StartTrackingPosition(triggerSource);
        (TracksSecondRocketFirst ? a : b).StartTrackingPosition(triggerSource);
        _state = State.FIRING;
        OnFired();
    }

    protected override void Update()
    {
        if (_state == State.NONE)
            return;
        var step = _moveSpeed * Clock.DeltaTime;
        MoveRockets(step);
        if (_state == State.OFF_BOARD)
        {
            _lifetimeAfterLeavingBoard -= Clock.DeltaTime;
            if (_lifetimeAfterLeavingBoard <= 0)
                Destroy(Node);
            return;
        }
        FirstRocket.RunCollisionCheck();
        SecondRocket.RunCollisionCheck();
        _currentOffset += step;
        var board = Board.Instance;
        if (board == null || (int)_currentOffset <= Extent(board))
            return;
        if (_helicopterFerried)
        {
            foreach (var cell in LineCells(board, BoardPos))
                BurstsDataManager.Instance?.RemoveHelicopterTarget(board.GetTile(cell), PieceType.NONE);
        }
        _pairDestroyEvent?.Invoke();
        board.BoardView.AddChildToPowerupParent(Node);
        _state = State.OFF_BOARD;
        OnLeftBoard();
    }

    private void MoveRockets(float step)
    {
        Move(FirstRocket, step);
        Move(SecondRocket, step);
    }

    private static void Move(Rocket rocket, float step)
    {
        var up = rocket.Node.Up;
        rocket.Node.Position += new Point3(up.X * step, up.Y * step, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoveJellySource(this);
    }
}

/// <summary>The ROCKET_HORIZONTAL powerup: rockets to the left and the right; its pieces leave together.</summary>
public sealed partial class HorizontalRocket : RocketPair
{
    private Rocket _rocketRight = null!;
    private Rocket _rocketLeft = null!;

    public override Rocket FirstRocket => _rocketLeft;
    public override Rocket SecondRocket => _rocketRight;
    protected override bool TracksSecondRocketFirst => true;
    internal override void SetRockets(Rocket first, Rocket second) => (_rocketLeft, _rocketRight) = (first, second);
    protected override Directions DirectionA => Directions.LEFT;
    protected override Directions DirectionB => Directions.RIGHT;
    protected override int Extent(Board board) => board.Width;

    protected override IEnumerable<CellPos> LineCells(Board board, CellPos own)
    {
        for (var x = 0; x < board.Width; x++)
        {
            if (x != own.X)
                yield return new CellPos(x, own.Y);
        }
    }
}

/// <summary>
/// The ROCKET_VERTICAL powerup: rockets up and down. Without a delayed destroy its pieces go as soon as each
/// one's own explosion ends.
/// </summary>
public sealed partial class VerticalRocket : RocketPair
{
    private Rocket _rocketUp = null!;
    private Rocket _rocketDown = null!;
    private bool _delayDestroy;

    public override Rocket FirstRocket => _rocketUp;
    public override Rocket SecondRocket => _rocketDown;
    protected override bool TracksSecondRocketFirst => false;
    internal override void SetRockets(Rocket first, Rocket second) => (_rocketUp, _rocketDown) = (first, second);

    protected override Directions DirectionA => Directions.UP;
    protected override Directions DirectionB => Directions.DOWN;
    protected override int Extent(Board board) => board.Height;
    protected override BoardEvent? MakeDestroyEvent() => _delayDestroy ? new BoardEvent() : null;

    protected override IEnumerable<CellPos> LineCells(Board board, CellPos own)
    {
        for (var y = 0; y < board.Height; y++)
        {
            if (y != own.Y)
                yield return new CellPos(own.X, y);
        }
    }
}
