namespace Mossgrove.Match3;

/// <summary>Goes back to its own cell after a swap that matched nothing.</summary>
public sealed class ErrorMatchState : PieceState
{
    private float _swapSpeed = 5;

    public float SwapSpeed { get => _swapSpeed; set => _swapSpeed = value; }

    public override void OnEnter()
    {
        // Both pieces restart the one sound, so it plays once and never doubles.
        Match3Hooks.Stop(BoardSounds.SWAP_BACK_ID);
        Match3Hooks.Play(BoardSounds.SWAP_BACK_ID);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        var tile = Piece.Tile;
        if (tile != null && Mover.MoveTowards(Piece.Node.LocalPosition, RestPos(tile), _swapSpeed * Step))
            Piece.OnReachedRest();
    }
}
