using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The grove as a player at level twenty meets it, only through taps: its opening lesson, a business opened and
/// collected, a decoration bought and placed, an upgrade, an option swapped and the video watched, every balance
/// still right after a restart.
/// </summary>
[Collection("Match3")]
public sealed class IdleScenario
{
    private const int Frames = 60 * 20;
    private const int StartCash = 300;
    private const int StartCoins = 1000;

    [Fact]
    public void A_player_at_level_twenty_opens_the_grove_by_taps_and_keeps_every_balance_after_a_restart()
    {
        using var driver = GameDriver.Start();
        AtLevelTwenty(driver);

        // The menu starts the opening lesson; it is followed by tapping only where it points.
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, Frames, "the opening lesson");
        Assert.Equal(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, TutorialManager.Instance!.GetCurrTutorialName());
        var words = new LessonWords(driver);
        var timerShown = false;
        var skipCovers = new List<string>();
        TutorialFollower.Finish(driver, shown: stage =>
        {
            words.Look(stage);
            if (stage.Arrows.FirstOrDefault(a => a.TargetName == IdleLessons.FirstRewardTimer)?.Target?.GetComponent<BusinessProgressBar>() is { } timer)
            {
                timerShown = timer._parent?.ActiveInHierarchy == true;
                skipCovers.AddRange(SkipCovers(driver));
            }
        });
        var idle = IdleGame.Instance!;
        var teahouse = idle.Businesses[0];
        // The last words speak of the timer that fills toward the next coins: an arrow shows it, and its ring is on show.
        Assert.Contains(IdleLessons.FirstRewardTimer, words.Shown[(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, 8)]);
        Assert.True(timerShown);
        Assert.Empty(skipCovers);
        Assert.Contains(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, TutorialManager.Instance!.GetCompletedTutorialsHashSet());
        Assert.Equal(1, Prefs.GetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0));
        Assert.Equal(1, teahouse.GetCurrentUpgradeLevel());
        Assert.False(teahouse.HasRewardAvailable());
        var firstReward = teahouse.GetReward(1)!.Amount;
        Assert.Equal(StartCoins + firstReward, ProgressionHandler.Instance!.GetNumCoins());
        var cash = StartCash + 250 - 200;
        Assert.Equal(cash, idle.GetCurrencyValue(Currency.CASH_GREEN));

        // The store's next item is the sign's other option: bought, shown and placed, it brings the points of the next
        // step, and the upgrade lesson follows as the map comes back.
        driver.StepUntil(() => driver.CanTap(IdleLessons.StoreButton), Frames, "the store button");
        driver.Tap(IdleLessons.StoreButton);
        driver.StepUntil(() => driver.CanTap("StoreBuyButton1"), Frames, "the store");
        var teapot = idle.GetSkin("teahouse", "sign", "teapot")!;
        Assert.Same(teapot, (DecorateStoreDialog.Instance!.Slots![1].CurrentPurchaseable as SkinPurchaseable)?.Skin);
        driver.Tap("StoreBuyButton1");
        cash -= 240;
        PressWhenShown(driver, "DecorationUnlockedDoneButton");
        PressWhenShown(driver, "DecorationUnlockedButton");
        Assert.True(teapot.IsUnlocked());
        Assert.Same(teapot, teapot.Slot.GetCurrentlySelected());
        driver.StepUntil(() => TutorialManager.Instance!.IsTutorialRunning, Frames, "the upgrade lesson");
        Assert.Equal(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, TutorialManager.Instance!.GetCurrTutorialName());
        TutorialFollower.Finish(driver, shown: words.Look);
        cash -= 50;
        Assert.Equal(2, teahouse.GetCurrentUpgradeLevel());
        Assert.Equal(cash, idle.GetCurrencyValue(Currency.CASH_GREEN));

        // Back on the page later, the swap lesson points at the sign's bubble and the other option.
        SwitchToGrove(driver);
        driver.StepUntil(() => TutorialManager.Instance!.IsTutorialRunning, Frames, "the swap lesson");
        Assert.Equal(IdleTutorialDescriptions.UNLOCK_SKIN_NAME, TutorialManager.Instance!.GetCurrTutorialName());
        TutorialFollower.Finish(driver, shown: words.Look);
        // The words leave in sight what each stage is about, and name what the upgrade pays: level 2 pays green cash.
        Assert.True(words.Covered.Count == 0, string.Join("\n", words.Covered.Distinct()));
        Assert.Equal(Currency.CASH_GREEN, teahouse.GetCurrentReward()!.CurrencyType);
        Assert.Contains("CASH", words.Said[(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, 3)]);
        Assert.DoesNotContain("COINS", words.Said[(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, 3)]);
        Assert.Contains("coins", words.Said[(IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, 7)]);
        Assert.Equal(Currency.COINS, teahouse.GetReward(1)!.CurrencyType);
        var leaf = idle.GetSkin("teahouse", "sign", "leaf")!;
        Assert.Same(leaf, leaf.Slot.GetCurrentlySelected());
        PressWhenShown(driver, "DecorateModeBackButton");

        // The video reel on the lawn: watched to the end of the test card, it pays its cash and waits four hours.
        driver.StepUntil(() => IdleGame.Instance!.StateMachine!.CurrentState is PrizeScreenIdleState && !IdleScrolling.Instance!.IsSnapping, Frames, "the map");
        TapOnMap(driver, IdleVideoAdView.Instance!.Node);
        // The reel stands at its full size (bobbing a little), not only its tap area.
        Assert.InRange(IdleVideoAdView.Instance._animator!.Node.LocalScale.X, 0.95f, 1.1f);
        PressWhenShown(driver, "VideoWatchButton");
        var card = Mossgrove.Shop.TestAdCard.Instance!;
        driver.StepUntil(() => card.IsShowing, 120, "the test ad");
        driver.StepUntil(() => !card.IsShowing, (int)((Mossgrove.Shop.TestAdCard.SECONDS + Mossgrove.Shop.TestAdCard.CLOSE_DELAY) * 60) + 120, "the ad's end");
        cash += 100;
        driver.StepUntil(() => idle.GetCurrencyValue(Currency.CASH_GREEN) == cash, Frames, "the video's cash");
        Assert.False(IdleVideoAdView.Instance!.ShouldShow());
        Assert.Empty(driver.Errors);

        driver.Restart();
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE } && driver.CanTap("LevelButton"), Frames * 2, "the menu");
        idle = IdleGame.Instance!;
        Assert.Equal(cash, idle.GetCurrencyValue(Currency.CASH_GREEN));
        Assert.Equal(StartCoins + firstReward, ProgressionHandler.Instance!.GetNumCoins());
        Assert.Equal(2, idle.Businesses[0].GetCurrentUpgradeLevel());
        Assert.True(idle.GetSkin("teahouse", "sign", "teapot")!.IsUnlocked());
        Assert.Equal("leaf", idle.GetSkin("teahouse", "sign", "leaf")!.Slot.GetCurrentlySelected()?.DecorateOptionName);
        Assert.False(idle.Businesses[0].HasRewardAvailable());
        Assert.All(idle.Businesses.Skip(1), b => Assert.Equal(0, b.GetCurrentUpgradeLevel()));
        Assert.True(Prefs.HasKey(IdleVideoAd.LAST_SHOWN_KEY));
        Assert.Equal(1, Prefs.GetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 0));
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// On an open grove the map is dragged past each of its edges, zoomed in and out by the wheel both ways as far as
    /// it goes, and snapped to every business and to points beyond the map: the camera never leaves the map's bounds.
    /// </summary>
    [Fact]
    public void The_map_is_dragged_zoomed_and_snapped_to_every_edge_without_the_camera_leaving_it()
    {
        using var driver = GameDriver.Start();
        AtLevelTwenty(driver);
        driver.StepUntil(() => TutorialManager.Instance is { IsTutorialRunning: true }, Frames, "the opening lesson");
        TutorialFollower.Finish(driver);
        var scrolling = IdleScrolling.Instance!;
        var camera = IdleCamera.Instance!;
        var outside = new List<string>();
        var reached = new HashSet<string>();
        driver.Stepped = () =>
        {
            var p = camera.Position;
            const float slack = 0.001f;
            foreach (var (edge, at) in new[] { ("left", p.X - scrolling.MinPos.X), ("right", scrolling.MaxPos.X - p.X), ("bottom", p.Y - scrolling.MinPos.Y), ("top", scrolling.MaxPos.Y - p.Y) })
                if (Math.Abs(at) < 0.01f)
                    reached.Add(edge);
            if (p.X < scrolling.MinPos.X - slack || p.X > scrolling.MaxPos.X + slack || p.Y < scrolling.MinPos.Y - slack || p.Y > scrolling.MaxPos.Y + slack)
                outside.Add($"frame {driver.Frames}: {p} outside {scrolling.MinPos}..{scrolling.MaxPos}");
        };
        var middle = new Point2(540, 1000);
        foreach (var way in new[] { new Point2(0, 1), new Point2(1, 0), new Point2(0, -1), new Point2(-1, 0), new Point2(1, 1), new Point2(-1, -1) })
        {
            for (var i = 0; i < 4; i++)
                driver.Swipe(middle, middle + way * 700, 6);
            driver.StepUntil(() => scrolling.CurrentState == IdleScrolling.State.NONE, Frames, "the glide to end");
        }
        var sizes = new List<float>();
        foreach (var notch in new[] { 1f, -1f })
        {
            for (var i = 0; i < 12; i++)
            {
                driver.World.Input.FeedWheel(notch);
                driver.Step(4);
                sizes.Add(camera.OrthographicSize);
            }
            driver.Step(30);
            for (var i = 0; i < 3; i++)
                driver.Swipe(middle, middle + new Point2(notch * 800, notch * 800), 6);
            driver.StepUntil(() => scrolling.CurrentState == IdleScrolling.State.NONE, Frames, "the glide to end");
        }
        Assert.True(sizes.Max() > sizes.Min(), "the wheel zooms");
        foreach (var business in IdleGame.Instance!.Businesses)
        {
            scrolling.SnapToBusinessReward(business);
            driver.StepUntil(() => !scrolling.IsSnapping, Frames, "the snap to " + business.BusinessName);
        }
        foreach (var far in new[] { new Point2(-99, 0), new Point2(99, 0), new Point2(0, -99), new Point2(0, 99) })
        {
            scrolling.SnapToPosition(far, null);
            driver.StepUntil(() => !scrolling.IsSnapping, Frames, "the snap towards " + far);
        }
        Assert.Empty(outside);
        Assert.Equal(new[] { "bottom", "left", "right", "top" }, reached.Order());
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void A_power_up_bought_on_the_map_flies_to_the_home_button_and_flourishes_it()
    {
        using var driver = GameDriver.Start();
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 20);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, StartCoins);
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.Save();
        driver.Restart();
        SwitchToGrove(driver);
        driver.StepUntil(() => IdleGame.Instance != null && UIParticleFactory.Instance != null, Frames, "the grove");

        // The level button lies on another page; the home page's button in the bar is in sight and takes the flourish.
        var home = EventUI.Instance!.HomeButtonFlourish!.Node;
        Assert.Equal("HomeButton", home.Name);
        Assert.Null(UIParticleFactory.Instance!.PoolOf(home));
        var bombs = EndOfContentManager.Instance!.AllPurchaseable.OfType<PowerupPurchaseable>().Single();
        bombs.Purchase();
        Assert.Equal(StartCoins - bombs.Cost, ProgressionHandler.Instance!.GetNumCoins());
        driver.StepUntil(() => UIParticleFactory.Instance!.PoolOf(home) != null, Frames, "the flourish on the home button");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A won decoration of the running season says so on its new-decoration screen, with the season's count of owned
    /// decorations; one of the grove's own does not.
    /// </summary>
    [Fact]
    public void A_won_decoration_of_the_season_shows_the_seasons_banner_and_a_grove_one_does_not()
    {
        using var driver = GameDriver.Start();
        WholeLoopScenario.Returning(driver, 30, StartCoins, () =>
        {
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
            Prefs.SetInt(MossgroveProgressionHandler.IDLE_UNLOCKED, 1);
        });
        var season = Mossgrove.Events2.EventsManager.Instance!.GetEvent<Mossgrove.Events2.SeasonCollectionEvent>()!;
        driver.StepUntil(() => season.IsActive() && season.Config?.RewardList.Count > 0, Frames, "the season");
        var frost = season.Config!.RewardList.Select(r => r.Skin).OfType<Skin>().First();
        var grove = IdleGame.Instance!.GetSkin("bakery", "awning", "striped")!;
        Assert.False(season.IsSkinPartOfCollection(grove));
        var screen = (GRVDecorationUnlockedIdleScreen)DecorationUnlockedIconScreen.Instance!;

        foreach (var skin in new[] { frost, grove })
        {
            skin.UnlockData("event", "");
            RewardQueue.Instance!.Enqueue(skin);
        }
        SwitchToGrove(driver);
        driver.StepUntil(() => driver.CanTap("DecorationUnlockedDoneButton"), Frames, "the season decoration's screen");
        var banner = screen._seasonCollectionBanner;
        Assert.True(banner.IsShowing && banner.Node.ActiveInHierarchy);
        Assert.EndsWith(" Collection:", banner.TitleText);
        Assert.Equal($"{season.GetAlreadyPurchasedCount()}/{season.GetTotalRewardCount()}", banner.CountText);
        PressWhenShown(driver, "DecorationUnlockedDoneButton");
        PressWhenShown(driver, "DecorationUnlockedButton");

        // The season's decoration may open its business first; that celebration is pressed through.
        driver.StepUntil(() =>
        {
            if (driver.CanTap("BusinessUnlockedButton"))
                driver.Tap("BusinessUnlockedButton");
            return driver.CanTap("DecorationUnlockedDoneButton");
        }, Frames, "the grove decoration's screen");
        Assert.False(banner.IsShowing || banner.Node.ActiveInHierarchy);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Back on the home page with a business's coins ready, the bubble that rises from the grove's page button stands
    /// clear of the area button above it, its progress bar and all, even at the top of its bob.
    /// </summary>
    [Fact]
    public void The_grove_page_buttons_reward_bubble_keeps_off_the_area_button()
    {
        using var driver = GameDriver.Start();
        IdleShots.Store(new[] { 2, 1, 0, 0, 0 }, new[] { 2, 1, 0, 0, 0 }, StartCash, () => { });
        Prefs.Save();
        driver.Restart();
        SceneNode? Find(string name) => driver.World.Scenes.ActiveScene.Roots.Select(r => r.FindDeep(name)).FirstOrDefault(n => n != null);
        driver.StepUntil(() => MainMenuMetaController.Instance is { UpdateState: MainMenuMetaController.UIUpdateState.NONE } && driver.CanTap("BuildButton")
            && Find("IdleCollectCallout")?.FindDeep("Bubble") is { ActiveInHierarchy: true }, Frames, "the home page with the grove's bubble");
        var bubble = Find("IdleCollectCallout")!.FindDeep("Bubble")!.GetComponent<RectBox>()!;
        var button = Find("BuildButton")!.GetComponent<RectBox>()!.ScreenBounds;
        for (var i = 0; i < 90; i++, driver.Step())
            Assert.False(bubble.ScreenBounds.Overlaps(button), $"the grove's bubble {bubble.ScreenBounds} lies over the area button {button}");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Once the lesson's skip button comes up, what of the first business and of the counters above the map it lies
    /// over: it stood over the tea house's roof and door, or over the coin counter.
    /// </summary>
    private static IEnumerable<string> SkipCovers(GameDriver driver)
    {
        var manager = TutorialManager.Instance!;
        driver.StepUntil(() => manager.SkipButtonShown, 60 * 12, "the skip button");
        var skip = manager.SkipButton!.Node.GetComponent<RectBox>()!.ScreenBounds;
        var teahouse = IdleGame.Instance!.Businesses[0].Node;
        var kept = new[] { "Building", "NamePlate", BusinessViewParts.TimerName(teahouse.GetComponent<Business>()!.BusinessName) }
            .Select(teahouse.Find).Append(driver.World.Scenes.ActiveScene.Roots.Select(r => r.FindDeep("TopBar")).First(n => n != null));
        return kept.OfType<SceneNode>().Where(n => n.GetComponent<RectBox>()!.ScreenBounds.Overlaps(skip)).Select(n => $"the skip {skip} lies over {n.Name}");
    }

    private static void PressWhenShown(GameDriver driver, string name)
    {
        driver.StepUntil(() => driver.CanTap(name), Frames, name);
        driver.Step(20);
        driver.Tap(name);
    }

    private static void SwitchToGrove(GameDriver driver)
    {
        driver.StepUntil(() => driver.CanTap("HomeButton"), Frames, "the home button");
        driver.Tap("HomeButton");
        driver.StepUntil(() => driver.CanTap("BusinessButton"), Frames, "the grove's page button");
        driver.Tap("BusinessButton");
    }

    /// <summary>Drags the map until the thing lies in the middle of the view, then taps it.</summary>
    private static void TapOnMap(GameDriver driver, SceneNode node)
    {
        var box = node.GetComponent<RectBox>()!;
        var middle = new Point2(540, 1000);
        driver.Swipe(middle, middle - (box.ScreenBounds.Center - middle), 20);
        driver.StepUntil(() => IdleScrolling.Instance!.CurrentState == IdleScrolling.State.NONE, Frames, "the map at rest");
        driver.TapAt(box.ScreenBounds.Center);
    }

    /// <summary>A returning player with twenty levels won and every lesson but the grove's seen; the grove has never been opened.</summary>
    private static void AtLevelTwenty(GameDriver driver)
    {
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 20);
        Prefs.SetInt(ProgressionHandler.NUM_COINS, StartCoins);
        Prefs.SetInt(ProgressionHandler.NUM_LIVES, 5);
        Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED,
            string.Join(",", TutorialFollower.MenuTutorials.Split(',').Except(new[]
            {
                IdleTutorialDescriptions.UNLOCK_TUTORIAL_NAME, IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, IdleTutorialDescriptions.UNLOCK_SKIN_NAME,
            })));
        IdleGameDataManager.SaveLocalIdleData(new IdleGameData { CashGreen = StartCash });
        Prefs.Save();
        driver.Restart();
    }
}
