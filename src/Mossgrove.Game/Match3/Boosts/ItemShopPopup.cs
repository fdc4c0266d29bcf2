/*
 * Holds what the quick-buy popups share: the item library, the texts of the item on offer, the
 * coin display and the detour to the coin shop. Init has to run first, since GetItemInfo searches
 * the list it stores. OpenCoinShop hides the popup and hooks CloseCoinShop to the shop's hiding,
 * which brings the popup back. Opening, buying and raising the stored callbacks are left to the
 * subclasses.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>A quick-buy popup of one item for coins; the booster shop and the in-level powerup shop share it.</summary>
public abstract class ItemShopPopup : SceneActor
{
    public const string SHOW_COINS_TRIGGER = "SHOW";
    public const string HIDE_COINS_TRIGGER = "HIDE";

    protected Image _itemImage = null!;
    protected Animator? _animator;
    protected Label _titleText = null!;
    protected Label _descriptionText = null!;
    protected Label _buyCostText = null!;
    protected Label _earnedAmountText = null!;
    protected Label? _coinCountText;
    protected bool _showCoinCount = true;
    protected List<BoosterOrPowerupInfo> _itemInfos = new();
    /// <summary>
    /// ShowItem does not set this; a subclass records the item here so that ItemOnOffer can return
    /// it.
    /// </summary>
    protected BoosterOrPowerupInfo? _currItemInfo;
    protected Action? _onOpenEvent;
    protected Action? _onCloseEvent;

    public BoosterOrPowerupInfo? ItemOnOffer => _currItemInfo;

    /// <summary>
    /// A second call replaces the library but adds its callbacks to those already held.
    /// </summary>
    public virtual void Init(List<BoosterOrPowerupInfo> library, Action? onOpenEvent, Action? onCloseEvent)
    {
        _itemInfos = library;
        _onOpenEvent += onOpenEvent;
        _onCloseEvent += onCloseEvent;
    }

    public BoosterOrPowerupInfo? GetItemInfo(int numKey) => _itemInfos.FirstOrDefault(i => i.NumKey == numKey);

    /// <summary>Shows the item on offer: its picture, price, amount, name and description, and the coins when asked.</summary>
    protected void ShowItem(BoosterOrPowerupInfo info)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        _itemImage.Sprite = UiStyle.Sprite(info.Texture);
        // Groups thousands the same way in all locales: 1900 reads "1,900".
        _buyCostText.Text = info.QuickBuyCost.ToString("N0", c);
        _earnedAmountText.Text = "x" + info.QuickBuyAmount.ToString("N0", c);
        _titleText.Text = info.Name;
        _descriptionText.Text = info.BuyDescription;
        if (_showCoinCount)
            ShowCoinCount();
        else
            HideCoinCount();
        // Keeps the number current even when the coins are hidden; ShowCoinCount has already done
        // it otherwise.
        UpdateCoinCount();
    }

    public void ShowCoinCount()
    {
        _animator?.SetTrigger(SHOW_COINS_TRIGGER);
        // Switches the label's parent, so whatever surrounds the number goes with it.
        _coinCountText?.Node.Parent?.SetActive(true);
        UpdateCoinCount();
    }

    public void HideCoinCount()
    {
        _animator?.SetTrigger(HIDE_COINS_TRIGGER);
        _coinCountText?.Node.Parent?.SetActive(false);
    }

    public void UpdateCoinCount()
    {
        if (_coinCountText == null)
            return;
        if (!ProgressionHandler.HasInstance)
        {
            Log.Error("Missing Progression Handler. Cannot update coin count in BoosterShopPopup");
            return;
        }
        _coinCountText.Text = ProgressionHandler.Instance!.GetNumCoins().ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OpenCoinShop(bool showShopBackgroundOverlay)
    {
        // Without a shop dialog nothing is hidden and the popup stays open.
        if (UI.IAPDialogsController.Instance?.GetShopDialog() is not { } shop)
            return;
        HideCoinCount();
        Node.SetActive(false);
        // Set only if free, so a handler someone else has placed is kept.
        shop.OnHideDialog ??= CloseCoinShop;
        shop.TransitionInShop(showShopBackgroundOverlay, false, null);
    }

    public virtual void CloseCoinShop()
    {
        ShowCoinCount();
        Node.SetActive(true);
        if (UI.IAPDialogsController.Instance?.GetShopDialog() is { } shop)
            shop.OnHideDialog = null;
    }

    public abstract void OnClose();

    public abstract void OnPurchase();
}
