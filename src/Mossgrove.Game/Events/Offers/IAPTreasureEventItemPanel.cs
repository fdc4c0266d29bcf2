/*
 * Drives one step's panel from set-up to its removal. The free and paid set-ups share
 * SetUpEventItemPanel, then add their own text and click handler. A tap disables the button and
 * goes through an ad, a direct claim or the store; success starts AnimateProductPurchase and
 * failure enables the button again. That routine tells the dialog through _onStepSuccess, pops the
 * rewards and shrinks the card, after which the animator's listeners complete the step in the
 * dialog and destroy the panel. The place counter _activeIndex, the ordered _stepRewards and the
 * one-way _scaledOut flag are shared along this path.
 */
using System.Collections;
using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// One step of the treasure chain: its bundle and rewards, its price, "FREE" or the ad mark, and its button, live only
/// on the current step. Its look follows its distance from the current step. Taken, its rewards pop out, it shrinks
/// away and the dialog moves the next ones up. A tap that fails (no ad, ad cut short, purchase failed, deferred or
/// refused) brings the button back.
/// </summary>
public sealed partial class IAPTreasureEventItemPanel : SceneActor
{
    public const int SHRINK_ANIMATOR_STATE = 0;
    public const string HIDE_PANEL_TRIGGER = "HidePanel";
    public const string SCALE_IN_PANEL_TRIGGER = "ScaleInPanel";
    public const string TWO_STEPS_AWAY_TRIGGER = "TwoStepsAway";
    public const string ONE_STEP_AWAY_TRIGGER = "OneStepAway";
    public const string ACTIVE_TRIGGER = "Active";
    public const string CLAIM_PRIZES_TRIGGER = "ClaimPrizes";
    public const string SCALE_OUT_PANEL_TRIGGER = "ScaleOutPanel";

    private Animator _itemPanelAnimator = null!;
    private AnimatorStateHandler _animatorHandler = null!;
    private RectBox _rewardParent = null!;
    private readonly List<RectBox> _rewardSlots = new();
    private readonly List<DingDongContainer_UI> _dingDongContainers = new();
    private string _dingDongSFX = "";
    private string _panelCloseSFX = "";
    private Button _purchaseButton = null!;
    private Label _priceText = null!;
    private string _freeText = "FREE";
    private Image? _videoAdImage;
    private Image? _picture;
    private Label? _titleText;
    private string _eventID = "";
    private string _productID = "";
    private string _analyticsItemType = "";
    private string _analyticsItemName = "";
    private string _analyticsSubsource = "";
    private bool _displayVideoAd;
    /// <summary>
    /// The place UpdateActiveState will show on its next call, so after each call it is one less
    /// than the place on screen. Below zero the look no longer changes.
    /// </summary>
    private int _activeIndex;
    /// <summary>
    /// Chest rewards come first. PlaceRewards and AnimateProductPurchase both walk this order,
    /// which keeps each pop over its own icon.
    /// </summary>
    private List<EventRewardParameter> _stepRewards = new();
    private ChestRewardType _chestType;
    private Action? _onStepSuccess;

    public Button PurchaseButton => _purchaseButton;
    public int Step { get; private set; }
    public string PriceText => _priceText.Text;
    public string ProductID => _productID;
    public bool ShowsVideoAd => _videoAdImage?.Node.ActiveSelf == true;
    public string LastTrigger { get; private set; } = "";

    private IAPTreasureEventOrganizer? Organizer => EventManager.Instance?.GetEventOrganizer(_eventID) as IAPTreasureEventOrganizer;

    public void SetUpEventItemPanel(string eventID, int step, int activeIndex, Action onStepSuccess, Action onStepComplete)
    {
        _eventID = eventID;
        Step = step;
        // Without an organizer only the event id and step are stored: no rewards are placed and no
        // callbacks are attached.
        if (Organizer is not { } organizer)
            return;
        var data = organizer.IAPTreasureEventData;
        var stepData = data.IAPTreasureEventSteps[step];
        _productID = stepData.ProductID;
        _purchaseButton.Node.Name = "treasure_step_" + step;
        _analyticsItemType = stepData.AnalyticsItemType;
        _analyticsItemName = stepData.AnalyticsItemName;
        _displayVideoAd = stepData.IsVideoAd;
        _analyticsSubsource = data.AnalyticsSubsource;
        _chestType = stepData.ChestType;
        if (_videoAdImage != null)
        {
            _videoAdImage.Node.SetActive(_displayVideoAd);
            _priceText.Node.SetActive(!_displayVideoAd);
        }
        if (_titleText != null)
            _titleText.Text = EventStrings.Get(_analyticsItemName);
        if (_picture != null)
            _picture.Sprite = UiStyle.Sprite(OfferEventContent.StepPicture(stepData));
        // The chest's rewards first; the order inside each group is of no account.
        _stepRewards = stepData.StepRewards.OrderByDescending(r => _chestType != ChestRewardType.None && r.IsInChest).ToList();
        PlaceRewards();
        // Only the panel at place 0 starts out tappable; a later one is enabled by the dialog's
        // OnStepComplete when it becomes first.
        _purchaseButton.Interactable = activeIndex == 0;
        _activeIndex = activeIndex;
        UpdateActiveState();
        _onStepSuccess = onStepSuccess;
        // Both listeners hang on the shrink clip's report: the dialog's callback moves the other
        // panels up, and leaving the state destroys this one.
        _animatorHandler.AddListener(SHRINK_ANIMATOR_STATE, onStepComplete);
        _animatorHandler.AddListenerExit(SHRINK_ANIMATOR_STATE, DestroyPanel);
    }

    /// <summary>One icon for the chest, with a space for each reward it holds, and one container for each other reward.</summary>
    private void PlaceRewards()
    {
        foreach (var container in _dingDongContainers)
            container.Node.SetActive(false);
        foreach (var slot in _rewardSlots)
            slot.Node.SetActive(false);
        // The next unused container. Chest rewards take one container together, so a chest of
        // three and one loose reward fill container 0 with three spaces and container 1 with one.
        var c = 0;
        var chestRewards = 0;
        var chestContainer = -1;
        foreach (var reward in _stepRewards)
        {
            if (_chestType != ChestRewardType.None && reward.IsInChest)
            {
                chestRewards++;
                // Later chest rewards are only counted, since the first one has already placed the
                // chest's icon.
                if (chestRewards > 1 || c >= _dingDongContainers.Count)
                    continue;
                Show(c, reward, 1);
                chestContainer = c++;
            }
            else if (c < _dingDongContainers.Count)
                Show(c++, reward, 1);
        }
        // Show gave the chest a single space; the full count is known only after the loop.
        if (chestContainer >= 0)
            _dingDongContainers[chestContainer].SetActiveSpaces(chestRewards);
    }

    private void Show(int c, EventRewardParameter reward, int spaces)
    {
        var slot = _rewardSlots[c];
        // Old icons are cleared first, and the copied list lets the loop destroy children while it
        // walks them.
        foreach (var child in slot.Node.Children.ToList())
            Destroy(child);
        if (OfferRewardSlots.Place(slot.Node, reward, _chestType) is { } icon)
            icon.SetIconScale(slot.SizeDelta.X, slot.SizeDelta.Y);
        slot.Node.SetActive(true);
        _dingDongContainers[c].Node.SetActive(true);
        _dingDongContainers[c].SetActiveSpaces(spaces);
    }

    public void SetUpEventItemPanel_Free(string eventID, int step, int activeIndex, Action onStepSuccess, Action onStepComplete)
    {
        SetUpEventItemPanel(eventID, step, activeIndex, onStepSuccess, onStepComplete);
        UpdateText_Free();
        _purchaseButton.OnClick.AddListener(ClaimReward);
    }

    public void SetUpEventItemPanel_Paid(string eventID, int step, int activeIndex, Action onStepSuccess, Action onStepComplete)
    {
        SetUpEventItemPanel(eventID, step, activeIndex, onStepSuccess, onStepComplete);
        // Prices may not be known yet, so the text is set now and again once the store is ready.
        if (IAPManager.Instance is { IsInitialized: false } store)
            store.OnInitialize += UpdateText_Paid;
        UpdateText_Paid();
        _purchaseButton.OnClick.AddListener(PurchaseProduct);
    }

    public void UpdateText_Free() => _priceText.Text = _freeText;

    public void UpdateText_Paid()
    {
        // The store's OnInitialize may call this after the panel is gone, when there is no label
        // left to write to.
        if (IsDestroyed)
            return;
        if (IAPManager.Instance is not { } store)
            _priceText.Text = "";
        else
            _priceText.Text = store.GetProduct(_productID) is { } product ? product.Metadata.LocalizedPriceString : store.GetNoPriceString();
    }

    /// <summary>A free step; one that asks for an ad is claimed without one while rewarded ads are off.</summary>
    public void ClaimReward()
    {
        // Disabled before anything else, so a second tap cannot claim the step again while an ad
        // or the animation runs.
        DisablePurchaseButton();
        if (!_displayVideoAd || !EngineAdsBase.AdsAreEnabled())
        {
            StartRewardClaim_Free();
            return;
        }
        var analytics = AnalyticsManager.Instance;
        const string source = "freemiumRewardAd";
        // False means no ad was started, so the button comes back here; otherwise AdViewCallback
        // decides.
        if (!EngineAdsBase.ShowRewardedAd(AdViewCallback, source, "", analytics?.GetAnalyticSceneName() ?? "", analytics?.GetAnalyticNameFromType(source) ?? ""))
            EnablePurchaseButton();
    }

    public void AdViewCallback(string AdId, bool Success)
    {
        if (IsDestroyed)
            return;
        if (Success)
            StartRewardClaim_Free();
        else
            EnablePurchaseButton();
    }

    public void StartRewardClaim_Free()
    {
        // Progress moves first because the routine's _onStepSuccess makes the dialog ask whether
        // the final step is completed and which panel comes next.
        Organizer?.UpdateEventProgress_Manual();
        StartRoutine(AnimateProductPurchase());
    }

    public void PurchaseProduct()
    {
        DisablePurchaseButton();
        // The first callback plays the claim and the second gives the button back; either may
        // arrive after the panel is destroyed, so both paths check for that.
        OfferPurchase.Start(_productID, _analyticsItemType, _analyticsSubsource, "mainGame", StartRewardClaim_Paid, EnablePurchaseButton);
    }

    /// <summary>The step itself is taken when the purchase result reaches the event; the panel only shows it.</summary>
    public void StartRewardClaim_Paid()
    {
        if (!IsDestroyed)
            StartRoutine(AnimateProductPurchase());
    }

    /// <summary>Waits for the store's dialogs, then pops each reward out of its container and shrinks the panel away.</summary>
    public IEnumerator AnimateProductPurchase()
    {
        while (IAPDialogsController.Instance is { IsShowingIAPDialog: true })
            yield return null;
        Trigger(CLAIM_PRIZES_TRIGGER);
        // The dialog drops this panel from its list and adds the next one while the rewards still
        // pop. This panel's _activeIndex is already -1, so the dialog's update does not replace
        // the claim animation.
        _onStepSuccess?.Invoke();
        var c = 0;
        for (var i = 0; i < _stepRewards.Count; i++)
        {
            // A container with no free spot passes the turn to the next. Five loose rewards use up
            // containers 0 to 3, so the fifth gets c = 4, has no pop and shrinks the panel
            // directly.
            if (c < _dingDongContainers.Count && !_dingDongContainers[c].IsSpotAvailable)
            {
                yield return Wait.Seconds(0.1f);
                c++;
            }
            var last = i == _stepRewards.Count - 1;
            // The last pop carries ScaleOutPanel as its callback, so the card leaves only when
            // that pop calls it.
            if (c < _dingDongContainers.Count && _dingDongContainers[c].IsSpotAvailable)
                EventDingDongFactory.Instance?.CreateRewardDingDong(_stepRewards[i], _dingDongContainers[c].GetAvailableSpace(), last ? ScaleOutPanel : null);
            else if (last)
                ScaleOutPanel();
            if (!string.IsNullOrEmpty(_dingDongSFX))
                SoundManager.TryPlay(_dingDongSFX);
            // Three loose rewards pop 0.3 seconds apart: 0.2 here and 0.1 for changing container.
            if (!last)
                yield return Wait.Seconds(0.2f);
        }
        // With no rewards the loop never runs, and with no factory no pop carries the callback, so
        // the shrink starts here. A second call is harmless because of _scaledOut.
        if (_stepRewards.Count == 0 || EventDingDongFactory.Instance == null)
            ScaleOutPanel();
    }

    public void UpdateActiveState()
    {
        if (_activeIndex < 0)
            return;
        // A panel set up at place 2 shows two steps away, then one step away, then active on the
        // following calls, and after that the method returns early.
        Trigger(_activeIndex switch
        {
            0 => ACTIVE_TRIGGER,
            1 => ONE_STEP_AWAY_TRIGGER,
            2 => TWO_STEPS_AWAY_TRIGGER,
            _ => HIDE_PANEL_TRIGGER,
        });
        _activeIndex--;
    }

    public void ScaleInPanel() => Trigger(SCALE_IN_PANEL_TRIGGER);

    /// <summary>
    /// Set once and never cleared, so the shrink and its sound run a single time however many paths
    /// ask for them.
    /// </summary>
    private bool _scaledOut;

    public void ScaleOutPanel()
    {
        if (_scaledOut || IsDestroyed)
            return;
        _scaledOut = true;
        Trigger(SCALE_OUT_PANEL_TRIGGER);
        if (!string.IsNullOrEmpty(_panelCloseSFX))
            SoundManager.TryPlay(_panelCloseSFX);
    }

    public void DestroyPanel()
    {
        if (!IsDestroyed)
            Destroy(Node);
    }

    private void Trigger(string trigger)
    {
        LastTrigger = trigger;
        _itemPanelAnimator.SetTrigger(trigger);
    }

    public void AllowButtonInteractivity(bool allow)
    {
        // Ad and store callbacks can come after the button is destroyed, so a late call does
        // nothing.
        if (_purchaseButton != null && !_purchaseButton.IsDestroyed)
            _purchaseButton.Interactable = allow;
    }

    public void EnablePurchaseButton() => AllowButtonInteractivity(true);

    public void DisablePurchaseButton() => AllowButtonInteractivity(false);

    protected override void OnDestroy()
    {
        // Drops the click handlers and the dialog's callback, so neither can be reached through a
        // destroyed panel.
        _purchaseButton?.OnClick.RemoveAllListeners();
        _onStepSuccess = null;
    }
}
