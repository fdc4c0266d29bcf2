using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// What the device remembers of one run of an event, stored as JSON under the event id. Dates are "u" texts. The
/// kinds add their fields after these four, among them one step record per step of the definition.
/// </summary>
public abstract class BaseEventSaveData : IEquatable<BaseEventSaveData>
{
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";
    public const string TIMESPAN_FORMAT = @"d\.hh\:mm\:ss";

    /// <summary>The run was started: its icon set up and the event presented.</summary>
    public bool Started;
    /// <summary>The final step's reward was granted in this run.</summary>
    public bool Completed;
    public string StartTimeUTC = "";
    public string EndTimeUTC = "";

    protected static CultureInfo Provider => CultureInfo.InvariantCulture;

    /// <summary>One record per step, in step order.</summary>
    public abstract BaseEventStepSaveData[] BaseEventGoalProgress { get; }

    protected abstract void CreateSaveDataInternal(int numSteps);

    public void CreateSaveData(string startTime, string endTime, int numSteps)
    {
        StartTimeUTC = startTime;
        EndTimeUTC = endTime;
        CreateSaveDataInternal(numSteps);
    }

    /// <summary>Nothing when the text reads as "u"; the definition's value otherwise.</summary>
    public string? TryFixEventDateTimes(string dateTimeToCheck, string defaultStringFromSO) =>
        DateTime.TryParseExact(dateTimeToCheck, UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider, DateTimeStyles.None, out _) ? null : defaultStringFromSO;

    public DateTime GetStartTime() => Parse(StartTimeUTC);

    public DateTime GetEndTime() => Parse(EndTimeUTC);

    // "u" carries a Z but is read without styles, so the value stays as written: UTC by convention.
    private static DateTime Parse(string text) =>
        DateTime.TryParseExact(text, UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider, DateTimeStyles.None, out var value) ? value : DateTime.MinValue;

    /// <summary>Started and at or past its end: a record that never started is never expired.</summary>
    public bool IsSaveDataExpired() => Started && EventClock.Now >= GetEndTime();

    public static void ClearSaveData(string eventID) => Prefs.DeleteKey(eventID);

    public virtual string DumpSaveData() => "Unable to dump save data for this event";

    public virtual bool Equals(BaseEventSaveData? other) => other is not null && (ReferenceEquals(this, other)
        || (Started == other.Started && Completed == other.Completed && string.Equals(StartTimeUTC, other.StartTimeUTC, StringComparison.Ordinal)
            && string.Equals(EndTimeUTC, other.EndTimeUTC, StringComparison.Ordinal)));

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    public override int GetHashCode() => (Started, Completed, StartTimeUTC, EndTimeUTC).GetHashCode();

    public static bool operator ==(BaseEventSaveData? a, BaseEventSaveData? b) => ReferenceEquals(a, b) || (a is not null && b is not null && a.Equals(b));

    public static bool operator !=(BaseEventSaveData? a, BaseEventSaveData? b) => !(a == b);
}

/// <summary>One step's record: whether its rewards were granted. Kinds add the step's progress.</summary>
public class BaseEventStepSaveData : IEquatable<BaseEventStepSaveData>
{
    public bool StepRewardGiven;

    public virtual bool Equals(BaseEventStepSaveData? other) => other is not null && StepRewardGiven == other.StepRewardGiven;

    public override bool Equals(object? obj) => obj is BaseEventStepSaveData other && Equals(other);

    public override int GetHashCode() => StepRewardGiven.GetHashCode();

    public static bool operator ==(BaseEventStepSaveData? a, BaseEventStepSaveData? b) => ReferenceEquals(a, b) || (a is not null && b is not null && a.Equals(b));

    public static bool operator !=(BaseEventStepSaveData? a, BaseEventStepSaveData? b) => !(a == b);
}
