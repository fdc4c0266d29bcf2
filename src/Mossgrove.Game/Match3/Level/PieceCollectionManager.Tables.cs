/*
 * Maps piece and obstacle types to the live-event goals that the rest of the class counts and
 * shows. Matches are looked up by enum value in two arrays, while powerups made go through a
 * switch, so a matched bomb and a formed bomb give different goals. UpdateEventStats drops both
 * None and Unknown.
 */
namespace Mossgrove.Match3;

public partial class PieceCollectionManager
{
    /// <summary>
    /// Indexed by the numeric value of PieceType, so order matters: 1 gives BlueGems, 11 Balloons,
    /// 17 Oysters. Renumbering the enum shifts these meanings without a compile error.
    /// </summary>
    private static readonly Match3EventGoalTypes[] GoalTable =
    {
        Match3EventGoalTypes.None, Match3EventGoalTypes.BlueGems, Match3EventGoalTypes.GreenGems,
        Match3EventGoalTypes.YellowGems, Match3EventGoalTypes.RedGems, Match3EventGoalTypes.PurpleGems,
        Match3EventGoalTypes.None, Match3EventGoalTypes.None, Match3EventGoalTypes.None, Match3EventGoalTypes.None,
        Match3EventGoalTypes.None, Match3EventGoalTypes.Balloons, Match3EventGoalTypes.None, Match3EventGoalTypes.Ducks,
        Match3EventGoalTypes.BigDucks, Match3EventGoalTypes.Vases, Match3EventGoalTypes.PiggyBanks,
        Match3EventGoalTypes.Oysters, Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown,
        Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown,
        Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown,
        Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown,
        Match3EventGoalTypes.Unknown, Match3EventGoalTypes.Unknown, Match3EventGoalTypes.None,
    };

    /// <summary>
    /// Indexed by the numeric value of ObstacleType; values can share a goal, as 2 to 5 do for
    /// Crates and 1 and 7 for Grass.
    /// </summary>
    private static readonly Match3EventGoalTypes[] ObstacleTable =
    {
        Match3EventGoalTypes.None, Match3EventGoalTypes.Grass, Match3EventGoalTypes.Crates, Match3EventGoalTypes.Crates,
        Match3EventGoalTypes.Crates, Match3EventGoalTypes.Crates, Match3EventGoalTypes.Cupboards, Match3EventGoalTypes.Grass,
        Match3EventGoalTypes.Mailboxes, Match3EventGoalTypes.Bubbles, Match3EventGoalTypes.Potions,
        Match3EventGoalTypes.OwlStatues, Match3EventGoalTypes.Bushes, Match3EventGoalTypes.Honey, Match3EventGoalTypes.Safes,
        Match3EventGoalTypes.IceMachines, Match3EventGoalTypes.None, Match3EventGoalTypes.Curtains,
    };

    public static Match3EventGoalTypes GetEventGoalType_Goal(PieceType pieceType)
    {
        var i = (int)pieceType;
        // The table has 32 slots, so a value of 32 or more, or a negative one, gives Unknown
        // instead of throwing.
        return i >= 0 && i < GoalTable.Length ? GoalTable[i] : Match3EventGoalTypes.Unknown;
    }

    public static Match3EventGoalTypes GetEventGoalType_Obstacle(ObstacleType obstacleType)
    {
        var i = (int)obstacleType;
        // With 18 slots, 17 gives Curtains and 18 already falls through to Unknown, which counts
        // for no event.
        return i >= 0 && i < ObstacleTable.Length ? ObstacleTable[i] : Match3EventGoalTypes.Unknown;
    }

    /// <summary>
    /// Both rocket directions share one goal, as do both disco kinds.
    /// </summary>
    public static Match3EventGoalTypes GetEventGoalType_Powerup(PieceType pieceType) => pieceType switch
    {
        PieceType.ROCKET_VERTICAL or PieceType.ROCKET_HORIZONTAL => Match3EventGoalTypes.RocketsMade,
        PieceType.BOMB => Match3EventGoalTypes.BombsMade,
        PieceType.HELICOPTER => Match3EventGoalTypes.HelicoptersMade,
        PieceType.DISCO or PieceType.SUPER_DISCO => Match3EventGoalTypes.DiscoBallsMade,
        _ => Match3EventGoalTypes.Unknown,
    };
}
