/*
 * Writes each app event as one "event" line holding its name and a map of its parameters, where a
 * repeated parameter name keeps its last value.
 */
namespace Mossgrove.Platform;

public sealed class LocalAppAnalytics(JsonLinesFile record) : LocalService(record), IAppAnalyticsService
{
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ThrowIfFailing();
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var p in parameters)
            values[p.Name] = p.Value;
        Record.Append("event", new Dictionary<string, object?> { ["name"] = name, ["parameters"] = values });
    }
}
