using System.Globalization;
using Mossgrove.Debug;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The initial offer's instance. A player who never ran it gets a window from now to the largest date until it
/// starts; one who ran it and has no record gets an empty window in the past, so it never shows again.
/// </summary>
public sealed class IAPInitialOfferEvent : IAPSaleEvent
{
    private readonly CultureInfo _provider = CultureInfo.InvariantCulture;

    protected override void LoadInternal(BaseEventDataBlueprint eventData)
    {
        var data = (IAPInitialOfferEventDataBlueprint)eventData;
        if (Stored() is { } record)
        {
            IAPSaleEventProgress = record;
            record.EventGoalProgress ??= System.Array.Empty<BaseEventStepSaveData>();
            Repair(data);
            return;
        }
        IAPSaleEventProgress = new IAPSaleEventSaveData();
        var steps = data.BaseEventSteps.Length;
        if ((EventManager.Instance?.EventRunCount.GetRunCount(_eventID) ?? 0) <= 0)
        {
            IAPSaleEventProgress.CreateSaveData(data.GetCurrentStartTimeString(), Format(DateTime.MaxValue), steps);
            return;
        }
        IAPSaleEventProgress.CreateSaveData(Format(DateTime.MinValue), Format(DateTime.MinValue), steps);
        Save();
    }

    private void Repair(IAPInitialOfferEventDataBlueprint data)
    {
        var record = IAPSaleEventProgress;
        if (!DateTime.TryParseExact(record.StartTimeUTC, BaseEventSaveData.UNIVERSAL_SORTABLE_DATETIME_FORMAT, _provider, DateTimeStyles.None, out _))
        {
            UpdateStartAndEndTime(data);
            Note("Updated StartTimeUTC: " + record.StartTimeUTC);
            Note("Updated EndTimeUTC: " + record.EndTimeUTC);
            Save();
        }
        if (!record.TryGetFirstPopupDate(out _))
        {
            record.FirstPopupDate = Format(DateTime.MinValue);
            Note("Updated FirstPopupDate: " + record.FirstPopupDate);
            Save();
        }
        if (!record.TryGetLastPopupDate(out _))
        {
            record.LastPopupDate = Format(DateTime.MinValue);
            Note("Updated LastPopupDate: " + record.LastPopupDate);
            Save();
        }
    }

    private void Note(string text) => DebugLogger.Instance?.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.LOG, _eventID, text);

    /// <summary>The window from now for the offer's own duration; the clock is read once for both ends.</summary>
    public void UpdateStartAndEndTime(IAPInitialOfferEventDataBlueprint data)
    {
        var now = EventClock.Now;
        IAPSaleEventProgress.StartTimeUTC = Format(now);
        IAPSaleEventProgress.EndTimeUTC = data.GetCurrentEndTimeString(now);
    }

    private string Format(DateTime date) => date.ToString(BaseEventSaveData.UNIVERSAL_SORTABLE_DATETIME_FORMAT, _provider);
}
