/*
 * Loads a sale's run from the prefs text stored under the event ID, or builds a new record from
 * the blueprint's start time, end time and step count.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>A sale's instance: it owns the run's record, made fresh (unsaved) when none is stored.</summary>
public class IAPSaleEvent : PlainEvent
{
    public IAPSaleEventSaveData IAPSaleEventProgress { get; protected set; } = new();

    public override BaseEventSaveData BaseEventProgress => IAPSaleEventProgress;

    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        if (Stored() is { } record)
        {
            IAPSaleEventProgress = Mended(record);
            return;
        }
        IAPSaleEventProgress = new IAPSaleEventSaveData();
        IAPSaleEventProgress.CreateSaveData(eventData.GetCurrentStartTimeString(), eventData.GetCurrentEndTimeString(), eventData.BaseEventSteps.Length);
    }

    protected override void ReloadInternal()
    {
        // When nothing readable is stored, the record in memory stays in use.
        if (Stored() is { } record)
            IAPSaleEventProgress = Mended(record);
    }

    protected IAPSaleEventSaveData? Stored() => OfferRecords.Parse<IAPSaleEventSaveData>(Prefs.GetString(_eventID, ""), _eventID);

    private static IAPSaleEventSaveData Mended(IAPSaleEventSaveData record)
    {
        // The organizer takes the length of this list and counts its entries unchecked, so a
        // record stored without one gets an empty list instead of null.
        record.EventGoalProgress ??= System.Array.Empty<BaseEventStepSaveData>();
        return record;
    }

    protected override void RecalculateProgressForOverride(BaseEventDataBlueprint eventData) { }
}
