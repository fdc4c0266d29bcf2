using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class WebPaymentButton
{
    /// <summary>
    /// A web-checkout buy button for a shop item: the green price button, and standing on its top edge a pill with
    /// the web bonus ("+500" and the bonus currency's picture), shown only for a product that has a bonus.
    /// </summary>
    public static WebPaymentButton Create(SceneNode parent, IAPShopItem item, Point2 size, float fontSize = UiStyle.ButtonTextSize)
    {
        var button = Kit.Button(parent, "", ButtonStyle.Green, size);
        button.Node.Name = "WebPurchase";
        var price = button.Node.GetComponentInChildren<Label>(true)!;
        price.FontSize = fontSize;
        var pill = Kit.Image(button.Node, "Bonus", UiStyle.Pill, new Point2(Math.Min(size.X * 0.72f, 260), 74));
        pill.RaycastTarget = false;
        pill.Box.AnchorMin = pill.Box.AnchorMax = new Point2(1, 1);
        pill.Box.Pivot = new Point2(1, 0);
        pill.Box.AnchoredPosition = new Point2(-12, -14);
        var icon = Kit.Box(pill.Node, "Icon", new Point2(64, 64)).Node.AddComponent<RawImage>();
        icon.RaycastTarget = false;
        icon.Box.AnchorAt(new Point2(0, 0.5f));
        icon.Box.AnchoredPosition = new Point2(8, 0);
        var bonus = Kit.Label(pill.Node, "", TextSize.Detail, Rgba.Clear, UiStyle.TextDark);
        bonus.Box.Stretch(78, 6, 16, 8);
        var web = button.Node.AddComponent<WebPaymentButton>();
        web.ParentItem = item;
        web.Configure(button, price, bonus, icon);
        pill.Node.SetActive(true);
        web._bonusPill = pill.Node;
        return web;
    }

    private SceneNode? _bonusPill;

    /// <summary>The bonus pill, for a screen that places it elsewhere (over a card's picture).</summary>
    public RectBox? BonusPill => _bonusPill?.GetComponent<RectBox>();
}
