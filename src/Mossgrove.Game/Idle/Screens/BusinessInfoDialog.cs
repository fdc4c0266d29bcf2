/*
 * Shows one business's rewards and the price of its next step, and passes a tap on the button to
 * the idle state machine. OpenDialog stores the business and fills every row before the base class
 * opens the dialog. OnUpgradeClicked takes no cash and raises no level itself: it gives the
 * business to the matching state and switches to it. Closing likewise goes through
 * BusinessInfoIdleState. The latest instance is kept in a static field, which Awake sets and the
 * callback registered with Statics clears.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// An open business's information: this level's and the next level's rewards, its points toward the next step and the
/// green cash the step costs; the button takes the step (or, at level 0, opens the business).
/// </summary>
public sealed partial class BusinessInfoDialog : BasePopupDialogController
{
    public const string SFX = "button_click";

    private static BusinessInfoDialog? _instance;

    static BusinessInfoDialog() => Statics.Register(() => _instance = null);

    public static BusinessInfoDialog? Instance => _instance != null ? _instance : null;

    public ProgressBar _progressBar = null!;
    public Button _upgradeButton = null!;
    public BusinessCurrentRewardUI _currentReward = null!;
    public BusinessNextRewardUI _nextReward = null!;
    public SceneNode _lockedParent = null!;
    public SceneNode _unlockedParent = null!;
    public Image _businessIcon = null!;
    public Label _businessNameText = null!;
    public Label _cashText = null!;
    public Image _cashIcon = null!;
    public Label _unlockText = null!;
    public Label _upgradeCalloutText = null!;
    public Label _titleText = null!;
    private Business? _business;
    private RectBox? _column;

    public Business? Business => _business;

    public string Title => _titleText.Text;

    protected override void Awake()
    {
        _instance = this;
        // Handlers bound to the close button earlier are removed, so that they don't run beside
        // OnCloseClicked, which leaves closing to the idle state.
        _closeButton?.OnClick.RemoveAllListeners();
        _closeButton?.OnClick.AddListener(OnCloseClicked);
        _backgroundCloseButton?.OnClick.AddListener(OnCloseClicked);
        _upgradeButton.OnClick.AddListener(OnUpgradeClicked);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ForgetIfLatest(ref _instance);
        base.OnDestroy();
    }

    public void OpenDialog(Business business)
    {
        _business = business;
        _upgradeButton.Interactable = business.CanUpgrade();
        // Level 0 means the business is not opened yet: the title and the points line then speak
        // of unlocking, and from level 1 on of upgrading.
        var open = business.GetCurrentUpgradeLevel() >= 1;
        _lockedParent.SetActive(!open);
        _unlockedParent.SetActive(open);
        _titleText.Text = IdleUi.Text(open ? "upgrade_business_title" : "unlock_business_title");
        if (business.GetNextUpgrade() is { } row)
        {
            _progressBar.MaxValue = row.DecorationsPoints;
            _progressBar.Value = business.GetDeltaDecorationPointsProgress(row);
            // A step costing 50 shows the callout, the icon and the amount; a step costing 0 hides
            // all three and shows the free line in their place.
            var paid = row.Cash > 0;
            _cashText.Text = row.Cash.ToString(CultureInfo.InvariantCulture);
            _cashText.Node.SetActive(paid);
            _cashIcon.Node.SetActive(paid);
            _upgradeCalloutText.Node.SetActive(paid);
            _unlockText.Node.SetActive(!paid);
        }
        IdleUi.SetPicture(_businessIcon, IdleUi.BusinessIcon(business));
        _businessNameText.Text = business.DisplayName;
        _currentReward.Show(business);
        _nextReward.Show(business);
        // Laid out now, so the dialog never shows a frame of the last business's rows or takes a tap meant for them.
        if (_column != null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(_column);
        SoundManager.TryPlay(SFX);
        base.OpenDialog();
    }

    public void OnUpgradeClicked()
    {
        // The button's look dates from the last OpenDialog, so CanUpgrade is asked again at the
        // click. Without a state machine there is nothing to switch to and the click does nothing.
        if (_business is not { } business || !business.CanUpgrade() || IdleGame.Instance?.StateMachine is not { } machine)
            return;
        // Each branch also needs its state's instance. If that is missing the click is dropped,
        // and a business at level 1 or above does not fall through to the opening screen.
        if (business.GetCurrentUpgradeLevel() >= 1 && BusinessUpgradedIdleState.Instance is { } upgraded)
        {
            // The business is handed over before SetState, so the state already has it when it is
            // entered.
            upgraded.Business = business;
            machine.SetState(upgraded);
        }
        else if (business.GetCurrentUpgradeLevel() == 0 && BusinessUnlockedScreenIdleState.Instance is { } opening)
        {
            opening.Business = business;
            machine.SetState(opening);
        }
    }

    public void OnCloseClicked() => BusinessInfoIdleState.Instance?.OnCloseClicked();
}
