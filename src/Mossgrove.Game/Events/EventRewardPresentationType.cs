namespace Mossgrove.Events;

/// <summary>How an event shows the rewards it has granted.</summary>
public enum EventRewardPresentationType
{
    NONE = 0,
    /// <summary>Granted and counted at once, with no dialog.</summary>
    IMMEDIATE = 1,
    /// <summary>The event reward dialog, queued as a reward popup.</summary>
    DIALOG_AUTO = 2,
    /// <summary>The reward dialog the player taps open.</summary>
    DIALOG_INTERACTIVE = 3,
    /// <summary>The chest reward dialog, with the organizer's chest type.</summary>
    DIALOG_CHEST = 4,
    /// <summary>Rewards fly into slots and on to the counters through the purchase reward show.</summary>
    SLOTTED = 5,
}

/// <summary>What a reward dialog asks of its organizer as it closes; reported exactly once.</summary>
public enum EventRewardDialogDoneStatus
{
    NONE = 0,
    /// <summary>Make the same dialog again, at once.</summary>
    REMAKE = 1,
    /// <summary>Queue it again as a new popup.</summary>
    NEW_POPUP = 2,
}
