/*
 * Scores the board's tiles for one helicopter and books the winner in BurstsDataManager, which
 * helicopters share. Init must come first, because GetTarget reads the helicopter, cargo and jelly
 * flag it stores. GetTarget keeps a previous target that is still valid; otherwise it groups
 * candidates by score, from GetValueOfSingleTile or, for a ferry, from GetPowerupValue, and tries
 * the groups from the top. Bookings feed back through DevalueMultiTarget, so whoever drops a
 * target has to release it, as Helicopter does.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Chooses where a helicopter flies: every tile is scored by what it does for the remaining goals, the best score
/// wins with ties broken at random among targets still open, and the choice is booked so that the next
/// helicopter values it lower. A ferrying helicopter scores cells by what its dropped powerup would hit.
/// </summary>
public sealed partial class HelicopterTargetManager : SceneActor
{
    public const int BASE_GOAL_VALUE = 10;
    /// <summary>
    /// Added on top of the normal score, so a priority tile goes ahead of ordinary single tiles,
    /// which score about 10 or 20.
    /// </summary>
    private const int HighestPriorityValue = 1000;

    private Helicopter _helicopter = null!;
    private PieceType _targetsPieceType = PieceType.NONE;
    private PieceType _powerupToFerry;
    private bool _spreadJelly;

    private bool Ferrying => Piece.IsPowerup(_powerupToFerry);

    public void Init(Helicopter helicopter, bool spreadJelly)
    {
        _helicopter = helicopter;
        _powerupToFerry = helicopter.PowerupToFerry;
        _spreadJelly = spreadJelly;
    }

    /// <summary>
    /// Returns the previous target itself, not a copy, while it holds; Helicopter compares
    /// references to see a change. A new target comes back already booked. Null means that there is
    /// no board or no valid candidate.
    /// </summary>
    public DetailedTarget? GetTarget(DetailedTarget? previousTarget)
    {
        if (previousTarget != null && IsValidTarget(previousTarget, true))
            return previousTarget;
        var board = Board.Instance;
        if (board == null)
            return null;
        var mode = GameModeMatch3.Instance;
        // True when grass is the one goal left; powerup pieces on tiles with an obstacle then
        // become candidates, although powerups are otherwise passed over.
        var grassOnly = mode != null && mode.HasGoalsRemaining() && mode.NumGoalsRemaining() == 1
            && (mode.HasGoalRemaining(GoalsManager.GoalType.GRASS, PieceType.NONE) || mode.HasGoalRemaining(GoalsManager.GoalType.GRASS, PieceType.PURPLE));
        var type = PrimaryTargetType.NONE;
        // Targets grouped by score, highest score first.
        var groups = new Dictionary<int, List<DetailedTarget>>();
        var scores = new List<int>();
        var origin = _helicopter.BoardPos;
        foreach (var tile in board.GetAllTiles())
        {
            // An empty tile matters only to a jelly helicopter, which can cover the bare cell.
            if (tile == null || (tile.Piece == null && !tile.HasObstacle() && !_spreadJelly))
                continue;
            if (tile.Piece != null && tile.Piece.IsIndestructibleObstaclePiece() && !tile.ObstacleBlocksMatching())
                continue;
            var top = tile.GetObstacleOnTop();
            if (top != null && !top.CanBeHit())
                continue;
            var h = HasHighestPriorityTarget(tile);
            if (tile.Piece != null && tile.Piece.IsPowerup() && !h && top?.GetObstacleType() != ObstacleType.HONEY
                && !(grassOnly && tile.HasObstacle()))
                continue;
            var score = h ? HighestPriorityValue : 0;
            if (Ferrying)
            {
                score += GetPowerupValue(tile.BoardPos);
                type = PrimaryTargetType.TILE;
            }
            else
            {
                var v = GetValueOfSingleTile(tile, ref type);
                // The marker for a tile that cannot be hit must be caught before it enters the
                // sum.
                if (v == int.MinValue)
                    continue;
                score += v;
                // Makes the take-off column and its two neighbours less attractive: 2 points off
                // from one row below the start upwards, 1 point off further down. A goal tile of
                // 10 there drops to 8 and loses to a 10 elsewhere, while a positive score never
                // falls below 1 and so stays ahead of tiles worth nothing.
                if (Math.Abs(tile.BoardPos.X - origin.X) <= 1)
                {
                    var wasPositive = score >= 1;
                    score -= tile.BoardPos.Y >= origin.Y - 1 ? 2 : 1;
                    if (wasPositive)
                        score = Math.Max(1, score);
                }
            }
            if (!groups.TryGetValue(score, out var group))
            {
                groups[score] = group = new List<DetailedTarget>();
                var at = 0;
                // Keeps scores in descending order: 12 goes between 20 and 10.
                while (at < scores.Count && scores[at] > score)
                    at++;
                scores.Insert(at, score);
            }
            var target = type switch
            {
                PrimaryTargetType.OBSTACLE => new DetailedTarget(PrimaryTargetType.OBSTACLE, tile, null, top),
                PrimaryTargetType.PIECE => new DetailedTarget(PrimaryTargetType.PIECE, tile, tile.Piece, null),
                PrimaryTargetType.TILE => new DetailedTarget(tile),
                _ => null,
            };
            if (target != null)
                group.Add(target);
        }
        foreach (var score in scores)
        {
            var group = groups[score];
            var chosen = ChooseRandomValidTarget(group);
            // When all targets of a score are taken, the next lower score gets its turn.
            if (chosen == null)
                continue;
            chosen = GetInternalPriorityTarget(chosen, group);
            if (chosen == null)
                continue;
            Book(chosen);
            // Book has counted the cell itself; this adds the other tiles the cargo will hit, so
            // later helicopters value them lower.
            if (Ferrying)
                AdjustTileBurstTargets(chosen.Tile, true);
            return chosen;
        }
        return null;
    }

    /// <summary>
    /// Adds the entry that Helicopter.ReleaseBooking later removes; a change to one needs the same
    /// change in the other.
    /// </summary>
    private void Book(DetailedTarget target)
    {
        var books = BurstsDataManager.Instance;
        switch (target.PrimaryTargetType)
        {
            case PrimaryTargetType.OBSTACLE:
                books?.AddHelicopterTarget(target.Obstacle, _helicopter);
                break;
            case PrimaryTargetType.PIECE:
                books?.AddHelicopterTarget(target.Piece, _helicopter);
                break;
            case PrimaryTargetType.TILE:
                books?.AddHelicopterTarget(target.Tile, _targetsPieceType);
                break;
        }
    }

    /// <summary>
    /// Adds up what hitting one tile is worth and settles what to aim at there. Answers
    /// int.MinValue for an uncovered piece that cannot be hit. A caller that passes TILE gets TILE
    /// back, which GetPowerupValue uses to have tile bookings deducted.
    /// </summary>
    public int GetValueOfSingleTile(Tile tile, ref PrimaryTargetType type)
    {
        int p, o;
        var piece = tile.Piece;
        if (piece != null)
        {
            var variant = piece.GetCurrentPieceVariant();
            if (!piece.IsPowerup() && !tile.ObstacleBlocksMatching() && (!piece.IsValidPowerupTarget() || (variant != null && !variant.CanBeHit())))
                return int.MinValue;
            p = GetPieceValue(tile);
            // The obstacle counts only when the piece is worth nothing, so a goal piece under a
            // goal obstacle gives 10, not 20.
            o = p <= 0 && tile.HasObstacle() ? GetObstacleValue(tile) : 0;
        }
        else
        {
            p = 0;
            o = tile.HasObstacle() ? GetObstacleValue(tile) : 0;
        }
        var value = p + o;
        var mode = GameModeMatch3.Instance;
        // A cell without jelly or obstacle is worth another 10 while the jelly goal is open, and
        // then the cell itself is the target.
        if (_spreadJelly && mode != null && mode.HasGoalRemaining(GoalsManager.GoalType.JELLY, PieceType.NONE)
            && !(JellyManager.Instance?.HasTileWithJelly(tile, false, null) ?? false) && !tile.HasObstacle())
        {
            value += BASE_GOAL_VALUE;
            type = PrimaryTargetType.TILE;
        }
        else if (type != PrimaryTargetType.TILE)
        {
            // OBSTACLE needs a value above 0 that came from the obstacle, so GetObstacleOnTop is
            // not null when the target is built.
            type = value > 0 && p <= o ? PrimaryTargetType.OBSTACLE : PrimaryTargetType.PIECE;
        }
        DevalueMultiTarget(type, tile, ref value);
        return value;
    }

    /// <summary>
    /// Gives 10 if any one reason applies, 0 otherwise; reasons do not add up. Needs a tile with a
    /// piece.
    /// </summary>
    public int GetPieceValue(Tile tile)
    {
        var piece = tile.Piece!;
        if (Ferrying && tile.ObstacleBlocksMatching())
            return 0;
        if (piece.GetShapeOffsets().Count > 1 || (piece.IsObstaclePiece() && !piece.IsIndestructibleObstaclePiece()))
            return BASE_GOAL_VALUE;
        var mode = GameModeMatch3.Instance;
        var type = piece.GetPieceType();
        if (mode != null && mode.HasGoalRemaining(GoalsManager.GetPieceGoal(type), piece.GetColorType()))
            return BASE_GOAL_VALUE;
        var remaining = PieceCollectionManager.Instance?.GetCollectableTotalRemaining(type);
        // With 3 still wanted, 2 bookings leave the piece worth 10, while 3 bookings make this
        // reason fail.
        if (remaining is { } wanted && (BurstsDataManager.Instance?.GetNumHelicoptersTargetingColor(type) ?? 0) < wanted)
            return BASE_GOAL_VALUE;
        if (FreesGoalPieceAbove(tile))
            return BASE_GOAL_VALUE;
        return 0;
    }

    /// <summary>
    /// Looks up the column for an indestructible goal piece that could drop if this tile is
    /// cleared. Gaps in the board are skipped. An obstacle that blocks falling ends the search,
    /// even when the goal piece is on that same tile. Needs a board.
    /// </summary>
    private static bool FreesGoalPieceAbove(Tile tile)
    {
        var board = Board.Instance!;
        var mode = GameModeMatch3.Instance;
        if (mode == null)
            return false;
        for (var y = tile.BoardPos.Y + 1; y < board.Height; y++)
        {
            var above = board.GetTile(tile.BoardPos.X, y);
            if (above == null)
                continue;
            var top = above.GetObstacleOnTop();
            if (top != null && top.BlocksFalling())
                return false;
            var piece = above.Piece;
            if (piece != null && piece.IsIndestructibleObstaclePiece()
                && mode.HasGoalRemaining(GoalsManager.GetPieceGoal(piece.GetPieceType()), piece.GetColorType()))
                return true;
        }
        return false;
    }

    public int GetObstacleValue(Tile tile)
    {
        var top = tile.GetObstacleOnTop();
        if (top == null || !top.CanBeHit() || top.GetObstacleType() == ObstacleType.JELLY)
            return 0;
        var mode = GameModeMatch3.Instance;
        var goal = GoalsManager.GetObstacleGoal(top.GetObstacleType());
        // When grass is the last goal, a tile that holds an ordinary piece as well counts 20 and
        // one with a powerup 10.
        if (mode != null && goal == GoalsManager.GoalType.GRASS && mode.HasGoalRemaining(goal, top.GetColorType())
            && mode.NumGoalsRemaining() == 1 && tile.Piece != null)
            return tile.Piece.IsPowerup() ? BASE_GOAL_VALUE : 2 * BASE_GOAL_VALUE;
        return BASE_GOAL_VALUE;
    }

    /// <summary>
    /// Sums the tiles the cargo would hit from this cell, its own included: a bomb reaching three
    /// unbooked goal tiles scores 30. Runs over the whole board for each candidate cell, so the
    /// work grows with the square of the number of tiles.
    /// </summary>
    public int GetPowerupValue(CellPos boardPos)
    {
        var board = Board.Instance;
        if (board == null)
            return 0;
        var sum = 0;
        foreach (var tile in BlastTiles(board, boardPos, true))
        {
            var type = PrimaryTargetType.TILE;
            var v = GetValueOfSingleTile(tile, ref type);
            // Tiles that cannot be hit are left out; adding int.MinValue twice would overflow.
            if (v != int.MinValue)
                sum += v;
        }
        return sum;
    }

    /// <summary>The tiles the ferried powerup would hit from <paramref name="origin"/>.</summary>
    private IEnumerable<Tile> BlastTiles(Board board, CellPos origin, bool includeOrigin)
    {
        var radius = GameModeBase.Instance?.GameSettings?.BombRadius ?? 1;
        foreach (var tile in board.GetAllTiles())
        {
            var pos = tile.BoardPos;
            if (!includeOrigin && pos == origin)
                continue;
            // Rockets take the whole column or row, a bomb a square: radius 1 gives 3 by 3 cells,
            // fewer at the edge because only tiles on the board are visited. Other types hit
            // nothing.
            var inside = _powerupToFerry switch
            {
                PieceType.ROCKET_VERTICAL => pos.X == origin.X,
                PieceType.ROCKET_HORIZONTAL => pos.Y == origin.Y,
                PieceType.BOMB => Math.Abs(pos.X - origin.X) <= radius && Math.Abs(pos.Y - origin.Y) <= radius,
                _ => false,
            };
            if (inside)
                yield return tile;
        }
    }

    /// <summary>
    /// Takes 1 point off per booking, so a goal tile booked twice drops from 10 to 8: it loses to a
    /// fresh goal tile but still beats one worth nothing. Pieces and obstacles can opt out.
    /// </summary>
    public void DevalueMultiTarget(PrimaryTargetType type, Tile tile, ref int value)
    {
        var books = BurstsDataManager.Instance;
        if (books == null)
            return;
        switch (type)
        {
            case PrimaryTargetType.OBSTACLE:
                var top = tile.GetObstacleOnTop();
                if (top == null || top.DoesDevalueHelicopterMultiTarget())
                    value -= books.GetNumHelicoptersTargeting(top);
                break;
            case PrimaryTargetType.PIECE:
                var variant = tile.Piece?.GetCurrentPieceVariant();
                if (tile.Piece == null || variant == null || variant.DoesDevalueHelicopterMultiTarget())
                    value -= books.GetNumHelicoptersTargeting(tile.Piece);
                break;
            case PrimaryTargetType.TILE:
                value -= books.GetNumHelicoptersTargeting(tile);
                break;
        }
    }

    /// <summary>
    /// Besides the bonus, a true result lets GetTarget consider a powerup piece it would otherwise
    /// skip.
    /// </summary>
    public bool HasHighestPriorityTarget(Tile tile)
    {
        var books = BurstsDataManager.Instance;
        if (books == null)
            return false;
        if (tile.Piece != null && books.HasHighPriorityHelicopterPiece(tile.Piece.GetPieceType()))
            return true;
        return tile.GetObstacles().Exists(o => books.HasHighPriorityHelicopterObstacle(o.GetObstacleType()));
    }

    /// <summary>
    /// Books or releases the tiles around a ferry's cell. Calls have to come in pairs with the same
    /// cell, or the counts drift. The cell itself is left out because Book and ReleaseBooking
    /// handle it.
    /// </summary>
    public void AdjustTileBurstTargets(Tile? origin, bool increment)
    {
        var board = Board.Instance;
        var books = BurstsDataManager.Instance;
        if (origin == null || board == null || books == null)
            return;
        foreach (var tile in BlastTiles(board, origin.BoardPos, false).ToList())
        {
            if (increment)
                books.AddHelicopterTarget(tile, PieceType.NONE);
            else
                books.RemoveHelicopterTarget(tile, PieceType.NONE);
        }
    }
}
