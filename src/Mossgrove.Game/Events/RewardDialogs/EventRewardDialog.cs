using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The standard reward dialog: one icon per reward in rows of three, popped in one by one, then the claim; on the
/// claim each icon flies to its counter on the current page (coins as a shower of coins) and once nothing flies the
/// dialog leaves and reports back once. It only presents: the rewards were granted before it opened, so the counters
/// it moves are display values.
/// </summary>
public partial class EventRewardDialog : IEventRewardDialog
{
    /// <summary>The state indices the dialog's animator reports.</summary>
    public enum AnimatorStates { HideRewardDialogOnEnter = 0, ShowRewardDialog = 1, PopulateRewards = 2, AllowRewardClaim = 3, Idle = 4, ExitRewardDialog = 5, Done = 6 }

    public sealed record GridReward((int X, int Y) Coord, BaseEventRewardIcon Reward);

    protected Animator _eventRewardDialogAnimator = null!;
    protected AnimatorStateHandler _eventRewardDialogAnimatorStateHandler = null!;
    protected string _showRewardDialogTrigger = "ShowRewardDialog";
    protected string _allowRewardClaimTrigger = "AllowRewardClaim";
    protected string _exitRewardDialogTrigger = "ExitRewardDialog";
    protected string _waitForFlyingRewardsTrigger = "WaitForFlyingRewards";
    protected float _rewardIconShimmerDelay = 0.33f;
    protected Label? _eventTitleText;
    protected Label? _rewardText;
    protected string _rewardString = "{0}";
    protected int _maxIconsPerRow = 3;
    protected List<HorizontalLayout> _rewardRows = new();
    protected EventRewardPresentationType _nextRewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    protected string _dialogShowSfx = "dialog_open";
    protected string _rewardShowSfx = "";
    protected string _acceptRewardSfx = "button_click";
    protected List<BaseEventRewardIcon> _rewardIcons = new();
    protected List<EventRewardParameter> _rewards = new();
    protected List<EventRewardTypeFlyToInfo>? _rewardFlyToInfos;
    protected bool _animateMenuBar;
    protected Button? _claimButton;
    protected VerticalLayout? _column;
    protected RectBox? _rewardGrid;
    protected Image? _rays;
    private bool _reported;

    public IReadOnlyList<BaseEventRewardIcon> RewardIcons => _rewardIcons;
    public IReadOnlyList<EventRewardParameter> Rewards => _rewards;

    protected override void Awake()
    {
        base.Awake();
        foreach (var row in _rewardRows)
            row.Node.SetActive(false);
    }

    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        _onDoneAction = onDoneAction;
        _rewards = rewardsToGive.Select(r => r.Clone()).ToList();
        _rewardFlyToInfos = rewardFlyToInfos;
        if (_eventTitleText != null && !string.IsNullOrEmpty(titleText))
            _eventTitleText.Text = EventStrings.Get(titleText);
        if (_rewardText != null)
            _rewardText.Text = string.Format(CultureInfo.InvariantCulture, _rewardString, rewardsToGive.Count);
        _animateMenuBar = animateMenuBar;
        SetUpRewards();
        FitWindow();
        _eventRewardDialogAnimatorStateHandler.AddListener((int)AnimatorStates.PopulateRewards, OnPopulateAnimateInRewards);
        _eventRewardDialogAnimatorStateHandler.AddListener((int)AnimatorStates.Done, OnDoneDestroyDialog);
    }

    /// <summary>The grid: rows fill in order; rewards past its capacity keep no icon but are still reported back.</summary>
    protected virtual void SetUpRewards()
    {
        _rewardIcons = new List<BaseEventRewardIcon>();
        for (var i = 0; i < _maxIconsPerRow * _rewardRows.Count && i < _rewards.Count; i++)
        {
            var row = _rewardRows[i / _maxIconsPerRow];
            row.Node.SetActive(true);
            if (MakeIcon(_rewards[i], row.Node) is not { } icon)
                continue;
            _rewardIcons.Add(icon);
            icon.SetIcon(_rewards[i], true);
            icon.ImmediatelyHideIcon();
        }
    }

    /// <summary>The rewards' grid as tall as its rows in use, and the window as tall as the column it holds.</summary>
    protected void FitWindow()
    {
        if (_rewardGrid != null)
        {
            var rows = _rewardRows.Count(r => r.Node.ActiveSelf);
            _rewardGrid.SizeDelta = new Point2(_rewardGrid.SizeDelta.X, rows * RowHeight + Math.Max(0, rows - 1) * RowSpacing);
        }
        if (_frame == null || _column == null)
            return;
        _frame.FitToColumn(_column, ColumnMargin);
        var lit = GlowTarget;
        _rays?.Node.SetActive(lit is { Node.ActiveSelf: true });
        if (_rays != null && lit is { Node.ActiveSelf: true })
            _rays.Box.AnchoredPosition = new Point2(0, PopupKit.RiseInColumn(_column, lit) + GlowLift);
    }

    /// <summary>The part of the column the sunburst stands behind: the rewards' grid here.</summary>
    protected virtual RectBox? GlowTarget => _rewardGrid;

    /// <summary>How far above the middle of <see cref="GlowTarget"/> the sunburst stands.</summary>
    protected virtual float GlowLift => 0;

    /// <summary>The centred column a kind adds its own parts to; the window is sized to it.</summary>
    protected SceneNode Column => _column!.Node;

    protected static BaseEventRewardIcon? MakeIcon(EventRewardParameter reward, SceneNode parent) =>
        EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconMould?.Make(parent);

    public override void OpenDialog()
    {
        _eventRewardDialogAnimator.SetTrigger(_showRewardDialogTrigger);
        if (!string.IsNullOrEmpty(_dialogShowSfx))
            SoundManager.TryPlaySingle(_dialogShowSfx);
        base.OpenDialog();
    }

    protected virtual void OnPopulateAnimateInRewards() => StartRoutine(AnimateInRewardsRoutine());

    protected virtual IEnumerator AnimateInRewardsRoutine()
    {
        foreach (var icon in _rewardIcons)
        {
            icon.ShowIcon(false, BaseEventRewardIcon.IdleSparkleType.NONE);
            yield return Wait.Seconds(0.1f);
        }
        _eventRewardDialogAnimator.SetTrigger(_allowRewardClaimTrigger);
    }

    /// <summary>The claim: every icon leaves for its counter and the dialog waits until nothing flies.</summary>
    public virtual void AcceptRewards()
    {
        _eventRewardDialogAnimator.SetTrigger(_waitForFlyingRewardsTrigger);
        if (!string.IsNullOrEmpty(_acceptRewardSfx))
            SoundManager.Instance?.Play(_acceptRewardSfx);
        foreach (var row in _rewardRows)
            row.Enabled = false;
        StartRoutine(AcceptRewardsRoutine());
    }

    protected virtual IEnumerator AcceptRewardsRoutine()
    {
        if (_rewardFlyToInfos is not { Count: > 0 })
        {
            foreach (var icon in _rewardIcons)
                icon.HideIcon(false);
            yield return Wait.Seconds(0.1f);
            _eventRewardDialogAnimator.SetTrigger(_exitRewardDialogTrigger);
            yield break;
        }
        for (var i = 0; i < _rewardIcons.Count; i++)
            SendToCounter(_rewardIcons[i], i < _rewards.Count ? _rewards[i] : _rewardIcons[i].RewardParameters!);
        while (HasFlyingRewards())
            yield return null;
        _eventRewardDialogAnimator.SetTrigger(_exitRewardDialogTrigger);
    }

    /// <summary>
    /// One icon to its counter. An icon whose reward type has no destination on this page is hidden and removed, so
    /// it never holds the dialog open.
    /// </summary>
    protected void SendToCounter(BaseEventRewardIcon icon, EventRewardParameter reward)
    {
        var target = _rewardFlyToInfos?.FirstOrDefault(f => f.RewardType == icon.RewardParameters?.EventReward)?.Destination;
        if (target == null)
        {
            icon.HideAndDestroy();
            return;
        }
        EventRewardFlight.ToCounter(icon, reward, target, GiveCurrency3Rewards);
    }

    /// <summary>Something is still on its way: an icon left in a row, or a coin shower.</summary>
    protected virtual bool HasFlyingRewards() =>
        _rewardRows.Any(r => r.Node.Children.Any(c => c != null && !c.IsDestroyed)) || RewardUIManager.Instance?.HasActiveRewards() == true;

    protected virtual void OnDoneDestroyDialog()
    {
        if (_reported)
            return;
        _reported = true;
        _onDoneAction?.Invoke(_nextRewardPresentationType, _rewards, EventRewardDialogDoneStatus.NONE);
        DestroyDialog(false);
    }

    public void PlaySFXAnimationEvent(string sfxName)
    {
        if (string.IsNullOrEmpty(sfxName))
            return;
        SoundManager.TryPlayRestart(sfxName);
    }

    public void DiagonalRewardShimmer() => StartRoutine(DoDiagonalRewardShimmer());

    /// <summary>The icons shimmer one at a time in a wave from the bottom-right one toward the top-left.</summary>
    private IEnumerator DoDiagonalRewardShimmer()
    {
        foreach (var cell in ShimmerWalk(_rewardIcons, _maxIconsPerRow))
        {
            cell.Reward.Shimmer();
            yield return Wait.Seconds(_rewardIconShimmerDelay);
        }
    }

    /// <summary>The grid's cells in the wave's order, each with its row and column.</summary>
    public static IEnumerable<GridReward> ShimmerWalk(IReadOnlyList<BaseEventRewardIcon> icons, int perRow) =>
        ShimmerOrder(icons.Count, perRow).Select(i => new GridReward((i / perRow, i % perRow), icons[i]));

    /// <summary>
    /// The wave's order: breadth first from the last icon, to the cell above and then to the left; on the first step
    /// of a grid of two rows or more the cell "above" is the end of the row above.
    /// </summary>
    public static List<int> ShimmerOrder(int count, int perRow)
    {
        var order = new List<int>();
        if (count == 0)
            return order;
        var rows = (count + perRow - 1) / perRow;
        // The grid's cell at a row and column: none out of range or past the last icon.
        int? GetGridReward(int r, int c) => r < 0 || c < 0 || r >= rows || c >= perRow || r * perRow + c >= count ? null : r * perRow + c;
        var start = (rows - 1, (count - 1) % perRow);
        var current = new Queue<(int R, int C)>();
        var next = new Queue<(int R, int C)>();
        var visited = new HashSet<(int, int)> { start };
        current.Enqueue(start);
        var first = true;
        while (current.Count > 0)
        {
            var (r, c) = current.Dequeue();
            order.Add(GetGridReward(r, c)!.Value);
            var above = first && rows >= 2 ? (r - 1, perRow - 1) : (r - 1, c);
            foreach (var n in new[] { above, (r, c - 1) })
                if (GetGridReward(n.Item1, n.Item2) != null && visited.Add(n))
                    next.Enqueue(n);
            first = false;
            if (current.Count == 0)
                (current, next) = (next, current);
        }
        return order;
    }
}
