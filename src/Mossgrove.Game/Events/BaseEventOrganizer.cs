using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// Binds one event's definition to its instance and record and moves it through <see cref="EventState"/>. It never
/// advances by itself: the event manager calls the transition operations in its phase order, the kind's
/// <see cref="UpdateRunningEvent"/> calls the update-run ones, icons call <see cref="IconUpdateDone"/> when their
/// animation ends and event dialogs set <see cref="DialogIsOpen"/>. Every transition acts only from its expected
/// state, so calling one twice is harmless. A kind derives its organizer from this, sets its typed definition in
/// <see cref="SetEventData"/>, makes and loads its instance in <see cref="CreateOrganizerInternal"/> and presents
/// rewards in <see cref="PresentEventRewardsInternal"/>.
/// </summary>
public abstract partial class BaseEventOrganizer
{
    public const string LOG_TAG = "<color=cyan>[BaseEventOrganizer]</color> ";

    protected EventState _currentState = EventState.Queued;
    protected bool _hasProgressToUpdate;
    protected BaseEventIcon? _icon;
    protected bool _dialogIsOpen;
    protected List<int> _stepsPresentingRewards = new();

    public EventRewardPresentationType RewardPresentationType { get; set; } = EventRewardPresentationType.DIALOG_AUTO;

    /// <summary>The icon was made before the starting popup opened.</summary>
    public bool EarlyPopulate { get; set; }

    /// <summary>The chest the next chest reward dialog shows; None again once used.</summary>
    public ChestRewardType RewardChestType { get; set; }

    public EventState CurrentState => _currentState;
    public bool HasProgressToUpdate => _hasProgressToUpdate;
    public BaseEventIcon? Icon => _icon;

    public bool DialogIsOpen { get => _dialogIsOpen; set => _dialogIsOpen = value; }

    public abstract BaseEventDataBlueprint BaseEventData { get; }
    public abstract BaseEvent BaseEventInstance { get; }
    public abstract bool OpensDialogAutomaticallyAtStart { get; }
    public virtual bool FinishesEndingAutomatically => BaseEventInstance.FinishesEndingAutomatically;
    public virtual bool IsCompleted => Record.Completed;

    public abstract bool IsStepCompleted(int stepIndex);

    /// <summary>Whether the starting dialog is due instead of the event dialog.</summary>
    public abstract bool ShouldShowStartingDialog();

    public virtual TimeSpan GetRemainingTime() => EndTime - EventClock.Now;

    /// <summary>Asked by the popup queue before any of the event's popups opens.</summary>
    public virtual bool IsOrganizerValid() => IsRunning;

    protected abstract void SetEventData(BaseEventDataBlueprint eventData);

    /// <summary>Makes the kind's instance, runs its <see cref="BaseEvent.Load"/> and copies the presentation settings.</summary>
    protected abstract void CreateOrganizerInternal();

    protected abstract void ReloadSaveDataInternal(string dataKey, string jsonData);

    protected virtual void SetUpStatePrerequisites() { }
    protected virtual void SetUpStateDependencies() { }
    protected virtual void UpdateQueuedEvent() { }
    public virtual bool CanUpdateGameEventProgress(string lastGameMode) => false;
    public virtual bool CanUpdateMetaEventProgress() => false;

    /// <summary>Asked once after every won level, whatever the level counted for the events' goals.</summary>
    public virtual bool UpdatesAfterEveryWonLevel => false;

    /// <summary>Takes the last level's goal counts (or, with none, progress of its own); true when progress changed.</summary>
    public abstract bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgressData);

    /// <summary>Progress from a player's action: a claim, an ad watched.</summary>
    public abstract bool UpdateEventProgress_Manual();

    /// <summary>One step of the update run; the manager calls it each frame while there is progress to update.</summary>
    public abstract void UpdateRunningEvent();

    public abstract bool HasPostUpdateTask();

    /// <summary>
    /// While this organizer's update is busy (its reward dialog waiting for the player), the next organizer of its
    /// priority group may go after a short wait: true for the season pass and for a collection event whose rewards
    /// are claimed by hand. Every other busy organizer holds its group until it is done.
    /// </summary>
    public virtual bool LetsPriorityGroupGoOn => false;
    public virtual void RunPostUpdateTask() { }

    /// <summary>The kind's work when the run is completed (typically its icon).</summary>
    protected abstract void CompleteEventInternal();

    protected virtual void CheckIdleRewardsGiven() { }

    /// <summary>A reached step whose reward is still owed: a reward run the game was killed in the middle of.</summary>
    protected virtual bool HasRewardOwed() => false;

    public virtual void OnIAPSuccess(string productID, bool onValidDialogTargetScene) => Log.Info(LOG_TAG + "OnIAPSuccess Running Event: " + EventID);

    public void OnIAPFailed() => Log.Info(LOG_TAG + "OnIAPFailed Running Event: " + EventID);

    public string EventID => BaseEventData.EventID;

    protected BaseEventSaveData Record => BaseEventInstance.BaseEventProgress;

    protected static void DebugLog(string text) =>
        DebugLogger.Instance?.UpdateDebugText(DebugLogger.DebugLogType.Events, DebugLogger.LogLevel.LOG, "BaseEventOrganizer", text);

    public void ForceProgressUpdate() => _hasProgressToUpdate = true;

    public void RemoveProgressUpdate() => _hasProgressToUpdate = false;

    /// <summary>Moves the organizer to a state; for kinds' own progress steps and the manager's repairs.</summary>
    protected internal void SetState(EventState state) => _currentState = state;
}
