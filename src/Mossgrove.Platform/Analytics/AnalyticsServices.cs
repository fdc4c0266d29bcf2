using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// The analytics services in use. Each defaults to its local form, recorded under "analytics/" in the data
/// folder; the event client posts for real only when the settings name an analytics host. Tests and the host
/// may replace any of them before the analytics objects are built.
/// </summary>
public static class AnalyticsServices
{
    public const string Folder = "analytics";

    private static IAppAnalyticsService? _appAnalytics;
    private static IEngineAnalyticsService? _engineAnalytics;
    private static IAttributionService? _attribution;
    private static IFormPoster? _eventPoster;

    static AnalyticsServices() => Statics.Register(Reset);

    public static void Reset()
    {
        _appAnalytics = null;
        _engineAnalytics = null;
        _attribution = null;
        _eventPoster = null;
    }

    public static IAppAnalyticsService AppAnalytics
    {
        get => _appAnalytics ??= new LocalAppAnalytics(Record("app-events.jsonl"));
        set => _appAnalytics = value;
    }

    public static IEngineAnalyticsService EngineAnalytics
    {
        get => _engineAnalytics ??= new LocalEngineAnalytics(Record("engine-events.jsonl"));
        set => _engineAnalytics = value;
    }

    public static IAttributionService Attribution
    {
        get => _attribution ??= new LocalAttribution(Record("attribution-events.jsonl"));
        set => _attribution = value;
    }

    /// <summary>The network when the settings name the analytics endpoint, else the local sink.</summary>
    public static IFormPoster EventPoster
    {
        get => _eventPoster ??= ServiceSettings.Current.Has(ServiceKeys.AnalyticsEndpoint)
            ? new HttpFormPoster()
            : new LocalEventSink(Record("event-posts.jsonl"));
        set => _eventPoster = value;
    }

    /// <summary>A record file in the current world's data folder (none without one).</summary>
    public static JsonLinesFile Record(string name) =>
        new(World.HasCurrent ? World.Current.Files : null, Folder + "/" + name);
}
