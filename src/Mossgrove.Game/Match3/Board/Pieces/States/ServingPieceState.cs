namespace Mossgrove.Match3;

/// <summary>A pending piece drops from its spawner to the top of its column, then falls on without losing speed.</summary>
public sealed class ServingPieceState : PieceState
{
    public override void OnEnter() => Mover.PrepareToFall();

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (!Mover.FreeFall())
            return;
        var next = FallCalculator.Instance?.GetNextTile(Piece);
        if (next == null)
            return;
        var old = Piece.Tile;
        if (old != null && ReferenceEquals(old.Piece, Piece))
            old.Piece = null;
        PieceSpawnerManager.Instance?.RemoveFromPending(Piece);
        Piece.SetTile(next, false);
        next.Piece = Piece;
        Piece.OnFalling(false);
    }
}
