using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Events;

/// <summary>
/// The game's premium pass dialog: besides the store's buy button it can sell the pass through the web checkout,
/// whose buttons show in place of the store's only where the checkout may be shown. A web purchase pays out through
/// the store's payout queue and so reaches the season pass as a store purchase does.
/// </summary>
public sealed partial class ZNT_PremiumPassUnlockDialog : PremiumPassUnlockDialog
{
    private SceneNode? _normalButtons;
    private SceneNode? _webPaymentButtons;
    private IAPShopItem? _webstoreViewBuyButton;
    private WebPaymentButton? _webPaymentButton;

    public SceneNode? NormalButtons => _normalButtons;
    public SceneNode? WebPaymentButtons => _webPaymentButtons;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon, string analyticsItemType, string analyticsItemName, string analyticsSource,
        string analyticsSubsource, bool showExtraMovesRibbon, bool isNested, int numExtraMoves)
    {
        base.SetUpDialog(eventID, originIcon, analyticsItemType, analyticsItemName, analyticsSource, analyticsSubsource, showExtraMovesRibbon, isNested, numExtraMoves);
        if (_webstoreViewBuyButton != null)
        {
            _webstoreViewBuyButton.SetPurchaseSuccessCallback(OnPurchaseComplete);
            _webstoreViewBuyButton.ProductID = _buyButton.ProductID;
            _webstoreViewBuyButton.SetIAPAnalytics(analyticsItemType, analyticsItemName, analyticsSource, analyticsSubsource);
            _webstoreViewBuyButton.UpdateText();
        }
        if (_webPaymentButton != null)
        {
            _webPaymentButton.UpdateText();
            _webPaymentButton.OnSuccessFunc = OnPurchaseComplete;
        }
        var web = WebPaymentHandler.CanDisplayUI(LoadingManager.Instance?.IsGameModeSceneActive ?? false) && _webPaymentButtons != null;
        _normalButtons?.SetActive(!web);
        _webPaymentButtons?.SetActive(web);
        if (web)
            AnalyticsManager.Instance?.SendViewWebStore("mainGame", _buyButton.ProductID, "");
    }
}
