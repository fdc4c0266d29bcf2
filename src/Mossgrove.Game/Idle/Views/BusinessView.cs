using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// What the map shows of a business each frame: its lock, the bar toward opening, and the ready reward's marker in the
/// normal map mode. The map's states set the mode of every business.
/// </summary>
public sealed class BusinessView : SceneActor
{
    public enum ViewMode
    {
        NONE = 0,
        PRIZE_SCREEN = 1,
        DECORATE = 2,
    }

    public BusinessRewardView? _rewardView;
    public Business? _business;

    /// <summary>Art name of the business's icon, used wherever the business is pictured.</summary>
    public string Icon = "";

    public SceneNode? _lock;
    public PreUpgradedProgressBar? _preUpgraded;
    public SceneNode? RewardsParent;
    public ViewMode Mode = ViewMode.PRIZE_SCREEN;

    /// <summary>The bubbles a tap on the business shows while it is locked, and while it is open but not yet opened.</summary>
    public BusinessLockedPopup? BusinessLockedPopup;
    public BusinessLockedPopup? BusinessLevelZeroPopup;

    public BusinessRewardView? RewardView => _rewardView;

    protected override void Awake() => _business ??= GetComponent<Business>();

    protected override void Update()
    {
        if (_rewardView == null)
        {
            Report("BusinessRewardView is null on: ");
            HideRewards();
            return;
        }
        if (_business == null)
        {
            if (Mode == ViewMode.PRIZE_SCREEN)
                Report("Business is null on: ");
            HideRewards();
            return;
        }
        UpdateLock(_business);
        if (Mode != ViewMode.PRIZE_SCREEN)
        {
            HideRewards();
            return;
        }
        RewardsParent?.SetActive(true);
        if (_business.HasRewardAvailable())
            _rewardView.ShowReward(_business.GetCurrentReward()!.CurrencyType);
        else
            _rewardView.HideReward();
    }

    private void UpdateLock(Business business)
    {
        var locked = business.IsLocked();
        _lock?.SetActive(locked);
        if (_preUpgraded == null)
            return;
        var showBar = !locked && business.GetCurrentUpgradeLevel() == 0 && !business.CanUpgrade();
        if (showBar)
            _preUpgraded.Show(business);
        else
            _preUpgraded.Hide();
    }

    private void HideRewards()
    {
        RewardsParent?.SetActive(false);
        _rewardView?.HideReward();
    }

    private void Report(string message)
    {
        Log.Error(message + Node.Name);
        CrashReporter.Notify(new InvalidOperationException(message + Node.Name), "info");
    }
}
