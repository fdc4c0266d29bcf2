/*
 * Records each engine event as an "event" line, its parameters copied into a map by exact name:
 * "Level" and "level" both stay, a repeat overwrites.
 */
namespace Mossgrove.Platform;

public sealed class LocalEngineAnalytics(JsonLinesFile record) : LocalService(record), IEngineAnalyticsService
{
    public void RecordEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        ThrowIfFailing();
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (k, v) in parameters)
            values[k] = v;
        Record.Append("event", new Dictionary<string, object?> { ["name"] = name, ["parameters"] = values });
    }
}
