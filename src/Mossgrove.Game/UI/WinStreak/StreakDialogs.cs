using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>What the streak bars share when a description covers the dialog beneath them.</summary>
internal static class StreakDialogs
{
    /// <summary>Hides a group and lets touches through it, or brings it back whole.</summary>
    public static void Dim(UiGroup? group, bool dim)
    {
        if (group == null)
            return;
        group.Alpha = dim ? 0 : 1;
        group.Interactable = !dim;
        group.BlocksRaycasts = !dim;
    }
}
