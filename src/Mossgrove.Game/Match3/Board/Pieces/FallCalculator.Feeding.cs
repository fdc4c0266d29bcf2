using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class FallCalculator
{
    /// <summary>
    /// Whether a piece may still drop into <paramref name="p"/> straight from above, a loaded spawner counting: the
    /// question the board asks before it counts a tile as settled.
    /// </summary>
    public bool PieceMayStillFallTo(CellPos p) => HasFallablePiece(p, false, false, true);

    /// <summary>
    /// Whether a stream of pieces can still arrive at <paramref name="p"/> from above. Above the board always
    /// feeds; a one-cell piece standing on the path is part of the stream.
    /// </summary>
    public bool HasFallablePiece(CellPos p, bool fallThroughEmpty, bool checkingDiagonal, bool checkForLoadedPieceSpawner)
    {
        // The search branches three ways a row; within one question the board does not change, so each
        // (cell, flags) is answered once.
        if (_depth == 0)
            _fedCache.Clear();
        // The key packs the cell and the three flags into one number: a tuple key made the runtime compile its
        // comparer when the first level began to fall.
        var key = ((long)p.X << 35) | ((long)(uint)p.Y << 3) | (fallThroughEmpty ? 1L : 0) | (checkingDiagonal ? 2L : 0) | (checkForLoadedPieceSpawner ? 4L : 0);
        if (_fedCache.TryGetValue(key, out var known))
            return known;
        _depth++;
        try
        {
            var answer = IsFed(p, fallThroughEmpty, checkingDiagonal, checkForLoadedPieceSpawner);
            _fedCache[key] = answer;
            return answer;
        }
        finally
        {
            _depth--;
        }
    }

    private readonly Dictionary<long, bool> _fedCache = new();
    private int _depth;

    private bool IsFed(CellPos p, bool fallThroughEmpty, bool checkingDiagonal, bool checkForLoadedPieceSpawner)
    {
        var board = Board;
        while (true)
        {
            if (p.X < 0 || p.X >= board.Width)
                return false;
            if (p.Y >= board.Height)
                return true;
            var spawners = PieceSpawnerManager.Instance;
            if (spawners != null && spawners.HasPieceSpawner(p, checkForLoadedPieceSpawner))
                return true;
            var cell = board.GetTile(p);
            if (cell == null)
                return false;
            if (!cell.IsMissingTile)
                break;
            if (!fallThroughEmpty)
                return false;
            p += CellPos.Up;
            checkingDiagonal = false;
            checkForLoadedPieceSpawner = true;
        }
        var tile = board.GetTile(p)!;
        if (tile.ObstacleBlocksFalling())
            return false;
        var piece = tile.Piece;
        if (piece != null)
        {
            if (checkingDiagonal && !piece.FallDiagonally)
                return false;
            if (piece.Width > 1 || piece.Height > 1)
                return GroupCanMove(piece, fallThroughEmpty);
            if (piece.GetShapeOffsets().Count >= 2)
                return piece.Tile != null && GetNextTile(piece.Tile.BoardPos, CellPos.Down, piece, fallThroughEmpty) != null;
        }
        if (HasFallablePiece(p + CellPos.Up, true, false, false))
            return true;
        if (!_canFallDiagonally)
            return false;
        return HasFallablePiece(new CellPos(p.X - 1, p.Y + 1), false, true, true)
            || HasFallablePiece(new CellPos(p.X + 1, p.Y + 1), false, true, true);
    }

    private bool GroupCanMove(Piece piece, bool fallThroughEmpty)
    {
        var tethered = piece.GetTetheredPieces();
        var anchor = piece;
        if (tethered == null && piece.MasterPiece != null)
        {
            tethered = piece.MasterPiece.GetTetheredPieces();
            anchor = piece.MasterPiece;
        }
        var anchorTile = anchor.Tile;
        return anchorTile != null
            && GetNextTileForGroup(anchorTile.BoardPos, CellPos.Down, anchor, fallThroughEmpty, tethered ?? new List<Piece>()) != null;
    }

    /// <summary>The walk of a piece several cells wide or tall, whose footprint may hold only its own parts.</summary>
    public Tile? GetNextTileForGroup(CellPos piecePos, CellPos dir, Piece piece, bool fallThroughEmpty, List<Piece> tetheredPieces)
    {
        var board = Board;
        var n = piecePos + dir;
        var cell = board.GetTile(n);
        if (cell == null || (PieceSpawnerManager.Instance?.HasPieceSpawner(n, false) ?? false))
            return null;
        if (cell.IsMissingTile)
            return fallThroughEmpty ? GetNextTileForGroup(n, dir, piece, true, tetheredPieces) : null;
        if (cell.ObstacleBlocksFalling() || cell.Piece != null)
            return null;
        for (var dx = 0; dx < piece.Width; dx++)
        {
            for (var dy = 0; dy < piece.Height; dy++)
            {
                var part = board.GetTile(n + new CellPos(dx, dy));
                if (part == null || part.ObstacleBlocksFalling() || (part.Piece != null && !tetheredPieces.Contains(part.Piece)))
                    return null;
                if (part.IsMissingTile)
                    return fallThroughEmpty ? GetNextTileForGroup(n, dir, piece, true, tetheredPieces) : null;
            }
        }
        return GetNextTileForGroup(n, dir, piece, fallThroughEmpty, tetheredPieces) ?? cell;
    }
}
