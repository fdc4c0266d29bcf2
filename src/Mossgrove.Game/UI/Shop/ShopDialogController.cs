using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// The coin shop as a popup over whatever is on screen. It is only ever opened through <see cref="TransitionInShop"/>,
/// which also decides which premium-pass products it offers, so each opening offers what its caller asked for.
/// </summary>
public partial class ShopDialogController : BasePopupDialogController
{
    protected List<IAPShopItem> _shopItems = new();
    protected List<PremiumPassIAPShopItem> _premiumPassShopItems = new();
    protected CoinsHUDView _storeCoinsView = null!;
    protected Image? _backgroundOverlayImage;
    protected ScrollView? _shopContent;
    protected bool _useMovesPanel;
    protected Action? _addMovesCallback;
    private bool _closeRegistered;

    public IReadOnlyList<IAPShopItem> ShopItems => _shopItems;

    public IReadOnlyList<PremiumPassIAPShopItem> PremiumPassShopItems => _premiumPassShopItems;

    public bool UseMovesPanel => _useMovesPanel;

    public bool IsBackgroundOverlayShown => _backgroundOverlayImage != null && _backgroundOverlayImage.Enabled;

    /// <summary>Gets the scene's shop dialog, points its hide action back at the caller when none is set yet, and opens it.</summary>
    public static ShopDialogController? Open(bool showShopBackgroundOverlay, bool useMovesPanel, Action? addMovesCallback, Action? onHide)
    {
        if (IAPDialogsController.Instance?.GetShopDialog() is not { } shop)
            return null;
        shop.OnHideDialog ??= onHide;
        shop.TransitionInShop(showShopBackgroundOverlay, useMovesPanel, addMovesCallback);
        return shop;
    }

    public void TransitionInShop(bool showShopBackgroundOverlay, bool useMovesPanel, Action? addMovesCallback)
    {
        if (_shopContent is { Content: { } content })
        {
            _shopContent.StopMovement();
            content.AnchoredPosition = Point2.Zero;
        }
        if (_backgroundOverlayImage != null)
            _backgroundOverlayImage.Enabled = showShopBackgroundOverlay;
        _useMovesPanel = useMovesPanel;
        _addMovesCallback = addMovesCallback;
        // Every opening offers the pass products its caller asked for, not those of the first opening.
        SetActiveSeasonPassPanel(useMovesPanel, addMovesCallback);
        if (!_closeRegistered && IAPDialogsController.Instance is { } dialogs)
        {
            dialogs.OnPurchaseCompleteDialogClosed += CloseDialog;
            _closeRegistered = true;
        }
        AnalyticsManager.Instance?.SendFirstIapStoreVisit(MainMenuInputController.Instance == null ? "game_overlay" : "main_menu_overlay");
        OpenDialog();
    }

    protected override void Start()
    {
        _storeCoinsView.SetCoinsText();
        HideInactivePurchases();
        SetActiveSeasonPassPanel(_useMovesPanel, _addMovesCallback);
        if (IAPDialogsController.Instance is { } dialogs)
            dialogs.UpdateStoreHUD += OnPurchaseComplete;
    }

    public virtual void HideInactivePurchases() => ShopVisibility.HideInactive(_shopItems);

    public virtual void SetActiveSeasonPassPanel(bool useMovesPanel, Action? addMovesCallback) =>
        ShopVisibility.SetPassPanel(_premiumPassShopItems, useMovesPanel, addMovesCallback);

    public virtual void OnPurchaseComplete(string productID)
    {
        // As the menu's counter, which counts bought coins in as they land after Collect.
        if (MainMenuMetaController.Instance is { } menu)
            _storeCoinsView.SetCoinsText(menu.CoinsHUD.GetNumCoinsShown(), false);
        else
            _storeCoinsView.SetCoinsText();
        ShopVisibility.HideNoLongerActive(_shopItems);
        ShopVisibility.HidePassesAfter(_premiumPassShopItems, productID);
    }

    protected override void OnDestroy()
    {
        if (IAPDialogsController.Instance is { } dialogs)
        {
            dialogs.UpdateStoreHUD -= OnPurchaseComplete;
            if (_closeRegistered)
                dialogs.OnPurchaseCompleteDialogClosed -= CloseDialog;
            dialogs.OnDestroyShopDialog();
        }
        OnHideDialog = null;
        base.OnDestroy();
    }
}
