using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>The game's promo shop: its web-checkout candidates take over where the web checkout may show.</summary>
public sealed partial class GRVPromoShopDialogController : PromoShopDialogController
{
    // No web-checkout candidates while no payment system is set up.
    private List<IAPShopItemTemplate>? _webPaymentCandidates = null;

    public override void InstantiateShopItems(PromoShopConfig config)
    {
        if (Shop.WebPaymentHandler.CanDisplayUI(ShopLayouts.InMatch3Scene) && _webPaymentCandidates is { } web)
            Place(web, config);
        else
            base.InstantiateShopItems(config);
    }
}
