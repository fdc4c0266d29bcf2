using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The game's popup side of the offerwall: each reward gets its dialog on the main menu (queued on the home page or
/// during a level), and leaving the wall says that rewards arrive soon.
/// </summary>
public sealed class GameOfferwallPopupHandler : TolvaWallRewardPopupDisplayInterface
{
    public SceneNode? CurrentRewardPopup { get; private set; }

    private bool HasCurrentPopup => CurrentRewardPopup is { IsDestroyed: false };

    public override bool CanQueueNextReward() =>
        !HasCurrentPopup && LoadingManager.Instance is { IsMainMenuSceneActive: true } && PopupManager.Instance is not null
        && GameOfferwallButtonDisplay.IsLevelAllowed();

    public override bool QueueReward(string CurrencyType, int Value)
    {
        if (HasCurrentPopup)
            return false;
        if (OfferwallDialogs.Instantiate(OfferwallDialogs.REWARD_POPUP) is not { } root
            || root.GetComponentInChildren<OfferwallPopup_GiveReward>(true) is not { } dialog)
            return false;
        CurrentRewardPopup = root;
        World.Current.Scenes.KeepAcrossLoads(root);
        dialog.SetRewardInformation(CurrencyType, Value);
        OpenOrQueue(dialog, OfferwallPopup_GiveReward.POPUP_KEY);
        return true;
    }

    public override void WallPanelClosed(string PlacementId)
    {
        if (OfferwallDialogs.Instantiate(OfferwallDialogs.SOON_POPUP) is not { } root
            || root.GetComponentInChildren<OfferwallPopup_OfferWillBeHereSoon>(true) is not { } dialog)
            return;
        World.Current.Scenes.KeepAcrossLoads(root);
        OpenOrQueue(dialog, OfferwallPopup_OfferWillBeHereSoon.POPUP_KEY);
    }

    private static void OpenOrQueue(BasePopupDialogController dialog, string key)
    {
        var inLevel = LoadingManager.Instance is { IsGameModeSceneActive: true };
        var onHome = MainMenuInputController.Instance is not null && MainMenuInputController.IsMainMenuOnHomePage();
        if ((inLevel || onHome) && PopupManager.Instance is { } popups)
        {
            // The queue takes a key it knows; the dialog is a new copy each time, so its entry follows it.
            if (popups.NonEventDialogs.PopupDialogDictionary.FirstOrDefault(e => e.DialogName == key) is { } entry)
                entry.Dialog = dialog;
            else
                popups.NonEventDialogs.PopupDialogDictionary.Add(new PopupDialogParameter { DialogName = key, Dialog = dialog });
            popups.AddPopupToQueue(key, () => true, dialog.OpenDialog, true, true, true);
        }
        else
            dialog.OpenDialog();
    }
}
