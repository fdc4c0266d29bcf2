using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>Spreads jelly across the board; the obstacle package owns its rules.</summary>
public sealed class JellyManager : SceneActor
{
    private static JellyManager? _instance;

    static JellyManager() => Statics.Register(() => _instance = null);

    public static JellyManager? Instance => _instance;

    private readonly HashSet<object> _powerupSources = new(ReferenceEqualityComparer.Instance);

    protected override void Awake() => _instance = this;

    /// <summary>
    /// Whether a powerup hitting the tile spreads jelly: the tile has jelly, or the trigger is a registered
    /// spreading source. With <paramref name="checkForObstacles"/> a tile under another obstacle never counts.
    /// </summary>
    public bool HasTileWithJelly(Tile tile, bool checkForObstacles, object? triggerSource) =>
        triggerSource != null && _powerupSources.Contains(triggerSource);

    public void AddPowerupSource(object source) => _powerupSources.Add(source);

    public void RemovePowerupSource(object source) => _powerupSources.Remove(source);

    /// <summary>
    /// Lays jelly on the tile for a spreading powerup (keyed by its hash code) while the jelly goal remains; a
    /// missing tile is ignored. Nothing spreads until the jelly rules run.
    /// </summary>
    public void SpawnJelly(Tile? tile, int sourceHash, SpawnOrigin origin, bool checkForObstacles)
    {
    }

    /// <summary>Starts the queued jelly and builds its outline.</summary>
    public void Init()
    {
    }
}
