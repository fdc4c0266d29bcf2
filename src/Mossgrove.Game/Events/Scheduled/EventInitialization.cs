namespace Mossgrove.Events;

/// <summary>The start of the scheduled events; with none scheduled there is nothing to load, sync or reset.</summary>
public static class EventInitialization
{
    /// <summary>Whether the scheduled events must sync their state with the server before the menu may run.</summary>
    public static bool NeedsSync => false;

    /// <summary>Whether the scheduled events have finished starting; with none scheduled they have at once.</summary>
    public static bool IsInitialized => true;

    /// <summary>Starts the scheduled events; there are none to start.</summary>
    public static void Initialize() { }

    /// <summary>Forgets the scheduled events' loaded state so that the next main menu loads them again.</summary>
    public static void ResetForReload() { }
}
