/*
 * Runs the reward chest of a finished area, from the first tap to the area-complete screen.
 * SetState records each step and fires the animator trigger of the same name, and the animator's
 * numbered reports call EnterOpenChestIdle, GiveRewards and ShowAreaCompleteDialog. The payment is
 * booked when the chest opens, so the counting and the flight afterwards are display only. Update
 * drives both, while _animationState decides which taps count.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>
/// The area's reward chest: shown closed, paid when tapped open (once, however often it is tapped), the
/// currencies counting up, and on the next tap the rewards leave and the area-complete screen follows.
/// </summary>
public sealed partial class AreaCompleteRewardDialogController : BasePopupDialogController
{
    /// <summary>
    /// The member names double as animator trigger names, so a rename has to match the animator.
    /// OpenChestIdle, GiveReward and RewardDone have the ordinals 4, 6 and 7, the numbers Awake
    /// listens for; inserting a member before them breaks that match.
    /// </summary>
    public enum AnimationState { None, ShowChest, ClosedIdleChest, OpenChest, OpenChestIdle, HideChest, GiveReward, RewardDone }

    private Animator _areaCompleteRewardAnimator = null!;
    private AnimatorStateHandler _areaCompleteRewardAnimatorStateHandler = null!;
    private SceneNode _rewardsParent = null!;
    internal AreaCompleteInfos _areaCompleteInfos = AreaCompleteInfos.Shipped();
    private Template<AreaCompleteCurrency> _currencyTemplate = null!;
    private Template<AreaCompleteBoosterOrPowerup> _itemTemplate = null!;
    private AreaCompleteInfo? _areaCompleteInfo;
    private readonly List<AreaCompleteItem> _areaCompleteItems = new();
    private readonly List<AreaCompleteCurrency> _areaCompleteCurrencies = new();
    private int _coinReward;
    private int _idleCashReward;
    private AnimationState _animationState;
    private readonly List<RewardItemUI> _rewards = new();
    private bool _paid;

    public AnimationState State => _animationState;
    public IReadOnlyList<AreaCompleteItem> Items => _areaCompleteItems;
    public IReadOnlyList<AreaCompleteCurrency> Currencies => _areaCompleteCurrencies;
    public int CoinReward => _coinReward;
    public int IdleCashReward => _idleCashReward;

    protected override void Awake()
    {
        _areaCompleteRewardAnimatorStateHandler.AddListener(7, ShowAreaCompleteDialog);
        _areaCompleteRewardAnimatorStateHandler.AddListener(4, EnterOpenChestIdle);
        _areaCompleteRewardAnimatorStateHandler.AddListener(6, GiveRewards);
        base.Awake();
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        SetState(AnimationState.ShowChest);
    }

    /// <summary>The one tap target: a closed chest opens, an open one lets its rewards go; taps in between are ignored.</summary>
    public void OnChestTapped()
    {
        if (_animationState is AnimationState.ShowChest or AnimationState.ClosedIdleChest)
            OpenChest();
        else if (_animationState == AnimationState.OpenChestIdle)
            HideChest();
    }

    /// <summary>Pays the chest; later calls on the same dialog pay nothing.</summary>
    public void OpenChest()
    {
        if (_paid)
            return;
        // Set before paying, so that a second call cannot pay again even if Pay returns early or
        // throws.
        _paid = true;
        Pay();
        SetupRewardVisuals();
        SetState(AnimationState.OpenChest);
    }

    private void Pay()
    {
        var index = MossgroveProgressionHandler.GetCurrentAreaIndex();
        _areaCompleteInfo = _areaCompleteInfos.ForChest(index);
        var handler = ProgressionHandler.HasInstance ? ProgressionHandler.Instance as MossgroveProgressionHandler : null;
        // Without chest data for this area or a progression handler nothing is booked or saved and
        // both amounts stay 0, yet OpenChest still plays the opening.
        if (_areaCompleteInfo is null || handler is null)
            return;
        var subsource = "area_complete_" + index;
        _coinReward = _areaCompleteInfo.CoinReward;
        handler.AddCurrency(CurrencyType.CURRENCY_1, _coinReward, "", $"area{index}_complete", "", 0, "", "");
        // Idle cash is paid only while the idle game runs; otherwise _idleCashReward stays 0, and
        // Update passes on that 0.
        if (IdleGame.IsIdleRunning && IdleGame.HasInstance)
        {
            _idleCashReward = _areaCompleteInfo.IdleCashReward;
            if (_idleCashReward > 0)
                IdleGame.Instance!.IncrementCurrency(Currency.CASH_GREEN, _idleCashReward, "mainGame", subsource, true);
        }
        // Each entry pays one unit, so an item listed twice is paid twice.
        foreach (var reward in _areaCompleteInfo.Rewards.Where(r => r.RewardType == RewardInfo.BOOST))
            handler.UpdateBoost(reward.NumKey, 1, "mainGame", subsource, "");
        foreach (var reward in _areaCompleteInfo.Rewards.Where(r => r.RewardType == RewardInfo.POWERUP))
            handler.UpdatePowerup(reward.NumKey, 1, "mainGame", subsource, "");
        // Set after the payments and before the save is requested, so that the save comes after
        // both. Forget does not wait for the save, and the chest opens meanwhile.
        handler.SetCurrentAreaRewardGiven(true);
        if (CloudServiceHandler.HasInstance)
            CloudServiceHandler.Instance!.CloudIOService.SaveDataByKeysAsync(
                new Dictionary<string, List<string>?> { ["STATS"] = null, ["IDLE"] = new() { "gamedata" } }, true, false, true).Forget();
    }

    /// <summary>
    /// Runs on the animator's report 4. The field is written directly, so no trigger goes back to
    /// the animator; from here Update counts and a tap lets the rewards go.
    /// </summary>
    public void EnterOpenChestIdle()
    {
        foreach (var currency in _areaCompleteCurrencies)
            currency.DoAnimate();
        _animationState = AnimationState.OpenChestIdle;
    }

    /// <summary>
    /// All is true for an empty list, so with nothing to fly the first frame in GiveReward moves on
    /// to RewardDone; otherwise every entry must first compare equal to null.
    /// </summary>
    protected override void Update()
    {
        if (_animationState == AnimationState.OpenChestIdle)
        {
            foreach (var currency in _areaCompleteCurrencies)
                currency.IncrementCurrencyCount(currency.RewardType == RewardInfo.COIN ? _coinReward : _idleCashReward);
        }
        else if (_animationState == AnimationState.GiveReward && _rewards.All(r => r == null))
            SetState(AnimationState.RewardDone);
    }

    /// <summary>
    /// Only starts the chest's exit; GiveRewards follows when the animator reports 6.
    /// </summary>
    public void HideChest() => SetState(AnimationState.HideChest);

    /// <summary>The rewards, already paid, fly to their counters; with no reward presenter in the scene they need no flight.</summary>
    public void GiveRewards()
    {
        if (RewardUIManager.Instance is null)
        {
            SetState(AnimationState.RewardDone);
            return;
        }
        // The routine moves to GiveReward after its last item, so that a frame between two items cannot end the flight early.
        StartRoutine(SpawnRewards());
    }

    public void ShowAreaCompleteDialog()
    {
        RenovationDialogs.InstantiateAreaCompleteDialog();
        DestroyDialog(false);
    }

    private void SetState(AnimationState state)
    {
        // Recorded even when the animator has no parameter of that name, so taps and Update still
        // follow the step; only the trigger is skipped.
        _animationState = state;
        if (_areaCompleteRewardAnimator.HasParameter(state.ToString()))
            _areaCompleteRewardAnimator.SetTrigger(state.ToString());
    }
}
