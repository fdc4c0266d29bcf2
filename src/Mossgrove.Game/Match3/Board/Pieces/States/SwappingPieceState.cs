/*
 * Moves a piece towards DestTile while both tiles keep their old occupants; these are exchanged
 * only when the master arrives. Arrive then either rests both pieces (forced), passes the matches
 * found to MatchHandler, or exchanges the occupants back and sends both pieces into their error
 * match. OnExit reports the end of the move when UsedMove is set.
 */
namespace Mossgrove.Match3;

/// <summary>
/// Both pieces of a swap move to each other's cell; only the master decides, on arrival, whether the swap made a
/// match, goes back, or (forced) simply stays.
/// </summary>
public sealed class SwappingPieceState : PieceState
{
    private float _swapSpeed = 5;

    public Tile DestTile = null!;
    public bool IsMasterPiece;
    public bool ForceSwap;
    public bool TriggerMoveComplete;
    public bool UsedMove;

    public float SwapSpeed { get => _swapSpeed; set => _swapSpeed = value; }

    public override void OnEnter()
    {
        if (IsMasterPiece && !ForceSwap)
            Match3Hooks.Play(BoardSounds.SWAP_ID);
    }

    public override void OnExit()
    {
        if (UsedMove)
            GameModeMatch3.Instance?.OnInProgressMoveComplete();
    }

    public override void OnStateUpdate()
    {
        var dest = RestPos(DestTile);
        // The partner also moves, but its arrival triggers nothing; it waits at its target for the
        // master.
        if (Mover.MoveTowards(Piece.Node.LocalPosition, dest, _swapSpeed * Step) && IsMasterPiece)
            Arrive();
    }

    private void Arrive()
    {
        // The old tile and the other piece's type are read before the swap, which changes
        // Piece.Tile, and before the matches, which may remove or change that piece.
        var oldTile = Piece.Tile!;
        var swappedType = DestTile.Piece?.GetPieceType() ?? PieceType.NONE;
        Swap(oldTile, DestTile);
        if (ForceSwap)
        {
            RestForced(oldTile);
            RestForced(DestTile);
        }
        else
        {
            var cells = new List<Tile> { DestTile, oldTile };
            var matches = MatchCalculator.Instance?.CalcMatchesIncluding(cells) ?? new List<Match>();
            if (matches.Count == 0)
            {
                // Exchanging again restores the cells, so DestTile.Piece below is the partner once
                // more. The return also skips the move-complete and tutorial reports, so a failed
                // swap counts as neither.
                Swap(oldTile, DestTile);
                if (Piece.StateMachine.CurrentState is SwappingPieceState)
                    Piece.OnErrorMatch();
                var partner = DestTile.Piece;
                if (partner != null && partner.StateMachine.CurrentState is SwappingPieceState)
                    partner.OnErrorMatch();
                return;
            }
            MatchHandler.Instance?.HandleMatches(matches, cells, false);
            foreach (var cell in cells)
            {
                // Matched cells are left to HandleMatches; only a piece whose cell is in no match
                // is aligned and rested here.
                if (!WasMatched(cell, matches) && cell.Piece != null)
                {
                    cell.Piece.AlignWithTile();
                    cell.Piece.OnReachedRest();
                }
            }
        }
        if (TriggerMoveComplete)
            GameModeMatch3.Instance?.OnMoveComplete(DestTile.Piece, oldTile.Piece, swappedType);
        ReportTutorial(TutorialGameActionKeys.SWAPPED);
    }

    private static void RestForced(Tile cell)
    {
        var piece = cell.Piece;
        if (piece == null)
            return;
        piece.AlignWithTile();
        // A piece being consumed is still aligned, but resting it would take it out of the state
        // that consumes it.
        if (!piece.IsBeingConsumed())
            piece.OnReachedRest();
    }

    /// <summary>The partner of an exploded swapping piece goes back, unless the swap is forced.</summary>
    public void OnExploded()
    {
        var partner = DestTile?.Piece;
        if (!ForceSwap && partner != null && partner.StateMachine.CurrentState is SwappingPieceState)
            partner.OnErrorMatch();
    }

    /// <summary>Exchanges the pieces of two cells; each piece takes the other cell.</summary>
    public static void Swap(Tile tile1, Tile tile2)
    {
        // Both occupants are read before either cell is written. An empty cell works too: with a
        // piece in tile1 only, tile1 ends up empty and tile2 holds the piece.
        var first = tile1.Piece;
        var second = tile2.Piece;
        tile1.Piece = second;
        tile2.Piece = first;
        second?.SetTile(tile1, false);
        first?.SetTile(tile2, false);
    }

    public static bool WasMatched(Tile tile, List<Match> matches) => matches.Exists(m => m.Tiles.Contains(tile));
}
