/*
 * Shows one step of the pass and carries its claims to the organizer. SetUpPanel stores the
 * callbacks, lets SetUpPrize choose an icon and a way of presenting each track's rewards, and ends
 * in UpdateStatus, which can be called again whenever progress changes. A claim button leads
 * through Claim, which updates the panel, calls the collect callback, then hides or closes the
 * dialog if the track asks for it. Rewards presented at once are finished here by popping them or
 * flying tokens; the others are left to the organizer. The presentation choices made at set-up
 * steer each later claim.
 */
using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Tutorial;

namespace Mossgrove.Events;

/// <summary>
/// One main step of the pass: its number and bar on the path, the free prize on the left and the golden prize on the
/// right, each with a claim button once the step is full and a check once claimed, and the lock over the golden one
/// until the premium pass is bought. A claimed prize pops its rewards where it stood.
/// </summary>
public partial class SeasonPassEventStepPanel : SceneActor
{
    /// <summary>
    /// What happens to the pass dialog on a claim: it stays, hides until rewards are next accepted,
    /// or closes.
    /// </summary>
    public enum DialogClaimBehavior
    {
        None = 0,
        Hide = 1,
        Close = 2,
    }

    /// <summary>
    /// Matches the organizer's CollectRewardStep. The panel only reports the track, the step and
    /// how to present the prize; it changes no saved record itself.
    /// </summary>
    public delegate void CollectReward(SeasonPassEventOrganizer.RewardTrack track, int stepIndex, EventRewardPresentationType presentation, ChestRewardType chest);

    protected RectBox _panelRectTransform = null!;
    protected RectBox _freePrizeParent = null!;
    protected RectBox _freePrizeSkinParent = null!;
    protected Button _freePrizeClaimButton = null!;
    protected SceneNode _freePrizeClaimedCheckmark = null!;
    protected SceneNode _freePrizeDingDongContainer = null!;
    protected Canvas? _freePrizeDingDongContainerCanvas;
    protected RectBox _vipPrizeParent = null!;
    protected RectBox _vipPrizeSkinParent = null!;
    protected Button _vipPrizeClaimButton = null!;
    protected SceneNode _vipPrizeClaimedCheckmark = null!;
    protected SceneNode _vipPrizeDingDongContainer = null!;
    protected Canvas? _vipPrizeDingDongContainerCanvas;
    protected SceneNode _vipLock = null!;
    protected Slider _stepProgressBar = null!;
    protected SceneNode _completeStepCircle = null!;
    protected SceneNode? _completeStepParticles;
    protected SceneNode _incompleteStepCircle = null!;
    protected SceneNode? _incompleteStepPuff;
    protected Label _lockedStepIndexText = null!;
    protected Label _currentStepIndexText = null!;
    protected SceneNode? _inProgressStepBacking;
    protected Label _inProgressStepCountText = null!;
    protected SceneNode _lockedStepIcon = null!;
    protected string _dingDongSFX = "event_reward_collect";
    /// <summary>
    /// Read while the prizes are set up, so changing it later does not affect a panel already
    /// built.
    /// </summary>
    protected bool _hideDialogDuringChestClaim = true;

    protected SeasonPassEventOrganizer? _eventOrganizer;
    /// <summary>
    /// Counts from zero; the number shown on the path is one higher.
    /// </summary>
    protected int _stepIndex;
    protected CollectReward? _collectRewardAction;
    protected Action? _closeDialog, _hideDialog, _showDialog;
    protected Action<EventRewardParameter, SceneNode>? _onClaimCurrency3;
    /// <summary>
    /// A copy of the step data's list, as is the golden one, so that the panel can keep it without
    /// sharing the configured collection.
    /// </summary>
    protected List<EventRewardParameter> _freeStepRewards = new();
    protected List<EventRewardParameter> _vipStepRewards = new();
    protected EventRewardPresentationType _standardPresentationType = EventRewardPresentationType.IMMEDIATE;
    protected EventRewardPresentationType _vipPresentationType = EventRewardPresentationType.IMMEDIATE;
    protected DialogClaimBehavior _standardDialogClaimBehavior;
    protected DialogClaimBehavior _vipDialogClaimBehavior;
    protected ChestRewardType _standardChestType;
    protected ChestRewardType _vipChestType;

    public RectBox PanelRectTransform => _panelRectTransform;
    public int StepIndex => _stepIndex;
    public Button FreeClaimButton => _freePrizeClaimButton;
    public Button VipClaimButton => _vipPrizeClaimButton;
    public SceneNode FreeCheckmark => _freePrizeClaimedCheckmark;
    public SceneNode VipCheckmark => _vipPrizeClaimedCheckmark;
    public SceneNode VipLock => _vipLock;
    public Slider ProgressBar => _stepProgressBar;
    public Label CountText => _inProgressStepCountText;
    public EventRewardPresentationType StandardPresentation => _standardPresentationType;
    public RectBox FreePrizeSkinParent => _freePrizeSkinParent;

    private static bool IsTutorialRunning => TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning;

    /// <summary>
    /// Call once per created panel: a second call would add the step number to the button names
    /// again and create another set of icons.
    /// </summary>
    public virtual void SetUpPanel(SeasonPassEventOrganizer eventOrganizer, SeasonPassEventStepData stepData, SeasonPassEventStepSaveData stepSaveData,
        bool isVIP, int step, int activeIndex, CollectReward collectRewardAction, Action closeDialog, Action hideDialog, Action showDialog,
        Action<EventRewardParameter, SceneNode> onClaimCurrency3, Canvas? parentCanvas, EventRewardIconDescriptionManager chestDescriptionManager)
    {
        _eventOrganizer = eventOrganizer;
        _stepIndex = step;
        _collectRewardAction = collectRewardAction;
        (_closeDialog, _hideDialog, _showDialog, _onClaimCurrency3) = (closeDialog, hideDialog, showDialog, onClaimCurrency3);
        // Makes the buttons distinct across the column: on step index 4, FreeClaim becomes
        // FreeClaim4.
        _freePrizeClaimButton.Node.Name += step.ToString(CultureInfo.InvariantCulture);
        _vipPrizeClaimButton.Node.Name += step.ToString(CultureInfo.InvariantCulture);
        _freeStepRewards = stepData.StepRewards.ToList();
        (_standardPresentationType, _standardDialogClaimBehavior, _standardChestType) =
            SetUpPrize(_freeStepRewards, stepData.ChestType, _freePrizeParent, _freePrizeSkinParent, parentCanvas, chestDescriptionManager, CornerAnchor.BOT_LEFT);
        _vipStepRewards = stepData.VipStepRewards.ToList();
        (_vipPresentationType, _vipDialogClaimBehavior, _vipChestType) =
            SetUpPrize(_vipStepRewards, stepData.VIPChestType, _vipPrizeParent, _vipPrizeSkinParent, parentCanvas, chestDescriptionManager, CornerAnchor.BOT_RIGHT);
        // Comes last because it reads the step index and organizer stored above.
        UpdateStatus(stepData, stepSaveData, isVIP, activeIndex);
    }

    // A chest shows as its chest and opens in the chest dialog; an idle skin sits on its own stand and is revealed in
    // the interactive dialog; anything else pops where it stands.
    private (EventRewardPresentationType, DialogClaimBehavior, ChestRewardType) SetUpPrize(List<EventRewardParameter> rewards, ChestRewardType chest,
        RectBox parent, RectBox skinParent, Canvas? canvas, EventRewardIconDescriptionManager descriptions, CornerAnchor corner)
    {
        // An empty track gets no icon, and its IMMEDIATE result lets Claim stop before it reads a
        // first reward.
        if (rewards.Count == 0)
            return (EventRewardPresentationType.IMMEDIATE, DialogClaimBehavior.None, ChestRewardType.None);
        // Tested before the rewards themselves, so an idle skin inside a chest is presented as
        // part of the chest and not on its own stand.
        if (chest != ChestRewardType.None)
        {
            var icon = ChestEventRewardIcon.Template(chest).Instantiate(parent.Node);
            icon.SetChest(chest);
            icon.SetIconScale(parent.SizeDelta.X, parent.SizeDelta.Y);
            icon.HideIconBacking(true);
            if (icon.SetUpDescriptionPanel(rewards, canvas, corner) is { } panel)
                descriptions.RegisterIconDescription(panel);
            return (EventRewardPresentationType.DIALOG_CHEST, _hideDialogDuringChestClaim ? DialogClaimBehavior.Hide : DialogClaimBehavior.None, chest);
        }
        // Without a chest the first reward alone decides the icon, the stand and the presentation;
        // rewards behind it have no icon here, though PopRewards goes through the whole list.
        var skin = rewards[0].EventReward == EventRewardType.IdleSkin;
        var where = skin ? skinParent : parent;
        if (CollectionEventHeader.MakeIcon(rewards[0], where.Node, true) is { } made)
        {
            made.HideIconBacking(true);
            made.SetUpShowDescriptionButton(null);
        }
        return skin
            ? (EventRewardPresentationType.DIALOG_INTERACTIVE, DialogClaimBehavior.None, ChestRewardType.None)
            : (EventRewardPresentationType.IMMEDIATE, DialogClaimBehavior.None, ChestRewardType.None);
    }

    /// <summary>
    /// Sets each part from the arguments and the organizer's expiry, so it can be repeated at will.
    /// An active index equal to this step means in progress, and a lower one means the step is
    /// still locked.
    /// </summary>
    public void UpdateStatus(SeasonPassEventStepData stepData, SeasonPassEventStepSaveData stepSaveData, bool isVIP, int activeIndex)
    {
        // Both values are called StepGoal, but the saved one is the progress reached and the step
        // data's one is the target.
        var q = stepSaveData.StepGoal;
        var g = stepData.StepGoal;
        var s = _stepIndex;
        _stepProgressBar.Node.SetActive(s > 0);
        // Progress 3 of 4 fills the bar to 0.75; the cast avoids integer division, which would
        // give 0. A goal of zero or less shows a full bar and avoids dividing by zero.
        if (s > 0)
            _stepProgressBar.Value = g <= 0 ? 1 : Math.Clamp((float)q / g, 0, 1);
        // Agrees with the bar for a goal of zero: with no negative progress such a step counts as
        // full from the start.
        var full = q >= g;
        _completeStepCircle.SetActive(full);
        _incompleteStepCircle.SetActive(!full);
        _incompleteStepPuff?.SetActive(activeIndex >= s);
        // The lesson's head start fills the first step on top of what won levels gave it, so its record may hold more
        // than the goal: a full step reads its goal over its goal, not 3/2.
        _inProgressStepCountText.Text = Math.Min(q, g).ToString(CultureInfo.InvariantCulture) + "/" + g.ToString(CultureInfo.InvariantCulture);
        _inProgressStepBacking?.SetActive(activeIndex == s);
        _lockedStepIcon.SetActive(activeIndex < s);
        // A panel without an organizer counts as not expired.
        var expired = _eventOrganizer?.IsExpired ?? false;
        // Buttons and checks are turned off explicitly, since an earlier refresh may have left
        // them on.
        if (!full)
        {
            _completeStepParticles?.SetActive(false);
            _freePrizeClaimButton.Node.SetActive(false);
            _vipPrizeClaimButton.Node.SetActive(false);
            _freePrizeClaimedCheckmark.SetActive(false);
            _vipPrizeClaimedCheckmark.SetActive(false);
            _lockedStepIndexText.Node.SetActive(activeIndex < s);
            // Step index 4 reads 5. Both labels carry the same number, and the active index
            // decides which of them is visible.
            _lockedStepIndexText.Text = (s + 1).ToString(CultureInfo.InvariantCulture);
            _currentStepIndexText.Node.SetActive(activeIndex == s);
            _currentStepIndexText.Text = _lockedStepIndexText.Text;
        }
        else
        {
            _lockedStepIndexText.Node.SetActive(false);
            _currentStepIndexText.Node.SetActive(false);
            // The sparkle marks a full step with nothing claimed; one claim on either track ends
            // it, which Claim also does directly.
            _completeStepParticles?.SetActive(!stepSaveData.StepRewardGiven && !stepSaveData.VipStepRewardGiven);
            // The tutorial can have the free prize claimed even on an expired pass. The golden
            // prize below has no such exception and also needs the premium pass.
            _freePrizeClaimButton.Node.SetActive(!stepSaveData.StepRewardGiven && (IsTutorialRunning || !expired));
            _vipPrizeClaimButton.Node.SetActive(isVIP && !stepSaveData.VipStepRewardGiven && !expired);
            _freePrizeClaimedCheckmark.SetActive(stepSaveData.StepRewardGiven);
            _vipPrizeClaimedCheckmark.SetActive(stepSaveData.VipStepRewardGiven);
        }
        // The lock follows the premium pass alone, so even a full step stays locked without it.
        _vipLock.SetActive(!isVIP);
    }

    /// <summary>
    /// Meant for the moment of purchase, when no golden prize has been claimed: it shows the button
    /// from completion alone and does not look at the claim record.
    /// </summary>
    public void UnlockVIPContent(bool stepComplete)
    {
        _vipPrizeClaimButton.Node.SetActive(stepComplete);
        _vipLock.SetActive(false);
    }

    public void ClaimFreePrize() => Claim(SeasonPassEventOrganizer.RewardTrack.STANDARD, _freePrizeClaimButton, _freePrizeClaimedCheckmark,
        _standardPresentationType, _standardChestType, _standardDialogClaimBehavior, _freeStepRewards, _freePrizeParent, _freePrizeDingDongContainer);

    public void ClaimVIPPrize() => Claim(SeasonPassEventOrganizer.RewardTrack.VIP, _vipPrizeClaimButton, _vipPrizeClaimedCheckmark,
        _vipPresentationType, _vipChestType, _vipDialogClaimBehavior, _vipStepRewards, _vipPrizeParent, _vipPrizeDingDongContainer);

    private void Claim(SeasonPassEventOrganizer.RewardTrack track, Button button, SceneNode check, EventRewardPresentationType presentation,
        ChestRewardType chest, DialogClaimBehavior behavior, List<EventRewardParameter> rewards, RectBox prize, SceneNode pops)
    {
        // The button goes before the reward is collected, so a second press cannot claim the same
        // prize again.
        button.Node.SetActive(false);
        check.SetActive(true);
        _completeStepParticles?.SetActive(false);
        // Collecting comes before hiding or closing the dialog, so the organizer is told of the
        // claim whatever happens to the view.
        _collectRewardAction?.Invoke(track, _stepIndex, presentation, chest);
        switch (behavior)
        {
            case DialogClaimBehavior.Hide:
                _hideDialog?.Invoke();
                // Reopening is left to the organizer for when the rewards are accepted; the
                // assignment replaces a callback that was already waiting there.
                if (_eventOrganizer != null)
                    _eventOrganizer.OnNextAcceptEventRewards = _showDialog;
                break;
            case DialogClaimBehavior.Close:
                _closeDialog?.Invoke();
                break;
        }
        // Chest and interactive prizes are presented elsewhere, and an empty track has nothing to
        // pop. Returning here also skips the tutorial advance in PopRewards.
        if (presentation != EventRewardPresentationType.IMMEDIATE || rewards.Count == 0)
            return;
        // Tokens fly to the season collection's button; with no season collection to fly to they pop like the rest.
        if (rewards[0].EventReward == EventRewardType.Currency_3 && _onClaimCurrency3 != null && ISeasonCollectionTokenButton.Current?.Invoke() != null)
            _onClaimCurrency3(rewards[0], prize.Node);
        else
            StartRoutine(PopRewards(rewards, pops, true));
    }

    /// <summary>Each reward pops up where the prize stood, a fifth of a second apart; a running tutorial goes on after the last.</summary>
    public IEnumerator PopRewards(List<EventRewardParameter> rewards, SceneNode container, bool advanceTutorial)
    {
        foreach (var reward in rewards)
        {
            EventDingDongFactory.Instance?.CreateRewardDingDong(reward, container, null);
            if (!string.IsNullOrEmpty(_dingDongSFX))
                SoundManager.TryPlay(_dingDongSFX);
            // The wait follows the last reward too: three rewards pop at about 0, 0.2 and 0.4
            // seconds, and the routine goes on at 0.6.
            yield return Wait.Seconds(0.2f);
        }
        // Checked after the pops, so a tutorial that ended in the meantime is not advanced.
        if (advanceTutorial && IsTutorialRunning)
            TutorialManager.Instance?.DoManualAdvance();
    }
}
