using System.Runtime.CompilerServices;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Board
{
    /// <summary>Up to <paramref name="count"/> distinct random tiles holding a plain, usable colour piece, or none.</summary>
    public List<Tile>? GetRandomTilesWithBasicPiece(int count)
    {
        if (count <= 0)
            return null;
        var candidates = new List<Tile>();
        foreach (var tile in _allTiles)
        {
            var piece = tile.Piece;
            if (piece != null && Piece.IsColorPiece(piece.GetPieceType()) && piece.IsInteractable() && !tile.ObstacleBlocksMatching())
                candidates.Add(tile);
        }
        if (candidates.Count == 0)
            return null;
        var result = new List<Tile>();
        while (result.Count < count && candidates.Count > 0)
        {
            var i = Chance.Rules.Range(0, candidates.Count);
            result.Add(candidates[i]);
            candidates.RemoveAt(i);
        }
        return result;
    }

    // Asked for every cell several times a frame, so it is inlined where it is asked; the rare empty cell's question
    // stays a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAtRest(Tile tile)
    {
        var piece = tile.Piece;
        if (piece is not null && !piece.IsDestroyed)
            return piece.IsAtRest();
        return IsEmptyTileAtRest(tile);
    }

    private static bool IsEmptyTileAtRest(Tile tile) => !(FallCalculator.Instance?.PieceMayStillFallTo(tile.BoardPos) ?? false);

    public bool IsBoardAtRest() => IsBoardAtRest(false);

    /// <summary>Gates input, hints, boosts, the shuffle and the end of the level.</summary>
    public bool IsBoardAtRest(bool checkExplodingObstacles)
    {
        if (BoardView.HasFiringPowerups())
            return false;
        if (checkExplodingObstacles && BoardView.HasExplodingObstacles())
            return false;
        // Asked several times a frame; a span, since the list's indexer is a call in precompiled code.
        var tiles = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_allTiles);
        for (var i = tiles.Length - 1; i >= 0; i--)
        {
            if (!IsAtRest(tiles[i]))
                return false;
        }
        return true;
    }
}
