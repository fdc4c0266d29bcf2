using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public partial class IAPShopItem
{
    public static readonly Point2 CardSize = new(320, 460);

    /// <summary>
    /// A product card: its picture on a soft glow, its store title and a green price button that buys it.
    /// <paramref name="badge"/> names an optional corner badge ("shop/badge_popular").
    /// </summary>
    public static IAPShopItem Card(SceneNode parent, string productId, string? badge = null, bool oneTime = false, Point2? size = null) =>
        Card<IAPShopItem>(parent, productId, badge, oneTime, size);

    /// <summary>The same card carrying a widget of its own kind (a premium-pass widget).</summary>
    public static T Card<T>(SceneNode parent, string productId, string? badge = null, bool oneTime = false, Point2? size = null) where T : IAPShopItem, new()
    {
        var s = size ?? CardSize;
        var card = Kit.Image(parent, productId, UiStyle.FrameGold, s);
        // Built asleep, so that the item wakes with its button and labels in place.
        card.Node.SetActive(false);
        var item = card.Node.AddComponent<T>();
        item.ProductID = productId;
        item._oneTimePurchase = oneTime;
        item._analyticsItemType = "offer";
        var panel = Kit.Image(card.Node, "Panel", UiStyle.PanelCream);
        panel.RaycastTarget = false;
        panel.Box.Stretch(16, 16, 16, 16);

        // The picture leaves the title a line of its own, readable on the smallest window.
        var art = s.X * 0.62f;
        var glow = Kit.Image(card.Node, "Glow", "ui/glow", new Point2(art * 1.25f, art * 1.25f), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.AnchorAt(new Point2(0.5f, 1));
        glow.Box.AnchoredPosition = new Point2(0, 4);
        var picture = Kit.Image(card.Node, "Picture", IAPProductCatalog.Picture(productId) ?? Icons.Coin, new Point2(art, art), ImageType.Simple);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Box.AnchorAt(new Point2(0.5f, 1));
        picture.Box.AnchoredPosition = new Point2(0, -26);

        item._titleText = Kit.Label(card.Node, "", TextSize.CardTitle, Rgba.Clear, UiStyle.TextDark);
        item._titleText.Box.Stretch(20, 134, 20, art + 34);
        item._titleText.LineSpacing = 0.85f;
        item._titleWidth = s.X - 40;

        var buy = Kit.Button(card.Node, "", ButtonStyle.Green, new Point2(s.X - 48, 104));
        var box = buy.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(0.5f, 0));
        box.AnchoredPosition = new Point2(0, 28);
        item._purchaseButton = buy;
        item._priceText = buy.Node.GetComponentInChildren<Label>(true);

        if (badge is not null)
        {
            var mark = Kit.Image(card.Node, "Badge", badge, new Point2(130, 130), ImageType.Simple);
            mark.PreserveAspect = true;
            mark.RaycastTarget = false;
            mark.Box.AnchorAt(new Point2(1, 1));
            mark.Box.AnchoredPosition = new Point2(14, 14);
            if (BadgeWords.TryGetValue(badge, out var words))
                BadgeRibbon(card.Node, words);
        }
        if (BundleContents.Of(productId) is { Count: > 1 } contents)
            ContentsPanel(card.Node, item, contents);
        else if (BundleContents.Untold(productId) is { } line)
            ContentsLine(card.Node, item._titleText.Box, line);
        card.Node.SetActive(true);
        return item;
    }

    /// <summary>A bare green price button that buys the product: a dialog's own buy button, its product set by the dialog.</summary>
    public static IAPShopItem PriceButton(SceneNode parent, string productId, Point2 size)
    {
        var box = Kit.Box(parent, "Buy_" + productId, size);
        box.Node.SetActive(false);
        var item = box.Node.AddComponent<IAPShopItem>();
        item.ProductID = productId;
        item._analyticsItemType = "offer";
        item._purchaseButton = Kit.Button(box.Node, "", ButtonStyle.Green, size);
        item._purchaseButton.Node.Name = "BuyButton";
        item._priceText = item._purchaseButton.Node.GetComponentInChildren<Label>(true);
        box.Node.SetActive(true);
        return item;
    }

    /// <summary>What each corner badge says in words, on the ribbon across the card's top.</summary>
    public static readonly IReadOnlyDictionary<string, string> BadgeWords = new Dictionary<string, string>
    {
        ["shop/badge_popular"] = "Popular",
        ["shop/badge_best_value"] = "Best value",
        ["shop/badge_sale"] = "Sale",
    };

    private static void BadgeRibbon(SceneNode card, string words)
    {
        var ribbon = Kit.Image(card, "BadgeRibbon", UiStyle.RibbonTeal, new Point2(210, 66));
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 1));
        ribbon.Box.AnchoredPosition = new Point2(-30, 24);
        Kit.Label(ribbon.Node, words, UiStyle.SmallSize, UiStyle.RibbonOutline).Box.Stretch(14, 6, 14, 8);
    }

    private const float LineHeight = 40, TwoLineHeight = 68, LineIcon = 38, LineGap = 8, LineAir = 12, LineFoot = 134, TitleRoom = 52, TwoLineSpacing = 0.9f;

    /// <summary>
    /// The height a card of <paramref name="size"/>'s width needs for the product: taller than asked when the line
    /// that says what it holds needs two lines to stay readable and the card's height leaves room for one.
    /// </summary>
    public static float HeightFor(string productId, Point2 size) =>
        BundleContents.Of(productId).Count <= 1 && BundleContents.Untold(productId) is { } line
            ? size.Y + Math.Max(0, (Fit(line.Text, LineWords(size.X)).Wrap ? TwoLineHeight : LineHeight) - LineRoom(size))
            : size.Y;

    // The name holds its place under the picture, the price its place at the foot, and the line takes what lies
    // between them.
    private static float LineRoom(Point2 size) => size.Y - (size.X * 0.62f + 4) - TitleRoom - LineAir - LineFoot;

    // A long line takes the card's width less its margins, the icon and its gap.
    private static float LineWords(float cardWidth) => cardWidth - 44 - LineIcon - LineGap;

    /// <summary>
    /// The size and extent of a line's words in <paramref name="width"/>: on one line while they keep at least fine
    /// print, else on two at the largest size that fits the two lines' height, so that no line shrinks past reading.
    /// </summary>
    private static (float Size, bool Wrap, Point2 Extent) Fit(string words, float width)
    {
        var spec = new TextSpec(words, TextSize.Detail, UiAlignment.Left, false, false, 0, TextSize.Detail, false, Rgba.Clear, 0, 1);
        var one = Label.Engine.Measure(spec, float.MaxValue);
        if (one.X * TextSize.FinePrint / TextSize.Detail <= width)
        {
            var size = Math.Min(TextSize.Detail, TextSize.Detail * width / one.X);
            return (size, false, new Point2(Math.Min(width, one.X), one.Y));
        }
        for (var size = TextSize.Detail; ; size--)
        {
            var two = Label.Engine.Measure(spec with { FontSize = size, MaxSize = size, Wrap = true, LineSpacing = TwoLineSpacing }, width);
            if (size <= TextSize.FinePrint || (two.X <= width && two.Y <= TwoLineHeight))
                return (size, true, two);
        }
    }

    /// <summary>
    /// A product whose name does not say what it gives says it on a line under the name, above the price: the name
    /// moves up to the picture's foot, and the line, icon and words, stands in the card's middle below it, on two
    /// lines where one would shrink it past reading.
    /// </summary>
    private static void ContentsLine(SceneNode card, RectBox title, BundleContents.Line line)
    {
        var size = card.GetComponent<RectBox>()!.SizeDelta;
        var room = Math.Max(LineHeight, LineRoom(size));
        title.OffsetMin = new Point2(title.OffsetMin.X, LineFoot + room + LineAir);
        title.OffsetMax = new Point2(title.OffsetMax.X, -(size.X * 0.62f + 4));
        var row = Kit.Box(card, "Line", new Point2(0, room));
        row.AnchorAt(new Point2(0.5f, 0));
        row.AnchoredPosition = new Point2(0, LineFoot);
        var fit = Fit(line.Text, LineWords(size.X));
        var words = BundleContents.DrawLine(row.Node, line, LineIcon, LineIcon + LineGap, fit.Size);
        words.Wrap = fit.Wrap;
        words.LineSpacing = fit.Wrap ? TwoLineSpacing : 1;
        row.SizeDelta = new Point2(LineIcon + LineGap + fit.Extent.X, room);
    }

    /// <summary>
    /// A bundle lists what it gives: the info button over its picture swaps the picture for the list, and back. The
    /// lines come from the product's payouts.
    /// </summary>
    private static void ContentsPanel(SceneNode card, IAPShopItem item, IReadOnlyList<BundleContents.Line> lines)
    {
        var panel = Kit.Image(card, "Contents", UiStyle.PanelCream);
        panel.Box.Stretch(22, 138, 22, 22);
        var column = panel.Node.AddComponent<VerticalLayout>();
        // Below the info button, which stands out of the card's corner as the badge does out of the other.
        column.Padding = new Padding(10, 8, 46, 10);
        column.Spacing = 4;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ForceExpandChildHeight = true;
        foreach (var line in lines)
        {
            var row = Kit.Box(panel.Node, "Line");
            BundleContents.DrawLine(row.Node, line, 36, 42, TextSize.FinePrint);
        }
        panel.Node.SetActive(false);
        item._contentsPanel = panel.Node;
        var info = Kit.IconButton(card, "ContentsButton", "icons/info", new Point2(88, 88));
        var box = info.Box();
        box.AnchorAt(new Point2(0, 1));
        box.AnchoredPosition = new Point2(-14, 14);
        info.OnClick.AddListener(item.ToggleContents);
        // A badge's ribbon moves over, between the button and the badge, and in front of both, so its words show whole.
        if (card.Find("BadgeRibbon")?.GetComponent<RectBox>() is { } ribbon)
        {
            ribbon.SizeDelta = new Point2(180, ribbon.SizeDelta.Y);
            ribbon.AnchoredPosition = new Point2(22, ribbon.AnchoredPosition.Y);
            ribbon.Node.SetAsLastSibling();
        }
    }

    /// <summary>
    /// A wide offer for a carousel page: the picture on the left, the title and the price button on the right. Its
    /// parts hang on anchors, so the page can take whatever width the carousel gives it.
    /// </summary>
    public static IAPShopItem Banner(SceneNode parent, string productId, bool oneTime = false)
    {
        var card = Kit.Image(parent, productId, UiStyle.FrameGold);
        card.Node.SetActive(false);
        var item = card.Node.AddComponent<IAPShopItem>();
        item.ProductID = productId;
        item._oneTimePurchase = oneTime;
        item._analyticsItemType = "offer";
        var panel = Kit.Image(card.Node, "Panel", UiStyle.PanelCream);
        panel.RaycastTarget = false;
        panel.Box.Stretch(16, 16, 16, 16);

        var glow = Kit.Image(card.Node, "Glow", "ui/glow", type: ImageType.Simple);
        glow.RaycastTarget = false;
        glow.PreserveAspect = true;
        Span(glow.Box, 0, 0.42f, -0.05f, 1.05f);
        var picture = Kit.Image(card.Node, "Picture", IAPProductCatalog.Picture(productId) ?? Icons.Coin, type: ImageType.Simple);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Span(picture.Box, 0.03f, 0.4f, 0.08f, 0.92f);

        item._titleText = Kit.Label(card.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        // The title keeps off the card's gold rim on the right, as the price button does.
        Span(item._titleText.Box, 0.42f, 0.92f, 0.52f, 0.9f);
        var buy = Kit.Button(card.Node, "", ButtonStyle.Green);
        Span(buy.Node.GetComponent<RectBox>()!, 0.46f, 0.92f, 0.1f, 0.46f);
        item._purchaseButton = buy;
        item._priceText = buy.Node.GetComponentInChildren<Label>(true);
        item._priceText?.Box.Stretch(20, 12, 20, 14);
        card.Node.SetActive(true);
        return item;
    }

    private static void Span(RectBox box, float left, float right, float bottom, float top)
    {
        box.AnchorMin = new Point2(left, bottom);
        box.AnchorMax = new Point2(right, top);
        box.SizeDelta = Point2.Zero;
        box.AnchoredPosition = Point2.Zero;
    }
}
