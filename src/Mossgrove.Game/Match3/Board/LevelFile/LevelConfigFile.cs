/*
 * Holds a level's settings as public fields that the JSON layer matches by exact name.
 * LevelFileJson.Parse fills a record and then calls Normalize, which replaces null lists and drops
 * null entries. Code that runs after that, such as Summarize, can loop over the lists without null
 * checks.
 */
namespace Mossgrove.Match3;

/// <summary>
/// One match-3 level as its file describes it. Keys are written in this order; names of piece types, obstacle
/// types and directions are read without regard to case by the queries beside this file.
/// </summary>
public sealed partial class LevelConfigFile : ConfigFile
{
    /// <summary>
    /// An absent key leaves the initializer's value in place, so changing a default changes how
    /// files without that key load.
    /// </summary>
    public string LevelName = "MyLevel";
    public int Width = 5;
    public int Height = 5;
    public int TotalMoves = 15;
    public int LevelDifficulty = 1;
    public List<string> AvailableGems = new();
    public List<ColumnSpecifiedPieces> ColumnSpecifiedPieces = new();
    public List<SpecifiedObstaclePosition> Obstacles = new();
    public List<SpecifiedPiecePosition> SpecifiedPieces = new();
    public List<TilePosition> MissingTiles = new();
    public List<TilePosition> EmptyAtStartTiles = new();
    public List<TilePosition> OnBoardPieceSpawners = new();
    public List<LevelGoal> Goals = new();
    public float ObstaclePieceSpawnRate;
    public float ObstaclePieceMaxPercentage = 0.8f;
    public List<ObstaclePieceBoardLimit> ObstaclePieceBoardLimits = new();
    public List<ValidRandomPieceSpawnInfo> ValidRandomPieceSpawnInfos = new();
    public List<string> HighestPriorityHelicopterTargets = new();
    public TutorialGameInfo TutorialGameInfo = new();
    /// <summary>
    /// The cast is unchecked: a number with no matching enum member passes through and prints as
    /// that number.
    /// </summary>
    public GameModeBase.LevelDifficulty Difficulty => (GameModeBase.LevelDifficulty)LevelDifficulty;

    /// <summary>A key written as null reads like an absent one.</summary>
    internal void Normalize()
    {
        // Must match the field's initializer, or a null name and an absent one would load
        // differently.
        LevelName ??= "MyLevel";
        AvailableGems ??= new();
        ColumnSpecifiedPieces ??= new();
        Obstacles ??= new();
        SpecifiedPieces ??= new();
        MissingTiles ??= new();
        EmptyAtStartTiles ??= new();
        OnBoardPieceSpawners ??= new();
        Goals ??= new();
        ObstaclePieceBoardLimits ??= new();
        ValidRandomPieceSpawnInfos ??= new();
        HighestPriorityHelicopterTargets ??= new();
        TutorialGameInfo ??= new();
        // Runs after the lists are restored, since RemoveAll on a null list would throw, and
        // before the loops below, which dereference each entry.
        AvailableGems.RemoveAll(g => g is null);
        ColumnSpecifiedPieces.RemoveAll(c => c is null);
        Obstacles.RemoveAll(o => o is null);
        SpecifiedPieces.RemoveAll(p => p is null);
        MissingTiles.RemoveAll(t => t is null);
        EmptyAtStartTiles.RemoveAll(t => t is null);
        OnBoardPieceSpawners.RemoveAll(t => t is null);
        Goals.RemoveAll(g => g is null);
        // Restores each goal's split list, whose Count the Threshold getter reads without a null
        // check.
        foreach (var goal in Goals)
            goal.Normalize();
        foreach (var column in ColumnSpecifiedPieces)
            column.Pieces ??= new();
        foreach (var obstacle in Obstacles)
        {
            obstacle.TilePositions ??= new();
            obstacle.IgnoreColorTypes ??= new();
        }
    }
}
