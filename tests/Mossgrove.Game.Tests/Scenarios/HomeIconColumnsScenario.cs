using Mossgrove.Desktop;
using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Game.Tests.Scenarios;

/// <summary>
/// The home page's two icon columns with every icon a player past level twenty sees: the free-coins button, the
/// rewarded ad's button, the events' icons. What each draws (its face, its label, its tag, its timer) stays clear of
/// what its neighbours draw.
/// </summary>
[Collection("Match3")]
public sealed class HomeIconColumnsScenario
{
    [Fact]
    public void No_icon_of_a_full_column_draws_over_its_neighbour()
    {
        using var driver = GameDriver.Start(startUtc: new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc));
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        WholeLoopScenario.Returning(driver, levelsCompleted: 20, coins: 5000);
        driver.StepUntil(() => driver.CanTap("VideoAdCTAButton_VideoAdPopup_Morning")
            && EventDialogFactory.Instance!.LeftSideIconsParent!.Node.FindDeep("Face") is { ActiveInHierarchy: true }, 300, "the rewarded ad's and the free coins' buttons");
        driver.Step(30);
        if (Environment.GetEnvironmentVariable("MOSSGROVE_KEEP_SHOTS") is { Length: > 0 } keep)
            driver.Screenshot(Path.Combine(keep, "home-icon-columns.png"));

        var factory = EventDialogFactory.Instance!;
        var left = Drawn(factory.LeftSideIconsParent!);
        Assert.Contains(left, d => d.Name == "OfferwallButton");
        Assert.Contains(left, d => d.Name.StartsWith("VideoAdCTAButton", StringComparison.Ordinal));
        foreach (var column in new[] { left, Drawn(factory.RightSideIconsParent!) })
            for (var i = 1; i < column.Count; i++)
                Assert.False(column[i - 1].Bounds.Overlaps(column[i].Bounds),
                    $"{column[i - 1].Name} draws down to {column[i - 1].Bounds.Y}, over {column[i].Name} up from {column[i].Bounds.YMax}");
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// A returning start shows the home page's icon columns once they are whole: from their first frame they hold every
    /// icon the page settles with, in the same places at the same scale, on the return that starts the queued events
    /// and on the next one, where the scheduled events' buttons and the leaderboard's icon come a few steps after the
    /// menu. Only the offerwall button comes later (it waits for its picture), at the foot of the left column.
    /// </summary>
    [Fact]
    public void A_returning_start_shows_the_icon_columns_once_they_are_whole()
    {
        using var driver = GameDriver.Start(startUtc: new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc));
        driver.StepUntil(() => Mossgrove.Match3.GameModeMatch3.Instance is { IsLoaded: true }, 900, "the first level");
        Prefs.SetString(Mossgrove.Tutorial.TutorialManager.ALL_TUTORIALS_COMPLETED, TutorialFollower.MenuTutorials);
        Prefs.SetInt(Mossgrove.Progression.ProgressionHandler.LevelsCompletedKey("Match3"), 40);
        Prefs.Save();
        for (var start = 0; start < 2; start++)
        {
            driver.Restart();
            driver.StepUntil(() => driver.World.Scenes.ActiveScene.Name == Mossgrove.UI.MainMenuScene.SceneName && Home(driver) is not null, 600, "the home page");
            var home = Home(driver)!;
            Assert.False(home.ColumnsRevealed);
            driver.StepUntil(() => home.ColumnsRevealed, 120, "the columns shown");
            var first = Columns();
            driver.StepUntil(() => home.OfferwallButton.ButtonTarget is { ActiveSelf: true }, 600, "the offerwall button");
            driver.Step(30);
            var settled = Columns();
            Assert.Equal("OfferwallButton", settled[0].Names[^1]);
            Assert.Equal(settled[0].Names.SkipLast(1), first[0].Names.Where(n => n != "OfferwallButton"));
            Assert.Equal(settled[1].Names, first[1].Names);
            Assert.Equal(settled.Select(c => c.Scale), first.Select(c => c.Scale));
            // The icons that came last: the scheduled events' buttons and the leaderboard's, which waits for the server.
            Assert.Superset(new HashSet<string> { "VideoAdCTAButton_VideoAdPopup_Morning", "SeasonCollectionCTAButton", "winstreak_leaderboard_icon" },
                first.SelectMany(c => c.Names).ToHashSet());
        }
        Assert.Empty(driver.Errors);
    }

    private static Mossgrove.UI.HomePageView? Home(GameDriver driver) =>
        driver.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponentInChildren<Mossgrove.UI.HomePageView>(true)).FirstOrDefault(v => v != null);

    /// <summary>The places each column shows, top first, and its scale.</summary>
    private static List<(List<string> Names, float Scale)> Columns()
    {
        var factory = EventDialogFactory.Instance!;
        return new[] { factory.LeftSideIconsParent!, factory.RightSideIconsParent! }
            .Select(column => (column.Node.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<RectBox>() is { } box && !LayoutUtility.Ignored(box))
                .Select(c => c.Name).ToList(), column.Node.LocalScale.X)).ToList();
    }

    /// <summary>Each shown icon of the column, top first, with the bounds on screen of everything it draws.</summary>
    private static List<(string Name, RectF Bounds)> Drawn(RectBox column) =>
        column.Node.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<RectBox>() is { } box && !LayoutUtility.Ignored(box))
            .Select(c => (c.Name, Bounds: c.GetComponentsInChildren<Graphic>().Where(g => g.Node.ActiveInHierarchy && g.Node.GetComponent<RectBox>() is not null)
                .Select(g => g.Node.GetComponent<RectBox>()!.ScreenBounds).Aggregate(RectF.Union)))
            .Where(d => d.Bounds.Width > 0)
            .OrderByDescending(d => d.Bounds.YMax).ToList();
}
