using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The current level's results by key, in memory only; keys compare exactly, case included.</summary>
public sealed class StatsCache
{
    private readonly Dictionary<string, object?> _stats = new(StringComparer.Ordinal);

    /// <summary>A value of another type is a writer's mistake: it is logged and the caller's default stands.</summary>
    public T Get<T>(string key, T defaultVal)
    {
        if (!_stats.TryGetValue(key, out var value))
            return defaultVal;
        if (value is T typed)
            return typed;
        Log.Error($"Stats value is wrong type, cannot convert {value ?? "null"} to type {typeof(T).Name}");
        return defaultVal;
    }

    public void Set<T>(string key, T val) => _stats[key] = val;

    /// <summary>No floor: a negative step may take the value below 0.</summary>
    public void Increment(string key, int val) => Set(key, Get(key, 0) + val);

    public bool Contains(string key) => _stats.ContainsKey(key);

    public void Clear() => _stats.Clear();
}
