using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The stage select of the level a booster first comes with: the mascot points at it once; the tap it asks for picks the booster, then the choice is the player's.</summary>
[Collection("Match3")]
public sealed class StageSelectBoosterLessonTests
{
    [Fact]
    public void A_new_booster_is_pointed_at_once_and_the_lessons_tap_picks_it()
    {
        var (name, _, toggle, _) = MainMenuTutorialDescriptions.BoosterUnlocks[0];
        using var driver = AtTheLesson(0);
        var manager = TutorialManager.Instance!;
        // The mascot's words leave the level's goal counts in sight.
        var words = manager.Node.GetComponentsInChildren<TutorialPopup>(false).Single();
        var said = words.Panel.GetWorldCorners();
        var goals = MenuBoot.Find<StageSelectDialogController>(driver).Node.FindDeep("Goals")!.GetComponent<RectBox>()!.GetWorldCorners();
        Assert.True(said[1].Y < goals[0].Y || said[0].Y > goals[1].Y, $"words {said[0].Y}..{said[1].Y}, goals {goals[0].Y}..{goals[1].Y}");
        // A tap on Play neither starts the level nor ends the lesson; the first tap on the booster picks it.
        var dialog = MenuBoot.Find<StageSelectDialogController>(driver);
        var boosterToggle = dialog.Node.FindDeep(toggle)!.GetComponent<Toggle>()!;
        driver.TapAt(dialog.Node.FindDeep("PlayButton")!.GetComponent<RectBox>()!.ScreenBounds.Center);
        driver.Step(10);
        Assert.True(manager.IsTutorialRunning, "a tap on Play ended the lesson");
        Assert.True(dialog.IsDialogShowing);
        Assert.False(boosterToggle.IsOn);
        driver.TapAt(boosterToggle.Node.GetComponent<RectBox>()!.ScreenBounds.Center);
        driver.StepUntil(() => !manager.IsTutorialRunning, 120, "the lesson's end");
        Assert.Contains(name, manager.GetCompletedTutorialsHashSet());
        Assert.True(boosterToggle.IsOn, "the lesson's tap did not pick the booster");
        // Then the choice is the player's: the booster is free to put back.
        driver.Tap(toggle);
        driver.Step(2);
        Assert.False(boosterToggle.IsOn);
        Assert.Empty(driver.Errors);
    }

    /// <summary>
    /// Each booster's arrow leaves the "Boosters" heading and the goals readable: the middle booster stands right
    /// under the heading, so its arrow must come in from beside it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_new_boosters_arrow_keeps_off_the_heading_and_the_goals(int booster)
    {
        using var driver = AtTheLesson(booster);
        var manager = TutorialManager.Instance!;
        var arrow = Outline(manager.CurrentStage!.Arrows.Single().Node.GetComponent<RectBox>()!);
        var dialog = MenuBoot.Find<StageSelectDialogController>(driver).Node;
        // The heading's box is wider than its word: only the word itself counts.
        var heading = dialog.FindDeep("Boosters")!.GetComponentsInChildren<Label>(false).First(l => l.Text == "Boosters");
        var headingBox = heading.Box.ScreenBounds;
        var scale = headingBox.Width / heading.Box.Rect.Width;
        var word = new RectF(headingBox.Center.X - heading.PreferredSize.X * scale / 2, headingBox.Center.Y - heading.PreferredSize.Y * scale / 2,
            heading.PreferredSize.X * scale, heading.PreferredSize.Y * scale);
        Assert.False(arrow.Any(part => Overlaps(part, word)), $"the arrow covers the heading {word}");
        var goals = dialog.FindDeep("Goals")!.FindDeep("Tiles")!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RectBox>()!.ScreenBounds).ToList();
        Assert.NotEmpty(goals);
        Assert.DoesNotContain(goals, g => arrow.Any(part => Overlaps(part, g)));
        Assert.Empty(driver.Errors);
    }

    /// <summary>The stage select of the level a booster comes with, its lesson shown and settled.</summary>
    private static Mossgrove.Desktop.GameDriver AtTheLesson(int booster)
    {
        var (name, level, _, _) = MainMenuTutorialDescriptions.BoosterUnlocks[booster];
        var seen = Scenarios.TutorialFollower.MenuTutorials.Split(',').Where(n => n != name);
        var driver = MenuBoot.Start(levelsCompleted: level - 1, beforeMenu: () =>
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen)));
        MenuBoot.UntilSequenceDone(driver);
        driver.Tap("LevelButton");
        var manager = TutorialManager.Instance!;
        driver.StepUntil(() => manager.IsTutorialRunning && manager.GetCurrTutorialName() == name
            && manager.CurrentStage is { Highlights.Count: > 0, Arrows.Count: > 0 }, 120, "the booster's lesson");
        driver.Step(30);
        return driver;
    }

    /// <summary>
    /// The arrow's picture on the screen as two convex parts, its shaft and its head, from the drawing's own outline
    /// (a 180 by 144 frame pointing along +x, symmetric about its middle line).
    /// </summary>
    private static Point2[][] Outline(RectBox box)
    {
        var r = box.Rect;
        Point2 At(float x, float y) => box.LocalToScreen(new Point2(r.X + x / 180 * r.Width, r.Y + y / 144 * r.Height));
        return new[]
        {
            new[] { At(10, 52), At(104, 52), At(104, 92), At(10, 92) },
            new[] { At(104, 16), At(172, 72), At(104, 128) },
        };
    }

    /// <summary>Whether a convex polygon and a screen rectangle share any point: no axis of either separates them.</summary>
    private static bool Overlaps(Point2[] polygon, RectF rect)
    {
        Point2[] box = { rect.Min, new(rect.XMax, rect.Y), new(rect.XMax, rect.YMax), new(rect.X, rect.YMax) };
        var axes = polygon.Select((p, i) => Normal(polygon[(i + 1) % polygon.Length] - p)).Append(new Point2(1, 0)).Append(new Point2(0, 1));
        foreach (var axis in axes)
        {
            float Dot(Point2 p) => p.X * axis.X + p.Y * axis.Y;
            if (polygon.Max(Dot) <= box.Min(Dot) || box.Max(Dot) <= polygon.Min(Dot))
                return false;
        }
        return true;
    }

    private static Point2 Normal(Point2 edge) => new(-edge.Y, edge.X);
}
