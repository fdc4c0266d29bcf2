namespace Mossgrove.Events;

/// <summary>
/// A running collection event: a goal counted in levels, paid out step by step. No collection event is defined
/// yet, so none runs; the type is what the screens that show one read.
/// </summary>
public sealed class CollectionEventOrganizer
{
    public CollectionEventData eventData { get; init; } = new();

    /// <summary>What the player has gathered toward the current step.</summary>
    public int CurrentStepProgress { get; set; }

    public bool LeaderboardMode { get; init; }

    public bool IsInLeaderboardMode() => LeaderboardMode;

    /// <summary>The first step not yet completed, or the last when all are.</summary>
    public int GetCurrentEventStepIndex()
    {
        var steps = eventData.eventSteps;
        var open = steps.FindIndex(s => !s.completed);
        return open >= 0 ? open : Math.Max(0, steps.Count - 1);
    }

    public CollectionEventStep? CurrentStep =>
        eventData.eventSteps.Count == 0 ? null : eventData.eventSteps[GetCurrentEventStepIndex()];

    /// <summary>Everything gathered in the event so far.</summary>
    public int totalProgress { get; set; }

    /// <summary>The last level's count for this event's goal.</summary>
    public int CalcLastGameProgressForGoal(EventLastGameProgressData? data) => data?.GetLastGameGoalCount(eventData.eventGoal) ?? 0;

    public bool WillProgressCompleteStep(int progressMade) => CurrentStep is { } step && CurrentStepProgress + progressMade >= step.stepGoal;
}

public sealed class CollectionEventData
{
    public string eventGoal = "";
    public string eventSubType = "";
    public List<CollectionEventStep> eventSteps = new();
}

public sealed class CollectionEventStep
{
    public int stepGoal;
    public bool completed;
    public List<EventRewardParameter> stepRewards = new();
}
