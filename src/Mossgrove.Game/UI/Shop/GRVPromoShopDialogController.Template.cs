/*
 * Builds the promo shop's window and fills the fields its controller works with: canvas, default
 * offer, candidate lists, coin counter and three empty card spots. No cards are made here; the
 * controller's Awake puts them into the spots, so all of these must be set before it runs.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVPromoShopDialogController
{
    private static readonly Point2 WindowSize = new(980, 1520);
    private static readonly Point2 CoinPackSize = new(420, 520);
    /// <summary>
    /// Two bundles of width 390 centred at -205 and 205 span -400 to -10 and 10 to 400, leaving 20
    /// between them; change the size and the offsets together.
    /// </summary>
    private static readonly Point2 BundleSize = new(390, 500);

    /// <summary>
    /// The products a promo shop may show; the remote setting picks three of them. The starter bundle sells once here as
    /// in the shop: bought here it is marked bought, and once bought it is not offered again.
    /// </summary>
    public static readonly IAPShopItemTemplate[] Candidates =
    {
        new("coins_small"), new("coins_medium"), new("coins_large", "shop/badge_popular"), new("coins_huge"), new("coins_mega", "shop/badge_best_value"),
        new("promo_coins_sale", "shop/badge_sale"), new("bundle_starter", OneTime: true), new("bundle_value"), new("bundle_mega", "shop/badge_best_value"),
    };

    public static Template<GRVPromoShopDialogController> Template { get; } = new("PromoShopDialog", (node, shop) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = PopupKit.Plain(node, "special_offer_title", WindowSize, order: 900);
        // Only CloseDialog may answer the close button, since it runs the close callback and then
        // destroys the node.
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(shop.CloseDialog);
        // Stays invisible until OpenDialog enables the canvas, which is also what IsDialogShowing
        // reads.
        frame.Canvas.Enabled = false;
        shop._dialogCanvas = frame.Canvas;
        shop._defaultConfig = new() { coin_pack_id = "promo_coins_sale", bundle_id_0 = "bundle_starter", bundle_id_1 = "bundle_value" };
        shop._candidates = Candidates.ToList();
        // Copies with the same ids, badges and one-time marks, so either list fills the same spots
        // for a given config.
        shop._webPaymentCandidates = Candidates.Select(c => c with { Web = true }).ToList();

        var content = frame.Content.Node;
        var counter = Kit.Counter(content, Icons.Coin);
        Place(counter.Node.GetComponent<RectBox>()!, new Point2(0.5f, 1), new Point2(20, 0));
        shop._storeCoinsView = counter.Node.AddComponent<CoinsHUDView>();
        shop._storeCoinsView.Configure(counter, null);

        shop._coinPackSpot = Kit.Box(content, "CoinPackSpot", CoinPackSize);
        Place(shop._coinPackSpot, new Point2(0.5f, 1), new Point2(0, -110));
        shop._bundleSpot0 = Kit.Box(content, "BundleSpot0", BundleSize);
        Place(shop._bundleSpot0, new Point2(0.5f, 1), new Point2(-205, -660));
        shop._bundleSpot1 = Kit.Box(content, "BundleSpot1", BundleSize);
        Place(shop._bundleSpot1, new Point2(0.5f, 1), new Point2(205, -660));

        var more = Kit.Button(content, "More Offers", ButtonStyle.Orange, new Point2(520, 140));
        Place(more.Node.GetComponent<RectBox>()!, new Point2(0.5f, 0), new Point2(0, 10), new Point2(0.5f, 0));
        more.OnClick.AddListener(shop.OpenMainShop);
    });

    /// <summary>
    /// With the default top-centre pivot, the offset gives the box's top edge: the coin pack starts
    /// 110 down, ends at 630, and the bundles start at 660.
    /// </summary>
    private static void Place(RectBox box, Point2 anchor, Point2 at, Point2? pivot = null)
    {
        box.AnchorAt(anchor);
        box.Pivot = pivot ?? new Point2(0.5f, 1);
        box.AnchoredPosition = at;
    }
}
