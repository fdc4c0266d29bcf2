using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// A collection event's run as the device keeps it: one entry per step, what the level collection dialog showed
/// last, and the leaderboard phase's two flags. Equality leaves out which steps were paid: two records that collected
/// alike are the same progress.
/// </summary>
public sealed class CollectionEventSaveData : BaseEventSaveData
{
    public CollectionEventStepSaveData[] EventGoalProgress = System.Array.Empty<CollectionEventStepSaveData>();
    public int PreviousMeterProgress;
    public bool LeaderboardMode;
    public bool HasShownTeaserPopup;

    public override BaseEventStepSaveData[] BaseEventGoalProgress => EventGoalProgress;

    public int totalProgress => EventGoalProgress?.Sum(s => s.StepGoal) ?? 0;

    protected override void CreateSaveDataInternal(int numSteps) =>
        EventGoalProgress = Enumerable.Range(0, numSteps).Select(_ => new CollectionEventStepSaveData()).ToArray();

    /// <summary>
    /// Older records kept each step's progress in the first of its goal entries; that moves into the step's progress
    /// once, and the old entry is marked spent. True when something moved (the caller saves).
    /// </summary>
    public bool UpgradeSaveData()
    {
        if (EventGoalProgress is not { Length: > 0 } || EventGoalProgress[0].StepGoals.Count == 0)
            return false;
        var moved = false;
        foreach (var step in EventGoalProgress)
        {
            if (step.StepGoals.Count == 0 || step.StepGoals[0].GoalRequirement <= 0)
                break;
            step.StepGoal = step.StepGoals[0].GoalRequirement;
            step.StepGoals[0].GoalRequirement = -1;
            moved = true;
        }
        if (moved)
            Log.Error("<color=cyan>[CollectionEventSaveData]</color> Save data upgraded, dumping:\n" + PlainJson.ToJson(this, pretty: true));
        return moved;
    }

    public override bool Equals(BaseEventSaveData? other) => other is CollectionEventSaveData o && base.Equals(other)
        && (ReferenceEquals(this, o) || (StepsEqual(EventGoalProgress, o.EventGoalProgress) && PreviousMeterProgress == o.PreviousMeterProgress
            && LeaderboardMode == o.LeaderboardMode && HasShownTeaserPopup == o.HasShownTeaserPopup));

    public override bool Equals(object? obj) => obj is CollectionEventSaveData other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(base.GetHashCode());
        foreach (var step in EventGoalProgress ?? System.Array.Empty<CollectionEventStepSaveData>())
            hash.Add(step.GetHashCode());
        hash.Add(PreviousMeterProgress);
        hash.Add(LeaderboardMode);
        hash.Add(HasShownTeaserPopup);
        return hash.ToHashCode();
    }

    private static bool StepsEqual(CollectionEventStepSaveData[]? a, CollectionEventStepSaveData[]? b) =>
        (a ?? System.Array.Empty<CollectionEventStepSaveData>()).SequenceEqual(b ?? System.Array.Empty<CollectionEventStepSaveData>());
}

/// <summary>One step's record. <see cref="StepGoal"/> is the progress collected in the step, not its target.</summary>
public sealed class CollectionEventStepSaveData : BaseEventStepSaveData
{
    /// <summary>The form of older records, read once by the upgrade; new records leave it empty.</summary>
    public List<EventGoalParameter> StepGoals = new();
    public int StepGoal;

    /// <summary>The progress of entries 0 to <paramref name="stepIndex"/> together; -1 past the last entry.</summary>
    public static int CumulativeProgress(CollectionEventStepSaveData[] entries, int stepIndex) =>
        stepIndex >= entries.Length ? -1 : entries.Take(stepIndex + 1).Sum(s => s.StepGoal);

    public override bool Equals(BaseEventStepSaveData? other) => other is CollectionEventStepSaveData o
        && (StepGoals ?? new()).SequenceEqual(o.StepGoals ?? new()) && StepGoal == o.StepGoal;

    public override bool Equals(object? obj) => obj is CollectionEventStepSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(StepGoals?.Count ?? 0, StepGoal);
}
