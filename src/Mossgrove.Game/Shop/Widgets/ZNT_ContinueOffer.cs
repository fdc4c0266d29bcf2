using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>
/// The continue dialog's paid offer. Where the web checkout may be shown it sells the same offer there, and a web
/// purchase continues the level exactly as a store purchase does.
/// </summary>
public sealed partial class ZNT_ContinueOffer : IAPShopItem
{
    public IAPShopItem? _shopItem_WebPayment { get; set; }
    public SceneNode? _buttonRoot_Normal { get; set; }
    public SceneNode? _buttonRoot_WebPayment { get; set; }
    public WebPaymentButton? _webPaymentButton { get; set; }

    protected override void Start()
    {
        base.Start();
        var web = WebPaymentHandler.CanDisplayInGameContinueOffer(LoadingManager.Instance?.IsGameModeSceneActive ?? false);
        _buttonRoot_Normal?.SetActive(!web);
        _buttonRoot_WebPayment?.SetActive(web);
        if (_shopItem_WebPayment != null)
        {
            _shopItem_WebPayment.SetIAPAnalytics("offer", ProductID, "outOfMoves", "mainGame");
            _shopItem_WebPayment.ProductID = ProductID;
            _shopItem_WebPayment.UpdateText();
            _shopItem_WebPayment.SetPurchaseSuccessCallback(OnPurchaseSuccess);
        }
        if (_webPaymentButton != null)
        {
            _webPaymentButton.UpdateText();
            _webPaymentButton.OnSuccessFunc = OnPurchaseSuccess;
        }
        if (web)
            AnalyticsManager.Instance?.SendViewWebStore("mainGame", ProductID, "outOfMoves");
    }
}
