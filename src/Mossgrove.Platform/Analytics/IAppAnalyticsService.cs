namespace Mossgrove.Platform;

/// <summary>The platform's app-analytics event logger: an event name with named text or integer parameters.</summary>
public interface IAppAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
