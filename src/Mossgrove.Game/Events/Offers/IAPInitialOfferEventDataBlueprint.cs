using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The offer a player meets once: it is due to start at any moment, and its window runs from its start for its own
/// duration (a day unless set), not by the schedule.
/// </summary>
public sealed class IAPInitialOfferEventDataBlueprint : IAPSaleEventDataBlueprint
{
    public new const string DATA_TYPE = nameof(IAPInitialOfferEventDataBlueprint);

    [Stored] private string _eventDuration = "";
    [Stored] private string _lastEventDuration = ONE_DAY;

    public override string GetEventDataTypeFromChild() => DATA_TYPE;

    /// <summary>Always now: the base files the offer as due whenever it is asked.</summary>
    public override DateTime GetCurrentStartTime() => EventClock.Now;

    // One reading of the clock for both sides, so an offer that starts now is never "still to come".
    public override DateTime GetCurrentStartTimeAt(DateTime now) => now;

    public DateTime GetCurrentEndTime(DateTime now) => now + GetDurationFormatted();

    public string GetCurrentEndTimeString(DateTime now) => GetCurrentEndTime(now).ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, _provider);

    public TimeSpan GetDurationFormatted() => ParseLenient(_eventDuration);

    protected override void SetCreationSlot()
    {
        if (!string.IsNullOrEmpty(_eventID))
            return;
        _iconLocation = EventDialogFactory.IconLocation.LEFT;
        _preferredIconSlot = 3;
    }

    protected override void SetDurationDefaults()
    {
        base.SetDurationDefaults();
        if (string.IsNullOrEmpty(_eventDuration))
            _eventDuration = _lastEventDuration = ONE_DAY;
    }

    public override string? ValidateChildItems()
    {
        if (TimeSpan.TryParseExact(_eventDuration, TIMESPAN_FORMAT, CultureInfo.InvariantCulture, out _))
        {
            _lastEventDuration = _eventDuration;
            return null;
        }
        _eventDuration = _lastEventDuration;
        return "The event duration was invalid and has been reset to a previous value.";
    }
}
