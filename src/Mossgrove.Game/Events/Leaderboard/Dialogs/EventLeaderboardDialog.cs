using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The board while the event runs. The game's dialog makes the list and says how the mode is found.</summary>
public abstract class EventLeaderboardDialog : EventLeaderboardListDialog
{
    protected override string ChestClickSource => "eventLeaderboardGacha";

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        SetUpDialogInternal().Forget();
    }

    protected abstract Task SetUpDialogInternal();

    public abstract void OpenInfoDialog();

    protected abstract Task<bool> SetUpEntryList();
}
