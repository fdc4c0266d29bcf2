/*
 * Builds the shop dialog with two complete catalogues in the same area, one for the store and one
 * for the web checkout, and hands their parents and card lists to the controller. The controller
 * binds the frame in Awake and picks the visible layout in Start and at each opening.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVShopDialogController
{
    public static readonly Point2 WindowSize = new(1000, 1640);

    /// <summary>The shop window: a coin counter under the ribbon and the catalogue scrolling below it.</summary>
    public static Template<GRVShopDialogController> Template { get; } = new("ShopDialog", (node, shop) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = PopupKit.Plain(node, "shop_title", WindowSize, order: 900);
        shop._frame = frame;
        // A deeper shade behind the shop where it opens over a level's own popup.
        var overlay = Kit.Box(frame.Node, "BackgroundOverlay").Node.AddComponent<Image>();
        overlay.Colour = UiStyle.Backdrop;
        // The shade covers the whole frame, so it must not catch taps meant for what lies beneath.
        overlay.RaycastTarget = false;
        overlay.Box.Stretch();
        overlay.Node.SiblingIndex = 1;
        overlay.Enabled = false;
        shop._backgroundOverlayImage = overlay;

        var counter = Kit.Counter(frame.Content.Node, Icons.Coin);
        var box = counter.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 1));
        box.Pivot = new Point2(0.5f, 1);
        box.AnchoredPosition = new Point2(20, 0);
        shop._storeCoinsView = counter.Node.AddComponent<CoinsHUDView>();
        shop._storeCoinsView.Configure(counter, null);

        var normal = Kit.Box(frame.Content.Node, "NormalContent");
        // The last inset, the counter's height plus 24, keeps the list clear of the coin counter.
        normal.Stretch(-20, -20, -20, UiStyle.CounterBoxSize.Y + 24);
        var catalogue = ShopCatalogue.Build(normal.Node, "Catalogue");
        shop._normalContentParent = normal.Node;
        shop._shopContent = catalogue.Scroll;
        shop._shopItems = catalogue.Items;
        shop._premiumPassShopItems = catalogue.Passes;
        var web = Kit.Box(frame.Content.Node, "WebPaymentContent");
        web.Stretch(-20, -20, -20, UiStyle.CounterBoxSize.Y + 24);
        var webCatalogue = ShopCatalogue.Build(web.Node, "WebCatalogue", web: true);
        shop._webPaymentEnabledContentParent = web.Node;
        shop._webpaymentViewNormalIapShopItems = webCatalogue.Items;
        // Hidden from the start, so the two overlapping layouts do not both show before
        // SetWebpaymentsView chooses.
        web.Node.SetActive(false);
    });
}
