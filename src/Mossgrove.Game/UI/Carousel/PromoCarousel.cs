using Mossgrove.Engine;
using Mossgrove.RemoteConfig;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// Builds a promotion carousel into a dialog's promotion slot: one wide offer page per product of the settings' offer
/// groups, the dots beneath, and each page's purchase pausing the advance until the store answers.
/// </summary>
public static class PromoCarousel
{
    private const float DotsHeight = 44;

    /// <summary>The out-of-lives dialogs' offers when the remote settings are not in use.</summary>
    public static readonly PromoCarouselConfig OutOfLivesDefault = Config(0, new[] { "lives_infinite" }, new[] { "lives_infinite", "lives_refill", "bundle_starter" });

    /// <summary>The continue dialog's offers when the remote settings are not in use: one product of each group, at any count of lives.</summary>
    public static readonly PromoCarouselConfig ContinueDefault = Config(5, new[] { "bundle_starter", "promo_coins_sale" },
        new[] { "bundle_starter", "coins_medium" }, new[] { "promo_coins_sale", "promo_booster_pack" });

    public static PromoCarouselConfig OutOfLivesConfig() =>
        OutOfLivesPromoCarouselRemoteConfig.Config is { use_remote: true } remote ? remote : OutOfLivesDefault;

    public static PromoCarouselConfig ContinueConfig() =>
        ContinuePromoCarouselRemoteConfig.Config is { use_remote: true } remote ? remote : ContinueDefault;

    /// <summary>The products a carousel shows for these settings, each once, in the order the groups list them.</summary>
    public static List<string> Products(PromoCarouselConfig config) =>
        config.offer_groups.SelectMany(g => g.product_ids).Where(id => !string.IsNullOrEmpty(id)).Distinct().ToList();

    public static CarouselScrollRect Build(SceneNode slot, PromoCarouselConfig config)
    {
        var (viewport, content, pagesRow, dotsRow, width) = Scaffold(slot);
        var pages = new List<IAPShopItemBase>();
        var indicators = new List<Image>();
        var starting = config.offer_priority_order.FirstOrDefault() ?? "";
        foreach (var id in CentredOn(Products(config), starting))
        {
            // A one-time product is one here too, so that a player who owns it is not offered it again.
            pages.Add(IAPShopItem.Banner(content.Node, id, ShopCatalogue.IsOneTime(id)));
            indicators.Add(Dot(dotsRow.Node));
        }
        var carousel = viewport.Node.AddComponent<CarouselScrollRect>();
        carousel.Configure(content, pages, indicators, pagesRow, dotsRow, width,
            (page, parent) => IAPShopItem.Banner(parent, page.ProductID, page.OneTimePurchase));
        carousel.StartingProductID = starting;
        WirePages(carousel);
        viewport.Node.SetActive(true);
        return carousel;
    }

    /// <summary>A carousel that builds at most <paramref name="maxPages"/> pages from the queue when it is initialised.</summary>
    public static CarouselScrollRect_Instantiated BuildFromQueue(SceneNode slot, List<IAPShopItemTemplate> queue, int maxPages = 3)
    {
        var (viewport, content, pagesRow, dotsRow, width) = Scaffold(slot);
        var carousel = viewport.Node.AddComponent<CarouselScrollRect_Instantiated>();
        carousel.Configure(content, new(), new(), pagesRow, dotsRow, width,
            (page, parent) => IAPShopItem.Banner(parent, page.ProductID, page.OneTimePurchase));
        carousel.ConfigureQueue(queue, Dot, "Dot", maxPages);
        viewport.Node.SetActive(true);
        return carousel;
    }

    /// <summary>The clipped row the pages stand in and the dots beneath, built asleep so that the carousel starts with its pages.</summary>
    private static (RectBox Viewport, RectBox Content, HorizontalLayout Pages, HorizontalLayout Dots, float Width) Scaffold(SceneNode slot)
    {
        var size = slot.GetComponent<RectBox>() is { Size: { X: > 0 } s } ? s : new Point2(760, 360);
        var viewport = Kit.Box(slot, "Viewport");
        viewport.Stretch(0, DotsHeight + 8, 0, 0);
        viewport.Node.AddComponent<RectMask2D>();
        var catcher = viewport.Node.AddComponent<Image>();
        catcher.Colour = Rgba.Clear;
        var content = Kit.Box(viewport.Node, "Content");
        content.AnchorMin = Point2.Zero;
        content.AnchorMax = Point2.One;
        var pagesRow = content.Node.AddComponent<HorizontalLayout>();
        pagesRow.ControlChildWidth = pagesRow.ControlChildHeight = true;

        var dots = Kit.Box(slot, "Dots", new Point2(size.X, DotsHeight));
        dots.AnchorAt(new Point2(0.5f, 0));
        dots.Pivot = new Point2(0.5f, 0);
        dots.AnchoredPosition = Point2.Zero;
        var dotsRow = dots.Node.AddComponent<HorizontalLayout>();
        dotsRow.Spacing = 14;
        dotsRow.ChildAlignment = UiAlignment.Centre;
        dotsRow.ForceExpandChildWidth = dotsRow.ForceExpandChildHeight = false;
        viewport.Node.SetActive(false);
        return (viewport, content, pagesRow, dotsRow, size.X);
    }

    private static Image Dot(SceneNode row)
    {
        var dot = Kit.Image(row, "Dot", "ui/carousel_dot", new Point2(DotsHeight - 8, DotsHeight - 8), ImageType.Simple);
        dot.RaycastTarget = false;
        return dot;
    }

    /// <summary>
    /// The ring turned so that the first page shown stands in the middle: the page at the ring's left end is the one
    /// moved round when the carousel advances, and it must not be the page the player is looking at.
    /// </summary>
    public static List<string> CentredOn(List<string> products, string starting)
    {
        var at = products.IndexOf(starting);
        if (at < 0)
            return products;
        var shift = at - (products.Count - 1) / 2;
        return products.Select((_, i) => products[((i + shift) % products.Count + products.Count) % products.Count]).ToList();
    }

    /// <summary>While a page's purchase runs the carousel holds still; the store's answer lets it move on.</summary>
    public static void WirePages(CarouselScrollRect carousel)
    {
        foreach (var page in carousel.Pages)
        {
            page.SetPurchaseAttemptCallback(carousel.PauseAutoScroll);
            page.SetPurchaseSuccessCallback(carousel.ResumeAutoScroll);
            page.SetPurchaseFailedCallback(carousel.ResumeAutoScroll);
            page.SetPurchaseDeferredCallback(carousel.ResumeAutoScroll);
        }
    }

    private static PromoCarouselConfig Config(int livesThreshold, string[] priority, params string[][] groups) => new()
    {
        use_remote = false,
        lives_threshold = livesThreshold,
        offer_groups = groups.Select(g => new OfferGroup { product_ids = g.ToList() }).ToList(),
        offer_priority_order = priority.ToList(),
    };
}
