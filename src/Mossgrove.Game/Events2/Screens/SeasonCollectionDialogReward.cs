/*
 * Turns the source of a collection reward into one of three card states: owned, for sale, or
 * obtainable elsewhere. Initialize stores the reward and wires the buttons through
 * SetStatus(true), and later refreshes go through SetStatus(false), which redraws without wiring
 * again. A click on the buy button purchases directly, while the info button and the card's
 * background open the decoration dialog, which receives SetStatus as a callback to refresh this
 * card. Between refreshes, Update keeps the buy button's interactable state current.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>One skin's card in the collection dialog: owned, buyable for tokens or green cash, or won elsewhere.</summary>
public sealed class SeasonCollectionDialogReward : SceneActor
{
    public Button _purchaseButton = null!;
    public Image? _purchaseCurrencyImage;
    public Label? _purchasePriceText;
    public Button _infoButton = null!;
    public Button _backgroundButton = null!;
    public SceneNode _alreadyPurchased = null!;
    public Image? _skinImage;
    public Func<SceneNode, SeasonCollectionPurchaseDecorationDialogController>? _decorationDialogTemplate;
    private SeasonCollectionEvent? _event;
    private SeasonCollectionReward? _reward;
    private Action? _closeParentDialogCallback;
    private Action? _hideParentHUDCallback;
    private Action? _showParentHUDCallback;

    public SeasonCollectionReward? Reward => _reward;

    public bool OwnedShown => _alreadyPurchased.ActiveSelf;

    public bool PurchaseShown => _purchaseButton.Node.ActiveSelf;

    public bool InfoShown => _infoButton.Node.ActiveSelf;

    public string Price => _purchasePriceText?.Text ?? "";

    public Sprite? PriceIcon => _purchaseCurrencyImage?.Sprite;

    public SeasonCollectionPurchaseDecorationDialogController? DecorationDialog { get; private set; }

    public void Initialize(SeasonCollectionEvent e, SeasonCollectionReward reward, Action closeParentDialogCallback, Action hideParentHUDCallback,
        Action showParentHUDCallback)
    {
        // The reward must be stored before SetStatus runs, which returns at once without one and
        // would leave the buttons unwired.
        _event = e;
        _reward = reward;
        Node.Name = "SeasonReward_" + reward.SkinInfo.BusinessName + "_" + reward.SkinInfo.SlotName + "_" + reward.SkinInfo.SkinName;
        SetStatus(true);
        // The status is already set by now, so a reward without a skin still gets its owned mark
        // or button, but no picture; ShowWhereToGetDialog then refuses to open for it.
        if (reward.Skin == null)
        {
            Log.Error("Missing skin for season collection reward");
            return;
        }
        if (_skinImage != null && reward.Skin.GetCloseupIcon() is { } icon)
            _skinImage.Sprite = icon;
        _closeParentDialogCallback = closeParentDialogCallback;
        _hideParentHUDCallback = hideParentHUDCallback;
        _showParentHUDCallback = showParentHUDCallback;
    }

    /// <summary>
    /// Pass true once per card: every such call registers the three click handlers again, and a
    /// doubled handler would run the purchase twice for one click.
    /// </summary>
    public void SetStatus(bool setUpButtons)
    {
        if (_reward == null)
            return;
        // A source with no case here leaves the three parts as they were.
        switch (_reward.GetSource())
        {
            case CollectionItem.SourceType.NONE or CollectionItem.SourceType.ALREADY_PURCHASED:
                Show(owned: true, purchase: false, info: false);
                break;
            case CollectionItem.SourceType.COLLECTION_EVENT or CollectionItem.SourceType.SEASON_PASS:
                Show(owned: false, purchase: false, info: true);
                break;
            case CollectionItem.SourceType.TOKENS:
                Show(owned: false, purchase: true, info: false);
                // The season's own token icon comes first, with the general token sprite as the
                // fallback when the season supplies none.
                ShowPrice(SeasonIcons.Get(i => i.Token) ?? UiStyle.Sprite(SeasonArt.Token));
                break;
            case CollectionItem.SourceType.GREEN_CASH:
                Show(owned: false, purchase: true, info: false);
                ShowPrice(UiStyle.Sprite(SeasonArt.Cash));
                break;
        }
        _purchaseButton.Interactable = _reward.CanPurchase();
        // A purchase in the open dialog counts at once in its business's "owned/total", beside the owned mark.
        GetComponentInParent<SeasonCollectionDialogBusinessSection>()?.UpdateCollectedCountText();
        if (!setUpButtons)
            return;
        _infoButton.OnClick.AddListener(ShowWhereToGetDialog);
        _backgroundButton.OnClick.AddListener(ShowWhereToGetDialog);
        _purchaseButton.OnClick.AddListener(OnPurchaseClicked);
    }

    /// <summary>
    /// Sets all three parts on every call, so nothing lingers from the previous state. Callers pass
    /// exactly one true, since the parts share one position on the card.
    /// </summary>
    private void Show(bool owned, bool purchase, bool info)
    {
        _alreadyPurchased.SetActive(owned);
        _purchaseButton.Node.SetActive(purchase);
        _infoButton.Node.SetActive(info);
    }

    private void ShowPrice(Sprite icon)
    {
        if (_purchaseCurrencyImage != null)
            _purchaseCurrencyImage.Sprite = icon;
        // The reward cannot be null here, because SetStatus has already returned in that case.
        // Grouping follows the player's culture: a cost of 1500 reads "1,500" in US English.
        if (_purchasePriceText != null)
            _purchasePriceText.Text = _reward!.GetCost().ToString("N0", CultureInfo.CurrentCulture);
    }

    protected override void Update()
    {
        // Asked again each frame, so the button follows a change in CanPurchase without anyone
        // calling SetStatus on this card.
        if (_reward != null)
            _purchaseButton.Interactable = _reward.CanPurchase();
    }

    protected override void OnDestroy()
    {
        _purchaseButton.OnClick.RemoveAllListeners();
        _infoButton.OnClick.RemoveAllListeners();
        _backgroundButton.OnClick.RemoveAllListeners();
    }

    public void ShowWhereToGetDialog()
    {
        // These checks come before the HUD is hidden, because the callback that shows it again is
        // handed to the dialog: returning after hiding would leave the HUD hidden.
        if (_reward?.Skin == null || _event == null || _decorationDialogTemplate == null || Node.Parent == null)
            return;
        _hideParentHUDCallback?.Invoke();
        DecorationDialog = _decorationDialogTemplate(DialogLayer());
        DecorationDialog.SetUpDialog(_event, _reward, _closeParentDialogCallback, _showParentHUDCallback, SetStatus);
        DecorationDialog.OpenDialog();
    }

    // The dialog layer holds the collection dialog, which holds this card.
    private SceneNode DialogLayer()
    {
        var dialog = GetComponentInParent<SeasonCollectionDialog>();
        // The new dialog becomes a sibling of the collection dialog. A card outside such a dialog,
        // or one whose dialog has no parent, uses its own node as the layer.
        return dialog?.Node.Parent ?? Node;
    }

    public void OnPurchaseClicked()
    {
        if (_event == null || _reward == null)
            return;
        // The purchase has to come first: ShowRewardDialog presents the event's
        // RewardsBeingPurchased, and SetStatus then reads the new source to redraw the card.
        _event.Purchase(_reward);
        SeasonCollectionEventViewManager.Instance?.ShowRewardDialog();
        SetStatus(false);
    }
}
