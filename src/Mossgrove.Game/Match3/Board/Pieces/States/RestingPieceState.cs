using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Sits on its cell. It starts to fall only after <see cref="TimeToFall"/> seconds of uninterrupted room
/// below, so a gap that closes again at once does not shake the board.
/// </summary>
public sealed class RestingPieceState : PieceState
{
    /// <summary>The wait of a state that no template tuned.</summary>
    public const float TIME_TO_FALL = 0.5f;

    /// <summary>Seconds of room below before the piece falls; the piece's template sets it.</summary>
    public float TimeToFall { get; set; } = TIME_TO_FALL;

    private float _timeUntilFall;
    private bool _firstEnter = true;

    public override void OnEnter()
    {
        _timeUntilFall = TimeToFall;
        if (_firstEnter)
            _firstEnter = false;
        else
            Automatcher.Instance?.OnPieceReachedRest();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (Piece.IsPowerup())
            Piece.EvaluateGlowForAdjacentPowerups();
        var next = ShouldFall();
        // Asked of every resting piece each frame, and nearly always there is no cell to go to: the engine's test for
        // a tile that has gone, a call in precompiled code, is made only when there is one.
        if (next is null || next.IsDestroyed)
        {
            _timeUntilFall = TimeToFall;
            return;
        }
        _timeUntilFall -= Step;
        if (_timeUntilFall > 0)
            return;
        Piece.MoveToTile(next, false);
        PieceSpawnerManager.Instance?.RemoveFromPending(Piece);
        Piece.OnFalling(true);
    }

    /// <summary>The cell gravity gives the piece, unless a chain locks it.</summary>
    public Tile? ShouldFall() => Piece.IsLocked() ? null : FallCalculator.Instance?.GetNextTile(Piece);
}
