namespace Mossgrove.Match3;

/// <summary>A new piece: one placed on a cell rests at once; a pending one waits until its spawner serves it.</summary>
public sealed class SpawningPieceState : PieceState
{
    public bool SpawnFromPending;

    public override void OnEnter()
    {
        if (!SpawnFromPending && Piece.Tile != null)
            Piece.OnReachedRest();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
        if (PieceSpawnerManager.Instance?.ShouldServe(Piece) ?? false)
            Piece.OnServe();
    }
}
