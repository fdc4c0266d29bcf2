using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Server;

namespace Mossgrove.Events2;

/// <summary>
/// Brings the scheduled events up from the main menu: schedules, stored runs, the cloud copy when a sync is due,
/// windows, configs, then a cloud save. It runs as a task on the main thread and never holds the menu: a failure
/// is logged and the next start-up tries again.
/// </summary>
public sealed class EventInitialization : SceneActor
{
    private static EventInitialization? _instance;

    static EventInitialization() => Statics.Register(() => _instance = null);

    public static EventInitialization? Instance => _instance != null ? _instance : null;

    /// <summary>The reward-icon dictionary the rewarded-ad popup draws its reward with.</summary>
    public EventRewardIconDictionaryBlueprint? IconDictionary { get; set; }

    public bool IsInitialized { get; private set; }

    public bool NeedsSync { get; private set; } = true;

    private bool isReload;

    /// <summary>While a start-up runs; the menu waits for it to end, whether it finished or failed.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the start-up has run to its end since the game started (a failed run leaves it unset).</summary>
    public static bool Ready => _instance is { IsInitialized: true };

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Initialize() => RunAsync().Forget("[EventInitialization]");

    private async Task RunAsync()
    {
        IsInitialized = false;
        IsRunning = true;
        try
        {
            if (EventScheduleManager.Instance is not { } scheduler || EventsManager.Instance is not { } manager)
                return;
            scheduler.LoadSchedulesFromRemote();
            manager.LoadRunningDataFromDisk();
            var io = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.CloudIOService : null;
            if (NeedsSync && io != null)
            {
                NeedsSync = false;
                await io.LoadDataAsync(new List<string> { EventsCloudIOManager.SUBSCRIBER_KEY }, isReload);
                isReload = false;
            }
            var started = scheduler.StartScheduledEvents();
            // A window that has just begun may already have progress in the cloud, written by another device: it is
            // fetched before the closing save, which would otherwise overwrite it with this device's fresh progress.
            if (started.Count > 0 && io != null && EventsCloudIOManager.Instance is { } cloud)
            {
                cloud.LoadOnly = started;
                try
                {
                    await io.LoadDataAsync(new List<string> { EventsCloudIOManager.SUBSCRIBER_KEY }, false);
                }
                finally
                {
                    cloud.LoadOnly = null;
                }
            }
            manager.LoadConfigFromRemote();
            EventsManager.SaveAllToCloud();
            IsInitialized = true;
        }
        catch (Exception e)
        {
            Log.Error("<color=cyan>[EventInitialization]</color> The scheduled events did not start: " + e);
        }
        finally
        {
            IsRunning = false;
        }
    }

    /// <summary>
    /// After an account change: the next start-up loads the new account's copy as a reload, and the previous
    /// account's runs are removed from the device first, so none of its tokens or progress pass to the new one.
    /// </summary>
    public void ResetForReload()
    {
        IsInitialized = false;
        NeedsSync = true;
        isReload = true;
        if (EventsManager.Instance is { } manager)
            foreach (var e in manager.Events)
                e.DeleteStoredRunningData();
        TokensManager.Instance?.Reset();
    }
}
