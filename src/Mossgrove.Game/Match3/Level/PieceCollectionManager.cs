using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level's collection point for everything cleared or made on the board: it counts the level goal of a
/// matched piece (or lets its flight count it), counts live-event goals, and relays the end of each move to the
/// obstacles and pieces that change per move.
/// </summary>
public partial class PieceCollectionManager : SceneActor
{
    public delegate void MoveCompleteCallback(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType);

    private static PieceCollectionManager? _instance;

    static PieceCollectionManager() => Statics.Register(() => _instance = null);

    public static PieceCollectionManager? Instance => _instance;

    private MoveCompleteCallback? _onMoveComplete;
    private FlyingPieceUISpawner? _flyingPieceUISpawner;

    /// <summary>The display that flies matched goal pieces to the goal panel (set with the scene).</summary>
    public FlyingPieceUISpawner? FlyingPieceUISpawner { get => _flyingPieceUISpawner; set => _flyingPieceUISpawner = value; }

    private FlyingPieceUISpawner? Display => _flyingPieceUISpawner == null ? null : _flyingPieceUISpawner;

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Log.Warning("Instance of PieceCollectionManager already exists. Destroying extra instance.");
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>Resets the flying-piece display; first step of every board set-up.</summary>
    public virtual void Reset()
    {
        ResetCollectSpawners();
        Display?.Reset();
    }

    public virtual void NofityMatch(PieceInfo pieceInfo, Tile? spawnTile, Point3 position)
    {
        var type = pieceInfo.PieceType;
        if (Piece.IsObstaclePiece(type))
            ObstaclePieceGoalTracker.Instance?.IncrementNumActive(type, -1);
        if (DoIncrementGoal(type))
        {
            if (DoSpawnFlyingPieceUI(type))
                _flyingPieceUISpawner!.NotifyMatch(type, spawnTile);
            else
                GoalsManager.Instance?.Increment(GoalsManager.GetPieceGoal(type), pieceInfo.ColorType, 1);
        }
        var eventGoal = GetEventGoalType_Goal(type);
        UpdateEventStats(eventGoal, 1);
        if (!Piece.IsPowerup(type))
            ShowDingDong(eventGoal, 1, position);
        NotifyCollectSpawner(type, spawnTile);
    }

    public void NotifyObstacleMatched(ObstacleType obstacleType, Point3 position)
    {
        var goal = GetEventGoalType_Obstacle(obstacleType);
        UpdateEventStats(goal, 1);
        ShowDingDong(goal, 1, position);
    }

    public virtual void NotifyPowerupFormed(PieceType powerupType, int amount) =>
        UpdateEventStats(GetEventGoalType_Powerup(powerupType), amount);

    /// <summary>A powerup combination was made at <paramref name="position"/>; a collection event may count it.</summary>
    public virtual void NotifyComboFormed(Point3 position)
    {
        UpdateEventStats_ComboFormed();
        ShowComboDingDong(position);
    }

    public virtual void NotifyPieceReplacedByPowerupEvent(Match3EventGoalTypes replacedGemType, int replacedGemAmount,
        Match3EventGoalTypes powerupType, int powerupAmount)
    {
        if (replacedGemType > Match3EventGoalTypes.None)
            UpdateEventStats(replacedGemType, replacedGemAmount);
        if (powerupType != Match3EventGoalTypes.Unknown)
            UpdateEventStats(powerupType, powerupAmount);
    }

    /// <summary>A disco ball turned a piece into a powerup: its goal is counted by its flight only.</summary>
    public virtual void NotifyPieceReplacedByPowerup(PieceType pieceType, Tile? spawnTile)
    {
        if (DoIncrementGoal(pieceType) && DoSpawnFlyingPieceUI(pieceType))
            _flyingPieceUISpawner!.NotifyMatch(pieceType, spawnTile);
        NotifyCollectSpawner(pieceType, spawnTile);
    }

    /// <summary>A piece of this type matched now leaves for the goal panel as a flying icon.</summary>
    public bool FliesToGoal(PieceType type) =>
        _flyingPieceUISpawner is { EndGameStarted: false } && DoIncrementGoal(type) && DoSpawnFlyingPieceUI(type);

    /// <summary>Gems, bow ties and soap fly to the goal panel while their goal is still open and a display exists.</summary>
    public bool DoSpawnFlyingPieceUI(PieceType type) =>
        Display != null && GameModeBase.Instance?.GameSettings?.FlyingPieceUITemplate is not null
        && (Piece.IsColorPiece(type) || type is PieceType.BOWTIE or PieceType.SOAP)
        && (GameModeBase.Instance?.HasGoalRemaining(GoalsManager.GetPieceGoal(type), PieceType.NONE) ?? false);

    /// <summary>Ducks, frogs, bears and coins count when their own flights land.</summary>
    public static bool DoIncrementGoal(PieceType type) =>
        type is not (PieceType.COIN or PieceType.DUCK or PieceType.BIGDUCK or PieceType.FROG or PieceType.POLARBEAR);

    /// <summary>
    /// Counts a live-event goal into the level stats, only for goals that a running collection event collects;
    /// the main menu later hands the counts to the events.
    /// </summary>
    public void UpdateEventStats(Match3EventGoalTypes goal, int amount)
    {
        var events = Mossgrove.Events.EventManager.Instance;
        if (events == null || goal is Match3EventGoalTypes.Unknown or Match3EventGoalTypes.None)
            return;
        if (!events.IsGoalTypeInRunningCollectionEvent(goal))
            return;
        Mossgrove.Progression.InGameStats.Current?.Increment(goal.ToString(), amount);
    }

    public void UpdateEventStats_ComboFormed() => UpdateEventStats(Match3EventGoalTypes.CombosMade, 1);

    /// <summary>The event pop over the piece; shown only for goals a running collection event collects.</summary>
    public virtual void ShowDingDong(Match3EventGoalTypes goalType, int amount, Point3 position)
    {
        if (goalType is not (Match3EventGoalTypes.Unknown or Match3EventGoalTypes.None))
            Mossgrove.Events.EventDingDongFactory.Instance?.CreateDingDong(goalType, amount, position);
    }

    public void ShowComboDingDong(Point3 position) => ShowDingDong(Match3EventGoalTypes.CombosMade, 1, position);

    public void AddOnMoveCompleteListener(MoveCompleteCallback callback) => _onMoveComplete += callback;

    public void RemoveOnMoveCompleteListener(MoveCompleteCallback callback) => _onMoveComplete -= callback;

    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, PieceType swappedPieceType) =>
        _onMoveComplete?.Invoke(movedPiece, swappedPiece, swappedPieceType);

    public void OnEndGameSequenceStart() => Display?.OnEndGameSequenceStart();

    public void OnResumeGame() => Display?.OnResumeGame();
}
