/*
 * Init reads the season event's manual schedule and running record, so it needs both loaded first.
 * It filters the entries through IsPreviousSeason, builds one collection set per remaining config
 * and keeps them for GetPreviousSeasons.
 */
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Events2;

/// <summary>The collections of seasons whose manual windows are over, rebuilt from their stored configs for the idle game's views.</summary>
public sealed class PreviousSeasonCollectionsManager : SceneActor
{
    private static PreviousSeasonCollectionsManager? _instance;
    private readonly List<SeasonCollectionCollections> _previousSeasons = new();

    static PreviousSeasonCollectionsManager() => Statics.Register(() => _instance = null);

    public static PreviousSeasonCollectionsManager? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Init()
    {
        // Cleared first, so a repeated call adds no duplicates and a missing event or manual
        // schedule leaves the list empty.
        _previousSeasons.Clear();
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>() is not { } season || season.Schedule.ManualSchedules is not { } manual)
            return;
        foreach (var window in manual.Windows.Where(IsPreviousSeason))
        {
            var data = new RemoteConfigData<SeasonCollectionEventConfig>(window.ConfigKey);
            data.LoadFromRemoteConfig();
            if (data.Value is not { } config)
            {
                Log.Error("Can't load config for prevoius season collection: " + window.ConfigKey);
                // One unreadable config costs only its own season; the rest still load.
                continue;
            }
            var collections = new SeasonCollectionCollections();
            collections.Init(config);
            _previousSeasons.Add(collections);
        }
    }

    public bool IsPreviousSeason(ManualSchedule schedule)
    {
        if (schedule.Window.GetAciveStatus() is AciveStatus.IN_PROGRESS or AciveStatus.NOT_STARTED)
            return false;
        var season = EventsManager.Instance?.GetEvent<SeasonCollectionEvent>();
        // Entries may share a config key: an ended one is held back while the active season runs
        // on the same key.
        return !(season != null && season.IsActive() && season.RunningData?.ConfigKey == schedule.ConfigKey);
    }

    /// <summary>
    /// Callers get their own list, but the collections in it are shared.
    /// </summary>
    public List<SeasonCollectionCollections> GetPreviousSeasons() => _previousSeasons.ToList();
}
