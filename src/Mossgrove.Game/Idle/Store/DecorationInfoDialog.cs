/*
 * Shows one skin in either of two modes that share a single dialog. Show fills the purchase layout
 * and remembers the item, while ShowFromNonPurchaseable fills the description layout and clears
 * it. Both set the close callback and the closing mode before opening, and ContextualClose reads
 * that mode later. A purchase closes the dialog, sells the item, refills its store slot and saves
 * the skin's business.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// A skin up close: its picture, its business and the points it gives, with its price and a buy button when it comes
/// from the store, or only the description when an event screen shows it as a prize.
/// </summary>
public sealed partial class DecorationInfoDialog : BasePopupDialogController
{
    /// <summary>
    /// With 5 points and a business called Bakery this reads "Gives +5 Bakery Decoration Points!".
    /// </summary>
    public const string DECORATION_POINTS_STRING = "Gives +{0} {1} Decoration Points!";
    public const string DECORATION_POINTS_STRING_SHORT = "+{0} to {1}!";

    private static DecorationInfoDialog? _instance;

    static DecorationInfoDialog() => Statics.Register(() => _instance = null);

    public static DecorationInfoDialog? Instance => _instance != null ? _instance : null;

    public Label _skinNameText = null!;
    public SceneNode _mainContentLayout = null!;
    public Image _mainSkinIcon = null!;
    public Image _mainBusinessIcon = null!;
    public Label _mainDecorationPointsText = null!;
    public Label _costText = null!;
    public Image _currencyIcon = null!;
    public Button _purchaseButton = null!;
    public SceneNode _nonPurchaseableLayout = null!;
    public Image _nonPurchaseableSkinIcon = null!;
    public Image _nonPurchaseableBusinessIcon = null!;
    public Label _nonPurchaseableDecorationPointsText = null!;
    /// <summary>
    /// The item on sale, or null while a prize is shown, which makes OnPurchaseClicked do nothing.
    /// </summary>
    private SkinPurchaseable? _skinPurchaseable;
    /// <summary>
    /// True makes ContextualClose call CloseDialog, false HideDialog; each show method sets it
    /// anew.
    /// </summary>
    private bool _fullyClose;

    /// <summary>
    /// Picks the label by the active layout, because the other one may still hold text from an
    /// earlier showing.
    /// </summary>
    public string PointsText => _mainContentLayout.ActiveSelf ? _mainDecorationPointsText.Text : _nonPurchaseableDecorationPointsText.Text;

    public Button PurchaseButton => _purchaseButton;

    protected override void Awake()
    {
        _instance = this;
        // Clears the handlers already on the close button, so ContextualClose is attached to it
        // once.
        _closeButton?.OnClick.RemoveAllListeners();
        _closeButton?.OnClick.AddListener(ContextualClose);
        _backgroundCloseButton?.OnClick.AddListener(ContextualClose);
        _purchaseButton.OnClick.AddListener(OnPurchaseClicked);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ForgetIfLatest(ref _instance);
        base.OnDestroy();
    }

    /// <summary>
    /// Sets every switch the other mode changes, since the same dialog may last have shown a prize.
    /// </summary>
    public void Show(SkinPurchaseable item, Action? onClose)
    {
        var skin = item.Skin;
        _skinPurchaseable = item;
        _mainContentLayout.SetActive(true);
        _purchaseButton.Node.SetActive(true);
        _nonPurchaseableLayout.SetActive(false);
        _skinNameText.Text = skin.GetDisplayName();
        _costText.Text = item.Cost.ToString(CultureInfo.InvariantCulture);
        _mainDecorationPointsText.Text = string.Format(CultureInfo.InvariantCulture, DECORATION_POINTS_STRING, skin.Points, skin.Business.DisplayName);
        IdleUi.SetPicture(_mainBusinessIcon, IdleUi.BusinessIcon(skin.Business));
        IdleUi.SetPicture(_currencyIcon, IdleUi.CurrencyIcon(item.Currency));
        IdleUi.SetPicture(_mainSkinIcon, item.GetIcon());
        // Worked out only once per showing, so OnPurchaseClicked checks the balance again.
        _purchaseButton.Interactable = item.CanAfford();
        OnHideDialog = onClose;
        _fullyClose = false;
        OpenDialog();
    }

    /// <summary>
    /// Here the caller chooses how the dialog closes, whereas Show always picks HideDialog.
    /// </summary>
    public void ShowFromNonPurchaseable(Skin skin, bool fullyCloses, Action? onClose)
    {
        _skinPurchaseable = null;
        _mainContentLayout.SetActive(false);
        _purchaseButton.Node.SetActive(false);
        _nonPurchaseableLayout.SetActive(true);
        _skinNameText.Text = skin.GetDisplayName();
        _nonPurchaseableDecorationPointsText.Text = string.Format(CultureInfo.InvariantCulture, DECORATION_POINTS_STRING_SHORT, skin.Points, skin.Business.DisplayName);
        IdleUi.SetPicture(_nonPurchaseableBusinessIcon, IdleUi.BusinessIcon(skin.Business));
        IdleUi.SetPicture(_nonPurchaseableSkinIcon, skin.GetIcon());
        OnHideDialog = onClose;
        _fullyClose = fullyCloses;
        OpenDialog();
    }

    /// <summary>Back to the store keeps the menu's input held for it; leaving for good hands input back.</summary>
    public void ContextualClose()
    {
        if (_fullyClose)
            CloseDialog();
        else
            HideDialog();
    }

    public void OnPurchaseClicked()
    {
        if (_skinPurchaseable is not { } item || !item.CanAfford())
            return;
        IdleGame.Instance?.StateMachine?.SetState<PrizeScreenIdleState>();
        // Detaches the onClose given to Show before the dialog closes, so the sale does not lead
        // back through it.
        OnHideDialog = null;
        _fullyClose = true;
        CloseDialog();
        // Must come before the slot moves on: the store leaves out only skins already owned, so an
        // unsold one would still count as available.
        item.Purchase();
        // The slot is found by reference, so it must still hold this very item; if none does,
        // nothing is refilled.
        DecorateStoreDialog.Instance?.GetDialogSlot(item)?.NextPurchaseable();
        IdleGameDataManager.Instance?.SaveSingleBusinessData(item.Skin.Business.BusinessName, IdleGameDataSaveType.IDLE_MAIN);
    }
}
