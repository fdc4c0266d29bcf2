/*
 * Builds the dialog for a single decoration and assigns its widgets, texts and click handlers to
 * the controller's fields. A collection card instantiates the Template on the dialog layer, then
 * calls SetUpDialog and OpenDialog, so the tree made here holds only placeholders and fixed
 * wording. Some blocks deliberately share a place: purchase and unlock info in the middle, and the
 * carousel, pass and bundle panels at the bottom. They are readable only when one of each group is
 * active, which is why each has its own parent or panel field.
 */
using Mossgrove.Engine;
using Mossgrove.RemoteConfig;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Events2;

public sealed partial class SeasonCollectionPurchaseDecorationDialogController
{
    /// <summary>The season's token packs the decoration dialog offers.</summary>
    public static readonly IReadOnlyList<string> TokenPacks = new[] { "tokens_small", "tokens_large" };

    /// <summary>
    /// The skin on a glow with its name, its business and points, then its price and buy button or where it is won,
    /// and the packs of the shop at the bottom.
    /// </summary>
    public static readonly Template<SeasonCollectionPurchaseDecorationDialogController> Template = new("SeasonDecorationDialog", (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "decoration_title", new Point2(880, 1460), 8);
        // Handlers that came with the frame are dropped first, so that a click on the close button
        // runs this dialog's CloseDialog alone.
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(dialog.CloseDialog);
        var content = frame.Content.Node;
        // The frame's title label doubles as the label for the decoration's name, so a name
        // written there replaces the title text.
        dialog._decorationNameText = frame.Title;
        // Created before the decoration's picture and at the same position, so that it lies behind
        // it.
        var glow = PopupKit.Picture(content, "Glow", "ui/glow", new Point2(420, 420));
        glow.Box.AnchoredPosition = new Point2(0, 440);
        dialog._decorationIcon = PopupKit.Picture(content, "Decoration", "icons/skin", new Point2(260, 260));
        dialog._decorationIcon.Box.AnchoredPosition = new Point2(0, 440);
        var points = Kit.Image(content, "Points", "ui/card", new Point2(760, 110));
        points.RaycastTarget = false;
        points.Box.AnchoredPosition = new Point2(0, 240);
        dialog._businessIcon = PopupKit.Picture(points.Node, "Business", "idle/teahouse_base", new Point2(90, 90));
        dialog._businessIcon.Box.AnchorAt(new Point2(0, 0.5f));
        dialog._businessIcon.Box.AnchoredPosition = new Point2(70, 0);
        dialog._businessPointsText = SeasonArt.Text(points.Node, "PointsText", "", new Point2(560, 90), new Point2(0, 0.5f), new Point2(180, 0), TextSize.Detail);
        // The label above starts empty; the wording is kept in a field for when the business and
        // its points are known.
        dialog._pointsString = SeasonArt.Text("decoration_points");

        var buy = Kit.Box(content, "Purchase", new Point2(760, 220));
        buy.AnchoredPosition = new Point2(0, 50);
        // Price button and shortage notice hang under this node, so switching it off hides them
        // together.
        dialog._purchaseableParent = buy.Node;
        dialog._purchaseButton = Kit.Button(buy.Node, "", ButtonStyle.Green, new Point2(380, 140));
        dialog._purchaseButton.Node.Name = "SeasonDecorationBuy";
        dialog._purchaseButton.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 30);
        dialog._purchaseButton.OnClick.AddListener(dialog.PurchaseSkin);
        dialog._purchaseCurrencyIcon = PopupKit.Picture(dialog._purchaseButton.Node, "Currency", SeasonArt.Token, new Point2(84, 84));
        dialog._purchaseCurrencyIcon.Box.AnchorAt(new Point2(0, 0.5f));
        dialog._purchaseCurrencyIcon.Box.AnchoredPosition = new Point2(70, 4);
        // The button was created with empty text; its label is fetched from its children so that
        // the price can be written into it.
        dialog._purchasePriceText = dialog._purchaseButton.Node.GetComponentInChildren<Label>(true);
        dialog._purchasePriceText!.Box.Stretch(110, 10, 30, 14);
        // The field takes the box around the label, not the label itself, so the whole notice is
        // switched with one node.
        dialog._notEnoughTokensText = SeasonArt.Text(buy.Node, "NotEnough", SeasonArt.Text("decoration_not_enough"), new Point2(700, 60), new Point2(0.5f, 0.5f),
            new Point2(0, -70), UiStyle.SmallSize).Box.ParentBox!.Node;
        // The button is built with the token icon, and this sprite is held ready for a skin priced
        // in green cash.
        dialog._greenCashIcon = UiStyle.Sprite(SeasonArt.Cash);

        var unlock = Kit.Box(content, "UnlockInfo", new Point2(760, 220));
        // Same size and position as the purchase block, which it replaces when the skin cannot be
        // bought here.
        unlock.AnchoredPosition = new Point2(0, 50);
        dialog._unlockInfoParent = unlock.Node;
        // Centred, so that the way to unlock reads in the middle; the check of an owned one stands at the left of its
        // short line.
        dialog._unlockInfoText = SeasonArt.Text(unlock.Node, "UnlockText", "", new Point2(640, 160), new Point2(0.5f, 0.5f), new Point2(0, 0));
        dialog._ownedCheckmark = PopupKit.Picture(unlock.Node, "Owned", "icons/check", new Point2(100, 100)).Node;
        dialog._ownedCheckmark.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-320, 0);
        // One label serves three cases, so the wordings for the season pass, for events and for an
        // owned skin are loaded once and kept to choose from.
        dialog._unlockViaSeasonPassString = SeasonArt.Text("decoration_via_pass");
        dialog._unlockViaEventsString = SeasonArt.Text("decoration_via_events");
        dialog._ownedString = SeasonArt.Text("decoration_owned");

        var offers = Kit.Box(content, "Offers", new Point2(800, 520));
        // Measured from the centres, this block reaches from -600 to -80 and the one above from
        // -60 to 160, which leaves a gap of 20. Making either taller means moving the other.
        offers.AnchoredPosition = new Point2(0, -340);
        dialog._offerParent = offers.Node;
        var heading = Kit.Image(offers.Node, "Heading", UiStyle.RibbonTeal, new Point2(520, 90));
        heading.RaycastTarget = false;
        heading.Box.AnchoredPosition = new Point2(0, 200);
        Kit.Label(heading.Node, SeasonArt.Text("decoration_offer"), TextSize.Detail, UiStyle.RibbonOutline).Box.Stretch(40, 12, 40, 22);
        var slot = Kit.Box(offers.Node, "PromoCarousel", new Point2(720, 380));
        slot.AnchoredPosition = new Point2(0, -60);
        dialog._promoCarousel = PromoCarousel.Build(slot.Node, TokenCarousel());
        // The pages exist only once Build has returned. Each gets its own panel skin, pointed at
        // the image on that same page.
        foreach (var page in dialog._promoCarousel.Pages)
            page.Node.AddComponent<SeasonCollectionPanelSkin>()._panelBackingImage = page.Node.GetComponent<Image>();
        // The pass and bundle panels below overlap the carousel's slot, so they are alternatives
        // to it, not additions.
        var pass = Kit.Box(offers.Node, "SeasonPassPanel", new Point2(300, 420));
        pass.AnchoredPosition = new Point2(0, -40);
        dialog._seasonPassPanel = IAPShopItem.Card<PremiumPassIAPShopItem>(pass.Node, ShopCatalogue.PASS_PRODUCT, null, false, new Point2(300, 420));
        var bundle = Kit.Box(offers.Node, "BundlePanel", new Point2(720, 340));
        bundle.AnchoredPosition = new Point2(0, -60);
        dialog._bundlePanel = IAPShopItem.Banner(bundle.Node, "bundle_value");
    });

    /// <summary>
    /// Makes a new configuration on each call, with a copy of TokenPacks, so changes to the group's
    /// list do not reach the shared one. Both packs form one group, and the first entry is the one
    /// named in the priority order, so TokenPacks must not be empty and its order matters.
    /// </summary>
    private static PromoCarouselConfig TokenCarousel() => new()
    {
        use_remote = false,
        offer_groups = new List<OfferGroup> { new() { product_ids = TokenPacks.ToList() } },
        offer_priority_order = new List<string> { TokenPacks[0] },
    };
}
