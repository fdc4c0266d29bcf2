using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>Which products a shop shows: the rules the shop page, the shop dialog and their web layouts share.</summary>
public static class ShopVisibility
{
    /// <summary>A product shows while it is active, unless it is a one-time product the player already bought.</summary>
    public static void HideInactive(IEnumerable<IAPShopItem> items)
    {
        var bought = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetOneTimePurchasesHashSet() : new HashSet<string>();
        foreach (var item in items)
            item.Node.SetActive(item.IsProductActive && !(item.OneTimePurchase && bought.Contains(item.ProductID)));
    }

    public static void HideNoLongerActive(IEnumerable<IAPShopItem> items)
    {
        foreach (var item in items)
        {
            if (!item.IsProductActive)
                item.Node.SetActive(false);
        }
    }

    /// <summary>The extra-moves passes show only for a moves offer and then run its action; the plain passes otherwise.</summary>
    public static void SetPassPanel(IEnumerable<PremiumPassIAPShopItem> passes, bool useMovesPanel, Action? addMovesCallback)
    {
        foreach (var pass in passes)
        {
            if (pass.IsExtraMovesPurchase)
            {
                pass.Node.SetActive(useMovesPanel && pass.IsProductActive);
                pass.SetPurchaseSuccessCallback(addMovesCallback);
            }
            else
            {
                pass.Node.SetActive(!useMovesPanel && pass.IsProductActive);
            }
        }
    }

    /// <summary>Buying the pass of the first entry sells the premium track, so no pass product is left to offer.</summary>
    public static void HidePassesAfter(IReadOnlyList<PremiumPassIAPShopItem> passes, string productID)
    {
        if (passes.Count == 0 || passes[0].ProductID != productID)
            return;
        foreach (var pass in passes)
        {
            pass.Node.SetActive(false);
            pass.SetPurchaseSuccessCallback(null);
        }
    }
}
