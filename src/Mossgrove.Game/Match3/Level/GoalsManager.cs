using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The level's goal counting; the board needs its goal vocabulary and two look-ups.</summary>
public partial class GoalsManager : SceneActor
{
    public enum GoalType
    {
        NONE, TOTAL_GEMS, GEMS_BLUE, GEMS_RED, GEMS_YELLOW, GEMS_PURPLE, GEMS_GREEN, GRASS, CRATE, BALLOON, CUPBOARD,
        MAILBOX, COIN, BUBBLE, POTIONS, DUCK, BIGDUCK, VASE, OWLSTATUE, BUSH, HONEY, SAFE, ICEMACHINE, PIGGYBANK,
        OYSTER, POTTEDPLANT, DYNAMITEBOX, TEACUPSHELF, BIRDHOUSE, ROCKGEM, SOIL, LIGHTBULB, FROG, STEELPIPE,
        COOKIEJAR, BOWTIE, PUMPKIN, LANTERN, BOWLINGBOX, ROOFTILE, CRATE_GUMMY, UFO_LAUNCHER, JELLY, SOAP, MOLEBOX,
        TREASUREMAP, HONEYPOT, POLARBEAR,
    }

    private static GoalsManager? _instance;

    static GoalsManager() => Statics.Register(() => _instance = null);

    public static GoalsManager? Instance => _instance;

    protected override void Awake() => _instance = this;

    /// <summary>The goal named like an obstacle piece, "GEMS_" + the name for the others; NONE when there is none.</summary>
    public static GoalType GetPieceGoal(PieceType pieceType)
    {
        var name = Piece.IsObstaclePiece(pieceType) ? pieceType.ToString() : "GEMS_" + pieceType;
        return Enum.TryParse<GoalType>(name, out var goal) ? goal : GoalType.NONE;
    }

    public static bool IsAlwaysColorlessGoal(GoalType goalType) => goalType is GoalType.DUCK or GoalType.BIGDUCK;
}
