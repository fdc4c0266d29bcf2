using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The menu's coin counter around the area chest: it shows the held coins while the chest stands, and the held coins
/// plus the chest's coins once they have landed, never more.
/// </summary>
[Collection("Match3")]
public sealed class ChestCoinCounterScenario
{
    private const int Frames = 60 * 30;

    /// <summary>
    /// A player at level 25 is first shown the super-disco-ball dialogs, which are closed on the way. The chest is
    /// opened and emptied by taps on it, or on the words that say to tap it. The player at level 25, with the grove
    /// open, is given the fullest chest the areas pay: six rewards, green cash among them.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(25, true, true)]
    public void The_coin_counter_shows_the_held_coins_beside_the_chest_and_the_chest_coins_once_landed(int levelsCompleted, bool byWords, bool fullest)
    {
        using var driver = GameDriver.Start();
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), levelsCompleted);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.Save();
        Restart(driver);
        var area = Enum.GetValues<AreaScenesInBuild>()[0];
        Handler.AddStars(AreaContent.Tasks(area).Sum(t => t.Cost), "");
        Handler.AddCurrency(CurrencyType.CURRENCY_1, 1040 - Handler.GetNumCoins(), "", "", "", 0, "", "");
        MainMenuMetaController.Instance!.UpdateCoinsText();
        while (RenovationDialogs.ChestDialog is not { IsDialogShowing: true })
        {
            DismissAll(driver);
            driver.StepUntil(() => driver.CanTap(BuildButtonController.BuildButtonName) || RenovationDialogs.ChestDialog is { IsDialogShowing: true },
                Frames, "the build button");
            if (RenovationDialogs.ChestDialog is { IsDialogShowing: true })
                break;
            for (var k = 0; k < 5 && !driver.CanTap(BuildButtonController.BuildButtonName) && driver.CanTap("Got It"); k++)
            {
                driver.Tap("Got It");
                driver.Step(90);
            }
            driver.StepUntil(() => driver.CanTap(BuildButtonController.BuildButtonName), Frames, "the build button again");
            driver.Tap(BuildButtonController.BuildButtonName);
            driver.StepUntil(() => SceneTaskManager.Instance!.BuildMenu.IsDialogShowing, Frames, "the build menu");
            driver.Step(60);
            DismissAll(driver);
            if (!SceneTaskManager.Instance!.BuildMenu.IsDialogShowing)
                continue;
            var done = Handler.GetCompletedTasksHashSet(AreaTaskController.Instance!.AreaID);
            var task = AreaTaskController.Instance!.Tasks.First(t => !done.Contains(t.TaskID) && t.AreaParentsIn(done));
            driver.Tap(TaskItem.BuyButtonName(task.TaskID));
            driver.StepUntil(() => RenovationDialogs.ChestDialog is { IsDialogShowing: true }
                || (!RenovationInput.IsLocked && AreaTaskController.Instance!.CurrentTask == null && driver.CanTap(BuildButtonController.BuildButtonName)),
                Frames, "the reveal of " + task.TaskID);
        }
        var counter = MainMenuMetaController.Instance!.CoinsHUD;
        driver.Step(30);
        Assert.Equal(1040, counter.Counter!.Shown);
        var chest = RenovationDialogs.ChestDialog!;
        if (fullest)
            chest._areaCompleteInfos = new AreaCompleteInfos { AllAreaCompleteInfos = { AreaCompleteInfos.Shipped().AllAreaCompleteInfos.MaxBy(i => i.Rewards.Count)! } };
        driver.StepUntil(() => driver.CanTap(AreaCompleteRewardDialogController.ChestButtonName), Frames, "the chest to be tappable");
        driver.Tap(byWords ? "Tap the chest!" : AreaCompleteRewardDialogController.ChestButtonName);
        driver.StepUntil(() => chest.State == AreaCompleteRewardDialogController.AnimationState.OpenChestIdle, Frames, "the open chest");
        driver.Step(60);
        Assert.Equal(1040, counter.Counter!.Shown);
        var places = chest.Items.Select(i => i.GetPosition()).ToList();
        var strayed = 0f;
        var flights = new RewardFlightWatch();
        driver.Tap(byWords ? "Tap again to collect!" : AreaCompleteRewardDialogController.ChestButtonName);
        // Each reward leaves from the place it was shown in, under the card's title and apart from the others, and
        // flies to its counter without running into another or another's amount.
        driver.StepUntil(() =>
        {
            flights.Step(driver.World);
            if (!chest.IsDestroyed)
                strayed = chest.Items.Select((item, i) => Point3.Distance(item.GetPosition(), places[i])).Append(strayed).Max();
            return driver.CanTap(AreaCompleteDialogController.TapToContinueName);
        }, Frames, "the full build");
        Assert.True(strayed < 1, $"a reward left {strayed} from its place");
        Assert.True(flights.Touches.Count == 0, string.Join("\n", flights.Touches.Take(8)));
        driver.Step(120);
        Assert.Equal(1040 + chest.CoinReward, Handler.GetNumCoins());
        Assert.Equal(Handler.GetNumCoins(), counter.Counter!.Shown);
        Assert.Empty(driver.Errors);
    }

    private static void DismissAll(GameDriver driver)
    {
        for (var k = 0; k < 6 && Dismiss(driver); k++)
        {
        }
    }

    private static bool Dismiss(GameDriver driver)
    {
        var blocker = driver.World.Ui.TappableControls().FirstOrDefault(c => c.Path.StartsWith("MenuDialogs/SuperDiscoBall", StringComparison.Ordinal)
            && c.Name is "Got It" or "Close");
        if (blocker == null || !driver.World.Ui.CanTap(blocker, out var at))
            return false;
        driver.TapAt(at);
        driver.Step(90);
        return true;
    }

    private static MossgroveProgressionHandler Handler => (MossgroveProgressionHandler)ProgressionHandler.Instance!;

    private static void Restart(GameDriver driver)
    {
        driver.Restart();
        driver.StepUntil(() => SceneTaskManager.Instance != null && AreaTaskController.Instance != null
            && LoadingManager.Instance is { IsLoading: false }, Frames, "the main menu with its area");
    }
}
