using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The event and reward dialogs alive in the world, so that a watcher can tell when the last of them has closed.</summary>
public static class EventDialogTracker
{
    private static readonly List<BasePopupDialogController> Dialogs = new();

    private static readonly bool ResetRegistered = Statics.Registered(() => Dialogs.Clear());

    internal static void Add(BasePopupDialogController dialog) => Dialogs.Add(dialog);

    internal static void Remove(BasePopupDialogController dialog) => Dialogs.Remove(dialog);

    /// <summary>Whether an event dialog or an event reward dialog is showing now.</summary>
    public static bool AnyShowing
    {
        get
        {
            Dialogs.RemoveAll(d => d.IsDestroyed);
            return Dialogs.Any(d => d.IsDialogShowing);
        }
    }

    /// <summary>The newest live dialog of that type, whatever its event, or none.</summary>
    public static T? Newest<T>() where T : BasePopupDialogController => Dialogs.OfType<T>().LastOrDefault(d => !d.IsDestroyed);

    /// <summary>The newest live dialog of that type for the event, or none.</summary>
    public static T? Find<T>(string eventID) where T : BaseEventDialog =>
        Dialogs.OfType<T>().LastOrDefault(d => !d.IsDestroyed && d.EventID == eventID);
}
