using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>The game's main-menu refill dialog: a new chance at an interstitial after the player was sent here.</summary>
public sealed partial class GRVOutOfLivesDialogController : OutOfLivesDialogController
{
    public override void OpenDialog()
    {
        EngineAdsBase.ResetInterstitialTryCounter();
        base.OpenDialog();
    }
}
