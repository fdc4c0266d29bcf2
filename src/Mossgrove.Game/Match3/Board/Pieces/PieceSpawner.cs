using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Stands above a column (or on a cell) and keeps the pieces it has made but not yet served, oldest first.
/// </summary>
public abstract class PieceSpawner : SceneActor
{
    protected List<Piece> _pendingPieces = new();
    protected Tile? _tile;
    protected CellPos _boardPos;
    protected int _originalYPos;

    public CellPos BoardPos => _boardPos;

    public int OriginalYPos => _originalYPos;

    public IReadOnlyList<Piece> PendingPieces => _pendingPieces;

    public abstract void Init(Tile? tile, int col);

    public abstract void UpdateSpawnInfo();

    public void Init(Tile tile) => Init(tile, 0);

    public void Init(int col) => Init(null, col);

    /// <summary>Pending piece k waits k rows above the spawner.</summary>
    public CellPos? GetBoardPos(Piece piece)
    {
        var k = _pendingPieces.IndexOf(piece);
        return k < 0 ? null : _boardPos + new CellPos(0, k);
    }

    public Point2? GetServeDest(Piece piece)
    {
        if (!_pendingPieces.Contains(piece))
            return null;
        var rest = Board.Instance!.BoardView.GetTileRestPos(_boardPos + CellPos.Down);
        return rest + new Point2(0, 0.05f);
    }

    public bool? ShouldServe(Piece piece) =>
        _pendingPieces.Contains(piece) ? FallCalculator.Instance?.GetNextTile(_boardPos, piece, false) != null : null;

    public void RemovePending(Piece piece) => _pendingPieces.Remove(piece);

    public bool HasLoadedSpawner(CellPos boardPos) => _boardPos == boardPos && _pendingPieces.Count > 0;
}
