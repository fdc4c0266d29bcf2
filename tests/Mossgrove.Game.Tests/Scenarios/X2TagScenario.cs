using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Scenarios;

[Collection("Match3")]
public sealed class X2TagScenario
{
    /// <summary>
    /// A returning player with double progress time left: once the events are on, the menu's x2 tag counts it down
    /// at the foot of the left icon column, inside the icons' area, so it covers none of the area's art below the
    /// columns (the flower beds, the fountain, the path), nor an icon or a button. When the time is up it goes, and
    /// the column gives its room back.
    /// </summary>
    [Fact]
    public void The_x2_tag_counts_down_under_the_event_icons_and_leaves_when_its_time_is_up()
    {
        using var driver = GameDriver.Start();
        Prefs.SetString(ProgressionHandler.X2_MULTIPLIER_END_TIME, ProgressionDates.Write(Clock.UtcNow.AddHours(2).AddMinutes(5)));
        // Far enough on for the super rainbow ball's icon to head the left column.
        Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), 12);
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.Save();
        driver.Restart();
        EventMenuSteps.AtRest(driver);
        driver.Step(60);
        var timer = X2MultiplierTimer.Instance!;
        Assert.True(timer.TagShown, "no x2 tag on the menu");
        Assert.Matches(@"^02:0[45]:\d\d$", timer.TimerText);

        var home = driver.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<HomePageView>(true)).First(v => v != null)!;
        // The offerwall button under the icons shows itself after a reload timed in real seconds: the column is measured
        // once it has settled.
        driver.StepUntil(() => home.OfferwallButton.ReloadProcess is not { IsRunning: true }, 600, "the offerwall button's reload");
        driver.Step(2);
        var column = home.LeftEventIcons;
        var shown = column.Children.Where(c => c.ActiveSelf && !LayoutUtility.Ignored(c.GetComponent<RectBox>()!)).ToList();
        Assert.True(shown.Count > 1, "no icon in the left column");
        Assert.Same(timer.Node, shown[^1]);
        var tag = Bounds(timer.Node);
        var area = Bounds(home.EventIconArea);
        Assert.True(area.X <= tag.X + 1 && tag.XMax <= area.XMax + 1 && area.Y <= tag.Y + 1 && tag.YMax <= area.YMax + 1, $"tag {tag} outside the icons' area {area}");
        foreach (var other in shown.Take(shown.Count - 1).Concat(new[] { home.LevelButton.Node, home.EventProgressBarSlot }))
            Assert.False(Bounds(other).Overlaps(tag), $"tag {tag} over {other.Name} {Bounds(other)}");

        var heightShown = ColumnHeight(column);
        driver.AdvanceClock(TimeSpan.FromHours(2.2));
        driver.Step(120);
        Assert.False(timer.TagShown);
        Assert.False(timer.Node.ActiveSelf, "the hidden tag still takes room in the column");
        Assert.True(ColumnHeight(column) < heightShown);
        Assert.Empty(driver.Errors);
    }

    private static RectF Bounds(SceneNode node) => node.GetComponent<RectBox>()!.ScreenBounds;

    private static float ColumnHeight(SceneNode column) =>
        column.Children.Where(c => c.ActiveSelf && !LayoutUtility.Ignored(c.GetComponent<RectBox>()!)).Select(Bounds).Aggregate((RectF?)null, (a, b) => a is { } r ? RectF.Union(r, b) : b)?.Height ?? 0;
}
