using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The reward dialog the player taps open: a wrapped gift stands in the middle; a tap shakes it open, the rewards of
/// the step come out into their slots and shimmer, and a second tap collects them. Its animation runs on to the end
/// by itself after the second tap, without waiting for anything to fly.
/// </summary>
public sealed partial class InteractableEventRewardDialog : EventRewardDialog
{
    public enum AdditionalAnimatorStates { RevealComplete = 7 }

    private readonly List<RectBox> _rewardParents = new();
    private string _onInputTrigger = "OnInput";
    private string _stepStartIntName = "StepStart";
    private string _startPopulateRewardsTrigger = "StartPopulateRewards";
    private Label? _tapToClaimText;
    private Label? _actionText;
    private Button _inputButton = null!;
    private string _actionSfx = "event_reveal_tap";
    private bool _loopActionSfx = false;
    private string _actionString = "";
    private string _tapToClaimString = "";
    private int _stepIndex;

    private RectBox? _tapTarget;
    private Image? _gift;

    public Button InputButton => _inputButton;

    /// <summary>The wrapped gift the player taps open.</summary>
    public Image? Gift => _gift;

    protected override RectBox? GlowTarget => _tapTarget;

    // The sunburst lights the gift, which stands above the prompt in the tap target.
    protected override float GlowLift => (PromptGap + PromptHeight) / 2;

    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, int stepIndex, string sourceKey)
    {
        _stepIndex = stepIndex;
        // The step's own gift, as its event's meter showed it, is the one opened here.
        if (_gift != null)
            _gift.Sprite = UiStyle.Sprite(LevelCollectionEventStepIcon.GiftPicture(stepIndex));
        base.SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);
        _inputButton.OnClick.RemoveAllListeners();
        _inputButton.OnClick.AddListener(OnRevealRewards);
        _inputButton.Interactable = false;
        if (_actionText != null)
        {
            _actionText.Text = _actionString;
            _actionText.Node.SetActive(true);
        }
        if (_tapToClaimText != null)
        {
            _tapToClaimText.Text = _tapToClaimString;
            _tapToClaimText.Node.SetActive(false);
        }
        _rewardText?.Node.SetActive(false);
        _eventRewardDialogAnimatorStateHandler.AddListener((int)AnimatorStates.ShowRewardDialog, () => _eventRewardDialogAnimator.SetInteger(_stepStartIntName, _stepIndex));
        _eventRewardDialogAnimatorStateHandler.AddListener((int)AnimatorStates.Idle, () => _inputButton.Interactable = true);
        _eventRewardDialogAnimatorStateHandler.AddListener((int)AdditionalAnimatorStates.RevealComplete, RevealStateComplete);
    }

    /// <summary>
    /// One icon per slot; rewards past the slots keep no icon, unused slots are put away. The slots in use stand as one
    /// row about the gift's middle (of three, the middle one a little higher), so a lone prize comes out where the gift was.
    /// </summary>
    protected override void SetUpRewards()
    {
        _rewardIcons = new List<BaseEventRewardIcon>();
        var shown = Math.Min(_rewards.Count, _rewardParents.Count);
        for (var i = 0; i < _rewardParents.Count; i++)
        {
            var slot = _rewardParents[i];
            if (i >= _rewards.Count)
            {
                slot.Node.SetActive(false);
                continue;
            }
            slot.Node.SetActive(true);
            slot.AnchoredPosition = SlotPosition(i, shown);
            if (MakeIcon(_rewards[i], slot.Node) is not { } icon)
                continue;
            _rewardIcons.Add(icon);
            icon.SetIcon(_rewards[i], true);
            icon.SetIconScale(slot.SizeDelta.X, slot.SizeDelta.Y);
            icon.ImmediatelyHideIcon();
        }
    }

    private const float SlotSpacing = 230, MiddleRise = 60;

    public static Point2 SlotPosition(int index, int shown) =>
        new((index - (shown - 1) / 2f) * SlotSpacing, shown == 3 && index == 1 ? MiddleRise : 0);

    protected override void OnPopulateAnimateInRewards()
    {
        _rewardText?.Node.SetActive(true);
        _eventRewardDialogAnimator.SetTrigger(_allowRewardClaimTrigger);
    }

    private void OnRevealRewards()
    {
        _eventRewardDialogAnimator.SetTrigger(_onInputTrigger);
        if (!string.IsNullOrEmpty(_actionSfx))
            SoundManager.TryPlaySingle(_actionSfx, _loopActionSfx, 0);
        _inputButton.Interactable = false;
    }

    private void RevealStateComplete()
    {
        _actionText?.Node.SetActive(false);
        _tapToClaimText?.Node.SetActive(true);
        _inputButton.OnClick.RemoveAllListeners();
        _inputButton.OnClick.AddListener(AcceptRewards);
        _inputButton.Interactable = true;
        _eventRewardDialogAnimator.SetTrigger(_startPopulateRewardsTrigger);
        if (_loopActionSfx)
            SoundManager.Instance?.Stop(_actionSfx);
        if (!string.IsNullOrEmpty(_rewardShowSfx))
            SoundManager.TryPlay(_rewardShowSfx);
    }

    /// <summary>Called from the reveal animation: the rewards come out glowing and shimmer.</summary>
    public void ShowRewardsAnimationEvent()
    {
        foreach (var icon in _rewardIcons)
            icon.ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.GLOW);
        DiagonalRewardShimmer();
    }

    /// <summary>The second tap: nothing flies; the counters take the rewards at once and the animation ends by itself.</summary>
    public override void AcceptRewards()
    {
        _inputButton.Interactable = false;
        if (!string.IsNullOrEmpty(_acceptRewardSfx))
            SoundManager.TryPlay(_acceptRewardSfx);
        _eventRewardDialogAnimator.SetTrigger(_waitForFlyingRewardsTrigger);
        var menu = MainMenuMetaController.Instance;
        menu?.UpdateCoinsText();
        if (_rewards.Any(r => r.EventReward is EventRewardType.Lives or EventRewardType.InfiniteLives))
            Progression.NewLivesTimerManager.Instance?.UpdateState_Flourish();
        if (_rewards.Any(r => r.EventReward == EventRewardType.x2Multiplier))
            X2MultiplierTimer.Instance?.StartTimer();
        menu?.FlourishLevelButton();
    }
}
