using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Sells the premium pass of one season pass. There is one instance, kept across scene loads, set up by whoever
/// opens it (the pass dialog's activate button, a shop tile, the out-of-moves offer). The buy button reports a
/// purchase at once and the dialog turns to its thank-you content; the store's payout is what opens the VIP track.
/// </summary>
public partial class PremiumPassUnlockDialog : BaseEventDialog
{
    public enum State
    {
        NONE = 0,
        PRE_PURCHASE = 1,
        POST_PURCHASE = 2,
    }

    private static PremiumPassUnlockDialog? _instance;

    static PremiumPassUnlockDialog() => Statics.Register(() => _instance = null);

    public static PremiumPassUnlockDialog? Instance => _instance != null && !_instance.IsDestroyed ? _instance : null;

    /// <summary>A dialog being replaced is forgotten at once, before its destruction has run, so the new one takes its place.</summary>
    public static void ForgetInstance() => _instance = null;

    protected IAPShopItem _buyButton = null!;
    protected SceneNode? _expiredBlurbParent;
    protected SceneNode? _extraMovesParent;
    protected Label? _extraMovesText;
    protected Button? _tapToContinueButton;
    protected SceneNode? _prePurchaseParent;
    protected SceneNode? _postPurchaseParents;
    protected Label? _upsellText;
    protected string _freePlayerContentString = "";
    protected string _paidPlayerContentString = "";
    protected SeasonPassEventOrganizer? organizer;
    protected bool _isNested = true;
    private Action? _onCloseDefaultCallback;
    private Action? _onCloseActivatePremiumCallback;
    protected State _dialogState;

    public Action? OnCloseDefaultCallback { get => _onCloseDefaultCallback; set => _onCloseDefaultCallback = value; }
    public Action? OnCloseActivatePremiumCallback { get => _onCloseActivatePremiumCallback; set => _onCloseActivatePremiumCallback = value; }
    public State DialogState => _dialogState;
    public SeasonPassEventOrganizer? PassOrganizer => organizer;
    public IAPShopItem BuyButton => _buyButton;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
        _buyButton.SetPurchaseSuccessCallback(OnPurchaseComplete);
        if (_closeButton != null)
        {
            _closeButton.OnClick.RemoveAllListeners();
            _closeButton.OnClick.AddListener(OnCloseClicked);
        }
        _tapToContinueButton?.OnClick.AddListener(OnContinueClicked);
        base.Awake();
        World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _onCloseDefaultCallback = null;
        _onCloseActivatePremiumCallback = null;
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public virtual void SetUpDialog(string eventID, BaseEventIcon? originIcon, string analyticsItemType, string analyticsItemName, string analyticsSource,
        string analyticsSubsource, bool showExtraMovesRibbon, bool isNested, int numExtraMoves)
    {
        base.SetUpDialog(eventID, originIcon);
        organizer = EventManager.Instance?.GetEventOrganizer(eventID) as SeasonPassEventOrganizer;
        // The button sells the pass's own product, the store's default one unless the pass names another.
        if (organizer != null && organizer.SeasonPassEventData.VipPassProductID.Length > 0 && _buyButton.ProductID != organizer.SeasonPassEventData.VipPassProductID)
        {
            _buyButton.ProductID = organizer.SeasonPassEventData.VipPassProductID;
            _buyButton.UpdateText();
        }
        _buyButton.SetIAPAnalytics(analyticsItemType, analyticsItemName, analyticsSource, analyticsSubsource);
        _isNested = isNested;
        _extraMovesParent?.SetActive(showExtraMovesRibbon);
        if (_extraMovesText != null)
            _extraMovesText.Text = "+" + numExtraMoves.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        _dialogState = State.PRE_PURCHASE;
        UpdateView();
    }

    /// <summary>
    /// Also the close button's way out. The default callback runs on every hiding, after a purchase too; an opener
    /// that is not another event dialog gets the menu's input back here.
    /// </summary>
    public override void HideDialog()
    {
        _dialogState = State.NONE;
        var onClose = _onCloseDefaultCallback;
        _onCloseDefaultCallback = null;
        _onCloseActivatePremiumCallback = null;
        onClose?.Invoke();
        base.HideDialog();
        if (_isNested)
            return;
        if (organizer != null)
            organizer.DialogIsOpen = false;
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }

    public void OnCloseClicked() => HideDialog();

    public void OnContinueClicked()
    {
        var activate = _onCloseActivatePremiumCallback;
        _onCloseActivatePremiumCallback = null;
        activate?.Invoke();
        HideDialog();
    }

    public void OnPurchaseComplete()
    {
        _dialogState = State.POST_PURCHASE;
        UpdateView();
        organizer?.OnVIPUnlock();
    }

    protected override void Update()
    {
        base.Update();
        UpdateView();
    }

    protected void UpdateView()
    {
        if (!IsDialogShowing)
            return;
        switch (_dialogState)
        {
            case State.POST_PURCHASE:
                _prePurchaseParent?.SetActive(false);
                _postPurchaseParents?.SetActive(true);
                DisableCloseButtons();
                break;
            case State.PRE_PURCHASE:
                _prePurchaseParent?.SetActive(true);
                _postPurchaseParents?.SetActive(false);
                if (_upsellText != null && _freePlayerContentString.Length > 0 && _paidPlayerContentString.Length > 0)
                    _upsellText.Text = EngineAdsBase.InterstitialsAreEnabled() ? _freePlayerContentString : _paidPlayerContentString;
                var expired = organizer?.IsExpired ?? false;
                _buyButton.Node.SetActive(organizer != null && !expired);
                _expiredBlurbParent?.SetActive(organizer != null && expired);
                break;
        }
    }

    /// <summary>
    /// Leaving the scene drops the sale in progress. A dialog that was showing counts itself closed with the popup
    /// queue, or the queue's open count would never return to nothing and every later popup would wait for good.
    /// </summary>
    protected override void OnActiveSceneChanged(Scene current, Scene next)
    {
        _dialogState = State.NONE;
        _onCloseDefaultCallback = null;
        _onCloseActivatePremiumCallback = null;
        base.OnActiveSceneChanged(current, next);
        if (IsDialogShowing)
            HideWithoutCallback();
        else if (_dialogCanvas != null)
            _dialogCanvas.Enabled = false;
    }
}
