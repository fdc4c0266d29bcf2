using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.Game.Tests.Scenarios;

[Collection("Match3")]
public sealed class HomeColumnsScenario
{
    // The house's own pieces: it is as wide as the page leaves between the columns, whose upper icons stand by its walls.
    private static readonly string[] House = { "mansion_walls", "mansion_roof", "mansion_windows", "mansion_door" };

    /// <summary>
    /// With the whole Mansion bought (the hedges by the door among it), neither icon column lies over what was bought
    /// in the garden in front of the house: not the icons the running events show, nor a column as full as the icon
    /// area holds, which ends at the area's foot.
    /// </summary>
    [Fact]
    public void The_icon_columns_keep_off_the_garden_bought_in_front_of_the_house()
    {
        var area = AreaScenesInBuild.Area1_Mansion;
        using var driver = Mossgrove.Game.Tests.UI.MenuBoot.Start(levelsCompleted: 10, beforeMenu: () =>
            Prefs.SetString(area.ToString(), string.Join(",", AreaContent.Tasks(area).Select(t => t.Id))));
        driver.StepUntil(() => AreaTaskController.Instance != null && LoadingManager.Instance is { IsLoading: false }
            && Mossgrove.UI.MainMenuMetaController.Instance is { UpdateState: Mossgrove.UI.MainMenuMetaController.UIUpdateState.NONE }, 1800, "the menu at rest");
        // The columns slide in from the page's sides as the menu arrives.
        RectF Holder(string name) => World.Current.Scenes.ActiveScene.Roots.Select(r => r.FindDeep(name)).First(n => n != null)!.GetComponent<RectBox>()!.ScreenBounds;
        driver.StepUntil(() => Math.Abs(Holder(Mossgrove.UI.HomePageView.LeftEventSlide).X) < 0.5f
            && Math.Abs(Holder(Mossgrove.UI.HomePageView.RightEventSlide).XMax - Screen.SurfaceWidth) < 0.5f, 300, "the columns in place");
        var controller = AreaTaskController.Instance!;
        var camera = controller.AreaCameraController;
        var view = AreaCameraController.ViewAt((Point2)camera.Node.Position, camera.Camera.OrthographicSize);
        // The area's picture covers the page, its camera's view stretched over it.
        var page = World.Current.Scenes.ActiveScene.Roots.Select(r => r.FindDeep("AreaTexture")).First(n => n != null)!.GetComponent<RectBox>()!.ScreenBounds;
        Point2 OnScreen(Point2 world) => page.Min + new Point2((world.X - view.X) / view.Width * page.Width, (world.Y - view.Y) / view.Height * page.Height);
        var garden = controller.Tasks.Where(t => !House.Contains(t.TaskID)).Select(task =>
        {
            foreach (var node in task.TaskSceneNodesToEnable)
                _ = node.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Pixels;
            var bounds = AreaTaskController.ChangedBounds(task)!.Value;
            return (task.TaskID, At: RectF.FromMinMax(OnScreen(bounds.Min), OnScreen(bounds.Max)));
        }).ToList();
        Assert.Contains(garden, g => g.TaskID == "mansion_hedges");

        var factory = EventDialogFactory.Instance!;
        var icons = new[] { factory.LeftSideIconsParent!, factory.RightSideIconsParent! }.SelectMany(c => c.Node.Children)
            .Where(c => c.ActiveInHierarchy).Select(c => (c.Name, At: c.GetComponent<RectBox>()!.ScreenBounds)).ToList();
        Assert.NotEmpty(icons);
        var room = World.Current.Scenes.ActiveScene.Roots.Select(r => r.FindDeep("EventIconArea")).First(n => n != null)!.GetComponent<RectBox>()!.ScreenBounds;
        var full = new[] { factory.LeftSideIconsParent!, factory.RightSideIconsParent! }
            .Select(c => (c.Node.Name, At: room with { X = c.ScreenBounds.X, Width = Mossgrove.UI.HomePageView.EventIconSize }));
        foreach (var (what, at) in icons.Concat(full))
        {
            foreach (var (task, piece) in garden)
                Assert.False(at.Overlaps(piece), $"{what} {at} lies over {task} {piece}");
        }
        Assert.Empty(driver.Errors);
    }
    /// <summary>
    /// A player on a long win streak before a hard level sees the streak's medal, its figure and the level button's
    /// Hard tag each whole: the figure under the medal ran into the tag.
    /// </summary>
    [Fact]
    public void The_streak_figure_keeps_off_the_hard_tag()
    {
        using var driver = Mossgrove.Game.Tests.UI.MenuBoot.Start(levelsCompleted: 31, beforeMenu: () =>
        {
            Prefs.SetInt(ProgressionHandler.WIN_STREAK, 13);
            Prefs.SetInt(ProgressionHandler.TOTAL_WIN_STREAK, 13);
        });
        SceneNode? Find(string name) => World.Current.Scenes.ActiveScene.Roots.Select(r => r.FindDeep(name)).FirstOrDefault(n => n != null);
        driver.StepUntil(() => Find("WinStreakButton")?.FindDeep("Pill") is { ActiveInHierarchy: true }
            && Find("LevelButton")?.FindDeep("Hard") is { ActiveInHierarchy: true }
            && Mossgrove.UI.MainMenuMetaController.Instance is { UpdateState: Mossgrove.UI.MainMenuMetaController.UIUpdateState.NONE }, 1800, "the streak and the Hard tag");
        var pill = Find("WinStreakButton")!.FindDeep("Pill")!.GetComponent<RectBox>()!.ScreenBounds;
        var hard = Find("LevelButton")!.FindDeep("Hard")!.GetComponent<RectBox>()!.ScreenBounds;
        Assert.False(pill.Overlaps(hard), $"the streak's figure {pill} lies over the Hard tag {hard}");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A player on a long win streak while the orchard runs sees the streak's medal and the orchard's bar each whole:
    /// the bar, centred over the level button, lay over the medal's top.
    /// </summary>
    [Fact]
    public void The_collection_bar_stands_beside_the_streak_medal()
    {
        using var driver = ShotScreenSteps.StartAtShot("event-menu-orchard-streak", meetEvents: true);
        SceneNode? Find(string name) => World.Current.Scenes.ActiveScene.Roots.Select(r => r.FindDeep(name)).FirstOrDefault(n => n != null);
        var slot = EventDialogFactory.Instance!.ProgressBarParent!;
        driver.StepUntil(() => Find("WinStreakButton")?.FindDeep("Pill") is { ActiveInHierarchy: true }
            && slot.Node.Children.Any(c => c.ActiveInHierarchy), 600, "the streak's medal and the orchard's bar");
        var medal = Find("WinStreakButton")!.GetComponent<RectBox>()!.ScreenBounds;
        foreach (var bar in slot.Node.Children.Where(c => c.ActiveInHierarchy).Select(c => c.GetComponent<RectBox>()!.ScreenBounds))
            Assert.False(bar.Overlaps(medal), $"the orchard's bar {bar} lies over the streak's medal {medal}");
    }
}
