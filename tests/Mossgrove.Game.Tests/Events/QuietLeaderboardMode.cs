using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Events;

/// <summary>A leaderboard phase that loads and answers, for rules that only ask whether an event is in it.</summary>
public sealed class QuietLeaderboardMode : EventLeaderboardMode
{
    public override string LeaderboardId => "quiet";
    public override bool IsCompleted => false;
    public override bool Load(CollectionEventOrganizer organizer, string leaderboardEventId, bool autoJoin) => true;
    public override Task Activate() => Task.CompletedTask;
    public override Task PopulateEventAsync() => Task.CompletedTask;
    public override BaseEventIcon? CreateIcon(EventDialogFactory.IconLocation location, int preferredIconSlot) => null;
    public override void DoTransition() { }
    public override void ShowResults() { }
    public override void UpdateEventProgress(int progress, bool postToLeaderboard) { }
    public override Task ClaimRewards(string source, string eventId, Action onComplete) => Task.CompletedTask;
    public override List<EventRewardParameter>? GetRewards() => new();
    public override void AcceptRewards() { }
    public override void CompleteEvent() { }
    public override void UpdateSaveData(string jsonData) { }
    public override string GetStartingDialogKey() => "";
    public override EventRewardParameter? GetTopPrizeChaseRewardParameter() => null;
}
