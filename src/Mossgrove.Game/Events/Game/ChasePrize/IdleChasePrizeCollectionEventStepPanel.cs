using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// A step row of a chase-prize event: never locked, the decoration's details on the current and later steps only,
/// and a tap on a decoration reward shows it while the event's list waits hidden.
/// </summary>
public sealed partial class IdleChasePrizeCollectionEventStepPanel : CollectionEventStepPanel
{
    private IdleChasePrizeIconPeripherals _peripherals = null!;
    private EventRewardParameter? _reward;
    private Skin? _skin;

    public IdleChasePrizeIconPeripherals Peripherals => _peripherals;

    public override void SetUpCollectionStepPanel(CollectionEventDialog eventDialog, EventRewardParameter? rewardParameter, int step, int activeIndex,
        int firstStep, int lastStep, bool reverseCount, bool showTopPrize, ChestRewardType chest = ChestRewardType.None)
    {
        base.SetUpCollectionStepPanel(eventDialog, rewardParameter, step, activeIndex, firstStep, lastStep, reverseCount, showTopPrize, chest);
        _reward = rewardParameter;
        _lockImage.SetActive(false);
        if (rewardParameter != null)
            _peripherals.SetUp(rewardParameter, step >= activeIndex);
        _popupButton.Interactable = false;
        if (rewardParameter is not { EventReward: EventRewardType.IdleSkin } || IdleGame.Instance is not { } idle)
            return;
        _skin = idle.FindSkinFromEventReward(rewardParameter);
        _popupButton.Interactable = true;
        _popupButton.OnClick.AddListener(OnRewardInfoClick);
    }

    public void OnRewardInfoClick()
    {
        if (_reward is not { EventReward: EventRewardType.IdleSkin } || _skin == null || DecorationInfoDialog.Instance is not { } info || _dialog == null)
            return;
        _dialog.HideDialog(true);
        info.ShowFromNonPurchaseable(_skin, false, _dialog.OpenDialog);
    }
}
