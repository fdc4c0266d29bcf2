namespace Mossgrove.Events;

/// <summary>The initial offer: a sale whose window is fixed when it starts, from that moment for its own duration.</summary>
public sealed class IAPInitialOfferEventOrganizer : IAPSaleEventOrganizer
{
    private IAPInitialOfferEvent Instance => (IAPInitialOfferEvent)IAPSaleEventInstance;

    protected override IAPSaleEvent NewInstance() => new IAPInitialOfferEvent();

    protected override void UpdateQueuedEvent()
    {
        if (IAPSaleEventData is IAPInitialOfferEventDataBlueprint data)
            Instance.UpdateStartAndEndTime(data);
    }
}
