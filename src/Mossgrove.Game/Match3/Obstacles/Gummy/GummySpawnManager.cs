using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Launches the gummy crates of broken gummy containers, in the order they were queued, each as soon as a free
/// tile exists; while none does the queue waits and says so.
/// </summary>
public sealed class GummySpawnManager : SceneActor
{
    public sealed record PendingSpawn(Tile StartTile, Template<ObstacleSpawnedFlyingObstacle> Template);

    private static GummySpawnManager? _instance;

    static GummySpawnManager() => Statics.Register(() => _instance = null);

    private readonly List<PendingSpawn> _pendingSpawns = new();
    private bool _waiting;

    public static GummySpawnManager? Instance => _instance;

    public int Pending => _pendingSpawns.Count;

    /// <summary>A gummy crate flying to its tile, where it lands as a one-hit crate.</summary>
    public static Template<ObstacleSpawnedFlyingObstacle> FlyingCrate { get; } = ObstacleSpawnedFlyingObstacle.Make("FlyingGummyCrate",
        "obstacles/gummy_crate", ObstacleType.GUMMY_CRATE, ObstacleFx.Shards("obstacles/gummy_green", 6, 0.7f, Rgba.White), "gummy_crate_land");

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void QueueSpawn(Tile startTile, Template<ObstacleSpawnedFlyingObstacle> template) => _pendingSpawns.Add(new PendingSpawn(startTile, template));

    protected override void Update() => AttemptSpawn();

    public void AttemptSpawn()
    {
        while (_pendingSpawns.Count > 0)
        {
            if (!AttemptSpawn(_pendingSpawns[0]))
                return;
            _pendingSpawns.RemoveAt(0);
        }
    }

    public bool AttemptSpawn(PendingSpawn pending)
    {
        var dest = GetValidTile();
        if (dest == null)
        {
            // A full board is a passing state of play, so the wait is noted once rather than every frame.
            if (!_waiting)
                Log.Warning("Cannot find valid tile");
            _waiting = true;
            return false;
        }
        _waiting = false;
        Spawn(pending.StartTile, dest, pending.Template);
        return true;
    }

    public Tile? GetValidTile()
    {
        var tiles = GetAvailableTiles();
        return tiles.Count == 0 ? null : tiles[Chance.Rules.Range(0, tiles.Count)];
    }

    public List<Tile> GetAvailableTiles() => (Board.Instance?.GetAllTiles() ?? new List<Tile>()).FindAll(IsAvailableTile);

    public static bool IsAvailableTile(Tile tile) => SpawnerObstacle.IsAvailableTile(tile);

    public void Spawn(Tile startTile, Tile destTile, Template<ObstacleSpawnedFlyingObstacle> template)
    {
        var board = Board.Instance;
        if (board == null)
            return;
        destTile.IsClaimedByFlyingGem = true;
        SpawnerObstacle.HoldForArrival(destTile, this);
        var flying = template.Instantiate(board.BoardView.GridParent);
        flying.Init(startTile, destTile);
    }

    public void Reset() => _pendingSpawns.Clear();
}
