using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>
/// The store's four item views. Each fills the left of a slot's card with the item's picture over a soft glow and a
/// line of what it gives; a skin also shows the business its points go to.
/// </summary>
public static class PurchaseableViews
{
    public static SkinPurchaseableView Skin(SceneNode parent)
    {
        var view = Root<SkinPurchaseableView>(parent, "SkinView", out var left);
        view._businessIcon = PopupKit.Picture(left, "Business", Icons.Coin, new Point2(90, 90));
        view._businessIcon.Box.AnchoredPosition = new Point2(-40, -120);
        view._decorationPoints = Kit.Label(Kit.Box(left, "Points", new Point2(150, 70)).Place(60, -120).Node, "", TextSize.Plate);
        return view;
    }

    public static CoinsPurchaseableView Coins(SceneNode parent)
    {
        var view = Root<CoinsPurchaseableView>(parent, "CoinsView", out var left);
        view._coinsAmount = Kit.Label(Kit.Box(left, "Amount", new Point2(260, 70)).Place(0, -120).Node, "", TextSize.Popup);
        return view;
    }

    public static InfiniteItemPurchaseableView Infinite(SceneNode parent)
    {
        var view = Root<InfiniteItemPurchaseableView>(parent, "InfiniteView", out var left);
        view._timeText = Kit.Label(Kit.Box(left, "Time", new Point2(260, 70)).Place(0, -120).Node, "", TextSize.Plate);
        return view;
    }

    public static DefaultPurchaseableView Default(SceneNode parent) => Root<DefaultPurchaseableView>(parent, "DefaultView", out _);

    private static T Root<T>(SceneNode parent, string name, out SceneNode left) where T : PurchaseableView, new()
    {
        var root = Kit.Box(parent, name, DecorateDialogSlot.SlotSize);
        root.Node.AddComponent<DecorateStorePurchaseableView>();
        var view = root.Node.AddComponent<T>();
        var area = Kit.Box(root.Node, "Item", new Point2(360, 340));
        area.AnchoredPosition = new Point2(-200, 0);
        left = area.Node;
        var icon = PopupKit.Hero(left, Icons.Star, 220, out _);
        icon.Box.ParentBox!.AnchoredPosition = new Point2(0, 40);
        view._icon = icon;
        return view;
    }
}
