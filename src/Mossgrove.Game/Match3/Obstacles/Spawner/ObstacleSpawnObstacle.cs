/*
 * Sends flying obstacles to random tiles until a goal's count is met. Start makes a hidden sample
 * of the delivered kind, and IsValidTile asks it which tiles will do. Spawn picks one of those,
 * launches a flyer from Tiles[0] and raises the count in GemSpawnObstacleManager, which
 * GetSpawnsRemaining subtracts from the goal. Spawn doesn't check the remainder itself, so callers
 * ask for it first.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Sends obstacles (two-layer grass unless its flying template names another kind) to tiles that accept them.</summary>
public partial class ObstacleSpawnObstacle : SpawnerObstacle
{
    protected Template<ObstacleSpawnedFlyingObstacle>? _flyingObstacleTemplate;
    protected string _spawnSfx = "";
    protected GoalsManager.GoalType _goalType = GoalsManager.GoalType.GRASS;
    protected ObstacleFx.Effect? _spawnEffectTemplate;
    protected Obstacle? _obstacleToSpawn;

    /// <summary>The delivered kind's template object, asked where it may go; made once, off the board.</summary>
    protected override void Start()
    {
        var type = _flyingObstacleTemplate?.Prototype.ObstacleType ?? ObstacleType.GRASS_2;
        if (GameModeBase.Instance?.GameSettings?.GetObstacleTemplate(type) is { } make)
        {
            // If no sample can be made the field stays null, and IsValidTile then skips the kind's
            // own test.
            _obstacleToSpawn = make(Node);
            _obstacleToSpawn?.Node.SetActive(false);
        }
    }

    public override int GetSpawnsRemaining()
    {
        var goal = LevelGoalLookup.Threshold(_goalType) ?? 0;
        // The manager answers -1 for an unregistered type, which would add one to the remainder; a
        // goal of 20 with 6 sent leaves 14.
        var sent = Math.Max(0, GemSpawnObstacleManager.Instance?.GetSpawnedCount(GetObstacleType()) ?? 0);
        return goal - sent;
    }

    public override void Spawn()
    {
        PlaySingleInstanceSfx(_spawnSfx);
        var dest = ChooseTile();
        var board = Board.Instance;
        // Leaving before the count rises keeps the item owed, so a later call can try again.
        if (dest == null || board == null || Tiles.Count == 0 || _flyingObstacleTemplate is null)
            return;
        var flying = _flyingObstacleTemplate.Instantiate(board.BoardView.GridParent);
        flying.Init(Tiles[0], dest);
        GemSpawnObstacleManager.Instance?.IncrementSpawnCount(GetObstacleType());
        SpawnStartParticles(Tiles[0]);
    }

    public Tile? ChooseTile()
    {
        var tiles = GetAvailableTiles();
        return tiles.Count == 0 ? null : tiles[Chance.Rules.Range(0, tiles.Count)];
    }

    public List<Tile> GetAvailableTiles() => (Board.Instance?.GetAllTiles() ?? new List<Tile>()).FindAll(IsValidTile);

    /// <summary>
    /// A tile that a flyer is already heading for is refused, so two flyers in the air don't share
    /// a destination.
    /// </summary>
    public bool IsValidTile(Tile tile) =>
        !tile.IsMissingTile && (_obstacleToSpawn == null || _obstacleToSpawn.IsValidSpawnLocation(tile))
        && !ObstacleSpawnedFlyingObstacle.AllFlying.Exists(f => f != null && ReferenceEquals(f.Dest, tile));

    private void SpawnStartParticles(Tile tile)
    {
        var p = tile.Node.Position;
        _spawnEffectTemplate?.Invoke(new Point2(p.X, p.Y));
    }
}
