namespace Mossgrove.Events;

/// <summary>The start of the scheduled events; with none scheduled there is nothing to load or reset.</summary>
public static class EventInitialization
{
    /// <summary>Forgets the scheduled events' loaded state so that the next main menu loads them again.</summary>
    public static void ResetForReload() { }
}
