using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A watch-ads event's run as the device keeps it: the ads counted per step, what the dialog's meter showed last,
/// and when the next ad may be watched (the smallest date until the first one).
/// </summary>
public sealed class WatchAdsEventSaveData : BaseEventSaveData
{
    public CollectionEventStepSaveData[] EventGoalProgress = System.Array.Empty<CollectionEventStepSaveData>();
    public int PreviousMeterProgress;
    public string AdCooldownEndTimeUTC = DateTime.MinValue.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, CultureInfo.InvariantCulture);

    public override BaseEventStepSaveData[] BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps)
    {
        EventGoalProgress = Enumerable.Range(0, numSteps).Select(_ => new CollectionEventStepSaveData()).ToArray();
        AdCooldownEndTimeUTC = DateTime.MinValue.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider);
    }

    public void SetAdCooldownEndTime(TimeSpan timeToAdd) =>
        AdCooldownEndTimeUTC = (EventClock.Now + timeToAdd).ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider);

    /// <summary>The cooldown end; an unreadable text counts as none, so a broken record never locks the button.</summary>
    public DateTime GetAdCooldownEndTime() =>
        DateTime.TryParseExact(AdCooldownEndTimeUTC, UNIVERSAL_SORTABLE_DATETIME_FORMAT, Provider, DateTimeStyles.None, out var end) ? end : DateTime.MinValue;

    public override string DumpSaveData() => PlainJson.ToJson(this, pretty: true);

    public override bool Equals(BaseEventSaveData? other) => other is WatchAdsEventSaveData o && base.Equals(other)
        && (ReferenceEquals(this, o) || ((EventGoalProgress ?? System.Array.Empty<CollectionEventStepSaveData>())
                .SequenceEqual(o.EventGoalProgress ?? System.Array.Empty<CollectionEventStepSaveData>())
            && PreviousMeterProgress == o.PreviousMeterProgress && string.Equals(AdCooldownEndTimeUTC, o.AdCooldownEndTimeUTC, StringComparison.Ordinal)));

    public override bool Equals(object? obj) => obj is WatchAdsEventSaveData other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(base.GetHashCode());
        foreach (var step in EventGoalProgress ?? System.Array.Empty<CollectionEventStepSaveData>())
            hash.Add(step.GetHashCode());
        hash.Add(PreviousMeterProgress);
        hash.Add(AdCooldownEndTimeUTC);
        return hash.ToHashCode();
    }

    public static bool operator ==(WatchAdsEventSaveData? a, WatchAdsEventSaveData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(WatchAdsEventSaveData? a, WatchAdsEventSaveData? b) => !(a == b);
}
