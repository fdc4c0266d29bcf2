/*
 * Plays the real game frame by frame and buys from the shop page, the shop dialog and the promo
 * shop, checking coins, dialogs and callbacks afterwards. Most scenarios begin with Menu() or
 * Level(), which step a GameDriver until the store has started and the tutorials are out of the
 * way. A purchase then goes through BuyUpToThanks, which taps a price, confirms on the test sheet
 * and stops at the thank-you dialog; BuyOnSheet adds the tap on Collect. Taps name a visible text
 * or node, so a card has to be scrolled into view before its price can be bought. The game's
 * controllers are reached through static instances, which is why cards are looked up again after a
 * restart.
 */
using Mossgrove.Analytics;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Shop;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>Where the first store visit was reported from.</summary>
public sealed class StoreVisitRecorder : AnalyticsPlatform
{
    public List<string> Visits { get; } = new();

    /// <summary>
    /// Each report is appended as it comes, so a second report of the same place would show up as a
    /// second entry.
    /// </summary>
    public override void SendFirstIapStoreVisit(string ViewLocation) => Visits.Add(ViewLocation);
}

/// <summary>The shop page, the shop dialog and the promo shop in the real game, bought from through the test sheet.</summary>
[Collection("Match3")]
public sealed class ShopScreenScenarios
{
    /// <summary>
    /// Read at each use instead of being kept, so a scenario that restarts the game gets the
    /// handler of the current run.
    /// </summary>
    private static ProgressionHandler Progression => ProgressionHandler.Instance!;

    [Fact]
    public void The_shop_tapped_as_soon_as_it_can_be_slides_in_with_its_cards_and_counter_in_every_frame()
    {
        using var driver = UI.MenuBoot.Start(coins: 2450);
        var page = UI.MenuBoot.Find<GRVShopPageController>(driver);
        // The menu's first frame builds what the home page shows; the shop's cards come in a later one.
        Assert.Empty(page.Node.GetComponentsInChildren<IAPShopItem>(true));
        var missing = new List<int>();
        // The check runs on each stepped frame and notes the frame number instead of asserting, so
        // a failure lists all the bad frames. A frame is bad when the page is shown without any
        // card, or without a label reading "2,450".
        driver.Stepped = () =>
        {
            var cards = page.Node.GetComponentsInChildren<IAPShopItem>(true);
            var counter = page.Node.GetComponentsInChildren<Label>(true).Any(l => l.Text == "2,450");
            if (page.IsShown && (cards.Count == 0 || !counter))
                missing.Add(driver.Frames);
        };
        driver.StepUntil(() => driver.CanTap("ShopButton"), 300, "the shop button");
        driver.Tap("ShopButton");
        var pages = UI.MenuBoot.Scroller(driver);
        // Both conditions are needed: the page index alone may already name the shop while the
        // swipe is still moving, and the frames of the slide are the ones to watch.
        driver.StepUntil(() => pages.CurrentPage == (int)MainMenuPageType.LEFT && pages.IsSwipeSettled, 120, "the shop page");
        driver.Stepped = null;

        Assert.Empty(missing);
        // Being in the page's list is not enough; the card's node must also be active together
        // with its parents.
        Assert.Contains(page.ShopItems, card => card.ProductID == "coins_small" && card.Node.ActiveInHierarchy);
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void Buying_from_the_coin_counter_shop_and_from_the_shop_page_pays_once_each_and_hands_the_menu_back()
    {
        using var driver = Menu();
        var start = Progression.GetNumCoins();
        // The counter is found by its text, the 2450 coins that Menu() saved, so this line and the
        // balance there must change together.
        driver.StepUntil(() => driver.CanTap("2,450"), 120, "the coin counter");
        driver.Tap("2,450");
        // The pattern also covers a null shop, so the wait holds until the dialog exists and is
        // showing.
        driver.StepUntil(() => Shop() is { IsDialogShowing: true }, 60, "the shop dialog");
        Assert.False(MainMenuInputController.Instance!.IsInputEnabled);

        BuyOnSheet(driver, "$1.99");
        // The pack at $1.99 is coins_small and pays 1000, taking 2450 to 3450 here and to 4450
        // after the second purchase.
        Assert.Equal(start + 1000, Progression.GetNumCoins());
        Assert.False(Shop()!.IsDialogShowing);
        // The dialog took the menu's input when it opened; the purchase has to give it back
        // without a tap on Close.
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled);

        MainMenuInputController.Instance.GoToPageImmediate((int)MainMenuPageType.LEFT);
        driver.Step(30);
        BuyOnSheet(driver, "$1.99");
        // The extra frames leave room for a late second payout, which would push the total past
        // start + 2000.
        driver.Step(30);
        Assert.Equal(start + 2000, Progression.GetNumCoins());
        // The page's counter counts the coins in as they land on the menu's.
        driver.StepUntil(() => driver.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Label>(true)).Any(l => l.Text == "4,450"),
            600, "the shop page's counter at the total");
    }

    [Fact]
    public void A_bundle_sold_once_leaves_the_shop_page_for_good()
    {
        using var driver = Menu();
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.LEFT);
        driver.Step(30);
        var card = Card(ShopPageController.Instance!.ShopItems, "bundle_starter");
        // Scroll the list until the bundles stand in view.
        var content = card.Node.GetComponentInParent<ScrollView>()!.Content!;
        // The content is moved directly instead of by a drag, and the frames stepped next let the
        // new position take effect before the price is looked for.
        content.AnchoredPosition += new Point2(0, 700);
        driver.Step(2);
        BuyOnSheet(driver, "$2.99");
        // The card goes in the same visit; the recorded id checked next is what can carry the sale
        // over to the next launch.
        Assert.False(card.Node.ActiveSelf);
        Assert.Contains("bundle_starter", Progression.GetOneTimePurchasesHashSet());

        driver.Restart();
        UntilMenu(driver);
        driver.Step(5);
        // The card is fetched afresh because the earlier one belongs to the scene before the
        // restart. The value bundle, not bought, must still be there, which shows that bundles are
        // not hidden as a group.
        Assert.False(Card(ShopPageController.Instance!.ShopItems, "bundle_starter").Node.ActiveSelf);
        Assert.True(Card(ShopPageController.Instance.ShopItems, "bundle_value").Node.ActiveSelf);
    }

    [Fact]
    public void A_bundles_free_lives_show_on_every_heart_once_it_is_collected()
    {
        using var driver = Menu();
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.LEFT);
        driver.Step(30);
        var content = Card(ShopPageController.Instance!.ShopItems, "bundle_starter").Node.GetComponentInParent<ScrollView>()!.Content!;
        content.AnchoredPosition += new Point2(0, 700);
        driver.Step(2);
        // Coins, three boosters and four powerups come before the lives: more than the show has places to pop icons at.
        BuyOnSheet(driver, "$2.99");
        // This wait would pass at once if no show were running, so it relies on the frames
        // BuyOnSheet steps after Collect to have started it.
        driver.StepUntil(() => !IAPPurchaseRewardAnimationManager.Instance!.IsAnimatingReward, 900, "the show to end");
        driver.Step(2);
        var hearts = driver.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<NewLivesTimerView>()).ToList();
        // Assert.All passes on an empty list, so without this line a menu with no hearts would
        // count as a success.
        Assert.NotEmpty(hearts);
        // Index 3 of HeartsShown is the infinity sign, expected while free lives run.
        Assert.All(hearts, view => Assert.True(view.HeartsShown[3], "the infinity sign on " + view.Node.Name));
        // The pattern is anchored at the start alone: "12:00" matches, and so does a longer text
        // that goes on with seconds.
        Assert.All(hearts, view => Assert.Matches(@"^\d\d:\d\d", view.TimerText));
    }

    [Fact]
    public void The_thanks_name_what_was_bought_with_its_contents_and_its_coins_burst_from_its_card()
    {
        using var driver = Menu();
        MainMenuInputController.Instance!.GoToPageImmediate((int)MainMenuPageType.LEFT);
        driver.Step(30);
        var dialog = IAPDialogsController.Instance!.PurchaseCompleteDialog;
        var content = Card(ShopPageController.Instance!.ShopItems, "bundle_mega").Node.GetComponentInParent<ScrollView>()!.Content!;
        content.AnchoredPosition += new Point2(0, 700);
        driver.Step(2);
        // The right-hand card, so that a burst from the middle of the screen cannot pass for one from the card.
        var card = Card(ShopPageController.Instance.ShopItems, "bundle_mega");
        // Stops before Collect, because the title and the lines have to be read while the dialog
        // is open.
        BuyUpToThanks(driver, "$29.99");
        Assert.Equal("Grove Bundle", dialog.ProductTitle.Text);
        Assert.Equal(new[] { "18,000 coins", "5 of each booster", "5 of each powerup", "Free lives for 12 hours" }, dialog.ProductLines.Select(l => l.Text));
        driver.Tap("Collect");
        CoinRewardUIManager? burst = null;
        // The burst is caught inside the wait's condition, on the first frame it exists, so its
        // position is compared close to where it started.
        driver.StepUntil(() => (burst = driver.World.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<CoinRewardUIManager>()).FirstOrDefault()) != null,
            120, "the coin burst");
        // Each axis may differ by at most 1 unit from the card.
        Assert.Equal(card.Node.Position.X, burst!.Node.Position.X, 1f);
        Assert.Equal(card.Node.Position.Y, burst.Node.Position.Y, 1f);
        driver.StepUntil(() => !IAPPurchaseRewardAnimationManager.Instance!.IsAnimatingReward, 900, "the show to end");

        // A coin pack's one payout is its name: no list repeats it.
        content.AnchoredPosition -= new Point2(0, 700);
        driver.Step(2);
        BuyUpToThanks(driver, "$19.99");
        Assert.Equal("13,000 Coins", dialog.ProductTitle.Text);
        // The check sits on the picture, clear of the name beneath.
        var check = dialog.Node.FindDeep("Check")!.GetComponent<RectBox>()!.GetWorldCorners();
        var title = dialog.ProductTitle.Box.GetWorldCorners();
        // Corner 0 gives the check's lower edge and corner 1 the title's upper edge. Y grows
        // upwards, so the check is clear when its lower edge is at or above the title's top.
        Assert.True(check[0].Y >= title[1].Y, $"check from {check[0].Y}, name up to {title[1].Y}");
        Assert.Empty(dialog.ProductLines);
        driver.Tap("Collect");
    }

    [Fact]
    public void Every_opening_in_a_level_offers_the_pass_products_its_caller_asks_for()
    {
        using var driver = Level();
        // Added before any shop opens, so that the very first visit is already recorded.
        var visits = new SceneNode("Visits").AddComponent<StoreVisitRecorder>();
        driver.Step();
        var moves = new List<string>();
        var hides = 0;
        // The arguments are, in order: the background overlay, the moves panel, the callback for a
        // moves purchase and the callback for hiding.
        var continueShop = ShopDialogController.Open(false, true, () => moves.Add("continue A"), () => hides++)!;
        driver.Step(30);
        var movesPass = continueShop.PremiumPassShopItems.Single(p => p.IsExtraMovesPurchase);
        Assert.True(continueShop.UseMovesPanel);
        // No season pass runs, so no pass product is on show whatever was asked.
        Assert.All(continueShop.PremiumPassShopItems, p => Assert.False(p.Node.ActiveSelf));
        // The pass card is inactive and cannot be tapped, so its success handler is called
        // directly. It must reach the moves callback of the current opening, here adding "continue
        // A".
        movesPass.OnPurchaseSuccess();
        driver.Tap("Close");
        Assert.Equal(1, hides);

        // The booster shop's opening of the same dialog: no moves offer, so a moves purchase continues nothing.
        var boosterShop = ShopDialogController.Open(true, false, null, null)!;
        driver.Step(30);
        // The dialog object is reused between openings, so whatever one opening sets, the next has
        // to overwrite, including with null.
        Assert.Same(continueShop, boosterShop);
        Assert.False(boosterShop.UseMovesPanel);
        Assert.True(boosterShop.IsBackgroundOverlayShown);
        // This opening passed no moves callback, so the call must add nothing; the list compared
        // further down would otherwise hold a third entry.
        movesPass.OnPurchaseSuccess();
        driver.Tap("Close");
        Assert.False(boosterShop.IsDialogShowing);

        ShopDialogController.Open(false, true, () => moves.Add("continue B"), null);
        movesPass.OnPurchaseSuccess();
        Assert.Equal(new[] { "continue A", "continue B" }, moves);
        Assert.Equal(2, hides);
        // Three openings leave a single entry, since just the first store visit is reported.
        Assert.Equal(new[] { "game_overlay" }, visits.Visits);

        // The dialog goes with its scene and leaves nothing registered behind it.
        EngineObject.Destroy(boosterShop.Node);
        driver.Step(2);
        // An event without subscribers is null, so the fallback to an empty sequence lets the
        // check pass in that case too.
        var targets = IAPDialogsController.Instance!.OnPurchaseCompleteDialogClosed?.GetInvocationList().Select(d => d.Target) ?? Enumerable.Empty<object?>();
        Assert.DoesNotContain(targets, t => t is ShopDialogController);
        // After the destruction the controller must not hand out the dead dialog; null or a new
        // dialog would both satisfy this.
        Assert.NotSame(boosterShop, IAPDialogsController.Instance.GetShopDialog());
    }

    [Fact]
    public void A_booster_shop_short_of_coins_hands_over_to_the_coin_shop_and_takes_the_player_back_once_it_closes()
    {
        using var driver = Level();
        var popup = BoosterShopPopup.Build(Kit.Box(Kit.Screen("StageSelect").Node, "Content"));
        popup.OpenCoinShop(true);
        driver.Step(30);
        var shop = Shop()!;
        Assert.True(shop.IsDialogShowing);
        Assert.True(shop.IsBackgroundOverlayShown);
        Assert.False(shop.UseMovesPanel);
        // The popup hides itself while the coin shop stands in front of it.
        Assert.False(popup.Node.ActiveSelf);

        driver.Tap("Close");
        Assert.False(shop.IsDialogShowing);
        // The hide callback is cleared once the shop has closed, so a later opening cannot send
        // the player back a second time.
        Assert.Null(shop.OnHideDialog);
        // The booster popup closes on the way back, as a purchase would have.
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_shop_of_a_loss_hands_back_once_and_a_later_coin_shop_of_the_level_does_not_jump_back()
    {
        using var driver = Level();
        var backs = 0;
        // The level shop opens the same dialog with a way back and, as the next assertion shows,
        // with the moves panel.
        ShopContent.OpenLevelShop(true, null, () => backs++);
        driver.Step(30);
        Assert.True(Shop()!.UseMovesPanel);
        driver.Tap("Close");
        Assert.Equal(1, backs);

        // This opening brings no hide callback. If the one from the loss were still attached,
        // closing would raise backs to 2.
        ShopDialogController.Open(true, false, null, null);
        driver.Step(30);
        driver.Tap("Close");
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_purchase_from_the_shop_dialog_in_a_level_pays_once_and_closes_the_shop()
    {
        using var driver = Level();
        var start = Progression.GetNumCoins();
        var hides = 0;
        var shop = ShopDialogController.Open(true, false, null, () => hides++)!;
        driver.Step(30);
        BuyOnSheet(driver, "$1.99");
        driver.Step(30);

        Assert.Equal(start + 1000, Progression.GetNumCoins());
        // Nothing taps Close here: the purchase closes the dialog itself, and that closing still
        // runs the hide callback once.
        Assert.False(shop.IsDialogShowing);
        Assert.Equal(1, hides);
        // The saved transaction record must agree with the coins: one purchase, quantity 1.
        Assert.Equal(1, IAPCompletedTransactionSaveData.Instance.GetTransactionData("coins_small")!.Quantity);
    }

    [Fact]
    public void The_promo_shop_shows_the_configured_offers_leaves_the_popup_count_alone_closes_after_a_purchase_and_sells_a_bundle_once()
    {
        using var driver = Level();
        var said = new List<string>();
        // The state is null when there is no popup manager, so it is compared with its later value
        // instead of with false.
        var popupsBefore = Mossgrove.Core.PopupManager.Instance?.IsPopupOpen;
        var promo = ShopContent.OpenPromoShop(() => said.Add("closed"), () => said.Add("main shop"));
        driver.Step(30);
        Assert.Equal(new[] { "promo_coins_sale", "bundle_starter", "bundle_value" }, promo.ShownItems.Select(i => i.ProductID));
        Assert.Equal(popupsBefore, Mossgrove.Core.PopupManager.Instance?.IsPopupOpen);
        driver.Tap("More Offers");
        driver.Step(2);
        // The variable still holds the object used above, so this can be true just through the
        // engine's own equality for destroyed objects; Assert.Null would look at the reference and
        // fail.
        Assert.True(promo == null);
        // Leaving through "More Offers" runs the main-shop callback alone. A purchase takes the
        // other way out and adds "closed", as checked below.
        Assert.Equal(new[] { "main shop" }, said);

        var start = Progression.GetNumCoins();
        promo = ShopContent.OpenPromoShop(() => said.Add("closed"), () => said.Add("main shop"));
        driver.Step(30);
        BuyOnSheet(driver, "$2.99");
        driver.Step(2);
        Assert.True(promo == null);
        Assert.Equal(new[] { "main shop", "closed" }, said);
        // The starter bundle pays 2000 coins, counted from a balance read after the first promo
        // shop had gone.
        Assert.Equal(start + 2000, Progression.GetNumCoins());
        // The starter bundle sells once: the next promo shop offers the other two.
        promo = ShopContent.OpenPromoShop(() => said.Add("closed"), () => said.Add("main shop"));
        driver.Step(30);
        Assert.Equal(new[] { "promo_coins_sale", "bundle_value" }, promo.ShownItems.Select(i => i.ProductID));

        // The out-of-lives and continue carousels offer only products the store sells.
        var catalogue = IAPProductCatalog.LoadDefault().Select(c => c.Id).ToList();
        Assert.All(PromoCarousel.Products(PromoCarousel.OutOfLivesConfig()).Concat(PromoCarousel.Products(PromoCarousel.ContinueConfig())),
            id => Assert.Contains(id, catalogue));
    }

    /// <summary>
    /// Null as long as there is no dialogs controller or it has no shop dialog, so waits can poll
    /// this from the first frame.
    /// </summary>
    private static ShopDialogController? Shop() => IAPDialogsController.Instance?.GetShopDialog();

    /// <summary>
    /// Throws when the id is missing or listed twice, so each lookup also checks that the product
    /// has exactly one card.
    /// </summary>
    private static IAPShopItem Card(IEnumerable<IAPShopItem> items, string id) => items.Single(i => i.ProductID == id);

    /// <summary>Taps a price, buys on the sheet and collects: the coins arrive and the thank-you dialog goes.</summary>
    private static void BuyOnSheet(GameDriver driver, string price)
    {
        BuyUpToThanks(driver, price);
        driver.Tap("Collect");
        driver.Step(5);
    }

    /// <summary>
    /// Leaves the thank-you dialog open with Collect untapped, for callers that read it first. Each
    /// tap follows a wait for its target, and a wait that runs out of frames names the step that
    /// got stuck.
    /// </summary>
    private static void BuyUpToThanks(GameDriver driver, string price)
    {
        driver.StepUntil(() => driver.CanTap(price), 60, "the price " + price);
        driver.Tap(price);
        driver.StepUntil(() => TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"), 60, "the confirmation sheet");
        driver.Tap("Buy");
        driver.StepUntil(() => driver.CanTap("Collect"), 180, "the purchase-complete dialog");
    }

    /// <summary>
    /// Starts without saved progress, which leads straight into the first level. The tutorial has
    /// to be seen running before it is played through, since it begins some time after the level
    /// has loaded.
    /// </summary>
    private static GameDriver Level()
    {
        var driver = GameDriver.Start();
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && StoreReady(), 1200, "the first level with the store started");
        // Purchase dialogs wait while a tutorial runs, so the first level's lessons are played first.
        driver.StepUntil(() => Mossgrove.Tutorial.TutorialManager.Instance is { IsTutorialRunning: true }, 600, "the first-swap tutorial");
        Scenarios.TutorialFollower.FinishWithPowerupLessons(driver);
        return driver;
    }

    /// <summary>
    /// The game is started once, its saved values are written, and the restart makes it load them.
    /// Three completed levels bring it to the main menu instead of the first level; without Save
    /// and Restart the running game would keep its old state.
    /// </summary>
    private static GameDriver Menu()
    {
        var driver = GameDriver.Start();
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 3);
        // The menu's tutorials (the powerup of the coming level) were seen on earlier visits.
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, Scenarios.TutorialFollower.MenuTutorials);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, 2450);
        Prefs.Save();
        driver.Restart();
        UntilMenu(driver);
        return driver;
    }

    /// <summary>
    /// The menu's sequence done with the store started, and the events' first cycle over: events that start on this
    /// visit hold the menu's input until their cycle hands it back.
    /// </summary>
    private static void UntilMenu(GameDriver driver)
    {
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE } && StoreReady()
            && driver.World.Scenes.ActiveScene.Name == MainMenuScene.SceneName, 1500, "the main menu with the store started");
        // Input may be enabled for a moment before the events take it, so these frames let their
        // cycle begin; otherwise the next wait could end too early.
        driver.Step(120);
        driver.StepUntil(() => MainMenuInputController.Instance is { IsInputEnabled: true }, 900, "the menu taking input");
    }

    /// <summary>
    /// Besides answering, this marks the network as reachable on whichever probe is registered at
    /// the time. It is polled inside the waits, so the setting is renewed after a restart as well.
    /// </summary>
    private static bool StoreReady()
    {
        if (BootServices.Connectivity is ConnectivityProbe probe)
            probe.ReachableOverride = true;
        return IAPManager.HasInstance && IAPManager.Instance!.IsInitialized && Mossgrove.Core.LoadingManager.Instance is { IsLoading: false };
    }
}
