/*
 * Keeps the counts that decide which obstacle pieces a level still needs and whether more may
 * stand on the board. Init comes first: it loads goals and limits from the level config and zeroes
 * the active counts. CalculateForSpawn then takes one off a piece's goal and hands its type to
 * IncrementNumActive, whose totals the two HasReached checks compare with the caps. Those checks
 * only answer; holding a piece back is left to the caller.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// For one level: how many of each goal obstacle piece are still needed, how many obstacle pieces stand on the
/// board, and the caps that keep the board from filling up with them.
/// </summary>
public sealed class ObstaclePieceGoalTracker : SceneActor
{
    private const int DefaultLimit = 1000;

    private static ObstaclePieceGoalTracker? _instance;

    static ObstaclePieceGoalTracker() => Statics.Register(() => _instance = null);

    public static ObstaclePieceGoalTracker? Instance => _instance;

    private Dictionary<PieceInfo, int> _obstaclePieceGoalCountDict = new(PieceInfoEqualityComparer.Instance);
    private int _numValidTiles;
    private int _totalActive;
    private Dictionary<PieceType, int> _obstaclePieceActiveCountDict = new();
    private List<ObstaclePieceBoardLimit> _obstaclePieceBoardLimits = new();

    public int TotalActive => _totalActive;

    public int NumValidTiles => _numValidTiles;

    public IReadOnlyDictionary<PieceInfo, int> GoalCounts => _obstaclePieceGoalCountDict;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Init(List<PieceInfo> availableTypes, LevelConfigFile config)
    {
        SetDict(config);
        foreach (var kind in _obstaclePieceGoalCountDict.Keys)
        {
            // These two kinds keep their goal counts but are not added to the spawn list here.
            if (kind.PieceType is PieceType.COIN or PieceType.BIGDUCK)
                continue;
            if (Piece.IsDiscoType(kind.ColorType))
                Log.Warning($"Obstacle Piece with keystring of {kind.ColorType} was added to list of available types. This may be unintentional as the 'SplitColorGoalInfos' in the LevelGoal of the config may not be filled out.");
            // A copy, so that a later change of the entry's colour cannot move a dictionary key.
            if (!availableTypes.Contains(kind))
                availableTypes.Add(new PieceInfo(kind.PieceType, kind.ColorType, 0, null));
        }
        // The board must exist by now: without one the cap is 0 and counts as reached at once. The
        // share rounds down, so 0.25 of 63 cells gives 15.
        var cells = Board.Instance?.GetTileCountThatCanHavePieces() ?? 0;
        _numValidTiles = (int)MathF.Floor(config.GetObstaclePieceMaxPercentage() * cells);
        _obstaclePieceBoardLimits = config.GetObstaclePieceBoardLimits();
        _totalActive = 0;
    }

    public void SetDict(LevelConfigFile config)
    {
        _obstaclePieceGoalCountDict = config.GetObstaclePieceGoalCounts();
        _obstaclePieceActiveCountDict = new Dictionary<PieceType, int>();
    }

    public List<int> GetGoalIndices(List<PieceInfo> availableTypes)
    {
        var indices = new List<int>();
        foreach (var (kind, remaining) in _obstaclePieceGoalCountDict)
        {
            var index = availableTypes.IndexOf(kind);
            // A coin stays on offer even when its count has run out; other kinds need at least one
            // still to come.
            if (index >= 0 && (kind.PieceType == PieceType.COIN || remaining > 0))
                indices.Add(index);
        }
        return indices;
    }

    public void CalculateForSpawn(List<PieceInfo> availableTypes, PieceInfo pieceInfo, int value)
    {
        // The colour is cleared before the look-up so that the key can match a colourless goal.
        // This changes the caller's own object.
        if (GoalsManager.IsAlwaysColorlessGoal(GoalsManager.GetPieceGoal(pieceInfo.PieceType)))
            pieceInfo.ColorType = PieceType.NONE;
        if (_obstaclePieceGoalCountDict.TryGetValue(pieceInfo, out var count))
        {
            count--;
            _obstaclePieceGoalCountDict[pieceInfo] = count;
            // A count going from 1 to 0 takes the kind out of both the spawn list and the goals.
            // Coins stay in both, and their count may go below zero.
            if (pieceInfo.PieceType != PieceType.COIN && count <= 0 && availableTypes.Contains(pieceInfo))
            {
                availableTypes.Remove(pieceInfo);
                _obstaclePieceGoalCountDict.Remove(pieceInfo);
            }
        }
        // Runs for pieces without a goal too, since they also take up room on the board.
        IncrementNumActive(pieceInfo.PieceType, value);
    }

    public void IncrementNumActive(PieceType pieceType, int value)
    {
        if (!Piece.IsObstaclePiece(pieceType))
            return;
        // A type not seen before starts from 0, and a negative value lowers both counts together.
        _obstaclePieceActiveCountDict[pieceType] = _obstaclePieceActiveCountDict.GetValueOrDefault(pieceType) + value;
        _totalActive += value;
    }

    public bool HasReachedPercentageLimit() => _totalActive >= _numValidTiles;

    public bool HasReachedSpecificLimit(PieceInfo? pieceInfo, bool columnSpecified)
    {
        // No piece to place is answered as a limit reached.
        if (pieceInfo is null)
            return true;
        if (!_obstaclePieceActiveCountDict.TryGetValue(pieceInfo.PieceType, out var active))
            return false;
        return active >= GetObstaclePieceBoardLimit(pieceInfo, columnSpecified);
    }

    public int GetObstaclePieceBoardLimit(PieceInfo pieceInfo, bool columnSpecified)
    {
        foreach (var limit in _obstaclePieceBoardLimits)
        {
            // The first entry for the type decides. With a board limit of 5 and a column limit of
            // 2, a column-specified request gets 2, or 5 if the board limit is master.
            if (limit.GetPieceType() == pieceInfo.PieceType)
                return columnSpecified && !limit.UseBoardLimitAsMaster ? limit.ColumnSpecifiedBoardLimit : limit.BoardLimit;
        }
        return DefaultLimit;
    }
}
