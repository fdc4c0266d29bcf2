namespace Mossgrove.Platform;

/// <summary>The engine maker's analytics service: custom events whose parameters are texts, integers or doubles.</summary>
public interface IEngineAnalyticsService
{
    void RecordEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters);
}
