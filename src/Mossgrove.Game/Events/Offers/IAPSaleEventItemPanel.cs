using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Events;

/// <summary>
/// One offer step in the sale dialog: its rewards, its price or free label and its button. A step already given
/// keeps its button dead and wears a tick, so it can never be paid for twice.
/// </summary>
public sealed class IAPSaleEventItemPanel
{
    public List<RectBox> _rewardParents = new();
    public Button _purchaseButton = null!;
    public Label _priceText = null!;
    public Label? _titleText;
    public Image? _picture;
    public SceneNode? _givenMark;
    public SceneNode _root = null!;
    private string _eventID = "";
    private int _stepIndex;
    private string _productID = "";
    private string _analyticsItemType = "";
    private string _analyticsItemName = "";
    private string _analyticsSubsource = "";
    public string _analyticsGameLocation = "eventOffer";
    private Action? _closeDialogCallback;

    public string ProductID => _productID;
    public string PriceText => _priceText.Text;
    public Button PurchaseButton => _purchaseButton;

    private IAPSaleEventOrganizer? Organizer => EventManager.Instance?.GetEventOrganizer(_eventID) as IAPSaleEventOrganizer;

    public void SetUpIAPSaleItemPanel(string eventID, int stepIndex, string freeText, Action closeDialogCallback)
    {
        _purchaseButton.OnClick.RemoveAllListeners();
        if (EventManager.Instance?.GetEventOrganizer(eventID) is not IAPSaleEventOrganizer organizer)
            return;
        var step = organizer.IAPSaleEventData.IAPSaleEventSteps[stepIndex];
        _eventID = eventID;
        _stepIndex = stepIndex;
        _productID = step.ProductID;
        _analyticsItemType = step.AnalyticsItemType;
        _analyticsItemName = step.AnalyticsItemName;
        _analyticsSubsource = organizer.IAPSaleEventData.AnalyticsSubsource;
        _closeDialogCallback = closeDialogCallback;
        if (_titleText != null)
            _titleText.Text = EventStrings.Get(_analyticsItemName);
        if (_picture != null)
            _picture.Sprite = UiStyle.Sprite(OfferEventContent.StepPicture(step));
        OfferRewardSlots.Fill(_rewardParents, step.StepRewards.ToArray(), step.ChestType);
        var shown = _rewardParents.Count(s => s.Node.ActiveSelf);
        for (int i = 0, at = 0; i < _rewardParents.Count; i++)
            if (_rewardParents[i].Node.ActiveSelf)
                _rewardParents[i].AnchoredPosition = OfferCards.SaleRewardPosition(at++, shown);
        if (step.IsFreeReward)
        {
            _priceText.Text = freeText;
            _purchaseButton.OnClick.AddListener(ClaimReward);
        }
        else
        {
            if (IAPManager.Instance is { IsInitialized: false } store)
            {
                store.OnInitialize -= UpdateText_Paid;
                store.OnInitialize += UpdateText_Paid;
            }
            UpdateText_Paid();
            _purchaseButton.OnClick.AddListener(PurchaseProduct);
        }
        var given = organizer.IsStepCompleted(stepIndex);
        _purchaseButton.Interactable = !given;
        _givenMark?.SetActive(given);
    }

    /// <summary>
    /// A step given while the dialog is open (a purchase paid out late, after a restart) goes dead at once, so it is
    /// not offered for a second payment; a button held off by a purchase in flight is left as it is.
    /// </summary>
    public void RefreshGiven()
    {
        if (_purchaseButton == null || _purchaseButton.IsDestroyed || !_purchaseButton.Interactable || Organizer?.IsStepCompleted(_stepIndex) != true)
            return;
        _purchaseButton.Interactable = false;
        _givenMark?.SetActive(true);
    }

    /// <summary>The dialog is going: the store forgets this panel's price refresh and its button its actions.</summary>
    public void Release()
    {
        if (IAPManager.Instance is { } store)
            store.OnInitialize -= UpdateText_Paid;
        _purchaseButton.OnClick.RemoveAllListeners();
        _closeDialogCallback = null;
    }

    public void UpdateText_Free(string freeText) => _priceText.Text = freeText;

    public void UpdateText_Paid()
    {
        if (IAPManager.Instance is not { } store)
        {
            _priceText.Text = "";
            return;
        }
        _priceText.Text = store.GetProduct(_productID) is { } product ? product.Metadata.LocalizedPriceString : store.GetNoPriceString();
    }

    public void ClaimReward()
    {
        Organizer?.UpdateEventProgress_Manual();
        _purchaseButton.Interactable = false;
        _closeDialogCallback?.Invoke();
    }

    public void PurchaseProduct()
    {
        _purchaseButton.Interactable = false;
        OfferPurchase.Start(_productID, _analyticsItemType, _analyticsSubsource, _analyticsGameLocation, _closeDialogCallback, EnablePurchaseButton);
    }

    /// <summary>The button comes back after a failed, deferred or refused purchase, unless the step was given meanwhile.</summary>
    public void EnablePurchaseButton()
    {
        if (!_purchaseButton.IsDestroyed)
            _purchaseButton.Interactable = Organizer?.IsStepCompleted(_stepIndex) != true;
    }
}
