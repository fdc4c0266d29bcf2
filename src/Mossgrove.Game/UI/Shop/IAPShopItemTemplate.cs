using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// A product card to be made where a screen needs it: the product it sells, its badge, whether it sells once, and
/// whether it sells through the web checkout instead of the store.
/// </summary>
public sealed record IAPShopItemTemplate(string ProductID, string? Badge = null, bool OneTime = false, bool Web = false)
{
    public IAPShopItem Instantiate(SceneNode parent, Point2? size = null)
    {
        var card = IAPShopItem.Card(parent, ProductID, Badge, OneTime, size);
        if (Web)
            ShopCatalogue.WebCard(card);
        return card;
    }
}
