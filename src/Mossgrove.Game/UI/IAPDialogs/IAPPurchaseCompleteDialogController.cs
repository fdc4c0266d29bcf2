using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The thank-you after a purchase. While the purchase's reward show runs, closing only hides the dialog, so its
/// listeners run but main-menu input stays locked for the show.
/// </summary>
public sealed class IAPPurchaseCompleteDialogController : IAPStatusDialog
{
    public override void CloseDialog()
    {
        if (IAPPurchaseRewardAnimationManager.Instance is { IsAnimatingReward: true })
            HideDialog();
        else
            base.CloseDialog();
    }
}
