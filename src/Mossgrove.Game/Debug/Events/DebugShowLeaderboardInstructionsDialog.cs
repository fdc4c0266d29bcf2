using Mossgrove.Events;
using Mossgrove.Server;

namespace Mossgrove.Debug;

/// <summary>
/// Opens a leaderboard's instructions by their dialog name, showing the standing held in its data: a look at the
/// dialog without running a leaderboard event up to its leaderboard phase.
/// </summary>
public sealed class DebugShowLeaderboardInstructionsDialog : DebugRunTool
{
    // What an inspector would set: the dialog by its name, and the standing it shows.
    private readonly string _dialogName = EventLeaderboardInstructionsDialog.HELICOPTER_KEY;
    private readonly LeaderboardInfo _data = new("1", "", "", "0");

    protected override void Run() =>
        EventDialogFactory.Instance?.OpenEventLeaderboardInstructionDialog("", _dialogName, LeaderboardInfo.GetFormattedString(_data.Score), _data.Rank, null);
}
