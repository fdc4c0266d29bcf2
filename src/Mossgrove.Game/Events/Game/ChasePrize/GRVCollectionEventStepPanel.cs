using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// The game's step row: the framework's row, and for a decoration reward its business, its points and a "new" tag
/// while the player lacks it; tapping such a reward shows the decoration, and closing that brings the list back.
/// </summary>
public sealed partial class GRVCollectionEventStepPanel : CollectionEventStepPanel
{
    private SceneNode? _newTag;
    private SceneNode? _idleDetailsObject;
    private Image? _idleDetailsImage;
    private Label? _idleDetailsText;
    private EventRewardParameter? _reward;
    private Skin? _skin;

    public bool ShowsDetails => _idleDetailsObject?.ActiveSelf == true;
    public bool ShowsNewTag => _newTag?.ActiveSelf == true;

    public override void SetUpCollectionStepPanel(CollectionEventDialog eventDialog, EventRewardParameter? rewardParameter, int step, int activeIndex,
        int firstStep, int lastStep, bool reverseCount, bool showTopPrize, ChestRewardType chest = ChestRewardType.None)
    {
        base.SetUpCollectionStepPanel(eventDialog, rewardParameter, step, activeIndex, firstStep, lastStep, reverseCount, showTopPrize, chest);
        _reward = rewardParameter;
        _skin = IdleChasePrizeIconPeripherals.ShowDetails(rewardParameter, _newTag, _idleDetailsObject, _idleDetailsImage, _idleDetailsText);
        if (_skin != null)
            _popupButton.OnClick.AddListener(OnRewardInfoClick);
    }

    public void OnRewardInfoClick()
    {
        if (_reward is not { EventReward: EventRewardType.IdleSkin } || _skin == null || DecorationInfoDialog.Instance is not { } info || _dialog == null)
            return;
        _dialog.HideDialog();
        info.ShowFromNonPurchaseable(_skin, false, _dialog.OpenDialog);
    }
}
