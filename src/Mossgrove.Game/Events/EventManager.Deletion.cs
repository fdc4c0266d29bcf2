using Mossgrove.Engine;
using Mossgrove.Server;

namespace Mossgrove.Events;

/// <summary>
/// Deleting the cloud copies of ended and dormant events, one request at a time, cycling over the list. The next run
/// of an event shares the old run's keys, so an entry whose event has started again under a live organizer is
/// dropped without deleting anything: a late deletion would take the new run's records with it.
/// </summary>
public sealed partial class EventManager
{
    private bool _isDeleting;
    private int _deletionIndex;

    public void AddOrganizerForDeletion(BaseEventOrganizer eventOrganizer)
    {
        _deletingEventOrganizers ??= new List<BaseEventOrganizer>();
        if (!_deletingEventOrganizers.Contains(eventOrganizer))
            _deletingEventOrganizers.Add(eventOrganizer);
    }

    private bool HasLiveRunOf(BaseEventOrganizer ended) =>
        _runningEventOrganizers.Concat(_queuedEventOrganizers).Concat(_completedEventOrganizers)
            .Any(o => !ReferenceEquals(o, ended) && o.EventID == ended.EventID && o.IsStarted);

    private async Task DeleteEventRemoteData()
    {
        if (!CloudServiceHandler.HasInstance || CloudServiceHandler.Instance is not { Initialized: true } cloud || cloud.CloudIOService is not { } io
            || _deletingEventOrganizers.Count == 0 || _isDeleting)
            return;
        _isDeleting = true;
        if (_deletionIndex >= _deletingEventOrganizers.Count)
            _deletionIndex = 0;
        var organizer = _deletingEventOrganizers[_deletionIndex];
        if (HasLiveRunOf(organizer))
        {
            Log.Info(LOG_TAG + "The event " + organizer.EventID + " runs again, so its old run's remote copy is kept");
            _deletingEventOrganizers.Remove(organizer);
            _isDeleting = false;
            return;
        }
        var infos = ExportSaveData(new[] { organizer }, false);
        var description = "Infos: [" + string.Concat(infos.Select(i => "{" + i.Collection + "," + i.Key + "}, ")) + "]";
        var token = _cancellationTokenSource;
        ICloudIOService.DeleteStatus status;
        try
        {
            status = await io.DeleteDataAsync(infos, token.Token);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            status = ICloudIOService.DeleteStatus.FAIL;
        }
        // A restart in the meantime has a new list and a new source; this answer belongs to the old ones.
        if (!ReferenceEquals(token, _cancellationTokenSource))
            return;
        if (status is ICloudIOService.DeleteStatus.SUCCESS or ICloudIOService.DeleteStatus.NOT_FOUND && !HasLiveRunOf(organizer))
        {
            Log.Info(LOG_TAG + (status == ICloudIOService.DeleteStatus.SUCCESS ? "Deleted " + description + " from remote."
                : "Could not find " + description + " on remote to delete. Still cleaning event. Then removing it from deletion queue."));
            organizer.CleanEvent();
            _deletingEventOrganizers.Remove(organizer);
        }
        else if (HasLiveRunOf(organizer))
            _deletingEventOrganizers.Remove(organizer);
        _isDeleting = false;
        _deletionIndex++;
    }
}
