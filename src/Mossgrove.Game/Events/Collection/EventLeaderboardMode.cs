namespace Mossgrove.Events;

/// <summary>
/// The server leaderboard that a collection event may carry after its last step: what the collection organizer asks
/// of it. No leaderboard kind ships yet, so <see cref="Create"/> is unset and every event runs without the phase.
/// </summary>
public abstract class EventLeaderboardMode
{
    /// <summary>Makes the mode for a definition that names a leaderboard; none while the game has no leaderboard kind.</summary>
    public static Func<EventLeaderboardMode?>? Create { get; set; }

    public abstract string LeaderboardId { get; }
    public abstract bool IsCompleted { get; }

    /// <summary>Binds the mode to its organizer and leaderboard definition; false when the definition is missing.</summary>
    public abstract bool Load(CollectionEventOrganizer organizer, string leaderboardEventId, bool autoJoin);

    public abstract Task Activate();
    public abstract Task PopulateEventAsync();
    public abstract BaseEventIcon? CreateIcon(EventDialogFactory.IconLocation location, int preferredIconSlot);
    public abstract void DoTransition();
    public abstract void ShowResults();
    public abstract void UpdateEventProgress(int progress, bool postToLeaderboard);
    public abstract Task ClaimRewards(string source, string eventId, Action onComplete);
    public abstract List<EventRewardParameter>? GetRewards();
    public abstract void AcceptRewards();
    public abstract void CompleteEvent();
    public abstract void UpdateSaveData(string jsonData);
    public abstract string GetStartingDialogKey();
    public abstract EventRewardParameter? GetTopPrizeChaseRewardParameter();
}
