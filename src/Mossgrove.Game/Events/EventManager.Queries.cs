using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>Lookups over the collections, and the restart after an account change.</summary>
public sealed partial class EventManager
{
    public BaseEventOrganizer? GetEventOrganizer(string eventID) =>
        _queuedEventOrganizers.Concat(_runningEventOrganizers).Concat(_expiredEventOrganizers).FirstOrDefault(o => o.EventID == eventID);

    /// <summary>As <see cref="GetEventOrganizer"/>, then the last pending match, with a completed match over it.</summary>
    public BaseEventOrganizer? GetEventOrganizerFromAll(string eventID) =>
        GetEventOrganizer(eventID) ?? _completedEventOrganizers.LastOrDefault(o => o.EventID == eventID)
        ?? _pendingEventOrganizers.LastOrDefault(o => o.EventID == eventID);

    public BaseEventOrganizer? GetEventOrganizerByLeaderboardID(string leaderboardId) =>
        _queuedEventOrganizers.Concat(_runningEventOrganizers).Concat(_expiredEventOrganizers).Concat(_pendingEventOrganizers)
            .FirstOrDefault(o => o.BaseEventData is ILeaderboardModeDefinition { LeaderboardModeEventId: { Length: > 0 } id } && id == leaderboardId);

    public BaseEventOrganizer? GetEventOrganizerByIapID(string iapID) =>
        _queuedEventOrganizers.Concat(_runningEventOrganizers).Concat(_expiredEventOrganizers).Concat(_pendingEventOrganizers)
            .FirstOrDefault(o => o.BaseEventData.IapID == iapID && !o.BaseEventData.IsDormant);

    public BaseEventOrganizer? GetRunningIdleSkinPromo(string businessName, string decorationName, string skinName) =>
        _runningEventOrganizers.FirstOrDefault(o => o.HasIdleSkinReward(businessName, decorationName, skinName));

    /// <summary>
    /// The season passes: the running ones (dormant included), then the expired ones and the queued ones that are not
    /// dormant when asked for. The first of them is the season pass the screens, the shop and the season collection follow.
    /// </summary>
    public List<SeasonPassEventOrganizer> GetSeasonPassOrganizers(bool checkExpired, bool checkQueued)
    {
        var result = _runningEventOrganizers.Where(o => o.IsEventType<SeasonPassEvent>()).OfType<SeasonPassEventOrganizer>().ToList();
        if (checkExpired)
            result.AddRange(_expiredEventOrganizers.Where(o => o.IsEventType<SeasonPassEvent>() && !o.BaseEventData.IsDormant).OfType<SeasonPassEventOrganizer>());
        if (checkQueued)
            result.AddRange(_queuedEventOrganizers.Where(o => o.IsEventType<SeasonPassEvent>() && !o.BaseEventData.IsDormant).OfType<SeasonPassEventOrganizer>());
        return result;
    }

    /// <summary>The first of <see cref="GetSeasonPassOrganizers"/>, found without making the list (screens ask every frame).</summary>
    public SeasonPassEventOrganizer? GetFirstSeasonPassOrganizer(bool checkExpired, bool checkQueued)
    {
        foreach (var o in _runningEventOrganizers)
        {
            if (o.IsEventType<SeasonPassEvent>() && o is SeasonPassEventOrganizer pass)
                return pass;
        }
        if (checkExpired && FirstDormantless(_expiredEventOrganizers) is { } expired)
            return expired;
        return checkQueued ? FirstDormantless(_queuedEventOrganizers) : null;

        static SeasonPassEventOrganizer? FirstDormantless(List<BaseEventOrganizer> organizers)
        {
            foreach (var o in organizers)
            {
                if (o.IsEventType<SeasonPassEvent>() && !o.BaseEventData.IsDormant && o is SeasonPassEventOrganizer pass)
                    return pass;
            }
            return null;
        }
    }

    /// <summary>The event id of the first running season pass, or none.</summary>
    public string? GetRunningSeasonPassEventID() => GetFirstSeasonPassOrganizer(false, false)?.EventID;

    /// <summary>A running season pass of that id sells that product and its premium track is not bought yet.</summary>
    public bool CanSeasonPassVIPBeUnlocked(string eventID, string productID)
    {
        // Shop cards ask while they show; the running passes are walked without making a list.
        foreach (var o in _runningEventOrganizers)
        {
            if (o.IsEventType<SeasonPassEvent>() && o is SeasonPassEventOrganizer pass && pass.EventID == eventID
                && pass.SeasonPassEventData.VipPassProductID == productID)
                return !pass.Progress.IsVipActive;
        }
        return false;
    }

    /// <summary>
    /// Lives above the base maximum: each running season pass with its premium track bought adds its extra lives, up
    /// to its end time (the running list learns of the end only at the menu's next expiry phase).
    /// </summary>
    public int GetExtraMaxLives()
    {
        // The lives readouts ask every frame, so this walks the list without a query.
        var extra = 0;
        foreach (var o in _runningEventOrganizers)
        {
            if (o is SeasonPassEventOrganizer pass && pass.Progress.IsVipActive && pass.IsRunning)
                extra += pass.SeasonPassEventData.ExtraMaxLives;
        }
        return extra;
    }

    /// <summary>
    /// Starts the events afresh for another account: the phases stop, the run counts, the last level's progress, the
    /// x2 timer and the records (leaderboard records included) of every live event are deleted, and the organizers
    /// are built again. After the account's data was reloaded (<paramref name="keepStoredRecords"/>) the records just
    /// downloaded are the account's own, so the organizers are rebuilt from them and nothing is deleted.
    /// </summary>
    public void Restart(bool keepStoredRecords = false)
    {
        _shouldRunUpdate = false;
        _currentUpdateIndex = 0;
        _didUpdateRunningTick = false;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _deletionIndex = 0;
        _isDeleting = false;
        ResetPriorityParameters();
        if (!keepStoredRecords)
        {
            DeleteLastLevelEventProgress();
            _eventRunCount.DeleteData();
            Prefs.DeleteKey(ProgressionHandler.X2_MULTIPLIER_END_TIME);
            foreach (var organizer in _runningEventOrganizers.Concat(_completedEventOrganizers).Concat(_expiredEventOrganizers)
                         .Concat(_queuedEventOrganizers).Concat(_pendingEventOrganizers).ToList())
            {
                organizer.BaseEventInstance.Delete();
                if (organizer is ICollectionEventOrganizer { LeaderboardModeDataKey: { Length: > 0 } board })
                    Prefs.DeleteKey(board);
            }
        }
        foreach (var organizer in _runningEventOrganizers.Concat(_expiredEventOrganizers).ToList())
            organizer.DestroyEventIcon();
        CreateNew();
        Initialize(true);
    }

    public void Debug_PrintAllOrganizers()
    {
        static string Ids(IEnumerable<BaseEventOrganizer> list) => string.Concat(list.Select(o => o.EventID + ", "));
        Log.Info(LOG_TAG + "All Organizers:" + "\nRunning: [" + Ids(_runningEventOrganizers) + "]" + "\nCompleted: [" + Ids(_completedEventOrganizers) + "]"
            + "\nExpired: [" + Ids(_expiredEventOrganizers) + "]" + "\nQueued: [" + Ids(_queuedEventOrganizers) + "]"
            + "\nPending: [" + Ids(_pendingEventOrganizers) + "]" + "\nInactive: [" + Ids(_inactiveEventOrganizers) + "]");
    }
}
