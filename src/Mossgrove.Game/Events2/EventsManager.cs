using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;
using Mossgrove.Server;

namespace Mossgrove.Events2;

/// <summary>
/// Holds the scheduled events (its active children, in hierarchy order, fixed once read), loads their running records
/// and configs at start-up, and feeds the active ones after a won level. The first instance registers.
/// </summary>
public sealed class EventsManager : SceneActor
{
    private static EventsManager? _instance;
    private List<Event>? _events;

    static EventsManager() => Statics.Register(() =>
    {
        _instance = null;
        RemoteValue = DefaultRemoteValue;
    });

    public static EventsManager? Instance => _instance != null ? _instance : null;

    public static bool HasInstance => _instance != null;

    /// <summary>Where schedules and configs are read; remote configuration with its built-in values.</summary>
    public static Func<string, string> RemoteValue { get; set; } = DefaultRemoteValue;

    private static string DefaultRemoteValue(string key) => RemoteConfigHandler.GetJson(key, "", true);

    public EventIconLibrary IconLibrary { get; set; } = new();

    public IReadOnlyList<Event> Events => _events ??= Node.GetComponentsInChildren<Event>();

    protected override void Awake()
    {
        if (_instance == null)
            _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public Event? GetEvent(string eventType) => Events.FirstOrDefault(e => e.EventType == eventType);

    // Asked every frame by screens that show or hide with an event, so it walks the list without a query.
    public T? GetEvent<T>() where T : Event
    {
        var events = Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] is T found)
                return found;
        }
        return null;
    }

    public T? GetEvent<T>(string eventType) where T : Event => Events.FirstOrDefault(e => e.EventType == eventType) as T;

    public string? GetConfigKey(Event e)
    {
        if (e.RunningData is not { } running)
            return null;
        return running.ConfigKey.Length > 0 ? running.ConfigKey : e.GetDefaultConfigKey();
    }

    public void LoadRunningDataFromDisk()
    {
        foreach (var e in Events)
            e.LoadRunningData();
    }

    public void LoadConfigFromRemote()
    {
        foreach (var e in Events)
        {
            var previous = e.GetConfig();
            var key = GetConfigKey(e);
            if (string.IsNullOrEmpty(key))
            {
                e.LoadConfigJson(null);
                Log.Warning(Tag + "Missing config key for event: " + e.EventType);
                continue;
            }
            var json = RemoteValue(key);
            if (string.IsNullOrEmpty(json))
            {
                e.LoadConfigJson(null);
                Log.Warning(Tag + "Missing config for event: " + e.EventType);
                continue;
            }
            e.LoadConfigJson(json);
            ABTesting_Base.SendABAnalyticsIfChanged(GetABInfo(previous), GetABInfo(e.GetConfig()));
        }
    }

    /// <summary>Counts a won level toward every active event, then saves them all to the cloud.</summary>
    public void UpdateProgress()
    {
        foreach (var e in Events.Where(e => e.IsActive()))
        {
            e.UpdateProgress();
            e.SaveRunningData(false);
        }
        SaveAllToCloud();
    }

    public static void SaveAllToCloud()
    {
        if (EventsCloudIOManager.OnlineIO() is { } io)
            io.SaveChangesNow(EventsCloudIOManager.SUBSCRIBER_KEY).Forget();
    }

    public void DebugResetProgress(string eventPattern)
    {
        var pattern = eventPattern.ToLower(CultureInfo.InvariantCulture);
        foreach (var e in Events.Where(e => e.EventType.ToLower(CultureInfo.InvariantCulture).Contains(pattern, StringComparison.Ordinal)))
            e.ResetProgress();
    }

    public static ABTestCommonInfo? GetABInfo(EventConfig? config) => config?.ABTestInfo;

    private const string Tag = "<color=cyan>[EventsManager]</color> ";
}
