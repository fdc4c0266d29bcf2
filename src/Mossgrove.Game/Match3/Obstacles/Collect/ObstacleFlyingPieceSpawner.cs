using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Chooses, for one collect kind, which obstacle receives a matched piece (the first in level-file order that
/// still wants its colour) and releases the flying pieces of each tile one after another.
/// </summary>
public sealed class ObstacleFlyingPieceSpawner : SceneActor
{
    public sealed record OrderedObstacle(PieceCollectObstacle Obstacle, int Order);

    public sealed record ObstacleInfo(PieceType PieceType, PieceCollectObstacle Obstacle);

    public ObstacleType ObstacleType;
    // Made with room for a few: an empty list of a value type shares a framework array set up by code compiled at run time.
    private List<PieceType> _acceptablePieceTypes = new(6);
    private List<OrderedObstacle> _orderedObstacles = new();
    private readonly Dictionary<Tile, Queue<ObstacleInfo>> _spawns = new();
    private readonly Dictionary<Tile, Routine> _routines = new();
    private readonly Dictionary<PieceType, int> _startingTotals = new();
    private float _spawnDelay = -1;

    public List<PieceType> AcceptablePieceTypes { get => _acceptablePieceTypes; set => _acceptablePieceTypes = value; }

    public float SpawnDelay => _spawnDelay;

    public void AddOrderedObstacle(PieceCollectObstacle obstacle, int order)
    {
        _orderedObstacles.Add(new OrderedObstacle(obstacle, order));
        if (_orderedObstacles.Count > 1)
            _orderedObstacles = _orderedObstacles.OrderBy(o => o.Order).ToList();
        if (_spawnDelay < 0)
            _spawnDelay = obstacle.FlyingPieceSpawnDelay;
        var colour = obstacle.GetColorType();
        _startingTotals[colour] = _startingTotals.GetValueOrDefault(colour) + obstacle.TotalRemaining;
    }

    public bool IsAcceptablePieceType(PieceType pieceType) => _acceptablePieceTypes.Contains(pieceType);

    public bool CanMatch(PieceType pieceType) =>
        _orderedObstacles.Count > 0 && IsAcceptablePieceType(pieceType) && GetValidObstacle(pieceType, false) != null;

    public bool HasObstacleOfColorType(PieceType colorType) =>
        _orderedObstacles.Count > 0 && IsAcceptablePieceType(colorType)
        && _orderedObstacles.Exists(o => o.Obstacle != null && o.Obstacle.CanCollect(colorType, false));

    /// <summary>The first obstacle in level-file order that still exists and wants the colour.</summary>
    public PieceCollectObstacle? GetValidObstacle(PieceType pieceType, bool doCollect) =>
        _orderedObstacles.Find(o => o.Obstacle != null && o.Obstacle.CanCollect(pieceType, doCollect))?.Obstacle;

    /// <summary>What is still wanted of the colour; no value (rather than 0) once nothing is.</summary>
    public int? GetCollectableTotalRemaining(PieceType colorType)
    {
        if (_orderedObstacles.Count == 0 || !IsAcceptablePieceType(colorType))
            return null;
        var sum = _orderedObstacles.Where(o => o.Obstacle != null && o.Obstacle.CanCollect(colorType, false)).Sum(o => o.Obstacle.TotalRemaining);
        return sum > 0 ? sum : null;
    }

    public int? GetCollectableStartingTotal(PieceType colorType) =>
        IsAcceptablePieceType(colorType) && _startingTotals.TryGetValue(colorType, out var total) ? total : null;

    public void NotifyMatch(PieceType pieceType, Tile spawnTile)
    {
        if (_orderedObstacles.Count == 0 || !IsAcceptablePieceType(pieceType))
            return;
        var obstacle = GetValidObstacle(pieceType, true);
        if (obstacle == null)
            return;
        if (!_spawns.TryGetValue(spawnTile, out var queue))
            _spawns[spawnTile] = queue = new Queue<ObstacleInfo>();
        queue.Enqueue(new ObstacleInfo(pieceType, obstacle));
        if (!_routines.ContainsKey(spawnTile))
        {
            var routine = StartRoutine(Release(spawnTile));
            // A routine that finished within its first step has already removed itself.
            if (_spawns.ContainsKey(spawnTile))
                _routines[spawnTile] = routine;
        }
    }

    private IEnumerator<object?> Release(Tile tile)
    {
        var queue = _spawns[tile];
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            if (next.Obstacle != null)
                next.Obstacle.SpawnFlyingPiece(next.PieceType, tile);
            yield return Wait.Seconds(_spawnDelay);
        }
        _spawns.Remove(tile);
        _routines.Remove(tile);
    }

    public void Reset()
    {
        StopAllRoutines();
        _orderedObstacles.Clear();
        _spawns.Clear();
        _routines.Clear();
        _startingTotals.Clear();
    }
}
