using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class Match3NoMovesRemainingCalculator
{
    private List<(Tile Tile, Piece? Piece)>? _linksBeforeShuffle;

    /// <summary>
    /// Tries random permutations of the movable pieces until one has a move (and, unless allowed, no ready match);
    /// after a failed series it retypes pieces once and tries again. When that fails too the board goes back to
    /// the links it had, so pictures and cells keep agreeing.
    /// </summary>
    public override void Shuffle(int maxShuffles, bool allowAutomatches, bool allowSpecialPieces, bool didReplacement)
    {
        var outer = _linksBeforeShuffle == null;
        if (outer)
            _linksBeforeShuffle = SnapshotLinks();
        try
        {
            HandlePlayerClicks.Instance?.OnShuffle();
            for (var attempt = 0; attempt < maxShuffles; attempt++)
            {
                Shuffle(allowSpecialPieces);
                if (HasMovesRemaining() && (MatchCalculator.Instance == null || allowAutomatches
                    || MatchCalculator.Instance.CalcAutoMatches(false).Count == 0))
                {
                    OnValidShuffleFound();
                    return;
                }
            }
            if (didReplacement)
            {
                RestoreLinks(_linksBeforeShuffle!);
                Log.Error("Cannot find valid shuffle configuration even after replacing pieces.");
                return;
            }
            Log.Info("Cannot find valid shuffle configuration. Replacing pieces and trying again");
            ReplacePieces(allowSpecialPieces);
            Shuffle(maxShuffles, allowAutomatches, allowSpecialPieces, true);
        }
        finally
        {
            if (outer)
                _linksBeforeShuffle = null;
        }
    }

    /// <summary>Gathers the shuffle candidates (colours, powerups and admitted coins on free tiles) and permutes them.</summary>
    public void Shuffle(bool allowSpecialPieces)
    {
        var tiles = new List<Tile>();
        var pieces = new List<Piece>();
        foreach (var (tile, piece) in Candidates(allowSpecialPieces))
        {
            tiles.Add(tile);
            pieces.Add(piece);
        }
        Shuffle(tiles, pieces);
    }

    /// <summary>A random one-to-one reassignment; only the links change, nothing moves yet.</summary>
    public void Shuffle(List<Tile> tiles, List<Piece> pieces)
    {
        while (tiles.Count > 0)
        {
            var t = Chance.Rules.Range(0, tiles.Count);
            var p = Chance.Rules.Range(0, pieces.Count);
            var tile = tiles[t];
            var piece = pieces[p];
            tiles.RemoveAt(t);
            pieces.RemoveAt(p);
            tile.Piece = piece;
            piece.SetTile(tile, false);
        }
    }

    private IEnumerable<(Tile, Piece)> Candidates(bool allowSpecialPieces)
    {
        var board = Board;
        if (board == null)
            yield break;
        foreach (var tile in board.GetAllTiles())
        {
            var piece = tile.Piece;
            if (piece == null || tile.ObstacleBlocksMatching())
                continue;
            if (piece.IsObstaclePiece() && !(allowSpecialPieces && piece.GetPieceType() == PieceType.COIN))
                continue;
            yield return (tile, piece);
        }
    }

    private List<(Tile, Piece?)> SnapshotLinks() =>
        Board?.GetAllTiles().Select(t => (t, t.Piece)).ToList() ?? new List<(Tile, Piece?)>();

    private static void RestoreLinks(List<(Tile Tile, Piece? Piece)> links)
    {
        foreach (var (tile, piece) in links)
        {
            tile.Piece = piece;
            piece?.SetTile(tile, false);
        }
    }

    public void OnValidShuffleFound()
    {
        var board = Board;
        if (board == null)
            return;
        foreach (var tile in board.GetAllTiles())
            tile.Piece?.OnShuffled();
    }
}
