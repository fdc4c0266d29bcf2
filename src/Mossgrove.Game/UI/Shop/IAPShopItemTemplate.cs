using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>A product card to be made where a screen needs it: the product it sells, its badge and whether it sells once.</summary>
public sealed record IAPShopItemTemplate(string ProductID, string? Badge = null, bool OneTime = false)
{
    public IAPShopItem Instantiate(SceneNode parent, Point2? size = null) => IAPShopItem.Card(parent, ProductID, Badge, OneTime, size);
}
