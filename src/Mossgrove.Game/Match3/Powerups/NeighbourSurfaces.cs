using Mossgrove.Engine;

namespace Mossgrove.Match3;

// Calls that the firing powerups make into the level flow and the obstacle rules. Each answers what is true while
// those rules do not run: no goal is known to remain, no collectable count is known.

public partial class GameModeMatch3
{
    /// <summary>Whether a goal of this type (and colour, NONE for colourless goals) still needs pieces.</summary>
    public virtual bool HasGoalRemaining(GoalsManager.GoalType goalType, PieceType colour) => false;

    /// <summary>How many goals are still open.</summary>
    public virtual int NumGoalsRemaining() => 0;
}

public partial class GoalsManager
{
    /// <summary>The goal named like the obstacle kind; NONE when there is none.</summary>
    public static GoalType GetObstacleGoal(ObstacleType obstacleType) =>
        Enum.TryParse<GoalType>(obstacleType.ToString(), out var goal) ? goal : GoalType.NONE;
}

public partial class PieceCollectionManager
{
    /// <summary>Collectables of this type still wanted by the running events, or null when no event counts them.</summary>
    public virtual int? GetCollectableTotalRemaining(PieceType pieceType) => null;
}

public sealed partial class Piece
{
    /// <summary>A horizontal or a vertical rocket with equal chance.</summary>
    public static PieceType GetRandomRocket() =>
        Chance.Rules.Range(0, 2) == 0 ? PieceType.ROCKET_HORIZONTAL : PieceType.ROCKET_VERTICAL;
}

public partial class MatchEffectsFactory
{
    /// <summary>A helicopter lifts off: a ring of dust and leaves.</summary>
    public virtual void CreateHelicopterExplosionEffect(Point3 position)
    {
        PowerupFx.Ring(position, "effects/ring", 0.3f, 1.5f, 0.25f, PowerupFx.Leaf);
        PowerupFx.Burst(position, "effects/smoke_puff", 7, new FloatRange(1.2f, 2.8f), new FloatRange(0.3f, 0.55f),
            new Rgba(1, 1, 1, 0.8f), 0.45f);
    }

    /// <summary>A helicopter lands on its target: a blast with sparks.</summary>
    public virtual void CreateHelicopterCrashEffect(Point3 position)
    {
        PowerupFx.Blast(position, 0.9f, PowerupFx.Leaf);
        PowerupFx.Burst(position, "effects/sparkle", 10, new FloatRange(2, 4), new FloatRange(0.15f, 0.3f), PowerupFx.Gold, 0.4f, gravity: 4);
    }

    /// <summary>A disco ball bursts in its colour.</summary>
    public virtual void CreateDiscoExplosionEffect(Point3 position, PieceType colour)
    {
        PowerupFx.Blast(position, 1.4f, PowerupFx.ColourOf(colour));
        PowerupFx.Burst(position, PowerupFx.ConfettiOf(colour), 18, new FloatRange(3, 7), new FloatRange(0.2f, 0.32f), Rgba.White, 0.8f, gravity: 5);
    }
}
