using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// What a failed save does: the reason is added to the error's "UserMessage" entry, the error is logged, and
/// the save-failed dialog opens when the interface has one to offer. The error goes no further.
/// </summary>
public static class SaveFailure
{
    /// <summary>
    /// Opens the save-failed dialog with a context ("IOException", "Null", "Memory" or null); set by the
    /// interface's save-failed manager while it exists. Null: there is no dialog to open.
    /// </summary>
    public static Action<string?>? OpenDialog { get; set; }

    static SaveFailure() => Statics.Register(() => OpenDialog = null);

    /// <summary>Runs the save under the rule; false when it failed.</summary>
    public static bool TrySave(Action save)
    {
        try
        {
            save();
            return true;
        }
        catch (Exception e)
        {
            Handle(e);
            return false;
        }
    }

    public static void Handle(Exception e)
    {
        var (reason, context) = e switch
        {
            IOException or UnauthorizedAccessException => ("Save failed because IOException", "IOException"),
            NullReferenceException => ("Save failed because Null Reference", "Null"),
            OutOfMemoryException => ("Save failed because OutOFMemory", "Memory"),
            _ => ("Save failed because general failure", (string?)null),
        };
        e.Data["UserMessage"] = (e.Data["UserMessage"] as string ?? "") + reason;
        Log.Exception(e, reason);
        try
        {
            OpenDialog?.Invoke(context);
        }
        catch (Exception dialogError)
        {
            Log.Exception(dialogError, "The save-failed dialog could not open");
        }
    }
}
