using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Opens event dialogs by popup key, from the event manager's dialog dictionary, and the three reward dialogs from
/// their moulds. A key without a dialog is logged and opens nothing.
/// </summary>
public sealed partial class EventDialogFactory
{
    private BaseEventDialog? Make(string key)
    {
        var dialog = EventManager.Instance?.EventDialogDictionary.Instantiate(key, _dialogParent) as BaseEventDialog;
        if (dialog == null)
            Log.Error("<color=cyan>[EventDialogFactory]</color> No event dialog for the key " + key);
        return dialog;
    }

    public BaseEventDialog? CreateEventDialog(string eventDialogKey, string eventID, BaseEventIcon? originIcon, bool wasAutoStarted)
    {
        if (Make(eventDialogKey) is not { } dialog)
            return null;
        dialog.SetUpDialog(eventID, originIcon);
        dialog.SetWasAutoStarted(wasAutoStarted);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>
    /// Makes the premium pass dialog of a running season pass from its template, unless the pass has started and a
    /// dialog exists already; an older dialog is destroyed first. The dialog lives across scene loads from then on.
    /// </summary>
    public PremiumPassUnlockDialog? CreatePremiumPassUnlockDialog(string premiumPassUnlockDialogKey, SeasonPassEventOrganizer organizer)
    {
        if (!organizer.IsRunning || (organizer.IsStarted && PremiumPassUnlockDialog.Instance != null))
            return null;
        if (PremiumPassUnlockDialog.Instance is { } old)
            EngineObject.Destroy(old.Node);
        PremiumPassUnlockDialog.ForgetInstance();
        // Made at the root rather than under this menu's dialogs: it outlives the menu.
        return EventManager.Instance?.EventDialogDictionary.Instantiate(premiumPassUnlockDialogKey, null) as PremiumPassUnlockDialog;
    }

    /// <summary>The season pass's instructions, with what runs when they close.</summary>
    /// <summary>The season pass's instructions, from the factory's own template rather than by a popup key.</summary>
    public BaseEventDialog OpenSeasonPassInstructionDialog(string eventID, Action? onCloseCallback)
    {
        var dialog = _seasonPassInstructionsDialog.Instantiate(_dialogParent);
        dialog.SetUpDialog(eventID, null);
        dialog.OnHideDialog = onCloseCallback;
        dialog.OpenDialog();
        return dialog;
    }

    public BaseEventDialog? SwapToStartingDialog(string startingDialogKey, string eventID, Action? onStartingDialogClose, BaseEventIcon? originIcon,
        BaseEventDialog? pairedDialog)
    {
        if (Make(startingDialogKey) is not { } dialog)
            return null;
        dialog.SetUpDialog(eventID, originIcon);
        dialog.OnHideDialog = onStartingDialogClose;
        dialog.SetPairedDialog(pairedDialog);
        dialog.OpenDialog();
        return dialog;
    }

    public BaseEventDialog? SwapToEventDialog(string eventDialogKey, string eventID, Action? onEventDialogClose, BaseEventIcon? originIcon,
        BaseEventDialog? pairedDialog)
    {
        if (Make(eventDialogKey) is not { } dialog)
            return null;
        dialog.SetUpDialog(eventID, originIcon);
        if (onEventDialogClose != null)
            dialog.OnHideDialog = onEventDialogClose;
        dialog.SetPairedDialog(pairedDialog);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>A leaderboard's instructions, showing the player's score and place so far.</summary>
    public BaseEventDialog? OpenEventLeaderboardInstructionDialog(string eventID, string? dialogKey, string score, string rank, Action? onClose)
    {
        if (string.IsNullOrEmpty(dialogKey) || Make(dialogKey) is not { } dialog)
            return null;
        dialog.SetUpDialog(eventID, null);
        (dialog as LeaderboardInstructionsDialog)?.Initialize(score, rank);
        dialog.OnHideDialog = onClose;
        dialog.OpenDialog();
        return dialog;
    }

    private IEventRewardDialog? MakeReward(Mould<IEventRewardDialog>? mould, string what)
    {
        if (mould != null)
            return mould.Make(_dialogParent);
        Log.Error("<color=cyan>[EventDialogFactory]</color> No " + what + " reward dialog is registered");
        return null;
    }

    /// <summary>
    /// The standard reward dialog for rewards already granted outside an event (an idle collection's item), with what
    /// follows its close; off the main menu, or before its dialog exists, only what follows runs.
    /// </summary>
    public static void CreateEventRewardDialog(List<EventRewardParameter> rewards, string? title, bool animateMenuBar, string sourceKey, Action? onComplete)
    {
        if (Instance is not { } factory)
        {
            onComplete?.Invoke();
            return;
        }
        factory.CreateEventRewardDialog((_, _, _) => onComplete?.Invoke(), rewards, title ?? "", animateMenuBar, sourceKey);
    }

    public IEventRewardDialog? CreateEventRewardDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        bool animateMenuBar, string sourceKey)
    {
        var dialog = MakeReward(_eventRewardDialogMould, "event");
        if (dialog == null)
        {
            onDoneAction(EventRewardPresentationType.DIALOG_AUTO, rewardsToGive, EventRewardDialogDoneStatus.NONE);
            return null;
        }
        dialog.SetUpDialog(onDoneAction, rewardsToGive, titleText, GetRewardFlyToInfosForCurrentPage(), animateMenuBar, sourceKey);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>A reward dialog of the event's own, named by its popup key (a season pass's); none for a key without one.</summary>
    public IEventRewardDialog? CreateSeasonPassEventRewardDialog(EventRewardDialogDone onDoneAction, string rewardDialogKey,
        List<EventRewardParameter> rewardsToGive, string titleText, bool animateMenuBar, string sourceKey)
    {
        if (EventManager.Instance?.EventDialogDictionary.Instantiate(rewardDialogKey, _dialogParent) is not IEventRewardDialog dialog)
        {
            Log.Error("<color=cyan>[EventDialogFactory]</color> No reward dialog for the key " + rewardDialogKey);
            onDoneAction(EventRewardPresentationType.DIALOG_AUTO, rewardsToGive, EventRewardDialogDoneStatus.NONE);
            return null;
        }
        dialog.SetUpDialog(onDoneAction, rewardsToGive, titleText, GetRewardFlyToInfosForCurrentPage(), animateMenuBar, sourceKey);
        dialog.OpenDialog();
        return dialog;
    }

    public IEventRewardDialog? CreateInteractableEventRewardDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive,
        string titleText, bool animateMenuBar, int stepIndex, string sourceKey)
    {
        var dialog = MakeReward(_interactableEventRewardDialogMould, "interactable");
        if (dialog == null)
        {
            onDoneAction(EventRewardPresentationType.DIALOG_INTERACTIVE, rewardsToGive, EventRewardDialogDoneStatus.NONE);
            return null;
        }
        dialog.SetUpDialog(onDoneAction, rewardsToGive, titleText, GetRewardFlyToInfosForCurrentPage(), animateMenuBar, stepIndex, sourceKey);
        dialog.OpenDialog();
        return dialog;
    }

    public IEventRewardDialog? CreateChestEventRewardDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive,
        string titleText, bool animateMenuBar, string chestSetKey, ChestRewardType chestType, string sourceKey)
    {
        var dialog = MakeReward(_chestEventRewardDialogMould, "chest");
        if (dialog == null)
        {
            onDoneAction(EventRewardPresentationType.DIALOG_CHEST, rewardsToGive, EventRewardDialogDoneStatus.NONE);
            return null;
        }
        dialog.SetUpChestDialog(onDoneAction, rewardsToGive, titleText, GetRewardFlyToInfosForCurrentPage(), animateMenuBar, chestSetKey, chestType, sourceKey);
        dialog.OpenDialog();
        return dialog;
    }
}
