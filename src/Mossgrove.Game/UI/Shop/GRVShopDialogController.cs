using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// The game's shop dialog: the framework's rules over the store layout, and a second layout for players who may pay
/// through the web checkout, chosen each time the dialog opens.
/// </summary>
public sealed partial class GRVShopDialogController : ShopDialogController
{
    private List<IAPShopItem> _webpaymentViewNormalIapShopItems = new();
    private SceneNode? _webPaymentEnabledContentParent;
    private SceneNode? _normalContentParent;

    protected override void Awake()
    {
        Bind(_frame!);
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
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

    public override void OpenDialog()
    {
        base.OpenDialog();
        SetWebpaymentsView();
    }

    public bool IsShowingWebLayout => _webPaymentEnabledContentParent is { ActiveSelf: true };

    public IReadOnlyList<IAPShopItem> WebItems => _webpaymentViewNormalIapShopItems;

    public void SetWebpaymentsView() => ShopLayouts.Choose(_webPaymentEnabledContentParent, _normalContentParent);
}
