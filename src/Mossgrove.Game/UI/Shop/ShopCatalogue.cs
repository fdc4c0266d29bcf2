using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// The shop's product list as the shop page and the shop dialog show it: coin packs, bundles and offers, each under
/// its own heading, three cards to a row, in a vertical scroll. Premium-pass cards stand at the end, hidden until
/// a season pass can sell its premium track.
/// </summary>
public static class ShopCatalogue
{
    public static readonly Point2 CardSize = new(270, 410);
    private const float Gap = 22;
    private const float HeadingHeight = 96;

    public sealed record Section(string Title, (string Id, string? Badge, bool OneTime)[] Products);

    public static readonly Section[] Sections =
    {
        new("Coin Packs", new (string, string?, bool)[]
        {
            ("coins_small", null, false), ("coins_medium", null, false), ("coins_large", "shop/badge_popular", false),
            ("coins_huge", null, false), ("coins_mega", "shop/badge_best_value", false),
        }),
        new("Bundles", new (string, string?, bool)[] { ("bundle_starter", null, true), ("bundle_value", null, false), ("bundle_mega", "shop/badge_best_value", false) }),
        new("Special Offers", new (string, string?, bool)[] { ("promo_coins_sale", "shop/badge_sale", false), ("promo_booster_pack", null, false) }),
        new(SEASON_TOKENS_SECTION, new (string, string?, bool)[] { ("tokens_small", null, false), ("tokens_large", "shop/badge_best_value", false) }),
    };

    /// <summary>The season collection's token packs; the section shows only while a season collection runs to take them.</summary>
    public const string SEASON_TOKENS_SECTION = "Season Tokens";

    /// <summary>True for a product the shop sells once only, wherever else it is offered.</summary>
    public static bool IsOneTime(string productId) =>
        Sections.Any(section => section.Products.Any(p => p.OneTime && p.Id == productId));

    /// <summary>Product ids of the premium pass, on its own and sold together with extra moves.</summary>
    /// <summary>Both pass tiles sell the season pass's premium track; the out-of-moves one adds the level's extra moves.</summary>
    public const string PASS_PRODUCT = Events.SeasonPassEventBlueprint.DEFAULT_VIP_PRODUCT_ID;
    public const string PASS_WITH_MOVES_PRODUCT = Events.SeasonPassEventBlueprint.DEFAULT_VIP_PRODUCT_ID;

    public sealed record Built(ScrollView Scroll, RectBox Root, List<IAPShopItem> Items, List<PremiumPassIAPShopItem> Passes)
    {
        /// <summary>The web-checkout buttons of a web layout, one a card; empty for the store layout.</summary>
        public List<WebPaymentButton> WebButtons { get; init; } = new();
    }

    /// <summary>
    /// Builds the scrolling list to fill <paramref name="parent"/>. The web layout sells each card through the web
    /// checkout instead: its button shows the same price and the web bonus.
    /// </summary>
    public static Built Build(SceneNode parent, string name, bool web = false)
    {
        var root = Kit.Box(parent, name);
        root.Stretch();
        var viewport = Kit.Box(root.Node, "Viewport");
        viewport.Stretch();
        var scroll = PopupKit.ScrollArea(viewport, "Content", out var content);
        var column = content.Node.AddComponent<VerticalLayout>();
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ForceExpandChildHeight = false;
        column.Spacing = Gap;
        column.Padding = new Padding(0, 0, 8, 40);
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var items = new List<IAPShopItem>();
        var webButtons = new List<WebPaymentButton>();
        foreach (var section in Sections)
        {
            var heading = Heading(content.Node, section.Title);
            var cell = CellOf(section);
            var grid = Grid(content.Node, section.Title, cell);
            foreach (var (id, badge, oneTime) in section.Products)
            {
                var item = IAPShopItem.Card(grid, id, badge, oneTime, cell);
                items.Add(item);
                if (web)
                    webButtons.Add(WebCard(item));
            }
            if (section.Title == SEASON_TOKENS_SECTION)
                Events2.SeasonShopSection.Dress(heading, grid, items.TakeLast(section.Products.Length));
        }
        var passGrid = Grid(content.Node, "PremiumPass");
        var passes = new List<PremiumPassIAPShopItem>
        {
            IAPShopItem.Card<PremiumPassIAPShopItem>(passGrid, PASS_PRODUCT, null, false, CardSize),
            Pass(passGrid, PASS_WITH_MOVES_PRODUCT),
        };
        foreach (var pass in passes)
        {
            Events.SeasonPassShopTiles.Dress(pass.Node, pass.IsExtraMovesPurchase);
            pass.Node.SetActive(false);
        }
        return new Built(scroll, root, items, passes) { WebButtons = webButtons };
    }

    // The store button gives way to a web-checkout button of the same size, in the same place.
    internal static WebPaymentButton WebCard(IAPShopItem item)
    {
        var store = item.PurchaseButton.Node.GetComponent<RectBox>()!;
        var button = WebPaymentButton.Create(item.Node, item, store.SizeDelta, UiStyle.BodySize);
        var box = button.Node.GetComponent<RectBox>()!;
        box.AnchorAt(store.AnchorMin);
        box.AnchoredPosition = store.AnchoredPosition;
        item.PurchaseButton.Node.SetActive(false);
        // On a card the bonus stands over the picture's lower corner, like a sticker, leaving the title and price clear.
        if (button.BonusPill is { } pill)
        {
            pill.Node.SetParent(item.Node, false);
            pill.AnchorMin = pill.AnchorMax = pill.Pivot = new Point2(1, 1);
            pill.AnchoredPosition = new Point2(-14, -item.Rect.SizeDelta.X * 0.62f + 20);
        }
        return button;
    }

    private static PremiumPassIAPShopItem Pass(SceneNode grid, string id)
    {
        var pass = IAPShopItem.Card<PremiumPassIAPShopItem>(grid, id, null, false, CardSize);
        pass.Node.Name = id + "_moves";
        pass._isExtraMovesPurchase = true;
        return pass;
    }

    private static SceneNode Heading(SceneNode parent, string title)
    {
        var box = Kit.Box(parent, title + "Heading");
        box.Node.AddComponent<LayoutElement>().PreferredHeight = HeadingHeight;
        var ribbon = Kit.Image(box.Node, "Ribbon", UiStyle.RibbonTeal, new Point2(560, HeadingHeight));
        ribbon.RaycastTarget = false;
        Kit.Label(ribbon.Node, title, UiStyle.BodySize, UiStyle.RibbonOutline).Box.Stretch(60, 16, 60, 22);
        return box.Node;
    }

    /// <summary>
    /// The size of a section's cards: the shop's card, as tall as the tallest of them needs, so that a line saying what
    /// an offer holds stays readable and the cards of a row still stand level.
    /// </summary>
    public static Point2 CellOf(Section section) =>
        new(CardSize.X, section.Products.Max(p => IAPShopItem.HeightFor(p.Id, CardSize)));

    private static SceneNode Grid(SceneNode parent, string name, Point2? cell = null)
    {
        var box = Kit.Box(parent, name + "Cards");
        var grid = box.Node.AddComponent<GridLayout>();
        grid.CellSize = cell ?? CardSize;
        grid.Spacing = new Point2(Gap, Gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = UiAlignment.Top;
        return box.Node;
    }
}
