/*
 * Presents one CollectionItem and passes taps on to it. Initialize stores the item, draws its
 * state through SetStatus and attaches the listeners. SetStatus first applies the level lock, then
 * lets ToggleVisuals pick the parts for the item's source and SetUpPurchaseButtonDisplay fill in
 * the price. It runs again after a purchase press and is handed to the information dialog as its
 * refresh callback, while Update keeps the price button in step with the balance.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// One skin of a collection: owned, for sale with its price, won in an event, or locked (by the level it opens at,
/// or for a limited time). Tapping the tile tells where to get it.
/// </summary>
public partial class CollectionsItemRewardUI : SceneActor
{
    public const string PURCHASE_BUTTON_NAME = "PurchaseButton_{0}";

    public List<CollectionItemSourceTypeSpritePair> _sourceTypeVisualPairs = new();
    public PurchaseButtonDisplay _purchaseButtonDisplay = null!;
    public Button _purchaseButton = null!;
    public SceneNode _alreadyPurchased = null!;
    public Image _skinImage = null!;
    public Button _backgroundButton = null!;
    public SceneNode _lock = null!;
    public SceneNode _grayBackingImage = null!;
    public Button _infoButton = null!;
    private CollectionItem? _reward;

    public CollectionItem? Reward => _reward;

    /// <summary>
    /// Call it once per tile, since each call adds the listeners again. Status and listeners come
    /// before the skin test, so a tile without a skin still shows its state and answers taps; only
    /// the picture is left as built.
    /// </summary>
    public void Initialize(CollectionItem item)
    {
        _reward = item;
        SetStatus();
        SetUpButtonListeners();
        if (item.GetSkin() is not { } skin)
        {
            Log.Error("Missing skin for season collection reward");
            return;
        }
        if (skin.GetCloseupIcon() is { } icon)
            _skinImage.Sprite = icon;
    }

    protected override void Update()
    {
        // Polled each frame because the balance can change elsewhere, for instance when another
        // tile is bought; the button is written only on a change.
        var can = _reward != null && _reward.CanPurchase();
        if (_purchaseButton.Interactable != can)
            _purchaseButton.Interactable = can;
    }

    public virtual void SetUpButtonListeners()
    {
        _backgroundButton.OnClick.AddListener(ShowWhereToGetDialog);
        _infoButton.OnClick.AddListener(ShowWhereToGetDialog);
        _purchaseButton.OnClick.AddListener(OnPurchaseClicked);
    }

    public void SetStatus()
    {
        if (_reward is not { } item)
            return;
        // Without a progression handler the count is 0, so an unowned item with an unlock level of
        // 1 or more is locked.
        var levels = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetLevelsCompleted("MATCH3") : 0;
        // With an unlock level of 20, 19 completed levels lock the tile and 20 open it. An owned
        // skin skips the lock whatever the level.
        if (item.GetSkin()?.IsUnlocked() != true && levels < item.GetUnlockLevel())
        {
            _alreadyPurchased.SetActive(false);
            _purchaseButton.Node.SetActive(false);
            _lock.SetActive(true);
            _grayBackingImage.SetActive(true);
            return;
        }
        var source = item.GetSourceType();
        // Must precede the price setup, which reads whether the purchase button is active.
        ToggleVisuals(source);
        SetUpPurchaseButtonDisplay(source);
        if (!item.CanPurchase())
            _purchaseButton.Interactable = false;
    }

    public void ToggleVisuals(CollectionItem.SourceType source)
    {
        _infoButton.Node.SetActive(false);
        _lock.SetActive(false);
        _grayBackingImage.SetActive(false);
        // NONE is shown with the owned check, just like a bought item.
        var owned = source is CollectionItem.SourceType.NONE or CollectionItem.SourceType.ALREADY_PURCHASED;
        _alreadyPurchased.SetActive(owned);
        _purchaseButton.Node.SetActive(source is CollectionItem.SourceType.TOKENS or CollectionItem.SourceType.GREEN_CASH);
        _infoButton.Node.SetActive(source is CollectionItem.SourceType.COLLECTION_EVENT or CollectionItem.SourceType.SEASON_PASS);
        // A limited-time item looks the same as a level-locked one, but it gets here through its
        // source and not its level.
        var limited = source == CollectionItem.SourceType.LIMITED_TIME;
        _lock.SetActive(limited);
        _grayBackingImage.SetActive(limited);
    }

    public void SetUpPurchaseButtonDisplay(CollectionItem.SourceType source)
    {
        // Named even when the button is hidden; a skin displayed as Oak gives
        // "PurchaseButton_Oak".
        _purchaseButton.Node.Name = string.Format(CultureInfo.InvariantCulture, PURCHASE_BUTTON_NAME, _reward?.GetSkin()?.DisplayName);
        if (!_purchaseButton.Node.ActiveSelf || _reward is not { } item)
            return;
        _purchaseButtonDisplay.SetIcon(_sourceTypeVisualPairs.FirstOrDefault(p => p.SourceType == source)?.Icon);
        _purchaseButtonDisplay.SetText(item.GetCost().ToString(CultureInfo.InvariantCulture));
        // Runs after the paired icon is set, so that icon remains when no token icon is available.
        if (source == CollectionItem.SourceType.TOKENS && Events.TokenIconManager.Instance?.GetTokenIcon(null) is { } token)
            _purchaseButtonDisplay.SetIcon(token);
    }

    public void ShowWhereToGetDialog()
    {
        // The tile has no parent dialog to close or bar to bring back, so it passes empty
        // callbacks for those and SetStatus for the refresh. Without a live page controller the
        // tap does nothing.
        if (_reward is { } item)
            BaseCollectionsPopupPageController.Instance?.CreateCollectionItemInfoDialog(item, EmptyFunction, EmptyFunction, SetStatus);
    }

    public void OnPurchaseClicked()
    {
        _reward?.Purchase();
        // Redraws whether or not the purchase went through: a bought skin now shows the owned
        // check, and a refused one keeps its price.
        SetStatus();
    }

    public void EmptyFunction()
    {
    }

    public void DebugUpdateStatus()
    {
    }
}
