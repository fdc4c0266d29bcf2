using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// A move is a swap that completes a plain or helicopter pattern, or a tap on a free powerup. Only plain colours
/// take part in the swap test; special pieces, coins and powerups never count as a colour.
/// </summary>
public sealed partial class Match3NoMovesRemainingCalculator : NoMovesRemainingCalculator
{
    private static Board? Board => Board.Instance;

    // The search runs every frame the board rests, so its lists are kept here; none of it calls back into itself.
    private readonly List<MatchPattern> _swapPatterns = new();
    private readonly List<CellPos> _used = new(8);
    private readonly List<Tile> _neighbours = new();

    public override bool HasMovesRemaining()
    {
        var board = Board;
        var calculator = MatchCalculator.Instance;
        if (board == null || calculator == null)
            return true;
        var patterns = _swapPatterns;
        patterns.Clear();
        calculator.AddPatterns(Match.MatchType.NORMAL, patterns);
        calculator.AddPatterns(Match.MatchType.HELICOPTER, patterns);
        try
        {
            // Spans: asked every frame the board rests, and each step of a list's enumerator is a call in precompiled code.
            foreach (var tile in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(board.GetAllTiles()))
            {
                if (tile.ObstacleBlocksMatching())
                    continue;
                foreach (var pattern in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(patterns))
                {
                    if (CanMatch(pattern, tile.BoardPos))
                        return true;
                    var piece = tile.Piece;
                    if (piece != null && piece.IsPowerup())
                        return true;
                }
            }
            return false;
        }
        finally
        {
            patterns.Clear();
        }
    }

    public override bool NeedsReshuffle() =>
        IsEverythingAtRest() && (HandlePlayerClicks.Instance?.IsAtRest() ?? true) && !HasMovesRemaining();

    public bool IsEverythingAtRest() => Board?.IsBoardAtRest(true) ?? false;

    public PieceType GetPieceType(CellPos pos)
    {
        var piece = Board?.GetTile(pos)?.Piece;
        if (piece == null)
            return PieceType.NONE;
        var type = piece.GetPieceType();
        return Piece.IsColorPiece(type) ? type : PieceType.NONE;
    }

    public bool TileCannotMatch(CellPos pos) => Board?.GetTile(pos)?.ObstacleBlocksMatching() ?? false;

    public bool CanMatch(MatchPattern pattern, CellPos pos)
    {
        for (var i = 0; i < pattern._matchingCells.Count; i++)
        {
            if (CanMatch(pattern, pos, i))
                return true;
        }
        return false;
    }

    public bool CanMatch(MatchPattern pattern, CellPos pos, int tileIndexToChange)
    {
        var cells = pattern._matchingCells;
        if (cells.Count < 2)
            return false;
        var wanted = GetPieceType(pos + cells[tileIndexToChange == 0 ? 1 : 0]);
        if (wanted == PieceType.NONE)
            return false;
        var used = _used;
        used.Clear();
        for (var i = 0; i < cells.Count; i++)
        {
            if (i == tileIndexToChange)
                continue;
            var cell = pos + cells[i];
            used.Add(cell);
            if (TileCannotMatch(cell) || GetPieceType(cell) != wanted)
                return false;
        }
        return CanMoveToMatch(wanted, pos + cells[tileIndexToChange], used);
    }

    /// <summary>Whether a piece of the colour can be swapped into the cell from a neighbour outside the pattern.</summary>
    public bool CanMoveToMatch(PieceType pieceType, CellPos pos, List<CellPos> usedPositions)
    {
        if (TileCannotMatch(pos))
            return false;
        if (GetPieceType(pos) == pieceType)
            return true;
        var board = Board;
        var tile = board?.GetTile(pos);
        if (board == null || tile == null || tile.IsMissingTile || tile.ObstacleBlocksFalling() || tile.ObstacleBlocksMatching())
            return false;
        if (tile.Piece != null && (!tile.Piece.IsSwipable || Match3HandlePlayerClicks.IsLarge(tile.Piece)))
            return false;
        board.GetAdjacentTiles(tile, _neighbours);
        foreach (var neighbour in _neighbours)
        {
            if (neighbour.BoardPos.IsIn(usedPositions) || neighbour.ObstacleBlocksMatching()
                || GetPieceType(neighbour.BoardPos) != pieceType)
                continue;
            return true;
        }
        return false;
    }
}
