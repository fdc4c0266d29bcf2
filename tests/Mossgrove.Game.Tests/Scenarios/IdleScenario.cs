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
        TutorialFollower.Finish(driver);
        var idle = IdleGame.Instance!;
        var teahouse = idle.Businesses[0];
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
        Assert.Same(teapot, (DecorateStoreDialog.Instance!.Slots[1].CurrentPurchaseable as SkinPurchaseable)?.Skin);
        driver.Tap("StoreBuyButton1");
        cash -= 240;
        PressWhenShown(driver, "DecorationUnlockedDoneButton");
        PressWhenShown(driver, "DecorationUnlockedButton");
        Assert.True(teapot.IsUnlocked());
        Assert.Same(teapot, teapot.Slot.GetCurrentlySelected());
        driver.StepUntil(() => TutorialManager.Instance!.IsTutorialRunning, Frames, "the upgrade lesson");
        Assert.Equal(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME, TutorialManager.Instance!.GetCurrTutorialName());
        TutorialFollower.Finish(driver);
        cash -= 50;
        Assert.Equal(2, teahouse.GetCurrentUpgradeLevel());
        Assert.Equal(cash, idle.GetCurrencyValue(Currency.CASH_GREEN));

        // Back on the page later, the swap lesson points at the sign's bubble and the other option.
        SwitchToGrove(driver);
        driver.StepUntil(() => TutorialManager.Instance!.IsTutorialRunning, Frames, "the swap lesson");
        Assert.Equal(IdleTutorialDescriptions.UNLOCK_SKIN_NAME, TutorialManager.Instance!.GetCurrTutorialName());
        TutorialFollower.Finish(driver);
        var leaf = idle.GetSkin("teahouse", "sign", "leaf")!;
        Assert.Same(leaf, leaf.Slot.GetCurrentlySelected());
        PressWhenShown(driver, "DecorateModeBackButton");

        // The video reel on the lawn: watched to the end of the test card, it pays its cash and waits four hours.
        driver.StepUntil(() => IdleGame.Instance!.StateMachine!.CurrentState is PrizeScreenIdleState && !IdleScrolling.Instance!.IsSnapping, Frames, "the map");
        TapOnMap(driver, IdleVideoAdView.Instance!.Node);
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
