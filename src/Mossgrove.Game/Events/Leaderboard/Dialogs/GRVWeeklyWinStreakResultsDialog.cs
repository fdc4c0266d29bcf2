using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// The end of a win-streak week: the trophy, the place the player finished in, the week's final board with each
/// place's prize, and the claim, which closes the screen and lets the event claim its rank rewards at the server.
/// </summary>
public sealed class GRVWeeklyWinStreakResultsDialog : EventLeaderboardResultsDialog
{
    public const string POPUP_KEY = "winstreak_results_dialog";

    protected override (BaseEventOrganizer, EventLeaderboardMode)? FindMode() =>
        Organizer is LeaderboardEventOrganizer { LeaderboardMode: { } mode } organizer && organizer.HasLeaderboardMode() ? (organizer, mode) : null;

    protected override async Task<bool> SetUpEntryList()
    {
        var board = await FetchBoard();
        return !IsDestroyed && await FillRows(board, null);
    }

    public static Template<GRVWeeklyWinStreakResultsDialog> Template { get; } = new(POPUP_KEY, (node, dialog) => Build(node, dialog, false));
}
