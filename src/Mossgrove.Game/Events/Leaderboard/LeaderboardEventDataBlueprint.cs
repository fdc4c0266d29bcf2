using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>What the stand-alone leaderboard event scores: nothing, or the player's total win streak.</summary>
public enum LeaderboardEventType
{
    NONE = 0,
    LEVEL = 1,
    WIN_STREAK = 2,
}

/// <summary>
/// A leaderboard event whose whole content is its board: which leaderboard definition it uses, what it scores and
/// how the claimed rank rewards are shown. It is built in only; remote configuration may change it, not create one.
/// </summary>
public sealed class LeaderboardEventDataBlueprint : BaseEventDataBlueprint
{
    public const string DATA_TYPE = nameof(LeaderboardEventDataBlueprint);

    [Stored] private string _leaderboardModeEventId = "";
    [Stored] private LeaderboardEventType _modeType = LeaderboardEventType.NONE;
    [Stored] private EventRewardPresentationType _rewardPresentationType = EventRewardPresentationType.DIALOG_AUTO;
    [Stored] private LeaderboardPrizeEventStepData[] _eventSteps = System.Array.Empty<LeaderboardPrizeEventStepData>();

    public string LeaderboardModeEventId => _leaderboardModeEventId ?? "";
    public LeaderboardEventType ModeType => _modeType;
    public EventRewardPresentationType RewardPresentationType => _rewardPresentationType;

    public override BaseEventStepData[] BaseEventSteps => _eventSteps ?? System.Array.Empty<LeaderboardPrizeEventStepData>();

    public override string? ValidateChildItems() => "";

    public override string GetEventDataTypeFromChild() => DATA_TYPE;

    public override string TabulateEventRewards() => "";
}
