/*
 * Drives one card of the business list. Show reads the business and sets the whole card at once,
 * choosing between locked, running, ready to collect and complete; there is no Update here, so a
 * change in the business appears only after another Show. The click handlers use the business
 * stored by Show and check its condition again before acting. Upgrading runs the caller's action
 * and tells the list's state, while collecting closes the list and scrolls the map to the reward.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// One business in the list: its rewards, its points toward the next step and the step's cash, and buttons to upgrade,
/// collect a ready reward, or hear what it still needs. A business without a reward yet shows dark, as a silhouette.
/// </summary>
public sealed partial class BusinessUI : SceneActor
{
    public const string PANEL_NAME = "BusinessUI_Panel_{0}";
    public const string UPDATE_BUTTON_NAME = "BusinessUI_UpdateButton_{0}";

    public ProgressBar _progressBar = null!;
    public BusinessCurrentRewardUI _currentRewardUI = null!;
    public BusinessNextRewardUI _nextRewardUI = null!;
    public Button _upgradeButton = null!;
    public Label _businessNameText = null!;
    public string _collectDecorationsBlurb = "collect_decorations";
    public Label _collectDecorationsText = null!;
    public Label _cashText = null!;
    public SceneNode _lockedDisplay = null!;
    private Business? _business;
    /// <summary>
    /// Null unless the last Show found enough decoration points for the next step. Cash is not part
    /// of that test, so HasUpgradeAction alone doesn't mean the step can be taken.
    /// </summary>
    private Action? _onUpgradeAction;
    public BusinessImageSwap _arrowImage = null!;
    public SceneNode _notificationIcon = null!;
    public Image _businessIcon = null!;
    public SceneNode _upgradeText = null!;
    public string _lockedImage = "idle_ui/panel_locked";
    public string _unlockedImage = "ui/card";
    public Image _background = null!;
    /// <summary>
    /// Gathered once in Awake, so a BusinessImage added to the card later is not recoloured.
    /// </summary>
    private readonly List<BusinessImage> _imagesToAdjustColor = new();
    public SceneNode _collectNowParent = null!;
    public Button _collectNowButton = null!;
    public Image _collectNowImage = null!;
    public Label _collectNowText = null!;
    public BusinessUIPopup _popup = null!;
    public Button _cantUpradeButton = null!;
    public Button _lockedButton = null!;

    public RectBox RectTrans => Node.GetComponent<RectBox>()!;

    public Business? Business => _business;

    public bool HasUpgradeAction => _onUpgradeAction is not null;

    /// <summary>
    /// The buttons are used here without null checks. Build keeps the node inactive while it fills
    /// the fields and activates it only at the end.
    /// </summary>
    protected override void Awake()
    {
        _upgradeButton.OnClick.AddListener(OnUpgradeClicked);
        _collectNowButton.OnClick.AddListener(CollectNow);
        _cantUpradeButton.OnClick.AddListener(OnCantUpgradeClicked);
        _lockedButton.OnClick.AddListener(OnLockedClicked);
        _imagesToAdjustColor.AddRange(Node.GetComponentsInChildren<BusinessImage>(true));
    }

    public void Show(Business business, Action? onUpgradeAction)
    {
        _business = business;
        // Cleared first, so a card reused for another business, or for one at its last level, does
        // not keep the earlier action.
        _onUpgradeAction = null;
        _currentRewardUI.Show(business);
        _nextRewardUI.Show(business);
        var upper = business.DisplayName.ToUpperInvariant();
        _businessNameText.Text = upper;
        IdleUi.SetPicture(_businessIcon, IdleUi.BusinessIcon(business));
        // Hidden before anything else is decided, because the return for a business without a next
        // step comes before the line that may show it.
        _cantUpradeButton.Node.SetActive(false);
        Node.Name = string.Format(CultureInfo.InvariantCulture, PANEL_NAME, upper);
        _upgradeButton.Node.Name = string.Format(CultureInfo.InvariantCulture, UPDATE_BUTTON_NAME, upper);
        AdjustImageColors(business);
        _currentRewardUI.Node.SetActive(false);
        // A business counts as open here when it has a current reward. The lock, the upgrade
        // button, the arrow and the background all follow this one value.
        var open = business.GetCurrentReward() is not null;
        _currentRewardUI.Node.SetActive(open);
        _lockedDisplay.SetActive(!open);
        _upgradeButton.Node.SetActive(open);
        IdleUi.SetPicture(_background, open ? _unlockedImage : _lockedImage);
        _arrowImage.Node.SetActive(open);
        _arrowImage.Adjust(business.CanUpgrade());
        var ready = business.HasRewardAvailable();
        _collectNowParent.SetActive(ready);
        if (ready && business.GetCurrentReward() is { } reward)
        {
            // The collect button stands in the same place as the current reward, so the reward row
            // is hidden while a reward is ready.
            _currentRewardUI.Node.SetActive(false);
            IdleUi.SetPicture(_collectNowImage, IdleUi.CurrencyIcon(reward.CurrencyType));
            _collectDecorationsText.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
            _collectNowText.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
        }
        var canUpgrade = business.CanUpgrade();
        _upgradeText.SetActive(canUpgrade);
        // At the last level there is no step to show: the bar and its line give way to the level alone.
        var row = business.GetNextUpgrade();
        _progressBar.Node.SetActive(row is not null);
        _collectDecorationsText.Node.SetActive(row is not null && !canUpgrade);
        // The short card needs both an open business and no further step; a locked business keeps
        // the full card even when it has no next step.
        LayOut(complete: open && row is null);
        if (row is null)
        {
            _arrowImage.Node.SetActive(false);
            _upgradeButton.Node.SetActive(false);
            return;
        }
        _progressBar.MaxValue = business.GetDeltaDecorationPointsRequirement(row);
        _progressBar.Value = business.GetDeltaDecorationPointsProgress(row);
        _cashText.Text = row.Cash.ToString(CultureInfo.InvariantCulture);
        _upgradeButton.Interactable = canUpgrade;
        // This clear button lies over the upgrade button and takes the tap while the step can't be
        // taken. A locked card leaves it hidden, since its upgrade button is hidden too and the
        // lock has a button of its own.
        _cantUpradeButton.Node.SetActive(!canUpgrade && open);
        _collectDecorationsText.Text = IdleUi.Format(_collectDecorationsBlurb, business.BusinessName.ToUpperInvariant());
        _notificationIcon.SetActive(canUpgrade);
        // Only points decide here. With enough points but too little cash the action is stored,
        // yet OnUpgradeClicked still stops at CanUpgrade.
        if (business.GetDeltaDecorationPointsProgress(row) >= row.DecorationsPoints)
            _onUpgradeAction = onUpgradeAction;
    }

    /// <summary>The full card, or the short one of a business with no further step, its rows moved to the middle.</summary>
    private void LayOut(bool complete)
    {
        // Half the height the short card loses: (360 - 250) / 2 = 55. The name then moves up from
        // -125 to -70 and the popup down from 230 to 175, so both keep their distance from the
        // card's edges.
        var shift = complete ? (Size.Y - CompleteSize.Y) / 2 : 0;
        RectTrans.SizeDelta = complete ? CompleteSize : Size;
        _businessIcon.Box.SizeDelta = complete ? new Point2(170, 170) : new Point2(230, 230);
        _businessIcon.Box.AnchoredPosition = new Point2(-290, complete ? 22 : 30);
        // The label sits inside a box that carries the position, so the parent is moved, not the
        // label.
        _businessNameText.Node.Parent!.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-290, -125 + shift);
        // These three are alternatives for one place, so they move together whichever of them is
        // visible.
        foreach (var row in new[] { _currentRewardUI.Node, _lockedDisplay, _collectNowParent })
            row.GetComponent<RectBox>()!.AnchoredPosition = new Point2(130, complete ? 0 : 105);
        _popup.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(130, 230 - shift);
    }

    public void AdjustImageColors(Business business)
    {
        foreach (var image in _imagesToAdjustColor)
            image.Adjust(business);
    }

    public void OnUpgradeClicked()
    {
        if (_business is not { } business || !business.CanUpgrade())
            return;
        // The action is null when points were short at the last Show or the caller gave none; the
        // list's state is told of the upgrade either way.
        _onUpgradeAction?.Invoke();
        BusinessesScreenIdleState.Instance?.OnBusinessUpgraded(business);
    }

    public void CollectNow()
    {
        // The card may have been filled some time ago, so the reward is checked again before it is
        // collected.
        if (_business is not { } business || !business.HasRewardAvailable())
            return;
        // The list's close handler runs first, then the reward is collected, and last the map
        // scrolls to that business. A missing state machine or scroller skips only its own step;
        // the reward is collected all the same.
        IdleGame.Instance?.StateMachine?.GetState<BusinessesScreenIdleState>()?.OnCloseClicked();
        business.Collect();
        IdleScrolling.Instance?.SnapToBusinessReward(business);
    }

    public void OnCantUpgradeClicked()
    {
        if (_business is null)
            return;
        // A full bar leaves cash as the thing to ask for, while 8 points of 10 ask for
        // decorations. The answer comes from the bar's values, so it matches what the card shows.
        _popup.Show(_progressBar.Value >= _progressBar.MaxValue
            ? IdleUi.Text("collect_cash_to_upgrade")
            : IdleUi.Format("buy_decorations_to_upgrade", _business.DisplayName.ToUpperInvariant()));
    }

    /// <summary>
    /// Answers a tap on the lock, which Show displays only while the business has no current
    /// reward. It opens nothing and only names the business that needs decorations.
    /// </summary>
    public void OnLockedClicked()
    {
        if (_business is not null)
            _popup.Show(IdleUi.Format("buy_decorations_to_unlock", _business.DisplayName.ToUpperInvariant()));
    }
}
