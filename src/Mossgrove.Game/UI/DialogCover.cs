using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>
/// Cards that stand alone (a purchase's thanks, the test store's sheet, a test ad) over the dialogs they open on: those
/// are not drawn while any such card holds them, or their frames, close buttons and foot buttons showed around the
/// card's edges. They keep showing all along and are drawn again, as they were, once the last card lets go.
/// </summary>
public static class DialogCover
{
    private static readonly HashSet<object> Holders = new();
    private static readonly List<BasePopupDialogController> Covered = new();

    private static readonly bool ResetRegistered = Statics.Registered(() =>
    {
        Holders.Clear();
        Covered.Clear();
    });

    public static bool IsHeldBy(object holder) => Holders.Contains(holder);

    /// <summary>Hides every dialog now drawn but <paramref name="self"/>, until <paramref name="holder"/> and any other holder let go.</summary>
    public static void Hold(object holder, BasePopupDialogController? self = null)
    {
        Holders.Add(holder);
        foreach (var dialog in BasePopupDialogController.ShowingDialogs().Where(d => !ReferenceEquals(d, self)).ToList())
        {
            if (dialog.DialogCanvas is not { Enabled: true } canvas)
                continue;
            canvas.Enabled = false;
            Covered.Add(dialog);
        }
    }

    public static void Release(object holder)
    {
        if (!Holders.Remove(holder) || Holders.Count > 0)
            return;
        foreach (var dialog in Covered)
            if (!dialog.IsDestroyed && dialog.IsDialogShowing && dialog.DialogCanvas is { } canvas)
                canvas.Enabled = true;
        Covered.Clear();
    }
}
