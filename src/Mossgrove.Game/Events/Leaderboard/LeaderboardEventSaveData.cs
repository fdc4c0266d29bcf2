/*
 * Holds the step records of a run beside the base dates and flags, and compares whole runs by
 * value. The operators and both Equals overloads lead to one comparison, so a change of its rule
 * belongs there.
 */
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The stand-alone leaderboard event's run on the device: the base dates and flags and one record per step.</summary>
public sealed class LeaderboardEventSaveData : BaseEventSaveData
{
    public BaseEventStepSaveData[] EventGoalProgress = System.Array.Empty<BaseEventStepSaveData>();

    public override BaseEventStepSaveData[] BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) =>
        EventGoalProgress = Enumerable.Range(0, numSteps).Select(_ => new BaseEventStepSaveData()).ToArray();

    public override string DumpSaveData() => PlainJson.ToJson(this, pretty: true);

    /// <summary>
    /// The step records are compared in order, and a null array counts as an empty one.
    /// </summary>
    public override bool Equals(BaseEventSaveData? other) => other is LeaderboardEventSaveData o && base.Equals(other)
        && (EventGoalProgress ?? System.Array.Empty<BaseEventStepSaveData>()).SequenceEqual(o.EventGoalProgress ?? System.Array.Empty<BaseEventStepSaveData>());

    public override bool Equals(object? obj) => obj is LeaderboardEventSaveData other && Equals(other);

    /// <summary>
    /// Leaves the steps out: runs that differ only there share a hash, and Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => base.GetHashCode();

    public static bool operator ==(LeaderboardEventSaveData? a, LeaderboardEventSaveData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(LeaderboardEventSaveData? a, LeaderboardEventSaveData? b) => !(a == b);
}
