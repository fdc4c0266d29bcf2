using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>What the streak bars share when a description covers the dialog beneath them.</summary>
internal static class StreakDialogs
{
    /// <summary>
    /// A streak's description stands over the dialog whose bar opened it (the level's dialog hides its contents for
    /// it): under that dialog its frame would be left empty, and its buttons could not be reached.
    /// </summary>
    public const int DescriptionOrder = StageSelectDialogController.DialogOrder + 5;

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
