using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The running count of every goal of the level attempt, keyed by goal type and colour. Whatever clears
/// something adds to it; the level mode compares the counts with the thresholds.
/// </summary>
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

    private Dictionary<string, int> _stats = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Increment(GoalType goalType, PieceType colorType, int val)
    {
        if (IsAlwaysColorlessGoal(goalType))
            colorType = PieceType.NONE;
        var key = GetGoalKey(goalType, colorType);
        _stats[key] = _stats.GetValueOrDefault(key) + val;
    }

    public int GetCurrentVal(GoalType goalType, PieceType colorType, int defaultVal)
    {
        if (IsAlwaysColorlessGoal(goalType))
            colorType = PieceType.NONE;
        return _stats.TryGetValue(GetGoalKey(goalType, colorType), out var value) ? value : defaultVal;
    }

    /// <summary>A goal for any colour (DISCO) collects every colour, unless the exact key is already counted or asked for.</summary>
    public string GetGoalKey(GoalType goalType, PieceType colorType)
    {
        var exact = FormatKey(goalType, colorType);
        var mode = GameModeBase.Instance;
        if (_stats.ContainsKey(exact) || (mode?.ContainsGoal(goalType, colorType) ?? false))
            return exact;
        if (mode?.ContainsGoal(goalType, PieceType.DISCO) ?? false)
            return FormatKey(goalType, PieceType.DISCO);
        return exact;
    }

    public void Reset() => _stats = new Dictionary<string, int>();

    /// <summary>What is still to collect of a goal; 0 once it is met.</summary>
    public static int Remaining(LevelGoal goal) =>
        Math.Max(0, goal.Threshold - (Instance?.GetCurrentVal(goal.GoalType, goal.ColorPieceType, 0) ?? 0));

    public Sprite? GetGoalSprite(GoalType goalType, PieceType colorType)
    {
        if (IsAlwaysColorlessGoal(goalType))
            colorType = PieceType.NONE;
        var images = GameModeBase.Instance?.GameSettings?.GoalImages;
        if (images is null)
            return null;
        foreach (var image in images)
        {
            if (image._goalType != goalType)
                continue;
            var pair = PieceTypeSpritePair.GetPairFromList(colorType, image._coloredSprites);
            if (pair is not null)
                return pair.Sprite;
        }
        return null;
    }

    // The goal texts read every frame ask for the same few keys, so each is formatted once, in a table by the two
    // numbers: a dictionary keyed by the pair was a kind the runtime had to make as the first level started. A key
    // formatted twice by two threads at once is the same text either way.
    private const int KeyColumns = 64;
    private static readonly string?[]?[] Keys = new string?[KeyColumns][];

    public static string FormatKey(GoalType goalType, PieceType colorType)
    {
        if ((uint)goalType >= KeyColumns || (uint)colorType >= KeyColumns)
            return goalType.ToString() + "," + colorType.ToString();
        var row = Keys[(int)goalType] ??= new string?[KeyColumns];
        return row[(int)colorType] ??= goalType.ToString() + "," + colorType.ToString();
    }

    /// <summary>The goal named like an obstacle piece, "GEMS_" + the name for the others; NONE when there is none.</summary>
    public static GoalType GetPieceGoal(PieceType pieceType)
    {
        // Asked for every piece matched: the name is made and parsed once for each type, kept by the type's number
        // (one worked out twice by two threads at once is the same goal either way).
        if ((uint)pieceType >= KeyColumns)
            return ParsePieceGoal(pieceType);
        var known = PieceGoals[(int)pieceType];
        if (known == 0)
            PieceGoals[(int)pieceType] = known = (int)ParsePieceGoal(pieceType) + 1;
        return (GoalType)(known - 1);
    }

    // Each piece type's goal plus one; zero while not yet worked out.
    private static readonly int[] PieceGoals = new int[KeyColumns];

    private static GoalType ParsePieceGoal(PieceType pieceType)
    {
        var name = Piece.IsObstaclePiece(pieceType) ? pieceType.ToString() : "GEMS_" + pieceType;
        return Enum.TryParse(typeof(GoalType), name, out var goal) ? (GoalType)goal! : GoalType.NONE;
    }

    /// <summary>The obstacle type's name up to its first underscore, as a goal type (CRATE_3 counts for CRATE).</summary>
    public static GoalType GetObstacleGoal(ObstacleType obstacleType)
    {
        var name = obstacleType.ToString();
        var cut = name.IndexOf('_');
        if (cut >= 0)
            name = name[..cut];
        return Enum.TryParse(typeof(GoalType), name, out var goal) && Enum.IsDefined(typeof(GoalType), goal!) ? (GoalType)goal! : GoalType.NONE;
    }

    public static bool IsAlwaysColorlessGoal(GoalType goalType) => goalType is GoalType.DUCK or GoalType.BIGDUCK;
}
