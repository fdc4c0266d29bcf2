/*
 * Activates the web root when web payments may be shown for the current scene and that root
 * exists, otherwise the normal root; a null root is skipped.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>Chooses between a shop's store layout and its web-checkout layout.</summary>
public static class ShopLayouts
{
    public static bool InMatch3Scene => LoadingManager.Instance is { IsGameModeSceneActive: true };

    public static void Choose(SceneNode? webRoot, SceneNode? normalRoot)
    {
        var web = WebPaymentHandler.CanDisplayUI(InMatch3Scene) && webRoot != null;
        webRoot?.SetActive(web);
        normalRoot?.SetActive(!web);
    }
}
