using Mossgrove.Engine;
using Mossgrove.Match3;
using PieceType = Mossgrove.Match3.Piece.PieceType;

namespace Mossgrove.Desktop;

/// <summary>
/// Chooses the bot's next move on a board at rest: a powerup tap or powerup swap first, then the swap whose
/// lines clear the most pieces, counting pieces of a goal colour still needed three times.
/// </summary>
public static class AutoplayBot
{
    public readonly record struct Move(CellPos From, CellPos? To, int Score);

    /// <summary>
    /// Powerups fire only when the settings carry their firing templates; until then a powerup tap or swap would
    /// leave its pieces waiting for a blast that never comes, so the bot leaves powerups alone.
    /// </summary>
    public static bool PowerupsFire(GameModeMatch3 mode) =>
        mode.GameSettings is { } s && s.HorizontalRocketTemplate is not null && s.VerticalRocketTemplate is not null && s.BombTemplate is not null
        && s.HelicopterTemplate is not null && s.DiscoBallTemplate is not null && s.RocketBombTemplate is not null && s.DiscoBombTemplate is not null;

    /// <param name="refused">Swaps the board turned back since the last move it took, left out of the choice.</param>
    public static Move? Choose(Board board, GameModeMatch3 mode, RefusedSwaps? refused = null)
    {
        Move? best = null;
        var powerups = PowerupsFire(mode);
        foreach (var tile in board.GetAllTiles())
        {
            var piece = tile.Piece;
            if (piece == null || !piece.IsInteractable() || tile.ObstacleBlocksMatching())
                continue;
            if (piece.IsPowerup() && !powerups)
                continue;
            if (piece.IsPowerup())
                Consider(ref best, new Move(tile.BoardPos, null, 40 + Chance.Rules.Range(0, 5)), refused);
            foreach (var offset in Sides)
            {
                var other = board.GetTile(tile.BoardPos + offset);
                if (other == null || other.IsMissingTile || other.ObstacleBlocksMatching() || other.ObstacleBlocksFalling())
                    continue;
                // Pieces swap with their right and upper neighbours; a piece may also move into an empty cell on any
                // side that nothing will fall into, which the move test counts as a move.
                if (other.Piece != null && (offset.X < 0 || offset.Y < 0 || !other.Piece.IsInteractable()))
                    continue;
                if (other.Piece != null && !powerups && other.Piece.IsPowerup())
                    continue;
                // The input's own rules: pieces over several cells and two special pieces never swap.
                if (HandlePlayerClicks.Instance is Match3HandlePlayerClicks input && !input.AreSwappable(tile, other))
                    continue;
                var score = Score(board, mode, tile, other);
                if (score > 0)
                    Consider(ref best, new Move(tile.BoardPos, other.BoardPos, score), refused);
            }
        }
        return best;
    }

    private static void Consider(ref Move? best, Move move, RefusedSwaps? refused)
    {
        if (refused is not null && refused.Contains(move.From, move.To))
            return;
        if (best is null || move.Score > best.Value.Score)
            best = move;
    }

    // The bot looks at every cell of the board before each move, so what it looks with is made once.
    private static readonly CellPos[] Sides = { CellPos.Right, CellPos.Up, CellPos.Left, CellPos.Down };
    private static readonly CellPos[] Diagonals = { new(1, 1), new(1, -1), new(-1, 1), new(-1, -1) };

    private static int Score(Board board, GameModeMatch3 mode, Tile a, Tile b)
    {
        var ta = a.Piece!.GetPieceType();
        var tb = b.Piece?.GetPieceType() ?? PieceType.NONE;
        if (Piece.IsPowerup(ta) && Piece.IsPowerup(tb))
            return 60;
        if (Piece.IsPowerup(ta) || Piece.IsPowerup(tb))
            return 45;
        if (ta == tb)
            return 0;
        var swapped = new Swapped(board, a.BoardPos, b.BoardPos, ta, tb);
        return Line(mode, a.BoardPos, swapped) + Line(mode, b.BoardPos, swapped);
    }

    /// <summary>The board as it would be with the two cells' pieces swapped.</summary>
    private readonly record struct Swapped(Board Board, CellPos A, CellPos B, PieceType AType, PieceType BType)
    {
        public int TypeAt(CellPos p) => p == A ? (int)BType : p == B ? (int)AType : (int)(Board.GetTile(p)?.Piece?.GetPieceType() ?? PieceType.NONE);

        /// <summary>The cell holds a piece of the type that would match there.</summary>
        public bool Matches(CellPos p, int type) =>
            TypeAt(p) == type && Board.GetTile(p) is { Piece: not null } t && t.Piece!.IsInteractable() && !t.ObstacleBlocksMatching();
    }

    /// <summary>What the lines through a cell would clear after the swap, weighted by the goals.</summary>
    private static int Line(GameModeMatch3 mode, CellPos at, in Swapped swapped)
    {
        var type = swapped.TypeAt(at);
        if (!Piece.IsColorPiece((PieceType)type))
            return 0;
        var h = Run(at, CellPos.Left, type, swapped) + Run(at, CellPos.Right, type, swapped) + 1;
        var v = Run(at, CellPos.Up, type, swapped) + Run(at, CellPos.Down, type, swapped) + 1;
        var cleared = (h >= 3 ? h : 0) + (v >= 3 ? v : 0);
        // A square of four makes a helicopter; the move test counts it as a move, so the bot must see it too.
        if (cleared == 0)
        {
            foreach (var d in Diagonals)
            {
                if (Same(at, at + new CellPos(d.X, 0), type, swapped) && Same(at, at + new CellPos(0, d.Y), type, swapped)
                    && Same(at, at + d, type, swapped))
                {
                    cleared = 4;
                    break;
                }
            }
        }
        if (cleared == 0)
            return 0;
        var goal = GoalsManager.GetPieceGoal((PieceType)type);
        var weight = mode.HasGoalRemaining(goal, PieceType.NONE) ? 3 : 1;
        var bonus = h >= 4 || v >= 4 || (h >= 3 && v >= 3) ? 20 : 0;
        return cleared * weight + bonus;
    }

    /// <summary>The cell is the one the line runs through, or would match its type.</summary>
    private static bool Same(CellPos at, CellPos p, int type, in Swapped swapped) => p == at || swapped.Matches(p, type);

    /// <summary>How many cells past the given one, stepping away from it, would match its type.</summary>
    private static int Run(CellPos at, CellPos step, int type, in Swapped swapped)
    {
        var n = 0;
        for (var p = at + step; swapped.Matches(p, type); p += step)
            n++;
        return n;
    }
}
