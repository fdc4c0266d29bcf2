using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Counts, per spawner type, the items that all spawners of the type have sent over the level, so that together
/// they send exactly what the goal asks. A type is known only once a spawner of it has been set up.
/// </summary>
public sealed class GemSpawnObstacleManager : SceneActor
{
    private static GemSpawnObstacleManager? _instance;

    static GemSpawnObstacleManager() => Statics.Register(() => _instance = null);

    private readonly Dictionary<ObstacleType, int> _spawnedCounts = new();

    public static GemSpawnObstacleManager? Instance => _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Activate(ObstacleType type) => _spawnedCounts.TryAdd(type, 0);

    public bool HasObstacleType(ObstacleType type) => _spawnedCounts.ContainsKey(type);

    /// <summary>The items sent so far; -1 for a type no spawner has registered.</summary>
    public int GetSpawnedCount(ObstacleType type) => _spawnedCounts.TryGetValue(type, out var count) ? count : -1;

    public void IncrementSpawnCount(ObstacleType type)
    {
        if (_spawnedCounts.ContainsKey(type))
            _spawnedCounts[type]++;
    }

    public Routine SpawnGem(SpawnerObstacle source, int count) => StartRoutine(Spawn(source, count));

    /// <summary>One volley: each send only while the spawner still owes items, a tenth of a second apart.</summary>
    public IEnumerator<object?> Spawn(SpawnerObstacle source, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (source != null && source.GetSpawnsRemaining() > 0)
                source.Spawn();
            yield return Wait.Seconds(0.1f);
        }
    }

    public void Reset() => _spawnedCounts.Clear();
}
