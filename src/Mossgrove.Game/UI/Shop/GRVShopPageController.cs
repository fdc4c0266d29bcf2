using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// The game's shop page: it decides again between the store and the web-checkout layout each time it gains focus.
/// Its cards are built in the frame after the menu's first, since the menu opens on its home page: a page shown, or
/// cards asked for, before then are built at that moment.
/// </summary>
public sealed class GRVShopPageController : ShopPageController
{
    private List<IAPShopItem> _webpaymentViewNormalIapShopItems = new();
    private SceneNode? _webPaymentEnabledContentParent;
    private SceneNode? _normalContentParent;
    private SceneNode? _waitingBody;
    private int _startFrame = -1;

    /// <summary>Keeps the page body the main menu made for the content, which is built a frame after the page starts.</summary>
    public void BuildContentLater(SceneNode body) => _waitingBody = body;

    public override void EnsureContent()
    {
        if (_waitingBody is not { } body)
            return;
        _waitingBody = null;
        World.Current.Build(() => BuildContent(body));
        // A page already started brings its new cards up to date as its start would have.
        if (_startFrame >= 0)
        {
            SetUpContent();
            SetWebpaymentsView();
        }
    }

    public override void ShowPage()
    {
        EnsureContent();
        base.ShowPage();
    }

    /// <summary>Builds the page's coin counter and catalogue into the page body the main menu made for it.</summary>
    private void BuildContent(SceneNode body)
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
        _startFrame = Clock.FrameCount;
        base.Start();
        SetWebpaymentsView();
    }

    protected override void Update()
    {
        if (_waitingBody is not null && Clock.FrameCount > _startFrame)
            EnsureContent();
    }

    public override void OnPageFocus()
    {
        EnsureContent();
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

    public IReadOnlyList<IAPShopItem> WebItems
    {
        get
        {
            EnsureContent();
            return _webpaymentViewNormalIapShopItems;
        }
    }

    public bool IsShowingWebLayout
    {
        get
        {
            EnsureContent();
            return _webPaymentEnabledContentParent is { ActiveSelf: true };
        }
    }
}
