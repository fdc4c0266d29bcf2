using Mossgrove.Analytics;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>The main menu's shop page: the whole catalogue, kept current after every purchase.</summary>
public partial class ShopPageController : BasePageController
{
    private static ShopPageController? _instance;

    protected List<IAPShopItem> _shopItems = new();
    protected List<PremiumPassIAPShopItem> _premiumPassShopItems = new();
    protected CoinsHUDView? _storeCoinsView;
    protected bool _useMovesPanel;
    protected Action? _addMovesCallback;

    static ShopPageController() => Statics.Register(() => _instance = null);

    public static ShopPageController? Instance => _instance != null ? _instance : null;

    public IReadOnlyList<IAPShopItem> ShopItems
    {
        get
        {
            EnsureContent();
            return _shopItems;
        }
    }

    public IReadOnlyList<PremiumPassIAPShopItem> PremiumPassShopItems
    {
        get
        {
            EnsureContent();
            return _premiumPassShopItems;
        }
    }

    /// <summary>Builds the page's content now if it is still waiting for its frame; a page built whole has nothing to do.</summary>
    public virtual void EnsureContent()
    {
    }

    protected override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (IAPDialogsController.Instance is { } dialogs)
            dialogs.UpdateStoreHUD -= OnPurchaseComplete;
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    protected override void Start()
    {
        SetUpContent();
        if (IAPDialogsController.Instance is { } dialogs)
            dialogs.UpdateStoreHUD += OnPurchaseComplete;
    }

    /// <summary>Brings the built catalogue up to date with the player: the coin counter, the cards no longer for sale, the pass tiles.</summary>
    protected virtual void SetUpContent()
    {
        _storeCoinsView?.SetCoinsText();
        // The menu moves this counter with its own as coins land.
        if (_storeCoinsView != null)
            MainMenuMetaController.Instance?.UseShopCoinsView(_storeCoinsView);
        HideInactivePurchases();
        SetActiveSeasonPassPanel(_useMovesPanel, _addMovesCallback);
    }

    /// <summary>A season pass that began since the page was built shows its tile from the next visit on.</summary>
    public override void OnPageFocus()
    {
        AnalyticsManager.Instance?.SendFirstIapStoreVisit("main_menu");
        SetActiveSeasonPassPanel(false, null);
    }

    public virtual void HideInactivePurchases() => ShopVisibility.HideInactive(_shopItems);

    public void SetActiveSeasonPassPanel(bool useMovesPanel, Action? addMovesCallback) =>
        ShopVisibility.SetPassPanel(_premiumPassShopItems, useMovesPanel, addMovesCallback);

    /// <summary>The season pass shows a pass whose premium track is still for sale: the plain pass products return.</summary>
    public void OnPassStart_SetActiveSeasonPassPanel() => SetActiveSeasonPassPanel(false, null);

    public virtual void OnPurchaseComplete(string productID)
    {
        // The page's counter agrees with the menu's, which counts bought coins in as they land after Collect.
        if (MainMenuMetaController.Instance is { } menu)
            _storeCoinsView?.SetCoinsText(menu.CoinsHUD.GetNumCoinsShown(), false);
        else
            _storeCoinsView?.SetCoinsText();
        ShopVisibility.HideNoLongerActive(_shopItems);
        ShopVisibility.HidePassesAfter(_premiumPassShopItems, productID);
    }
}
