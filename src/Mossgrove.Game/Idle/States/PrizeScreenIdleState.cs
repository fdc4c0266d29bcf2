using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// The map itself: businesses show their rewards, and a tap collects a ready reward, opens a promotion's event, the
/// video offer, a business's lock or level-zero note, or the information of an open business.
/// </summary>
public class PrizeScreenIdleState : State
{
    private static PrizeScreenIdleState? _instance;

    static PrizeScreenIdleState() => Statics.Register(() =>
    {
        _instance = null;
        OpenEventDialog = null;
    });

    public static PrizeScreenIdleState? Instance => _instance != null ? _instance : null;

    // What each tap test looks at: a ready reward on its bubble or building, a building alone, a decoration's
    // picture, the video offer.
    public int _businessLayerMask = IdleLayers.Mask(IdleLayers.Business, IdleLayers.Reward);
    public int _lockLayerMask = IdleLayers.Mask(IdleLayers.Business);
    public int _decorationPromoLayerMask = IdleLayers.Mask(IdleLayers.Decoration);
    public int _videoAdLayerMask = IdleLayers.Mask(IdleLayers.VideoAd);

    protected override void Awake() => _instance = this;

    /// <summary>Opens the dialog of a running event by its id, not auto-started; installed by the live events.</summary>
    public static Action<string>? OpenEventDialog { get; set; }

    public override void OnEnter()
    {
        IdleViewModes.Set(BusinessView.ViewMode.PRIZE_SCREEN);
        PrizeScreen.Instance?.Show();
        EventUI.Instance?.Show();
    }

    public override void OnExit()
    {
        if (BusinessLockedDialog.Instance is { } locked)
            locked.CloseDialog();
        PrizeScreen.Instance?.Hide();
        EventUI.Instance?.Hide();
    }

    public override void OnStateUpdate() => PrizeScreen.Instance?.UpdateButtonVisibility();

    /// <summary>A tap that reached the map; the first test that applies ends it.</summary>
    public void HandleClick()
    {
        if (IdleScrolling.Instance is { } scrolling && scrolling.IsMouseOverUI())
            return;
        if (CheckForRewardClicked() || CheckForPromoDecorationClicked() || CheckForVideoAdClicked())
            return;
        CheckForBusinessClicked();
    }

    private bool CheckForRewardClicked()
    {
        if (!IdleTutorialManager.CanCollectBusinessReward())
            return false;
        // The ready marker floats above its building's box; a tap on either collects.
        var business = MapTapTest.Find<Business>(_businessLayerMask);
        if (business is null || !business.HasRewardAvailable())
            return false;
        business.Collect();
        return true;
    }

    private bool CheckForPromoDecorationClicked()
    {
        if (IdleStateHelpers.TutorialRunning)
            return false;
        var slot = MapTapTest.Find<Decoration>(_decorationPromoLayerMask);
        if (slot is null || !slot.ShouldShowPromo() || slot.GetPromoEventID() is not { } id || OpenEventDialog is null)
            return false;
        OpenEventDialog(id);
        return true;
    }

    private bool CheckForVideoAdClicked()
    {
        if (IdleStateHelpers.TutorialRunning || MapTapTest.Find<IdleVideoAdView>(_videoAdLayerMask) is not { } view)
            return false;
        view.OnClicked();
        return true;
    }

    private void CheckForBusinessClicked()
    {
        if (IdleStateHelpers.TutorialRunning || MapTapTest.Find<Business>(_lockLayerMask) is not { } business)
            return;
        if (business.IsLocked())
            business.BusinessView?.BusinessLockedPopup?.Show();
        else if (business.GetCurrentUpgradeLevel() == 0)
            business.BusinessView?.BusinessLevelZeroPopup?.Show();
        else if (business.GetNextUpgrade() is not null && BusinessInfoIdleState.Instance is { } info)
        {
            info.Business = business;
            _stateMachine.SetState(info);
        }
    }
}
