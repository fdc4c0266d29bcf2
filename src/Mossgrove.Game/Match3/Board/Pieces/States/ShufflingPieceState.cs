/*
 * Interpolates the piece from its local position at entry to its tile's rest position, counting
 * down MoveTime, and then sets RestingPieceState directly on the state machine.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Glides to the cell the no-moves shuffle gave it, then rests without telling its variant.</summary>
public sealed class ShufflingPieceState : PieceState
{
    private float _moveTime = 1;
    private float _timeRemaining;
    private Point2 _startPos;
    private Point2 _destPos;

    public float MoveTime { get => _moveTime; set => _moveTime = value; }

    public override void OnEnter()
    {
        _startPos = Piece.Node.LocalPosition;
        // A piece without a tile targets its own position, so it stays put until the time runs
        // out.
        _destPos = Piece.Tile == null ? _startPos : RestPos(Piece.Tile);
        _timeRemaining = _moveTime;
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        _timeRemaining -= Step;
        if (Mover.LerpTowards(_startPos, _destPos, _timeRemaining, _moveTime))
            Piece.StateMachine.SetState(Piece.StateMachine.GetState<RestingPieceState>());
    }
}
