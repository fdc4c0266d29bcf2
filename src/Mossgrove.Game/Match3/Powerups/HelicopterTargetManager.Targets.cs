/*
 * Holds what a helicopter can aim at and the test whether it may. GetTarget builds a
 * DetailedTarget per candidate tile and passes a group of equal score to ChooseRandomValidTarget,
 * which relies on IsValidTarget, and then to GetInternalPriorityTarget. IsValidTarget compares the
 * hits a tile can still take with the bookings in BurstsDataManager; it also runs on a chosen
 * target in flight, and it may write an obstacle into the target it tests.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class HelicopterTargetManager
{
    public enum PrimaryTargetType { NONE = 0, TILE = 1, PIECE = 2, OBSTACLE = 3 }

    /// <summary>One choice of a helicopter: a cell, and the piece or obstacle on it that it is after.</summary>
    public sealed class DetailedTarget
    {
        public Tile Tile;
        public Piece? Piece;
        public Obstacle? Obstacle;
        public bool IsMovingTarget;
        /// <summary>
        /// True for a bare cell, which stays a target even with nothing on it.
        /// </summary>
        public bool IsBurstTarget;
        public PrimaryTargetType PrimaryTargetType;

        public DetailedTarget(Tile tile)
        {
            Tile = tile;
            IsBurstTarget = true;
            PrimaryTargetType = PrimaryTargetType.TILE;
        }

        public DetailedTarget(PrimaryTargetType type, Tile tile, Piece? piece, Obstacle? obstacle)
        {
            PrimaryTargetType = type;
            Tile = tile;
            Piece = piece;
            Obstacle = obstacle;
            IsMovingTarget = piece != null;
            IsBurstTarget = piece == null && obstacle == null;
        }

        /// <summary>True when the piece or obstacle it was after has gone (and it was not a bare cell).</summary>
        public bool HasNoDetails()
        {
            var none = !IsBurstTarget && Piece == null && Obstacle == null;
            if (none)
                IsMovingTarget = false;
            return none;
        }

        /// <summary>Where to fly: the moving piece, else the obstacle, else the cell.</summary>
        public Point3 DestinationPosition()
        {
            if (IsMovingTarget && Piece != null)
                return Piece.Node.Position;
            if (Obstacle != null)
                return Obstacle.Node.Position;
            return Tile.Node.Position;
        }
    }

    /// <summary>
    /// Asks one of two questions. For a new choice: is there a hit left that no helicopter has
    /// booked? On a recheck the own booking is already counted, so it asks instead whether that
    /// booking still stands and the piece type is not overbooked.
    /// </summary>
    public bool IsValidTarget(DetailedTarget target, bool isRecheck)
    {
        if (target.HasNoDetails())
            return false;
        var books = BurstsDataManager.Instance;
        var tile = target.Tile;
        var piece = target.Piece;
        int h = 0, b = 0;
        var overBooked = false;
        if (piece != null)
        {
            var variant = piece.GetCurrentPieceVariant();
            var destructible = !piece.IsIndestructibleObstaclePiece() && piece.IsValidPowerupTarget() && (variant?.CanBeHit() ?? true);
            if (tile.ObstacleBlocksMatching())
            {
                // Under a blocking obstacle an indestructible piece merely adds no hits, since the
                // obstacle can be hit; without such cover it rules the target out.
                h = destructible && piece.IsObstaclePiece() ? variant?.HitsRemaining ?? 1 : 0;
            }
            else
            {
                if (!destructible)
                    return false;
                h = piece.IsObstaclePiece() ? variant?.HitsRemaining ?? 1 : 0;
            }
            var remaining = PieceCollectionManager.Instance?.GetCollectableTotalRemaining(piece.GetPieceType());
            // Strictly more, because on a recheck this helicopter is counted too: with 3 wanted, 3
            // bookings are fine and 4 are not.
            overBooked = remaining is { } wanted && (books?.GetNumHelicoptersTargetingColor(piece.GetPieceType()) ?? 0) > wanted;
            b = books?.GetNumHelicoptersTargeting(piece) ?? 0;
        }
        var sum = 0;
        var alwaysOpen = false;
        foreach (var obstacle in tile.GetObstacles())
        {
            if (!obstacle.CanBeHit())
                continue;
            if (obstacle.CanAlwaysBeTargetedByHelicopters())
            {
                // Stored in the target so that DestinationPosition and the final approach use this
                // obstacle.
                target.Obstacle = obstacle;
                alwaysOpen = true;
                break;
            }
            sum += obstacle.GetObstacleType() == ObstacleType.TEACUPSHELF ? 1 : obstacle.HitsRemaining;
            b += books?.GetNumHelicoptersTargeting(obstacle) ?? 0;
        }
        // An obstacle with 2 hits left and 1 booking is open (1 < 2); with 2 bookings it is not. A
        // plain piece adds 0 hits, so it is valid only while nobody has booked it.
        var open = (h + sum > 0 && b < h + sum) || alwaysOpen;
        if (target.PrimaryTargetType == PrimaryTargetType.TILE && target.Obstacle == null && _spreadJelly)
            open = true;
        switch (target.PrimaryTargetType)
        {
            case PrimaryTargetType.OBSTACLE:
                return isRecheck
                    ? !overBooked && (books?.IsHelicopterTargeting(target.Obstacle, _helicopter) ?? true)
                    : open || !(books?.ContainsHelicopterTarget(target.Obstacle) ?? false);
            case PrimaryTargetType.PIECE:
                return isRecheck
                    ? !overBooked && (books?.IsHelicopterTargeting(piece, _helicopter) ?? true)
                    : open || !(books?.ContainsHelicopterTarget(piece) ?? false);
            case PrimaryTargetType.TILE:
                return isRecheck
                    ? !overBooked && (books?.ContainsHelicopterTarget(tile) ?? true)
                    : open || !(books?.ContainsHelicopterTarget(tile) ?? false);
            default:
                return false;
        }
    }

    /// <summary>
    /// Shuffles the caller's list in place; the first valid entry wins, or null if there is none.
    /// </summary>
    public DetailedTarget? ChooseRandomValidTarget(List<DetailedTarget> list)
    {
        MyExtensions.Shuffle(list);
        return list.Find(t => IsValidTarget(t, false));
    }

    /// <summary>Among several mole boxes the one nearest to breaking wins.</summary>
    public DetailedTarget? GetInternalPriorityTarget(DetailedTarget target, List<DetailedTarget> availableTargets)
    {
        if (target.Obstacle != null && target.Obstacle.GetObstacleType() == ObstacleType.MOLEBOX)
        {
            // Only boxes in the same score group compete. With 3, 1 and 1 hits left, one of the
            // two with 1 is drawn; null if neither is valid, and GetTarget moves on to the next
            // score.
            var moleBoxes = availableTargets.Where(t => t.Obstacle != null && t.Obstacle.GetObstacleType() == ObstacleType.MOLEBOX).ToList();
            if (!moleBoxes.Contains(target))
                moleBoxes.Add(target);
            var fewest = moleBoxes.Min(t => t.Obstacle!.HitsRemaining);
            return ChooseRandomValidTarget(moleBoxes.Where(t => t.Obstacle!.HitsRemaining == fewest).ToList());
        }
        return target;
    }
}
