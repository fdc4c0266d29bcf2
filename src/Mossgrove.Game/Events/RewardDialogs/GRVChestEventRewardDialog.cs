using System.Collections;
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// Rewards in a chest: the chest of the step's grade drops in, the player taps it open, the rewards come out into
/// their places while coins and green cash count up, and on the claim they fly to their counters. Decorations are
/// not shown here: they are handed back for a standard dialog of their own.
/// </summary>
public sealed partial class GRVChestEventRewardDialog : IEventRewardDialog
{
    /// <summary>Each name is also the trigger that enters the state, each number the index the animator reports.</summary>
    public enum AnimationState { None = 0, ShowChest = 1, ClosedIdleChest = 2, OpenChest = 3, OpenChestIdle = 4, HideChest = 5, GiveReward = 6, RewardDone = 7 }

    public sealed class RewardPlacement
    {
        public List<RectBox> EnabledSlots = new();
        public List<RectBox> DisabledSlots = new();
        /// <summary>Where each enabled slot stands in this layout.</summary>
        public List<Point2> Positions = new();
    }

    private ChestRewardType _chestType;
    private string _chestInstanceName = "Chest";
    private Label? _eventTitleText;
    private Label? _rewardText;
    private string _rewardString = "{0}";
    private Animator _rewardAnimator = null!;
    private AnimatorStateHandler _animationStateHandler = null!;
    private SceneNode _chestParent = null!;
    private VerticalLayout _column = null!;
    private RectBox _slotsBox = null!;
    private RectBox _chestLift = null!;
    private RectBox _chestStage = null!;
    private Image _rays = null!;
    private Button? _chestButton;
    private readonly List<RewardPlacement> _rewardPlacements = new();
    private List<BaseEventRewardIcon> _rewardIcons = new();
    private List<EventRewardParameter> _rewards = new();
    private List<EventRewardTypeFlyToInfo>? _rewardFlyToInfos;
    private bool _animateMenuBar;
    private List<InfiniteOrFixedEventRewardIcon> _rewardCurrencies = new();
    private GachaBoxUI? _activeChestVisuals;
    private List<GachaBoxComponents>? _chestComponents;
    private string _sourceKey = "";
    private readonly List<EventRewardParameter> _idleOnlyRewards = new();
    private AnimationState _animationState = AnimationState.None;
    private bool _reported;

    public AnimationState State => _animationState;
    public IReadOnlyList<BaseEventRewardIcon> RewardIcons => _rewardIcons;
    public IReadOnlyList<EventRewardParameter> Rewards => _rewards;
    public GachaBoxUI? ActiveChest => _activeChestVisuals;

    protected override void Awake()
    {
        base.Awake();
        _animationStateHandler.AddListener((int)AnimationState.RewardDone, OnDoneDestroyDialog);
        _animationStateHandler.AddListener((int)AnimationState.OpenChestIdle, EnterOpenChestIdle);
        _animationStateHandler.AddListener((int)AnimationState.GiveReward, GiveRewards);
    }

    /// <summary>
    /// Without the reward presenter or the chest set the dialog cannot show: it goes without opening and tells its
    /// organizer at once, so the reward run goes on.
    /// </summary>
    public override void SetUpChestDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, string chestSetKey, ChestRewardType chestType, string sourceKey)
    {
        _chestComponents = RewardUIManager.Instance?.GetGachaBoxComponents(chestSetKey.ToUpperInvariant());
        if (_chestComponents == null)
        {
            Log.Error("Could not find gacha box components for " + chestSetKey.ToUpperInvariant() + ". Closing and destroying ChestEventRewardDialog");
            _cannotShow = true;
            _onDoneAction = onDoneAction;
            _rewards = rewardsToGive.Select(r => r.Clone()).ToList();
            return;
        }
        _chestType = chestType;
        SetUpDialog(onDoneAction, rewardsToGive, titleText, rewardFlyToInfos, animateMenuBar, sourceKey);
    }

    private bool _cannotShow;

    public override void SetUpDialog(EventRewardDialogDone onDoneAction, List<EventRewardParameter> rewardsToGive, string titleText,
        List<EventRewardTypeFlyToInfo> rewardFlyToInfos, bool animateMenuBar, string sourceKey)
    {
        _sourceKey = sourceKey;
        _onDoneAction = onDoneAction;
        _rewards = rewardsToGive.Select(r => r.Clone()).ToList();
        for (var i = _rewards.Count - 1; i >= 0; i--)
            if (_rewards[i].EventReward == EventRewardType.IdleSkin)
            {
                _idleOnlyRewards.Add(_rewards[i]);
                _rewards.RemoveAt(i);
            }
        GRVEventRewardDialog.MergeTokens(_rewards);
        _rewardFlyToInfos = rewardFlyToInfos;
        if (_eventTitleText != null && !string.IsNullOrEmpty(titleText))
            _eventTitleText.Text = EventStrings.Get(titleText);
        if (_rewardText != null)
            _rewardText.Text = string.Format(CultureInfo.InvariantCulture, _rewardString, rewardsToGive.Count);
        _animateMenuBar = animateMenuBar;
        SetupChestVisuals();
        FitWindow();
    }

    /// <summary>
    /// The rows take the height the rewards will fill and the window the height of its column; until it opens the
    /// chest stands lowered into the rows' room, so that the shut chest has no gap beneath it.
    /// </summary>
    private void FitWindow()
    {
        _slotsBox.SizeDelta = new Point2(_slotsBox.SizeDelta.X, SlotsHeight(OrderedRewards().Count));
        if (_frame != null)
            _frame.FitToColumn(_column, ColumnMargin);
        Lift(-LiftDrop);
    }

    // The chest, and the light behind it, at a height over its place in the column.
    private void Lift(float y)
    {
        _chestLift.AnchoredPosition = new Point2(0, y);
        _rays.Box.AnchoredPosition = new Point2(0, PopupKit.RiseInColumn(_column, _chestStage) + y);
    }

    private float LiftDrop => (_slotsBox.SizeDelta.Y + ColumnSpacing) / 2;

    /// <summary>The lift rises with an overshoot as the lid comes up.</summary>
    private IEnumerator RaiseChest()
    {
        var from = -LiftDrop;
        for (var t = 0f; t < LiftSeconds; t += Clock.DeltaTime)
        {
            var k = t / LiftSeconds;
            // Ease out past the top and back: 1 - (1 - k)^2 with a small bump.
            var eased = 1 - (1 - k) * (1 - k) + 0.12f * MathF.Sin(MathF.PI * k);
            Lift(from * (1 - eased));
            yield return null;
        }
        Lift(0);
    }

    private const float LiftSeconds = 0.35f;

    private static IEnumerator ShrinkAway(SceneNode node)
    {
        for (var t = 0f; t < 0.15f; t += Clock.DeltaTime)
        {
            var k = 1 - t / 0.15f;
            node.LocalScale = new Point3(k, k, 1);
            yield return null;
        }
        node.SetActive(false);
    }

    private void SetupChestVisuals()
    {
        if (_activeChestVisuals != null)
            Destroy(_activeChestVisuals.Node);
        _activeChestVisuals = null;
        var components = _chestComponents?.FirstOrDefault(c => c.Type == _chestType);
        if (components?.GachaBoxUI is not { } template)
            return;
        _activeChestVisuals = template.Instantiate(_chestParent);
        _activeChestVisuals.Node.GetComponent<RectBox>()!.Stretch();
        _activeChestVisuals.Init(components.Visuals, _chestInstanceName);
    }

    public override void OpenDialog()
    {
        if (_cannotShow)
        {
            OnDoneDestroyDialog();
            return;
        }
        base.OpenDialog();
        Fire(AnimationState.ShowChest);
    }

    /// <summary>The chest's tap: only a chest resting closed opens.</summary>
    public void OpenChest()
    {
        if (_animationState != AnimationState.ShowChest && _animationState != AnimationState.ClosedIdleChest)
            return;
        SetupRewardVisuals();
        // Opened once: from here the claim is the only control.
        if (_chestButton != null)
            _chestButton.Interactable = false;
        Fire(AnimationState.OpenChest);
        StartRoutine(RaiseChest());
        SoundManager.TryPlay("reward_chest");
    }

    public void HideChest()
    {
        if (_animationState != AnimationState.OpenChestIdle)
            return;
        Fire(AnimationState.HideChest);
    }

    private void Fire(AnimationState state)
    {
        _animationState = state;
        _rewardAnimator.SetTrigger(state.ToString());
    }

    /// <summary>Coins first, then green cash while the idle game runs, then everything else; cash without the idle game is not shown.</summary>
    private List<EventRewardParameter> OrderedRewards() =>
        _rewards.Where(r => r.EventReward == EventRewardType.Coins || (r.EventReward == EventRewardType.GreenCash && Idle.IdleGame.IsIdleRunning))
            .Concat(_rewards.Where(r => r.EventReward is not (EventRewardType.Coins or EventRewardType.GreenCash))).ToList();

    private void SetupRewardVisuals()
    {
        _rewardIcons = new List<BaseEventRewardIcon>();
        _rewardCurrencies = new List<InfiniteOrFixedEventRewardIcon>();
        var ordered = OrderedRewards();
        if (_rewardPlacements.Count == 0)
            return;
        var placement = _rewardPlacements[Math.Min(_rewardPlacements.Count - 1, ordered.Count)];
        for (var i = 0; i < placement.EnabledSlots.Count && i < ordered.Count; i++)
        {
            var slot = placement.EnabledSlots[i];
            slot.Node.SetActive(true);
            if (i < placement.Positions.Count)
                slot.AnchoredPosition = placement.Positions[i];
            var parent = slot.Node.Find("RewardVisualParent") ?? slot.Node;
            if (EventManager.Instance?.RewardIconDictionary.GetRewardIconParameter(ordered[i])?.RewardIconMould?.Make(parent) is not { } icon)
                continue;
            icon.SetIcon(ordered[i], true);
            icon.SetIconScale(slot.SizeDelta.X, slot.SizeDelta.Y);
            icon.SlotParent = slot.Node.Parent;
            _rewardIcons.Add(icon);
            if (ordered[i].EventReward is EventRewardType.Coins or EventRewardType.GreenCash && icon is InfiniteOrFixedEventRewardIcon counting)
            {
                counting.SetRewardQuantityDisplay(0);
                _rewardCurrencies.Add(counting);
            }
        }
        foreach (var slot in placement.DisabledSlots)
            slot.Node.SetActive(false);
    }

    protected override void Update()
    {
        switch (_animationState)
        {
            case AnimationState.OpenChestIdle or AnimationState.HideChest:
                CountUp();
                break;
            case AnimationState.GiveReward:
                CountUp();
                if (RewardUIManager.Instance?.HasActiveRewards() != true && !_accepting)
                    Fire(AnimationState.RewardDone);
                break;
        }
    }

    /// <summary>Each frame a currency rises by 5 × its amount ÷ 125 (at least 5), up to its amount.</summary>
    private void CountUp()
    {
        foreach (var icon in _rewardCurrencies)
            icon.IncrementDisplayedQuantity(CountStep(icon.RewardParameters!.RewardQuantity));
    }

    public static int CountStep(int quantity) => 5 * Math.Max(1, quantity / 125);

    private void EnterOpenChestIdle()
    {
        foreach (var icon in _rewardCurrencies)
            icon.Shimmer();
        _animationState = AnimationState.OpenChestIdle;
    }

    private void GiveRewards()
    {
        if (RewardUIManager.Instance == null)
        {
            Fire(AnimationState.RewardDone);
            return;
        }
        _accepting = true;
        _animationState = AnimationState.GiveReward;
        StartRoutine(AcceptRewardsRoutine());
    }

    private bool _accepting;

    private IEnumerator AcceptRewardsRoutine()
    {
        if (_rewardFlyToInfos is not { Count: > 0 })
        {
            foreach (var icon in _rewardIcons)
            {
                icon.HideIcon(false);
                yield return null;
            }
            yield return Wait.Seconds(0.1f);
            _accepting = false;
            yield break;
        }
        foreach (var icon in _rewardIcons)
        {
            yield return null;
            // The card the reward sat on goes as the reward leaves it.
            if (icon.Node.Parent?.Parent?.Find("Card") is { } card)
                StartRoutine(ShrinkAway(card));
            var reward = icon.RewardParameters!;
            var target = _rewardFlyToInfos.FirstOrDefault(f => f.RewardType == reward.EventReward)?.Destination;
            if (target == null)
            {
                icon.HideIcon(false);
                continue;
            }
            EventRewardFlight.ToCounter(icon, reward, target, GiveCurrency3Rewards);
        }
        while (RewardUIManager.Instance?.HasActiveRewards() == true || _rewardIcons.Any(i => !i.IsDestroyed && i.Node.ActiveInHierarchy && IsFlying(i)))
            yield return null;
        _accepting = false;
    }

    private static bool IsFlying(BaseEventRewardIcon icon) =>
        icon.GetComponent<FlyToTargetUI>() is { } fly && fly.CurrentState != FlyToTargetUI.AnimationState.NONE;

    private void OnDoneDestroyDialog()
    {
        if (_reported)
            return;
        _reported = true;
        _onDoneAction?.Invoke(EventRewardPresentationType.DIALOG_AUTO, _idleOnlyRewards.ToList(),
            _idleOnlyRewards.Count > 0 ? EventRewardDialogDoneStatus.REMAKE : EventRewardDialogDoneStatus.NONE);
        DestroyDialog(false);
    }
}
