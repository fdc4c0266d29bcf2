using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A season pass's run as the device keeps it: the main and looping steps, the last full main step, whether the
/// premium pass was bought, the looping track's place, its banked and claimed rewards, and whether the starting
/// dialog is still due. The cloud save compares two copies by this equality.
/// </summary>
public sealed class SeasonPassEventSaveData : BaseEventSaveData
{
    public SeasonPassEventStepSaveData[] EventGoalProgress = System.Array.Empty<SeasonPassEventStepSaveData>();
    public SeasonPassEventStepSaveData[] LoopingGoalProgress = System.Array.Empty<SeasonPassEventStepSaveData>();
    public int LastCompletedStepIndex = -1;
    /// <summary>Not used by the season pass.</summary>
    public int PreviousMeterProgress;
    public bool IsVipActive;
    public bool IsInLoopingRewards;
    public int LoopIndex;
    public int LastLoopRewardClaimedIndex = -1;
    public int LoopRewardsToClaim;
    /// <summary>Looping progress since the last loop claim, banked rewards included.</summary>
    public int TotalLoopProgress;
    public bool ShowStartingDialog = true;

    public override BaseEventStepSaveData[] BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) => EventGoalProgress = NewSteps(numSteps);

    public void CreateSpecialSaveData(int numSteps) => LoopingGoalProgress = NewSteps(numSteps);

    private static SeasonPassEventStepSaveData[] NewSteps(int count) =>
        Enumerable.Range(0, Math.Max(0, count)).Select(_ => new SeasonPassEventStepSaveData()).ToArray();

    public override string DumpSaveData() => PlainJson.ToJson(this, pretty: true);

    public override bool Equals(BaseEventSaveData? other) => other is SeasonPassEventSaveData o && base.Equals(other)
        && (ReferenceEquals(this, o) || (Steps(EventGoalProgress).SequenceEqual(Steps(o.EventGoalProgress))
            && Steps(LoopingGoalProgress).SequenceEqual(Steps(o.LoopingGoalProgress))
            && LastCompletedStepIndex == o.LastCompletedStepIndex && PreviousMeterProgress == o.PreviousMeterProgress
            && IsVipActive == o.IsVipActive && IsInLoopingRewards == o.IsInLoopingRewards && LoopIndex == o.LoopIndex
            && LastLoopRewardClaimedIndex == o.LastLoopRewardClaimedIndex && LoopRewardsToClaim == o.LoopRewardsToClaim
            && TotalLoopProgress == o.TotalLoopProgress && ShowStartingDialog == o.ShowStartingDialog));

    private static SeasonPassEventStepSaveData[] Steps(SeasonPassEventStepSaveData[]? steps) => steps ?? System.Array.Empty<SeasonPassEventStepSaveData>();

    public override bool Equals(object? obj) => obj is SeasonPassEventSaveData other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(base.GetHashCode());
        foreach (var step in Steps(EventGoalProgress).Concat(Steps(LoopingGoalProgress)))
            hash.Add(step.GetHashCode());
        hash.Add(LastCompletedStepIndex);
        hash.Add(PreviousMeterProgress);
        hash.Add(IsVipActive);
        hash.Add(IsInLoopingRewards);
        hash.Add(LoopIndex);
        hash.Add(LastLoopRewardClaimedIndex);
        hash.Add(LoopRewardsToClaim);
        hash.Add(TotalLoopProgress);
        hash.Add(ShowStartingDialog);
        return hash.ToHashCode();
    }

    public static bool operator ==(SeasonPassEventSaveData? a, SeasonPassEventSaveData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(SeasonPassEventSaveData? a, SeasonPassEventSaveData? b) => !(a == b);
}
