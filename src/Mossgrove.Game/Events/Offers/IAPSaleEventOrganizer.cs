using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Runs a sale: its dialog opens at the start and again at each popup offset after the first popup; a purchase result
/// gives every step that sells the bought product, the free gift every free step, and the event completes once enough
/// steps were given. A result that comes back after the run ended still pays, since the state moves for an expired
/// event too. With a separate active window the icon shows only for a while after each popup.
/// </summary>
public class IAPSaleEventOrganizer : EventOrganizer<IAPSaleEvent, IAPSaleEventDataBlueprint>
{
    public const string LOG_TAG_SALE = "<color=cyan>[IAPSaleEventOrganizer]</color> ";

    protected bool _iapReturnedOnMainMenuScene;

    public IAPSaleEventDataBlueprint IAPSaleEventData => _eventData;
    public IAPSaleEvent IAPSaleEventInstance => _eventInstance;

    private IAPSaleEventSaveData Progress => IAPSaleEventInstance.IAPSaleEventProgress;

    public override bool OpensDialogAutomaticallyAtStart => true;

    public override bool IsStepCompleted(int stepIndex) =>
        stepIndex >= 0 && stepIndex < Progress.EventGoalProgress.Length && Progress.EventGoalProgress[stepIndex].StepRewardGiven;

    public override bool ShouldShowStartingDialog() => false;

    public override TimeSpan GetRemainingTime() =>
        IAPSaleEventData.UseSeparateActiveDuration ? GetIconActiveEndTime() - EventClock.Now : base.GetRemainingTime();

    public override void PopulateEvent()
    {
        if (IAPSaleEventData.UseSeparateActiveDuration && GetIconActiveEndTime() < EventClock.Now)
            return;
        base.PopulateEvent();
    }

    public override bool CanUpdateMetaEventProgress() => true;

    /// <summary>Due popups: the last popup date moves to now, and the dialog is queued in the update that follows.</summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgressData)
    {
        Log.Info("<color=cyan>[IAPSaleEventOrganizer]</color> Update Progress (Automatic) Running Event: " + EventID);
        if (!ShouldShowPopup())
            return false;
        Progress.SetLastPopupDate(EventClock.Now);
        IAPSaleEventInstance.Save();
        SetState(EventState.ShowingPopupDialog);
        ForceProgressUpdate();
        return true;
    }

    /// <summary>The free gift: every free step is given and shown.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info("<color=cyan>[IAPSaleEventOrganizer]</color> Update Progress (Manual) Running Event: " + EventID);
        _iapReturnedOnMainMenuScene = true;
        GiveRewards(false, IAPEventStepData.FREEPRODUCTID, null, null);
        ForceProgressUpdate();
        SetState(EventState.PresentingRewards);
        return true;
    }

    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            case EventState.ShowingPopupDialog:
                PopupManager.Instance?.QueueOnce(GetStartingOrEventDialogKey(), IsOrganizerValid, AutoShowEventDialog);
                SetState(EventState.DoneUpdating);
                break;
            case EventState.PresentingRewards:
                PresentEventRewards();
                break;
        }
    }

    public override bool HasPostUpdateTask() => false;

    /// <summary>
    /// Every step that sells <paramref name="productID"/> and was not given yet is given; one purchase can so give
    /// several steps, and a product bought again gives nothing more.
    /// </summary>
    public override void GiveRewards(bool excludeCurrentIndex, string? productID, string? sourceOverride, string? subsourceOverride)
    {
        try
        {
            var allRewards = new List<EventRewardParameter>();
            var steps = IAPSaleEventData.IAPSaleEventSteps;
            for (var i = 0; i < steps.Length; i++)
                if (steps[i].ProductID == productID)
                    GiveRewardsForStep(i, productID, sourceOverride, subsourceOverride, allRewards);
            if (Progress.EventGoalProgress.Count(s => s.StepRewardGiven) >= IAPSaleEventData.NumStepsForCompletion)
                Progress.Completed = true;
            if (IsRunning || IsExpired)
                IAPSaleEventInstance.Save();
            SaveRewardsToCloud(allRewards).Forget();
        }
        catch (Exception e)
        {
            // Whatever stops the giving ends it here: the purchase result that called it must still be consumed.
            Log.Error(LOG_TAG_SALE + "Giving the rewards of " + EventID + " stopped: " + e.Message);
        }
    }

    /// <summary>An idle reward of an offer waits as the event's idle payout, shown with the offer's other rewards.</summary>
    public override void GiveRewardsForStepIdle(EventRewardParameter rewardParameter, string analyticsSource, string analyticsSubsource)
    {
        if (EventManager.Instance?.CustomRewardsHandler is { } handler)
            handler.SaveIdlePayout(EventID, rewardParameter, analyticsSource, analyticsSubsource);
        else
            base.GiveRewardsForStepIdle(rewardParameter, analyticsSource, analyticsSubsource);
    }

    /// <summary>
    /// The rewards fly to the HUD when the purchase came back on the main menu (or was a free claim); the show then
    /// presents the event's idle payouts and accepts. It waits for the store's success dialog when one is coming.
    /// </summary>
    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards)
    {
        if (IAPPurchaseRewardAnimationManager.Instance is not { } show)
        {
            AcceptEventRewards();
            return;
        }
        if (_iapReturnedOnMainMenuScene)
            foreach (var reward in rewards.Where(r => r.EventReward != EventRewardType.IdleSkin))
                show.AddRewardParameter(reward);
        show.SetIdlePayoutEventID(EventID);
        show.OnCompleteAction = AcceptEventRewards;
        if (IAPDialogsController.Instance is not { } dialogs || (!dialogs.AttemptingToShowDialog && !dialogs.IsShowingIAPDialog))
            show.DistributeRewards();
    }

    protected override void CompleteEventInternal() => DestroyEventIcon();

    /// <summary>Idle skins the player already owns count toward completion, one per reward.</summary>
    protected override void CheckIdleRewardsGiven()
    {
        if (EventManager.Instance?.CustomRewardsHandler is not { } handler)
            return;
        var count = 0;
        foreach (var reward in IAPSaleEventData.IAPSaleEventSteps.SelectMany(s => s.StepRewards))
        {
            if (reward.EventReward != EventRewardType.IdleSkin || !handler.HasIdleRewardBeenGiven(reward))
                continue;
            count++;
            if (count < IAPSaleEventData.NumStepsForCompletion)
                continue;
            Progress.Completed = true;
            IAPSaleEventInstance.Save();
            return;
        }
    }

    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene)
    {
        _iapReturnedOnMainMenuScene = MainMenuInputController.Instance != null;
        base.OnIAPSuccess(productID, onValidDialogTargetScene);
        GiveRewards(false, productID, null, null);
        if (!IsRunning && !IsExpired)
            return;
        SetState(EventState.PresentingRewards);
        ForceProgressUpdate();
    }

    /// <summary>
    /// A popup is due when an offset from the first popup has passed since the last popup; several passed together
    /// give one popup.
    /// </summary>
    public virtual bool ShouldShowPopup()
    {
        var count = IAPSaleEventData.NumPopupIntervals;
        if (count == 0)
            return false;
        var last = Progress.GetLastPopupDate();
        var first = Progress.GetFirstPopupDate();
        var now = EventClock.Now;
        for (var i = count - 1; i >= 0; i--)
        {
            var t = first + IAPSaleEventData.GetPopupIntervalFormatted(i);
            if (t <= now && t > last)
                return true;
        }
        return false;
    }

    /// <summary>The end of the icon's window: the run's end, or sooner with a separate window after the last popup.</summary>
    public virtual DateTime GetIconActiveEndTime()
    {
        var end = EndTime;
        if (!IAPSaleEventData.UseSeparateActiveDuration)
            return end;
        var window = Progress.GetLastPopupDate() + IAPSaleEventData.GetActiveDurationFormatted();
        return window > end ? end : window;
    }
}
