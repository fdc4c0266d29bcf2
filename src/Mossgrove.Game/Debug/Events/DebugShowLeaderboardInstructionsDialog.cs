using Mossgrove.Events;
using Mossgrove.Server;

namespace Mossgrove.Debug;

/// <summary>
/// Opens a leaderboard's instructions by their dialog name, showing the standing held in its data: a look at the
/// dialog without running a leaderboard event up to its leaderboard phase.
/// </summary>
public sealed class DebugShowLeaderboardInstructionsDialog : DebugRunTool
{
    private string _dialogName = EventLeaderboardInstructionsDialog.HELICOPTER_KEY;
    private LeaderboardInfo _data = new("1", "", "", "0");

    public string DialogName
    {
        get => _dialogName;
        set => _dialogName = value;
    }

    public LeaderboardInfo Data
    {
        get => _data;
        set => _data = value;
    }

    protected override void Run() =>
        EventDialogFactory.Instance?.OpenEventLeaderboardInstructionDialog("", _dialogName, LeaderboardInfo.GetFormattedString(_data.Score), _data.Rank, null);
}
