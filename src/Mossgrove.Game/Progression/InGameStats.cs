using Mossgrove.Core;

namespace Mossgrove.Progression;

/// <summary>Owns the level stats cache, so that it outlives the change from the level back to the main menu.</summary>
public sealed class InGameStats : SceneActorSingleton<InGameStats>
{
    private readonly StatsCache _statsCache = new();

    public StatsCache StatsCache => _statsCache;

    public void ClearCache() => StatsCache.Clear();

    /// <summary>The cache of the running game, or none before the component exists.</summary>
    public static StatsCache? Current => HasInstance ? Instance!.StatsCache : null;
}
