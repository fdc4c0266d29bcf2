/*
 * Builds the shop's node tree and fills the fields that the popup's own methods work with. Those
 * methods use _frame without creating it, so this must run before IsOpen is read or the shop is
 * opened. The two buttons lead out of the popup by different paths: the close button to OnClose,
 * the buy button to OnPurchase.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class PowerupShopPopup
{
    public static Template<PowerupShopPopup> Template { get; } = new("PowerupShopPopup", (node, popup) =>
    {
        var frame = PopupKit.LevelFrame(node, "powerup_shop_title", new Point2(860, 1040));
        popup._frame = frame;
        frame.Close.OnClick.AddListener(popup.OnClose);
        popup._titleText = frame.Title;
        var content = frame.Content.Node;
        var coins = Kit.Counter(content, Icons.Coin);
        coins.Node.GetComponent<RectBox>()!.Place(0, 330);
        // The counter box is the parent that showing and hiding the coin count switches.
        coins.Enabled = false;
        popup._coinCountText = coins.Text;
        var glow = Kit.Image(content, "Glow", "ui/glow", new Point2(420, 420), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.Place(0, 110);
        popup._itemImage = Kit.Image(content, "Picture", "hud/icon_hammer", new Point2(240, 240), ImageType.Simple);
        popup._itemImage.PreserveAspect = true;
        popup._itemImage.Box.Place(0, 110);
        popup._earnedAmountText = Kit.Label(content, "x3", UiStyle.TitleSize);
        popup._earnedAmountText.Box.AnchorAt(new Point2(0.5f, 0.5f));
        popup._earnedAmountText.Box.SizeDelta = new Point2(160, 90);
        popup._earnedAmountText.Box.Place(150, 20);
        popup._descriptionText = PopupKit.Line(content, "", -90, UiStyle.BodySize, 680, 120);
        var buy = Kit.Button(content, "Buy", ButtonStyle.Green, new Point2(520, 170));
        buy.Box().Place(0, -300);
        // The wide 260 inset keeps the label clear of the price, which is added to the same button
        // just below.
        buy.Node.Find("Label")!.GetComponent<RectBox>()!.Stretch(40, 30, 260, 34);
        popup._buyCostText = PopupKit.Price(buy.Node, "Price", new Point2(120, 8));
        // With too few coins OnPurchase opens the coin shop and leaves this popup showing, so the
        // player can come back and buy.
        buy.OnClick.AddListener(popup.OnPurchase);
    });
}
