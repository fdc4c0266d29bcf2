using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Events;

/// <summary>
/// Runs one season pass: the levels' goal counts fill its main steps and, once the last is full, a looping track
/// that banks a reward each time a looping step fills. Nothing is paid without a claim from its dialog: each step's
/// free reward, its VIP reward once the premium pass is bought, and the banked looping rewards (premium only). After
/// the month it hands over to the season collection's token conversion and stays open for claiming for the claim span.
/// </summary>
public sealed partial class SeasonPassEventOrganizer : EventOrganizer<SeasonPassEvent, SeasonPassEventBlueprint>
{
    public const string LOG_TAG_SEASON_PASS = "<color=cyan>[SeasonPassEventOrganizer]</color> ";
    public const string REWARD_SOURCE = "seasonPassReward";

    public enum RewardTrack
    {
        NONE = 0,
        STANDARD = 1,
        VIP = 2,
        LOOP = 3,
    }

    /// <summary>One granted reward waiting to be shown.</summary>
    public sealed class RewardTrackIndexPair
    {
        public RewardTrack RewardTrack;
        public int StepPresentingIndex = -1;
    }

    private bool _passPurchasedWithExtraMoves;
    private bool _showedEndingDialog;
    private Action? _onNextAcceptEventRewards;
    private List<RewardTrackIndexPair> _rewardsToPresent = new();

    public SeasonPassEventBlueprint SeasonPassEventData => _eventData;
    public SeasonPassEvent SeasonPassEventInstance => _eventInstance;

    /// <summary>Set by the premium pass shop item that opens the unlock dialog: true for the out-of-moves one.</summary>
    public bool PassPurchasedWithExtraMoves { set => _passPurchasedWithExtraMoves = value; }

    /// <summary>Run once, the next time rewards are accepted; a step panel shows the dialog again with it.</summary>
    public Action? OnNextAcceptEventRewards { get => _onNextAcceptEventRewards; set => _onNextAcceptEventRewards = value; }

    public IReadOnlyList<RewardTrackIndexPair> RewardsToPresent => _rewardsToPresent;

    public SeasonPassEventSaveData Progress => SeasonPassEventInstance.SeasonPassEventProgress;

    /// <summary>The radial icon stops collecting once the pass has expired.</summary>
    public bool CeaseIconCollecting => IsExpired;

    public override bool LetsPriorityGroupGoOn => true;

    public override bool OpensDialogAutomaticallyAtStart => Progress.ShowStartingDialog;

    public override bool ShouldShowStartingDialog() => Progress.ShowStartingDialog;

    public override bool IsOrganizerValid() => IsRunning || IsExpired;

    /// <summary>An expired pass with rewards left waits for its claim span, whatever the next month's run says.</summary>
    protected override bool EndsWhenNextRunIsOn => false;

    public override bool IsStepCompleted(int stepIndex)
    {
        var steps = SeasonPassEventData.SeasonPassEventSteps;
        var entries = Progress.EventGoalProgress;
        return stepIndex >= 0 && stepIndex < steps.Length && stepIndex < entries.Length && entries[stepIndex].StepGoal >= steps[stepIndex].StepGoal;
    }

    public int GetCurrentStepIndex() => Progress.LastCompletedStepIndex + 1;

    protected override void CopyPresentationSettings()
    {
        _rewardsToPresent = new List<RewardTrackIndexPair>();
        RewardPresentationType = SeasonPassEventData.RewardPresentationType;
    }

    /// <summary>The icon, then the premium pass unlock dialog for this pass.</summary>
    public override void PopulateEvent()
    {
        base.PopulateEvent();
        EventDialogFactory.Instance?.CreatePremiumPassUnlockDialog(SeasonPassEventData.PremiumPassUnlockDialogKey, this);
    }

    public override bool CanUpdateGameEventProgress(string lastGameMode) => SeasonPassEventData.GameMode.ToString() == lastGameMode;

    public override bool UpdateEventProgress_Manual()
    {
        Log.Info(LOG_TAG_SEASON_PASS + "Update Progress (Manual) Running Event: " + EventID);
        return true;
    }

    public override bool HasPostUpdateTask() => false;

    protected override void CompleteEventInternal() => DestroyEventIcon();

    /// <summary>True when another season pass is running, or expired and not ended: one season pass at a time.</summary>
    public bool IsWaitingForExpiredSeasonPass(List<BaseEventOrganizer> expiredEventOrganizers, List<BaseEventOrganizer> runningEventOrganizers) =>
        expiredEventOrganizers.Concat(runningEventOrganizers)
            .Any(o => !ReferenceEquals(o, this) && o.BaseEventData.EventDataType == SeasonPassEventData.EventDataType);

    /// <summary>The sums of one reward type over the main steps' free rewards and over their VIP rewards.</summary>
    public (int Standard, int Vip) GetRewardCount(EventRewardType rewardType)
    {
        var steps = SeasonPassEventData.SeasonPassEventSteps;
        return (steps.SelectMany(s => s.StepRewards).Where(r => r.EventReward == rewardType).Sum(r => r.RewardQuantity),
            steps.SelectMany(s => s.VipStepRewards).Where(r => r.EventReward == rewardType).Sum(r => r.RewardQuantity));
    }

    /// <summary>Called by the premium pass dialog after a purchase; the store's payout is what activates the pass.</summary>
    public void OnVIPUnlock() { }

    private static bool IsTutorialRunning => TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning;
}
