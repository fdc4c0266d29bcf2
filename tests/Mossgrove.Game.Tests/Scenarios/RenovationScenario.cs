using Mossgrove.Core;
using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// A returning player restores every area by taps alone, with stars granted up front: each task is bought from
/// the build menu and revealed, each chest is opened and paid, and the next-area button leads on. Restarts fall
/// between a purchase and its reveal and before a chest; no star or reward may be lost or paid twice.
/// </summary>
[Collection("Match3")]
public sealed class RenovationScenario
{
    private const int Frames = 60 * 30;

    [Fact]
    public void Every_task_of_every_area_is_bought_by_taps_with_restarts_losing_and_doubling_nothing()
    {
        using var driver = GameDriver.Start();
        ReturningPlayer(driver);
        var areas = Enum.GetValues<AreaScenesInBuild>().Take(6).ToList();
        var stars = AreaCosts(areas);
        Handler.AddStars(stars, "");
        Prefs.Save();
        foreach (var area in areas)
        {
            Assert.Equal(area.ToString(), AreaTaskController.Instance!.AreaID);
            var first = true;
            while (Done() < AreaTaskController.Instance!.Tasks.Count)
            {
                OpenBuildMenu(driver);
                var task = NextAvailable()!;
                var last = Done() + 1 == AreaTaskController.Instance!.Tasks.Count;
                driver.Tap(TaskItem.BuyButtonName(task.TaskID));
                stars -= task.TaskItemData.TaskCost;
                Assert.Equal(stars, Handler.GetNumStars());
                if (first && area == areas[0])
                {
                    // Stopped mid-reveal: the task is paid for and shows done after the restart, and is not sold again.
                    Prefs.Save();
                    Restart(driver);
                    Assert.Equal(stars, Handler.GetNumStars());
                    Assert.Equal(task.TaskID, Handler.GetLastCompletedTask());
                    Assert.False(AreaTaskController.Instance!.Tasks.First(t => t.TaskID == task.TaskID).TaskSceneNodesToDisable[0].ActiveSelf);
                }
                else if (last)
                {
                    // The last reveal opens the build menu by itself, which folds the task and leads to the chest.
                    driver.StepUntil(() => RenovationDialogs.ChestDialog is { IsDialogShowing: true }, Frames, "the chest after the last task of " + area);
                }
                else
                    driver.StepUntil(() => !RenovationInput.IsLocked && AreaTaskController.Instance!.CurrentTask == null
                        && driver.CanTap(BuildButtonController.BuildButtonName), Frames, "the reveal of " + task.TaskID);
                first = false;
            }
            if (area == areas[1])
            {
                // Stopped before the chest: the menu leads to it again, unpaid.
                Prefs.Save();
                Restart(driver);
                OpenBuildMenu(driver);
                driver.StepUntil(() => RenovationDialogs.ChestDialog is { IsDialogShowing: true }, Frames, "the chest after a restart");
            }
            OpenChest(driver, area);
            Assert.Equal(stars, Handler.GetNumStars());
            if (area != areas[^1])
            {
                driver.Tap(BuildButtonController.NextAreaButtonName);
                driver.StepUntil(() => driver.CanTap(NextAreaDialogController.UnlockButtonName), Frames, "the next-area dialog");
                Assert.True(EventManager.Instance!.IsUpdateRunningEventsPaused);
                driver.Tap(NextAreaDialogController.UnlockButtonName);
                var next = areas[areas.IndexOf(area) + 1].ToString();
                driver.StepUntil(() => AreaTaskController.Instance?.AreaID == next && driver.CanTap(BuildButtonController.BuildButtonName),
                    Frames, "the move to " + next);
                Assert.Null(driver.World.Scenes.GetLoaded(area.ToString()));
                Assert.False(RenovationDialogs.NextAreaDialog is { IsDialogShowing: true });
                Assert.False(EventManager.Instance!.IsUpdateRunningEventsPaused);
                Assert.Equal(next, MossgroveProgressionHandler.GetCurrentArea());
            }
        }
        Assert.Equal(0, Handler.GetNumStars());
        Assert.False(SceneTaskManager.Instance!.BuildButton.IsNextAreaIconShown);
        // After the sixth area there is no other: the button tells so.
        driver.Tap(BuildButtonController.NextAreaButtonName);
        driver.StepUntil(() => Mossgrove.UI.MainMenuDialogs.Get(Mossgrove.UI.MainMenuDialogs.END_OF_CONTENT) is { IsDialogShowing: true },
            Frames, "the end-of-content dialog");
        Assert.Equal(areas[^1].ToString(), MossgroveProgressionHandler.GetCurrentArea());
        Assert.Empty(driver.Errors);
    }

    /// <summary>Taps the chest open (twice, as an impatient player would), lets the rewards go and taps through the full build.</summary>
    private static void OpenChest(GameDriver driver, AreaScenesInBuild area)
    {
        var coins = Handler.GetNumCoins();
        var boosts = Enumerable.Range(1, 3).Sum(n => Handler.GetBoostCount(n));
        var chest = RenovationDialogs.ChestDialog!;
        driver.StepUntil(() => driver.CanTap(AreaCompleteRewardDialogController.ChestButtonName), Frames, "the chest to be tappable");
        driver.Tap(AreaCompleteRewardDialogController.ChestButtonName);
        chest.OpenChest();
        var entry = AreaCompleteInfos.Shipped().ForChest((int)area)!;
        Assert.Equal(coins + entry.CoinReward, Handler.GetNumCoins());
        Assert.Equal(boosts + entry.Rewards.Count(r => r.RewardType == RewardInfo.BOOST), Enumerable.Range(1, 3).Sum(n => Handler.GetBoostCount(n)));
        Assert.True(Handler.GetCurrentAreaRewardGiven());
        driver.StepUntil(() => chest.State == AreaCompleteRewardDialogController.AnimationState.OpenChestIdle
            && chest.Currencies.All(c => c.CurrencyCount == (c.RewardType == RewardInfo.COIN ? entry.CoinReward : entry.IdleCashReward)), Frames,
            "the coins and the idle cash to count up");
        // The restored pictures are made as the window makes them when it draws them, so that the build sees how
        // much of the area each one paints.
        var builder = AreaTaskController.Instance!;
        foreach (var task in builder.Tasks)
            _ = task.TaskSceneNodesToEnable[0].GetComponent<SpriteRenderer>()!.Sprite!.Texture.Pixels;
        driver.Tap(AreaCompleteRewardDialogController.ChestButtonName);
        // The build starts from the bare backdrop but brings the area's biggest piece back at once: the garden is an
        // empty meadow for a blink, not for a second.
        driver.StepUntil(() => builder.IsFullBuildPlaying, Frames, "the full build of " + area + " to start");
        var biggest = builder.Tasks.MaxBy(t => ArtBounds.PaintedArea(t.TaskSceneNodesToEnable[0].GetComponent<SpriteRenderer>()!.Sprite!))!;
        var picture = biggest.TaskSceneNodesToEnable[0].GetComponent<SpriteRenderer>()!;
        var bare = driver.StepUntil(() => picture.Node.ActiveInHierarchy && picture.Colour.A >= 0.5f, Frames, "the biggest piece of " + area);
        Assert.True(bare <= 20, $"{area} stood bare for {bare} frames before {biggest.TaskID} came back");
        driver.StepUntil(() => driver.CanTap(AreaCompleteDialogController.TapToContinueName), Frames, "the full build of " + area);
        driver.Tap(AreaCompleteDialogController.TapToContinueName);
        driver.StepUntil(() => RenovationDialogs.AreaCompleteDialog == null && !RenovationInput.IsLocked
            && driver.CanTap(BuildButtonController.NextAreaButtonName), Frames, "the next-area button");
        // It stands in the build button's place, which it replaces.
        var home = SceneTaskManager.Instance!.BuildButton;
        Assert.Equal(home.BuildMenuButton.Node.GetComponent<RectBox>()!.WorldBounds, home.NextAreaButton.Node.GetComponent<RectBox>()!.WorldBounds);
        Assert.Equal(coins + entry.CoinReward, Handler.GetNumCoins());
    }

    private static MossgroveProgressionHandler Handler => (MossgroveProgressionHandler)ProgressionHandler.Instance!;

    /// <summary>
    /// The view comes closer to the part that changes while it is revealed and goes back after. The menu slides back
    /// for about half a second after a reveal; the player's input comes back as it begins, so a swipe or a tap made
    /// at once is not lost.
    /// </summary>
    [Fact]
    public void The_view_goes_to_a_reveal_and_input_right_after_it_is_taken()
    {
        using var driver = GameDriver.Start();
        ReturningPlayer(driver);
        // The weeds cover the garden's whole width and leave the view on the whole area; the path comes next.
        Handler.AddCompletedTask(AreaScenesInBuild.Area1_Mansion.ToString(), "mansion_weeds");
        Prefs.Save();
        Restart(driver);
        Handler.AddStars(AreaCosts(new[] { Enum.GetValues<AreaScenesInBuild>()[0] }), "");
        OpenBuildMenu(driver);
        var camera = AreaTaskController.Instance!.AreaCameraController;
        var (restSize, restAt) = (camera.Camera.OrthographicSize, camera.Node.Position);
        var task = NextAvailable()!;
        // The pictures' pixels, as the window has made them; without them the view would stay on the whole area.
        foreach (var node in task.TaskSceneNodesToEnable.Concat(task.TaskSceneNodesToDisable))
            _ = node.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Pixels;
        driver.Tap(TaskItem.BuyButtonName(task.TaskID));
        driver.StepUntil(() => AreaTaskController.Instance!.CurrentTask != null, Frames, "the reveal to start");
        driver.StepUntil(() => camera.IsFocused && camera.Camera.OrthographicSize < restSize - 0.001f
            && Point2.Distance((Point2)camera.Node.Position, camera.FocusGoal.Centre) < 0.001f, 60, "the view to come closer");
        // The whole menu is away while the view is close, the event icon columns too, each past its own side.
        driver.StepUntil(() => ((MossgroveMeta)Meta.Instance!).UIAnimator.IsUIShowing == false, 60, "the menu to slide away");
        Assert.True(Bounds("LeftEventIcons").XMax <= 0, "the left event icons stayed on screen");
        Assert.True(Bounds("RightEventIcons").X >= Screen.SurfaceWidth, "the right event icons stayed on screen");
        Assert.True(Bounds("SuperDiscoIcon").XMax <= 0, "the super disco ball, heading the left column, stayed on screen");
        Assert.True(AreaTaskController.ChangedBounds(task)!.Value.Contains(camera.FocusGoal.Centre), "the view went elsewhere than the task");
        driver.StepUntil(() => AreaTaskController.Instance!.CurrentTask == null, Frames, "the reveal to end");
        var locked = driver.StepUntil(() => !RenovationInput.IsLocked, 60, "the input back after the reveal");
        Assert.True(locked <= 2, $"input came back {locked} frames after the reveal");
        driver.StepUntil(() => !camera.IsFocused, 60, "the view back on the whole area");
        Assert.Equal((restSize, restAt), (camera.Camera.OrthographicSize, camera.Node.Position));
        driver.StepUntil(() => ((MossgroveMeta)Meta.Instance!).UIAnimator.IsUIShowing == true, 60, "the menu back");
        Assert.Equal(0, Bounds(Mossgrove.UI.HomePageView.LeftEventSlide).X, 1);

        // What the player does at once is taken: here a bottom button, as page swipes now belong to the grove's map.
        var pages = World.Current.Scenes.ActiveScene.FindAll<Mossgrove.UI.HorizontalPageSwipingScrollRect>().Single();
        driver.Tap("LeaderboardButton");
        driver.StepUntil(() => pages.CurrentPage == (int)Mossgrove.UI.MainMenuPageType.CENTER_LEFT && pages.IsSwipeSettled, 120, "the leaderboard page");
        Assert.Empty(driver.Errors);
    }

    [Fact]
    public void A_column_of_more_icons_than_fit_shrinks_inside_the_icon_area()
    {
        using var driver = GameDriver.Start();
        ReturningPlayer(driver);
        var factory = EventDialogFactory.Instance!;
        // The season's button among them stands taller than an icon, its token tag hanging under its medallion.
        for (var i = 0; i < 6; i++)
            Kit.Box(factory.RightSideIconsParent!.Node, "Extra" + i,
                i == 5 ? Mossgrove.Events2.SeasonCollectionCTAButton.Size : new Point2(200, Mossgrove.UI.HomePageView.EventIconSize));
        factory.ScaleIcons(EventDialogFactory.IconLocation.RIGHT, 0);
        driver.Step(2);
        var area = Bounds("EventIconArea");
        var icons = factory.RightSideIconsParent!.Node.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RectBox>()!.ScreenBounds).ToList();
        Assert.True(icons.Count >= 6);
        Assert.True(icons.Max(b => b.YMax) <= area.YMax + 1, $"the top icon reaches {icons.Max(b => b.YMax)}, over the area's top {area.YMax}");
        Assert.True(icons.Min(b => b.Y) >= area.Y - 1, $"the bottom icon reaches {icons.Min(b => b.Y)}, under the area's foot {area.Y}");
        Assert.Empty(driver.Errors);
    }

    private static RectF Bounds(string name) =>
        World.Current.Scenes.ActiveScene.Roots.Select(r => r.FindDeep(name)).First(n => n != null)!.GetComponent<RectBox>()!.ScreenBounds;

    private static int AreaCosts(IEnumerable<AreaScenesInBuild> areas) =>
        areas.Sum(a => AreaContent.Tasks(a).Sum(t => t.Cost));

    /// <summary>Tasks bought in the loaded area, the pending one included.</summary>
    private static int Done() =>
        Handler.GetNumCompletedTasksInCurrentArea(AreaTaskController.Instance!.AreaID) + (Handler.GetLastCompletedTask().Length > 0 ? 1 : 0);

    [Fact]
    public void A_task_too_dear_looks_so_and_its_refusal_hands_back_to_the_list()
    {
        using var driver = GameDriver.Start();
        ReturningPlayer(driver);
        Handler.AddStars(-Handler.GetNumStars(), "");
        OpenBuildMenu(driver);
        var menu = SceneTaskManager.Instance!.BuildMenu;
        var task = NextAvailable()!;
        var row = menu.Node.FindDeep("Task " + task.TaskID)!.GetComponent<TaskItem>()!;
        Assert.False(row.LooksAffordable);
        driver.Tap(TaskItem.BuyButtonName(task.TaskID));
        var refusal = Mossgrove.UI.MainMenuDialogs.Get(Mossgrove.UI.MainMenuDialogs.OUT_OF_STARS)!;
        driver.StepUntil(() => refusal.IsDialogShowing && driver.CanTap("OK"), Frames, "the out-of-stars dialog");
        Assert.False(menu.IsDialogShowing);
        driver.Tap("OK");
        driver.StepUntil(() => menu.IsDialogShowing && driver.CanTap(TaskItem.BuyButtonName(task.TaskID)), Frames, "the list again");
        Assert.False(refusal.IsDialogShowing);
        Assert.Equal(0, Handler.GetNumStars());
        // Stars that arrive while the list is open turn the button green.
        Handler.AddStars(task.TaskItemData.TaskCost, "");
        driver.Step(2);
        Assert.True(row.LooksAffordable);
        Assert.Empty(driver.Errors);
    }

    private static TaskData? NextAvailable()
    {
        var area = AreaTaskController.Instance!;
        var done = Handler.GetCompletedTasksHashSet(area.AreaID);
        return area.Tasks.FirstOrDefault(t => !done.Contains(t.TaskID) && t.AreaParentsIn(done));
    }

    private static void OpenBuildMenu(GameDriver driver)
    {
        driver.StepUntil(() => driver.CanTap(BuildButtonController.BuildButtonName), Frames, "the build button");
        driver.Tap(BuildButtonController.BuildButtonName);
        driver.StepUntil(() => SceneTaskManager.Instance!.BuildMenu.IsDialogShowing, Frames, "the build menu");
        // Rows leave and arrive in under a second.
        driver.Step(60);
    }

    private static void ReturningPlayer(GameDriver driver)
    {
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 1);
        // A returning player has been through the menu's tutorials; their own scenario plays them.
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.Save();
        Restart(driver);
    }

    private static void Restart(GameDriver driver)
    {
        driver.Restart();
        driver.StepUntil(() => SceneTaskManager.Instance != null && AreaTaskController.Instance != null
            && LoadingManager.Instance is { IsLoading: false }, Frames, "the main menu with its area");
    }
}
