namespace Mossgrove.Events;

/// <summary>
/// Where an organizer stands in its event's life. The event manager files organizers by it and only ever moves
/// one through the organizer's own transition operations, each of which acts from its expected state alone.
/// </summary>
public enum EventState
{
    /// <summary>The run has not begun, or the player does not yet meet its level or idle requirement.</summary>
    Pending = 0,
    /// <summary>The run is on and the player qualifies; waits for the manager to start it.</summary>
    Queued = 1,
    /// <summary>Its starting popup is queued or its icon is being made.</summary>
    Starting = 2,
    /// <summary>Started and on; idle between update runs.</summary>
    Running = 3,
    /// <summary>A kind shows a dialog of its own during the update run.</summary>
    ShowingPopupDialog = 4,
    /// <summary>The icon plays the progress of the last visit.</summary>
    UpdatingIcons = 5,
    /// <summary>The icon of an expired event plays its last progress.</summary>
    ExpiringIcons = 6,
    /// <summary>Rewards of completed steps are to be granted and presented.</summary>
    PresentingRewards = 7,
    /// <summary>The rewards are being presented; waits for the player or the presentation.</summary>
    AcceptingRewards = 8,
    DoneUpdating = 9,
    RunningPostUpdateTask = 10,
    /// <summary>The run is over.</summary>
    Expired = 11,
    /// <summary>Expired; waits to be ended, its icon in the expired look.</summary>
    WaitingToEnd = 12,
    /// <summary>Icon gone and record deleted; the manager reschedules the definition.</summary>
    Ended = 13,
    /// <summary>The final step's reward was accepted.</summary>
    SetToComplete = 14,
    /// <summary>The run is complete; kept until it expires.</summary>
    Completed = 15,
    /// <summary>No run is due, now or later.</summary>
    Inactive = 16,
    /// <summary>The definition is dormant: kept with its record, not run.</summary>
    Dormant = 17,
}
