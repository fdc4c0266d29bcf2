namespace Mossgrove.Events;

/// <summary>
/// What the event manager reads of a running collection event, the kind whose goal pieces a level counts: its goal
/// and subtype, the game mode it follows, its chase prizes, its current step's first reward and its leaderboard
/// phase's record (key "{0}_SaveData" of the leaderboard id; none without a leaderboard). The collection organizer
/// implements it; the manager's goal, chase-prize and cloud queries walk the running organizers that do.
/// </summary>
public interface ICollectionEventOrganizer
{
    string EventGoal { get; }
    string EventSubType { get; }
    EventGameModeTypes GameMode { get; }

    List<EventRewardParameter> GetChasePrizeRewardParameters(bool unobtainedPrizesOnly);

    /// <summary>The first reward of the current step, or none once the final step is complete.</summary>
    EventRewardParameter? GetNextStepFirstReward();

    /// <summary>The settings-store key of the leaderboard phase's record, or none without a leaderboard.</summary>
    string? LeaderboardModeDataKey { get; }

    /// <summary>The leaderboard phase's record as JSON, or none.</summary>
    string? GetLeaderboardModeSaveData();

    /// <summary>Takes a leaderboard record downloaded from the cloud: merged into the running data, never stored bare.</summary>
    void UpdateLeaderboardModeSaveData(string jsonData);
}
