using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The initial offer: a sale whose window is fixed when it starts, from that moment for its own duration.</summary>
public sealed class IAPInitialOfferEventOrganizer : IAPSaleEventOrganizer
{
    private IAPInitialOfferEvent Instance => (IAPInitialOfferEvent)IAPSaleEventInstance;

    protected override void CreateOrganizerInternal()
    {
        IAPSaleEventInstance = new IAPInitialOfferEvent();
        IAPSaleEventInstance.Load(IAPSaleEventData);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData)
    {
        if (IAPSaleEventInstance == null)
            return;
        Prefs.SetString(dataKey, jsonData);
        IAPSaleEventInstance.Reload();
    }

    protected override void UpdateQueuedEvent()
    {
        if (IAPSaleEventData is IAPInitialOfferEventDataBlueprint data)
            Instance.UpdateStartAndEndTime(data);
    }
}
