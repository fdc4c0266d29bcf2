using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class PowerupShopPopup
{
    public static Template<PowerupShopPopup> Template { get; } = new("PowerupShopPopup", (node, popup) =>
    {
        var frame = LevelDialogKit.Frame(node, "Powerup", new Point2(860, 1040));
        popup._frame = frame;
        popup._dialogCanvas = frame.Canvas;
        frame.Close.OnClick.AddListener(popup.OnClose);
        var content = frame.Content.Node;
        popup._coinCount = Kit.Counter(content, UiStyle.Icons.Coin);
        popup._coinCount.Node.GetComponent<RectBox>()!.Place(0, 330);
        var glow = Kit.Image(content, "Glow", "ui/glow", new Point2(420, 420), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.Place(0, 110);
        popup._picture = Kit.Image(content, "Picture", "hud/icon_hammer", new Point2(240, 240), ImageType.Simple);
        popup._picture.PreserveAspect = true;
        popup._picture.Box.Place(0, 110);
        popup._amountText = Kit.Label(content, "x3", 64);
        popup._amountText.Box.AnchorAt(new Point2(0.5f, 0.5f));
        popup._amountText.Box.SizeDelta = new Point2(160, 90);
        popup._amountText.Box.Place(150, 20);
        popup._descriptionText = LevelDialogKit.Line(content, "", -90, UiStyle.BodySize, 680, 120);
        var buy = Kit.Button(content, "Buy", ButtonStyle.Green, new Point2(520, 170));
        buy.Box().Place(0, -300);
        buy.Node.Find("Label")!.GetComponent<RectBox>()!.Stretch(40, 30, 260, 34);
        popup._costText = LevelDialogKit.Price(buy.Node, "Price", new Point2(120, 8));
        buy.OnClick.AddListener(popup.OnPurchase);
    });
}
