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

    /// <summary>Each shown icon of the column, top first, with the bounds on screen of everything it draws.</summary>
    private static List<(string Name, RectF Bounds)> Drawn(RectBox column) =>
        column.Node.Children.Where(c => c.ActiveInHierarchy && c.GetComponent<RectBox>() is { } box && !LayoutUtility.Ignored(box))
            .Select(c => (c.Name, Bounds: c.GetComponentsInChildren<Graphic>().Where(g => g.Node.ActiveInHierarchy && g.Node.GetComponent<RectBox>() is not null)
                .Select(g => g.Node.GetComponent<RectBox>()!.ScreenBounds).Aggregate(RectF.Union)))
            .Where(d => d.Bounds.Width > 0)
            .OrderByDescending(d => d.Bounds.YMax).ToList();
}
