using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Opens the menu's dialogs by popup key.</summary>
internal static class MenuDialogs
{
    public static bool Has(string popupKey) => false;

    public static void Open(string popupKey) => Log.Warning($"[MainMenu] No dialog for popup key {popupKey}");
}
