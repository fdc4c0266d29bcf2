using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>
/// A small shop with one coin pack and two bundles that a level shows instead of the full shop when the coins do not
/// cover a continue. It is a page, not a popup: it neither counts with the popup queue nor locks the menu's input,
/// and it destroys itself when it is left either way.
/// </summary>
public partial class PromoShopDialogController : BasePageController
{
    protected Canvas _dialogCanvas = null!;
    protected RectBox _coinPackSpot = null!, _bundleSpot0 = null!, _bundleSpot1 = null!;
    protected PromoShopConfig _defaultConfig = new();
    protected List<IAPShopItemTemplate> _candidates = new();
    protected CoinsHUDView _storeCoinsView = null!;
    private Action? _onCloseDialogCallback, _openMainShopCallback;

    public Action? OnCloseDialogCallback { set => _onCloseDialogCallback = value; }

    public Action? OpenMainShopCallback { set => _openMainShopCallback = value; }

    public bool IsDialogShowing => _dialogCanvas != null && _dialogCanvas.Enabled;

    public IEnumerable<Shop.IAPShopItem> ShownItems => new[] { _coinPackSpot, _bundleSpot0, _bundleSpot1 }
        .SelectMany(s => s.Node.Children).Where(c => c.ActiveSelf).Select(c => c.GetComponent<Shop.IAPShopItem>()).OfType<Shop.IAPShopItem>();

    protected override void Awake()
    {
        var config = PromoShopRemoteConfig.Config is { use_remote: true } remote ? remote : _defaultConfig;
        InstantiateShopItems(config);
        // A one-time bundle already bought is not sold again here, as the full shop no longer lists it.
        ShopVisibility.HideInactive(ShownItems.ToList());
        _storeCoinsView.SetCoinsText();
        if (IAPDialogsController.Instance is { } dialogs)
        {
            dialogs.UpdateStoreHUD += OnPurchaseComplete;
            dialogs.OnPurchaseCompleteDialogClosed += CloseDialog;
        }
    }

    protected override void OnDestroy()
    {
        if (IAPDialogsController.Instance is not { } dialogs)
            return;
        dialogs.UpdateStoreHUD -= OnPurchaseComplete;
        dialogs.OnPurchaseCompleteDialogClosed -= CloseDialog;
    }

    /// <summary>Each candidate goes to the spot whose product it sells; a product no candidate sells leaves its spot empty.</summary>
    public virtual void InstantiateShopItems(PromoShopConfig config) => Place(_candidates, config);

    protected void Place(IEnumerable<IAPShopItemTemplate> candidates, PromoShopConfig config)
    {
        foreach (var candidate in candidates)
        {
            var spot = candidate.ProductID == config.coin_pack_id ? _coinPackSpot
                : candidate.ProductID == config.bundle_id_0 ? _bundleSpot0
                : candidate.ProductID == config.bundle_id_1 ? _bundleSpot1
                : null;
            if (spot == null)
                continue;
            var card = candidate.Instantiate(spot.Node, spot.Size);
            card.Rect.AnchoredPosition = Point2.Zero;
        }
    }

    public void OpenDialog() => _dialogCanvas.Enabled = true;

    public void CloseDialog()
    {
        _onCloseDialogCallback?.Invoke();
        Destroy(Node);
    }

    public void OpenMainShop()
    {
        _openMainShopCallback?.Invoke();
        Destroy(Node);
    }

    public void OnPurchaseComplete(string productID) => _storeCoinsView.SetCoinsText();
}
