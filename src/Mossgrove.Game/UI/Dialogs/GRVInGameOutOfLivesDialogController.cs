/*
 * Resets the interstitial try counter on each opening, before the base dialog opens and fills
 * itself in.
 */
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>The game's in-level refill dialog.</summary>
public sealed partial class GRVInGameOutOfLivesDialogController : InGameOutOfLivesDialogController
{
    public override void OpenDialog()
    {
        EngineAdsBase.ResetInterstitialTryCounter();
        base.OpenDialog();
    }
}
