using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A gem (or a launched piece) flying from a spawner to a tile. On arrival it turns the tile's gem into itself,
/// or, when told to replace or when the gem there is gone, makes a new piece on the tile.
/// </summary>
public partial class ObstacleSpawnedFlyingGem : FlyingGemToTile
{
    protected PieceType _pieceType = PieceType.PURPLE;
    protected bool _replaceExistingPiece;
    protected bool _done;

    public PieceType PieceType => _pieceType;

    protected override void OnReachedDestination()
    {
        if (_done || Dest == null)
            return;
        _done = true;
        Dest.IsClaimedByFlyingGem = false;
        var piece = Dest.Piece;
        if (!_replaceExistingPiece && piece != null && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
        {
            // Counted for the goals as what it was, then it becomes the gem.
            piece.NotifyMatched();
            piece.SetPieceType(_pieceType);
            piece.OnReachedRest();
            piece.GetCurrentPieceVariant()?.OnReachedRest();
            piece.ClearNotifyMatchedFlag();
        }
        else
        {
            SpawnNewPiece();
        }
        Destroy(Node);
    }

    protected void SpawnNewPiece()
    {
        var factory = PieceFactory.Instance;
        if (factory == null || Dest == null)
            return;
        var piece = factory.CreatePiece(_pieceType);
        if (_replaceExistingPiece)
            RemoveOldPiece(piece.GetShapeOffsets());
        piece.MoveToTile(Dest, true);
        Dest.Piece = piece;
        piece.OnReachedRest();
        piece.GetCurrentPieceVariant()?.OnReachedRest();
    }

    /// <summary>Clears the cells the new piece will cover of their claims and pieces.</summary>
    protected void RemoveOldPiece(List<CellPos> shapeOffsets)
    {
        var board = Board.Instance;
        if (board == null || Dest == null)
            return;
        foreach (var offset in shapeOffsets)
        {
            var cell = board.GetTile(Dest.BoardPos + offset);
            if (cell == null)
                continue;
            cell.IsClaimedByFlyingGem = false;
            Log.Info("Claiming tile: " + cell.Node.Name);
            if (cell.Piece != null)
            {
                var old = cell.Piece;
                old.SetTile(null, false);
                Destroy(old.Node);
                cell.Piece = null;
            }
        }
    }
}
