namespace Mossgrove.Match3;

/// <summary>
/// A piece that changes state after each player move. The change waits until the pieces of that move rest and
/// no powerup is firing.
/// </summary>
public abstract class MoveStateChangePieceVariant : PieceVariant
{
    public enum TransitionState { NONE = 0, CAN_TRANSITION = 1, IS_TRANSITIONING = 2 }

    protected TransitionState _transitionState;
    protected Piece? _movedPiece;
    protected Piece? _swappedPiece;
    protected bool _movedPieceWasForming;
    protected PieceType _myPieceType;
    private PieceCollectionManager? _listeningTo;

    public TransitionState CurrentTransitionState => _transitionState;

    protected override void Start()
    {
        _listeningTo = PieceCollectionManager.Instance;
        _listeningTo?.AddOnMoveCompleteListener(OnMoveComplete);
    }

    protected override void OnDestroy() => _listeningTo?.RemoveOnMoveCompleteListener(OnMoveComplete);

    public abstract void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType);

    public virtual bool CanInitiateTransition()
    {
        if (!IsResting(_movedPiece) || !IsResting(_swappedPiece))
            return false;
        var view = Board.Instance?.BoardView;
        return view == null || !view.HasFiringPowerups();
    }

    /// <summary>A piece that has gone or has no state counts as resting.</summary>
    private static bool IsResting(Piece? piece) => piece == null || piece.IsAtRest();

    protected void OnTransition()
    {
        _movedPiece = null;
        _swappedPiece = null;
        _movedPieceWasForming = false;
    }

    /// <summary>What every kind checks before it arms a change: active, not chained, not under a curtain, none pending.</summary>
    protected bool CanArm()
    {
        if (!Node.ActiveInHierarchy || Piece == null || Piece.IsLocked())
            return false;
        if (Piece.Tile?.GetTopMatchBlockingObstacle()?.GetObstacleType() == ObstacleType.CURTAIN)
            return false;
        return _transitionState == TransitionState.NONE;
    }

    protected void Arm(Piece? movedPiece, Piece? swappedPiece)
    {
        _movedPiece = movedPiece;
        _swappedPiece = swappedPiece;
        _movedPieceWasForming = movedPiece != null && movedPiece.IsFormingPowerup();
        _transitionState = TransitionState.CAN_TRANSITION;
    }
}
