using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Counts what the board collects toward the level's goals and the live events. The board package carries the
/// calls it makes; the level-flow package counts goals. The on-board count of obstacle pieces is kept here
/// already, since the refill depends on it.
/// </summary>
public partial class PieceCollectionManager : SceneActor
{
    private static PieceCollectionManager? _instance;

    static PieceCollectionManager() => Statics.Register(() => _instance = null);

    public static PieceCollectionManager? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>Resets the flying-piece spawners; first step of every board set-up.</summary>
    public virtual void Reset()
    {
    }

    public virtual void NofityMatch(PieceInfo pieceInfo, Tile? spawnTile, Point3 position)
    {
        if (Piece.IsObstaclePiece(pieceInfo.PieceType))
            ObstaclePieceGoalTracker.Instance?.IncrementNumActive(pieceInfo.PieceType, -1);
    }

    public static Match3EventGoalTypes GetEventGoalType_Goal(PieceType pieceType) => pieceType switch
    {
        PieceType.RED => Match3EventGoalTypes.RedGems,
        PieceType.GREEN => Match3EventGoalTypes.GreenGems,
        PieceType.BLUE => Match3EventGoalTypes.BlueGems,
        PieceType.YELLOW => Match3EventGoalTypes.YellowGems,
        PieceType.PURPLE => Match3EventGoalTypes.PurpleGems,
        _ => Match3EventGoalTypes.None,
    };

    public static Match3EventGoalTypes GetEventGoalType_Powerup(PieceType pieceType) => pieceType switch
    {
        PieceType.HELICOPTER => Match3EventGoalTypes.HelicoptersMade,
        PieceType.ROCKET_HORIZONTAL or PieceType.ROCKET_VERTICAL => Match3EventGoalTypes.RocketsMade,
        PieceType.BOMB => Match3EventGoalTypes.BombsMade,
        PieceType.DISCO or PieceType.SUPER_DISCO => Match3EventGoalTypes.DiscoBallsMade,
        _ => Match3EventGoalTypes.None,
    };

    public virtual void ShowDingDong(Match3EventGoalTypes goalType, int amount, Point3 position)
    {
    }

    public virtual void NotifyPowerupFormed(PieceType powerupType, int amount)
    {
    }

    /// <summary>A powerup combination was made at <paramref name="position"/>; a collection event may count it.</summary>
    public virtual void NotifyComboFormed(Point3 position)
    {
    }

    public virtual void NotifyPieceReplacedByPowerup(PieceType pieceType, Tile? spawnTile)
    {
    }

    public virtual void NotifyPieceReplacedByPowerupEvent(Match3EventGoalTypes replacedGemType, int replacedGemAmount,
        Match3EventGoalTypes powerupType, int powerupAmount)
    {
    }
}
