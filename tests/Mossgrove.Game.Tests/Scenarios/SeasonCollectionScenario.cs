using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Events2;
using Mossgrove.Idle;
using Mossgrove.Match3;
using Mossgrove.Platform;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Shop;
using Mossgrove.UI;
using Newtonsoft.Json.Linq;
using static Mossgrove.Game.Tests.Scenarios.EventMenuSteps;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A month of the season collection by taps, beside the month's season pass: tokens come from a pass step and from a
/// token pack in the shop and fly to the collection's button; one skin is bought with tokens and one with green
/// cash, and both stand on the idle map after a killed game; the second chance opens once on its day; at the month's
/// end the leftover tokens turn into green cash once, however often the game is killed while the pass expires.
/// </summary>
[Collection("Match3")]
public sealed class SeasonCollectionScenario
{
    private static readonly DateTime June = new(2026, 6, 10, 9, 0, 0, DateTimeKind.Utc);
    private static readonly string JuneId = SeasonPassContent.EventIdOf(June);
    private const string Button = "SeasonCollectionCTAButton";
    private const string Lantern = "SeasonReward_teahouse_sign_frostlantern";
    private const string Table = "SeasonReward_teahouse_table_snowtable";
    private const string Hive = "SeasonReward_beehive_hive_frosthive";

    private static SeasonCollectionEvent Season => EventsManager.Instance!.GetEvent<SeasonCollectionEvent>()!;

    private static int Tokens => TokensManager.Instance!.GetTokenCount();

    private static int GreenCash => IdleGameDataManager.Instance!.GetCurrency(Currency.CASH_GREEN);

    /// <summary>A player past the idle map's opening, with green cash of their own and every lesson of the menu seen.</summary>
    internal static void ReturningToTheMap(GameDriver driver)
    {
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Returning(driver);
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 24);
        Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
        Prefs.Save();
        driver.Restart();
        AtRest(driver);
        ProgressionHandler.Instance!.AddGreenCash(400, "test", "", false);
    }

    [Fact]
    public void Tokens_from_the_pass_and_the_shop_buy_skins_and_the_months_end_converts_the_rest_once_across_kills()
    {
        using var driver = GameDriver.Start(startUtc: June);
        try
        {
            ReturningToTheMap(driver);
            Quiet(driver);
            driver.StepUntil(() => driver.CanTap(Button), Frames, "the collection's button beside the pass");
            Assert.Equal((0, 6), (Season.GetAlreadyPurchasedCount(), Season.GetTotalRewardCount()));

            // A won level fills the pass's first three steps; the third's free prize is ten tokens, which fly into the button.
            PlayAndWin(driver, WaitForRestEndGameState.COMPLETE_LEVELS, 9 - 1);
            // The morning's rewarded-ad popup meets the won level; it is turned down.
            Quiet(driver);
            var landed = false;
            driver.Stepped = () => landed |= SeasonCollectionEventViewManager.Instance?.MainMenuButton?.IsHidingTag == true;
            OpenPass(driver, JuneId);
            ScrollTo(driver, JuneId, "FreeClaim2");
            TapSettled(driver, "FreeClaim2", "the third step's free prize");
            driver.StepUntil(() => landed, Frames, "the tokens landing on the collection's button");
            driver.Stepped = null;
            Assert.Equal(10, Tokens);
            CloseAndRest(driver);
            Assert.Equal("10", SeasonCollectionEventViewManager.Instance!.MainMenuButton!.TokenText);

            // A token pack from the shop.
            BuyInShop(driver, "tokens_small");
            Assert.Equal(60, Tokens);
            driver.Tap("HomeButton");
            Quiet(driver);

            // One skin for tokens, one for green cash, each presented once bought.
            var cash = GreenCash;
            OpenCollection(driver);
            // The grove is open: its businesses need no word before their sections.
            Assert.Equal("", SeasonCollectionEventViewManager.Instance!.Dialog!.GroveNoteText);
            TapOnCard(driver, Lantern, "SeasonBuy");
            // The bought lantern comes alone in the decorations' own view: no title ribbon, the season's banner
            // counting it in, its name and a pill with its business and points.
            driver.StepUntil(() => driver.CanTap("ClaimButton"), Frames, "the bought lantern presented");
            var presented = EventDialogTracker.Newest<GRVEventRewardDialog>()!;
            var lantern = IdleGame.Instance!.GetSkin("teahouse", "sign", "frostlantern")!;
            Assert.True(presented.DisplayingIdleRewards);
            Assert.False(presented.TitleShown);
            Assert.True(presented.SingleSkinDetailsShown);
            Assert.Equal((lantern.GetDisplayName(), "+" + lantern.Points), (presented.SingleSkinName, presented.SingleSkinPoints));
            Assert.True(presented.SeasonBanner is { IsShowing: true });
            driver.StepUntil(() => presented.SeasonBanner!.CountText == "1/6", 120, "the banner counting the lantern in");
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "season-bought-lantern.png"));
            TapSettled(driver, "ClaimButton", "the bought lantern's claim");
            driver.StepUntil(() => Season.RewardsBeingPurchased.Count == 0, Frames, "the presentation's end");
            // The business's count in the open dialog follows each purchase (it read 0/2 until the dialog was opened again).
            string TeaHouse() => SeasonCollectionEventViewManager.Instance!.Dialog!.Sections.Single(s => s.BusinessName == "teahouse").CollectedCount;
            Assert.Equal("1/2", TeaHouse());
            TapOnCard(driver, Table, "SeasonBuy");
            TapSettled(driver, "ClaimButton", "the bought table presented");
            Assert.Equal((20, cash - 300), (Tokens, GreenCash));
            Assert.Equal("2/2", TeaHouse());
            TapSettled(driver, "Close", "the collection's close button");
            AtRest(driver);
            Assert.Equal("2/6", SeasonCollectionEventViewManager.Instance!.MainMenuButton!.CollectionText);

            // Both stand on the idle map, also after the game is killed.
            driver.Kill();
            Quiet(driver);
            foreach (var (business, slot, skin) in new[] { ("teahouse", "sign", "frostlantern"), ("teahouse", "table", "snowtable") })
            {
                var bought = IdleGame.Instance!.GetSkin(business, slot, skin)!;
                Assert.True(bought.IsUnlocked(), skin);
                Assert.Same(bought, bought.Slot.GetCurrentlySelected());
            }
            Assert.Equal((20, cash - 300), (Tokens, GreenCash));

            // The 22nd: the second chance announces itself once; the hive is now sold for tokens at its second price.
            driver.AdvanceClock(new DateTime(2026, 6, 22, 0, 30, 0, DateTimeKind.Utc) - driver.Clock.UtcNow);
            driver.StepUntil(() => SeasonCollectionEventViewManager.Instance!.SecondChanceDialog is { IsDialogShowing: true }, Frames, "the second chance");
            TapSettled(driver, "second_chance_open", "the second chance's button");
            driver.StepUntil(() => SeasonCollectionEventViewManager.Instance!.Dialog is { IsDialogShowing: true }, Frames, "the collection from the second chance");
            var hive = Season.Config!.RewardList.Single(r => r.SkinInfo.SkinName == "frosthive");
            Assert.Equal((CollectionItem.SourceType.TOKENS, 90, false), (hive.GetSource(), hive.GetCost(), hive.CanPurchase()));
            TapSettled(driver, "Close", "the collection's close button");
            AtRest(driver);
            driver.Kill();
            Quiet(driver);
            Assert.Null(SeasonCollectionEventViewManager.Instance!.SecondChanceDialog);

            // The month ends: the pass expires and converts the twenty tokens left into ten green cash, once.
            driver.AdvanceClock(new DateTime(2026, 7, 1, 1, 0, 0, DateTimeKind.Utc) - driver.Clock.UtcNow);
            SeasonCollectionTokenConversionDialogController? conversion = null;
            driver.StepUntil(() => (conversion = World.Current.Scenes.ActiveScene.FindAll<SeasonCollectionTokenConversionDialogController>()
                .FirstOrDefault(d => d.IsDialogShowing)) != null, Frames, "the token conversion");
            Assert.Equal((true, 10, "20"), (conversion!.IsEventValid, conversion.CashCount, conversion.TokenText));
            Assert.Equal((0, cash - 300 + 10), (Tokens, GreenCash));
            TapSettled(driver, "conversion_collect", "the conversion's collect button");
            TapSettled(driver, "ClaimButton", "the converted green cash presented");
            AtRest(driver);
            for (var kill = 0; kill < 2; kill++)
            {
                driver.Kill();
                Quiet(driver);
                Assert.DoesNotContain(World.Current.Scenes.ActiveScene.FindAll<SeasonCollectionTokenConversionDialogController>(), d => d.IsDialogShowing);
                Assert.Equal((0, cash - 300 + 10), (Tokens, GreenCash));
            }
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "season-collection-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Back from a level on the second chance's day, the level's coins and the orchard's apples fly first and the
    /// second chance opens once they have landed: nothing flies across it (opening as the coins flew, it had "+62"
    /// cross its window), and it is opened once.
    /// </summary>
    [Fact]
    public void The_levels_coins_and_apples_land_before_the_second_chance_opens()
    {
        // The evening of the 21st, in the orchard's run; the second chance is due from midnight.
        using var driver = GameDriver.Start(startUtc: new DateTime(2026, 6, 21, 20, 0, 0, DateTimeKind.Utc));
        try
        {
            ReturningToTheMap(driver);
            Quiet(driver);
            var orchard = (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer("AppleHarvestCollectionEvent")!;
            string Bar() => ((EventProgressBar)orchard.Icon!).ProgressText;
            var before = Bar();
            var flying = 0;
            var crossed = 0;
            driver.Stepped = () =>
            {
                var apples = World.Current.Scenes.ActiveScene.FindAll<CollectionEventFlyingItem>().Any(f => f.Node.ActiveInHierarchy);
                flying += apples ? 1 : 0;
                crossed += SeasonCollectionEventViewManager.Instance?.SecondChanceDialog is { IsDialogShowing: true }
                    && (apples || RewardUIManager.Instance?.HasActiveRewards() == true) ? 1 : 0;
            };

            PlayAndWin(driver, "RedGems", 15, _ => driver.AdvanceClock(new DateTime(2026, 6, 22, 0, 30, 0, DateTimeKind.Utc) - driver.Clock.UtcNow));
            UntilSecondChance(driver);
            Assert.True(flying > 0, "the apples flew before the second chance");
            Assert.NotEqual(before, Bar());
            driver.Step(120);
            TapSettled(driver, "second_chance_close", "the second chance's close button");
            Quiet(driver);
            Assert.Equal(0, crossed);
            driver.Stepped = null;
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "season-second-chance-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The second chance opens on its day whatever the player's progress: a player who has not yet opened the idle
    /// map is shown it too, and the collection it leads to says first what its decorations dress and when the grove
    /// opens, as its businesses are names the player has not met.
    /// </summary>
    [Fact]
    public void The_second_chance_opens_on_its_day_before_the_idle_map_is_open()
    {
        using var driver = GameDriver.Start(startUtc: new DateTime(2026, 6, 22, 9, 0, 0, DateTimeKind.Utc));
        try
        {
            driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
            // The idle map's opening lesson is still to come.
            Returning(driver, Mossgrove.Tutorial.MainMenuTutorialDescriptions.UNLOCK_IDLE);
            driver.StepUntil(() => EventsManager.Instance?.GetEvent<SeasonCollectionEvent>()?.IsActive() == true, Frames, "the season collection");
            UntilSecondChance(driver);
            Assert.NotEqual(1, Prefs.GetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0));
            TapSettled(driver, "second_chance_open", "the second chance's button");
            driver.StepUntil(() => SeasonCollectionEventViewManager.Instance!.Dialog is { IsDialogShowing: true }, Frames, "the collection from the second chance");
            Assert.Contains($"opens after level {IdleGame.Configuration.UnlockAfterLeveIndex}", SeasonCollectionEventViewManager.Instance!.Dialog!.GroveNoteText);
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "season-second-chance-wait-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A player short of the grove buys the season's lantern with tokens from a pack: once the grove opens at level
    /// twenty the lantern is there, and the grove's opening lesson still runs through its store, its first business
    /// and its first coins to the end.
    /// </summary>
    [Fact]
    public void A_decoration_bought_before_the_grove_opens_waits_there_and_the_groves_opening_lesson_still_runs()
    {
        using var driver = GameDriver.Start(startUtc: June);
        try
        {
            driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
            Returning(driver, Mossgrove.Tutorial.MainMenuTutorialDescriptions.UNLOCK_IDLE, IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME,
                IdleTutorialDescriptions.UNLOCK_SKIN_NAME);
            Quiet(driver);
            driver.StepUntil(() => driver.CanTap(Button), Frames, "the collection's button beside the pass");
            TokensManager.Instance!.AddTokens(40, "test", "");
            OpenCollection(driver);
            TapOnCard(driver, Lantern, "SeasonBuy");
            TapSettled(driver, "ClaimButton", "the bought lantern presented");
            driver.StepUntil(() => Season.RewardsBeingPurchased.Count == 0, Frames, "the presentation's end");
            TapSettled(driver, "Close", "the collection's close button");
            AtRest(driver);
            Assert.Equal(0, Tokens);

            Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 20);
            Prefs.Save();
            driver.Restart();
            driver.StepUntil(() => Mossgrove.Tutorial.TutorialManager.Instance is { IsTutorialRunning: true }, Frames, "the grove's opening lesson");
            Assert.Equal(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, Mossgrove.Tutorial.TutorialManager.Instance!.GetCurrTutorialName());
            TutorialFollower.Finish(driver);
            Assert.Contains(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, Mossgrove.Tutorial.TutorialManager.Instance!.GetCompletedTutorialsHashSet());
            Assert.Equal(1, Prefs.GetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0));
            var lantern = IdleGame.Instance!.GetSkin("teahouse", "sign", "frostlantern")!;
            Assert.True(lantern.IsUnlocked());
            Assert.Equal(1, IdleGame.Instance.Businesses[0].GetCurrentUpgradeLevel());
            // The lantern that waited is presented once the lesson is over.
            driver.StepUntil(() => driver.CanTap("DecorationUnlockedDoneButton"), Frames, "the lantern presented on the map");
            Assert.Same(lantern, (IdleGame.Instance.StateMachine!.CurrentState as SkinScreenIdleState)?.Skin);
        }
        catch (Exception)
        {
            driver.Screenshot(Path.Combine(Path.GetTempPath(), "season-before-grove-failure.png"));
            throw;
        }
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// The season's lesson, started by the first tokens of the visit, asks the player to spend them only when they buy
    /// a decoration; short of the cheapest price it asks to save them up, as the collection it opens shows.
    /// </summary>
    [Theory]
    [InlineData(35, "Save them up")]
    [InlineData(40, "Spend them")]
    public void The_seasons_lesson_asks_to_spend_the_tokens_only_when_they_buy_a_decoration(int tokens, string words)
    {
        using var driver = GameDriver.Start(startUtc: June);
        driver.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Returning(driver, Mossgrove.Tutorial.MainMenuTutorialDescriptions.SEASON_COLLECTION);
        Quiet(driver);
        driver.StepUntil(() => driver.CanTap(Button), Frames, "the collection's button beside the pass");
        Assert.Equal(40, Season.Config!.RewardList.Where(r => r.GetSource() == CollectionItem.SourceType.TOKENS).Min(r => r.GetCost()));
        TokensManager.Instance!.AddTokens(tokens, "test", "");
        var manager = Mossgrove.Tutorial.TutorialManager.Instance!;
        driver.StepUntil(() => Mossgrove.Tutorial.TutorialManager.IsTutorialWithNameRunning(SeasonCollectionEventViewManager.SEASON_COLLECTION_TUTORIAL_NAME)
            && manager.CurrentStage is { Popups.Count: > 0 }, Frames, "the season's lesson");
        var said = manager.CurrentStage!.Popups[0].MainText.Text;
        Assert.StartsWith("You won tokens! " + words, said);
        Assert.DoesNotContain("{0}", said);
        Assert.Empty(driver.Errors);
    }

    private static GameDriver Launch(string dataDir, string server, string device) => SharedServerLaunch.Start(dataDir, server, device, June);

    internal static NakamaHandler Session => (NakamaHandler)CloudServiceHandler.Instance!;

    /// <summary>Signs in with the test sheet's Facebook player from the settings page, and waits for the menu the account change brings.</summary>
    internal static void SignInWithFacebook(GameDriver driver, string player)
    {
        var before = MainMenuMetaController.Instance;
        driver.Tap("SettingsButton");
        TapSettled(driver, "settings_facebook", "the settings page's Facebook button");
        driver.StepUntil(() => TestSignInSheet.Instance!.IsShown, 600, "the test sign-in sheet");
        driver.Tap(player);
        driver.StepUntil(() => Session.AuthenticationService.AuthType == AuthTypes.FACEBOOK, 1200, "the Facebook sign-in");
        AgainInTheMenu(driver, before);
    }

    private static void AgainInTheMenu(GameDriver driver, MainMenuMetaController? before)
    {
        driver.StepUntil(() => Session.AuthenticationService.AuthStatus == AuthStatus.NONE && MainMenuMetaController.Instance is { } menu && menu != before
            && World.Current.Scenes.ActiveScene.Name != nameof(ScenesInBuild.TitleScene), 1800, "the menu after the account change");
        driver.StepUntil(() => EventInitialization.Ready, 600, "the scheduled events");
        Quiet(driver);
    }

    [Fact]
    public void A_second_device_signed_in_to_the_account_gets_its_tokens_and_signing_out_again_leaves_none_behind()
    {
        using var devices = new TwoDevices();
        string phoneUser;
        using (var phone = Launch(devices.First, devices.Server, "phone-device-0123456789"))
        {
            ReturningToTheMap(phone);
            Quiet(phone);
            BuyInShop(phone, "tokens_small");
            Assert.Equal(50, Tokens);
            // A Facebook id new to the server joins this account; the account's own tokens come back with it.
            phone.FailOnError = false;
            SignInWithFacebook(phone, "Player A");
            phoneUser = Session.GetUserId()!;
            Assert.Equal(50, Tokens);
            Assert.All(phone.Errors, e => Assert.Contains("Error authenticating with Facebook: User account not found", e));
        }

        using var tablet = Launch(devices.Second, devices.Server, "tablet-device-0123456789");
        ReturningToTheMap(tablet);
        Quiet(tablet);
        Assert.NotEqual(phoneUser, Session.GetUserId());
        Assert.Equal(0, Tokens);
        tablet.FailOnError = false;
        SignInWithFacebook(tablet, "Player A");
        Assert.Equal((phoneUser, 50), (Session.GetUserId(), Tokens));
        tablet.StepUntil(() => tablet.CanTap(Button), Frames, "the collection's button on the second device");

        // Signing out goes back to the tablet's own account, which has no tokens: the other account's stay behind.
        var before = MainMenuMetaController.Instance;
        tablet.Tap("SettingsButton");
        TapSettled(tablet, "settings_save_progress", "the save-progress button");
        TapSettled(tablet, "facebook_sign_out", "the Facebook sign-out");
        TapSettled(tablet, Mossgrove.UI.AccountText.Get("sign_out"), "the sign-out question");
        tablet.StepUntil(() => Session.AuthenticationService.AuthType == AuthTypes.DEVICE, 1200, "the sign-out");
        AgainInTheMenu(tablet, before);
        Assert.NotEqual(phoneUser, Session.GetUserId());
        Assert.Equal(0, Tokens);
        Assert.All(tablet.Errors, e => Assert.Contains("Error authenticating with Facebook: User account not found", e));
    }

    private static void OpenCollection(GameDriver driver)
    {
        TapSettled(driver, Button, "the collection's button");
        driver.StepUntil(() => SeasonCollectionEventViewManager.Instance!.Dialog is { IsDialogShowing: true }, Frames, "the collection dialog");
        driver.Step(45);
    }

    /// <summary>Taps a button of one skin's card, dragging the list up until the card is in reach.</summary>
    private static void TapOnCard(GameDriver driver, string card, string button)
    {
        var dialog = SeasonCollectionEventViewManager.Instance!.Dialog!;
        var node = dialog.Node.GetComponentsInChildren<SeasonCollectionDialogReward>(true).Single(r => r.Node.Name == card).Node
            .GetComponentsInChildren<Button>(true).Single(b => b.Node.Name == button).Node;
        var at = ScrollToReach(driver, node, dialog.Node, 200, card);
        driver.TapAt(at);
    }

    /// <summary>Buys a pack from the shop page through the test store's sheet and closes the store's thank-you.</summary>
    internal static void BuyInShop(GameDriver driver, string product)
    {
        driver.Tap("ShopButton");
        var pages = Mossgrove.Game.Tests.UI.MenuBoot.Scroller(driver);
        driver.StepUntil(() => pages.CurrentPage == (int)MainMenuPageType.LEFT && pages.IsSwipeSettled, 120, "the shop page");
        driver.Step(40);
        var page = driver.World.Scenes.ActiveScene.FindAll<GRVShopPageController>().First();
        var item = page.Node.GetComponentsInChildren<IAPShopItem>().First(i => i.ProductID == product).PurchaseButton.Node;
        var at = ScrollToReach(driver, item, page.Node, 300, product);
        driver.TapAt(at);
        driver.StepUntil(() => TestPurchaseSheet.Instance is { IsShowing: true } && driver.CanTap("Buy"), 120, "the confirmation sheet");
        driver.Tap("Buy");
        TapSettled(driver, "Collect", "the store's purchase-complete dialog");
        driver.StepUntil(() => IAPPurchaseRewardAnimationManager.Instance is { IsAnimatingReward: false }, 900, "the pack's reward to land");
        driver.Step(30);
    }

    private static void CloseAndRest(GameDriver driver)
    {
        TapSettled(driver, "Close", "the dialog's close button");
        Quiet(driver);
    }

    /// <summary>
    /// The menu at rest for a second and a half: the other events' announcements and presentations that come up on
    /// the way (a chest, a lesson card, a rewarded-ad offer) are tapped through or turned down.
    /// </summary>
    /// <summary>Steps until the second chance shows, answering the visit's other dialogs, which come before it.</summary>
    internal static void UntilSecondChance(GameDriver driver)
    {
        var others = new[] { "ChestParent", "TapTarget", "ClaimButton", "Got It", "Close" };
        for (var frame = 0; frame < Frames; frame++)
        {
            if (SeasonCollectionEventViewManager.Instance?.SecondChanceDialog is { IsDialogShowing: true })
                return;
            if (others.FirstOrDefault(driver.CanTap) is { } other)
                driver.Tap(other);
            driver.Step();
        }
        throw new TimeoutException("No second chance after the visit's other dialogs");
    }

    internal static void Quiet(GameDriver driver) => TapThrough(driver, 90, new[] { "ChestParent", "TapTarget", "ClaimButton", "Got It", "Close" });
}
