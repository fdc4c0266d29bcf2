using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The thank-you after a purchase. Closing it on the main menu starts the purchase's reward show where the player
/// is (the shop stays in front of them); while the show
/// runs the dialog only hides, so its listeners run but main-menu input stays locked for the show.
/// </summary>
public sealed class IAPPurchaseCompleteDialogController : IAPStatusDialog
{
    public override void CloseDialog()
    {
        var presenter = IAPPurchaseRewardAnimationManager.Instance;
        if (MainMenuInputController.Instance is not null && presenter is not null)
            presenter.DistributeRewards(stayOnPage: true);
        if (presenter is { IsAnimatingReward: true })
            HideDialog();
        else
            base.CloseDialog();
    }
}
