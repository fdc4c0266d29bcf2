using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The game's standard reward dialog. Idle decorations never share a dialog with other rewards: this one shows the
/// rest and asks its organizer for a second dialog with the decorations alone, which shows them in their own area
/// with their own fanfare. Tokens are shown as one icon of their sum.
/// </summary>
public sealed partial class GRVEventRewardDialog : EventRewardDialog
{
    private SceneNode? _rewardParent;
    private string _idleRewardFanfareSfx = "reward_chest";
    private string _idleRewardSkinString = "{0}";
    private SceneNode? _idleSkinDisplay;
    private SceneNode? _idleSkinRewardsIconParent;
    private HorizontalLayout? _idleSkinRewardsLayoutGroup;
    private Label? _singleSkinDisplayName;
    private SceneNode? _singleSkinDisplayPointsArea;
    private readonly List<EventRewardParameter> _idleOnlyRewards = new();
    private bool _displayingIdleRewards;

    public bool DisplayingIdleRewards => _displayingIdleRewards;
    public IReadOnlyList<EventRewardParameter> IdleOnlyRewards => _idleOnlyRewards;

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
            _idleSkinDisplay?.SetActive(false);
            base.SetUpRewards();
            foreach (var skinIcon in _rewardIcons.OfType<Idle.IdleSkinEventRewardIcon>())
                skinIcon.SetDisplayInfo(false);
            return;
        }
        if (_idleOnlyRewards.Count > 0)
        {
            _rewards.AddRange(_idleOnlyRewards);
            _idleOnlyRewards.Clear();
            _displayingIdleRewards = true;
            _eventTitleText?.Node.SetActive(false);
            if (_rewardText != null)
                _rewardText.Text = string.Format(CultureInfo.InvariantCulture, _idleRewardSkinString, _rewards.Count);
            DisplayOnlyIdleRewards();
            return;
        }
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
    /// The decorations alone, in their own area. Without the idle game there is no decoration to show, and the
    /// dialog can be claimed at once.
    /// </summary>
    private void DisplayOnlyIdleRewards()
    {
        _idleSkinDisplay?.SetActive(true);
        _idleSkinRewardsIconParent?.SetActive(true);
        _rewardParent?.SetActive(false);
        _rewardIcons = new List<BaseEventRewardIcon>();
        if (!string.IsNullOrEmpty(_idleRewardFanfareSfx))
            SoundManager.TryPlay(_idleRewardFanfareSfx);
        if (!Idle.IdleGame.HasInstance || _idleSkinRewardsIconParent == null)
        {
            if (_singleSkinDisplayName != null)
                _singleSkinDisplayName.Text = "";
            _singleSkinDisplayPointsArea?.SetActive(false);
            return;
        }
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
            (icon as Idle.IdleSkinEventRewardIcon)?.SetDisplayInfo(_rewards.Count == 1);
            _rewardIcons.Add(icon);
        }
    }

    public override void AcceptRewards()
    {
        if (_displayingIdleRewards && _idleSkinRewardsLayoutGroup != null)
            _idleSkinRewardsLayoutGroup.Enabled = false;
        base.AcceptRewards();
    }

    protected override IEnumerator AcceptRewardsRoutine()
    {
        if (!_displayingIdleRewards)
            return base.AcceptRewardsRoutine();
        return SkinsAway();
    }

    private IEnumerator SkinsAway()
    {
        var target = _rewardFlyToInfos?.FirstOrDefault(f => f.RewardType == EventRewardType.IdleSkin)?.Destination;
        foreach (var icon in _rewardIcons)
            if (target != null)
                icon.BeginFlyToEndPoint(target, () => MainMenuMetaController.Instance?.FlourishIdleButton(), null);
            else
                icon.HideAndDestroy();
        while (HasFlyingRewards())
            yield return null;
        _eventRewardDialogAnimator.SetTrigger(_exitRewardDialogTrigger);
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
        DestroyDialog(false);
    }

    private bool _reportedOnce;
}
