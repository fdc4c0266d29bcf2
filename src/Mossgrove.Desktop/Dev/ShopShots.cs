using Mossgrove.Engine;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Desktop;

/// <summary>The shop's screens for `dev shots`, each reached in the first level once the board is handed over.</summary>
internal static class ShopShots
{
    public const int Frames = 330;

    /// <summary>A purchase put to the player: the local store's confirmation sheet over the connecting spinner.</summary>
    public static void TestPurchase(World world) => InLevel(() =>
        IAPManager.Instance!.PurchaseProduct("bundle_starter", null, null, null, new TransactionAnalyticsData { ItemType = "offer" })).Forget();

    /// <summary>A rewarded video of the local ad service, two seconds into its countdown.</summary>
    public static void TestAd(World world) => InLevel(async () =>
    {
        await GameTask.Until(() => EngineAdsBase.HasAdLoaded("", false));
        EngineAdsBase.ShowRewardedAd(null, "outOfLivesAd", "", "match3", "outOfLivesAd");
    }).Forget();

    /// <summary>Every product of the catalogue as a buy card, three to a row, with the store's prices.</summary>
    public static void Cards(World world) => InLevel(() =>
    {
        var screen = Kit.Screen("ShopCards", order: 940);
        var shade = Kit.Box(screen.Node, "Shade").Node.AddComponent<Image>();
        shade.Colour = UiStyle.Backdrop;
        shade.Box.Stretch();
        var products = IAPProductCatalog.LoadDefault();
        var badges = new Dictionary<string, string> { ["coins_large"] = "shop/badge_popular", ["coins_mega"] = "shop/badge_best_value", ["promo_coins_sale"] = "shop/badge_sale" };
        for (var i = 0; i < products.Count; i++)
        {
            var card = IAPShopItem.Card(screen.Node, products[i].Id, badges.GetValueOrDefault(products[i].Id));
            card.Rect.AnchoredPosition = new Point2((i % 3 - 1) * 340, 720 - i / 3 * 480);
        }
    }).Forget();

    /// <summary>The coin shop over the level, as the in-level powerup shop opens it when coins run short.</summary>
    public static void Dialog(World world) => InLevel(() => ShopDialogController.Open(true, false, null, null)).Forget();

    /// <summary>The promo shop a lost level offers when the coins do not cover a continue.</summary>
    public static void Promo(World world) => InLevel(() => ShopContent.OpenPromoShop(null, null)).Forget();

    /// <summary>The out-of-lives offers in their carousel, just after its first turn.</summary>
    // A bare frame, which no lesson knows of: the level's first lesson is seen already, so that none stands over it.
    public static void Carousel(World world)
    {
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Tutorial.Match3TutorialDescriptions.FIRST_SWAP);
        CarouselInLevel().Forget();
    }

    private static Task CarouselInLevel() => InLevel(async () =>
    {
        var frame = Kit.DialogFrame(Kit.Screen("CarouselShot", order: 940).Node, "Offers", new Point2(900, 640));
        var slot = Kit.Box(frame.Content.Node, "PromoCarousel", new Point2(760, 380));
        slot.AnchoredPosition = new Point2(0, -40);
        var carousel = PromoCarousel.Build(slot.Node, PromoCarousel.OutOfLivesConfig());
        frame.Show();
        await GameTask.Until(() => carousel.IsSliding);
        await GameTask.Until(() => !carousel.IsSliding);
        Clock.TimeScale = 0;
    });

    public static Action<World> Status(IAPDialogsController.IAPPageType page) => _ => InLevel(() => IAPDialogsController.ShowDialog(page)).Forget();

    /// <summary>The connecting status as the web checkout asks for it.</summary>
    public static void WebCheckoutWait(World world) => InLevel(() => IAPDialogsController.ShowWebCheckoutWait()).Forget();

    private static Task InLevel(Action then) => InLevel(() =>
    {
        then();
        return Task.CompletedTask;
    });

    private static async Task InLevel(Func<Task> then)
    {
        await GameTask.Until(() => Match3.GameModeMatch3.Instance is { IsLoaded: true } && Core.LoadingManager.Instance is { IsLoading: false }
            && IAPManager.HasInstance && IAPManager.Instance!.IsInitialized);
        await then();
    }
}
