/*
 * Carries a season pass through its claims, its premium purchase and the end of its month.
 * UpdateRunningEvent acts on CurrentState; when a claim is presented, PresentEventRewardsInternal
 * queues a dialog or leaves it to PresentByType, and the dialogs report back through
 * OnDoneWithRewardDialog. ExpireEvent starts the separate token conversion path, whose dialogs
 * have their own done handlers that set the state back to Expired. A purchase runs through
 * ActivatePremiumPass, which saves locally before it asks for a cloud save.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>Presenting claims, the running update, the premium pass purchase, and the end of the month.</summary>
public sealed partial class SeasonPassEventOrganizer
{
    /// <summary>
    /// Turns the waiting track and index pairs into their rewards, in queue order: STANDARD 2
    /// followed by VIP 2 gives the free rewards of main step 2, then its VIP rewards. A pair with
    /// an index out of range or the track NONE adds nothing. The queue is emptied, so a second call
    /// returns an empty list until new pairs arrive.
    /// </summary>
    public override List<EventRewardParameter>? GetRewardsForPresentation()
    {
        var rewards = new List<EventRewardParameter>();
        var main = SeasonPassEventData.SeasonPassEventSteps;
        var loops = SeasonPassEventData.LoopingEventSteps;
        foreach (var pair in _rewardsToPresent)
        {
            var i = pair.StepPresentingIndex;
            switch (pair.RewardTrack)
            {
                case RewardTrack.LOOP when i >= 0 && i < loops.Length:
                    rewards.AddRange(loops[i].StepRewards);
                    break;
                case RewardTrack.STANDARD when i >= 0 && i < main.Length:
                    rewards.AddRange(main[i].StepRewards);
                    break;
                case RewardTrack.VIP when i >= 0 && i < main.Length:
                    rewards.AddRange(main[i].VipStepRewards);
                    break;
            }
        }
        _rewardsToPresent.Clear();
        return rewards;
    }

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewardsToGive)
    {
        // RewardPresentationType can differ from the definition for a single claim, so each dialog
        // branch puts the definition's type back once its popup is queued.
        var definitionType = SeasonPassEventData.RewardPresentationType;
        if (RewardPresentationType == EventRewardPresentationType.DIALOG_AUTO && PopupManager.Instance is { } popups
            && popups.PopupKeyIsValid(SeasonPassEventData.RewardClaimDialogKey))
        {
            popups.AddRewardPopupToQueue(SeasonPassEventData.RewardClaimDialogKey, IsOrganizerValid, CreateSeasonPassRewardDialog, rewardsToGive, false, true);
            RewardPresentationType = definitionType;
            return;
        }
        // An idle skin's claim shows in the standard reward dialog, opened by this organizer so that an expired pass's
        // icon is held while it shows.
        if (RewardPresentationType == EventRewardPresentationType.DIALOG_INTERACTIVE && PopupManager.Instance is { } queue
            && EventDialogFactory.Instance?.EventRewardDialogMould is { } mould)
        {
            queue.AddRewardPopupToQueue(mould.Name, IsOrganizerValid, CreateEventRewardDialog, rewardsToGive, true, true);
            RewardPresentationType = definitionType;
            return;
        }
        // Reached when there is no popup manager or the claim dialog's key is not valid; the
        // rewards are then given without a dialog.
        if (RewardPresentationType == EventRewardPresentationType.DIALOG_AUTO)
            RewardPresentationType = EventRewardPresentationType.IMMEDIATE;
        // The other ways are the framework's own; IMMEDIATE and a presentation that shows nothing accept at once.
        PresentByType(rewardsToGive, definitionType);
        // The two dialog branches return before this point and finish through
        // OnDoneWithRewardDialog instead.
        if (CurrentState == EventState.DoneUpdating)
            OnUpdateComplete();
    }

    public void CreateSeasonPassRewardDialog(List<EventRewardParameter> rewardsToGive)
    {
        // The icon can be missing or already destroyed while a claim is still being shown, so both
        // are checked before its button is touched.
        if (IsExpired && _icon != null && !_icon.IsDestroyed)
            _icon.DisableButton();
        EventDialogFactory.Instance?.CreateSeasonPassEventRewardDialog(OnDoneWithRewardDialog, SeasonPassEventData.RewardClaimDialogKey, rewardsToGive,
            SeasonPassEventData.EventTitleText, true, "default");
    }

    public override void CreateEventRewardDialog(List<EventRewardParameter> rewardsToGive)
    {
        if (IsExpired && _icon != null && !_icon.IsDestroyed)
            _icon.DisableButton();
        EventDialogFactory.Instance?.CreateEventRewardDialog(OnDoneWithRewardDialog, rewardsToGive, SeasonPassEventData.EventTitleText, true, "default");
    }

    public override void AcceptEventRewards()
    {
        if (CurrentState == EventState.AcceptingRewards && _onNextAcceptEventRewards is { } next)
        {
            // Cleared before the call, so the action runs once even if it leads back here, and a
            // new action it sets is not wiped. In any other state the action stays stored for a
            // later accept.
            _onNextAcceptEventRewards = null;
            next();
        }
        base.AcceptEventRewards();
    }

    /// <summary>
    /// After expiry every finished dialog is reported as SLOTTED, whichever type it was shown with.
    /// </summary>
    public override void OnDoneWithRewardDialog(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus) =>
        base.OnDoneWithRewardDialog(IsExpired ? EventRewardPresentationType.SLOTTED : presentationType, rewards, doneStatus);

    /// <summary>
    /// A claim waiting to be shown is shown; after the month, only a tutorial's claim is, and at the claim span's end
    /// whatever is still open is collected.
    /// </summary>
    public override void UpdateRunningEvent()
    {
        switch (CurrentState)
        {
            case EventState.PresentingRewards:
                // A running tutorial comes first, even past the auto-expire time. An expired pass
                // without one does nothing until that time, so the claim keeps waiting.
                if (IsTutorialRunning || !IsExpired)
                    PresentEventRewards();
                else if (EventClock.Now >= SeasonPassEventInstance.GetAutoExpireTime())
                    CollectAllRewards();
                break;
            case EventState.Running:
                UpdateRunningEventIcons();
                break;
        }
    }

    /// <summary>The store's payout of the premium pass: the VIP track opens, the lives rise and are refilled.</summary>
    public override void OnIAPSuccess(string productID, bool onValidDialogTargetScene) => ActivatePremiumPass().Forget();

    /// <summary>
    /// Neither argument of OnIAPSuccess is used, and the task is not awaited there: all steps up to
    /// the cloud save run within that call, while the cloud save may finish after it has returned.
    /// </summary>
    private async Task ActivatePremiumPass()
    {
        // Set before the local save and the icon refresh, so both work with the VIP track open.
        Progress.IsVipActive = true;
        base.OnIAPSuccess("", false);
        SeasonPassEventInstance.Save();
        if (ProgressionHandler.HasInstance)
            ProgressionHandler.Instance!.RefillLives_Free("seasonPass", _passPurchasedWithExtraMoves);
        MainMenuMetaController.Instance?.OnIAPUpdateUI();
        if (_icon != null && !_icon.IsDestroyed)
            _icon.UpdateNotifiers();
        // Progression and event data are sent together, since the purchase touches the lives as
        // well as the pass.
        if (CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.CloudIOService is { } io)
            await io.SaveChangesNow(ProgressionHandler.STATS_SUBSCRIBER_KEY, EventManager.SUBSCRIBER_KEY);
    }

    /// <summary>The month is over: the icon stays usable for claiming, and the season's token conversion is queued once.</summary>
    public override void ExpireEvent()
    {
        SetState(EventState.Expired);
        _icon?.UpdateNotifiers();
        // A pass that was never started, has already shown the dialog or names no conversion
        // dialog simply stays Expired. Otherwise the state is ShowingPopupDialog until
        // DoneShowingEndingDialog sets it back.
        if (IsStarted && !_showedEndingDialog && !string.IsNullOrEmpty(SeasonPassEventData.SeasonCollectionConversionDialogKey))
        {
            SetState(EventState.ShowingPopupDialog);
            QueueEndingDialog();
        }
    }

    public void QueueEndingDialog() =>
        PopupManager.Instance?.AddPopupToQueue(SeasonPassEventData.SeasonCollectionConversionDialogKey, IsOrganizerValid,
            ShowSeasonCollectionConversionDialog, false, true, true);

    public void ShowSeasonCollectionConversionDialog()
    {
        // Marked when the dialog is opened, not when it is queued. The flag is a field of the
        // organizer and not part of SeasonPassEventSaveData.
        _showedEndingDialog = true;
        EventDialogFactory.Instance?.CreateEventDialog(SeasonPassEventData.SeasonCollectionConversionDialogKey, EventID, _icon, false);
    }

    public void DoneShowingEndingDialog() => SetState(EventState.Expired);

    /// <summary>The conversion paid green cash: its reward dialog, after which the pass waits expired again.</summary>
    public void ShowSeasonCollectionConversionRewardDialog(int rewardQuantity)
    {
        var rewards = new List<EventRewardParameter> { new() { EventReward = EventRewardType.GreenCash, RewardQuantity = rewardQuantity } };
        // Without a popup manager or a dialog mould no done handler would ever run, so the state
        // is set to Expired directly.
        if (PopupManager.Instance is { } popups && EventDialogFactory.Instance?.EventRewardDialogMould is { } mould)
            popups.AddRewardPopupToQueue(mould.Name, IsOrganizerValid, CreateConversionEventRewardDialog, rewards, true, true);
        else
            SetState(EventState.Expired);
    }

    /// <summary>
    /// Uses its own done handler, so closing this dialog only resets the state and does not pass
    /// through OnDoneWithRewardDialog as a step claim does.
    /// </summary>
    public void CreateConversionEventRewardDialog(List<EventRewardParameter> rewardsToGive) =>
        EventDialogFactory.Instance?.CreateEventRewardDialog(OnDoneWithConversionRewardDialog, rewardsToGive, SeasonPassEventData.EventTitleText, false, "default");

    public void OnDoneWithConversionRewardDialog(EventRewardPresentationType presentationType, List<EventRewardParameter> rewards, EventRewardDialogDoneStatus doneStatus) =>
        SetState(EventState.Expired);
}
