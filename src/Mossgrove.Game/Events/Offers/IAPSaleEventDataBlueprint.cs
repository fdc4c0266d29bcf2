using System.Globalization;
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A sale: offer steps, each a product or a free gift, the times after the first popup at which its dialog opens
/// again, and how many steps must be given to complete it. With a separate active window the icon shows only for a
/// while after each popup. Durations are "d.hh:mm:ss"; the field names are the keys of the remote form.
/// </summary>
public class IAPSaleEventDataBlueprint : BaseEventDataBlueprint
{
    public const string DATA_TYPE = nameof(IAPSaleEventDataBlueprint);
    public const string ONE_DAY = "1.00:00:00";

    [Stored] protected bool _useSeparateActiveDuration;
    [Stored] protected string _activeDuration = "";
    [Stored] protected List<string>? _popupIntervals = new();
    [Stored] protected int _numStepsForCompletion = 1;
    [Stored] protected string _analyticsSubsource = "";
    [Stored] protected IAPEventStepData[] _eventSteps = System.Array.Empty<IAPEventStepData>();
    [Stored] protected string _lastActiveDuration = ONE_DAY;
    [Stored] protected string _defaultPopupInterval = "";

    public string AnalyticsSubsource => _analyticsSubsource;
    public IAPEventStepData[] IAPSaleEventSteps => _eventSteps ?? System.Array.Empty<IAPEventStepData>();
    public bool UseSeparateActiveDuration => _useSeparateActiveDuration;
    public int NumStepsForCompletion => _numStepsForCompletion;
    public int NumPopupIntervals => _popupIntervals?.Count ?? 0;
    public IReadOnlyList<string> PopupIntervals => _popupIntervals ?? new List<string>();

    public override BaseEventStepData[] BaseEventSteps => IAPSaleEventSteps;

    public override string GetEventDataTypeFromChild() => DATA_TYPE;

    // A running sale reads remote strings that no definition check has seen: one that does not parse counts as none.
    public TimeSpan GetActiveDurationFormatted() => ParseLenient(_activeDuration);

    public TimeSpan GetPopupIntervalFormatted(int popupIntervalIndex) =>
        _popupIntervals is { } intervals && popupIntervalIndex >= 0 && popupIntervalIndex < intervals.Count ? ParseLenient(intervals[popupIntervalIndex]) : TimeSpan.Zero;

    /// <summary>The duration form, or a value without its day part.</summary>
    protected static TimeSpan ParseLenient(string? text) => TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : TimeSpan.Zero;

    protected static bool ParsesExactly(string? text) => TimeSpan.TryParseExact(text, TIMESPAN_FORMAT, CultureInfo.InvariantCulture, out _);

    protected override void OnLoad()
    {
        SetCreationSlot();
        base.OnLoad();
        SetDurationDefaults();
    }

    /// <summary>A new definition's icon place, before the base names the event.</summary>
    protected virtual void SetCreationSlot()
    {
        if (!string.IsNullOrEmpty(_eventID))
            return;
        _iconLocation = EventDialogFactory.IconLocation.LEFT;
        _preferredIconSlot = 1;
    }

    protected virtual void SetDurationDefaults()
    {
        if (string.IsNullOrEmpty(_activeDuration))
            _activeDuration = _lastActiveDuration = ONE_DAY;
        if (string.IsNullOrEmpty(_defaultPopupInterval))
            _defaultPopupInterval = ONE_DAY;
    }

    public override string? ValidateChildItems()
    {
        var message = new StringBuilder();
        if (ParsesExactly(_activeDuration))
            _lastActiveDuration = _activeDuration;
        else
        {
            _activeDuration = _lastActiveDuration;
            if (_useSeparateActiveDuration)
                message.Append("The active duration was invalid and has been reset to a previous value.");
        }
        var intervals = _popupIntervals ?? new List<string>();
        for (var i = 0; i < intervals.Count; i++)
        {
            if (ParsesExactly(intervals[i]))
                continue;
            intervals[i] = _defaultPopupInterval;
            if (message.Length > 0)
                message.Append('\n');
            message.Append("The popup interval at Element ").Append(i.ToString(CultureInfo.InvariantCulture)).Append(" was invalid and has been reset to the default value.");
        }
        return message.Length == 0 ? null : message.ToString();
    }

    public override string TabulateEventRewards() => TabulateOfferSteps(IAPSaleEventSteps);

    /// <summary>"Rewards:" and one line per reward type with its total over every step, types in order of first use.</summary>
    public static string TabulateOfferSteps(IAPEventStepData[] steps)
    {
        if (steps.Length == 0)
            return "This event has no steps!";
        var text = new StringBuilder("Rewards:");
        foreach (var (type, quantity) in CollectionEventDataBlueprint.RewardTotals(steps))
            text.Append('\n').Append(type).Append(": ").Append(quantity.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
