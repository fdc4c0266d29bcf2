namespace Mossgrove.Events;

/// <summary>
/// One season pass step as the device keeps it, main or looping: the progress collected in it (its target is the
/// definition's goal) and, for main steps, whether the free and the VIP reward were granted. Equality leaves out the
/// free reward's flag, as the other kinds' steps do.
/// </summary>
public sealed class SeasonPassEventStepSaveData : BaseEventStepSaveData
{
    /// <summary>Not used by the season pass; stays empty.</summary>
    public List<EventGoalParameter> StepGoals = new();
    public int StepGoal;
    public bool VipStepRewardGiven;

    public override bool Equals(BaseEventStepSaveData? other) => other is SeasonPassEventStepSaveData o
        && (StepGoals ?? new()).SequenceEqual(o.StepGoals ?? new()) && StepGoal == o.StepGoal && VipStepRewardGiven == o.VipStepRewardGiven;

    public override bool Equals(object? obj) => obj is SeasonPassEventStepSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(StepGoals?.Count ?? 0, StepGoal, VipStepRewardGiven);
}
