using Mossgrove.Platform;

namespace Mossgrove.Events;

/// <summary>
/// Tells the game server in the process how an event's board runs, as a real server is told by its own
/// configuration: the event's schedule, whether posts add up (collection boards) or the best is kept (win streak),
/// and a spread of practice rivals' final scores that some players beat and some do not. A remote server is never
/// told anything.
/// </summary>
public static class LocalEventBoards
{
    public static void Describe(BaseEventOrganizer organizer, string? boardId)
    {
        if (string.IsNullOrEmpty(boardId) || !GameServerServices.IsLocal || !organizer.BaseEventData.HasReadableSchedule())
            return;
        var data = organizer.BaseEventData;
        var start = data.GetStartTimeFormatted();
        var length = data.GetEndTimeFormatted() - start;
        var period = data.RepeatAmount == 0 ? TimeSpan.Zero : length + data.GetRepeatCooldownFormatted();
        var rules = organizer is CollectionEventOrganizer collection
            ? new EventBoardRules(boardId, true, start, length, period, collection.GetTotalCumulativeStepProgressRequired() / 2,
                collection.GetTotalCumulativeStepProgressRequired() * 5 / 2)
            : new EventBoardRules(boardId, false, start, length, period, 2, 30);
        GameServerServices.Local.ConfigureEventBoard(rules);
    }
}
