/*
 * Fills a popup about one season skin from the source its reward reports. SetUpDialog is the entry
 * point: it writes the texts and pictures, turns the source into a Mode, shows either the price
 * half or the unlock half, and lets SetUpOffers choose the shop packs beneath. It also stores the
 * event, the reward and the caller's callbacks, which the later steps rely on. From there
 * PurchaseSkin spends on the skin itself, while OnPurchaseSuccess answers a pack bought from the
 * offers. Both leave through CloseDialog, which gives the parent its HUD back before the dialog is
 * destroyed.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// PURCHASE covers both currencies, tokens and green cash. The other three replace the price with a
/// line of text, and OWNED also shows the checkmark.
/// </summary>
public enum SeasonCollectionPurchaseDecorationDialogMode
{
    PURCHASE = 0,
    UNLOCK_VIA_SEASON_PASS = 1,
    UNLOCK_VIA_SEASON_EVENTS = 2,
    OWNED = 3,
}

/// <summary>
/// One season skin close up: its picture, business and points, and either its price with a buy button or where it is
/// won instead, with packs of the shop beneath to get what it takes.
/// </summary>
public sealed partial class SeasonCollectionPurchaseDecorationDialogController : BasePopupDialogController
{
    private Label? _decorationNameText;
    private Image? _decorationIcon;
    private Image? _businessIcon;
    private Label? _businessPointsText;
    /// <summary>
    /// Takes the skin's points as {0} and the business's display name as {1}, so a replacement text
    /// must keep that order.
    /// </summary>
    private string _pointsString = "{0} {1}";
    private SceneNode _purchaseableParent = null!;
    private Button _purchaseButton = null!;
    private Image? _purchaseCurrencyIcon;
    private Label? _purchasePriceText;
    private SceneNode? _notEnoughTokensText;
    private SceneNode _unlockInfoParent = null!;
    private SceneNode? _ownedCheckmark;
    private Label? _unlockInfoText;
    private string _unlockViaSeasonPassString = "";
    private string _unlockViaEventsString = "";
    private string _ownedString = "";
    private SceneNode? _offerParent;
    private CarouselScrollRect? _promoCarousel;
    private IAPShopItemBase? _seasonPassPanel;
    private IAPShopItemBase? _bundlePanel;
    private Sprite? _greenCashIcon;
    private SeasonCollectionEvent? _event;
    private SeasonCollectionReward? _reward;
    private Action? _closeParentDialogCallback;
    private Action? _showParentHUDCallback;
    private Action<bool>? _updateRewardPanelStatusCallback;

    public bool PurchaseShown => _purchaseableParent.ActiveSelf;

    public bool CanBuy => _purchaseButton.Interactable;

    public string UnlockText => _unlockInfoText?.Text ?? "";

    public string PriceText => _purchasePriceText?.Text ?? "";

    /// <summary>
    /// Asks for the whole hierarchy, so a carousel switched on beneath a hidden parent counts as
    /// not shown.
    /// </summary>
    public bool CarouselShown => _promoCarousel?.Node.ActiveInHierarchy == true;

    public CarouselScrollRect? Carousel => _promoCarousel;

    /// <summary>
    /// The pass panel wins if both are on. Null is the normal answer while the carousel is offered,
    /// because SetUpOffers switches both panels off then.
    /// </summary>
    public IAPShopItemBase? ShownPanel => _seasonPassPanel?.Node.ActiveSelf == true ? _seasonPassPanel : _bundlePanel?.Node.ActiveSelf == true ? _bundlePanel : null;

    public void SetUpDialog(SeasonCollectionEvent e, SeasonCollectionReward reward, Action? closeParentDialogCallback, Action? showParentHUDCallback,
        Action<bool>? updateRewardPanelStatusCallback)
    {
        _event = e;
        _reward = reward;
        var source = reward.GetSource();
        if (reward.Skin is { } skin)
        {
            if (_decorationNameText != null)
                _decorationNameText.Text = skin.GetDisplayName();
            if (_decorationIcon != null && skin.GetCloseupIcon() is { } icon)
                _decorationIcon.Sprite = icon;
            if (_businessIcon != null && Art.TryGet(IdleUi.BusinessIcon(skin.Business), out var business))
                _businessIcon.Sprite = business;
            if (_businessPointsText != null)
                _businessPointsText.Text = string.Format(CultureInfo.CurrentCulture, _pointsString, skin.Points, skin.Business.DisplayName);
        }
        // A null icon leaves the picture already on the image, so the price is not left beside an
        // empty one.
        if (_purchaseCurrencyIcon != null && GetIcon(e, source) is { } currency)
            _purchaseCurrencyIcon.Sprite = currency;
        // N0 groups the digits and drops decimals: a cost of 1250 reads 1,250 under an English
        // culture.
        if (_purchasePriceText != null)
            _purchasePriceText.Text = reward.GetCost().ToString("N0", CultureInfo.CurrentCulture);
        // This flag picks the visible half and Mode picks what is written into it, so
        // IsPurchaseMode and the PURCHASE arm of ModeOf must list the same sources.
        var purchase = IsPurchaseMode(reward);
        _purchaseableParent.SetActive(purchase);
        _unlockInfoParent.SetActive(!purchase);
        Mode = ModeOf(source);
        _ownedCheckmark?.SetActive(Mode == SeasonCollectionPurchaseDecorationDialogMode.OWNED);
        switch (Mode)
        {
            case SeasonCollectionPurchaseDecorationDialogMode.UNLOCK_VIA_SEASON_EVENTS:
                SetUnlockText(_unlockViaEventsString);
                break;
            case SeasonCollectionPurchaseDecorationDialogMode.UNLOCK_VIA_SEASON_PASS:
                SetUnlockText(_unlockViaSeasonPassString);
                break;
            case SeasonCollectionPurchaseDecorationDialogMode.PURCHASE:
                // The button and the shortage text are opposites of one answer, taken once at
                // setup. Tokens gained while the dialog is open do not change them until
                // SetUpDialog runs again.
                _purchaseButton.Interactable = reward.CanPurchase();
                _notEnoughTokensText?.SetActive(!reward.CanPurchase());
                break;
            case SeasonCollectionPurchaseDecorationDialogMode.OWNED:
                SetUnlockText(_ownedString);
                break;
        }
        SetUpOffers(source);
        _closeParentDialogCallback = closeParentDialogCallback;
        _showParentHUDCallback = showParentHUDCallback;
        _updateRewardPanelStatusCallback = updateRewardPanelStatusCallback;
    }

    private void SetUnlockText(string text)
    {
        if (_unlockInfoText != null)
            _unlockInfoText.Text = text;
    }

    /// <summary>
    /// Skins won elsewhere get one panel, either the season pass or the bundle; every other source,
    /// an owned skin included, gets the carousel. The branches switch off each other's nodes, so a
    /// second setup with another source leaves no stale offer on show.
    /// </summary>
    private void SetUpOffers(CollectionItem.SourceType source)
    {
        _offerParent?.SetActive(true);
        var elsewhere = source is CollectionItem.SourceType.COLLECTION_EVENT or CollectionItem.SourceType.SEASON_PASS;
        _promoCarousel?.Node.SetActive(!elsewhere);
        if (!elsewhere)
        {
            _seasonPassPanel?.Node.SetActive(false);
            _bundlePanel?.Node.SetActive(false);
            if (_promoCarousel != null && _event != null)
            {
                _promoCarousel.SetOneTimePurchaseSource(_event.GetSeasonPurchases());
                SetPagePurchaseCallbacks();
            }
            return;
        }
        // A missing pass panel fails this pattern just as an inactive product does, and both lead
        // to the bundle. For example, a SEASON_PASS skin whose pass product is inactive shows the
        // bundle panel.
        var pass = _seasonPassPanel is { IsProductActive: true };
        _seasonPassPanel?.Node.SetActive(pass);
        _bundlePanel?.Node.SetActive(!pass);
        if ((pass ? _seasonPassPanel : _bundlePanel) is { } panel && _event != null)
        {
            // Routes one-time purchases into the season's own record instead of the panel's
            // default handling.
            panel.OverrideOneTimePurchaseCallback(_event.AddSeasonPurchase);
            panel.SetPurchaseSuccessCallback(OnPurchaseSuccess);
        }
    }

    /// <summary>
    /// The fallback to the built-in token art belongs to the token side only. Green cash returns
    /// its field as it is, possibly null, which SetUpDialog tolerates.
    /// </summary>
    public Sprite? GetIcon(SeasonCollectionEvent e, CollectionItem.SourceType rewardSource) =>
        rewardSource == CollectionItem.SourceType.GREEN_CASH ? _greenCashIcon : SeasonIcons.Get(i => i.Token) ?? UiStyle.Sprite(SeasonArt.Token);

    /// <summary>What the dialog shows of the skin: its price, where it is won instead, or that it is owned; none for a source it cannot show.</summary>
    public SeasonCollectionPurchaseDecorationDialogMode? Mode { get; private set; }

    /// <summary>
    /// An unlisted source gives null, which matches no case of the switch in SetUpDialog.
    /// </summary>
    public static SeasonCollectionPurchaseDecorationDialogMode? ModeOf(CollectionItem.SourceType source) => source switch
    {
        CollectionItem.SourceType.TOKENS or CollectionItem.SourceType.GREEN_CASH => SeasonCollectionPurchaseDecorationDialogMode.PURCHASE,
        CollectionItem.SourceType.SEASON_PASS => SeasonCollectionPurchaseDecorationDialogMode.UNLOCK_VIA_SEASON_PASS,
        CollectionItem.SourceType.COLLECTION_EVENT => SeasonCollectionPurchaseDecorationDialogMode.UNLOCK_VIA_SEASON_EVENTS,
        CollectionItem.SourceType.ALREADY_PURCHASED => SeasonCollectionPurchaseDecorationDialogMode.OWNED,
        _ => null,
    };

    public bool IsPurchaseMode(SeasonCollectionReward reward) => reward.GetSource() is CollectionItem.SourceType.TOKENS or CollectionItem.SourceType.GREEN_CASH;

    /// <summary>
    /// Scrolling pauses when a purchase is attempted, so the page stays put meanwhile, and resumes
    /// when it fails or is deferred. Success needs no resume because OnPurchaseSuccess closes the
    /// dialog. Does nothing until SetUpDialog has stored an event.
    /// </summary>
    public void SetPagePurchaseCallbacks()
    {
        if (_promoCarousel == null || _event == null)
            return;
        foreach (var page in _promoCarousel.Pages)
        {
            page.OverrideOneTimePurchaseCallback(_event.AddSeasonPurchase);
            page.SetPurchaseAttemptCallback(_promoCarousel.PauseAutoScroll);
            page.SetPurchaseSuccessCallback(OnPurchaseSuccess);
            page.SetPurchaseFailedCallback(_promoCarousel.ResumeAutoScroll);
            page.SetPurchaseDeferredCallback(_promoCarousel.ResumeAutoScroll);
        }
    }

    /// <summary>
    /// The order matters: the hide handler is dropped before CloseDialog so that this close cannot
    /// trigger it, and the purchase is made before the reward dialog is asked for. Event, reward
    /// and callback are fields, still readable after the close. Unlike OnPurchaseSuccess, this
    /// leaves the parent collection open and only tells its reward panel, with false.
    /// </summary>
    public void PurchaseSkin()
    {
        if (_event == null || _reward == null)
            return;
        IdleGame.Instance?.GoToPrizeScreenState();
        OnHideDialog = null;
        CloseDialog();
        _event.Purchase(_reward);
        SeasonCollectionEventViewManager.Instance?.ShowRewardDialog();
        _updateRewardPanelStatusCallback?.Invoke(false);
    }

    /// <summary>A pack bought here: both this dialog and the collection behind it close.</summary>
    public void OnPurchaseSuccess()
    {
        CloseDialog();
        _closeParentDialogCallback?.Invoke();
    }

    /// <summary>
    /// The HUD callback runs first, on each route through here, and is null if SetUpDialog never
    /// ran. Destroying comes last, so showing another skin needs a new dialog.
    /// </summary>
    public override void CloseDialog()
    {
        _showParentHUDCallback?.Invoke();
        base.CloseDialog();
        DestroyDialog(true);
    }
}
