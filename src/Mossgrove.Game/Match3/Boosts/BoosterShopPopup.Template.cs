/*
 * Assembles the booster shop's node tree in code and hands the parts that change to the popup's
 * private fields. The buy and back buttons are wired to OnPurchase and OnClose on the same
 * component. The finished tree is left inactive until OnOpen fills in an item and shows it.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class BoosterShopPopup
{
    /// <summary>Builds the popup over a dialog's content: the booster, its pack, the price on the buy button and the player's coins.</summary>
    public static BoosterShopPopup Build(RectBox content)
    {
        var root = Kit.Box(content.Node, "BoosterShopPopup");
        root.Stretch();
        var shop = root.Node.AddComponent<BoosterShopPopup>();
        shop._titleText = Kit.Label(root.Node, "", UiStyle.TitleSize, Rgba.Clear, UiStyle.TextDark);
        shop._titleText.Box.AnchorAt(new Point2(0.5f, 1));
        shop._titleText.Box.SizeDelta = new Point2(700, 90);
        var glow = Kit.Image(root.Node, "Glow", "ui/glow", new Point2(360, 360), ImageType.Simple);
        // Decoration only: with raycasts off, the glow takes no taps.
        glow.RaycastTarget = false;
        // Shares the item's offset and is the larger square, 360 against 230, so it shows around
        // the picture.
        glow.Box.AnchoredPosition = new Point2(0, 170);
        shop._itemImage = Kit.Image(root.Node, "Item", "ui/glow", new Point2(230, 230), ImageType.Simple);
        // Fits the picture inside the 230 square without distorting it: one twice as wide as it is
        // tall is drawn 230 by 115.
        shop._itemImage.PreserveAspect = true;
        shop._itemImage.Box.AnchoredPosition = new Point2(0, 170);
        shop._earnedAmountText = Kit.Label(root.Node, "", UiStyle.TitleSize);
        shop._earnedAmountText.Box.AnchorAt(new Point2(0.5f, 0.5f));
        shop._earnedAmountText.Box.SizeDelta = new Point2(200, 90);
        shop._earnedAmountText.Box.AnchoredPosition = new Point2(130, 80);
        shop._descriptionText = Kit.Label(root.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        shop._descriptionText.Wrap = true;
        shop._descriptionText.Box.AnchorAt(new Point2(0.5f, 0.5f));
        shop._descriptionText.Box.SizeDelta = new Point2(700, 130);
        shop._descriptionText.Box.AnchoredPosition = new Point2(0, -60);
        var coins = Kit.Counter(root.Node, Icons.Coin);
        coins.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -170);
        shop._coinCountText = coins.Text;
        // The counter component is switched off, while its text stays reachable through
        // _coinCountText.
        coins.Enabled = false;
        var buy = Kit.Button(root.Node, "Buy", ButtonStyle.Green, new Point2(420, 150));
        buy.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 0));
        var coin = Kit.Image(buy.Node, "Coin", Icons.Coin, new Point2(84, 84), ImageType.Simple);
        // The coin lies over the button, so it must let taps through to it.
        coin.RaycastTarget = false;
        coin.Box.AnchorAt(new Point2(0, 0.5f));
        coin.Box.AnchoredPosition = new Point2(40, 6);
        // The price reuses the button's own label, found by the child name "Label"; if that child
        // were renamed, this line would throw.
        shop._buyCostText = buy.Node.Find("Label")!.GetComponent<Label>()!;
        shop._buyCostText.Box.Stretch(120, 26, 36, 30);
        buy.OnClick.AddListener(shop.OnPurchase);
        var back = Kit.IconButton(root.Node, "Back", UiStyle.Close, new Point2(110, 110));
        back.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0, 1));
        back.OnClick.AddListener(shop.OnClose);
        // Swallows taps while the popup has only just opened. It starts hidden; OnOpen moves it to
        // the front and activates it, and Update hides it once the popup has stood long enough.
        shop._openingGuard = Kit.Swallower(root.Node, "OpeningGuard", Rgba.Clear).Node;
        shop._openingGuard.SetActive(false);
        // IsOpening reads the guard's own active flag, so the guard is switched off separately
        // from the root.
        root.Node.SetActive(false);
        return shop;
    }
}
