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
        var (name, level, toggle, _) = MainMenuTutorialDescriptions.BoosterUnlocks[0];
        var seen = Scenarios.TutorialFollower.MenuTutorials.Split(',').Where(n => n != name);
        using var driver = MenuBoot.Start(levelsCompleted: level - 1, beforeMenu: () =>
            Prefs.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, string.Join(",", seen)));
        MenuBoot.UntilSequenceDone(driver);
        driver.Tap("LevelButton");
        var manager = TutorialManager.Instance!;
        driver.StepUntil(() => manager.IsTutorialRunning && manager.GetCurrTutorialName() == name && manager.CurrentStage is { Highlights.Count: > 0 },
            120, "the booster's lesson");
        driver.Step(30);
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
}
