using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>The game's shop page: it decides again between the store and the web-checkout layout each time it gains focus.</summary>
public sealed class GRVShopPageController : ShopPageController
{
    private List<IAPShopItem> _webpaymentViewNormalIapShopItems = new();
    private SceneNode? _webPaymentEnabledContentParent;
    private SceneNode? _normalContentParent;

    /// <summary>Builds the page's coin counter and catalogue into the page body the main menu made for it.</summary>
    public void BuildContent(SceneNode body)
    {
        var counter = Kit.Counter(body, Icons.Coin);
        var box = counter.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 1));
        box.Pivot = new Point2(0.5f, 1);
        box.AnchoredPosition = new Point2(20, -10);
        _storeCoinsView = counter.Node.AddComponent<CoinsHUDView>();
        _storeCoinsView.Configure(counter, null);
        var normal = Kit.Box(body, "NormalContent");
        normal.Stretch(-20, 0, -20, UiStyle.CounterBoxSize.Y + 30);
        var catalogue = ShopCatalogue.Build(normal.Node, "Catalogue");
        _normalContentParent = normal.Node;
        _shopItems = catalogue.Items;
        _premiumPassShopItems = catalogue.Passes;
        var web = Kit.Box(body, "WebPaymentContent");
        web.Stretch(-20, 0, -20, UiStyle.CounterBoxSize.Y + 30);
        var webCatalogue = ShopCatalogue.Build(web.Node, "WebCatalogue", web: true);
        _webPaymentEnabledContentParent = web.Node;
        _webpaymentViewNormalIapShopItems = webCatalogue.Items;
        web.Node.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        SetWebpaymentsView();
    }

    public override void OnPageFocus()
    {
        base.OnPageFocus();
        SetWebpaymentsView();
    }

    public override void HideInactivePurchases()
    {
        base.HideInactivePurchases();
        ShopVisibility.HideInactive(_webpaymentViewNormalIapShopItems);
    }

    public override void OnPurchaseComplete(string productID)
    {
        base.OnPurchaseComplete(productID);
        ShopVisibility.HideNoLongerActive(_webpaymentViewNormalIapShopItems);
    }

    public void SetWebpaymentsView() => ShopLayouts.Choose(_webPaymentEnabledContentParent, _normalContentParent);

    public IReadOnlyList<IAPShopItem> WebItems => _webpaymentViewNormalIapShopItems;

    public bool IsShowingWebLayout => _webPaymentEnabledContentParent is { ActiveSelf: true };
}
