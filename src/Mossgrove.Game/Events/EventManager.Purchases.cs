using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Purchase results of event offers, stored under "EVENT_IAP_RESULTS" until paid out: one per frame, oldest first,
/// while no purchase status dialog shows. A successful result is kept, not dropped, while it finds no organizer, and
/// one that carries an idle skin waits for the main menu (skins unlock only there); neither blocks the results behind.
/// </summary>
public sealed partial class EventManager
{
    private EventIAPResultsSaveData _eventIAPSaveData = new();

    public IReadOnlyList<EventIAPResultsItemSaveData> PendingIAPResults => _eventIAPSaveData.EventIAPResults;

    public void LoadEventIAPSaveData()
    {
        _eventIAPSaveData = new EventIAPResultsSaveData();
        var text = Prefs.GetString(EVENT_IAP_RESULTS, "");
        try
        {
            _eventIAPSaveData = PlainJson.FromJson<EventIAPResultsSaveData>(text) ?? new EventIAPResultsSaveData();
        }
        catch (FormatException e)
        {
            Log.Error(LOG_TAG + "The stored event purchase results cannot be read: " + e.Message);
        }
    }

    public void SaveIAPResults(string iapID, bool success, string productID)
    {
        _eventIAPSaveData.EventIAPResults.Add(new EventIAPResultsItemSaveData { IapID = iapID, Success = success, ProductID = productID });
        StoreIAPResults();
    }

    private void StoreIAPResults() => Prefs.SetString(EVENT_IAP_RESULTS, PlainJson.ToJson(_eventIAPSaveData));

    public void ProcessIAPPayouts()
    {
        var queue = _eventIAPSaveData.EventIAPResults;
        if (!_initialized || queue.Count == 0 || IAPDialogsController.Instance is { IsShowingIAPDialog: true })
            return;
        for (var i = 0; i < queue.Count; i++)
        {
            var item = queue[i];
            var organizer = GetEventOrganizerByIapID(item.IapID) ?? FindLatePurchaseOrganizer(item.IapID);
            if (item.Success && (organizer == null || (OffersIdleSkin(organizer) && !OnMainMenu())))
                continue;
            queue.RemoveAt(i);
            Log.Info(LOG_TAG + "Processing payouts for IAP ID: " + item.IapID + ", Successful Transaction: " + item.Success + ", Product ID: " + item.ProductID);
            if (organizer == null)
                Log.Error(LOG_TAG + "Attempted to process payout, but no organizer was found!");
            else if (item.Success)
                organizer.OnIAPSuccess(item.ProductID, IAPDialogsController.Instance?.IsOnValidDialogTargetScene ?? false);
            else
                organizer.OnIAPFailed();
            StoreIAPResults();
            return;
        }
    }

    /// <summary>A run that completed, ended or went dormant before its payment came in still takes it.</summary>
    private BaseEventOrganizer? FindLatePurchaseOrganizer(string iapID) =>
        _completedEventOrganizers.Concat(_inactiveEventOrganizers).Concat(_deletingEventOrganizers).FirstOrDefault(o => o.BaseEventData.IapID == iapID);

    private static bool OffersIdleSkin(BaseEventOrganizer organizer) =>
        organizer.BaseEventData.BaseEventSteps.Any(s => s.StepRewards.Any(r => r.EventReward == EventRewardType.IdleSkin));

    private static bool OnMainMenu() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false };
}
