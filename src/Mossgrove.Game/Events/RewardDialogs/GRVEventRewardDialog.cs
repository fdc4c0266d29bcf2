using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events2;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The game's standard reward dialog. Idle decorations never share a dialog with other rewards: this one shows the
/// rest and asks its organizer for a second dialog with the decorations alone, which shows them in their own area
/// with their own fanfare, the season's banner when they belong to its set, and a single decoration's name and
/// points. Tokens are shown as one icon of their sum. The menu bar can slide in while the rewards fly to it.
/// </summary>
public sealed partial class GRVEventRewardDialog : EventRewardDialog
{
    private SceneNode? _rewardParent;
    private string _idleRewardFanfareSfx = "reward_chest";
    private string _idleRewardSkinString = "{0}";
    private SceneNode? _idleSkinDisplay;
    private RectBox? _idleSkinDisplayBox;
    private SceneNode? _idleSkinRewardsIconParent;
    private HorizontalLayout? _idleSkinRewardsLayoutGroup;
    private Animator? _idleSkinDisplayAnimator;
    private Label? _singleSkinDisplayName;
    private SceneNode? _singleSkinDisplayPointsArea;
    private Label? _singleSkinDisplayPointsText;
    private Image? _singleSkinDisplayBizzIcon;
    private SeasonCollectionEventBannerUI? _seasonCollectionEventBanner;
    private Animator? _seasonCollectionEventBannerAnimator;
    private readonly List<EventRewardParameter> _idleOnlyRewards = new();
    private bool _displayingIdleRewards;
    private bool _hasDuplicateIdleReward;

    // The ribbon the title sits on, hidden with it where the season's banner stands in the decorations' dialog.
    private SceneNode? _titleRibbon;
    private bool _reportedOnce;
    private bool _menuBarWasOut;

    protected override RectBox? GlowTarget => _displayingIdleRewards ? _idleSkinDisplayBox : base.GlowTarget;

    public bool DisplayingIdleRewards => _displayingIdleRewards;
    public IReadOnlyList<EventRewardParameter> IdleOnlyRewards => _idleOnlyRewards;
    public bool HasDuplicateIdleReward => _hasDuplicateIdleReward;
    public SeasonCollectionEventBannerUI? SeasonBanner => _seasonCollectionEventBanner;
    public string SingleSkinName => _singleSkinDisplayName?.Text ?? "";
    public string SingleSkinPoints => _singleSkinDisplayPointsText?.Text ?? "";
    public bool SingleSkinDetailsShown => _singleSkinDisplayPointsArea?.ActiveSelf == true && _singleSkinDisplayName?.Node.ActiveSelf == true;
    public bool TitleShown => _titleRibbon?.ActiveSelf != false && _eventTitleText?.Node.ActiveSelf != false;
    public string TitleText => _eventTitleText?.Text ?? "";
    public bool RewardLineShown => _rewardText?.Node.ActiveSelf == true;

    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        base.SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);
        _eventRewardDialogAnimatorStateHandler.AddListener((int)AnimatorStates.Idle, OnEnterIdleAnimationState);
    }

    protected override void SetUpRewards()
    {
        for (var i = _rewards.Count - 1; i >= 0; i--)
            if (_rewards[i].EventReward == EventRewardType.IdleSkin)
            {
                _idleOnlyRewards.Add(_rewards[i]);
                _rewards.RemoveAt(i);
            }
        if (_rewards.Count > 0)
        {
            MergeTokens(_rewards);
            _seasonCollectionEventBanner?.Hide();
            _idleSkinDisplay?.SetActive(false);
            base.SetUpRewards();
            foreach (var skinIcon in _rewardIcons.OfType<IdleSkinEventRewardIcon>())
                skinIcon.SetDisplayInfo(false);
            return;
        }
        if (_idleOnlyRewards.Count > 0)
        {
            _rewards.AddRange(_idleOnlyRewards);
            _idleOnlyRewards.Clear();
            _displayingIdleRewards = true;
            var count = string.Format(CultureInfo.InvariantCulture, _idleRewardSkinString, _rewards.Count);
            if (_rewardText != null)
                _rewardText.Text = count;
            DisplayOnlyIdleRewards();
            // The event's title gives way to the decorations. The season's banner takes its place; decorations from
            // outside the season's set (a pass's step) have the count of them won on the ribbon instead, or the card
            // stood as a bare frame unlike every other.
            var banner = _seasonCollectionEventBanner is { IsShowing: true } b && b.Node.ActiveSelf;
            _titleRibbon?.SetActive(!banner);
            _eventTitleText?.Node.SetActive(!banner);
            if (!banner && _eventTitleText != null)
            {
                _eventTitleText.Text = count;
                _rewardText?.Node.SetActive(false);
            }
            return;
        }
        _seasonCollectionEventBanner?.Hide();
        _idleSkinDisplay?.SetActive(false);
        _rewardIcons = new List<BaseEventRewardIcon>();
    }

    /// <summary>Every token reward but the last adds its amount to the last and goes.</summary>
    public static void MergeTokens(List<EventRewardParameter> rewards)
    {
        EventRewardParameter? keep = null;
        for (var i = rewards.Count - 1; i >= 0; i--)
        {
            if (rewards[i].EventReward != EventRewardType.Currency_3)
                continue;
            if (keep == null)
            {
                keep = rewards[i];
                continue;
            }
            keep.RewardQuantity += rewards[i].RewardQuantity;
            rewards.RemoveAt(i);
        }
    }

    /// <summary>
    /// The decorations alone, in their own area: new ones first, then those already owned. Without the idle game
    /// there is no decoration to show, and the dialog can be claimed at once.
    /// </summary>
    private void DisplayOnlyIdleRewards()
    {
        _seasonCollectionEventBanner?.SetUp(_rewards, true, true);
        _idleSkinDisplay?.SetActive(true);
        _idleSkinRewardsIconParent?.SetActive(true);
        _rewardParent?.SetActive(false);
        _rewardIcons = new List<BaseEventRewardIcon>();
        if (!string.IsNullOrEmpty(_idleRewardFanfareSfx))
            SoundManager.TryPlay(_idleRewardFanfareSfx);
        if (IdleGame.Instance is not { } idle)
        {
            ShowSingleSkin(null);
            return;
        }
        ShowSingleSkin(_rewards.Count == 1 ? idle.FindSkinFromEventReward(_rewards[0]) : null);
        var found = _rewards.Select(r => (Reward: r, Skin: idle.FindSkinFromEventReward(r))).Where(p => p.Skin != null).ToList();
        _rewards = found.Where(p => !p.Skin!.GetTempUnlockedState()).Concat(found.Where(p => p.Skin!.GetTempUnlockedState())).Select(p => p.Reward).ToList();
        _hasDuplicateIdleReward = found.Any(p => p.Skin!.GetTempUnlockedState());
        if (_idleSkinRewardsIconParent == null)
            return;
        foreach (var reward in _rewards)
        {
            if (EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould is not { } mould)
            {
                Log.Warning("Missing event reward icon paramter info for " + "[" + reward.IdleBusinessName + "_" + reward.IdleDecorationName + "_"
                    + reward.IdleSkinName + "]");
                continue;
            }
            var icon = mould.Make(_idleSkinRewardsIconParent);
            icon.SetIcon(reward, true);
            icon.ImmediatelyHideIcon();
            (icon as IdleSkinEventRewardIcon)?.SetDisplayInfo(_rewards.Count == 1);
            _rewardIcons.Add(icon);
        }
    }

    /// <summary>A single new decoration shows its name and what it adds to its business; one already owned, or several, show neither.</summary>
    private void ShowSingleSkin(Skin? skin)
    {
        var isNew = skin != null && !skin.GetTempUnlockedState();
        if (_singleSkinDisplayName != null)
        {
            _singleSkinDisplayName.Text = skin?.GetDisplayName() ?? "";
            _singleSkinDisplayName.Node.SetActive(isNew);
        }
        _singleSkinDisplayPointsArea?.SetActive(isNew);
        if (_idleSkinDisplayBox != null)
            _idleSkinDisplayBox.SizeDelta = new Point2(_idleSkinDisplayBox.SizeDelta.X, SkinIconsHeight + (isNew ? SkinDetailsHeight : 0));
        if (skin == null)
            return;
        if (_singleSkinDisplayPointsText != null)
            _singleSkinDisplayPointsText.Text = "+" + skin.Points.ToString(CultureInfo.InvariantCulture);
        if (_singleSkinDisplayBizzIcon != null && skin.Business?.BusinessView is { } view && !string.IsNullOrEmpty(view.Icon))
            _singleSkinDisplayBizzIcon.Sprite = UiStyle.Sprite(view.Icon);
    }

    protected override void OnPopulateAnimateInRewards()
    {
        if (_displayingIdleRewards)
            _idleSkinDisplayAnimator?.SetTrigger(_showRewardDialogTrigger);
        if (_seasonCollectionEventBanner is { IsShowing: true })
            _seasonCollectionEventBannerAnimator?.SetTrigger(_showRewardDialogTrigger);
        base.OnPopulateAnimateInRewards();
    }

    protected override IEnumerator AnimateInRewardsRoutine()
    {
        foreach (var icon in _rewardIcons)
        {
            icon.ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.NONE);
            yield return Wait.Seconds(0.1f);
        }
        // A duplicate's pill shakes in after it appears: the claim waits for it.
        if (_hasDuplicateIdleReward)
            yield return Wait.Seconds(0.1f);
        _eventRewardDialogAnimator.SetTrigger(_allowRewardClaimTrigger);
    }

    /// <summary>The season's banner counts up by the decorations this dialog brings.</summary>
    private void OnEnterIdleAnimationState()
    {
        if (_seasonCollectionEventBanner is { IsShowing: true } banner)
            banner.UpdateCount(_rewardIcons.Count);
    }

    public override void AcceptRewards()
    {
        if (_displayingIdleRewards)
        {
            if (_idleSkinRewardsLayoutGroup != null)
                _idleSkinRewardsLayoutGroup.Enabled = false;
            _idleSkinDisplayAnimator?.SetTrigger(_waitForFlyingRewardsTrigger);
        }
        if (_seasonCollectionEventBanner is { IsShowing: true })
            _seasonCollectionEventBannerAnimator?.SetTrigger(_waitForFlyingRewardsTrigger);
        if (_animateMenuBar && MainMenuInputController.Instance?.MenuBarCanvas is { } bar)
        {
            _menuBarWasOut = bar.IsOut;
            bar.SlideIn(true, (DialogCanvas?.SortingOrder ?? MainMenuScene.DialogLayerOrder + 5) - 1);
        }
        base.AcceptRewards();
    }

    protected override bool HasFlyingRewards() => _displayingIdleRewards
        ? _idleSkinRewardsIconParent?.Children.Any(c => c != null && !c.IsDestroyed) == true
        : base.HasFlyingRewards();

    /// <summary>A dialog that held decorations back asks for a second one with them (REMAKE); otherwise it reports NONE.</summary>
    protected override void OnDoneDestroyDialog()
    {
        if (_reportedOnce)
            return;
        _reportedOnce = true;
        var remake = !_displayingIdleRewards && _idleOnlyRewards.Count > 0;
        _onDoneAction?.Invoke(_nextRewardPresentationType, remake ? _idleOnlyRewards.ToList() : _rewards,
            remake ? EventRewardDialogDoneStatus.REMAKE : EventRewardDialogDoneStatus.NONE);
        if (_displayingIdleRewards)
            SeasonCollectionEventViewManager.Instance?.MainMenuButton?.UpdateValues();
        if (_animateMenuBar && MainMenuInputController.Instance?.MenuBarCanvas is { } bar)
        {
            // A bar that was on screen before the claim stays there, back at its own depth.
            if (!_menuBarWasOut)
            {
                bar.ResetSortingOrder();
                DestroyDialog(false);
                return;
            }
            bar.SlideOut(true);
            StartRoutine(DestroyOnceBarIsDown(bar));
            return;
        }
        DestroyDialog(false);
    }

    private IEnumerator DestroyOnceBarIsDown(SlideAnimatedCanvas bar)
    {
        while (bar != null && !bar.IsDestroyed && bar.IsAnimating)
            yield return null;
        DestroyDialog(false);
    }
}
