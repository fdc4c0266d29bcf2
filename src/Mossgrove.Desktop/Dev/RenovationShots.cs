using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Desktop;

/// <summary>Shots of the renovation: each area on its own before and after its tasks, and the menu's renovation dialogs.</summary>
public static class RenovationShots
{
    public static IEnumerable<ShotScreen> All()
    {
        foreach (var area in Enum.GetValues<AreaScenesInBuild>().Take(6))
        {
            var n = (int)area + 1;
            yield return new ShotScreen($"area{n}-before", 60, _ => ShowArea(area, false).Forget());
            yield return new ShotScreen($"area{n}-after", 60, _ => ShowArea(area, true).Forget());
            yield return new ShotScreen($"menu-area{n}-restored", 420, world => Restored(world, area));
            // Nothing bought yet: every piece's run-down picture behind the home page's buttons.
            yield return new ShotScreen($"menu-area{n}-untouched", 420, world => Untouched(world, area));
            // Every task's row, four to a page as the list shows them, to see each icon in its frame.
            foreach (var from in new[] { 0, 4, 7 })
                yield return new ShotScreen($"build-menu-area{n}-rows{from + 1}", 600, _ => Rows(area, from));
        }
        yield return new ShotScreen("build-menu", 600, _ => OnMenu(3, m => m.BuildMenu.OpenDialog()).Forget());
        yield return new ShotScreen("area-reveal", 660, _ => OnMenu(3, m => Reveal(m, null)).Forget());
        // Beds at both edges of the garden: the view takes in both while they are planted.
        yield return new ShotScreen("area-reveal-flowerbeds", 660, _ => After("mansion_weeds", m => Reveal(m, "mansion_flowerbeds")));
        // A part in one corner: the view comes closer to it.
        yield return new ShotScreen("area-reveal-fountain", 660, _ => After("mansion_weeds,mansion_flowerbeds", m => Reveal(m, "mansion_fountain")));
        // The walls painted while the windows and the door are still boarded.
        yield return new ShotScreen("area-reveal-walls", 660, _ => After("mansion_weeds,mansion_path", m => Reveal(m, "mansion_walls")));
        yield return new ShotScreen("menu-area1-walls", 600, _ => After("mansion_weeds,mansion_path,mansion_walls", _ => { }));
        yield return new ShotScreen("area-chest", 600, _ => OnMenu(0, _ => RenovationDialogs.InstantiateAreaCompleteRewardDialog()).Forget());
        yield return new ShotScreen("area-chest-open", 660, _ => OnMenu(0, OpenChest).Forget());
        // The second tap: the chest goes and its rewards leave their places for their counters.
        yield return new ShotScreen("area-chest-collect", 600, _ => OnMenu(0, CollectChest).Forget());
        yield return new ShotScreen("area-complete", 740, _ => OnFinishedArea());
        yield return new ShotScreen("area-full-build", 900, _ => OnFinishedArea());
        yield return new ShotScreen("next-area", 600, _ => OnMenu(0, m => RenovationDialogs.InstantiateNextAreaDialog(m.MetaAreas.MetaAreas[1])).Forget());
        // The area's chest paid: the next-area button stands where the build button stood.
        yield return new ShotScreen("menu-next-area-button", 600, _ => OnMenu(0, m =>
        {
            ((MossgroveProgressionHandler)ProgressionHandler.Instance!).SetCurrentAreaRewardGiven(true);
            m.BuildButton.UpdateButtonState(0);
        }).Forget());
    }

    /// <summary>The area scene alone, drawn straight to the screen; "after" shows every task done.</summary>
    private static async Task ShowArea(AreaScenesInBuild area, bool done)
    {
        await GameTask.NextFrame();
        var load = World.Current.Scenes.LoadAsync(area.ToString(), SceneLoadMode.Single);
        await GameTask.Until(() => load.IsDone);
        await GameTask.Until(() => AreaTaskController.Instance != null);
        var controller = AreaTaskController.Instance!;
        if (done)
            controller.ShowCompletedTasks(controller.Tasks.Select(t => t.TaskID).ToHashSet());
    }

    /// <summary>
    /// A returning player on the home page of <paramref name="area"/>, who has bought every task but one in each of the
    /// first six areas (the one left is one without an idle loop, so that no area is complete): every idle loop of the
    /// area shown glows over it.
    /// </summary>
    public static void Restored(World world, AreaScenesInBuild area)
    {
        MenuShots.Returning(world);
        foreach (var each in Enum.GetValues<AreaScenesInBuild>().Take(6))
        {
            var tasks = AreaContent.Tasks(each);
            var left = tasks.Last(t => t.Idle.Length == 0).Id;
            Prefs.SetString(each.ToString(), string.Join(",", tasks.Where(t => t.Id != left).Select(t => t.Id)));
        }
        MossgroveProgressionHandler.SetCurrentArea(area.ToString());
        Prefs.DeleteKey(MossgroveProgressionHandler.LAST_COMPLETED_TASK);
        OnMenu(0, _ => { }).Forget();
    }

    /// <summary>A returning player on the home page of <paramref name="area"/> before any of its tasks is bought.</summary>
    private static void Untouched(World world, AreaScenesInBuild area)
    {
        MenuShots.Returning(world);
        Prefs.DeleteKey(area.ToString());
        MossgroveProgressionHandler.SetCurrentArea(area.ToString());
        Prefs.DeleteKey(MossgroveProgressionHandler.LAST_COMPLETED_TASK);
        OnMenu(0, _ => { }).Forget();
    }

    private static void Rows(AreaScenesInBuild area, int from)
    {
        MossgroveProgressionHandler.SetCurrentArea(area.ToString());
        OnMenu(3, m =>
        {
            m.BuildMenu.OpenDialog();
            m.BuildMenu.ActivateCurrentTaskItems(AreaContent.Tasks(area).Skip(from).Select(t => t.Id).ToList());
        }).Forget();
    }

    /// <summary>A returning player with stars to spend: the boot ends on the main menu with the current area.</summary>
    private static async Task OnMenu(int stars, Action<SceneTaskManager> then)
    {
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey(nameof(ScenesInBuild.Match3)), 1);
        Prefs.SetInt(ProgressionHandler.NUM_STARS, stars);
        // The next level's powerup was announced on an earlier visit, so the menu shows the area alone.
        Prefs.SetString(Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED,
            string.Join(",", Tutorial.MainMenuTutorialDescriptions.PowerupAnnouncements.Select(a => a.Name)));
        await GameTask.Until(() => SceneTaskManager.Instance != null && AreaTaskController.Instance != null
            && LoadingManager.Instance is { IsLoading: false });
        await GameTask.Delay(0.5f);
        // What the menu opens by itself on arrival (a live event's greeting) is closed: these shots are the area's.
        await GameTask.Until(() => UI.MainMenuMetaController.Instance is { UpdateState: UI.MainMenuMetaController.UIUpdateState.NONE });
        // The queue opens its dialogs one after another, so they are closed for a while as they come.
        for (var frame = 0; frame < 150; frame++)
        {
            foreach (var dialog in World.Current.Scenes.ActiveScene.FindAll<UI.BasePopupDialogController>().Where(d => d.IsDialogShowing))
                dialog.CloseDialog();
            await GameTask.NextFrame();
        }
        then(SceneTaskManager.Instance!);
    }

    /// <summary>Every task of the first area done: the area-complete screen builds it all again.</summary>
    private static void OnFinishedArea()
    {
        var area = AreaScenesInBuild.Area1_Mansion;
        Prefs.SetString(area.ToString(), string.Join(",", AreaContent.Tasks(area).Select(t => t.Id)));
        OnMenu(0, _ => RenovationDialogs.InstantiateAreaCompleteDialog()).Forget();
    }

    /// <summary>The first area with the tasks <paramref name="done"/> (comma-joined) and stars for any next one.</summary>
    private static void After(string done, Action<SceneTaskManager> then)
    {
        Prefs.SetString(AreaScenesInBuild.Area1_Mansion.ToString(), done);
        OnMenu(5, then).Forget();
    }

    /// <summary>Buys the task (the first on the list when none is named) and holds the reveal as the view is close.</summary>
    private static void Reveal(SceneTaskManager menu, string? task)
    {
        menu.BuildMenu.OpenDialog();
        (task is null ? menu.BuildMenu.Rows.Values.First(r => r.Node.ActiveSelf) : menu.BuildMenu.Rows[task]).DoItButton.Click();
        DelayFreeze(0.75f).Forget();
    }

    private static void OpenChest(SceneTaskManager menu)
    {
        RenovationDialogs.InstantiateAreaCompleteRewardDialog();
        OpenLater().Forget();
    }

    private static void CollectChest(SceneTaskManager menu)
    {
        RenovationDialogs.InstantiateAreaCompleteRewardDialog();
        CollectLater().Forget();
    }

    private static async Task CollectLater()
    {
        await OpenLater();
        RenovationDialogs.ChestDialog?.OnChestTapped();
        await DelayFreeze(0.75f);
    }

    private static async Task OpenLater()
    {
        await GameTask.Delay(0.8f);
        RenovationDialogs.ChestDialog?.OnChestTapped();
        await GameTask.Delay(1.2f);
    }

    private static async Task DelayFreeze(float seconds)
    {
        await GameTask.Delay(seconds);
        Clock.TimeScale = 0;
    }
}
