using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>The game's promo shop: its web-checkout candidates take over where the web checkout may show.</summary>
public sealed partial class GRVPromoShopDialogController : PromoShopDialogController
{
    private List<IAPShopItemTemplate>? _webPaymentCandidates;

    public bool ShowsWebLayout { get; private set; }

    public override void InstantiateShopItems(PromoShopConfig config)
    {
        ShowsWebLayout = Shop.WebPaymentHandler.CanDisplayUI(ShopLayouts.InMatch3Scene) && _webPaymentCandidates is not null;
        if (ShowsWebLayout)
            Place(_webPaymentCandidates!, config);
        else
            base.InstantiateShopItems(config);
    }
}
