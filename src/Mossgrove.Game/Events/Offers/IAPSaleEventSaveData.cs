using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A sale's run as the device keeps it: which steps were given, when the record was made (the popup offsets count
/// from it) and when the dialog last popped up.
/// </summary>
public sealed class IAPSaleEventSaveData : BaseEventSaveData
{
    public string FirstPopupDate = "";
    public string LastPopupDate = "";
    public BaseEventStepSaveData[] EventGoalProgress = System.Array.Empty<BaseEventStepSaveData>();

    public override BaseEventStepSaveData[] BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps)
    {
        var now = EventClock.Now.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider);
        FirstPopupDate = now;
        LastPopupDate = now;
        EventGoalProgress = Enumerable.Range(0, numSteps).Select(_ => new BaseEventStepSaveData()).ToArray();
    }

    public DateTime GetFirstPopupDate() => ParseExact(FirstPopupDate);

    public DateTime GetLastPopupDate() => ParseExact(LastPopupDate);

    public bool TryGetFirstPopupDate(out DateTime date) => TryParse(FirstPopupDate, out date);

    public bool TryGetLastPopupDate(out DateTime date) => TryParse(LastPopupDate, out date);

    public void SetLastPopupDate(DateTime date) => LastPopupDate = date.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider);

    private static bool TryParse(string text, out DateTime date) =>
        DateTime.TryParseExact(text, UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider, DateTimeStyles.None, out date);

    // A date that does not read counts as the smallest one: every offset then lies after it, never before "now".
    private static DateTime ParseExact(string text) => TryParse(text, out var date) ? date : DateTime.MinValue;

    public override string DumpSaveData() => PlainJson.ToJson(this, pretty: true);

    public override bool Equals(BaseEventSaveData? other) => other is IAPSaleEventSaveData o && base.Equals(other)
        && (ReferenceEquals(this, o) || (StepsEqual(EventGoalProgress, o.EventGoalProgress)
            && string.Equals(FirstPopupDate, o.FirstPopupDate, StringComparison.Ordinal) && string.Equals(LastPopupDate, o.LastPopupDate, StringComparison.Ordinal)));

    public override bool Equals(object? obj) => obj is IAPSaleEventSaveData other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(base.GetHashCode());
        foreach (var step in EventGoalProgress ?? System.Array.Empty<BaseEventStepSaveData>())
            hash.Add(step.GetHashCode());
        hash.Add(FirstPopupDate);
        hash.Add(LastPopupDate);
        return hash.ToHashCode();
    }

    /// <summary>Step entries element by element; an absent list is an empty one.</summary>
    public static bool StepsEqual(BaseEventStepSaveData[]? a, BaseEventStepSaveData[]? b) =>
        (a ?? System.Array.Empty<BaseEventStepSaveData>()).SequenceEqual(b ?? System.Array.Empty<BaseEventStepSaveData>());

    public static bool operator ==(IAPSaleEventSaveData? a, IAPSaleEventSaveData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(IAPSaleEventSaveData? a, IAPSaleEventSaveData? b) => !(a == b);
}
