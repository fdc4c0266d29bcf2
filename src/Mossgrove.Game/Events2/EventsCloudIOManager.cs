using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Server;

namespace Mossgrove.Events2;

/// <summary>
/// The "EVENTS2" cloud subscriber: the progress of every scheduled event inside its active window, in the collection
/// "events" under the event's type. Two copies are never found different: the last writer wins.
/// </summary>
public sealed class EventsCloudIOManager : SceneActor, ICloudIOServiceSubscriber
{
    public const string SUBSCRIBER_KEY = "EVENTS2";

    private static EventsCloudIOManager? _instance;

    static EventsCloudIOManager() => Statics.Register(() => _instance = null);

    public static EventsCloudIOManager? Instance => _instance != null ? _instance : null;

    /// <summary>While set, a load asks the cloud only for these events: the windows that began in this start-up.</summary>
    public IReadOnlyCollection<Event>? LoadOnly { get; set; }

    protected override void Awake()
    {
        if (_instance == null)
            _instance = this;
    }

    protected override void Start()
    {
        if (ReferenceEquals(_instance, this) && CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.CloudIOService is { } io)
            io.SubscribeToIO(this);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    /// <summary>
    /// The cloud service while the game server answers; a save made while it cannot be reached would only fail, and
    /// the next save after the connection returns carries the same progress.
    /// </summary>
    public static ICloudIOService? OnlineIO() => CloudServiceHandler.HasInstance && CloudServiceHandler.Instance! is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE } handler
        ? handler.CloudIOService : null;

    public string GetSubscriberKey() => SUBSCRIBER_KEY;

    public async Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails, bool ignoreVersion, bool checkDiff)
    {
        if (GetSingleStorageObjectInfo(dataKey, false) is { } info && CloudServiceHandler.Instance?.CloudIOService is { } io)
            await io.SaveDataAsync(new List<StorageObjectInfo> { info }, reloadIfSaveFails, ignoreVersion);
    }

    public StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff)
    {
        if (!CloudServiceHandler.HasInstance || CloudServiceHandler.Instance!.CloudIOService == null)
            return null;
        return EventsManager.Instance?.GetEvent(dataKey)?.GetProgressDataForSave(true);
    }

    public List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff)
    {
        if (EventsManager.Instance is not { } manager || EventScheduleManager.Instance is not { } scheduler)
            return new List<StorageObjectInfo>();
        var chosen = manager.Events.Where(scheduler.IsInActiveWindow);
        if (LoadOnly is { } only && !includeData)
            chosen = chosen.Where(only.Contains);
        return chosen.Select(e => e.GetProgressDataForSave(includeData)).ToList();
    }

    public void UpdateLocalSaveData(string dataKey, string jsonData, bool isReload) =>
        EventsManager.Instance?.GetEvent(dataKey)?.UpdateRunningDataFromRemote(jsonData);

    public string GetVersionKey(string baseKey) => string.Format(CultureInfo.InvariantCulture, EventManager.EVENTS_VERSION_NAME, baseKey);

    public bool CompareData(string key, string data1, string data2) => true;
}
