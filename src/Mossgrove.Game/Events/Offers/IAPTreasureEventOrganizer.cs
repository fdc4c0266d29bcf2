using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Runs a treasure chain: each free claim, watched ad or purchase result takes the next step, whatever product was
/// bought, and gives what it holds; the last step completes the event. A result that comes back after the run ended
/// still takes its step. What was taken is shown by the chain's dialog; the update only waits for the store's dialogs.
/// </summary>
public sealed class IAPTreasureEventOrganizer : EventOrganizer<IAPTreasureEvent, IAPTreasureEventDataBlueprint>
{
    private bool _iapReturnedOnValidDialogTargetScene;

    public IAPTreasureEventDataBlueprint IAPTreasureEventData => _eventData;
    public IAPTreasureEvent IAPTreasureEventInstance => _eventInstance;

    private IAPTreasureEventSaveData Progress => IAPTreasureEventInstance.IAPTreasureEventProgress;

    public override bool OpensDialogAutomaticallyAtStart => true;

    /// <summary>Taken, whether or not its rewards have been given yet: steps go strictly in order.</summary>
    public override bool IsStepCompleted(int stepIndex) => Progress.LastCompletedStepIndex >= stepIndex;

    public override bool ShouldShowStartingDialog() => false;

    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgressData) => false;

    /// <summary>A free step, tapped or paid for with a watched ad.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info("<color=cyan>[IAPTreasureEventOrganizer]</color> Update Progress (Manual) Running Event: " + EventID);
        _iapReturnedOnValidDialogTargetScene = true;
        CompleteStep();
        return true;
    }

    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene)
    {
        _iapReturnedOnValidDialogTargetScene = onValidDialogTargetScene;
        base.OnIAPSuccess(productID, onValidDialogTargetScene);
        CompleteStep();
    }

    /// <summary>Takes the next step and gives every taken step not yet given; the product only labels the analytics.</summary>
    public void CompleteStep()
    {
        Progress.LastCompletedStepIndex++;
        var steps = IAPTreasureEventData.IAPTreasureEventSteps;
        var index = GetLastCompletedEventStepIndex();
        GiveRewards(false, index >= 0 && index < steps.Length ? steps[index].ProductID : null, null, null);
        if (!IsRunning && !IsExpired)
            return;
        SetState(EventState.PresentingRewards);
        ForceProgressUpdate();
    }

    public override void UpdateRunningEvent()
    {
        if (CurrentState == EventState.PresentingRewards && IAPDialogsController.Instance is not { IsShowingIAPDialog: true })
            PresentEventRewards();
    }

    public override bool HasPostUpdateTask() => false;

    /// <summary>The panels already showed the rewards flying; the HUD counters catch up, then the run goes on.</summary>
    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        if (_iapReturnedOnValidDialogTargetScene)
            CountImmediately(rewards);
        AcceptEventRewards();
        OnUpdateComplete();
    }

    protected override void CompleteEventInternal() => DestroyEventIcon();
}
