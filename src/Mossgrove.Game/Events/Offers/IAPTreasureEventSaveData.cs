/*
 * Holds the progress of one treasure chain run and compares runs by value. The base class builds
 * the step entries through CreateSaveDataInternal, and the equality methods, operators and hash
 * all rest on the base data, the step entries and the last completed index.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>A treasure chain's run as the device keeps it: the last step taken (-1 for none) and which steps were given.</summary>
public sealed class IAPTreasureEventSaveData : BaseEventSaveData
{
    /// <summary>
    /// Starting at -1 makes the first increment land on step 0.
    /// </summary>
    public int LastCompletedStepIndex = -1;
    public BaseEventStepSaveData[] EventGoalProgress = System.Array.Empty<BaseEventStepSaveData>();

    public override BaseEventStepSaveData[] BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) =>
        EventGoalProgress = Enumerable.Range(0, numSteps).Select(_ => new BaseEventStepSaveData()).ToArray();

    public override string DumpSaveData() => PlainJson.ToJson(this, pretty: true);

    public override bool Equals(BaseEventSaveData? other) => other is IAPTreasureEventSaveData o && base.Equals(other)
        && (ReferenceEquals(this, o) || (IAPSaleEventSaveData.StepsEqual(EventGoalProgress, o.EventGoalProgress) && LastCompletedStepIndex == o.LastCompletedStepIndex));

    public override bool Equals(object? obj) => obj is IAPTreasureEventSaveData other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(base.GetHashCode());
        // Null counts as empty here. The hash follows mutable fields, so a record must not change
        // while it serves as a key.
        foreach (var step in EventGoalProgress ?? System.Array.Empty<BaseEventStepSaveData>())
            hash.Add(step.GetHashCode());
        hash.Add(LastCompletedStepIndex);
        return hash.ToHashCode();
    }

    public static bool operator ==(IAPTreasureEventSaveData? a, IAPTreasureEventSaveData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(IAPTreasureEventSaveData? a, IAPTreasureEventSaveData? b) => !(a == b);
}
