using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class ZNT_PremiumPassUnlockDialog
{
    public const string POPUP_KEY = "season_pass_premium_dialog";

    /// <summary>
    /// The header with the season's skins either side of the golden pass, what the pass gives, the buy button (or the
    /// web checkout's where it may show), the note once the season is over, and the thank-you with its continue button.
    /// </summary>
    public static readonly Template<ZNT_PremiumPassUnlockDialog> Template = new(POPUP_KEY, (node, dialog) =>
    {
        var content = SeasonPassArt.Frame(node, dialog, new Point2(940, 1300), "premium_title", out _, out var themes, SeasonPassArt.DialogOrder + 2);
        var header = SeasonPassArt.Header(content, -10, new Point2(830, 360));
        themes.Dress(header, t => t.Header);
        var pass = PopupKit.Picture(header.Node, "Pass", SeasonPassTheme.Blue.Medallion, new Point2(250, 250));
        pass.Box.AnchoredPosition = new Point2(0, -10);
        themes.Dress(pass, t => t.Medallion);
        PopupKit.Picture(pass.Node, "Crown", "season_pass/crown", new Point2(170, 170)).Box.AnchoredPosition = new Point2(0, 6);
        SeasonPassIdleSkinSkinner.Place(header.Node, IdleSkinLocation.PREMIUM_DIALOG_SLOT_1, new Point2(-280, -20), new Point2(220, 220));
        SeasonPassIdleSkinSkinner.Place(header.Node, IdleSkinLocation.PREMIUM_DIALOG_SLOT_2, new Point2(280, -20), new Point2(220, 220));

        // What the pass gives, the words under it and the buttons follow one another, so the buttons sit under the
        // words however many lines they take, and the note of an expired season takes the buy button's place.
        var pre = Kit.Box(content, "PrePurchase");
        pre.Stretch();
        dialog._prePurchaseParent = pre.Node;
        var offer = PopupKit.Stack(pre.Node, "Offer", -400, 14, 820);
        var perks = new[] { ("premium_perk_rewards", "season_pass/crown"), ("premium_perk_lives", "icons/heart_plus"), ("premium_perk_loop", "icons/gift") };
        foreach (var (key, icon) in perks)
            Perk(offer.Node, key, icon);
        dialog._upsellText = PopupKit.Body(offer.Node, "", new Point2(800, 100), UiStyle.SmallSize);
        dialog._freePlayerContentString = SeasonPassArt.Text("premium_upsell_free");
        dialog._paidPlayerContentString = SeasonPassArt.Text("premium_upsell_paid");

        var expired = PopupKit.Body(offer.Node, SeasonPassArt.Text("premium_expired"), new Point2(800, 130));
        dialog._expiredBlurbParent = expired.Box.ParentBox!.Node;
        dialog._expiredBlurbParent.SetActive(false);

        var ribbon = Kit.Image(offer.Node, "ExtraMoves", UiStyle.RibbonTeal, new Point2(420, 100));
        ribbon.RaycastTarget = false;
        dialog._extraMovesText = Kit.Label(ribbon.Node, "+5", UiStyle.CounterSize, UiStyle.RibbonOutline);
        dialog._extraMovesText.Box.Stretch(30, 10, 30, 20);
        ribbon.Node.SetActive(false);
        dialog._extraMovesParent = ribbon.Node;

        var normal = Kit.Box(offer.Node, "NormalButtons", new Point2(820, 170));
        dialog._buyButton = IAPShopItem.PriceButton(normal.Node, SeasonPassEventBlueprint.DEFAULT_VIP_PRODUCT_ID, new Point2(520, 160));
        dialog._normalButtons = normal.Node;
        var web = Kit.Box(offer.Node, "WebPaymentButtons", new Point2(820, 170));
        dialog._webstoreViewBuyButton = IAPShopItem.PriceButton(web.Node, SeasonPassEventBlueprint.DEFAULT_VIP_PRODUCT_ID, new Point2(390, 150));
        dialog._webstoreViewBuyButton.Rect.AnchoredPosition = new Point2(-205, 0);
        // The web checkout's button sells what the store button beside it sells, with the web bonus over its corner.
        dialog._webPaymentButton = WebPaymentButton.Create(web.Node, dialog._webstoreViewBuyButton, new Point2(390, 150));
        dialog._webPaymentButton.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(205, 0);
        web.Node.SetActive(false);
        dialog._webPaymentButtons = web.Node;

        var post = Kit.Box(content, "PostPurchase");
        post.Stretch();
        dialog._postPurchaseParents = post.Node;
        var thanks = PopupKit.Stack(post.Node, "Thanks", -420, 30, 820);
        PopupKit.Heading(thanks.Node, SeasonPassArt.Text("premium_thanks_title"), new Point2(800, 110));
        PopupKit.Body(thanks.Node, SeasonPassArt.Text("premium_thanks_body"), new Point2(800, 240));
        dialog._tapToContinueButton = Kit.Button(thanks.Node, SeasonPassArt.Text("premium_continue"), ButtonStyle.Green, new Point2(480, 150));
        dialog._tapToContinueButton.Node.Name = "premium_continue";
        post.Node.SetActive(false);
    });

    // One thing the pass gives: its picture on a card, the words beside it.
    private static void Perk(SceneNode parent, string key, string icon)
    {
        var card = Kit.Image(parent, key, "ui/card", new Point2(800, 116));
        card.RaycastTarget = false;
        var option = card.Node.AddComponent<PremiumPassOption>();
        var item = PopupKit.Picture(card.Node, "Icon", icon, new Point2(84, 84));
        item.Box.AnchoredPosition = new Point2(-330, 0);
        option._itemParent = item.Box;
        option._itemDescription = SeasonPassArt.Text(key);
        option._descriptionText = PopupKit.Body(card.Node, option._itemDescription, new Point2(620, 100), TextSize.Caption);
        option._descriptionText.Box.ParentBox!.AnchoredPosition = new Point2(50, 0);
    }
}
