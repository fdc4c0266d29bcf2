using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Runs a collection event: what a won level counted for the event's goal, scaled by the level's difficulty, the ad
/// bonus and the x2 boost, is poured into the steps in order; completed steps give their rewards during the update
/// run and are shown by the definition's presentation. A definition naming a leaderboard gets a leaderboard phase
/// after its last step (<see cref="CollectionEventOrganizer"/>'s leaderboard part); one without never enters it.
/// </summary>
public sealed partial class CollectionEventOrganizer : EventOrganizer<CollectionEvent, CollectionEventDataBlueprint>, ICollectionEventOrganizer, IStepMeterOrganizer
{
    public const string LOG_TAG_COLLECTION = "<color=cyan>[CollectionEventOrganizer]</color> ";

    public CollectionEventDataBlueprint CollectionEventData => _eventData;
    public CollectionEvent CollectionEventInstance => _eventInstance;

    /// <summary>Set by the radial icon once it finds the final step complete: it flies no more collected items.</summary>
    public bool CeaseIconCollecting;

    private CollectionEventSaveData Progress => CollectionEventInstance.CollectionEventProgress;

    public string EventGoal => CollectionEventData.EventGoal;
    public string EventSubType => CollectionEventData.EventSubType;
    public EventGameModeTypes GameMode => CollectionEventData.GameMode;

    /// <summary>What the player has collected toward the current step.</summary>
    public int CurrentStepProgress => Progress.EventGoalProgress.ElementAtOrDefault(GetCurrentEventStepIndex())?.StepGoal ?? 0;

    /// <summary>The current step's definition, or none for an event without steps.</summary>
    public CollectionEventStepData? CurrentStep => CollectionEventData.CollectionEventSteps.ElementAtOrDefault(GetCurrentEventStepIndex());

    public EventRewardParameter? GetNextStepFirstReward() => IsFinalStepCompleted() ? null : CurrentStep?.StepRewards.FirstOrDefault();

    public override bool OpensDialogAutomaticallyAtStart =>
        (EventManager.Instance?.EventRunCount.GetRunCount(EventID) ?? 0) <= 0 || CollectionEventData.RepeatOpensDialogAutomaticallyAtStart;

    public override bool FinishesEndingAutomatically => IsInLeaderboardMode() ? LeaderboardMode!.IsCompleted : base.FinishesEndingAutomatically;

    public override bool IsCompleted => LeaderboardMode != null ? LeaderboardMode.IsCompleted : base.IsCompleted;

    public override bool IsStepCompleted(int stepIndex)
    {
        var steps = CollectionEventData.CollectionEventSteps;
        var entries = Progress.EventGoalProgress;
        if (stepIndex < 0 || stepIndex >= steps.Length || stepIndex >= entries.Length)
        {
            Log.Error("[CollectionEventOrganizer] " + EventID + ", " + CollectionEventData.LeaderboardModeEventId + ", " + stepIndex + ", "
                + steps.Length + ", " + entries.Length);
            Log.Error(Progress.DumpSaveData());
            return false;
        }
        return entries[stepIndex].StepGoal >= steps[stepIndex].StepGoal;
    }

    protected override bool HasRewardOwed() => !IsInLeaderboardMode()
        && Enumerable.Range(0, Math.Min(Progress.EventGoalProgress.Length, CollectionEventData.CollectionEventSteps.Length))
            .Any(i => !Progress.EventGoalProgress[i].StepRewardGiven && IsStepCompleted(i));

    public override bool ShouldShowStartingDialog() => Progress.EventGoalProgress.Length == 0 || Progress.EventGoalProgress[0].StepGoal <= 0;

    public override bool IsOrganizerValid() => IsRunning || IsExpired;

    protected override void CopyPresentationSettings()
    {
        RewardPresentationType = CollectionEventData.RewardPresentationType;
        RewardChestType = ChestRewardType.None;
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData) => ReloadRecordOrLeaderboard(dataKey, jsonData, LeaderboardMode);

    protected override void SetUpStatePrerequisites() => LoadLeaderboardMode();

    public override bool CanUpdateGameEventProgress(string lastGameMode) => CollectionEventData.GameMode.ToString() == lastGameMode;

    /// <summary>
    /// What the last level adds for this event's goal: its count × the difficulty modifier, through the ad bonus,
    /// then doubled while the x2 boost is on (for definitions that take the global multipliers).
    /// </summary>
    public int CalcLastGameProgressForGoal(EventLastGameProgressData? record)
    {
        var count = CalcLastGameBaseCount(record);
        if (count <= 0)
            return 0;
        var bonused = EventProgressAdReward.calculateReward(count);
        var (goal, subType) = (CollectionEventData.EventGoal, CollectionEventData.EventSubType);
        var x2 = record!.GetIs2XMultiplierActive(goal, subType) && CollectionEventData.UseGlobalEventMultipliers ? 2 : 1;
        return unchecked(bonused * x2);
    }

    /// <summary>The level's count of this event's goal with the level's difficulty modifier, before the ad bonus and x2.</summary>
    public int CalcLastGameBaseCount(EventLastGameProgressData? record)
    {
        if (record == null)
            return 0;
        var (goal, subType) = (CollectionEventData.EventGoal, CollectionEventData.EventSubType);
        var count = record.GetLastGameGoalCount(goal, subType);
        if (count <= 0)
            return 0;
        var key = record.GetBaseModifierKeyString(goal, subType);
        var modifier = 1;
        if (!string.IsNullOrEmpty(key))
        {
            var upper = key.ToUpperInvariant();
            modifier = CollectionEventData.BaseRewardModifiers.FirstOrDefault(e => (e.ModifierKey ?? "").ToUpperInvariant() == upper)?.ModifierValue ?? 1;
        }
        return unchecked(count * modifier);
    }

    /// <summary>
    /// Pours the level's progress into the steps from the current one on, overfilling into the next; what passes the
    /// final step's goal is not kept. True when a step was completed by this call (or every step was already full).
    /// </summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? record)
    {
        if (record == null)
            return false;
        var (goal, subType) = (CollectionEventData.EventGoal, CollectionEventData.EventSubType);
        var p = CalcLastGameProgressForGoal(record);
        if (p > 0)
            record.SetProgressForGoalType(goal, subType, p);
        if (LeaderboardMode != null)
        {
            Log.Info(LOG_TAG_COLLECTION + "Posting score to leaderboard " + LeaderboardMode.LeaderboardId);
            var g = record.GetProgressForGoalType(goal, subType);
            if (g > 0)
            {
                // Increments go to the board only once it was joined with the whole score; before that the local total
                // grows and the joining post carries it, so nothing counts twice.
                LeaderboardMode.UpdateEventProgress(g, IsInLeaderboardMode() && LeaderboardMode.Record.Activated);
                if (IsInLeaderboardMode())
                {
                    ForceProgressUpdate();
                    return false;
                }
            }
        }
        Log.Info(LOG_TAG_COLLECTION + "Update Progress Running Event: " + EventID);
        var completed = false;
        var steps = CollectionEventData.CollectionEventSteps;
        for (var i = GetCurrentEventStepIndex(); i >= 0 && i < Progress.EventGoalProgress.Length && i < steps.Length; i++)
        {
            var remaining = steps[i].StepGoal - Progress.EventGoalProgress[i].StepGoal;
            var a = record.GetProgressForGoalType(goal, subType);
            if (a > 0)
                ForceProgressUpdate();
            int leftover;
            if (a >= remaining)
            {
                CollectionEventInstance.UpdateStepProgress(i, remaining);
                leftover = a - remaining;
                completed = true;
            }
            else
            {
                CollectionEventInstance.UpdateStepProgress(i, a);
                leftover = 0;
            }
            record.SetProgressForGoalType(goal, subType, leftover);
            if (leftover <= 0)
                break;
        }
        CollectionEventInstance.Save();
        return completed;
    }

    /// <summary>The player's claim: every completed step is paid in the next update tick, shown the definition's way.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info(LOG_TAG_COLLECTION + "Update Progress (Manual) Running Event: " + EventID);
        _holdBackCurrentStep = false;
        RewardPresentationType = CollectionEventData.RewardPresentationType;
        SetState(EventState.PresentingRewards);
        ForceProgressUpdate();
        return true;
    }

    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            case EventState.Running:
                UpdateRunningEventIcons();
                break;
            case EventState.PresentingRewards when IsInLeaderboardMode():
                ClaimLeaderboardRewards().Forget();
                break;
            case EventState.PresentingRewards:
                // The last completed step waits only for the level dialog's early claim, which asks for IMMEDIATE
                // itself; a definition presenting IMMEDIATE of its own still pays its final step.
                GiveRewards(RewardPresentationType == EventRewardPresentationType.IMMEDIATE && _holdBackCurrentStep, null, null, null);
                _holdBackCurrentStep = false;
                PresentEventRewards();
                break;
        }
    }

    private bool _holdBackCurrentStep;

    /// <summary>
    /// The level collection dialog's claim of the steps it has passed: every completed step but the last is paid and
    /// counted at once, the last one waiting for the dialog's accept button.
    /// </summary>
    public void ClaimPassedStepsImmediately()
    {
        UpdateEventProgress_Manual();
        RewardPresentationType = EventRewardPresentationType.IMMEDIATE;
        _holdBackCurrentStep = true;
    }

    /// <summary>
    /// The leaderboard's rewards in that phase; otherwise the steps just paid, whose last chest (when the definition
    /// gives its steps chests) is the one the chest dialog shows.
    /// </summary>
    public override List<EventRewardParameter>? GetRewardsForPresentation()
    {
        if (IsInLeaderboardMode())
            return LeaderboardMode!.GetRewardsForPresentation();
        var steps = CollectionEventData.CollectionEventSteps;
        if (_stepsPresentingRewards.Count > 0 && _stepsPresentingRewards.Max() is var last && last < steps.Length
            && steps[last].ChestType != ChestRewardType.None)
            RewardChestType = steps[last].ChestType;
        return base.GetRewardsForPresentation();
    }

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        if (IsInLeaderboardMode() && rewards.Count == 0)
        {
            AcceptEventRewards();
            return;
        }
        PresentByType(rewards, CollectionEventData.RewardPresentationType);
    }

    public override void AcceptEventRewards()
    {
        if (CurrentState != EventState.AcceptingRewards)
            return;
        if (IsInLeaderboardMode())
        {
            LeaderboardMode!.AcceptRewards();
            SetState(EventState.SetToComplete);
            MainMenuInputController.Instance?.EnableMainMenuInput();
            return;
        }
        if (!Progress.Completed)
        {
            SetState(EventState.DoneUpdating);
            return;
        }
        if (HasLeaderboardMode())
        {
            SetState(EventState.DoneUpdating);
            ActivateLeaderboardMode().Forget();
        }
        else
            SetState(EventState.SetToComplete);
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.AddProfileStatValue(ProfileStatType.EVENTS_COMPLETED, 1);
    }

    protected override void CompleteEventInternal()
    {
        LeaderboardMode?.CompleteEvent();
        DestroyEventIcon();
    }

    public override void FinishEndingEvent()
    {
        LeaderboardMode?.CompleteEvent();
        base.FinishEndingEvent();
    }

    public override void CleanEvent()
    {
        var id = CollectionEventData.LeaderboardModeEventId;
        if (!string.IsNullOrEmpty(id))
        {
            var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, LEADERBOARD_SAVE_DATA_KEY, id);
            if (Prefs.HasKey(key))
                Prefs.DeleteKey(key);
        }
        base.CleanEvent();
    }

    /// <summary>The definition's step goals 0 to <paramref name="stepIndex"/> together; -1 past the last step.</summary>
    public int GetCumulativeStepProgressRequired(int stepIndex) => CollectionEventStepData.CumulativeGoal(CollectionEventData.CollectionEventSteps, stepIndex);

    public int GetTotalCumulativeStepProgressRequired() => CollectionEventData.CollectionEventSteps.Sum(s => s.StepGoal);

    public CollectionEventStepData[] MeterSteps => CollectionEventData.CollectionEventSteps;
    public CollectionEventStepSaveData[] MeterEntries => Progress.EventGoalProgress;
    public int PreviousMeterProgress { get => Progress.PreviousMeterProgress; set => Progress.PreviousMeterProgress = value; }
    public int FlyingItemActiveLimit => CollectionEventData.FlyingItemActiveLimit;
    public int GetCumulativeStepProgress(int stepIndex) => CollectionEventInstance.GetCumulativeStepProgress(stepIndex);
    public void SaveProgress() => CollectionEventInstance.Save();

    public bool WillProgressCompleteStep(int progressMade)
    {
        var i = GetCurrentEventStepIndex();
        var steps = CollectionEventData.CollectionEventSteps;
        return i >= 0 && i < steps.Length && i < Progress.EventGoalProgress.Length
            && Progress.EventGoalProgress[i].StepGoal + progressMade >= steps[i].StepGoal;
    }

    /// <summary>The first step's first reward that is a chase prize; only each step's first reward is looked at.</summary>
    public EventRewardParameter? GetChasePrizeRewardParameter() =>
        CollectionEventData.CollectionEventSteps.Select(s => s.StepRewards.FirstOrDefault()).FirstOrDefault(r => r is { IsChasePrize: true });

    /// <summary>Every chase prize in step and reward order, from the step after the last completed one when <paramref name="unobtainedOnly"/>.</summary>
    public List<EventRewardParameter> GetChasePrizeRewardParameters(bool unobtainedOnly)
    {
        var from = unobtainedOnly ? GetLastCompletedEventStepIndex() + 1 : 0;
        return CollectionEventData.CollectionEventSteps.Skip(from).SelectMany(s => s.StepRewards).Where(r => r.IsChasePrize).ToList();
    }
}
